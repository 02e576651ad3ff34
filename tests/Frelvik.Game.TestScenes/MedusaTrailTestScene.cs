/*
 * Runs the medusa trail's displayer through four situations in a row: a podium reward, a
 * petrification, a walk and a chest. Create builds the backdrop, reels, win box and displayer,
 * fills the trail and queues the steps. Record and Petrification make the data that a real spin
 * would supply. The steps build on one another, since ended and gained grow through the whole run
 * and their counts show which win has finished, so a step cannot be moved or removed without
 * adjusting the later checks.
 */
using System.Numerics;
using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.Features.BoardGames.Medusa.Themes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The medusa trail over fv_medusatrail's own reels in a Greek temple: the trail opens on tile 3;
/// a paid spin hops the hero to a times-3 podium, whose reward flies into the win box; a medusa
/// turns her four neighbours to stone wilds; the hero walks to the last podium and on to the
/// chest, whose screen pays the chest and rolls the trail back to a new start.
/// </summary>
public sealed class MedusaTrailTestScene : Frelvik.Platform.Hosting.TestScene
{
    // The reels' window symbols, one string of kinds (OddsData values) per reel, top first; 0 is the medusa.
    private static readonly string[] Grid = ["4 5 2", "6 3 7", "1 0 5", "3 2 6", "7 8 4"];

    /// <summary>
    /// Receives the value each win hands back when it ends. The steps wait for a count of 1, 2 and
    /// then 3, so a win that ended twice would upset the waits after it.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly List<long> gained = [];
    private readonly List<Reel> reels = [];
    private MedusaSideExperienceDisplayer displayer = null!;
    private MachineSettings settings = null!;
    /// <summary>
    /// Record hands out this very array and not a copy, so every record in the run describes the
    /// same trail. It is filled in Create, before any step runs.
    /// </summary>
    private int[] trail = [];

