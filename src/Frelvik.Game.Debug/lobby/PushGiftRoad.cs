using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;

namespace Frelvik.Game.Debug.Lobby;

/// <summary>
/// A push notification's coin gift raised as the push service would raise it: to the app's push
/// listeners when the build listens for pushes, else straight to the app root's push-gift entry
/// (the road the desktop option push-gift takes).
/// </summary>
public static class PushGiftRoad
{
    /// <summary>The coins of the lobby debug menu's simulated push gift.</summary>
    public const long SimulatedCoins = 10000;

    public const string Message = "A gift from the Frelvik team!";

    /// <summary>Raises a push gift of <paramref name="coins"/>; false, logged, when nothing can take it.</summary>
    public static bool Deliver(long coins)
    {
        var gift = new SpecialGift(Message) { Coins = coins };
        if (OneSignalHelper.HasGiftListener)
        {
            OneSignalHelper.RaiseSpecialGiftFromPush(gift);
            return true;
        }

        if (AppEnvironment.instance is { } root)
        {
            root.OnSpecialGiftFromPush(gift);
            return true;
        }

        LogManager.sharedManager.LogError("Debug menu: no app runs to take the simulated push gift");
        return false;
    }
}
