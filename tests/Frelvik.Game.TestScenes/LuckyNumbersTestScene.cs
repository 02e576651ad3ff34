/*
 * Plays two free-spin displays one after the other on the same placed reels and checks how each
 * reports its end. The first step fills the fields that the later ones read, so it has to run
 * before them. Both displays get ends.Add as their callback, and the list's length and values show
 * how often a win ended and with what amount.
 */
using Frelvik.Game.Features.Respins.ExtraSpins;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Free spins from numbers over the lucky numbers machine's reels: three scatters roll lucky balls that land on
/// 3, 7 and 5 (the 7 bursts), the win ends once after the last one lands; then four clovers pop
/// their badges of extra spins and the win ends at once.
/// </summary>
public sealed class LuckyNumbersTestScene : TestScene
{
    /// <summary>
    /// Cells index the flat symbol list, three to a reel: cell 7 gives 7 % 3 = 1 and 7 / 3 = 2. The
    /// two sets must not share a cell, or the second would overwrite the first's symbol.
    /// </summary>
    private static readonly (int Cell, int Number)[] Scatters = [(1, 3), (7, 7), (13, 5)];
    private static readonly (int Cell, int Number)[] Extras = [(3, 2), (5, 3), (9, 1), (11, 2)];

    private FreeSpinNumberGeneratorDisplayer numbers = null!;
    private AdditionalFreeSpinsFromSymbolDisplayer badges = null!;
    private MachineSettings settings = null!;
    private List<Symbol> symbols = [];
    /// <summary>
    /// Never cleared between the two wins, so the second check expects both entries.
    /// </summary>
    private readonly List<long> ends = [];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        FreeSpinNumberGeneratorTemplates.Register(root.Engine);
        AdditionalFreeSpinsFromSymbolTemplates.Register(root.Engine);
        AddStep("place the reels, three scatters and the number display", () =>
        {
            (settings, symbols) = DesertLampReels.Place(root, "fv_luckynumbers");
            foreach (var (cell, kind) in Scatters.Select(s => (s.Cell, OddsData.SYMBOLS.SCATTER)).Concat(Extras.Select(e => (e.Cell, OddsData.SYMBOLS.NORMAL_7))))
            {
                // Replaces what the reels were placed with, so the displays find the symbols they
                // are told about.
                symbols[cell].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
            }

            numbers = FreeSpinNumberGeneratorDisplayer.Create(root, settings);
            badges = new AdditionalFreeSpinsFromSymbolDisplayer(settings.machineTag ?? string.Empty, root, settings.MACHINE_TYPE);
        });
        AddStep("the scatters roll their numbers", () => numbers.DisplaySideExperience(
            new FreeSpinNumberGeneratorWin(Scatters.Select(s => new FreeSpinNumberGeneratorSymbolData(s.Cell % 3, s.Cell / 3, s.Number) { Symbol = symbols[s.Cell], Reel = ReelOf(s.Cell) })),
            false,
            ends.Add));
        // Exactly one zero is accepted: a second call or another amount would keep this from
        // passing.
        AddUntilStep("every ball has landed and the win ended once with nothing", () => ends.SequenceEqual([0L]), 720);
        AddStep("four symbols draw extra spins", () => badges.DisplaySideExperience(
            new AdditionalFreeSpinsFromSymbolWin([.. Extras.Select(e => new AdditionalFreeSpinsSymbolDataSideExperience(e.Number) { symbol = symbols[e.Cell], ReelObject = ReelOf(e.Cell) })]),
            false,
            ends.Add));
        // An assertion, not a wait: the callback must already have come when the step before it is
        // done.
        AddAssert("the badges' win ended at once with nothing", () => ends.SequenceEqual([0L, 0L]));
        var frames = 0;
        // The win has already ended, so this only lets 90 checks pass while the badges move.
        AddUntilStep("the badges bounce in", () => ++frames >= 90, 120);
    }

    /// <summary>
    /// Found by walking up from the symbol's object; null when no reel is above it.
    /// </summary>
    private Reel? ReelOf(int cell) => symbols[cell].Object.GetInParents<Reel>();
}
