using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Themes.Ambient;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fiery phoenix's respin look over a machine's reels: a run of 5 respins lights the first
/// reel's golden frame, shuffles its split onto the three cells and announces it, the machine shakes
/// and the phoenix rises over the column and shines. Two symbols stick on a purple glow, the popup
/// counts the respins down to the last spin, and the sticky look's end hands over: finishing frames
/// go behind the held symbols and onto the column, the phoenix fades away and control comes back once.
/// </summary>
public sealed class PhoenixTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int Respins = 5;

    private readonly List<SceneObject> held = [];
    private readonly List<SceneObject> glows = [];
    private FieryPhoenixRespinAnimationController controller = null!;
    private ReelSystem reels = null!;
    private SceneObject?[][] grid = [];
    private SceneObject? phoenix;
    private int completions;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        ToolkitTemplates.Register(engine);
        RespinTemplates.Register(engine);
        PhoenixTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        var machine = new SceneObject("Machine", root);
        Backdrop(machine);
        var settings = Frelvik.Game.SpinEngine.Content.BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        (reels, _) = RespinReels.Build(machine, faces, settings, faces.FirstOrDefault() ?? string.Empty);

        // The reels at the machine's own scale and place, where the look's parts are drawn to sit.
        reels.Object.LocalScale = new Vector3(PhoenixTemplates.REEL_SCALE, PhoenixTemplates.REEL_SCALE, 1f);
        reels.Object.LocalPosition = new Vector3(0f, PhoenixTemplates.PhoenixPlace.Y, 0f);
        Layer(reels);
        var experience = engine.Templates.Instantiate(RespinSideExperienceDisplayer.TEMPLATE, PhoenixTemplates.TAG, machine)!;
        controller = experience.Get<FieryPhoenixRespinAnimationController>()!;
        controller.SetMachineSettings(settings, machine);
        controller.setReelSystemForFrame(reels);
        grid = reels.reelsList.Select(r => new SceneObject?[r.symbolList.Count]).ToArray();

        AddStep($"a run of {Respins} respins opens", () => controller.StartRoutine(controller.runFirstRunOfExperience(new RespinSideExperienceWin(reels, 0, [], false, null), () => completions++, Respins)));
        AddUntilStep("the golden frame lights the first reel", () => controller.animationRunner?.goldenFrame is { Tint.A: > 0.9f }, 120);
        AddUntilStep($"the column's numbers stop on a split of {Respins}", () => Numbers().Sum() == Respins && Numbers().All(n => n is >= 1 and <= 3), 400);
        AddUntilStep($"the popup announces {Respins} respins won", () => controller.respinPopup is { CurrentLook: "first" } p && p.Text?.Text == Respins.ToString(System.Globalization.CultureInfo.InvariantCulture), 300);
        AddUntilStep("the phoenix rises over the column and control comes back", () => completions == 1 && controller.phoenix is not null, 900);
        AddUntilStep("the phoenix shines", () => controller.phoenix?.GetInChildren<PhoenixShineSpriteAnimator>()?.m_Material is not null, 60);
        AddStep("two symbols stick on their glows", () => Stick((2, 1), (3, 0)));
        AddStep("respin 1 starts", () => controller.StartRoutine(controller.runRespinsLeftPopup(Respins)));
        AddUntilStep($"the popup shows {Respins - 1} respins left", () => controller.respinPopup is { CurrentLook: "left" } p && p.Text?.Text == (Respins - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 200);
        AddWaitStep(120);
        AddStep("the last respin starts", () => controller.StartRoutine(controller.animateLastRespin(1)));
        AddUntilStep("the popup shows the last spin", () => controller.respinPopup is null || controller.respinPopup.CurrentLook == "last", 200);
        AddWaitStep(150);
        AddStep("the sticky look hands the end over", () =>
        {
            phoenix = controller.phoenix;
            controller.StartRoutine(controller.runEndOfExperienceFromStickyExperience(held, grid, () => completions++, 4_000, glows));
        });
        AddUntilStep("the finishing frames stand behind the held symbols", () => grid[2][1]?.Name.StartsWith(PhoenixTemplates.FINISH_SYMBOL_TEMPLATE, StringComparison.Ordinal) == true, 200);
        AddUntilStep("the phoenix fades away and the column is framed", () => reels.reelsList[0].reelObjects.Count == 3 && phoenix is { IsAlive: false }, 400);
        AddUntilStep("control comes back once", () => completions == 2, 400);
        AddWaitStep(120);
        AddAssert("and only once", () => completions == 2);
    }

    private void AddWaitStep(int frames)
    {
        var left = 0;
        AddStep("a moment passes", () => left = frames);
        AddUntilStep("…", () => --left <= 0, frames + 1);
    }

    private int[] Numbers() =>
        controller.animationRunner?.changingNumbersObjectsArray.Select(n => n?.Get<RespinNumbersShuffleGraphicScript>() is { ShownNumbers.Count: > 19 } s ? s.ShownNumbers[^1] : 0).ToArray() ?? [];

    // The cells stand in front of their strips, so that the finishing frames the end places just
    // behind a held symbol or a column cell still show in front of the strips.
    private static void Layer(ReelSystem system)
    {
        foreach (var cell in system.reelsList.SelectMany(r => r.symbolList))
        {
            cell.Object.LocalPosition += new Vector3(0f, 0f, -6f);
        }
    }

    private void Stick(params (int Reel, int Row)[] cells)
    {
        foreach (var (reel, row) in cells)
        {
            var cell = reels.reelsList[reel].symbolList[row];
            var glow = Engine.Templates.Instantiate(PhoenixTemplates.GLOW_TEMPLATE, null, cell.Object.Parent)!;
            glow.Position = cell.Object.Position + new Vector3(0f, 0f, 0.5f);
            glow.GetInChildren<FieryPhoenixPurpleShineScript>()!.startAnimation();
            glows.Add(glow);

            var sticky = new SceneObject($"Held{reel}{row}", cell.Object.Parent) { SortingOrder = cell.Object.SortingOrder + 2 };
            sticky.Position = cell.Object.Position + new Vector3(0f, 0f, -1f);
            var face = cell.sprite?.Sprite ?? string.Empty;
            var view = sticky.Add(new SpriteView { Size = new Vector2(144f, 144f), Sprite = face });
            var clips = sticky.Add(new SpriteAnimation { Target = view });
            clips.Clips.Add(new SpriteClip(PhoenixTemplates.TRANSITION_CLIP, [face], 12f, loop: false));
            held.Add(sticky);
            grid[reel][row] = sticky;
        }
    }

    // The machine's backdrop: an ember sky behind the reels, the object the opening shakes.
    private static void Backdrop(SceneObject machine)
    {
        var background = new SceneObject(FieryPhoenixRespinAnimationController.BACKGROUND_NAME, machine) { SortingOrder = -90 };
        background.Add(new ShapeView { Size = new Vector2(2000f, 1160f), Color = Color.FromBytes(58, 10, 42), GradientBottom = Color.FromBytes(194, 65, 12) });
        var sun = new SceneObject("Sun", background) { LocalPosition = new Vector3(0f, -520f, 0f), SortingOrder = -89 };
        sun.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1400f, 500f), Color = Color.FromBytes(255, 157, 46, 115), Feather = 260f });
    }
}
