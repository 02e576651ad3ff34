using System.Net;

namespace Frelvik.Platform.Net;

/// <summary>
/// Which URLs a transport may open: HTTPS to any host, plain HTTP only to loopback
/// (127.0.0.0/8, ::1, "localhost"). A plain-HTTP URL to another host is refused, never upgraded,
/// so a misconfigured address shows up as an error rather than as traffic in the clear.
/// </summary>
public static class UrlPolicy
{
    /// <summary>Null when <paramref name="url"/> may be opened (with its parsed form), else why not.</summary>
    public static string? Refusal(string url, out Uri? uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri) || string.IsNullOrEmpty(uri.Host))
        {
            uri = null;
            return $"not an absolute URL: '{url}'";
        }

        var refusal = Refusal(uri);
        if (refusal != null)
        {
            uri = null;
        }

        return refusal;
    }

    /// <summary>Null when the absolute <paramref name="uri"/> may be opened, else why not.</summary>
    public static string? Refusal(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)))
        {
            return null;
        }

        return uri.Scheme == Uri.UriSchemeHttp
            ? $"plain HTTP is allowed only to loopback; refused '{uri.OriginalString}' (use https)"
            : $"unsupported URL scheme '{uri.Scheme}' in '{uri.OriginalString}'";
    }

    private static bool IsLoopback(Uri uri) => uri.HostNameType switch
    {
        UriHostNameType.Dns => string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase),
        UriHostNameType.IPv4 or UriHostNameType.IPv6 =>
            IPAddress.TryParse(uri.IdnHost, out var address) && IPAddress.IsLoopback(address),
        _ => false,
    };
}
