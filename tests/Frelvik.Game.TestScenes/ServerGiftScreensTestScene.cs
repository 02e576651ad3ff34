using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>A push notification's gift: its popup over the lobby's backdrop, and the toast a machine shows for it sliding in.</summary>
public sealed class PushGiftTestScene : TestScene
{
    public override string Name => "PushGift";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        GiftScreenTemplates.Register(Engine);
        var screen = Engine.Instantiate(Engine.Templates.Get(GiftScreenTemplates.PUSH_GIFT_SCREEN)!, root).Get<FVSpecialGiftScreen>()!;
        screen.Show(new SpecialGift("A gift from the Frelvik team!") { Coins = 15_000 }, _ => screen.Close());
        PushNotificationToast.Show();
        AddAssert("the popup reads the gift's coins and the toast shows", () => screen.coinsLabel!.Text == "15,000" && PushNotificationToast.IsShowing);
    }
}

/// <summary>A gift link's popup: 100,000 coins with the loyalty multiplier 1.25, "125,000 Coins added to your balance.".</summary>
public sealed class DeepLinkGiftTestScene : TestScene
{
    public override string Name => "DeepLinkGift";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        GiftScreenTemplates.Register(Engine);
        var screen = Engine.Instantiate(Engine.Templates.Get(GiftScreenTemplates.DEEP_LINK_GIFT_SCREEN)!, root).Get<DeepLinkGiftScreen>()!;
        screen.Init(new DeepLinkGiftData(100_000, 0, "success") { GiftId = "welcome" }, new Dictionary<string, float> { ["loyalty"] = 1.25f });
        AddAssert("the total after the multiplier", () => screen.messageLabel!.Text == "125,000" + DeepLinkGiftScreen.MESSAGE);
    }
}
