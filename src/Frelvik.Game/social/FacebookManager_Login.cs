using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Facebook;

namespace Frelvik.Game.Social;

public sealed partial class FacebookManager
{
    public const string NO_CONNECTION_ALERT = "NoFacebookConnection";
    public const string NO_CONNECTION_MESSAGE = "Could not connect to Facebook, please check your internet connection and try again later.";

    /// <summary>A read log-in with no extra permissions, for <paramref name="data"/> (null: the bound player's).</summary>
    public void login(FacebookData? data, Action? onSuccess, Action<string>? onFailure, bool shouldPromptNoConnection) =>
        login(data, null, onSuccess, onFailure, shouldPromptNoConnection);

    /// <summary>A read log-in with the bound player's data.</summary>
    public void login(IReadOnlyList<string>? permissions, Action? onSuccess, Action<string>? onFailure, bool shouldPromptNoConnection) =>
        login(null, permissions, onSuccess, onFailure, shouldPromptNoConnection);

    /// <summary>
    /// A read log-in asking for <see cref="allwaysRequiredPermissions"/> and then each of
    /// <paramref name="permissions"/> not yet asked for. Only one log-in is pending: a second call
    /// before the first result replaces the callbacks, and the first result goes to the second caller.
    /// </summary>
    public void login(FacebookData? data, IReadOnlyList<string>? permissions, Action? onSuccess, Action<string>? onFailure, bool shouldPromptNoConnection)
    {
        _onLoginFailure = onFailure;
        pendingData = data;
        _onLoginSuccess = onSuccess;
        shouldPopNoConnectionOnFailure = shouldPromptNoConnection;
        sdk.LogInWithReadPermissions(PermissionsFor(permissions), OnLoginResult);
    }

    /// <summary>A read log-in for <paramref name="permission"/>; exactly one of the two actions runs.</summary>
    public void logIn(IPlayer? owner, string permission, Action? onSuccess, Action? onFailure) =>
        login((owner as Player)?.facebookData, [permission], onSuccess, _ => onFailure?.Invoke(), false);

    /// <summary>A log-in for the publish permission; the result goes to the same callback as a read log-in's.</summary>
    public void loginWithPublishPermissions(Action? onSuccess, Action<string>? onFailure)
    {
        _onLoginSuccess = onSuccess;
        _onLoginFailure = onFailure;
        sdk.LogInWithPublishPermissions(["publish_actions"], OnLoginResult);
    }

    /// <summary>The permissions of a read log-in: the always-asked ones, then each requested one not yet in, in order.</summary>
    public List<string> PermissionsFor(IReadOnlyList<string>? permissions)
    {
        var list = allwaysRequiredPermissions.ToList();
        foreach (var permission in permissions ?? [])
        {
            if (!list.Contains(permission, StringComparer.Ordinal))
            {
                list.Add(permission);
            }
        }

        return list;
    }

    private void OnLoginResult(FacebookResult result)
    {
        var onFailure = _onLoginFailure;
        var onSuccess = _onLoginSuccess;
        var data = pendingData;
        _onLoginSuccess = null;
        _onLoginFailure = null;
        pendingData = null;
        if (!sdk.IsLoggedIn)
        {
            if (result.Cancelled)
            {
                LogManager.sharedManager.LogError("facebook login result cancel:" + result.RawResult);
                onFailure?.Invoke(result.RawResult);
                return;
            }

            LogManager.sharedManager.LogError("facebook login result error:" + result.RawResult);
            if (onFailure is null)
            {
                return;
            }

            if (shouldPopNoConnectionOnFailure)
            {
                DialogManager.Slot.ValueOrNull?.displayAlert(NO_CONNECTION_ALERT, NO_CONNECTION_MESSAGE, "OK", string.Empty, AlertType.GENERAL, null);
            }

            onFailure(result.RawResult);
            return;
        }

        var userId = sdk.CurrentAccessToken?.UserId ?? string.Empty;
        Frelvik.Platform.Core.Engine.CurrentOrNull?.Log.Info("fbid is: " + userId);
        var holder = data is not null && data != player?.facebookData ? data : null;
        if (holder is not null)
        {
            holder.fbid = userId;
        }
        else
        {
            player?.setFacebookID(userId);
        }

        fbResult = result.RawResult;

        // The did-connect flag is stored after the success callback: the callers pay the first-connect
        // reward from it, in one commit with the flag (FacebookConnectRewards), so a player who never
        // connected must still read as such inside the callback. The reward stays once per player:
        // the flag is set on this road either way.
        onSuccess?.Invoke();
        if (holder is not null)
        {
            holder.didConnectToFB = true;
        }
        else
        {
            player?.setDidConnectToFB(true);
        }

        player?.setIsConnectedToFB(true);
        RaiseFBConnectedEvent();
    }
}
