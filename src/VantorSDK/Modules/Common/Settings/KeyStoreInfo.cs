using System.Text.Json.Serialization;

namespace Vantor.Modules.Common.Settings;

/// <summary>The signing key store of a build. The passwords never leave the record in text form.</summary>
public sealed class KeyStoreInfo
{
    public string? path;
    [JsonIgnore] public string? password;
    public string? alias;
    [JsonIgnore] public string? alias_password;
}