    public override string? DefaultMachine => MedusaTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);
        MedusaTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Temple(root);
        var machine = new SceneObject("Machine", root);
        // Stand receives the empty reels list and fills it; the petrification steps index into it
        // later. The scale of 620/900 shrinks the reels to about 0.69 of their size.
        settings = SceneReels.Stand(root, Machine!, resources, machine, new Vector3(0f, -150f, 0f), new Vector3(620f / 900f), Grid, reels);

        WinBox(machine);
        displayer = MedusaSideExperienceDisplayer.Create(settings, machine);
        displayer.Object.LocalPosition = new Vector3(0f, 330f, -5f);
        displayer.Object.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        displayer.SetOnDisplayWinGain(gained.Add);
        // Tiles not listed below keep the code 0. The highest index used is 48, so TRAIL_LENGTH
        // must be at least 49 or the loop throws.
        trail = new int[MedusaSideExperience.TRAIL_LENGTH];
        foreach (var (tile, code) in new[] { (1, 6), (2, 1), (4, 7), (6, 3), (7, 2), (9, 6), (12, 10), (15, 8), (20, 1), (48, 9) })
        {
            trail[tile] = code;
        }

        AddStep("the trail opens on tile 3", () => displayer.DisplayInitialState(Record(3)));
        // The lambda captures this counter and raises it at each check, so the wait passes on the
        // 30th check, well inside the limit of 100.
        var wait = 0;
        AddUntilStep("the player looks at the trail", () => ++wait >= 30, 100);
        AddStep("a paid spin hops to the times-3 podium", () => displayer.DisplaySideExperienceOnSpinStart(Spin(Record(4, reward: 600))));
        // A hub that does not exist yet counts as alpha 0 and keeps the wait going. The threshold
        // of 0.99 avoids comparing a faded float with exactly 1.
        AddUntilStep("the hop lands and the hub shows the multiplier", () => (displayer.rewardHub?.Tint.A ?? 0f) > 0.99f, 200);
        // The record is built again with the values of the hop, position 4 and reward 600, so both
        // calls describe the same spin. Single throws unless the set holds exactly one medusa
        // result.
        AddStep("the multiplier's coins fly to the win box", () => displayer.DisplaySideExperience(new MedusaSideExperienceWin(600, Record(4, reward: 600).GetSideExperiencesResultData().OfType<MedusaSideExperienceResultData>().Single()), false, ended.Add));
        // This checks the count and the 600 coins only; that the win handed back 0 is checked by
        // the last assertion.
        AddUntilStep("the win ended with 0 after its 600 coins", () => ended.Count == 1 && gained.SequenceEqual([600L]), 400);
        // Petrification is called when the step runs, so it picks up the symbols that stand on the
        // reels at that moment.
        AddStep("the medusa's gaze turns her neighbours to stone", () => displayer.DisplaySideExperience(Petrification(), false, ended.Add));
        AddUntilStep("the stone wilds stand", () => ended.Count == 2, 400);
        // The pairs are zero-based reel and row around the medusa at (2, 1): left, above, below
        // and right. They must match the cells listed in Petrification.
        AddAssert("the four neighbours are wilds", () => new[] { (1, 1), (2, 0), (2, 2), (3, 1) }.All(c => reels[c.Item1].symbolList[c.Item2].symbolIndex == (int)OddsData.SYMBOLS.WILD));
        AddStep("the hero stands on the last podium", () => displayer.DisplayInitialState(Record(49)));
        var look = 0;
        AddUntilStep("the player sees the chest ahead", () => ++look >= 30, 100);
        // The record already carries position 0, the start of the new trail, and isLastTile is
        // what marks this spin as the walk to the chest.
        AddStep("the fiftieth spin walks to the chest", () => displayer.DisplaySideExperienceOnSpinStart(Spin(Record(0, reward: 4_250, last: true))));
        // Only time is measured here, 70 checks, not the hero's position, so a longer walk needs a
        // larger number.
        var walk = 0;
        AddUntilStep("the hero reaches the chest", () => ++walk >= 70, 200);
        // The win's own amount is 0 while the 4,250 travels in pendingReward, and the last
        // assertion expects that sum among the gains.
        AddStep("the chest opens", () => displayer.DisplaySideExperience(new MedusaSideExperienceWin(0, Record(0, reward: 4_250, last: true).GetSideExperiencesResultData().OfType<MedusaSideExperienceResultData>().Single()), false, ended.Add));
        AddUntilStep("the chest's coins reach the win box and the new trail is laid", () => ended.Count == 3, 1200);
        // The exact sequence rules out a second payment: 600 from the podium, 4,250 from the chest
        // and nothing for the petrification.
        AddAssert("the chest paid once, every win ended with 0", () => gained.SequenceEqual([600L, 4_250L]) && ended.All(e => e == 0));
    }

    /// <summary>
    /// Each call makes a new result set shaped by the machine's settings, so it can be used only
    /// after Create has assigned them.
    /// </summary>
    private ResultSet Record(int position, long reward = 0, bool last = false)
    {
        var set = new ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
        set.AddSideExperienceResultData(new MedusaSideExperienceResultData { playerPosition = position, rewardsArray = trail, pendingReward = reward, isLastTile = last });
        return set;
    }

    private static SpinResult Spin(ResultSet set) => new(set);

    // The medusa at reel 3's middle and her four neighbours, as the reel part leaves them.
    private MedusaSideExperienceWin Petrification()
    {
        // Five cells are listed, the medusa and her neighbours, with the flag true only for the
        // centre at reel 2, row 1, which is the 0 in the Grid string "1 0 5".
        var cells = new List<MedusaSideExperienceSymbolData>();
        foreach (var (reel, row, medusa) in new[] { (1, 1, false), (2, 0, false), (2, 1, true), (2, 2, false), (3, 1, false) })
        {
            var symbol = reels[reel].symbolList[row];
            // The symbol's current index is stored as the original before the win is shown,
            // because the display changes the neighbours to wilds.
            cells.Add(new MedusaSideExperienceSymbolData { isMedusa = medusa, symbol = symbol, reel = reels[reel], originalSymbolIdentifier = symbol.symbolIndex });
        }

        return new MedusaSideExperienceWin(0, cells);
    }

    private static void WinBox(SceneObject machine)
    {
        var box = new SceneObject("WinBox", machine) { LocalPosition = new Vector3(260f, -470f, -2f) };
        new SceneObject("Plate", box) { SortingOrder = 100 }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(340f, 100f), CornerRadius = 24f, Color = Hex("#3a2a10"), GradientBottom = Hex("#120c04") });
        // Has no view of its own: it is a bare object within the box, 14 units below the plate's
        // centre.
        new SceneObject("Win", box) { LocalPosition = new Vector3(0f, -14f, 0f) };
    }

    /// <summary>
    /// A string that does not parse gives white instead of an exception, so a mistyped colour shows
    /// up as a white shape.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    // A Greek temple at dusk: a warm sky over the sea, marble columns on both sides and the steps below.
    private static void Temple(SceneObject root)
    {
        // The sorting orders rise from -90 for the sky to -86 for the steps, which stacks the
        // temple from back to front and leaves all of it below order 0.
        var temple = new SceneObject("Temple", root) { SortingOrder = -90 };
        temple.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Hex("#2b5f8a"), GradientBottom = Hex("#f3c98b") });
        new SceneObject("Sun", temple) { LocalPosition = new Vector3(0f, 80f, 0f), SortingOrder = -89 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(900f, 900f), Color = Hex("#fff1c9").WithAlpha(0.35f), Feather = 300f });
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 2; i++)
            {
                // Gives columns at x = 820 and 950 on the right and at -820 and -950 on the left.
                var x = side * (820f + (i * 130f));
                new SceneObject("Column", temple) { LocalPosition = new Vector3(x, -40f, 0f), SortingOrder = -88 }
                    .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(90f, 900f), Color = Hex("#f4efe6"), GradientBottom = Hex("#b9ae9c") });
                // A column is 900 high around y = -40, so its top is at 410; the capital, 36 high
                // around 420, reaches down to 402 and covers the joint.
                new SceneObject("Capital", temple) { LocalPosition = new Vector3(x, 420f, 0f), SortingOrder = -87 }
                    .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(130f, 36f), CornerRadius = 10f, Color = Hex("#f8f4ec"), GradientBottom = Hex("#c9bda6") });
            }
        }

        // The steps span y = -560 to -440 and sort above the columns, so they hide the column
        // feet, which end at -490.
        new SceneObject("Steps", temple) { LocalPosition = new Vector3(0f, -500f, 0f), SortingOrder = -86 }
            .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 120f), Color = Hex("#e8dcc4"), GradientBottom = Hex("#a89878") });
    }
}
