using Frelvik.Platform.Net;

namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// The outcome of one server request: the reply body as text (null when no reply arrived) and
/// the error (null for a reply with a success status; the status message for any other reply;
/// the transport's reason when there was no reply).
/// </summary>
public sealed class ServerResponse
{
    public string? text { get; set; }

    public string? error { get; set; }

    /// <summary>The response for how an exchange ended.</summary>
    public static ServerResponse From(NetResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.State != NetEndState.Finished)
        {
            return new ServerResponse { error = result.Error };
        }

        // A reply may come without a status message; its error must still read as an error.
        var error = result.IsSuccessStatus
            ? null
            : string.IsNullOrEmpty(result.ReasonPhrase) ? "HTTP " + result.StatusCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : result.ReasonPhrase;
        return new ServerResponse { text = result.Text, error = error };
    }
}
