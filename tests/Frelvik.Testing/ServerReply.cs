using System.Globalization;
using System.Text;

namespace Frelvik.Testing;

/// <summary>What the loopback server answers: a status line, an optional redirect and a body sent with or without a length; or nothing at all.</summary>
public sealed record ServerReply(int Status, string Reason, byte[] Body, bool Chunked = false, bool Hang = false, string ContentType = "application/octet-stream", string? Location = null)
{
    public static ServerReply Text(int status, string reason, string body) => new(status, reason, Encoding.UTF8.GetBytes(body));

    public static ServerReply Never() => new(0, "", [], Hang: true);

    public byte[] Encode()
    {
        var head = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {Status} {Reason}\r\n")
            .Append(CultureInfo.InvariantCulture, $"Content-Type: {ContentType}\r\nConnection: close\r\n")
            .Append(Location == null ? "" : $"Location: {Location}\r\n")
            .Append(Chunked ? "Transfer-Encoding: chunked\r\n" : $"Content-Length: {Body.Length}\r\n")
            .Append("\r\n");
        using var bytes = new MemoryStream();
        bytes.Write(Encoding.ASCII.GetBytes(head.ToString()));
        if (!Chunked)
        {
            bytes.Write(Body);
            return bytes.ToArray();
        }

        foreach (var piece in Body.Chunk(4096))
        {
            bytes.Write(Encoding.ASCII.GetBytes($"{piece.Length:x}\r\n"));
            bytes.Write(piece);
            bytes.Write("\r\n"u8);
        }

        bytes.Write("0\r\n\r\n"u8);
        return bytes.ToArray();
    }
}
