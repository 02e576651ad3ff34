using System.Globalization;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

// stub: records the calls and never logs in; a log-in fails at once unless a test holds it to end
// it itself; the Facebook wrapper comes with the social hub
/// <summary>The Facebook wrapper: the player's Facebook data and details, log-in and its events.</summary>
public sealed class FacebookManager
{
    /// <summary>Where the run's Facebook wrapper is kept.</summary>
    public static readonly ServiceSlot<FacebookManager> Slot = new("FacebookManager.instance");

    /// <summary>The run's Facebook wrapper; installed by the host.</summary>
    public static FacebookManager instance => Slot.Value;

    public void SetFacebookData(Player player) => StubCalls.Record("FacebookManager.SetFacebookData");

    private (Action? OnSuccess, Action<string>? OnFailure)? pendingLogin;

    /// <summary>The player logged in to Facebook.</summary>
    public event Action? OnLogIn;

    /// <summary>The player logged out of Facebook.</summary>
    public event Action? OnLogOut;

    /// <summary>True after a log-in succeeded and until a log-out; tests may set it.</summary>
    public bool loggedIn { get; set; }

    public bool isLoggedIn() => loggedIn;

    /// <summary>While true a log-in waits for <see cref="EndPendingLogin"/> instead of failing at once (tests).</summary>
    public bool holdLogins { get; set; }

    /// <summary>Starts a log-in for the player; here none succeeds by itself.</summary>
    public void login(FacebookData? facebookData, Action? onSuccess, Action<string>? onFailure, bool shouldPromptNoConnection)
    {
        StubCalls.Record($"FacebookManager.login({shouldPromptNoConnection})");
        if (holdLogins)
        {
            pendingLogin = (onSuccess, onFailure);
            return;
        }

        onFailure?.Invoke("Facebook is not available");
    }

    /// <summary>Starts a log-in asking for <paramref name="permissions"/>; here none succeeds by itself.</summary>
    public void login(FacebookData? facebookData, IReadOnlyList<string> permissions, Action? onSuccess, Action<string>? onFailure, bool shouldPromptNoConnection)
    {
        StubCalls.Record($"FacebookManager.login({string.Join(',', permissions ?? [])})");
        login(facebookData, onSuccess, onFailure, shouldPromptNoConnection);
    }

    /// <summary>
    /// Logs the player out of Facebook. The player's record keeps its mark of having connected once,
    /// so a later log-in never pays the connect reward again.
    /// </summary>
    public void logout()
    {
        StubCalls.Record("FacebookManager.logout");
        logOut();
    }

    /// <summary>Ends the held log-in as a success or a failure.</summary>
    public void EndPendingLogin(bool succeeded)
    {
        if (pendingLogin is not { } login)
        {
            return;
        }

        pendingLogin = null;
        if (succeeded)
        {
            loggedIn = true;
            login.OnSuccess?.Invoke();
        }
        else
        {
            login.OnFailure?.Invoke("Facebook log-in cancelled");
        }
    }

    /// <summary>Tells the listeners the player logged in or out.</summary>
    public void RaiseLogInState(bool loggedIn)
    {
        if (loggedIn)
        {
            OnLogIn?.Invoke();
        }
        else
        {
            OnLogOut?.Invoke();
        }
    }

    /// <summary>
    /// Logs in with <paramref name="permission"/>; exactly one of the actions runs. There is no
    /// Facebook on this platform: the login fails at once.
    /// </summary>
    public void logIn(IPlayer player, string permission, Action onSuccess, Action onFailure)
    {
        StubCalls.Record($"FacebookManager.logIn({permission})");
        onFailure?.Invoke();
    }

    /// <summary>Logs the player out of Facebook; the listeners hear of it.</summary>
    public void logOut()
    {
        StubCalls.Record("FacebookManager.logOut");
        loggedIn = false;
        OnLogOut?.Invoke();
    }

    /// <summary>Reports a Facebook login ("FACEBOOK_LOGIN" with the id and the placement).</summary>
    public void reportFBLogin(IPlayer player, string placement) => StubCalls.Record($"FacebookManager.reportFBLogin({placement})");

    public void getFacebookDetails(IPlayer player, Action<string>? onRequestComplete, Action? onFailure) =>
        StubCalls.Record("FacebookManager.getFacebookDetails");

