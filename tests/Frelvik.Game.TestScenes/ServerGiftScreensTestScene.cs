using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A push notification's gift on the product's popup: 10,000 coins with the Platinum tier's loyalty
/// bonus 1.5 drop in as a formula and the total counts to 15,000; the toast a machine shows for it slides in.
/// </summary>
public sealed class PushGiftTestScene : TestScene
{
    public override string Name => "PushGift";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        PlayerScreenSceneServices.Install(root, 20_000);
        GiftScreenTemplates.Register(Engine);
        var screen = Engine.Instantiate(Engine.Templates.Get(GiftScreenTemplates.PUSH_GIFT_SCREEN)!, root).Get<FVPushNotificationGiftScreen>()!;
        var claims = 0;
        screen.Show(new SpecialGift("A gift from the Frelvik team!") { Coins = 10_000 }, _ => claims++);
        PushNotificationToast.Show();
        AddAssert("the formula reads the coins and the bonus", () => screen.CoinsBaseValueText!.Text.Contains("10,000", StringComparison.Ordinal) && screen.LoyaltyMultiplierText!.Text.Contains("1.5", StringComparison.Ordinal));
        AddUntilStep("the total counts to 15,000", () => screen.CoinsTotalValueText!.Text == "15,000", 300);
        AddAssert("the toast shows", () => PushNotificationToast.IsShowing);
        var held = 0;
        AddUntilStep("the popup waits for the player", () => ++held > 90, 120);
        AddStep("tap claim twice", () =>
        {
            screen.claimButton!.SimulateClick();
            screen.claimButton.SimulateClick();
        });
        AddAssert("the claim counts once", () => claims == 1);
    }
}

/// <summary>The sibling skin's plain push popup: the gift's 5,000 coins drop in and count up; the claim is live as they drop.</summary>
public sealed class YaltorPushGiftTestScene : TestScene
{
    public override string Name => "YaltorPushGift";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        Engine.Templates.Register("YaltorPushNotificationGiftScreen", GiftScreenTemplates.BuildYaltorPushGiftScreen);
        var screen = Engine.Instantiate(Engine.Templates.Get("YaltorPushNotificationGiftScreen")!, root).Get<YaltorPushNotificationGiftScreen>()!;
        var claims = 0;
        screen.Show(new SpecialGift("Push") { Coins = 5_000 }, _ => claims++);
        AddAssert("the claim waits for the drop", () => !screen.isClaimBound);
        AddUntilStep("the claim is live as the total drops", () => screen.isClaimBound, 60);
        AddUntilStep("the total counts to 5,000", () => screen.totalText!.Text == "5,000", 360);
        AddStep("tap claim", () => screen.claimButton!.SimulateClick());
        AddAssert("the claim counts once", () => claims == 1 && screen.wasClaimed);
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
