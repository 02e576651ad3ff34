using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

// stub: records the calls; the Facebook wrapper comes with the social hub
/// <summary>The Facebook wrapper: the player's Facebook data and details.</summary>
public sealed class FacebookManager
{
    /// <summary>Where the run's Facebook wrapper is kept.</summary>
    public static readonly ServiceSlot<FacebookManager> Slot = new("FacebookManager.instance");

    /// <summary>The run's Facebook wrapper; installed by the host.</summary>
    public static FacebookManager instance => Slot.Value;

    public void SetFacebookData(Player player) => StubCalls.Record("FacebookManager.SetFacebookData");

    public bool isLoggedIn() => false;

    /// <summary>
    /// Logs in with <paramref name="permission"/>; exactly one of the actions runs. There is no
    /// Facebook on this platform: the login fails at once.
    /// </summary>
    public void logIn(IPlayer player, string permission, Action onSuccess, Action onFailure)
    {
        StubCalls.Record($"FacebookManager.logIn({permission})");
        onFailure?.Invoke();
    }

    /// <summary>Reports a Facebook login ("FACEBOOK_LOGIN" with the id and the placement).</summary>
    public void reportFBLogin(IPlayer player, string placement) => StubCalls.Record($"FacebookManager.reportFBLogin({placement})");

    public void getFacebookDetails(IPlayer player, Action<string>? onRequestComplete, Action? onFailure) =>
        StubCalls.Record("FacebookManager.getFacebookDetails");
}
