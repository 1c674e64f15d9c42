namespace Vantor.Modules.Firebase.Scripts;

/// <summary>Every remote value the program may read, with its type and default; loaded by <see cref="ResourceName"/>.</summary>
public sealed class RemoteConfigDataDefineSO
{
    public const string ResourceName = "RemoteConfig/RemoteConfigDataDefine";

    public List<RemoteConfigData> sdk_config = [];
    public List<RemoteConfigData> game_config = [];

    public IEnumerable<RemoteConfigData> GetAllData() => sdk_config.Concat(game_config);
}
