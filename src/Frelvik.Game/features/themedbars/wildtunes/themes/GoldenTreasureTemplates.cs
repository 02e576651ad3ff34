/*
 * Builds, as one tree of scene objects, the themed stage that a WildTunesSideExperienceDisplayer
 * runs, and registers that builder as a template. Register is the entry: it adds the sound
 * aliases, then hands BuildTemple to the engine's template registry. BuildTemple makes the root
 * and the displayer and passes both through the Build methods, which hang their objects under the
 * root and store references in the displayer's fields. The code sets a starting state and animates
 * nothing itself. Draw orders here are offsets from one base, so the pieces keep their layering
 * when it changes.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.ThemedBars.WildTunes.Themes;

/// <summary>
/// The jungle temple of fv_goldentreasure, registered under its tag and placed on its stage: the
/// explorer's path of keys across the top with its torches and lock, the temple gates, the choice
/// tablets, the layouts of one, two or four machines, the fill screen and the golden treasure tile
/// board, drawn in code with sounds that are aliases of synthesized clips.
/// </summary>
public static partial class GoldenTreasureTemplates
{
    public const string TAG = "fv_goldentreasure";

    public const string STAGE_COMPLETE = "wildtunes_stage_complete";
    public const string BAR_COMPLETE = "wildtunes_bar_complete";
    public const string FINAL_BAR = "wildtunes_final_bar";
    public const string GATE = "wildtunes_gate";
    public const string TORCH = "wildtunes_torch";
    public const string REVEAL = "wildtunes_reveal";
    public const string KEY = "wildtunes_key";
    public const string PICK_WIN = "goldentreasure_pick_win";
    public const string PICK_LOSE = "goldentreasure_pick_lose";

    /// <summary>
    /// Base draw order. The back wall takes 100 to 103, the recesses 200, the frames 639 to 641,
    /// the path starts at 610 and the gates at 680, so a machine drawn between 200 and 639 shows
    /// inside its frame.
    /// </summary>
    private const int Order = 600;

    internal static readonly Color Stone = SceneArt.Hex("#6b6453");
    internal static readonly Color StoneDeep = SceneArt.Hex("#2c281f");
    internal static readonly Color Moss = SceneArt.Hex("#3fa34d");
    internal static readonly Color Gold = SceneArt.Hex("#ffc93c");
    internal static readonly Color GoldDeep = SceneArt.Hex("#8a5a00");
    internal static readonly Color Jungle = SceneArt.Hex("#0f2a16");

    /// <summary>
    /// Maps each theme sound to a clip key. Two names may share a clip, as KEY and PICK_WIN share
    /// Coin, yet stay separate, so one can be given another clip without touching the other.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (STAGE_COMPLETE, SoundKeys.ChimeBig),
        (BAR_COMPLETE, SoundKeys.WinBig),
        (FINAL_BAR, SoundKeys.CoinShower),
        (GATE, SoundKeys.CascadePuff),
        (TORCH, SoundKeys.ChimeSmall),
        (REVEAL, SoundKeys.ChimeBig),
        (KEY, SoundKeys.Coin),
        (PICK_WIN, SoundKeys.Coin),
        (PICK_LOSE, SoundKeys.Deny),
    ];

    /// <summary>The path's markers from left to right: A, B | C, D | E, F (G just past F, Final at the treasure, Z where the explorer rests).</summary>
    public static readonly float[] PathX = [-560f, -220f, -180f, 160f, 200f, 500f, 540f, 600f, -640f];

    /// <summary>Where the layouts put the machines (world units of the 1920 × 1080 stage) and at what scale.</summary>
    public static readonly (string Name, Vector3 At, float Scale)[] Places =
    [
        ("Single", new Vector3(0f, -70f, 0f), 0.62f),
        ("DualUpper", new Vector3(-345f, -70f, 0f), 0.5f),
        ("DualLower", new Vector3(345f, -70f, 0f), 0.5f),
        ("QuadUpperLeft", new Vector3(-330f, 110f, 0f), 0.34f),
        ("QuadUpperRight", new Vector3(330f, 110f, 0f), 0.34f),
        ("QuadLowerLeft", new Vector3(-330f, -250f, 0f), 0.34f),
        ("QuadLowerRight", new Vector3(330f, -250f, 0f), 0.34f),
    ];

    /// <summary>Registers the temple under <see cref="TAG"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The aliases go in before the template, so a temple built from it finds its sound names
        // already known.
        ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        // The method itself is passed, not a built temple, so the tree is made when the registry
        // calls it.
        engine.Templates.Register(WildTunesSideExperienceDisplayer.TEMPLATE, BuildTemple, TAG);
    }

    /// <summary>The whole temple with its displayer, every piece wired.</summary>
    public static SceneObject BuildTemple()
    {
        var root = new SceneObject(WildTunesSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order };
        var d = new WildTunesSideExperienceDisplayer
        {
            hasScene = true,
            stageCompleteVocal = STAGE_COMPLETE,
            regularBarCompleteSound = BAR_COMPLETE,
            finalBarCompleteSound = FINAL_BAR,
            gateCloseSound = GATE,
            gateOpenSound = GATE,
            torchLightSound = TORCH,
            torchLightVocal = TORCH,
            bonusSymbolRevealSound = REVEAL,
            symbolCollectSound = KEY,
            lockShakeSound = KEY,
            seeTheGoldVocal = STAGE_COMPLETE,
            bonusVocal = REVEAL,
            twoMachinesVocal = REVEAL,
            fourMachinesVocal = REVEAL,
            twoMachinesSymbol = "goldentreasure_lantern",
            fourMachinesSymbol = "goldentreasure_chest",
            pickingBonusSymbol = "goldentreasure_goldenidol",
            multiplierBonusSymbol = "goldentreasure_crown",
        };
        // Each call fills its own set of displayer fields and reads none set by another, so a new
        // piece can be one more call, provided it comes before the displayer is attached below.
        BuildBackWall(root, d);
        BuildLayouts(root, d);
        BuildPath(root, d);
        BuildGates(root, d);
        BuildChoice(root, d);
        d.barCompleteScreen = BuildFillScreen(root);
        d.bonusPrefab = BuildTileBonus(root);
        // Attached last, so code that runs when a component joins its object meets filled fields
        // and not nulls.
        root.Add(d);
        return root;
    }

    // The temple's back wall behind the machines: carved stone blocks between two vine-hung pillars.
    private static void BuildBackWall(SceneObject root, WildTunesSideExperienceDisplayer d)
    {
        var wall = new SceneObject("Background", root) { SortingOrder = Order - 500, LocalPosition = new Vector3(0f, -60f, 10f) };
        SceneArt.Rounded(wall, "Wall", new Vector2(1500f, 760f), 30f, SceneArt.Hex("#4a4536"), SceneArt.Hex("#1f1c15"), Vector3.Zero, Order - 500);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 8; col++)
            {
                // Odd rows shift by 94, half the 188 column step, so the joints are staggered: row
                // 0 starts at x -660 and row 1 at -566. Blocks of 176 by 138 on a 188 by 150 grid
                // leave gaps of 12.
                var at = new Vector3(-660f + (col * 188f) + ((row % 2) * 94f), -300f + (row * 150f), 0f);
                SceneArt.Outline(wall, $"Block{row}{col}", ShapeKind.RoundedRectangle, new Vector2(176f, 138f), 3f, SceneArt.Hex("#2b271d").WithAlpha(0.7f), at, Order - 499, 10f);
            }
        }

        for (var side = -1; side <= 1; side += 2)
        {
            SceneArt.Rounded(wall, side < 0 ? "PillarLeft" : "PillarRight", new Vector2(90f, 800f), 12f, Stone, StoneDeep, new Vector3(side * 790f, 0f, 0f), Order - 498);
            for (var v = 0; v < 6; v++)
            {
                SceneArt.Shape(wall, $"Vine{side}{v}", ShapeKind.Ellipse, new Vector2(46f, 30f), Moss, new Vector3((side * 790f) + ((v % 2 == 0 ? -1 : 1) * 24f), 330f - (v * 120f), 0f), Order - 497);
            }
        }

        d.background = wall;
    }

    // The frames of the three layouts and the markers the machines move to.
    private static void BuildLayouts(SceneObject root, WildTunesSideExperienceDisplayer d)
    {
        // Markers are kept by their Places name for the lookups below; renaming an entry there
        // without changing its key here throws KeyNotFoundException, and a repeated name would let
        // the later marker replace the earlier one.
        var markers = new Dictionary<string, SceneObject>();
        foreach (var (name, at, scale) in Places)
        {
            markers[name] = new SceneObject(name + "Marker", root) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        }

        d.singleMachinePositioniningObject = markers["Single"];
        d.dualUpperPositioningObject = markers["DualUpper"];
        d.dualLowerPositioningObject = markers["DualLower"];
        d.quadUpperLeftPositioningObject = markers["QuadUpperLeft"];
        d.quadUpperRightPositioningObject = markers["QuadUpperRight"];
        d.quadLowerLeftPositioningObject = markers["QuadLowerLeft"];
        d.quadLowerRightPositioningObject = markers["QuadLowerRight"];
        (d.singleReelSystemBG, d.singleReelSystemFG) = Frames(root, "Single", [(new Vector3(0f, -70f, 0f), new Vector2(800f, 600f))]);
        (d.dualReelSystemBG, d.dualReelSystemFG) = Frames(root, "Dual", [(new Vector3(-345f, -70f, 0f), new Vector2(650f, 480f)), (new Vector3(345f, -70f, 0f), new Vector2(650f, 480f))]);
        (d.quadReelSystemBG, d.quadReelSystemFG) = Frames(root, "Quad",
            [(new Vector3(-330f, 110f, 0f), new Vector2(450f, 330f)), (new Vector3(330f, 110f, 0f), new Vector2(450f, 330f)), (new Vector3(-330f, -250f, 0f), new Vector2(450f, 330f)), (new Vector3(330f, -250f, 0f), new Vector2(450f, 330f))]);
        // Single is left active, so a new temple starts in the one-machine layout. A BG and its FG
        // have to be switched together, or a machine would show half its frame.
        d.dualReelSystemBG.SetActive(false);
        d.dualReelSystemFG.SetActive(false);
        d.quadReelSystemBG.SetActive(false);
        d.quadReelSystemFG.SetActive(false);
    }

    // A layout's dark recess behind each machine and its gilded, mossy frame in front of it.
    private static (SceneObject Bg, SceneObject Fg) Frames(SceneObject root, string name, (Vector3 At, Vector2 Size)[] slots)
    {
        // The slot centres passed in repeat the positions in Places, so a machine moved there
        // needs its slot moved too, or it leaves its frame.
        var bg = new SceneObject(name + "ReelSystemBG", root) { SortingOrder = Order - 400 };
        var fg = new SceneObject(name + "ReelSystemFG", root) { SortingOrder = Order + 40 };
        for (var i = 0; i < slots.Length; i++)
        {
            var (at, size) = slots[i];
            // The recess exceeds the slot by 20 on each side, which puts its edge under the gilt
            // outline of the same size: a slot of 800 by 600 gives 840 by 640.
            SceneArt.Rounded(bg, "Recess" + i, size + new Vector2(40f, 40f), 24f, SceneArt.Hex("#12100b"), SceneArt.Hex("#050403"), at with { Z = 5f }, Order - 400);
            SceneArt.Outline(fg, "Gilt" + i, ShapeKind.RoundedRectangle, size + new Vector2(40f, 40f), 10f, Gold, at with { Z = -5f }, Order + 40, 24f);
            SceneArt.Outline(fg, "Stone" + i, ShapeKind.RoundedRectangle, size + new Vector2(64f, 64f), 12f, Stone, at with { Z = -5f }, Order + 39, 30f);
            for (var c = 0; c < 4; c++)
            {
                // The parity of c picks left or right and c < 2 picks the top, so the gems go
                // upper left, upper right, lower left, lower right on the recess's corners. For
                // the single slot at (0, -70), 800 by 600, c = 0 gives x -(400 + 20) = -420 and y
                // -70 + 320 = 250.
                var corner = new Vector3(at.X + ((c % 2 == 0 ? -1 : 1) * ((size.X / 2f) + 20f)), at.Y + ((c < 2 ? 1 : -1) * ((size.Y / 2f) + 20f)), -6f);
                SceneArt.Ball(fg, $"Gem{i}{c}", new Vector2(34f, 34f), SceneArt.Hex("#7ee08a"), SceneArt.Hex("#14632a"), corner, Order + 41);
            }
        }

        return (bg, fg);
    }
}
