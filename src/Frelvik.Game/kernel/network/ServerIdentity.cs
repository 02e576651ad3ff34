using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Json;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// The player's install token for the game server. It is read from the settings store, or
/// obtained once by posting the handshake: callers that ask while the handshake runs wait for
/// that same handshake, so the requests of the first frame never create several identities. A
/// failed handshake is reported to its waiters; the next request tries again. A handshake token
/// is stored only in the server's printable form (<see cref="IsPrintableToken"/>), first in the
/// install's identity file when there is one, then in the store. When the server no longer knows
/// the token (<see cref="Renew"/>), one new handshake moves the player to a new token. The
/// handshake names the install (its install id), so a retry after a start killed before the token
/// was kept gets the same server player. The new player of a renewal takes fresh ids from
/// <see cref="Claims"/> (the device id the server binds to one player), and requests built with
/// the old ones are sent with the new (<see cref="WithCurrentClaims"/>). The token
/// only ever leaves as the <c>Authorization: Bearer</c> header: it is never logged, never a form
/// field and never part of this object's text. Loop thread only.
/// </summary>
public sealed class ServerIdentity
{
    /// <summary>The settings key of the token.</summary>
    public const string TOKEN_KEY = "server_token";

    /// <summary>The open endpoint that hands out a new player's token.</summary>
    public const string HANDSHAKE_PATH = "auth/handshake.php";

    /// <summary>Length of the server's tokens: 32 random bytes as unpadded base64url.</summary>
    public const int TOKEN_LENGTH = 43;

    /// <summary>The handshake's field naming the install.</summary>
    public const string INSTALL_ID_FIELD = "install_id";

    /// <summary>The form fields whose ids the server binds to one player (the device id as standard requests and analytics reports name it, the Facebook id).</summary>
    public static readonly IReadOnlySet<string> CLAIM_FIELDS = new HashSet<string>(StringComparer.Ordinal) { "deviceId", "device_id", "fbid" };

    /// <summary>Where the player floor installs the ids a new server player takes; without one the ids stay.</summary>
    public static readonly ServiceSlot<IInstallClaims> Claims = new("ServerIdentity.Claims");

    private readonly ISettingsStore store;
    private readonly IHttpTransport transport;
    private readonly InstallIdentityFile? identityFile;
    private readonly KeyValuePair<string, string>[] handshakeFields;

    // Values of ids the install sent for an earlier player, and what replaced each.
    private readonly Dictionary<string, string> replacedClaims = new(StringComparer.Ordinal);
    private List<Action<KeyValuePair<string, string>?, string?>>? waiters;
    private string? token;

    // Set when the server refused the stored token, until a handshake gives the install its new player.
    private bool tokenRefused;

