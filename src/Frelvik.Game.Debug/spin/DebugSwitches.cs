using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Debug.Spin;

/// <summary>The switches one debug spin service keeps; in memory only, all off at construction.</summary>
public sealed class DebugSwitches
{
    public bool scatterDebug, bonusDebug, wildDebug, jackpotDebug, mysteryBoxDebug, sackDebug;
    public bool dragonDebug, collectableSymbolDebug, suitsDebug, magicalChestDebug, moneyTrainDebug, sideBarDebug, puzzleDebug;
    public bool coinRainDebug, genieDebug, matchAnyGenieDebug, matchAnyWildDebug, respinDebug, luckyCallDebug;
    public bool symbolOddsScatterChangeDebug, challengeDebug;
    public bool setResultSetDebug, isBigWin, isMegaWin, isUltraWin;

    /// <summary>A bonus game picked on the debug menu waits for a bonus: every draw is made again until it wins one.</summary>
    public bool bonusPickDebug;

    /// <summary>The hand-made grid; none until the menu first sends one.</summary>
    public string[][]? debugResultSet;

    /// <summary>The grid to play in place of the drawn one: the hand-made grid while it is switched on.</summary>
    public string[][]? PlayedGrid => setResultSetDebug ? debugResultSet : null;

    /// <summary>Big before mega before ultra; with all three off the result keeps its class.</summary>
    public void ForceBigWinClass(ISpinResult result)
    {
        if (isBigWin)
        {
            result.bigWinType = BIG_WIN_TYPE.BIG_WIN;
        }
        else if (isMegaWin)
        {
            result.bigWinType = BIG_WIN_TYPE.MEGA_WIN;
        }
        else if (isUltraWin)
        {
            result.bigWinType = BIG_WIN_TYPE.ULTRA_WIN;
        }
    }

    public static string[][] CopyOf(string[][] grid) => [.. grid.Select(column => (string[])column.Clone())];
}
