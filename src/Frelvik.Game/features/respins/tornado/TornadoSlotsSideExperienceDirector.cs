/*
 * Scans a finished spin's cells for the records TornadoSlotsSideExperience left on them and wraps
 * them in wins that TornadoSlotsSideExperienceDisplayer plays. The before-lines method gathers
 * three kinds of record in one pass, while the after-lines method only tests for one kind. No
 * state is kept between the calls, so each depends on the spin result alone.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>
/// Turns the tornado records of a finished spin into its wins: before the lines one with the
/// changed cells (every spin has the middle wild's record), after the lines one that marks the
/// spin whose reels stand still next.
/// </summary>
public sealed class TornadoSlotsSideExperienceDirector : ISideExperienceDirector
{
    public IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        if (spinResult?.resultSet is not { } resultSet)
        {
            return null;
        }

        var symbols = new List<TornadoSlotsSymbolData>();
        var middles = new List<TornadoSlotsMiddleSymbolData>();
        var stickies = new List<TornadoSlotsStickyTransitionSymbolData>();
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsList())
        {
            foreach (var record in cell?.sideExperiences ?? [])
            {
                switch (record)
                {
                    case TornadoSlotsSymbolData symbol:
                        symbols.Add(symbol);
                        break;
                    case TornadoSlotsMiddleSymbolData middle:
                        middles.Add(middle);
                        break;
                    case TornadoSlotsStickyTransitionSymbolData sticky:
                        stickies.Add(sticky);
                        break;
                }
            }
        }

        // Stickies need no test of their own, because MakeStickyTornados also adds a middle
        // record. A paid spin with two tornados gives 0 symbols, 1 middle and 2 stickies, so the
        // win is still raised.
        return symbols.Count == 0 && middles.Count == 0
            ? null
            : new TornadoSlotsSideExperienceWin(spinResult.sideExperincesWins, symbols, middles, stickies, isAfterLinesWin: false);
    }

    public IWin? getExperienceWinAfterLines(ISpinResult spinResult)
    {
        // StartWhirlwind marks the cells with the shuffle flag off, so one such record is enough;
        // records with the flag on do not match. A missing result or empty cell yields null, which
        // the comparison with true turns into false.
        var holdsReels = spinResult?.resultSet?.actualSymbolsArray.getResultSymbolsList()
            .Any(cell => cell?.sideExperiences.OfType<TornadoSlotsSymbolData>().Any(r => !r.shouldRunSymbolShuffleExperience) == true) == true;
        // The displayer ends an after-lines win before reading any records, so none are passed.
        return holdsReels ? new TornadoSlotsSideExperienceWin(0, null, null, null, isAfterLinesWin: true) : null;
    }

    public IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public IWin? getExperienceWinAfterSpecialSymbolsDisplayed(ISpinResult spinResult) => null;

    public void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public bool disableSpinEndLines(ISpinResult spinResult) => false;
}