    /// <param name="store">Where the token is kept.</param>
    /// <param name="transport">The transport of the handshake.</param>
    /// <param name="identityFile">The install's identity file, written before the store with every new token; null when the host keeps none.</param>
    /// <param name="installId">The install's own random id, sent with the handshake; null or empty sends none.</param>
    public ServerIdentity(ISettingsStore store, IHttpTransport transport, InstallIdentityFile? identityFile = null, string? installId = null)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        this.transport = transport ?? throw new ArgumentNullException(nameof(transport));
        this.identityFile = identityFile;
        handshakeFields = string.IsNullOrEmpty(installId) ? [] : [new(INSTALL_ID_FIELD, installId)];
        var stored = store.GetString(TOKEN_KEY);
        token = string.IsNullOrEmpty(stored) ? null : stored;
    }

    /// <summary>The install token, for code that must keep it out of what it writes (the support form's log); null before one is known.</summary>
    internal string? TokenOrNull => token;

    /// <summary>True once a token is known.</summary>
    public bool HasToken => token != null;

    /// <summary>True for the server's printable form: exactly <see cref="TOKEN_LENGTH"/> base64url characters.</summary>
    public static bool IsPrintableToken(string? value) =>
        value is { Length: TOKEN_LENGTH } && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>
    /// Calls <paramref name="then"/> with the authorization header, at once when the token is
    /// known, else after the handshake with <paramref name="host"/>; on a failed handshake with
    /// no header and the reason.
    /// </summary>
    public void WhenKnown(string host, Action<KeyValuePair<string, string>?, string?> then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (token != null)
        {
            then(Header(token), null);
            return;
        }

        if (waiters != null)
        {
            waiters.Add(then);
            return;
        }

        waiters = [then];
        transport.Send(NetRequest.PostForm(host + "/" + HANDSHAKE_PATH, handshakeFields), OnHandshake);
    }

    /// <summary>
    /// The server refused <paramref name="rejected"/> (the header a request carried) as unknown:
    /// when it is still the token in use, it is dropped and a new handshake runs (requests refused
    /// together share it); then <paramref name="then"/> gets the new header, as <see cref="WhenKnown"/>.
    /// </summary>
    public void Renew(string host, KeyValuePair<string, string> rejected, Action<KeyValuePair<string, string>?, string?> then)
    {
        if (token != null && Header(token).Value == rejected.Value)
        {
            LogManager.sharedManager.LogWarnning("the game server no longer knows this install's token; asking for a new one");
            token = null;
            tokenRefused = true;
        }

        WhenKnown(host, then);
    }

    /// <summary>
    /// <paramref name="fields"/> with every id field (<see cref="CLAIM_FIELDS"/>) that names an id
    /// the install sent for an earlier server player naming the id that player's successor took
    /// instead (a request built before the handshake); the list itself when nothing was replaced.
    /// </summary>
    internal IReadOnlyList<KeyValuePair<string, string>> WithCurrentClaims(IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (replacedClaims.Count == 0 || !fields.Any(Replaced))
        {
            return fields;
        }

        return [.. fields.Select(f => Replaced(f) ? new KeyValuePair<string, string>(f.Key, replacedClaims[f.Value]) : f)];
    }

    private bool Replaced(KeyValuePair<string, string> field) => CLAIM_FIELDS.Contains(field.Key) && replacedClaims.ContainsKey(field.Value);

    public override string ToString() => HasToken ? "server identity (token known)" : "server identity (no token)";

    private static KeyValuePair<string, string> Header(string value) => new("Authorization", "Bearer " + value);

    private void OnHandshake(NetResult result)
    {
        var error = Accept(result);
        var waiting = waiters ?? [];
        waiters = null;
        if (error != null)
        {
            LogManager.sharedManager.LogError("server handshake failed: " + error);
        }

        foreach (var waiter in waiting)
        {
            waiter(token == null ? null : Header(token), error);
        }
    }

    // The reply body holds the token, so no error text ever quotes it.
    private string? Accept(NetResult result)
    {
        if (!result.IsSuccessStatus)
        {
            return result.State == NetEndState.Finished ? $"the server answered {result.StatusCode} {result.ReasonPhrase}" : result.Error;
        }

        var reply = JsonTree.ParseObject(result.Text, out _);
        var value = reply != null && reply.IsString("token") ? reply.ReadString("token") : string.Empty;
        if (string.IsNullOrWhiteSpace(value))
        {
            return "the reply holds no token";
        }

        if (!IsPrintableToken(value))
        {
            return $"the reply's token is not in the server's form ({value.Length} characters); refused";
        }

        token = value;
        TakeFreshClaims();
        try
        {
            // The file first: a kill between the two writes leaves the file newer, and it wins at the next start.
            identityFile?.Save(store, new Dictionary<string, string> { [TOKEN_KEY] = value });
            store.SetString(TOKEN_KEY, value);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The token still serves this run; the next run asks for a new one.
            LogManager.sharedManager.LogError("the server token could not be stored: " + ex.GetType().Name);
        }

        return null;
    }

    // After a refused token the ids sent so far belong to the player the install had: the new one
    // takes its own, stored before the token, so the token never goes out beside another player's
    // device id. A first handshake keeps the ids: no request has carried them yet, since every
    // request waits for the token and goes out only once it is stored.
    private void TakeFreshClaims()
    {
        if (!tokenRefused)
        {
            return;
        }

        tokenRefused = false;
        if (Claims.ValueOrNull is not { } claims)
        {
            return;
        }

        try
        {
            foreach (var (old, fresh) in claims.ForNewPlayer())
            {
                foreach (var earlier in replacedClaims.Where(pair => pair.Value == old).Select(pair => pair.Key).ToList())
                {
                    replacedClaims[earlier] = fresh;
                }

                if (old.Length > 0 && old != fresh)
                {
                    replacedClaims[old] = fresh;
                }
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("the new server player's ids could not be made: " + ex.GetType().Name);
        }
    }
}
