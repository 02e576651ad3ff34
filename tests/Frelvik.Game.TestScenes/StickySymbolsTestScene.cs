/*
 * Plays three free spins of a sticky-wild run against the real displayer, without a spin engine.
 * Create loads machine settings, builds a window of plain cells and sets up the displayer. Each
 * spin step then calls Show to change the faces and Play to hand over a hand-written win. The
 * displayer reports each win's end into a shared list, which the until steps read together with
 * the controller's frames and starbursts. The spins form one run and depend on the frames left by
 * the one before.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The generic sticky animator on a still 5 × 3 reel window: wilds landing in a free-spins run get
/// the gilded lock frame and a pop-in starburst, forced cells keep the drawn face under their frame,
/// and the run's last spin hands the frames back and clears the starbursts. Every sticky win ends once.
/// </summary>
public sealed class StickySymbolsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float Cell = 170f;
    private readonly List<long> ended = [];
    /// <summary>
    /// Indexed by column and then row, while the strings given to Show are written row by row.
    /// </summary>
    private readonly Symbol[,] symbols = new Symbol[5, 3];
    private readonly SpriteView[,] faces = new SpriteView[5, 3];
    private StickySymbolsSideExperienceDisplayer displayer = null!;
    private StickySymbolsAnimationController controller = null!;
    private MachineSettings settings = null!;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        // Comes first because the machine load below needs the resources and the displayer needs
        // its registered templates.
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Switched on in the loaded settings before the displayer is created from them, so the
        // scene does not depend on the machine having this feature.
        settings.data.sideExperiencesConfiguration.hasStickySymbolsSideExperience = true;
        MachineSymbolArt.Build(settings);
        var machine = new SceneObject("Machine", root);
        // Fills the face and symbol arrays that Show and Play index later.
        Window(machine);
        displayer = StickySymbolsSideExperienceDisplayer.Create(machine, settings);
        displayer.SetupStickySymbolsExperience();
        // Looked up only after the setup call, beneath the machine object the displayer was
        // created on.
        controller = machine.GetInChildren<StickySymbolsAnimationController>()!;

        AddStep("free spin 1: wilds land on reels 2 and 4", () =>
        {
            Show("N3 W N5 N2 N4", "N1 N6 N2 N7 N3", "N4 N2 N8 W N6");
            // The records must name the cells where the grid above has its W: column 1 in the top
            // row and column 3 in the bottom row, both counted from zero.
            Play(Held(1, 0), Held(3, 2));
        });
        AddUntilStep("both wilds are framed and the win ends once", () => ended.Count == 1 && Framed() == 2 && controller.additionalStickyPrefabs.Count == 2, 180);
        AddStep("free spin 2: a third wild lands; the held cells show what was drawn under their frames", () =>
        {
            Show("N3 N2 N5 N2 N4", "N1 N6 W N7 N3", "N4 N2 N8 N1 N6");
            // The two earlier wilds come back as forced cells, each with the symbol the grid now
            // shows there: N2 at column 1, row 0 and N1 at column 3, row 2. Only the new wild is
            // passed as held.
            Play(Forced(1, 0, OddsData.SYMBOLS.NORMAL_2), Held(2, 1), Forced(3, 2, OddsData.SYMBOLS.NORMAL_1));
        });
        AddUntilStep("three cells hold mid-run", () => ended.Count == 2 && Framed() == 3, 180);
        AddStep("the run's last spin", () =>
        {
            Show("N6 N2 N5 N2 N4", "N1 N6 N5 N7 N3", "N4 N2 N8 N7 N6");
            // The same three cells again, now with the end flag set on each record to mark the
            // run's last spin.
            Play(Forced(1, 0, OddsData.SYMBOLS.NORMAL_2, true), Forced(2, 1, OddsData.SYMBOLS.NORMAL_5, true), Forced(3, 2, OddsData.SYMBOLS.NORMAL_7, true));
        });
        AddUntilStep("the starbursts clear and the last win ends once", () => ended.Count == 3 && controller.additionalStickyPrefabs.Count == 0, 180);
    }

    /// <summary>
    /// Counts only objects that are still alive, so a destroyed frame left in the lists does not
    /// count; with no lists yet the answer is 0.
    /// </summary>
    private int Framed() => controller.symbolsToUseAsWinAnimations?.SelectMany(r => r).Count(o => o is { IsAlive: true }) ?? 0;

    /// <summary>
    /// Looks up each record's symbol from its own column and row before the win is built, so the
    /// callers only have to name cells.
    /// </summary>
    private void Play(params StickySymbolsSideExperienceSymbolData[] records)
    {
        foreach (var record in records)
        {
            record.symbol = symbols[record.column, record.row];
        }

        var win = new StickySymbolsSideExperienceWin(SpinEngine.Features.SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 0, [.. records], null, null);
        displayer.DisplaySideExperience(win, false, ended.Add);
    }

    /// <summary>
    /// The helper takes the column first, but the record's constructor gets the row first; swapping
    /// them would address another cell.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Held(int column, int row) => new(true, "WILD", 0, false, false, row, column, false);

    /// <summary>
    /// Unlike a held wild, this passes the symbol that was drawn, as a number, so that it can be
    /// told from the wild that covers it.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Forced(int column, int row, OddsData.SYMBOLS drawn, bool end = false) =>
        new(false, "WILD", (int)drawn, true, true, row, column, end);

    /// <summary>
    /// Takes three strings, top row first, each with five tokens parted by single spaces. W is the
    /// wild; any other token loses its first letter and its number is lowered by one, so N3 becomes
    /// enum value 2. A token without a number throws.
    /// </summary>
    private void Show(params string[] rows)
    {
        for (var row = 0; row < 3; row++)
        {
            var tokens = rows[row].Split(' ');
            for (var column = 0; column < 5; column++)
            {
                var kind = tokens[column] == "W" ? OddsData.SYMBOLS.WILD : (OddsData.SYMBOLS)(int.Parse(tokens[column][1..], System.Globalization.CultureInfo.InvariantCulture) - 1);
                // Uses the first sprite name listed for the symbol; a missing or empty list gives
                // an empty name instead of an exception.
                faces[column, row].Sprite = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, Engine.Log)?.FirstOrDefault() ?? string.Empty;
            }
        }
    }

    private void Window(SceneObject machine)
    {
        var window = new SceneObject("ReelWindow", machine) { SortingOrder = -50 };
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2((Cell + 12f) * 5f + 40f, (Cell * 3f) + 60f), CornerRadius = 36f, Color = Color.FromBytes(253, 230, 138), GradientBottom = Color.FromBytes(146, 64, 14) });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2((Cell + 12f) * 5f + 10f, (Cell * 3f) + 30f), CornerRadius = 26f, Color = Color.FromBytes(30, 11, 58), GradientBottom = Color.FromBytes(11, 4, 24) });
        for (var column = 0; column < 5; column++)
        {
            // Centres the five reels on the middle one: with a pitch of 182 they stand at -364,
            // -182, 0, 182 and 364.
            var x = (column - 2) * (Cell + 12f);
            new SceneObject($"Reel{column}", window) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = -48 }
                .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(Cell + 4f, (Cell * 3f) + 6f), CornerRadius = 18f, Color = Color.FromBytes(250, 245, 255), GradientBottom = Color.FromBytes(196, 181, 253) });
            for (var row = 0; row < 3; row++)
            {
                // Row 0 is the top: (1 - row) × 170 gives 170, 0 and -170.
                var cell = new SceneObject($"Cell{column}{row}", window) { LocalPosition = new Vector3(x, (1 - row) * Cell, 0f), SortingOrder = -47 };
                faces[column, row] = cell.Add(new SpriteView { Size = new Vector2(Cell - 24f, Cell - 24f) });
                // The symbol sits on the same scene object as its face, so the object a win record
                // points to is the one whose picture Show changes.
                symbols[column, row] = cell.Add(new Symbol());
            }
        }
    }

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: false, screens: false);
        StickySymbolsTemplates.Register(engine);
        return resources;
    }
}
