/*
 * Validates the server's reply before a transfer starts: a usable reply returns true with the
 * address, and with the checksum if one was sent, while a refused one returns false with the
 * reason in problem.
 */
using Frelvik.Game.Kernel.Json;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Content;

public sealed partial class AssetBundleManager
{
    /// <summary>Reads "url" (an absolute http or https address) and the optional "sha256" (64 hex digits).</summary>
    private static bool TryReadAddress(string? text, out Uri? url, out string? sha256, out string problem)
    {
        url = null;
        sha256 = null;
        var reply = JsonTree.ParseObject(text, out var error);
        if (!reply.hasFieldOfType("url", JSONType.String))
        {
            // A parse error takes precedence; the fixed text covers a reply that parsed but has no
            // string url.
            problem = error ?? "no string \"url\"";
            return false;
        }

        if (!Uri.TryCreate(reply!.ReadString("url"), UriKind.Absolute, out url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
        {
            problem = "\"url\" is not an http address";
            return false;
        }

        if (reply!.ContainsKey("sha256"))
        {
            // A checksum that is present but malformed refuses the whole reply; a missing one
            // leaves sha256 null.
            sha256 = reply.hasFieldOfType("sha256", JSONType.String) ? reply.ReadString("sha256") : string.Empty;
            if (sha256.Length != 64 || !sha256.All(Uri.IsHexDigit))
            {
                problem = "\"sha256\" is not a SHA-256 in hex";
                return false;
            }
        }

        problem = string.Empty;
        return true;
    }
}
