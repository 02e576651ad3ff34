using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

/// <summary>The bet and line buttons, the bet display and the bet sounds.</summary>
public sealed partial class Machine
{
    /// <summary>The HUD shows the bet per line, the total bet on all lines (with the max-bet caption at the top), the jackpot displays and the affordability colour.</summary>
    public void refreshGUIBetInfo()
    {
        if (machineGUI is not { } gui)
        {
            return;
        }

        gui.setBet(getBet());
        gui.setTotalBet(getTotalBetWithFeatureTax(), currentBetIndex >= getMaximalBetIndex());
        ShowJackpotEligibility(gui);
        updateBetColor();
        RefreshQuickHitJackpots();
        RefreshProgressiveJackpots();
    }

    /// <summary>Bet-up while below the highest allowed index (the lock when a level or tier caps it), bet-down above the lowest, max-bet always.</summary>
    public void updateBetButtonsState()
    {
        if (machineGUI is not { } gui || machineSettings is not { } settings)
        {
            return;
        }

        var max = getMaximalBetIndex();
        var capped = currentBetIndex >= max && max != settings.getMaxBetIndex();
        gui.setBetUpButtonState(currentBetIndex < max, capped);
        gui.setBetDownButtonState(getMinimalBetIndex() < currentBetIndex);
        gui.setMaxBetButtonState(true);
        gui.updateMaxBetToggle(max, currentBetIndex);
    }

    /// <summary>The bet shows in its warning colour while the player cannot cover bet × lines.</summary>
    public void updateBetColor()
    {
        if (machineGUI is null || player is null)
        {
            return;
        }

        machineGUI.showBetAffordable(player.getBalance() >= getBet() * getLines());
    }

    public void betDownPressed()
    {
        lowerBet();
        refreshGUIBetInfo();
        updateBetButtonsState();
        SaveBetIndex();
        if (machineSettings!.HAS_BET_SOUND)
        {
            playBetSound();
        }

        GameAnalytics.Reporter?.reportEvent("Lowered Bet", [new("bet", getBet().ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        sideExperienceManager.handleBetDownPressed();
    }

    public void betUpPressed()
    {
        raiseBet();
        handleBetChange(true);
        sideExperienceManager.handleBetUpPressed();
        if (machineSettings!.HAS_BET_SOUND)
        {
            playBetSound();
        }
    }

    public void maxBetPressed()
    {
        Report("MAX_BET_PRESSED", ("previousBet", getBet().ToString(System.Globalization.CultureInfo.InvariantCulture)));
        raiseBetToMaximum();
        handleBetChange(true);
        sideExperienceManager.handleMaxBetPressed();
    }

    /// <summary>After a raise: the display, the buttons (not during auto-spin), the max-bet mark, the stored index and the report.</summary>
    public void handleBetChange(bool byUserSelection)
    {
        refreshGUIBetInfo();
        if (!isAutoSpinOn)
        {
            updateBetButtonsState();
        }

        if (byUserSelection && currentBetIndex >= getMaximalBetIndex())
        {
            machineGUI?.showMaxBetSelected();
        }

        SaveBetIndex();
        GameAnalytics.Reporter?.reportEvent("Raised Bet", [new("bet", getBet().ToString(System.Globalization.CultureInfo.InvariantCulture))]);
    }

    /// <summary>One step down, not below 0.</summary>
    public void lowerBet()
    {
        if (currentBetIndex > 0)
        {
            currentBetIndex--;
        }
    }

    /// <summary>One step up, not past the ladder (or the tier's top).</summary>
    public void raiseBet()
    {
        if (currentBetIndex < RaiseLimit())
        {
            currentBetIndex++;
        }
    }

    public void raiseBetToMaximum() => currentBetIndex = RaiseLimit();

    private int RaiseLimit()
    {
        if (IsPremiumMachine)
        {
            return PossiblePremiumBets().Count - 1;
        }

        return balanceTierComponent != null && !isHighRoller ? balanceTierComponent.getTierMaxBetIndex() : getPossibleBetsForMachine().Count - 1;
    }

    /// <summary>The bet sound of the index above the lowest one, cycling through the machine's list.</summary>
    public void playBetSound()
    {
        if (BetSoundOf(currentBetIndex) is { } sound)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(sound, machineTag);
        }
    }

    /// <summary>The sound <see cref="playBetSound"/> plays at <paramref name="betIndex"/>; null without bet sounds.</summary>
    public string? BetSoundOf(int betIndex)
    {
        var sounds = machineSettings?.data.BetSoundsList;
        if (sounds is null || sounds.Count == 0)
        {
            return null;
        }

        var step = (betIndex - LevelComponent.getMinimumIndexbyAmount(minimumBetForMachine)) % sounds.Count;
        return sounds[step < 0 ? step + sounds.Count : step];
    }

    public void linesPressed() => ChangeLines(m_nActiveLines >= machineSettings!.NUMBER_OF_LINES ? 1 : m_nActiveLines + 1);

    public void linesUpPressed() => ChangeLines(Math.Min(m_nActiveLines + 1, machineSettings!.NUMBER_OF_LINES));

    public void linesDownPressed() => ChangeLines(Math.Max(m_nActiveLines - 1, 1));

    private void ChangeLines(int lines)
    {
        if (!machineSettings!.ENABLE_LINE_CONTROL)
        {
            return;
        }

        m_nActiveLines = lines;
        refreshGUIBetInfo();
        refreshGUILineInfo();
        updateLineButtonsState();
        machineView?.StopWinCoroutine();
        machineView?.ShowAllActiveLines(m_nActiveLines);
    }

    public void refreshGUILineInfo() => machineGUI?.setLines(m_nActiveLines);

    public void updateLineButtonsState()
    {
        refreshGUIBetInfo();
        machineGUI?.setLineUpButtonState(m_nActiveLines < (machineSettings?.NUMBER_OF_LINES ?? 0));
        machineGUI?.setLineDownButtonState(m_nActiveLines > 1);
    }

    // The chosen index is the player's at once and stored with the record's next save: the next
    // spin's commit (or on leaving, on pause).
    private void SaveBetIndex()
    {
        if (player is null)
        {
            return;
        }

        betIndexUnsaved = true;
        if (machineSettings?.CURRENCY_TYPE == CurrencyType.PREMIUM_COINS)
        {
            player.holdLastPremiumBetIndex(currentBetIndex);
        }
        else
        {
            player.holdLastBetIndex(currentBetIndex);
        }
    }

    private void StoreBetIndex()
    {
        if (player is null || !betIndexUnsaved)
        {
            return;
        }

        betIndexUnsaved = false;

        if (machineSettings?.CURRENCY_TYPE == CurrencyType.PREMIUM_COINS)
        {
            player.setLastPremiumBetIndex(currentBetIndex);
        }
        else
        {
            player.setLastBetIndex(currentBetIndex);
        }
    }

    // The economy's ladder can arrive after the stage opened (or change while it is open): the HUD
    // then shows the bet the next spin stakes, not the one it read at set-up.
    private void onBetLadderChanged()
    {
        if (!isSetUp)
        {
            return;
        }

        refreshGUIBetInfo();
        if (!isAutoSpinOn)
        {
            updateBetButtonsState();
        }
    }
}
