namespace Frelvik.Server.Store;

/// <summary>
/// The key the store signs its receipts with, shared with this server. A key file holds the key
/// in hexadecimal (surrounding blanks and line ends are ignored). The key itself never appears in
/// a message or the log.
/// </summary>
internal static class ReceiptKey
{
    /// <summary>Shortest key taken: 16 bytes (the store makes 32).</summary>
    public const int MinBytes = 16;

    /// <summary>Reads the key file; throws <see cref="InvalidDataException"/> naming the file (not its content) when it is unusable.</summary>
    public static byte[] ReadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"store receipt key file '{path}' cannot be read: {ex.Message}", ex);
        }

        byte[] key;
        try
        {
            key = Convert.FromHexString(text.Trim());
        }
        catch (FormatException ex)
        {
            throw new InvalidDataException($"store receipt key file '{path}' does not hold a key in hexadecimal", ex);
        }

        return key.Length >= MinBytes
            ? key
            : throw new InvalidDataException($"store receipt key file '{path}' holds a key shorter than {MinBytes} bytes");
    }
}
