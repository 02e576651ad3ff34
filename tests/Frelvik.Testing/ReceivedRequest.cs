/*
 * Parses one HTTP request from a socket into a record and gives its body as text or form fields.
 * ReadAsync collects the head up to the blank line, splits it into request line and headers, then
 * reads as many body bytes as Content-Length declares.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Frelvik.Testing;

/// <summary>One request as the loopback server read it off the wire.</summary>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    private const int MaxHeadBytes = 64 * 1024;

    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>The form fields of the body in wire order, decoded.</summary>
    public List<KeyValuePair<string, string>> FormFields() =>
        BodyText.Length == 0
            ? []
            : BodyText.Split('&').Select(pair => pair.Split('=', 2))
                .Select(parts => KeyValuePair.Create(Decode(parts[0]), Decode(parts[1])))
                .ToList();

    public static async Task<ReceivedRequest> ReadAsync(NetworkStream stream, CancellationToken token)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            // One byte at a time, so nothing of the body is consumed with the head. A closed
            // connection, or a head past 64 KB with no blank line, ends in an IOException.
            if (head.Count > MaxHeadBytes || await stream.ReadAsync(one, token) == 0)
            {
                throw new IOException("incomplete request head");
            }

            head.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        // Splitting at the first colon only keeps later ones in the value: "Host: localhost:80"
        // gives "localhost:80". Names match in any case.
        var headers = lines.Skip(1).Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0].Trim(), parts => parts[1].Trim(), StringComparer.OrdinalIgnoreCase);
        // Without a Content-Length the body is empty.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length, CultureInfo.InvariantCulture) : 0];
        await stream.ReadExactlyAsync(body, token);
        return new ReceivedRequest(start[0], start[1], headers, body);
    }

    /// <summary>
    /// Plus signs turn into spaces before unescaping, so an escaped plus survives: "a+b%2Bc"
    /// becomes "a b+c".
    /// </summary>
    private static string Decode(string part) => Uri.UnescapeDataString(part.Replace('+', ' '));

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';
}
