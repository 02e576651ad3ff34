using System.Text.Json.Nodes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Facebook;

/// <summary>
/// The desktop's social network SDK. A log-in shows its own panel (when it has one) and, on
/// Continue, asks the local game server for the player's stand-in account ("standin/facebook/login.php",
/// sent with the install's token, so each game player has an account of its own); graph queries go
/// to "standin/facebook/graph.php" with the account's access token. A test gives a fixed account
/// instead of a server (<see cref="WithAccount"/>), answered on the spot. The account outlives restarts
/// in the settings store (<see cref="SessionKey"/>) until <see cref="LogOut"/>. Game requests answer with
/// the recipients given; invitations end with nobody invited and shares with nothing posted. The
/// access token is never logged. Every answer is posted to the loop thread's queue. Loop thread only.
/// </summary>
public sealed partial class StandInFacebook : IFacebookSdk
{
    public const string LoginPath = "standin/facebook/login.php";

    public const string GraphPath = "standin/facebook/graph.php";

    /// <summary>The settings key of the logged-in account.</summary>
    public const string SessionKey = "standin_facebook_session";

    private readonly MainThreadQueue queue;
    private readonly IHttpTransport? transport;
    private readonly string? serverAddress;
    private readonly Func<string?> installToken;
    private readonly ISettingsStore? store;
    private readonly FacebookLocalAccount? fixedAccount;
    private readonly IFacebookLoginPanel? panel;
    private readonly EngineLog? log;
    private readonly List<FacebookSentRequest> requests = [];
    private readonly List<string> calls = [];
    private FacebookAccessToken? token;
    private string name = string.Empty;
    private string pictureUrl = string.Empty;

    private StandInFacebook(MainThreadQueue queue, IHttpTransport? transport, string? serverAddress, Func<string?>? installToken,
        ISettingsStore? store, FacebookLocalAccount? fixedAccount, FacebookScript script, IFacebookLoginPanel? panel, EngineLog? log)
    {
        this.queue = queue ?? throw new ArgumentNullException(nameof(queue));
        this.transport = transport;
        this.serverAddress = serverAddress?.TrimEnd('/');
        this.installToken = installToken ?? (static () => null);
        this.store = store;
        this.fixedAccount = fixedAccount;
        this.panel = panel;
        this.log = log;
        Script = script;
        RestoreSession();
    }

    /// <summary>
    /// The stand-in of the game server at <paramref name="serverAddress"/> (null: offline, every log-in
    /// fails as a lost connection), whose log-ins name the install by <paramref name="installToken"/>.
    /// </summary>
    public static StandInFacebook WithServer(MainThreadQueue queue, IHttpTransport transport, string? serverAddress, Func<string?> installToken,
        ISettingsStore? store, FacebookScript script = FacebookScript.Panel, IFacebookLoginPanel? panel = null, EngineLog? log = null) =>
        new(queue, transport ?? throw new ArgumentNullException(nameof(transport)), serverAddress, installToken, store, null, script, panel, log);

    /// <summary>
    /// A stand-in whose log-ins give <paramref name="account"/> and whose graph answers from it, with no
    /// server; <paramref name="loggedIn"/> starts it logged in (as after a log-in in an earlier run).
    /// </summary>
    public static StandInFacebook WithAccount(MainThreadQueue queue, FacebookLocalAccount account, FacebookScript script = FacebookScript.Approve,
        ISettingsStore? store = null, IFacebookLoginPanel? panel = null, EngineLog? log = null, bool loggedIn = false)
    {
        var standIn = new StandInFacebook(queue, null, null, null, store, account ?? throw new ArgumentNullException(nameof(account)), script, panel, log);
        if (loggedIn && !standIn.IsLoggedIn)
        {
            standIn.Accept(account, ["public_profile", "email", "user_friends"], static _ => { });
        }

        return standIn;
    }

    /// <summary>An account for tests and scenes: "Test Player" with the id "100000000000001" and a token of its own.</summary>
    public static FacebookLocalAccount TestAccount(string pictureUrl = "") => new("100000000000001", "test-access-token", "Test Player", pictureUrl);

    /// <summary>How log-ins are answered; a test may change it between log-ins.</summary>
    public FacebookScript Script { get; set; }

    /// <summary>How game requests end: sent (approve, the default), cancelled or failed; a test may change it.</summary>
    public FacebookScript RequestScript { get; set; } = FacebookScript.Approve;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => token is not null;

    public FacebookAccessToken? CurrentAccessToken => token;

    /// <summary>Every call made, in order, as "name(arguments)" (no token ever).</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>The app and game requests sent, one per SDK call, in order.</summary>
    public IReadOnlyList<FacebookSentRequest> Requests => requests;

    /// <summary>How many times the app was activated.</summary>
    public int Activations { get; private set; }

    public void Init(string appId, string locale, Action onInitComplete)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        calls.Add("init(" + appId + "," + locale + ")");
        queue.Post(() =>
        {
            IsInitialized = true;
            onInitComplete();
        });
    }

    public void ActivateApp()
    {
        calls.Add("activate_app");
        Activations++;
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> onResult) =>
        LogIn("login_read", permissions, onResult);

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> onResult) =>
        LogIn("login_publish", permissions, onResult);

    public void LogOut()
    {
        calls.Add("logout");
        token = null;
        name = string.Empty;
        pictureUrl = string.Empty;
        store?.DeleteKey(SessionKey);
    }

    /// <summary>Logs the fixed account in at once, as a log-in made outside the game would (the game's watch must notice); with no fixed account nothing happens.</summary>
    public void LogInNow()
    {
        if (fixedAccount is { } account)
        {
            Accept(account, Granted(["email", "user_friends"]), static _ => { });
        }
    }

    /// <summary>Drops the token as if another app on the device logged the player out (the game's watch must notice).</summary>
    public void ExpireSession() => LogOut();

    public void GraphGet(string query, Action<FacebookResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        calls.Add("graph(" + query + ")");
        if (token is not { } held)
        {
            Answer(onResult, FacebookResult.Failed("not logged in"));
            return;
        }

        if (fixedAccount is not null)
        {
            Answer(onResult, LocalGraph(query));
            return;
        }

        Post(GraphPath, [new("access_token", held.TokenString), new("query", query ?? string.Empty)], withInstallToken: false, reply =>
        {
            if (reply is null)
            {
                onResult(FacebookResult.Failed("no connection"));
                return;
            }

            onResult(reply["error"] is JsonNode error
                ? FacebookResult.Failed((error as JsonObject)?.ReadString("message") is { Length: > 0 } message ? message : "graph error")
                : FacebookResult.Done(JsonTree.Write(reply)));
        });
    }

    // The graph of a fixed account: its name and its picture, as the network answers them.
    private FacebookResult LocalGraph(string query)
    {
        var path = query?.Split('?')[0] ?? string.Empty;
        return path switch
        {
            "/me" => FacebookResult.Done(JsonTree.Write(new JsonObject { ["id"] = token!.UserId, ["name"] = name })),
            "/me/picture" => FacebookResult.Done(JsonTree.Write(new JsonObject
            {
                ["data"] = new JsonObject { ["url"] = pictureUrl, ["is_silhouette"] = false, ["width"] = 256, ["height"] = 256 },
            })),
            _ => FacebookResult.Failed("unknown path " + path),
        };
    }

    private void Answer(Action<FacebookResult> onResult, FacebookResult result) => queue.Post(() => onResult(result));
}
