/*
 * Checks the two ways a special gift reaches the player through the application root. A gift
 * opened while nobody is subscribed is held and handed to the first subscriber, then is gone. A
 * gift from a push notification is kept in pendingPushNotificationGift and announced by an event.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;

namespace Frelvik.Game.Tests.App;

/// <summary>A gift found before anyone listened goes once to the first subscriber; a push gift waits on the root for the lobby.</summary>
[Collection(GameStatics.Name)]
public sealed class SpecialGiftTests
{
    [Fact]
    public void A_gift_found_before_anyone_listened_reaches_the_first_subscriber_only()
    {
        using var rig = new AppRig(null);
        rig.Host.RunFrames(1);
        var gift = new SpecialGift("Welcome back: 5,000 coins");
        var (first, second) = (new List<ISpecialGift>(), new List<ISpecialGift>());

        // The gift is opened before either subscription, so it has to be held until first
        // subscribes; second then finds nothing left.
        rig.Root.openSpecialGiftScreen(gift);
        rig.Root.subscribeToSpecialGift(first.Add);
        rig.Root.subscribeToSpecialGift(second.Add);

        Assert.Equal([gift], first);
        Assert.Empty(second);
    }

    [Fact]
    public void A_push_gift_is_kept_for_the_lobby_and_announced()
    {
        var values = GameConfigLoader.BuiltIn();
        // The switch must be on before the rig is built, because start-up creates the push helper
        // only under it.
        values.m_oneSignalConfig.HasOneSignalPushNotifications = true;
        using var rig = new AppRig(null, configuration: values);
        rig.Host.RunFrames(1);
        var announced = 0;
        rig.Root.onPushNotificationGiftLoaded += () => announced++;
        var gift = new SpecialGift("Push gift");

        OneSignalHelper.RaiseSpecialGiftFromPush(gift);

        Assert.Same(gift, rig.Root.pendingPushNotificationGift);
        Assert.Equal(1, announced);
    }
}
