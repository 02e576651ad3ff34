using System.Security.Cryptography;

namespace Frelvik.Platform.Purchasing;

/// <summary>
/// The install's receipt-signing key: 32 random bytes made at the first run and kept as hex in
/// <see cref="FileName"/> of the data folder, readable by the owner only. The key is never logged.
/// </summary>
public static class StoreReceiptKey
{
    public const string FileName = "store-receipt.key";

    public const int KeyLength = 32;

    /// <summary>The key file's path in <paramref name="dataFolder"/>.</summary>
    public static string In(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>
    /// Reads the key of <paramref name="path"/>, or makes and stores a new one when there is none. A file
    /// that holds no key is moved aside (so nothing is overwritten) and reported to <paramref name="logError"/>,
    /// and a new key is made: receipts signed with the lost key no longer verify.
    /// </summary>
    public static byte[] LoadOrCreate(string path, Action<string> logError)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(logError);
        if (File.Exists(path))
        {
            var text = File.ReadAllText(path).Trim();
            if (text.Length == KeyLength * 2 && text.All(char.IsAsciiHexDigit))
            {
                return Convert.FromHexString(text);
            }

            var aside = path + ".bad";
            File.Move(path, aside, overwrite: true);
            logError($"The store receipt key file '{path}' holds no key ({text.Length} characters); moved it to '{aside}' and made a new key.");
        }

        var key = RandomNumberGenerator.GetBytes(KeyLength);
        Write(path, Convert.ToHexString(key));
        return key;
    }

    private static void Write(string path, string hex)
    {
        var temp = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new FileStream(temp, options))
        {
            file.Write(System.Text.Encoding.ASCII.GetBytes(hex));
            file.Flush(flushToDisk: true);
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        File.Move(temp, path, overwrite: true);
    }
}
