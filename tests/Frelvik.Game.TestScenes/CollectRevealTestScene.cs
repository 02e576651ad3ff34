/*
 * Plays a scripted run of the leaf display with hand-made results in place of real spins. Create
 * builds reels from the built-in machine's own art, then queues steps that hand those results to
 * one displayer. Grid wraps the numbers as a spin's result, Win adds the fairies' cells, and Show
 * plays the win with a callback that appends to the ended list, whose count the later steps wait
 * on. The steps depend on their order, because each result carries on from the state the one
 * before it left.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.Features.Collect.CollectReveal.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The fairy glade's display over its 5 × 6 reels: leaves cover the top three rows at 243 ways;
/// two fairies light two lanterns and blow six sparks that lift two groups of leaves, the ways
/// count up to 1,080; three more open the rest for 7,776; a spin without fairies closes the glade
/// and the leaves grow back at the next spin's start.
/// </summary>
public sealed class CollectRevealTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const int HOLD_FRAMES = 90;

    /// <summary>
    /// Six cells in two groups of three: reel, covered row, then group. Lifting them leaves 6, 5,
    /// 4, 3 and 3 open rows on the five reels, and 6 × 5 × 4 × 3 × 3 = 1,080 ways.
    /// </summary>
    private static readonly RevealedIndex[] TwoGroups =
        [new(0, 2, 0), new(0, 1, 0), new(1, 2, 0), new(0, 0, 1), new(1, 1, 1), new(2, 2, 1)];

    /// <summary>
    /// The nine covered cells that TwoGroups leaves, in three groups of three. The two lists share
    /// no cell and together fill all 15 cells of the top three rows, so each reel opens to six rows
    /// and the ways reach 6 × 6 × 6 × 6 × 6 = 7,776.
    /// </summary>
    private static readonly RevealedIndex[] ThreeGroups =
        [new(1, 0, 0), new(2, 1, 0), new(3, 2, 0), new(2, 0, 1), new(3, 1, 1), new(4, 2, 1), new(3, 0, 2), new(4, 0, 2), new(4, 1, 2)];

    private readonly List<long> ended = [];
    private SymbolCollectAndRevealSideExperienceDisplayer displayer = null!;
    private int held;

    public override string? DefaultMachine => FairyGladeTemplates.FAIRY_TAG;

    protected override void Create(SceneObject root)
    {
        var resources = Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Fairy glade", "fairies in wins lift the leaves: 243 ways up to 7,776 and into free spins");
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Bonus, jackpot and scatter art is kept off the reels, so the fairies on show are just
        // the ones placed by hand below.
        var special = settings.data.symbolSpritesDefinitions.symbolsList
            .Where(e => e.symbol is OddsData.SYMBOLS.BONUS or OddsData.SYMBOLS.JACKPOT or OddsData.SYMBOLS.SCATTER)
            .SelectMany(e => e.spriteNames).ToHashSet(StringComparer.Ordinal);
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal) && !special.Contains(n)).ToList();
        var machine = new SceneObject("Machine", root);
        SceneReels.Build(machine, faces, 6, 0.56f, Color.FromBytes(10, 42, 30), Color.FromBytes(190, 220, 120), -90f);
        displayer = (SymbolCollectAndRevealSideExperienceDisplayer)SymbolCollectAndRevealSideExperienceDisplayer.ForMachine(
            new SideExperienceDisplayerContext(settings, new() { machine = machine }, false, false, false));
        var fairy = settings.data.symbolSpritesDefinitions.symbolsList.First(e => e.symbol == OddsData.SYMBOLS.SCATTER).spriteNames[0];
        // These are the five cells that the two winning steps name as fairies, all in rows 3 to 5,
        // below the leaves. A cell moved here has to move in the Win calls too, or sparks and
        // fairies no longer match.
        foreach (var (reel, row) in new[] { (1, 4), (3, 3), (0, 5), (2, 3), (4, 4) })
        {
            displayer.m_Reels[reel].symbolList[row].sprite!.Sprite = fairy;
        }

        AddStep("the machine opens at 243 ways", () => displayer.DisplayInitialState(Grid(243, 0, 0, true, [])));
        Hold("the covered glade");
        // The ways passed in are those before the lift, 243 here and 1,080 for the next win, while
        // the overall fairy count runs on from 2 to 2 + 3 = 5.
        AddStep("two fairies in the wins", () => Show(Win([(1, 4), (3, 3)], Grid(243, 2, 2, false, TwoGroups))));
        AddUntilStep("six sparks lift two groups of leaves", () => ended.Count == 1, 400);
        Hold("two lanterns lit, 1,080 ways");
        AddStep("three more fairies", () => Show(Win([(0, 5), (2, 3), (4, 4)], Grid(1080, 3, 5, false, ThreeGroups))));
        AddUntilStep("the glade opens at 7,776 ways", () => ended.Count == 2, 400);
        Hold("the open glade");
        AddStep("a spin without fairies closes the glade", () => Show(Win([], Grid(7776, 0, 0, true, []))));
        // An assert does not wait, so the callback of a win without fairies must have come by the
        // end of the step before.
        AddAssert("the lanterns go out at once", () => ended.Count == 3 && displayer.m_BarSprites.All(l => l.SpriteId == 1));
        AddStep("the next spin starts", () => displayer.DisplaySideExperienceOnSpinStart(new SpinResult(Grid(243, 0, 0, true, []))));
        Hold("the leaves growing back");
        AddAssert("every leaf is back and the ways read 243", () => displayer.m_LeavesSprites.All(l => l.Object.ActiveSelf) && displayer.waysAmountText?.Text == "243");
    }

    private void Hold(string name)
    {
        AddStep("hold: " + name, () => held = 0);
        AddUntilStep(name, () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 5);
    }

    private void Show(SymbolCollectAndRevealSideExperienceWin win) => displayer.DisplaySideExperience(win, false, ended.Add);

    private static SymbolCollectAndRevealSideExperienceWin Win((int Reel, int Row)[] fairies, ResultSet grid) =>
        new([.. fairies.Select(f => new SymbolCollectAndRevealSideExperienceSymbolData(f.Reel, f.Row))], grid.getData<SymbolCollectAndRevealSideExperienceResultData>());

    private static ResultSet Grid(int ways, int thisSpin, int overall, bool didReset, RevealedIndex[] revealed)
    {
        var grid = new ResultSet(new HeightConfiguration(), new MachineTableDimensions(6, 5, [6, 6, 6, 6, 6]), new EngineLog());
        grid.AddSideExperienceResultData(new SymbolCollectAndRevealSideExperienceResultData(ways, thisSpin, overall, didReset, revealed));
        return grid;
    }

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: true, screens: true);
        ToolkitTemplates.Register(engine);
        FairyGladeTemplates.Register(engine);
        return resources;
    }
}
