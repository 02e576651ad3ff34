/*
 * Feeds hand-written sticky-wild records to the displayer over a reel window that never spins, and
 * checks the jade wilds held by the controller. Window fills the arrays of faces, symbols and
 * reels, which Show and Play then index, so it must run before them. For each spin Show paints the
 * faces and Play completes the records and starts the win. Each finished win adds to one list, and
 * its length tells the waits which spin has ended.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The jade dragon's sticky wilds on a still 6 × 4 reel window: wilds landing on a run's first free
/// spin get jade wilds that light their motes and sparks when that spin ends, a later wild lights as
/// it lands, and the run's last spin hands every wild, dark, to one reel. Every sticky win ends once.
/// </summary>
public sealed class JadeDragonStickyTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float Cell = MachineSymbolArt.CELL_SIZE;
    private const int Columns = 6;
    private const int Rows = 4;
    /// <summary>
    /// One entry for each finished win; the exact counts of 1, 2 and 3 in the waits would expose a
    /// win that ended twice.
    /// </summary>
    private readonly List<long> ended = [];
    /// <summary>
    /// Indexed by column, then row, with row 0 at the top, as are the faces.
    /// </summary>
    private readonly Symbol[,] symbols = new Symbol[Columns, Rows];
    private readonly SpriteView[,] faces = new SpriteView[Columns, Rows];
    private readonly Reel[] reels = new Reel[Columns];
    private StickySymbolsSideExperienceDisplayer displayer = null!;
    private JadeDragonStickyController controller = null!;
    private MachineSettings settings = null!;

    public override string? DefaultMachine => JadeDragonStickyTemplates.JADE_TAG;

    protected override void Create(SceneObject root)
    {
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        var machine = new SceneObject("Machine", root);
        Window(machine);
        displayer = StickySymbolsSideExperienceDisplayer.Create(machine, settings);
        displayer.SetupStickySymbolsExperience();
        // Looked up among the machine's children only after the setup call; if it were missing,
        // the null would first show in the wait after free spin 1.
        controller = machine.GetInChildren<JadeDragonStickyController>()!;

        AddStep("free spin 1: wilds land on reels 2, 3 and 5", () =>
        {
            Show("N3 W N5 N2 N4 N9", "N1 N6 W N7 N3 N10", "N4 N2 N8 N1 W N6", "N7 N9 N1 N5 N2 N3");
            // The records must name the cells painted W above: column 1 row 0, column 2 row 1 and
            // column 4 row 2. Indexes start at 0, while the step's name counts reels from 1.
            Play(Held(1, 0), Held(2, 1), Held(4, 2));
        });
        AddUntilStep("three jade wilds wait, unlit, and the win ends once", () => ended.Count == 1 && controller.m_PendingStickyWilds.Count == 3 && Lit() == 0, 120);
        AddStep("the first free spin ends", () => displayer.DisplaySideExperienceOnSpinEnd());
        AddUntilStep("the jade wilds glow with motes and sparks", () => Lit() == 3, 30);
        Wait("the particles rise", 90);
        AddStep("free spin 2: a fourth wild lands and lights at once", () =>
        {
            Show("N3 N2 N5 N2 N4 N9", "N1 N6 N4 N7 N3 N10", "N4 N2 N8 N1 N5 N6", "N7 N9 N1 N5 N2 W");
            // The three earlier wilds come back as forced records carrying the symbol now painted
            // in their cell, and only the new wild at column 5, row 3 is a held one.
            Play(Forced(1, 0, OddsData.SYMBOLS.NORMAL_2), Forced(2, 1, OddsData.SYMBOLS.NORMAL_4), Forced(4, 2, OddsData.SYMBOLS.NORMAL_5), Held(5, 3));
        });
        AddUntilStep("four jade wilds glow", () => ended.Count == 2 && Lit() == 4, 60);
        Wait("the jade wilds glow on", 120);
        AddStep("the run's last spin", () =>
        {
            Show("N6 N2 N5 N2 N4 N9", "N1 N6 N5 N7 N3 N10", "N4 N2 N8 N7 N6 N1", "N7 N9 N1 N5 N2 N8");
            Play(Forced(1, 0, OddsData.SYMBOLS.NORMAL_2, true), Forced(2, 1, OddsData.SYMBOLS.NORMAL_5, true), Forced(4, 2, OddsData.SYMBOLS.NORMAL_7, true), Forced(5, 3, OddsData.SYMBOLS.NORMAL_8, true));
        });
        // Reel 1 belongs to the first record of the last spin, so it is the one expected to
        // receive all four wild objects.
        AddUntilStep("every jade wild goes dark to the first ending reel and the last win ends once", () => ended.Count == 3 && controller.m_PendingStickyWilds.Count == 0 && reels[1].reelObjects.Count == 4, 60);
    }

    private void Wait(string name, int frames)
    {
        // Local to each call, so every wait starts from zero without a reset step.
        var waited = 0;
        AddUntilStep(name, () => ++waited >= frames, frames + 1);
    }

    /// <summary>
    /// Counts wilds, not particle systems: one with both motes and sparks playing adds 1. Inactive
    /// children are searched too.
    /// </summary>
    private int Lit() => controller.m_PendingStickyWilds.Count(h => h.sticky_sprite.GetAllInChildren<ParticleSystem>(includeInactive: true).Any(p => p.IsPlaying));

    private void Play(params StickySymbolsSideExperienceSymbolData[] records)
    {
        // Held and Forced know only cell positions; the scene's symbol and reel must be filled in
        // here before the displayer gets the records.
        foreach (var record in records)
        {
            record.symbol = symbols[record.column, record.row];
            record.reelObject = reels[record.column];
        }

        var win = new StickySymbolsSideExperienceWin(SpinEngine.Features.SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 0, [.. records], null, null);
        displayer.DisplaySideExperience(win, false, ended.Add);
    }

    /// <summary>
    /// The record takes row before column, the reverse of this helper, so Held(4, 2) means column
    /// 4, row 2.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Held(int column, int row) => new(true, "WILD", 0, false, false, row, column, false);

    /// <summary>
    /// Carries the index of the symbol drawn under the wild; end is true only for the run's last
    /// spin.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Forced(int column, int row, OddsData.SYMBOLS drawn, bool end = false) =>
        new(false, "WILD", (int)drawn, true, true, row, column, end);

    private void Show(params string[] rows)
    {
        // Needs a string for each of the four rows with at least six tokens in each; fewer would
        // throw on the index.
        for (var row = 0; row < Rows; row++)
        {
            var tokens = rows[row].Split(' ');
            for (var column = 0; column < Columns; column++)
            {
                // "N10" becomes NORMAL_10 and "W" the wild; a token that matches no enum name
                // makes Enum.Parse throw.
                var kind = tokens[column] == "W" ? OddsData.SYMBOLS.WILD : Enum.Parse<OddsData.SYMBOLS>("NORMAL_" + tokens[column][1..]);
                // A symbol without sprite names gets an empty name here instead of a null.
                faces[column, row].Sprite = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, Engine.Log)?.FirstOrDefault() ?? string.Empty;
            }
        }
    }

    private void Window(SceneObject machine)
    {
        var width = ((Cell + 10f) * Columns) + 40f;
        var height = (Cell * Rows) + 60f;
        // Sorting orders climb from -50 for the frame through the glass and the reel strips to -47
        // for the cells, so each layer lies over the one before.
        var window = new SceneObject("ReelWindow", machine) { SortingOrder = -50, LocalScale = new Vector3(0.8f, 0.8f, 1f) };
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(width, height), CornerRadius = 36f, Color = Color.FromBytes(253, 224, 71), GradientBottom = Color.FromBytes(161, 98, 7) });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(width - 30f, height - 30f), CornerRadius = 26f, Color = Color.FromBytes(6, 78, 59), GradientBottom = Color.FromBytes(2, 44, 34) });
        for (var column = 0; column < Columns; column++)
        {
            // Centres the columns on the window: columns 0 to 5 sit at -2.5 to 2.5 times the pitch
            // of one cell plus 10.
            var x = (column - ((Columns - 1) / 2f)) * (Cell + 10f);
            var reel = new SceneObject($"Reel{column}", window) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = -48 };
            reels[column] = reel.Add(new Reel());
            reel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(Cell + 4f, (Cell * Rows) + 6f), CornerRadius = 18f, Color = Color.FromBytes(236, 253, 245), GradientBottom = Color.FromBytes(167, 243, 208) });
            for (var row = 0; row < Rows; row++)
            {
                // Y grows upwards, so row 0 is placed 1.5 cells above the centre and row 3 the
                // same distance below.
                var cell = new SceneObject($"Cell{column}{row}", reel) { LocalPosition = new Vector3(0f, (((Rows - 1) / 2f) - row) * Cell, 0f), SortingOrder = -47 };
                faces[column, row] = cell.Add(new SpriteView { Size = new Vector2(Cell - 16f, Cell - 16f) });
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
