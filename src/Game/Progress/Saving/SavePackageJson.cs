using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rubble.Game.Progress.Saving;

/// <summary>The serializer settings of the save package: public fields by name, in declaration order.</summary>
internal static class SavePackageJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.Strict,
        Converters = { new SpriteReferenceConverter() },
    };
}
