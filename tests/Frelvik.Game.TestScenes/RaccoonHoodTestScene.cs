/*
 * Plays the raccoon's sword, arrow, wild arrow and hammer wins one after another over a fixed
 * losing grid. The first step places the reels and fills symbols, and later steps address cells by
 * index in that list. Show and Hammer build one record per changed cell through Record and pass
 * the win to the displayer, which reports each end into ends. Each wait expects the running total
 * of ends, so adding or removing a win shifts the counts after it. The three hammer wins form one
 * sequence, in which the raccoon stays in the scene until the last.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.RaccoonHood;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperience;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The raccoon hood over the raccoon machine's reels in its forest: the raccoon jumps in after the
/// banner and cuts three low symbols into high ones with its sword, shoots arrows from both sides,
/// shoots wild arrows, then draws its hammer and punches new symbols in on two follow-up spins,
/// leaving after the last. Every win ends once.
/// </summary>
public sealed class RaccoonHoodTestScene : TestScene
{
    private const string TAG = RaccoonHoodTemplates.RACCOON_TAG;

    private RaccoonHoodSideExperienceDisplayer displayer = null!;
    /// <summary>
    /// Cells ordered reel by reel from the left, each reel by falling Y. With three rows a reel,
    /// cell 4 is the middle of the second reel and cell 14 the last of the fifth.
    /// </summary>
    private List<Symbol> symbols = [];
    private readonly List<long> ends = [];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        // Placement is itself a step, so symbols and displayer are set only once it has run; the
        // later lambdas read them when their own turn comes.
        AddStep("place the forest, the raccoon and the machine's reels", () =>
        {
            var settings = PlaceReels(root);
            displayer = RaccoonHoodArt.Build(new SceneObject("RaccoonHood", root));
            displayer.Setup(settings);
        });
        AddStep("the lucky sword", () => Show(RaccoonExperienceType.LuckySword, [(0, (int)OddsData.SYMBOLS.NORMAL_7), (4, (int)OddsData.SYMBOLS.NORMAL_8), (12, (int)OddsData.SYMBOLS.NORMAL_6)]));
        // Waiting for the raccoon to leave as well keeps the arrows from starting while the
        // sword's exit is still playing.
        AddUntilStep("the three cells are high symbols and the sword's win ended once", () => ends.Count == 1 && symbols[4].symbolIndex == (int)OddsData.SYMBOLS.NORMAL_8 && !displayer.m_IsRaccoonInScene, 900);
        AddStep("the lucky arrows", () => Show(RaccoonExperienceType.LuckyArrows, [(1, (int)OddsData.SYMBOLS.NORMAL_5), (3, (int)OddsData.SYMBOLS.NORMAL_6), (10, (int)OddsData.SYMBOLS.NORMAL_7), (13, (int)OddsData.SYMBOLS.NORMAL_5), (14, (int)OddsData.SYMBOLS.NORMAL_8)]));
        AddUntilStep("both sides were shot and the win ended", () => ends.Count == 2 && symbols[14].symbolIndex == (int)OddsData.SYMBOLS.NORMAL_8, 1_200);
        AddStep("the wild arrows", () => Show(RaccoonExperienceType.WildLuckyArrows, [(2, (int)OddsData.SYMBOLS.WILD), (11, (int)OddsData.SYMBOLS.WILD)]));
        AddUntilStep("two wilds stand and the win ended", () => ends.Count == 3 && symbols[11].symbolIndex == (int)OddsData.SYMBOLS.WILD, 1_200);
        AddStep("hammer time", () => Hammer(first: true, last: false));
        // The win ends here while the raccoon stays, because last is false; the follow-up punches
        // rely on it still being in the scene.
        AddUntilStep("the raccoon holds its hammer", () => ends.Count == 4 && displayer.m_IsRaccoonInScene, 600);
        AddStep("a hammer punch", () => Hammer(first: false, last: false));
        AddUntilStep("the new symbols were pushed in", () => ends.Count == 5 && displayer.fakeReelsDict.Count == 0, 900);
        AddStep("the last hammer punch", () => Hammer(first: false, last: true));
        AddUntilStep("the raccoon put its hammer away and left", () => ends.Count == 6 && !displayer.m_IsRaccoonInScene, 1_500);
    }

    private void Show(RaccoonExperienceType type, (int Cell, int NewId)[] cells)
    {
        // Select is deferred: the cell's present symbolIndex, used as the old symbol, is read when
        // the records are enumerated. After an earlier win that is the symbol the win left there,
        // not the one first dealt.
        var records = cells.Select(c =>
        {
            var symbol = symbols[c.Cell];
            var grid = new ResultSymbolData("NORMAL_1", symbol.symbolIndex, null);
            // Cells from 9 on, the fourth and fifth reels, are shot from the right and the rest
            // from the left. The lucky arrows' cells 1 and 3 thus come from the left, and 10, 13
            // and 14 from the right.
            IRaccoonExperienceSymbolData data = type == RaccoonExperienceType.LuckySword
                ? new LuckySwordSymbolResultData(c.NewId, symbol.symbolIndex, OddsData.getItemIdentifierString((OddsData.SYMBOLS)c.NewId), "NORMAL_1", grid)
                : new LuckyArrowsSymbolResultData(c.NewId, symbol.symbolIndex, OddsData.getItemIdentifierString((OddsData.SYMBOLS)c.NewId), "NORMAL_1", type == RaccoonExperienceType.WildLuckyArrows, grid, c.Cell >= 9 ? RaccoonArrowsShot.Right : RaccoonArrowsShot.Left);
            // Wild arrows are recorded under LuckyArrows; the wild flag in their data and the type
            // on the win itself tell them apart.
            return Record(type == RaccoonExperienceType.LuckySword ? type : RaccoonExperienceType.LuckyArrows, data, c.Cell);
        });
        displayer.DisplaySideExperience(new RaccoonHoodSideExperienceWin(new RaccoonHoodSideExperienceResultData(type), records), false, ends.Add);
    }

    private void Hammer(bool first, bool last)
    {
        // The opening win carries no records, since the raccoon just draws its hammer; a follow-up
        // replaces the symbol in every cell.
        var records = first ? [] : Enumerable.Range(0, symbols.Count).Select(i => Pushed(i, last));
        displayer.DisplaySideExperience(new RaccoonHoodSideExperienceWin(new RaccoonHoodSideExperienceResultData(RaccoonExperienceType.LuckyHammer, new RaccoonHammerExperienceResultData(first, last)), records), false, ends.Add);
    }

    // The symbol the hammer pushes into a cell: the high symbols in turn.
    private RaccoonHoodSideExperienceSymbolData Pushed(int cell, bool last)
    {
        // The offset from NORMAL_5 runs from 0 to 3. Cell 3 gets offset 3 on the middle punch and
        // (3 + 2) % 4 = 1 on the last. The shift of 2 gives each cell a different symbol on the
        // two punches, so the second change can be seen.
        var kind = OddsData.SYMBOLS.NORMAL_5 + ((cell + (last ? 2 : 0)) % 4);
        return Record(RaccoonExperienceType.LuckyHammer, new LuckyHammerSymbolResultData(OddsData.getItemIdentifierString(kind), (int)kind), cell);
    }

    /// <summary>
    /// Ties the data to the live symbol of the cell and to the reel found among its parents, so the
    /// displayer has the scene objects to act on.
    /// </summary>
    private RaccoonHoodSideExperienceSymbolData Record(RaccoonExperienceType type, IRaccoonExperienceSymbolData data, int cell) =>
        new(type, data) { Symbol = symbols[cell], Reel = symbols[cell].Object.GetInParents<Reel>() };

    // The machine's own reels and symbol art at the reels' place, dealt a losing grid.
    private MachineSettings PlaceReels(SceneObject root)
    {
        // Reuses a resource manager that is already installed and makes one from the program's own
        // folder otherwise.
        var resources = ResourceManager.Slot.ValueOrNull ?? new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(root.Engine).Clips };
        ResourceManager.Slot.Install(resources);
        var settings = BuiltInMachines.Load(TAG, root.Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        // The templates must be registered with these settings before the reels can be
        // instantiated below.
        ReelTemplates.Register(root.Engine, settings);
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, TAG, root)!;
        reels.LocalScale = new Vector3(0.85f);
        reels.LocalPosition = RaccoonHoodArt.ReelsCentre;
        // Sets the cell numbering the whole scene relies on; another order would send the wins to
        // other cells and break the index checks.
        symbols = [.. reels.GetAllInChildren<Symbol>().OrderBy(s => s.Object.Position.X).ThenByDescending(s => s.Object.Position.Y)];
        OddsData.SYMBOLS[] low = [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_3];
        for (var i = 0; i < symbols.Count; i++)
        {
            // Adding i / 3 shifts each reel's start by four places in the list of five. The top
            // row has indexes 0, 4, 3, 2, 1, so no symbol appears twice in a row of the grid and
            // nothing wins.
            var kind = low[(i + (i / 3)) % low.Length];
            symbols[i].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
        }

        return settings;
    }
}
