using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The special gift's screen as the lobby opens it: the gift's coins, premium coins and levels on
/// the framed panel under its gift box; a tap on claim hands the claim over once (a second tap does
/// nothing) and the screen closes.
/// </summary>
public sealed class GiftScreenTestScene : TestScene
{
    private int claims;

    public override string Name => "SpecialGift";

    public FVSpecialGiftScreen? Screen { get; private set; }

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        GiftScreenTemplates.Register(Engine);
        Screen = Engine.Instantiate(Engine.Templates.Get(GiftScreenTemplates.SPECIAL_GIFT_SCREEN)!, root).Get<FVSpecialGiftScreen>()!;
        var gift = new SpecialGift("Thanks for playing! Enjoy your gift") { Coins = 250_000, PremiumCoins = 20, Levels = 1 };
        Screen.Show(gift, _ =>
        {
            claims++;
            Screen.Close();
        });

        AddAssert("the gift's amounts are shown", () => Screen.coinsLabel!.Text == "250,000" && Screen.premiumCoinsLabel!.Text == "20" && Screen.levelsLabel!.Text == "+1 LEVEL");
        var held = 0;
        AddUntilStep("the screen waits for the player", () => ++held > 60, 90);
        AddStep("tap claim twice", () =>
        {
            Screen.claimButton!.SimulateClick();
            Screen.claimButton.SimulateClick();
        });
        AddAssert("the claim counts once", () => claims == 1 && Screen.wasClaimed);
        AddUntilStep("the screen closes", () => !Screen.IsAlive || Screen.screen!.isClosing, 120);
    }
}
