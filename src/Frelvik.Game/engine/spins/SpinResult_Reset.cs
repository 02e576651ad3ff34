using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Spins;

public sealed partial class SpinResult
{
    /// <summary>
    /// The state of a new result for <paramref name="grid"/>: empty win lists, every amount and
    /// counter 0, every flag false, no bonus result, class NONE, jackpot REGULAR, sack NONE, and one
    /// build-up counter of 0 per reel of the grid.
    /// </summary>
    public void Reset(ResultSet grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        // A reused result is reset for the same grid spin after spin: stored only when another
        // (each reference store is a write-barrier call).
        if (!ReferenceEquals(resultSet, grid))
        {
            resultSet = grid;
        }

        bet = 0;
        lines = 0;
        featureTaxPercentage = 0;
        winAmount = 0;
        lineWinAmount = 0;
        score = 0;
        flyingSackWinAmount = 0;
        flyingSackPremiumAmount = 0;
        lineWinsList.Clear();
        specialWins.Clear();
        odds_id = string.Empty;
        hasSpecailSymbols = false;
        bigWinType = BIG_WIN_TYPE.NONE;
        freeSpins = 0;
        hasLevelUp = false;
        levelUpAmount = 0;
        bonusResult = null;
        hasBonus = false;
        hasJackpot = false;
        jackpotWin = 0;
        shouldDisplayJackpotWinScreen = false;
        hasMysteryBox = false;
        mysteryBoxWin = 0;
        lowPayoutThreshold = 0;
        highPayoutThreshold = 0;
        sideExperincesWins = 0;
        jackpotType = eJackpotType.REGULAR;
        sackWinType = SackWinType.NONE;
        hasScatter = false;
        hasRespin = false;
        isFreeSpin = false;
        var reels = grid.actualSymbolsArray.ReelCount;
        var counts = buildUpSymbolPerReel;
        if (counts.Length == reels)
        {
            // A handful of reels: a loop, not a call into the runtime's clear.
            for (var i = 0; i < counts.Length; i++)
            {
                counts[i] = 0;
            }
        }
        else
        {
            buildUpSymbolPerReel = new int[reels];
        }
    }
}
