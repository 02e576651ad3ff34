using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;

namespace Frelvik.Game.Social;

/// <summary>
/// The one place the game talks to the social network's SDK (<see cref="IFacebookSdk"/>, handed in by
/// the host): log-in with read or publish permissions, log-out, the login-state watch that raises
/// <see cref="OnLogIn"/> once per log-in and <see cref="OnLogOut"/> once per log-out, the player's
/// stored link (id and did-connect flag, through the player), the server's Facebook details and
/// connected-before answer, app and game requests, link shares, auto-posts and their reports.
/// The access token goes only into the requests that need it ("accessToken"); it is never logged or
/// reported. Loop thread only.
/// </summary>
public sealed partial class FacebookManager
{
    /// <summary>Where the run's Facebook wrapper is kept.</summary>
    public static readonly ServiceSlot<FacebookManager> Slot = new("FacebookManager.instance");

    /// <summary>Recipients per game-request batch; a longer list goes in several requests.</summary>
    public const int MAX_APP_REQUESTS = 25;

    /// <summary>How often the watch compares the SDK's login state with what was reported.</summary>
    public const float LOGIN_WATCH_SECONDS = 0.2f;

    public const string FACEBOOK_DATA_PREFIX = "FB";

    private readonly IFacebookSdk sdk;
    private List<string>? requiredPermissions;
    private Action? _onLoginSuccess;
    private Action<string>? _onLoginFailure;
    private FacebookData? pendingData;
    private Routine? watch;

    /// <summary>A wrapper over <paramref name="sdk"/>; none: a network that is never reached.</summary>
    public FacebookManager(IFacebookSdk? sdk = null)
    {
        this.sdk = sdk ?? new UnavailableFacebookSdk();
    }

    /// <summary>The run's Facebook wrapper; installed by the host.</summary>
    public static FacebookManager instance => Slot.Value;

    /// <summary>True when no wrapper is installed.</summary>
    public static bool wasDestroyed => Slot.ValueOrNull is null;

    /// <summary>The SDK this wrapper speaks to.</summary>
    public IFacebookSdk Sdk => sdk;

    /// <summary>The player whose link this wrapper keeps; set by <see cref="SetFacebookData"/>.</summary>
    public Player? player { get; private set; }

    /// <summary>The holder of the player's Facebook identity (the player).</summary>
    public IFacebookData? facebookData => player;

    /// <summary>Whether <see cref="OnLogIn"/> was raised for the current log-in.</summary>
    public bool FBLoginReported { get; private set; }

    /// <summary>Whether a failed (not cancelled) pending log-in shows the no-connection alert.</summary>
    public bool shouldPopNoConnectionOnFailure { get; private set; }

    /// <summary>The raw text of the last successful log-in result.</summary>
    public string? fbResult { get; private set; }

    /// <summary>The last fully read details reply; null until one arrived.</summary>
    public FacebookDetails? cachedFaceBookDetails { get; private set; }

    /// <summary>The player logged in (raised once per log-in).</summary>
    public event Action? OnLogIn;

    /// <summary>The player logged out (raised once per log-out).</summary>
    public event Action? OnLogOut;

    /// <summary>The server's connected-before answer was applied to the player.</summary>
    public event Action<Player>? onDidConnectFacebookRequestAnswer;

    /// <summary>
    /// The read permissions asked for on every log-in: "email", and "user_friends" in a build with the
    /// social switch. Read from the build configuration the first time it is needed (the wrapper is
    /// installed before the build configuration exists).
    /// </summary>
    public IReadOnlyList<string> allwaysRequiredPermissions => requiredPermissions ??= GameConfig.data?.HAS_SOCIAL == true ? ["email", "user_friends"] : ["email"];

    public bool isLoggedIn() => sdk.IsLoggedIn;

    /// <summary>The current access token's text; empty while logged out.</summary>
    public string getAccessToken() => sdk.CurrentAccessToken?.TokenString ?? string.Empty;

    /// <summary>The bound player's Facebook id, "not_connected" before <see cref="SetFacebookData"/>.</summary>
    public string getFacebookId() => player?.getFacebookID() ?? FacebookData.NOT_CONNECTED;

    /// <summary>False while logged out; else whether the token's permissions hold <paramref name="permission"/>.</summary>
    public bool hasPermission(string permission) => sdk.CurrentAccessToken is { } token && token.Permissions.Contains(permission, StringComparer.Ordinal);

    public bool hasPublishPermissions() => hasPermission("publish_actions");

    /// <summary>
    /// Binds <paramref name="owner"/> as the holder of the Facebook link and loads it: the stored id and
    /// flag, and, when no flag is stored, the server's answer whether the player connected before.
    /// </summary>
    public void SetFacebookData(Player owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        player = owner;
        owner.loadFacebookData();
        if (owner.facebookData.shouldShowDidConnect)
        {
            checkPlayerConnectedToFacebookPreviously(owner);
        }
    }

    /// <summary>Starts the login-state watch on <paramref name="engine"/>'s shared routines, for the run; a second call does nothing.</summary>
    public void StartWatch(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (watch is { IsRunning: true })
        {
            return;
        }

        watch = engine.Routines.Start(Watch());
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.SecondsUnscaled(LOGIN_WATCH_SECONDS);
            CheckFBState();
        }
    }

    /// <summary>Raises <see cref="OnLogIn"/> or <see cref="OnLogOut"/> when the SDK's state moved past what was reported.</summary>
    public void CheckFBState()
    {
        if (sdk.IsLoggedIn)
        {
            RaiseFBConnectedEvent();
        }
        else
        {
            RaiseFBDisconnectedEvent();
        }
    }

    /// <summary>Raises <see cref="OnLogIn"/> unless it was raised for this log-in.</summary>
    public void RaiseFBConnectedEvent()
    {
        if (FBLoginReported)
        {
            return;
        }

        FBLoginReported = true;
        OnLogIn?.Invoke();
    }

    /// <summary>Raises <see cref="OnLogOut"/> when a log-in was reported.</summary>
    public void RaiseFBDisconnectedEvent()
    {
        if (!FBLoginReported)
        {
            return;
        }

        FBLoginReported = false;
        OnLogOut?.Invoke();
    }

    /// <summary>Logs out: the SDK drops its token, the player is no longer connected; the stored id and did-connect flag stay.</summary>
    public void logout()
    {
        sdk.LogOut();
        player?.setIsConnectedToFB(false);
        RaiseFBDisconnectedEvent();
        LogManager.sharedManager.Log("User loged out");
    }

    /// <summary>As <see cref="logout"/>.</summary>
    public void logOut() => logout();

    /// <summary>Asks the pause service to pause while the network's dialog hides the game, and to go on when it shows again.</summary>
    public void OnHideGame(bool isGameShown)
    {
        if (Frelvik.Game.UI.Screens.PauseManager.Slot.ValueOrNull is not { } pause)
        {
            return;
        }

        if (isGameShown)
        {
            pause.UnPause(Frelvik.Game.UI.Screens.PauseManager.PAUSE_CALLER_FB);
        }
        else
        {
            pause.Pause(Frelvik.Game.UI.Screens.PauseManager.PAUSE_CALLER_FB);
        }
    }
}
