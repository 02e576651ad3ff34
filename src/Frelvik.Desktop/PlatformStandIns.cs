using System.Collections;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Notifications;

namespace Frelvik.Desktop;

/// <summary>
/// What a phone's platform would hand the running game, from the command line: a gift link's raw query
/// (<c>--deep-link</c>) once the lobby runs, and a push notification's coin gift (<c>--push-gift</c>) a set
/// time after that, in whatever stage then runs (the lobby shows its popup, a machine its toast). The
/// gift comes as a push whose data holds "coins", through the push stand-in as a pushed one would: in
/// focus the push service's received handler makes the gift; in the background the notification
/// centre shows it and a click makes it. A build without the push service gets the gift handed in directly.
/// </summary>
internal static class PlatformStandIns
{
    public static void Schedule(GameBootstrap game, Engine engine, DesktopOptions options, StandInPush push)
    {
        if (options.DeepLink is null && options.PushGift is null)
        {
            return;
        }

        var holder = new SceneObject("PlatformStandIns");
        holder.Add<Deliverer>().Start(game, options, push);
        _ = engine;
    }

    private sealed class Deliverer : Component
    {
        public void Start(GameBootstrap game, DesktopOptions options, StandInPush push) => StartRoutine(Deliver(game, options, push));

        private IEnumerator Deliver(GameBootstrap game, DesktopOptions options, StandInPush push)
        {
            yield return Wait.Until(() => game.Root.currentStage is Lobby);
            yield return Wait.Seconds(1);
            if (options.DeepLink is { } query && DeepLinkGiftManager.Slot.ValueOrNull is { } links)
            {
                Engine.Log.Info("Frelvik: a gift link arrives: " + query);
                links.OnDeepLinkActivated(query);
            }

            if (options.PushGift is { } coins)
            {
                yield return Wait.Seconds(Math.Max(0, options.PushGiftDelay - 1));
                Engine.Log.Info("Frelvik: a push gift of " + coins + " coins arrives");
                if (OneSignalHelper.HasGiftListener && push.Initialized)
                {
                    var data = new Dictionary<string, string> { ["coins"] = coins.ToString(System.Globalization.CultureInfo.InvariantCulture) };
                    push.Deliver("push-gift", "A gift from the Frelvik team!", "Tap to collect your " + coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " free coins!", data);
                }
                else
                {
                    game.Root.OnSpecialGiftFromPush(new SpecialGift("A gift from the Frelvik team!") { Coins = coins });
                }
            }

            Object.Destroy();
        }
    }
}
