using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A link promotion's screen: the sale banner, its name and the action button; a tap on the button
/// opens the link once through the browser helper (recorded here, no browser opens) and closes the screen.
/// </summary>
public sealed class PromotionScreenTestScene : TestScene
{
    private readonly List<Uri> opened = [];
    private Action<Uri>? kept;

    public override string Name => "Promotion";

    public PromotionScreen? Screen { get; private set; }

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        kept = Tools.BrowserLauncher;
        Tools.BrowserLauncher = opened.Add;
        PromotionScreen.Register(Engine);
        Screen = Engine.Instantiate(Engine.Templates.Get(PromotionScreen.TEMPLATE)!, root).Get<PromotionScreen>()!;
        var data = new PromotionData { promotionType = AdManager.URL_PROMOTION, promotionName = "Spin the new machines this weekend!", url = "https://example.invalid/weekend" };
        Screen.onPress += Tools.openUrl;
        data.loadPromotionTexture(picture => Screen.Construct(picture, data, AdManager.OPENED_LOBBY_PLACEMENT, null), Screen.Close);

        AddAssert("the promotion's name and action are shown", () => Screen.titleLabel!.Text == data.promotionName && Screen.actionLabel!.Text == "LEARN MORE");
        var held = 0;
        AddUntilStep("the screen waits for the player", () => ++held > 60, 90);
        AddStep("tap the action twice", () =>
        {
            Screen.actionButton!.SimulateClick();
            Screen.actionButton.SimulateClick();
        });
        AddAssert("the link opens once", () => opened.Count == 1 && opened[0].AbsoluteUri == data.url);
        AddUntilStep("the screen closes", () => !Screen.IsAlive || Screen.screen!.isClosing, 120);
        AddStep("the browser helper is put back", () => Tools.BrowserLauncher = kept!);
    }
}
