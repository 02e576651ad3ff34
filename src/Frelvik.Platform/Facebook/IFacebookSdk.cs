namespace Frelvik.Platform.Facebook;

/// <summary>
/// The social network's SDK as the game uses it: initialisation, log-in with read or publish
/// permissions, the current access token, graph queries of the logged-in player, app and game
/// requests and link shares. Every answer comes later, on the loop thread's queue, never inside the
/// call that asked. <see cref="StandInFacebook"/> is the desktop's and the tests' one. Loop thread only.
/// </summary>
public interface IFacebookSdk
{
    /// <summary>True once <see cref="Init"/> completed.</summary>
    bool IsInitialized { get; }

    /// <summary>True while an access token is held.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The token held, or null while logged out.</summary>
    FacebookAccessToken? CurrentAccessToken { get; }

    /// <summary>Initialises the SDK for <paramref name="appId"/>; <paramref name="onInitComplete"/> runs once when done.</summary>
    void Init(string appId, string locale, Action onInitComplete);

    /// <summary>Tells the network the app came to the front.</summary>
    void ActivateApp();

    /// <summary>Logs in asking for read <paramref name="permissions"/>; the result goes to <paramref name="onResult"/>.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> onResult);

    /// <summary>Logs in asking for publish <paramref name="permissions"/>; the result goes to <paramref name="onResult"/>.</summary>
    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> onResult);

    /// <summary>Drops the token.</summary>
    void LogOut();

    /// <summary>A graph GET of <paramref name="query"/> for the logged-in player; the reply's JSON is the result's raw text.</summary>
    void GraphGet(string query, Action<FacebookResult> onResult);

    /// <summary>An app request (an invitation) to the players the network's dialog lets the player choose.</summary>
    void AppRequest(string message, IReadOnlyList<string>? recipients, IReadOnlyList<string>? filters, string data, string title, Action<FacebookResult> onResult);

    /// <summary>
    /// A game request of <paramref name="actionType"/> ("send", "askfor", or null for a plain one) for
    /// <paramref name="objectId"/> to <paramref name="recipients"/> (null: the dialog's choice); the
    /// result, when <paramref name="onResult"/> is given, names the recipients reached.
    /// </summary>
    void GameRequest(string message, string? actionType, string objectId, IReadOnlyList<string>? recipients, string data, string title, Action<FacebookResult>? onResult);

    /// <summary>Shares <paramref name="url"/> on the player's feed.</summary>
    void ShareLink(string url, Action<FacebookResult> onResult);
}
