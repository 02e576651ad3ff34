using System.Globalization;
using System.Text;

namespace Frelvik.Testing;

/// <summary>
/// What the loopback server answers: a status line, an optional redirect and a body sent with or
/// without a length; nothing at all; or a body without end (<see cref="Endless"/>: chunks, or
/// a huge declared length, written until the client goes away).
/// </summary>
public sealed record ServerReply(int Status, string Reason, byte[] Body, bool Chunked = false, bool Hang = false, string ContentType = "application/octet-stream", string? Location = null)
{
    /// <summary>When set, the body never ends: the server keeps writing after the head until the client closes.</summary>
    public bool Endless { get; init; }

    /// <summary>The Content-Length an endless reply declares; null to send it chunked.</summary>
    public long? DeclaredLength { get; init; }

    public static ServerReply Text(int status, string reason, string body) => new(status, reason, Encoding.UTF8.GetBytes(body));

    public static ServerReply Never() => new(0, "", [], Hang: true);

    /// <summary>A 200 whose body never ends, sent chunked or under a (huge) declared length.</summary>
    public static ServerReply EndlessBody(long? declaredLength = null) =>
        new(200, "OK", [], Chunked: declaredLength == null) { Endless = true, DeclaredLength = declaredLength };

    /// <summary>The status line and headers of an endless reply.</summary>
    public byte[] EncodeHead() => Encoding.ASCII.GetBytes(
        $"HTTP/1.1 {Status} {Reason}\r\nContent-Type: {ContentType}\r\nConnection: close\r\n"
        + (DeclaredLength is { } length ? $"Content-Length: {length.ToString(CultureInfo.InvariantCulture)}\r\n" : "Transfer-Encoding: chunked\r\n")
        + "\r\n");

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
