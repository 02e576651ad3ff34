/*
 * Drives the storm machine's charge bars through two hand-made wins and then three bet presses,
 * checking the displayer's state after each action. The first step places reels and displayer and
 * fills the fields that later steps read, so it has to run before them. Win turns cell numbers
 * into the records a win carries, and the displayer reports each finished win by adding its amount
 * to one shared list. That list is not cleared between wins, so every check compares the whole
 * history.
 */
using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.Features.ThemedBars.Voltrane.Themes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The storm machine's charge bars beside its reels: three bolts charge the tube and one cell is
/// struck wild; then eight more fill it to ten, it bursts and ten bolts strike; the bet buttons slide
/// the row of tubes and max bet runs to the last one in quick swaps.
/// </summary>
public sealed class VoltraneTestScene : TestScene
{
    /// <summary>
    /// Five groups of three make cells 0 to 14 in the flat numbering Win uses. No cell starts as
    /// WILD, so a wild seen later must come from a strike.
    /// </summary>
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_5],
        [OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_8],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_6],
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_3],
    ];

    private VoltraneSideExperienceDisplayer displayer = null!;
    private MachineSettings settings = null!;
    private List<Symbol> symbols = [];
    private readonly List<long> ends = [];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        VoltraneTemplates.Register(root.Engine);
        AddStep("place the reels and the charge tower", () =>
        {
            (settings, symbols) = MachineReels.Place(root, VoltraneTemplates.TAG, Grid, 0.85f, 20f);
            root.Engine.Templates.Instantiate(VoltraneSideExperienceDisplayer.TEMPLATE, VoltraneTemplates.TAG, root);
            displayer = VoltraneSideExperienceDisplayer.Create(root, settings, VoltraneSideExperience.Ladder(false)[2]);
        });
        // Cells 1, 5 and 9 add three charges and the strike on cell 7 spends one, which is why the
        // next check expects 3 - 1 = 2 in bar 2.
        AddStep("three bolts land and one cell is struck", () => displayer.DisplaySideExperience(Win([1, 5, 9], [7]), false, ends.Add));
        AddUntilStep("the tube shows two charges and the win ended once with nothing", () => ends.SequenceEqual([0L]) && displayer.barToValueArray[2] == 2, 600);
        AddAssert("the struck cell shows the wild", () => symbols[7].symbolIndex == (int)OddsData.SYMBOLS.WILD);
        // The two charges left plus eight new ones make ten, and ten strikes bring the bar back to
        // 0. Cells 0, 3, 11 and 14 both charge and are struck, so the 18 entries give 14 records;
        // cell 7, struck before, is in neither list.
        AddStep("eight more fill the tube and ten cells are struck", () => displayer.DisplaySideExperience(Win([1, 5, 9, 3, 11, 13, 0, 14], [0, 2, 3, 4, 6, 8, 10, 11, 12, 14]), false, ends.Add));
        AddUntilStep("the full tube burst, ten bolts drained it and the win ended with nothing", () => ends.SequenceEqual([0L, 0L]) && displayer.barToValueArray[2] == 0, 1200);
        AddStep("bet up", () => displayer.onBetUpPressed());
        AddUntilStep("the row slid to the next tube", () => displayer.currentBar == 3, 60);
        AddStep("bet down", () => displayer.onBetDownPressed());
        AddUntilStep("back on the first tube", () => displayer.currentBar == 2, 60);
        AddStep("max bet", () => displayer.onMaxBetPressed());
        AddUntilStep("the row ran to the last tube", () => displayer.currentBar == displayer.barsArray.Length - 1, 600);
    }

    /// <summary>
    /// Builds a win of amount 0 with one record for each cell in either list, flagged for both
    /// roles where the lists overlap. The sequence is lazy: symbols and their identifiers are read
    /// when it is enumerated, and a second enumeration would make new records. Each symbol must sit
    /// beneath a Reel for the parent lookup to find one.
    /// </summary>
    private VoltraneSideExperienceWin Win(int[] charges, int[] struck) =>
        new(0, Enumerable.Range(0, symbols.Count)
            .Where(i => charges.Contains(i) || struck.Contains(i))
            .Select(i => new VoltraneSideExperienceSymbolData(charges.Contains(i), struck.Contains(i))
            {
                symbol = symbols[i],
                reelObject = symbols[i].Object.GetInParents<Reel>(),
                originalItemIdentifier = ((OddsData.SYMBOLS)symbols[i].symbolIndex).ToString(),
                originalSymbolIdentifier = symbols[i].symbolIndex,
            }));
}
