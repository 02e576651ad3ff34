namespace Frelvik.Game.Debug.Spin;

/// <summary>
/// The debug menu's view of a debug spin service: every switch is stored until it is turned off
/// (the composite passes each call on to its sub-machines' services). Only scatter, bonus, wild,
/// jackpot, mystery box, sack and the waiting bonus pick change a draw; the side-feature switches
/// are kept for the menu.
/// </summary>
public interface IDebugSpinService
{
    /// <summary>Applies a change to the switches of this service, or of every inner service in list order.</summary>
    void Apply(Action<DebugSwitches> change);

    void setScatterDebug(bool isEnabled) => Apply(s => s.scatterDebug = isEnabled);

    void setBonusDebug(bool isEnabled) => Apply(s => s.bonusDebug = isEnabled);

    void setWildDebug(bool isEnabled) => Apply(s => s.wildDebug = isEnabled);

    void setJackpotDebug(bool isEnabled) => Apply(s => s.jackpotDebug = isEnabled);

    void setMysteryBoxDebug(bool isEnabled) => Apply(s => s.mysteryBoxDebug = isEnabled);

    /// <summary>While on, every draw is made again (a bounded number of times) until its grid wins a bonus.</summary>
    void setBonusPickDebug(bool isEnabled) => Apply(s => s.bonusPickDebug = isEnabled);

    void setSackDebug(bool isEnabled) => Apply(s => s.sackDebug = isEnabled);

    void setDragonDebug(bool isEnabled) => Apply(s => s.dragonDebug = isEnabled);

    void setCollectableSymbolDebug(bool isEnabled) => Apply(s => s.collectableSymbolDebug = isEnabled);

    void setSuitsDebug(bool isEnabled) => Apply(s => s.suitsDebug = isEnabled);

    void setMagicalChestDebug(bool isEnabled) => Apply(s => s.magicalChestDebug = isEnabled);

    void setMoneyTrainDebug(bool isEnabled) => Apply(s => s.moneyTrainDebug = isEnabled);

    void setPuzzleDebug(bool isEnabled) => Apply(s => s.puzzleDebug = isEnabled);

    void setSideBarDebug(bool isEnabled) => Apply(s => s.sideBarDebug = isEnabled);

    void setCoinRainDebug(bool isEnabled) => Apply(s => s.coinRainDebug = isEnabled);

    void setGenieDebug(bool isEnabled) => Apply(s => s.genieDebug = isEnabled);

    void setMatchAnyGenieDebug(bool isEnabled) => Apply(s => s.matchAnyGenieDebug = isEnabled);

    void setMatchAnyWildDebug(bool isEnabled) => Apply(s => s.matchAnyWildDebug = isEnabled);

    void setRespinDebug(bool isEnabled) => Apply(s => s.respinDebug = isEnabled);

    void setLuckyCallDebug(bool isEnabled) => Apply(s => s.luckyCallDebug = isEnabled);

    void setSymbolOddsScatterChangeDebug(bool isEnabled) => Apply(s => s.symbolOddsScatterChangeDebug = isEnabled);

    void setChallengeDebug(bool isEnabled) => Apply(s => s.challengeDebug = isEnabled);

    void setBigWinOn(bool isEnabled) => Apply(s => s.isBigWin = isEnabled);

    void setMegaWinOn(bool isEnabled) => Apply(s => s.isMegaWin = isEnabled);

    void setUltraWinOn(bool isEnabled) => Apply(s => s.isUltraWin = isEnabled);

    /// <summary>Plays the hand-made grid in place of the drawn one (once a grid was sent).</summary>
    void setResultSet(bool isEnabled) => Apply(s => s.setResultSetDebug = isEnabled);

    /// <summary>The hand-made grid, [column][row] symbol item identifiers; copied, so later edits need a new call.</summary>
    void updateResultSet(string[][] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Apply(s => s.debugResultSet = DebugSwitches.CopyOf(grid));
    }
}
