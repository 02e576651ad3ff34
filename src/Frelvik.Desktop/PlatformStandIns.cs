using System.Collections;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Desktop;

/// <summary>
/// What a phone's platform would hand the running game, from the command line: a gift link's raw query
/// (<c>--deep-link</c>) once the lobby runs, and a push notification's coin gift (<c>--push-gift</c>) a set
/// time after that, in whatever stage then runs (the lobby shows its popup, a machine its toast).
/// </summary>
internal static class PlatformStandIns
{
    public static void Schedule(GameBootstrap game, Engine engine, DesktopOptions options)
    {
        if (options.DeepLink is null && options.PushGift is null)
        {
            return;
        }

        var holder = new SceneObject("PlatformStandIns");
        holder.Add<Deliverer>().Start(game, options);
        _ = engine;
    }

    private sealed class Deliverer : Component
    {
        public void Start(GameBootstrap game, DesktopOptions options) => StartRoutine(Deliver(game, options));

        private IEnumerator Deliver(GameBootstrap game, DesktopOptions options)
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
                var gift = new SpecialGift("A gift from the Frelvik team!") { Coins = coins };
                if (OneSignalHelper.HasGiftListener)
                {
                    OneSignalHelper.RaiseSpecialGiftFromPush(gift);
                }
                else
                {
                    game.Root.OnSpecialGiftFromPush(gift);
                }
            }

            Object.Destroy();
        }
    }
}
