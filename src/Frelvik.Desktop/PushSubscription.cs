using System.Security.Cryptography;
using Frelvik.Platform.Core;

namespace Frelvik.Desktop;

/// <summary>
/// The push stand-in's subscription id, as the push service would issue one per install: 32 random
/// hexadecimal characters, made once and kept in a file of the data folder. A file that cannot be
/// read or holds no such id is replaced (logged); one that cannot be written leaves a new id for this run.
/// </summary>
internal static class PushSubscription
{
    public static string LoadOrCreate(string path, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (IsId(stored))
                {
                    return stored;
                }

                log.Warning($"Push: the subscription file '{path}' holds no subscription id; a new one is made");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Push: the subscription file '{path}' cannot be read ({ex.Message}); a new one is made");
        }

        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        try
        {
            File.WriteAllText(path, id);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Push: the subscription file '{path}' cannot be written ({ex.Message}); the id lasts this run");
        }

        return id;
    }

    private static bool IsId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);
}
