using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Modules.Common.Settings;

/// <summary>Describes a build for the build tooling; nothing reads it at run time.</summary>
public sealed class BuildConfigSO
{
    private static readonly JsonSerializerOptions ToJsonOptions = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
    };

    public bool production_build = true;
    public CloudProjectConfig cloudProjectConfig = new();
    public BuildConfig config = new();

    /// <summary>The config member as indented JSON: enumerations by name, nulls left out, defaults written.</summary>
    public string ToJson() => JsonSerializer.Serialize(config, ToJsonOptions);
}
