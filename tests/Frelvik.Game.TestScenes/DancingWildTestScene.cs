/*
 * Plays the walking dancer from her entrance to her hand-over and checks where she stands after
 * each move. Create builds the window and a fixed grid first, then queues steps whose lambdas run
 * later, in the order they were added. Those steps share three fields: the window gives reel
 * positions, the displayer made in the first step is driven by the later ones, and the ended list
 * records each call of the win's end callback. The order matters, because each follow-up spin
 * moves the dancer on from the reel where the last one left her.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The walking dancer on a still 5 × 3 window of fv_moonlitdance: the built-in dancer steps out over
/// the fifth reel and dances, walks one reel left at each of four follow-up spins (walk, then her
/// dance again), and at the next spin start is handed to the first reel; the win ends once with 0.
/// </summary>
public sealed class DancingWildTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Each end callback appends its amount, so the list shows both how often the win ended and
    /// with what.
    /// </summary>
    private readonly List<long> ended = [];
    private DancingWildSideExperienceDisplayer displayer = null!;
    private WildReelWindow window = null!;

    public override string? DefaultMachine => "fv_moonlitdance";

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, root.Engine.Log);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        ResourceManager.Slot.Install(resources);
        // Has to come before the first step, which fetches the dancer and nudge templates by name.
        DancingWildTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Ballroom(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        var machine = new SceneObject("Machine", root);
        window = new WildReelWindow(machine, settings, WildReelWindow.Hex("#c5cae9"), WildReelWindow.Hex("#3949ab"), WildReelWindow.Hex("#1b2452"), WildReelWindow.Hex("#070a1c"));
        // One inner list per reel, three symbols each. Only the last reel is all WILD, matching
        // the reel index 4 that the win data names below.
        var grid = new ResultSet(settings.data.heightConfiguration, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        grid.setActualSymbols(
        [
            ["NORMAL_1", "NORMAL_5", "NORMAL_3"],
            ["NORMAL_6", "NORMAL_2", "NORMAL_8"],
            ["NORMAL_4", "NORMAL_7", "NORMAL_1"],
            ["NORMAL_3", "NORMAL_6", "NORMAL_2"],
            ["WILD", "WILD", "WILD"],
        ]);
        window.Show(grid);

        AddStep("a wild fills the fifth reel: the dancer steps out and dances", () =>
        {
            displayer = machine.Add(new DancingWildSideExperienceDisplayer
            {
                m_Reels = [.. window.Reels],
                m_DancingWildPrefab = Engine.Templates.Get(DancingWildTemplates.DANCER),
                m_DancingWildFreeSpinsPrefab = Engine.Templates.Get(DancingWildTemplates.FREE_SPINS_DANCER),
                m_NudgeParticle = Engine.Templates.Get(DancingWildTemplates.NUDGE),

                // One reel's width in this window.
                distanceToMoveLady = window.Reels[3].Object.Position.X - window.Reels[2].Object.Position.X,
            });
            // Reel indices count from zero, so 4 is the fifth reel.
            displayer.DisplaySideExperience(new DancingWildSideExperienceWin(SideExperienceWinPosition.AFTER_LINE_DISPLAY, new DancingWildSideExperienceResultData([4], false)), false, ended.Add);
        });
        // The list pattern matches exactly one entry equal to 0, so a second callback or another
        // amount keeps the step waiting until its limit of 600.
        AddUntilStep("she has danced and the win ended once with 0", () => ended is [0] && displayer.m_ActiveDancingWilds.Count == 1, 600);
        for (var step = 1; step <= 4; step++)
        {
            // Step 1 gives reel 3 and step 4 gives reel 0. The copy is declared inside the loop
            // because the lambdas run after it has finished, when a captured step would read 5.
            var reel = 4 - step;
            AddStep($"follow-up spin {step}: she walks to reel {reel}", () =>
            {
                displayer.DisplaySideExperienceOnFollowUpSpin(null!);
            });
            // The assert that follows looks only once, so the walk has to be over within these 150
            // frames.
            Hold($"she walks and dances on reel {reel}", 150);
            // Checks the recorded index and the drawn position, as either could change without the
            // other; half a unit of difference is allowed.
            AddAssert($"she stands over reel {reel}", () =>
                displayer.m_ActiveDancingWilds[0].reelIndex == reel
                && MathF.Abs(displayer.m_ActiveDancingWilds[0].obj.Position.X - window.Reels[reel].Object.Position.X) < 0.5f);
        }

        AddStep("the next spin starts: she is handed to the first reel", () =>
        {
            displayer.DisplaySideExperienceOnSpinStart(null!);
        });
        // Matching the start of the name also accepts a dancer whose name carries a suffix after
        // the template's.
        AddAssert("no dancer is left on the floor and the first reel holds her", () =>
            displayer.m_ActiveDancingWilds.Count == 0 && window.Reels[0].Object.Children.Any(c => c.Name.StartsWith(DancingWildTemplates.DANCER, StringComparison.Ordinal)));
        // Asked again at the end, since the follow-up spins and the hand-over could also have
        // called back.
        AddAssert("the win ended only once", () => ended.Count == 1);
    }

    // The moonlit ballroom behind the window: a night sky, the moon, and the dance floor.
    private static void Ballroom(SceneObject root)
    {
        // The layers run from -90 to -87, back to front: sky, glow, moon, floor.
        var hall = new SceneObject("Ballroom", root) { SortingOrder = -90 };
        hall.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = WildReelWindow.Hex("#1b2452"), GradientBottom = WildReelWindow.Hex("#070a1c") });
        new SceneObject("MoonGlow", hall) { LocalPosition = new Vector3(-700f, 380f, 0f), SortingOrder = -89 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(420f, 420f), Color = WildReelWindow.Hex("#3a4a8a").WithAlpha(0.5f), Feather = 90f });
        new SceneObject("Moon", hall) { LocalPosition = new Vector3(-700f, 380f, 0f), SortingOrder = -88 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(180f, 180f), Color = WildReelWindow.Hex("#f3f1dc"), GradientBottom = WildReelWindow.Hex("#c9cde8"), Feather = 4f });
        new SceneObject("DanceFloor", hall) { LocalPosition = new Vector3(0f, -480f, 0f), SortingOrder = -87 }
            .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 300f), Color = WildReelWindow.Hex("#2a2350"), GradientBottom = WildReelWindow.Hex("#0c0920") });
    }

    // Keeps the scene as it is for a number of frames, so each moment is seen.
    private void Hold(string name, int frames)
    {
        // Minus one means not started. The count begins at the first poll, because this method
        // runs while the scene is being built, well before its step's turn.
        var start = -1L;
        AddUntilStep(name, () =>
        {
            var now = Engine.Current.Time.FrameCount;
            start = start < 0 ? now : start;
            // If the first poll is at frame 900 and the hold is 150, this turns true at frame
            // 1050. The limit has 10 frames to spare so that the wait does not run out first.
            return now - start >= frames;
        }, frames + 10);
    }
}
