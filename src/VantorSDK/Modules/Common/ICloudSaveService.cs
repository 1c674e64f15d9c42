namespace Vantor.Modules.Common;

public interface ICloudSaveService
{
    Task<bool> CloudDelete();
}
