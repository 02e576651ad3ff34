using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Frelvik.Server.Http;

/// <summary>
/// A JSON value that every reply of an endpoint carries unchanged (such as the economy
/// settings' tables), rendered to UTF-8 once and copied as it is into each reply, byte for
/// byte what the value itself would write, instead of cloning and writing the whole tree anew.
/// </summary>
internal sealed class PreRenderedJson
{
    private static readonly JsonTypeInfo<PreRenderedJson> TypeInfo = JsonMetadataServices.CreateValueInfo<PreRenderedJson>(
        new JsonSerializerOptions { TypeInfoResolver = JsonTypeInfoResolver.Combine() },
        new Converter());

    private readonly byte[] utf8;

    private PreRenderedJson(byte[] utf8)
    {
        this.utf8 = utf8;
    }

    /// <summary>The rendered value's UTF-8 bytes (not to be changed).</summary>
    public ReadOnlySpan<byte> Utf8 => utf8;

    public static PreRenderedJson Of(JsonNode? value) => new(Encoding.UTF8.GetBytes(value?.ToJsonString() ?? "null"));

    /// <summary>A node to put into one reply: it writes the rendered bytes (it is not meant to be read).</summary>
    public JsonNode ToNode() => JsonValue.Create(this, TypeInfo) ?? throw new InvalidOperationException("a rendered value makes no node");

    private sealed class Converter : JsonConverter<PreRenderedJson>
    {
        public override PreRenderedJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("a rendered reply value is only written");

        public override void Write(Utf8JsonWriter writer, PreRenderedJson value, JsonSerializerOptions options)
        {
            ArgumentNullException.ThrowIfNull(writer);
            ArgumentNullException.ThrowIfNull(value);
            writer.WriteRawValue(value.utf8, skipInputValidation: true);
        }
    }
}
