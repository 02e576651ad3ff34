/*
 * Places a frog machine's reels and its frog, then sends the displayer three wins: a spin start, a
 * spin end with three jumping wilds and a spin end with none. Deal sets the faces and fills the
 * list of visible symbols that Cell reads, so it must run before the win with the wilds is built.
 * Every win reports its end to one list, and the checks compare that whole list, so a missing,
 * repeated or non-zero result fails them.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The frog machine's jumping wilds over its own reels: the crowned frog on its lily pad hops as
/// the reels start, then, for a spin with three jumping wilds, leaps from cell to cell leaving a
/// splash on each; the three cells turn into wilds and the frog hops home. A second spin without
/// jumping wilds runs the same looks with the frog staying on its pad.
/// </summary>
public sealed class JumpingWildsExperienceControllerTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>Frames each moment stays on screen.</summary>
    public const int HOLD_FRAMES = 45;

    private const string Tag = FrogHopTemplates.FROG_TAG;
    /// <summary>
    /// Both parts count from 0 and row 0 is the top, so (2, 2) is the bottom cell of the third
    /// reel.
    /// </summary>
    private static readonly (int Reel, int Row)[] Landings = [(1, 0), (2, 2), (4, 1)];

    /// <summary>
    /// Visible symbols in one flat list, reel by reel from the left and top to bottom, three to a
    /// reel.
    /// </summary>
    private readonly List<Symbol> window = [];
    private MachineSettings settings = null!;
    private FrogJumpingWildsAnimationController frog = null!;
    private JumpingWildsSideExperienceDisplayer displayer = null!;
    private JumpingWildsSideExperienceWin win = null!;
    private readonly List<long> ends = [];
    private int held;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Frog Hop: jumping wilds", "the frog leaps onto the reels, each cell it lands on turns wild");
        FrogHopTemplates.Register(Engine);
        AddStep("place the frog machine's reels and its frog", () =>
        {
            var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
            settings = BuiltInMachines.Load(Tag, Engine.Log, resources).Settings;
            MachineSymbolArt.Build(settings);
            ReelTemplates.Register(Engine, settings);
            var reels = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Tag, root)!;
            reels.LocalScale = new Vector3(0.72f);
            reels.LocalPosition = new Vector3(120f, -70f, 0f);
            Deal(reels);
            var controller = Engine.Templates.Instantiate(JumpingWildsSideExperienceDisplayer.ANIMATION_CONTROLLER_PREFAB_NAME, Tag, root)!;
            controller.LocalPosition = new Vector3(-40f, 0f, 0f);
            frog = controller.Get<FrogJumpingWildsAnimationController>()!;
            displayer = new SceneObject("Machine", root).Add(new JumpingWildsSideExperienceDisplayer());
            displayer.Init(settings, frog);
        });
        Hold("the frog waits on its pad");
        AddStep("the reels start: the frog hops and the spin goes on at once", () =>
            displayer.DisplaySideExperience(new JumpingWildsSideExperienceWin { eventType = JumpingWildsSideExperienceWinEvent.SPIN_START }, false, ends.Add));
        // An assertion rather than a wait: the callback must already have come by the time this
        // step runs, while the frog may still be hopping.
        AddAssert("the spin-start win ended at once with 0", () => ends.SequenceEqual([0L]));
        Hold("the start hop");
        AddStep("three cells were drawn as jumping wilds: the frog leaps onto them", () =>
        {
            win = new JumpingWildsSideExperienceWin { eventType = JumpingWildsSideExperienceWinEvent.SPIN_END };
            // Names the same symbol that Deal put on these cells, so the record agrees with the
            // face on screen before it turns wild.
            win.symbols.AddRange(Landings.Select(l => new JumpingWildsSideExperienceSymbolData("NORMAL_5", (int)NORMAL_5) { symbol = Cell(l.Reel, l.Row) }));
            displayer.DisplaySideExperience(win, false, ends.Add);
        });
        // Catches the frog partway, after its first landing and before its second, so the poll has
        // to fall between the two.
        AddUntilStep("the frog is in the air over the reels", () => frog.isAway && frog.m_Landings.Count == 1, 240);
        AddUntilStep("the frog landed on the three cells and they show wilds", () => frog.m_Landings.Count == 3 && win.symbols.All(s => s.symbol!.symbolIndex == (int)WILD), 240);
        Hold("the three wilds");
        AddUntilStep("the frog is home and the win ended once with 0", () => !frog.isAway && ends.SequenceEqual([0L, 0L]), 240);
        AddStep("a spin without jumping wilds", () => displayer.DisplaySideExperience(new JumpingWildsSideExperienceWin { eventType = JumpingWildsSideExperienceWinEvent.SPIN_END }, false, ends.Add));
        AddUntilStep("it ends with 0 and the frog never left", () => ends.SequenceEqual([0L, 0L, 0L]) && !frog.isAway, 60);
    }

    private void Hold(string name)
    {
        // The counter is shared by all holds and has to return to zero before each one.
        AddStep("hold: " + name, () => held = 0);
        AddUntilStep(name, () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 5);
    }

    // Every visible cell shows one of the machine's card and pond symbols; the landing cells an ace.
    private void Deal(SceneObject reels)
    {
        // Orders the symbols left to right and, within a column, top to bottom. Rounding X keeps
        // tiny float differences from splitting a column.
        var symbols = reels.GetAllInChildren<Symbol>().OrderBy(s => MathF.Round(s.Object.Position.X)).ThenByDescending(s => s.Object.Position.Y).ToList();
        // GroupBy keeps groups in the order first met, so the columns stay sorted from the left.
        var columns = symbols.GroupBy(s => MathF.Round(s.Object.Position.X)).Select(g => g.ToList()).ToList();
        int[] deal = [(int)NORMAL_1, (int)NORMAL_6, (int)NORMAL_3, (int)NORMAL_7, (int)NORMAL_2, (int)NORMAL_8, (int)NORMAL_4];
        var k = 0;
        foreach (var column in columns)
        {
            // Takes the middle three of a longer column: with five symbols it skips one and takes
            // three. Cell counts on three per reel, so a shorter column would shift every later
            // index.
            var visible = column.Count > 3 ? column.Skip((column.Count - 3) / 2).Take(3).ToList() : column;
            foreach (var symbol in visible)
            {
                // The counter runs on across columns, so the second reel starts with the fourth
                // entry, NORMAL_7, and the list starts over after seven cells.
                var id = deal[k++ % deal.Length];
                symbol.setSymbol(id, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS)id, Engine.Log), settings.HEIGHT_CONFIGURATION);
            }

            window.AddRange(visible);
        }

        // Comes after the loop because Cell reads the window list, which is complete only then.
        foreach (var (reel, row) in Landings)
        {
            Cell(reel, row).setSymbol((int)NORMAL_5, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(NORMAL_5, Engine.Log), settings.HEIGHT_CONFIGURATION);
        }
    }

    /// <summary>
    /// Three symbols per reel, so reel 2, row 2 is index 2 * 3 + 2 = 8.
    /// </summary>
    private Symbol Cell(int reel, int row) => window[(reel * 3) + row];
}
