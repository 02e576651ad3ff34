/*
 * Plays two scripted spins of the wild-reel and jumping-figure controllers on a hand-built reel
 * window, with no spin engine behind them. Create registers the theme's templates, builds backdrop
 * and reels, instantiates both controllers and queues the steps, mostly through Spin, which takes
 * the cells and multiplier to show. Within a spin one jumping-wilds win record is handed to the
 * figures at start, end and after the cells turn wild; then the wild reel gets its own record and
 * reports back through a callback. That callback raises a running count, which later steps wait
 * on, so the spins must stay in order.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Themes.RedRidingHood;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The red-riding-hood machine's wild reel and figures over a snowy reel window: a spin starts, the
/// wild reel cycles and three red hoods fly in from off-screen and hover; at spin end they jump onto
/// their cells, which turn wild, and land in a burst of snow; the wild reel settles on ×3 and the
/// three wilds grow into snowy triple wilds. A second spin raises two hoods from their landing cells
/// and settles on ×2, growing double wilds.
/// </summary>
public sealed class RedRidingHoodTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Both indices are zero-based: (1, 0) is the second reel's top cell and (4, 2) the last reel's
    /// bottom cell.
    /// </summary>
    private static readonly (int Reel, int Row)[] FirstWilds = [(1, 0), (2, 1), (4, 2)];
    private static readonly (int Reel, int Row)[] SecondWilds = [(0, 1), (3, 0)];

    private RedRidingHoodWildMultiplierAnimationController wildReel = null!;
    private RedRidingHoodJumpingWildAnimationController figures = null!;
    private ReelSystem reels = null!;
    private string wildFace = string.Empty;
    private Routine? routine;
    /// <summary>
    /// Never reset between spins, so a spin waits for the running total: 1 after the first, 2 after
    /// the second.
    /// </summary>
    private int completions;

    public override string? DefaultMachine => RedRidingHoodTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        RedRidingHoodTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        var machine = new SceneObject("Machine", root);
        Backdrop(machine);
        var settings = Frelvik.Game.SpinEngine.Content.BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        wildFace = faces.FirstOrDefault(f => f.Contains("wild", StringComparison.Ordinal)) ?? string.Empty;
        // The wild face is kept off the starting reels, so a cell that turns wild visibly changes.
        reels = Reels(machine, faces.Where(f => f != wildFace).ToList());
        wildReel = engine.Templates.Instantiate(WildMultiplierSideExperienceDisplayer.TEMPLATE, RedRidingHoodTemplates.TAG, machine)!.Get<RedRidingHoodWildMultiplierAnimationController>()!;
        wildReel.SetMachineSettings(settings);
        figures = engine.Templates.Instantiate(JumpingWildsSideExperienceDisplayer.ANIMATION_CONTROLLER_PREFAB_NAME, RedRidingHoodTemplates.TAG, machine)!.Get<RedRidingHoodJumpingWildAnimationController>()!;

        Spin("the first spin", FirstWilds, 3, "TripleWildMultiplier(Clone)", 1);
        AddUntilStep("the triple wilds' snow settles", () => SnowStopped(), 200);
        AddWaitStep(60);
        // Destroys the live objects the first spin left on the reels and then empties the lists,
        // which also drops references to objects already gone. It must follow the snow wait, which
        // reads these same lists. The cells' own sprites are not touched.
        AddStep("the reels reset their strips", () =>
        {
            foreach (var reel in reels.reelsList)
            {
                foreach (var extra in reel.reelObjects.Where(o => o.IsAlive))
                {
                    extra.Destroy();
                }

                reel.reelObjects.Clear();
            }
        });
        Spin("the second spin", SecondWilds, 2, "DoubleWildMultiplier(Clone)", 2);
        AddAssert("the wild reel completed each spin once", () => completions == 2);
    }

    /// <summary>
    /// Only queues steps; nothing plays during the call. The spins argument is the total of
    /// completions expected once this spin is over, and grown is the exact object name looked for
    /// on the reels, clone suffix included.
    /// </summary>
    private void Spin(string name, (int Reel, int Row)[] cells, long multiplier, string grown, int spins)
    {
        var win = new JumpingWildsSideExperienceWin();
        AddStep($"{name} starts: the wild reel cycles and {cells.Length} red hoods come", () =>
        {
            // Filled when the step runs, and cleared first so that running it again would not
            // double the cells. The later steps capture this same record.
            win.symbols.Clear();
            win.symbols.AddRange(cells.Select(c => new JumpingWildsSideExperienceSymbolData("NORMAL_1", 1) { symbol = Cell(c) }));
            wildReel.OnSpinStartEvent();
            figures.StartRoutine(figures.SpinStartEvent(win));
        });
        AddUntilStep("the red hoods hover", () => figures.m_JumpingWildsGroup.Count == cells.Length, 10);
        AddWaitStep(90);
        AddStep("the reels stop: the red hoods jump", () => routine = figures.StartRoutine(figures.SpinEndEvent(win)));
        // The pattern does not match null, so the wait passes only once a routine exists and has
        // finished.
        AddUntilStep("they land on their cells", () => routine is { IsRunning: false }, 120);
        AddStep("the cells turn wild and the red hoods land", () =>
        {
            // The sprites must change before PostSymbolsTransformedEvent starts, as the figures
            // land on cells that are already wild.
            foreach (var cell in cells)
            {
                if (Cell(cell).sprite is { } sprite)
                {
                    sprite.Sprite = wildFace;
                }
            }

            routine = figures.StartRoutine(figures.PostSymbolsTransformedEvent(win));
        });
        AddStep($"the wild reel settles on ×{multiplier}", () => wildReel.OnSpinEndEvent(
            new WildMultiplierSideExperienceWin(100, multiplier, cells.Select(c => new WildMultiplierSideExperienceSymbolData { origItemIdentifier = "WILD", multiplier = multiplier, symbol = Cell(c), reelObject = reels.reelsList[c.Reel] })),
            () => completions++));
        AddUntilStep($"the wilds grow into {grown}", () => completions == spins, 300);
        // Looks at the cell's whole reel, not its row, which is enough while a spin has at most
        // one wild per reel.
        AddAssert($"every wild of {name} carries one", () => cells.All(c => reels.reelsList[c.Reel].reelObjects.Count(o => o.IsAlive && o.Name == grown) >= 1));
    }

    /// <summary>
    /// Objects without the snow script yield null and count as settled, so reels holding no live
    /// objects also pass.
    /// </summary>
    private bool SnowStopped() => reels.reelsList.SelectMany(r => r.reelObjects).Where(o => o.IsAlive).Select(o => o.Get<Frelvik.Game.Themes.Christmas.YaltorChristmasWildScript>()).All(s => s is null || s.snowStopped);

    /// <summary>
    /// Does no range check: the reel must be 0 to 4 and the row 0 to 2, as built by Reels.
    /// </summary>
    private Symbol Cell((int Reel, int Row) cell) => reels.reelsList[cell.Reel].symbolList[cell.Row];

    private void AddWaitStep(int frames)
    {
        // Each call has its own counter, set when its step runs. For 60 frames the checks count
        // 59, 58 and so on, reaching 0 on the 60th, one inside the limit of 61.
        var left = 0;
        AddStep("a moment passes", () => left = frames);
        AddUntilStep("…", () => --left <= 0, frames + 1);
    }

    // Five reels of three cells in a frosted window.
    private static ReelSystem Reels(SceneObject machine, IReadOnlyList<string> faces)
    {
        var window = new SceneObject("ReelWindow", machine) { LocalPosition = new Vector3(0f, -10f, 0f), SortingOrder = -50 };
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1180f, 660f), CornerRadius = 36f, Color = Hex("#e3f2fd"), GradientBottom = Hex("#7f1d1d") });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1150f, 630f), CornerRadius = 26f, Color = Hex("#10233a"), GradientBottom = Hex("#050d18") });
        var system = window.Add(new ReelSystem());
        var random = machine.Engine.Random;
        for (var column = 0; column < 5; column++)
        {
            // Centres the five columns on the window: x runs -448, -224, 0, 224, 448, and strips
            // 212 wide leave gaps of 12.
            var reelObject = new SceneObject($"Reel{column + 1}", window) { LocalPosition = new Vector3((column - 2) * 224f, 0f, 0f), SortingOrder = -48 };
            reelObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(212f, 606f), CornerRadius = 18f, Color = Hex("#1e3a5f"), GradientBottom = Hex("#0b1a2e") });
            // reelNumber starts at 1, while Cell looks reels up by their zero-based place in
            // reelsList.
            var reel = new Reel { reelNumber = column + 1 };
            for (var row = 0; row < 3; row++)
            {
                // Row 0 is the top cell: the rows sit at y 200, 0 and -200.
                var cell = new SceneObject($"Symbol{row}", reelObject) { LocalPosition = new Vector3(0f, (1 - row) * 200f, 0f), SortingOrder = -47 };
                // With no faces the random draw is skipped, as there would be nothing to index.
                var sprite = cell.Add(new SpriteView { Size = new Vector2(190f, 190f), Sprite = faces.Count == 0 ? string.Empty : faces[random.Next(0, faces.Count)] });
                reel.symbolList.Add(cell.Add(new Symbol { sprite = sprite }));
            }

            reelObject.Add(reel);
            system.reelsList.Add(reel);
        }

        return system;
    }

    // A winter night over the forest: a deep blue sky, a moon and snow on the ground.
    private static void Backdrop(SceneObject machine)
    {
        var sky = new SceneObject("Sky", machine) { SortingOrder = -90 };
        sky.Add(new ShapeView { Size = new Vector2(2000f, 1160f), Color = Hex("#0d1b3e"), GradientBottom = Hex("#1e3a5f") });
        new SceneObject("MoonGlow", sky) { LocalPosition = new Vector3(700f, 380f, 0f), SortingOrder = -89 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(300f, 300f), Color = Hex("#fff9c4").WithAlpha(0.35f), Feather = 90f });
        new SceneObject("Moon", sky) { LocalPosition = new Vector3(700f, 380f, 0f), SortingOrder = -88 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(120f, 120f), Color = Hex("#fffde7") });
        // An ellipse 400 high centred at -560 peaks at -360, so just its upper curve rises over
        // the sky's lower edge at -580 as a snowy hill.
        new SceneObject("Snowfield", sky) { LocalPosition = new Vector3(0f, -560f, 0f), SortingOrder = -87 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(2400f, 400f), Color = Hex("#e3f2fd") });
    }

    /// <summary>
    /// A string that does not parse gives white instead of an exception.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;
}
