using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vantor.Modules.Savegame;

/// <summary>
/// Reads values declared as object the way the player data cache expects them (integers as long, reals as double,
/// objects and arrays as JSON nodes) and writes them by their run-time type. A number too large for a double
/// makes the file unreadable.
/// </summary>
internal sealed class UntypedValueConverter : JsonConverter<object>
{
    public override bool HandleNull => true;

    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.True:
                return true;
            case JsonTokenType.False:
                return false;
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                if (reader.TryGetInt64(out var integer))
                    return integer;
                var real = reader.GetDouble();
                // 1e400 parses as infinity, which no later save could write as a number again.
                if (!double.IsFinite(real))
                    throw new JsonException("A number in the file is not finite");
                return real;
            case JsonTokenType.StartObject:
            case JsonTokenType.StartArray:
                return JsonNode.Parse(ref reader);
            default:
                throw new JsonException("Unexpected token " + reader.TokenType);
        }
    }

    public override void Write(Utf8JsonWriter writer, object? value, JsonSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        var type = value.GetType();
        if (type == typeof(object))
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
            return;
        }
        JsonSerializer.Serialize(writer, value, type, options);
    }
}
