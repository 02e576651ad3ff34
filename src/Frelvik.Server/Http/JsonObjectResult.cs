using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Http;

/// <summary>
/// Writes a handler's JSON object (or array) as the reply: UTF-8 straight from the tree (the same bytes as
/// its JSON text) into a buffer each thread keeps, then into the response with its length.
/// </summary>
internal sealed class JsonObjectResult : IResult
{
    private const string JsonContentType = "application/json; charset=utf-8";

    // Past this a thread lets its buffer go after the reply, so one large reply is not kept for good.
    private const int KeptBufferBytes = 256 * 1024;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? writer;

    private readonly JsonNode body;
    private readonly int status;

    public JsonObjectResult(JsonNode body, int status)
    {
        this.body = body;
        this.status = status;
    }

    public Task ExecuteAsync(HttpContext httpContext)
    {
        ArgumentNullException.ThrowIfNull(httpContext);
        var bytes = buffer ??= new ArrayBufferWriter<byte>(4096);
        bytes.ResetWrittenCount();
        var json = writer ??= new Utf8JsonWriter(bytes);
        json.Reset(bytes);
        try
        {
            body.WriteTo(json);
            json.Flush();
            var response = httpContext.Response;
            response.StatusCode = status;
            response.ContentType = JsonContentType;
            response.ContentLength = bytes.WrittenCount;
            // Copied into the response's pipe here, so the buffer is free again before any await.
            response.BodyWriter.Write(bytes.WrittenSpan);
        }
        finally
        {
            if (bytes.Capacity > KeptBufferBytes)
            {
                buffer = null;
                writer = null;
            }
        }

        return FlushAsync(httpContext.Response);
    }

    private static async Task FlushAsync(HttpResponse response) => await response.BodyWriter.FlushAsync();
}
