using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

// stub: records the calls; the Facebook wrapper comes with the social hub
/// <summary>The Facebook wrapper: the player's Facebook data and details.</summary>
public sealed class FacebookManager
{
    public static FacebookManager instance { get; set; } = new();

    public void SetFacebookData(Player player) => StubCalls.Record("FacebookManager.SetFacebookData");

    public bool isLoggedIn() => false;

    public void getFacebookDetails(IPlayer player, Action<string>? onRequestComplete, Action? onFailure) =>
        StubCalls.Record("FacebookManager.getFacebookDetails");
}
