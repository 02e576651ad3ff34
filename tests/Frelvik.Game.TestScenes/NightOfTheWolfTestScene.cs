/*
 * Plays a whole moon bar win against the real displayer, with hand-made result records in place of
 * a spin. Create stands the reels and builds the displayer from their settings, then queues the
 * steps; each win is made by Win, which marks three cells and wraps them with a record. The
 * displayer reports the end of a win by adding its amount to the ended list, and the steps wait on
 * that list's length to know when to go on. The picking game is reached through the displayer's
 * open screen and played by simulated clicks.
 */
using System.Numerics;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The moon bar over fv_nightofthewolf's own reels in a moonlit forest: the bar opens at 94 moons;
/// a spin of three moons sends their values flying into the bar; the next three fill it, the sliced
/// wolf rises away slice by slice and the wolf picking game opens; the player goes, picks the wolves
/// and collects, and the bar empties as the win ends with the bar's base times the multiplier.
/// </summary>
public sealed class NightOfTheWolfTestScene : Frelvik.Platform.Hosting.TestScene
{
    // The reels' window symbols, one string of kinds (OddsData values) per reel, top first; 14 is the moon.
    private static readonly string[] Grid = ["14 0 2", "5 14 7", "3 6 14", "12 4 1", "13 7 6"];

    /// <summary>
    /// Final amounts in the order the wins ended. Both DisplaySideExperience calls pass ended.Add,
    /// so the count tells how many wins are over.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly List<Reel> reels = [];
    private NightOfTheWolfSideExperienceDisplayer displayer = null!;
    private MachineSettings settings = null!;