    /// <summary>Shares a link through the SDK's link share; with no SDK here every share fails ("share failed!").</summary>
    public void ShareLink(string link, Action? onSuccess, Action? onError)
    {
        StubCalls.Record($"FacebookManager.ShareLink({link})");
        onError?.Invoke();
    }

    /// <summary>The link a shared lucky-call win points to: the game server's address, "fv_luckycall" and the amount.</summary>
    public static string FVLuckyCallShareLink(long winAmount) =>
        (ServerRequest.Host.ValueOrNull?.HOST ?? string.Empty).TrimEnd('/') + "/facebook/og.php?type=fv_luckycall&win=" + winAmount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shares the lucky-call link of <paramref name="winAmount"/> through the SDK's link share; with no SDK here every share fails ("share failed!").</summary>
    public void ShareFVLuckyCallWin(long winAmount, Action? onSuccess, Action? onError)
    {
        StubCalls.Record($"FacebookManager.ShareFVLuckyCallWin({FVLuckyCallShareLink(winAmount)})");
        LogManager.sharedManager.Log("share failed!");
        onError?.Invoke();
    }

    /// <summary>Recipients per app request; a longer list goes in several requests.</summary>
    public const int MAX_APP_REQUESTS = 25;

    private readonly List<FacebookGameRequest> sentGameRequests = [];

    /// <summary>The current access token text; empty while nobody is logged in (tests set it).</summary>
    public string accessToken { get; set; } = string.Empty;

    public string getAccessToken() => accessToken;

    /// <summary>The player's details from the last fetch (tests set the name).</summary>
    public FacebookDetails cachedFaceBookDetails { get; set; } = new();

    /// <summary>The read permissions the player granted (tests set them).</summary>
    public HashSet<string> grantedPermissions { get; } = new(StringComparer.Ordinal);

    public bool hasPermission(string permission) => grantedPermissions.Contains(permission);

    /// <summary>How the next app requests end; there is no Facebook dialog here, so a test says.</summary>
    public FacebookRequestOutcome gameRequestOutcome { get; set; } = FacebookRequestOutcome.Failed;

    /// <summary>The app requests made so far, one per batch, in order.</summary>
    public IReadOnlyList<FacebookGameRequest> SentGameRequests => sentGameRequests;

    /// <summary>
    /// Sends the app request to the recipients in batches of <see cref="MAX_APP_REQUESTS"/>; only the last
    /// batch's outcome is reported, through exactly one of the callbacks. The stand-in keeps each batch and
    /// ends it as <see cref="gameRequestOutcome"/> says.
    /// </summary>
    public void sendGameRequests(
        FacebookActionType actionType, string objectId, string message, IReadOnlyList<string>? recipients, IReadOnlyList<string>? filters, string data, string? title,
        Action<FacebookGameRequestResult>? onSuccess, Action<FacebookGameRequestResult>? onFailure, Action? onCancelled)
    {
        var batches = recipients is { Count: > 0 } ? recipients.Chunk(MAX_APP_REQUESTS).Select(b => (IReadOnlyList<string>)b).ToList() : [(IReadOnlyList<string>)[]];
        foreach (var batch in batches)
        {
            sentGameRequests.Add(new FacebookGameRequest(actionType, objectId, message, batch, data));
            StubCalls.Record($"FacebookManager.sendGameRequests({actionType}, {batch.Count})");
        }

        switch (gameRequestOutcome)
        {
            case FacebookRequestOutcome.Sent:
                onSuccess?.Invoke(new FacebookGameRequestResult("{\"request\":\"" + sentGameRequests.Count.ToString(CultureInfo.InvariantCulture) + "\"}", sentGameRequests.Count.ToString(CultureInfo.InvariantCulture)));
                break;
            case FacebookRequestOutcome.Cancelled:
                onCancelled?.Invoke();
                break;
            default:
                onFailure?.Invoke(new FacebookGameRequestResult("{\"error\":\"Facebook is not available\"}", string.Empty));
                break;
        }
    }

    /// <summary>A graph GET query for the logged-in player; nobody is logged in here, so it fails at once.</summary>
    public void GraphGet(string query, Action<string>? onReply, Action? onFailure)
    {
        StubCalls.Record($"FacebookManager.GraphGet({query})");
        onFailure?.Invoke();
    }
}
