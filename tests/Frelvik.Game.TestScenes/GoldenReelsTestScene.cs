/*
 * Queues a run in order: one step places the reels and builds the displayer, the next hands it a
 * win made from pre-played spins, and later steps tap the door and poll the displayer until the
 * game ends. The steps share their state through the fields, so each relies on the ones before it
 * having run. The displayer reports the end by adding a total to the ends list, which the last
 * checks compare with the win handed in.
 */
using Frelvik.Game.Features.BoardGames.GoldenReels;
using Frelvik.Game.Features.BoardGames.GoldenReels.Themes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The golden reels over the vault machine's reels: three golden drum symbols are framed, the vault
/// fades in behind its door, the door is tapped, eleven golden spins turn the drums (coins stacking
/// on idle wilds, lit lines counting up, coins bursting as their wild wins) and the vault closes,
/// handing back the game's total once.
/// </summary>
public sealed class GoldenReelsTestScene : TestScene
{
    /// <summary>
    /// One row per reel, top cell first. The BONUS cells sit at reel 0 row 0, reel 2 row 1 and reel
    /// 4 row 2; moving one means changing the trigger indices below as well.
    /// </summary>
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_5],
        [OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_8],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_6],
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.BONUS],
    ];

    private readonly List<long> ends = [];
    private GoldenReelsDisplayer displayer = null!;
    private MachineSettings settings = null!;
    private List<Symbol> symbols = [];
    /// <summary>
    /// Kept from the trigger step so that the last assertion can compare the total handed back with
    /// the one put in.
    /// </summary>
    private GoldenReelsWin win = null!;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        LineTemplates.Register(root.Engine);
        GoldenReelsTemplates.Register(root.Engine);
        AddStep("place the reels and the golden vault", () =>
        {
            (settings, symbols) = MachineReels.Place(root, GoldenReelsTemplates.TAG, Grid, 0.85f, 20f);
            root.Engine.Templates.Instantiate(GoldenReelsDisplayer.TEMPLATE, GoldenReelsTemplates.TAG, root);
            displayer = GoldenReelsDisplayer.Create(root, settings, null, null);
            var reels = symbols[0].Object;
            // Climbs from the first symbol to the ancestor directly under the root, so the
            // displayer gets the object holding the whole set of reels and not a single symbol or
            // reel.
            while (reels.Parent is { } parent && !ReferenceEquals(parent, root))
            {
                reels = parent;
            }

            displayer.m_SymbolCollectionObject = reels;
        });
        AddStep("three golden drums trigger eleven golden spins", () =>
        {
            // The fixed seed gives the same spins on each run, and the 11 must match the count the
            // plaque is checked for.
            var events = GoldenReelsSideExperience.Play(11, 100, new SeededRandom(7));
            // With three cells per reel, index = reel * 3 + row, so 0, 7 (2 * 3 + 1) and 14 (4 * 3
            // + 2) are the three BONUS cells of the grid.
            var triggers = new[] { 0, 7, 14 }.Select(i => new GoldenReelsSymbolData { symbol = symbols[i], reel = symbols[i].Object.GetInParents<Reel>() });
            win = new GoldenReelsWin(new GoldenReelsResultData(events, events.Sum(e => e.win)), triggers);
            displayer.DisplaySideExperience(win, false, ends.Add);
        });
        AddUntilStep("the vault waits at its closed door", () => displayer.m_ScreenButton!.Object.ActiveInHierarchy, 900);
        AddAssert("the plaque tells the spins won", () => displayer.m_InfoText!.Text == GoldenReelsDisplayer.InfoText(11));
        AddStep("tap the door", () => displayer.m_ScreenButton!.SimulateClick());
        // Adds up the coins over all wilds, so six may lie on one wild or be spread over several.
        AddUntilStep("the drums turn with coins stacking on the idle wilds", () => displayer.Tokens.Values.Sum(t => t.Count) >= 6, 3600);
        // Needs exactly one entry: a second call before this check would make the count 2 and the
        // step would run into its limit.
        AddUntilStep("the golden game ends once with its total", () => ends.Count == 1, 12000);
        AddAssert("the total was handed back and every coin is gone", () => ends[0] == win.data.win && displayer.Tokens.Count == 0);
    }
}
