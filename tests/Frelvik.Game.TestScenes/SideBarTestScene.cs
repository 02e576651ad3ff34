/*
 * Builds a reel window by hand, wires the side bar displayer to it and queues steps that feed it
 * made-up spin results. Create does the setup at once, while the step bodies run later in the
 * order they were added. Window fills the symbols and faces arrays, Show repaints the faces from
 * text rows, and State and Win pack counts and hit cells into the data the displayer takes. The
 * displayer reports finished wins through ended, which the waiting steps check. Settings must be
 * loaded and Window called before the first Show.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The tea-party machine's side bar beside a still 5 × 3 reel window: the bar opens at 743 of 750
/// top hats, a spin sends three hats flying into it, the next fills it with four more and the
/// grinning cat's win screen pays the reward; collecting drains the bar to the next target and goal.
/// Each bar win ends once.
/// </summary>
public sealed class SideBarTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float Cell = MachineSymbolArt.CELL_SIZE;
    private const string Hat = "item_08";
    /// <summary>
    /// Amounts handed back by the displayer, in order: index 0 belongs to the three-hat spin and
    /// index 1 to the filling spin, so a repeated callback from the first would take the place the
    /// last step reads.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly Symbol[,] symbols = new Symbol[5, 3];
    private readonly SpriteView[,] faces = new SpriteView[5, 3];
    private MachineSettings settings = null!;

    public override string? DefaultMachine => "fv_wonderbar";

    protected override void Create(SceneObject root)
    {
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        var machine = new SceneObject("Machine", root);
        Window(machine);
        Show("N1 N6 N3 N2 N7", "N4 N5 W N6 N1", "N3 N7 N2 N5 N4");
        var displayer = (SymbolSideBarSideExperienceDisplayer)SymbolSideBarSideExperienceDisplayer.Create(machine, Machine, Vector3.Zero);
        displayer.machineSettings = settings;
        displayer.construct();
        var bar = displayer.symbolSideBarComponent!;
        var opening = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, Engine.Log);
        // 743 hats at 25 each give an opening reward of 18,575; the two spins add 3 and 4 to reach
        // 750 and 18,750.
        opening.AddSideExperienceResultData(new SymbolSideBarSideExperienceResultData(State(743, 743 * 25L, Hat)));
        // Marks the instructions as seen before any step runs, since no step expects or closes
        // them; skipped when there is no store to write to.
        if (Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.HasStore)
        {
            Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.SetString(SymbolSideBarSideExperienceDisplayer.DID_SEE_SIDE_BAR_INSTRUCTIONS, "yes");
        }

        AddStep("the machine opens with 743 of 750 top hats", () => displayer.DisplayInitialState(opening));
        AddStep("a spin lands three top hats: they fly into the bar", () =>
        {
            // The N8 tokens stand exactly at the cells given to Win below, as column and row: (0,
            // 0), (1, 1) and (3, 2). Change both together, or the win would point at cells that
            // show another symbol.
            Show("N8 N6 N3 N2 N7", "N4 N8 W N6 N1", "N3 N7 N2 N8 N4");
            displayer.DisplaySideExperience(Win(State(746, 746 * 25L, Hat), (0, 0), (1, 1), (3, 2)), false, ended.Add);
        });
        AddUntilStep("the growth starts and the win ends with nothing", () => ended.Count == 1, 200);
        var pause = 0;
        // Counts its own checks and passes on the 111th, inside the limit of 200, which keeps the
        // second spin apart from the first one's effects.
        AddUntilStep("the bar grows and the symbols' bursts fade", () => ++pause > 110, 200);
        AddStep("the next spin lands four more: the bar is full", () =>
        {
            Show("N2 N8 N3 N8 N7", "N8 N5 W N6 N1", "N3 N7 N8 N5 N4");
            // The count reaches the target of 750, so this state names item_06 as the next symbol
            // while the four hats still count for the current one.
            displayer.DisplaySideExperience(Win(State(750, 750 * 25L, "item_06"), (1, 0), (3, 0), (0, 1), (2, 2)), false, ended.Add);
        });
        // The pattern is false while no win screen is open, and it waits for both the enabled
        // button and the completed flow before the next step clicks.
        AddUntilStep("the cat's win screen shows the reward", () => bar.openWinScreen is AliceSideBarWinningScreen { button.Enabled: true, flow.State: Platform.Tweens.MotionState.Complete }, 400);
        AddStep("collect", () => bar.openWinScreen!.button!.SimulateClick());
        AddUntilStep("the bar drains to the toadstools and the win ends with the reward", () => ended.Count == 2 && ended[1] == 750 * 25L, 300);
    }

    private SymbolSideBarSideExperienceWin Win(SymbolSideExperienceData data, params (int Column, int Row)[] cells) =>
        new(data, cells.Select(c => new SymbolSideBarSideExperienceData(25) { symbol = symbols[c.Column, c.Row] }));

    /// <summary>
    /// The progress is the filled share of 750: 743 gives about 0.991 and 750 gives 1. The float
    /// divisor avoids integer division, and the clamp holds larger counts at 1.
    /// </summary>
    private static SymbolSideExperienceData State(int collected, long reward, string next) => new()
    {
        symbolToCollect = Hat,
        nextSymbolToCollect = next,
        currentReward = reward,
        progress = Math.Clamp(collected / 750f, 0f, 1f),
        numberOfSymbolsCollected = collected,
        numberOfSymbolsToCollect = 750,
        nextNumberOfSymbolsToCollect = 750,
    };

    private void Show(params string[] rows)
    {
        for (var row = 0; row < 3; row++)
        {
            var tokens = rows[row].Split(' ');
            for (var column = 0; column < 5; column++)
            {
                // W is the wild; otherwise the number after the letter is one-based and the enum
                // value is one less, so N8 becomes value 7. A token without a valid number there
                // makes int.Parse throw.
                var kind = tokens[column] == "W" ? OddsData.SYMBOLS.WILD : (OddsData.SYMBOLS)(int.Parse(tokens[column][1..], System.Globalization.CultureInfo.InvariantCulture) - 1);
                faces[column, row].Sprite = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, Engine.Log)?.FirstOrDefault() ?? string.Empty;
            }
        }
    }

    // A gilt frame round plum reels, with a band of looking-glass checks along its foot.
    private void Window(SceneObject machine)
    {
        var window = new SceneObject("ReelWindow", machine) { SortingOrder = -50 };
        var width = ((Cell + 12f) * 5f) + 40f;
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(width, (Cell * 3f) + 60f), CornerRadius = 36f, Color = Color.FromBytes(255, 228, 140), GradientBottom = Color.FromBytes(168, 98, 10) });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(width - 30f, (Cell * 3f) + 30f), CornerRadius = 26f, Color = Color.FromBytes(59, 20, 86), GradientBottom = Color.FromBytes(22, 6, 39) });
        for (var i = 0; i < 14; i++)
        {
            // Fourteen centres make thirteen gaps, so the checks run from 40 inside the left edge
            // to 40 inside the right edge; each is one gap wide, so neighbours touch.
            new SceneObject($"Check{i}", window) { LocalPosition = new Vector3(-width / 2f + 40f + (i * (width - 80f) / 13f), -(Cell * 1.5f) - 58f, 0f), SortingOrder = -49 }
                .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2((width - 80f) / 13f, 34f), Color = i % 2 == 0 ? Color.FromBytes(255, 244, 194) : Color.FromBytes(92, 36, 128) });
        }

        for (var column = 0; column < 5; column++)
        {
            var x = (column - 2) * (Cell + 12f);
            new SceneObject($"Reel{column}", window) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = -48 }
                .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(Cell + 4f, (Cell * 3f) + 6f), CornerRadius = 18f, Color = Color.FromBytes(31, 138, 138), GradientBottom = Color.FromBytes(11, 57, 64) });
            for (var row = 0; row < 3; row++)
            {
                // Row 0 stands one cell above the centre and row 2 one below, matching the order
                // of the strings passed to Show.
                var cell = new SceneObject($"Cell{column}{row}", window) { LocalPosition = new Vector3(x, (1 - row) * Cell, 0f), SortingOrder = -47 };
                faces[column, row] = cell.Add(new SpriteView { Size = new Vector2(Cell - 24f, Cell - 24f) });
                symbols[column, row] = cell.Add(new Symbol());
                // The symbol and Show share one sprite view, so repainting a face also changes
                // what the symbol's graphics node shows.
                symbols[column, row].graphicsNode = faces[column, row];
            }
        }
    }

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: false, screens: true);
        SymbolSideBarTemplates.Register(engine);
        return resources;
    }
}