    public override string? DefaultMachine => NightOfTheWolfTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);

        NightOfTheWolfTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Forest(root);
        var machine = new SceneObject("Machine", root);
        // Fills reels as well as returning the settings. Win indexes that list and the displayer
        // needs the settings, so this has to come before both.
        settings = SceneReels.Stand(root, Machine!, resources, machine, new Vector3(0f, -80f, 0f), new Vector3(700f / 900f), Grid, reels);

        displayer = NightOfTheWolfSideExperienceDisplayer.Create(settings, machine);
        displayer.Object.LocalPosition = new Vector3(0f, 400f, -5f);
        AddStep("the bar opens at 94 moons", () =>
        {
            var initial = new ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
            initial.AddSideExperienceResultData(new NightOfTheWolfSideExperienceResultData { barProgression = 94, collectValue = 235f });
            displayer.DisplayInitialState(initial);
        });
        // The figures continue from the opening state: 94 + 3 moons = 97, and 235 + 3 × 2.5 =
        // 242.5, where 2.5 is the value Win puts on each moon.
        AddStep("three moons land", () => displayer.DisplaySideExperience(Win(new() { barProgression = 97, collectValue = 242.5f }), false, ended.Add));
        AddUntilStep("their values flew into the bar", () => ended.Count == 1 && displayer.itemsToDestroyOnNextSpin.Count == 3, 200);
        // Brings the bar to 97 + 3 = 100 and the collected value to 242.5 + 7.5 = 250. The reward
        // is 251 on purpose of the check below: 251 × 7 = 1757, whereas the collected value would
        // give 250 × 7 = 1750, so the two sources can be told apart.
        AddStep("three more fill the bar", () => displayer.DisplaySideExperience(Win(new() { barProgression = 100, collectValue = 250f, spinReward = 251, numberOfPicks = 3, pickingMultiplier = 7 }), false, ended.Add));
        AddUntilStep("the sliced wolf gives way to the picking game", () => Game() is not null, 600);
        // The click is part of the condition: while the button is missing or disabled the test is
        // false and is tried again, and once it is enabled Press clicks it and returns true, which
        // ends the step.
        AddUntilStep("the player presses GO", () => Game()!.goButton is { Enabled: true } go && Press(go), 200);
        // Three rounds, to match numberOfPicks in the record above. Find takes the first enabled
        // wolf in list order, and a round waits for as long as none is enabled.
        for (var pick = 0; pick < 3; pick++)
        {
            AddUntilStep("the player picks a wolf", () => Game()!.clickableItems.Find(b => b.Enabled) is { } wolf && Press(wolf), 400);
        }

        AddUntilStep("the summary counts up the total", () => Game()?.summary?.collect is { Enabled: true }, 600);
        // Counts checks of the condition, not seconds: the step passes on the 60th, well inside
        // its limit of 200.
        var looked = 0;
        AddUntilStep("the player looks at the total for a while", () => ++looked >= 60, 200);
        AddStep("the player collects", () => Game()!.summary!.collect!.SimulateClick());
        // The second entry is the filled bar's win; the first came from the three moons that only
        // moved the bar to 97.
        AddUntilStep("the win ended with 251 × 7", () => ended.Count == 2 && ended[1] == 1757, 300);
        AddAssert("the bar's coins are gone", () => displayer.BarCoinValue == 0f);
    }

    /// <summary>
    /// Returns true so that a click can stand at the end of a condition and finish its step.
    /// </summary>
    private static bool Press(Frelvik.Platform.Ui.UiButton button)
    {
        button.SimulateClick();
        return true;
    }

    /// <summary>
    /// Null until the displayer has opened its picking screen. The step that waits for a non-null
    /// result must therefore pass before the later ones use it with "!".
    /// </summary>
    private NightOfTheWolfPickingGame? Game() => displayer.OpenPickingScreen?.Get<NightOfTheWolfPickingGame>();

    // Three moons on the grid, labelled as the reel part labels them.
    private NightOfTheWolfSideExperienceWin Win(NightOfTheWolfSideExperienceResultData record)
    {
        var moons = new List<NightOfTheWolfSideExperienceSymbolData>();
        // These (reel, row) pairs are the cells that hold 14 in Grid: the top of the first reel,
        // the middle of the second and the bottom of the third. Changing Grid means changing them
        // too.
        foreach (var (reel, row) in new[] { (0, 0), (1, 1), (2, 2) })
        {
            var moon = new NightOfTheWolfSideExperienceSymbolData { isCollectable = true, collectValueForSymbol = 2.5 };
            var cell = new ResultSymbolData("NORMAL_11", 14, null);
            cell.AddSideExperienceData(moon);
            // The moon's data must already be on the cell here, since the cell is how it reaches
            // the handler. The same moon object then goes into the win, so whatever the handler
            // sets on it is there for the displayer.
            new ReelNightOfTheWolfSideExperience(settings, reels[reel]).HandleResultSymbol(reels[reel].symbolList[row], cell);
            moons.Add(moon);
        }

        return new NightOfTheWolfSideExperienceWin(moons, record, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);
    }

    /// <summary>
    /// A string that can't be parsed gives white instead of an exception, so a mistyped colour
    /// shows up in the picture.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    // A moonlit forest behind the machine: a midnight sky, the full moon's glow and dark pines along the bottom.
    private static void Forest(SceneObject root)
    {
        var forest = new SceneObject("Forest", root) { SortingOrder = -90 };
        forest.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Hex("#1b3266"), GradientBottom = Hex("#03060f") });
        new SceneObject("MoonGlow", forest) { LocalPosition = new Vector3(700f, 330f, 0f), SortingOrder = -89 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(700f, 700f), Color = Hex("#fff6d6").WithAlpha(0.25f), Feather = 220f });
        new SceneObject("Moon", forest) { LocalPosition = new Vector3(700f, 330f, 0f), SortingOrder = -88 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(240f, 240f), Color = Hex("#fff6d6"), GradientBottom = Hex("#e9d38a") });
        // Sixteen pines, 140 apart, from x = -1050 to 1050. The remainder varies their heights
        // without random numbers, so each run draws the same forest: i = 1 gives 220 + 53 = 273, i
        // = 3 gives 220 + 39 = 259.
        for (var i = 0; i < 16; i++)
        {
            var x = -1050f + (i * 140f);
            var height = 220f + ((i * 53) % 120);
            for (var tier = 0; tier < 4; tier++)
            {
                // The four tiers narrow upwards, 150, 120, 90 and 60, and each sits a fifth of the
                // pine's height above the one below. The factor 0.72 allows for the 45° turn: a
                // square's diagonal is about 1.41 times its side, and 0.72 × 1.41 is about 1.
                var width = 150f - (tier * 30f);
                new SceneObject($"Pine{i}_{tier}", forest) { LocalPosition = new Vector3(x, -420f + 40f + (tier * height / 5f), 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f), LocalScale = new Vector3(1f, 0.6f, 1f), SortingOrder = -87 }
                    .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(width * 0.72f, width * 0.72f), Color = Hex("#050b18") });
            }
        }
    }
}
