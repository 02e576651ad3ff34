using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Images;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Facebook-connect promotion with the local server's picture (content/promo_facebook.png): the
/// connect band over the picture's lower sixth, the close button on its corner. A press on the band
/// with no social network at hand keeps the popup; a good log-in hands its 100,000 coins and 10
/// premium coins to the opener once and closes it. With <c>--arg stay=yes</c> the popup stays up.
/// </summary>
public sealed class FacebookPromotionTestScene : TestScene
{
    private readonly List<(long Coins, long Premium)> paid = [];

    public override IReadOnlyList<SceneArgument> Arguments => [new("stay", "no", "yes: the popup stays up for a look or a screenshot")];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        WinSceneServices.Install(Engine);
        PromotionTemplates.Register(Engine);
        var data = new FacebookPromotionData();
        var path = Path.Combine(AppContext.BaseDirectory, "content", "promo_facebook.png");
        var picture = (File.Exists(path) ? Engine.Pictures.Decode("promo_facebook.png", File.ReadAllBytes(path)) : null) ?? new Picture("promo_facebook.png", new ImageInfo(ImageFormat.Png, 1000, 600));
        data.Hold("promo_facebook.png", picture, 100_000, 10);
        var screen = Engine.Instantiate(Engine.Templates.Get(FacebookPromotionData.PREFAB_NAME)!, root).Get<FacebookPromotionScreen>()!;
        screen.onFacebookConnectDone = (coins, premium) => paid.Add((coins, premium));
        AddStep("the promotion shows its picture", () => PromotionScreenSetup.Show(screen, data, "Store Closed", null));
        AddAssert("the connect band covers the picture's lower sixth", () => screen.button!.Object.LocalPosition.Y == -250f);
        var held = 0;
        AddUntilStep("the popup waits for the player", () => ++held > 60, 90);
        if (Argument("stay") == "yes")
        {
            return;
        }

        AddStep("press the connect band with no social network", () => screen.button!.SimulateClick());
        AddAssert("the popup stays and pays nothing", () => screen.IsAlive && screen.myScreen is { isClosing: false } && paid.Count == 0);
        AddStep("the log-in succeeds", screen.onFacebookLoginSuccess);
        AddUntilStep("the popup closes", () => !screen.IsAlive, 120);
        AddAssert("the amounts went to the opener once", () => paid.SequenceEqual([(100_000L, 10L)]));
    }
}
