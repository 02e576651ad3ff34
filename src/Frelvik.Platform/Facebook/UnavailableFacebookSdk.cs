using Frelvik.Platform.Core;

namespace Frelvik.Platform.Facebook;

/// <summary>
/// The SDK of a host that has no social network: it never logs in (every log-in fails as a lost
/// connection), answers every query and request with that failure and never completes its
/// initialisation. Answers go to the loop thread's queue when one is given, else run at once.
/// </summary>
public sealed class UnavailableFacebookSdk(MainThreadQueue? queue = null) : IFacebookSdk
{
    private static readonly FacebookResult NoNetwork = FacebookResult.Failed("Facebook is not available");

    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public FacebookAccessToken? CurrentAccessToken => null;

    public void Init(string appId, string locale, Action onInitComplete)
    {
    }

    public void ActivateApp()
    {
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> onResult) => Answer(onResult);

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> onResult) => Answer(onResult);

    public void LogOut()
    {
    }

    public void GraphGet(string query, Action<FacebookResult> onResult) => Answer(onResult);

    public void AppRequest(string message, IReadOnlyList<string>? recipients, IReadOnlyList<string>? filters, string data, string title, Action<FacebookResult> onResult) => Answer(onResult);

    public void GameRequest(string message, string? actionType, string objectId, IReadOnlyList<string>? recipients, string data, string title, Action<FacebookResult>? onResult) => Answer(onResult);

    public void ShareLink(string url, Action<FacebookResult> onResult) => Answer(onResult);

    private void Answer(Action<FacebookResult>? onResult)
    {
        if (onResult is null)
        {
            return;
        }

        if (queue is null)
        {
            onResult(NoNetwork);
        }
        else
        {
            queue.Post(() => onResult(NoNetwork));
        }
    }
}
