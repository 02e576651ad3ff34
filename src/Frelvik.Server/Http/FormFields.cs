using System.Globalization;
using System.Text;

namespace Frelvik.Server.Http;

/// <summary>
/// The fields of one form post, in wire order, with the last value winning when a name is
/// sent twice (the game's migration request does that on purpose). Values are never logged.
/// </summary>
internal sealed class FormFields
{
    private readonly Dictionary<string, string> values;

    private FormFields(Dictionary<string, string> values)
    {
        this.values = values;
    }

    public static FormFields Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>Field names in wire order of their first appearance.</summary>
    public IEnumerable<string> Names => values.Keys;

    public int Count => values.Count;

    public static async Task<FormFields> ReadAsync(HttpRequest request, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!request.HasFormContentType)
        {
            return Empty;
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) == true)
        {
            // Read by hand: the framework's form reader refuses some texts (such as a NUL) that
            // a player may type, and it folds names that differ only in case.
            ParseUrlEncoded(await ReadTextAsync(request.Body, cancellationToken), values);
            return new FormFields(values);
        }

        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(cancellationToken);
        }
        catch (IOException ex) when (!cancellationToken.IsCancellationRequested)
        {
            // The body is already read in full (RequestBodyLimitMiddleware), so a read that
            // ends early is a multipart body without its closing boundary.
            throw RequestRefusedException.BadRequest($"the multipart body ends before its closing boundary ({ex.GetType().Name})");
        }

        foreach (var (name, value) in form)
        {
            values[name] = value.Count == 0 ? string.Empty : value[^1] ?? string.Empty;
        }

        return new FormFields(values);
    }

    /// <summary>The field's value, or null when it was not sent.</summary>
    public string? Get(string name) => values.TryGetValue(name, out var value) ? value : null;

    public string GetOrEmpty(string name) => Get(name) ?? string.Empty;

    public long? GetLong(string name) =>
        long.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// The body as UTF-8 text. The body is already buffered in memory (RequestBodyLimitMiddleware),
    /// so plain UTF-8 is decoded from that buffer at once; a body starting with a byte order mark
    /// goes through a reader, which honours the mark.
    /// </summary>
    private static async Task<string> ReadTextAsync(Stream body, CancellationToken cancellationToken)
    {
        if (body is MemoryStream memory && memory.Position == 0 && memory.TryGetBuffer(out var bytes) && !MayStartWithByteOrderMark(bytes))
        {
            memory.Position = memory.Length;
            return Encoding.UTF8.GetString(bytes);
        }

        using var reader = new StreamReader(body, Encoding.UTF8);
        return await reader.ReadToEndAsync(cancellationToken);
    }

    private static bool MayStartWithByteOrderMark(ArraySegment<byte> bytes) =>
        bytes.Count > 0 && bytes[0] is 0xEF or 0xFE or 0xFF or 0x00;

    private static void ParseUrlEncoded(string body, Dictionary<string, string> values)
    {
        foreach (var range in body.AsSpan().Split('&'))
        {
            var pair = body.AsSpan(range);
            if (pair.IsEmpty)
            {
                continue;
            }

            var split = pair.IndexOf('=');
            var name = Decode(split < 0 ? pair : pair[..split]);
            var value = split < 0 ? string.Empty : Decode(pair[(split + 1)..]);
            if (name.Length > 0)
            {
                values[name] = value;
            }
        }
    }

    /// <summary>Form decoding: "+" is a blank, "%XX" a UTF-8 byte; a broken escape stays as written.</summary>
    private static string Decode(ReadOnlySpan<char> text) =>
        text.IndexOfAny('+', '%') < 0 ? text.ToString() : Uri.UnescapeDataString(text.ToString().Replace('+', ' '));
}
