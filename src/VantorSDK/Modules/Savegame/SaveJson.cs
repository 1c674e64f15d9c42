using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Vantor.Modules.Savegame;

/// <summary>
/// The JSON conventions of save files: public fields and properties by name, compact, enumerations as numbers,
/// no type names; untyped values read back as 64-bit integers, doubles, strings, booleans or JSON tree nodes.
/// </summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions();

    public static string Serialize(object? value, Type type) => JsonSerializer.Serialize(value, type, Options);

    public static object? Deserialize(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            // Letters of every script stay readable; only characters that matter to HTML are escaped.
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        options.Converters.Add(new UntypedValueConverter());
        options.MakeReadOnly();
        return options;
    }
}
