using System.Text.Json;
using System.Text.Json.Serialization;
using Rubble.Engine.Assets;
using Rubble.Engine.Hosting;
using Rubble.Engine.UI;

namespace Rubble.Game.Progress.Saving;

/// <summary>
/// Pictures are written by reference, as <c>{"name": "..."}</c>, never as pixels. Reading one back finds the
/// picture of that name among the registered resources, or leaves it empty.
/// </summary>
internal sealed class SpriteReferenceConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        using var document = JsonDocument.ParseValue(ref reader);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("name", out var name)
            || name.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        var key = name.GetString()!;
        return GameHost.CurrentOrNull is not null && Resources.Has(key) ? Resources.Load<Sprite>(key) : null;
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("name", value.Name);
        writer.WriteEndObject();
    }
}
