using Frelvik.Game.Bonuses.Roulette;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The roulette bonus for a score given by <c>--arg score=N</c>: it waits for SPIN, the outer ring
/// stops the base value under the needle, the ball drops into the multiplier's pocket, the win
/// counts up to the score, and 20 seconds after the press the screen closes and hands it back.
/// </summary>
public sealed class RouletteBonusTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly List<long> ends = [];
    private RoulletteBonus bonus = null!;
    private ScenePointer? pointer;
    private int score;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "700", "the bonus score the wheels show (10 to 700; others show as 10 x 1)"),
    ];

    protected override void Create(SceneObject root)
    {
        Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        score = IntArgument("score", 0, 1_000_000);
        RouletteBonusTemplate.Register(root.Engine);
        var machine = new SceneObject("Machine", root);
        var opened = root.Engine.Instantiate(root.Engine.Templates.Get(RouletteBonusTemplate.TEMPLATE)!, machine);
        bonus = opened.Get<RoulletteBonus>()!;
        bonus.StartBonus(score, ends.Add);

        AddUntilStep("the roulette waits for SPIN", () => bonus.IsWaitingForSpin);
        AddStep("press SPIN", () => Pointer().Tap(RouletteBonusTemplate.SpinButtonAt));
        AddUntilStep("the outer ring stops its base value under the needle and the win counts to it", () => bonus.displayedScoreProp == (int)bonus.sco, maxFrames: 900);
        AddUntilStep("the ball lands in the drawn multiplier's pocket", () => bonus.GameEnded, maxFrames: 600);
        AddAssert("the ball lies in that pocket", BallInDrawnPocket);
        AddUntilStep("the win counts up to the score", () => bonus.displayedScoreProp == (int)bonus.sco * (int)bonus.mul, maxFrames: 120);
        AddUntilStep("20 seconds after the press the screen closes and hands the score back once", () => ends.Count == 1 && ends[0] == score, maxFrames: 600);
    }

    // The ball's angle about the wheel, in the pocket walls' frame, within the drawn multiplier's quarter.
    private bool BallInDrawnPocket()
    {
        var centre = bonus.BallController!.Parent!.Position;
        var at = bonus.BallController.Position - centre;
        var degrees = (MathF.Atan2(at.Y, at.X) * 180f / MathF.PI) - bonus.Spikes!.LocalEulerAngles.Z - RouletteBonusTemplate.PocketCentre((int)bonus.mul);
        var off = ((degrees % 360f) + 540f) % 360f - 180f;
        Engine.Log.Info($"the ball lies {off:F0} degrees from the middle of the x{(int)bonus.mul} pocket");
        return MathF.Abs(off) < 45f;
    }

    private static void Install(Engine engine)
    {
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        ScreenManager.Slot.Install(new ScreenManager());
        ToolkitTemplates.Register(engine);
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
