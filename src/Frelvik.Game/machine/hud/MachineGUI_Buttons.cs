using Frelvik.Game.Machines.Hud.SpinButtons;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The HUD's button states: the in-spin look (everything that must not be pressed during a spin is
/// disabled with its "00" sprite, and back with its "01" sprite after it), the bet buttons' stored
/// states, the max-bet toggle and the auto-spin look.
/// </summary>
public partial class MachineGUI
{
    public const string SPRITE_MAX_BET_TOGGLE_OFF = "Bt_maxBet_00";
    public const string SPRITE_MAX_BET_TOGGLE_ON = "Bt_maxBet_01";
    public const string SPRITE_MAX_BET_TOGGLE_SELECTED = "Bt_maxBet_02";
    public const string SPRITE_BUY_OFF = "Bt_buy00";
    public const string SPRITE_BUY_ON = "Bt_buy01";
    public const string SPRITE_SETTINGS_OFF = "Bt_settings-00";
    public const string SPRITE_SETTINGS_ON = "Bt_settings-01";
    public const string SPRITE_MORE_GAMES_OFF = "Bt_more_games-00";
    public const string SPRITE_MORE_GAMES_ON = "Bt_more_games-01";
    public const string SPRITE_MINUS_OFF = "Bt_minus-00";
    public const string SPRITE_MINUS_ON = "Bt_minus-01";
    public const string SPRITE_PLUS_OFF = "Bt_plus-00";
    public const string SPRITE_PLUS_ON = "Bt_plus-01";
    public const string SPRITE_MAX_BET_OFF = "Bt_max_bet-00";
    public const string SPRITE_MAX_BET_ON = "Bt_max_bet-01";
    public const string SPRITE_INFO_OFF = "Bt_info-00";
    public const string SPRITE_INFO_ON = "Bt_info-01";
    public const string SPRITE_GAMBLE = "Bt_gamble-00";
    /// <summary>The gamble button's unlit face, shown while no gamble can be opened.</summary>
    public const string SPRITE_GAMBLE_OFF = "Bt_gamble-off";
    public const string SPRITE_MORE_COINS_OFF = "bt_more-coins-00";
    public const string SPRITE_MORE_COINS_ON = "bt_more-coins-01";

    /// <summary>
    /// Entering a spin disables what must not be pressed (the spin button too on cascade machines or
    /// without stop-spin, unless auto-spin is on, where the product's button stays live as the stop
    /// control); leaving it restores every button, the bet buttons to their stored states.
    /// </summary>
    public virtual void setButtonsToInSpinState(bool inSpin, MachineType machineType, bool enableStopSpin)
    {
        isInSpin = inSpin;
        SetPanelsInSpinState(inSpin);
        if (inSpin)
        {
            if (isInAutoSpin)
            {
                if (spinButton is FVSpinButton)
                {
                    HudButtons.Set(spinButton.UIButton, true, SpinButton.STOP_SPRITE);
                }
            }
            else if (machineType == MachineType.CASCADE || !enableStopSpin)
            {
                spinButton?.disableButton();
                HudButtons.SetInput(reelsSpinButton, false);
            }

            if (maxBetToggleButton is { Enabled: true })
            {
                HudButtons.Set(maxBetToggleButton, false, SPRITE_MAX_BET_TOGGLE_OFF);
            }

            HudButtons.Set(openStoreButton, false, SPRITE_BUY_OFF);
            HudButtons.Set(openPremiumStoreButton, false, SPRITE_BUY_OFF);
            HudButtons.Set(settingsButton, false, SPRITE_SETTINGS_OFF);
            HudButtons.Set(moreGamesButton, false, SPRITE_MORE_GAMES_OFF);
            HudButtons.Set(betDownButton, false, SPRITE_MINUS_OFF);
            HudButtons.Set(betUpButton, false, SPRITE_PLUS_OFF);
            HudButtons.Set(maxBetButton, false, SPRITE_MAX_BET_OFF);
            HudButtons.Set(linesUp, false, SPRITE_PLUS_OFF);
            HudButtons.Set(linesDown, false, SPRITE_MINUS_OFF);
            HudButtons.Set(payTableButton, false, SPRITE_INFO_OFF);
            HudButtons.SetInput(balanceTierComponentUI?.popupButton, false);
            destroyHighlightTween();
            return;
        }

        spinButton?.enableButton();
        HudButtons.SetInput(reelsSpinButton, true);
        HudButtons.Set(openStoreButton, true, SPRITE_BUY_ON);
        HudButtons.Set(openPremiumStoreButton, true, SPRITE_BUY_ON);
        HudButtons.Set(settingsButton, true, SPRITE_SETTINGS_ON);
        HudButtons.Set(moreGamesButton, true, SPRITE_MORE_GAMES_ON);
        setBetDownButtonState(betDownDefaultState);
        setBetUpButtonState(betUpDefaultState, betUpLockedDefaultState);
        HudButtons.Set(maxBetButton, true, SPRITE_MAX_BET_ON);
        requestHighlight();
        HudButtons.Set(linesUp, true, SPRITE_PLUS_ON);
        HudButtons.Set(linesDown, true, SPRITE_MINUS_ON);
        HudButtons.Set(payTableButton, true, SPRITE_INFO_ON);
        HudButtons.SetInput(balanceTierComponentUI?.popupButton, true);
    }

    public void DisableSpinButton()
    {
        spinButton?.disableButton();
        HudButtons.SetInput(reelsSpinButton, false);
    }

    public void EnableSpinButton()
    {
        spinButton?.enableButton();
        HudButtons.SetInput(reelsSpinButton, true);
    }

    public void DisableGambleButton()
    {
        if (gambleButton is not null)
        {
            gambleButton.DisableButton();
            HudButtons.Set(gambleButton.UIButton, false, SPRITE_GAMBLE_OFF);
        }
    }

    public void EnableGambleButton()
    {
        if (gambleButton is not null)
        {
            gambleButton.EnableButton();
            HudButtons.Set(gambleButton.UIButton, true, SPRITE_GAMBLE);
        }
    }

    public void setBetDownButtonState(bool enabled)
    {
        if (disableBetChanges)
        {
            return;
        }

        betDownDefaultState = enabled;
        HudButtons.Set(betDownButton, enabled, enabled ? SPRITE_MINUS_ON : SPRITE_MINUS_OFF);
    }

    /// <summary>Stores and shows the bet-up state; disabled, the lock shows when asked for and the glow stops.</summary>
    public void setBetUpButtonState(bool enabled, bool displayLock)
    {
        if (disableBetChanges)
        {
            return;
        }

        betUpDefaultState = enabled;
        betUpLockedDefaultState = displayLock;
        if (enabled)
        {
            betLockObject?.SetActive(false);
            HudButtons.Set(betUpButton, true, SPRITE_PLUS_ON);
            requestHighlight();
            return;
        }

        if (displayLock)
        {
            betLockObject?.SetActive(true);
        }

        HudButtons.Set(betUpButton, false, SPRITE_PLUS_OFF);
        m_ShouldHighLightBetButton = false;
        destroyHighlightTween();
    }

    public void setMaxBetButtonState(bool enabled) => HudButtons.Set(maxBetButton, enabled, enabled ? SPRITE_MAX_BET_ON : SPRITE_MAX_BET_OFF);

    public void setLineUpButtonState(bool enabled) => HudButtons.Set(linesUp, enabled, enabled ? SPRITE_PLUS_ON : SPRITE_PLUS_OFF);

    public void setLineDownButtonState(bool enabled) => HudButtons.Set(linesDown, enabled, enabled ? SPRITE_MINUS_ON : SPRITE_MINUS_OFF);

    public void setMoreCoinsButtonState(bool enabled) => HudButtons.Set(m_MoreCoinsButton, enabled, enabled ? SPRITE_MORE_COINS_ON : SPRITE_MORE_COINS_OFF);

    /// <summary>At the top bet the toggle shows itself selected and cannot be pressed; below it, it can.</summary>
    public void updateMaxBetToggle(int maxBetIndex, int currentBetIndex)
    {
        if (maxBetToggleButton is null)
        {
            return;
        }

        var atMax = maxBetIndex == currentBetIndex;
        HudButtons.Set(maxBetToggleButton, !atMax, atMax ? SPRITE_MAX_BET_TOGGLE_SELECTED : SPRITE_MAX_BET_TOGGLE_ON);
    }

    /// <summary>Locks the bet buttons for the rest of the stage (a tutorial forbids bet changes).</summary>
    public void setBetChangesDisabled()
    {
        HudButtons.Set(betDownButton, false, SPRITE_MINUS_OFF);
        HudButtons.Set(betUpButton, false, SPRITE_PLUS_OFF);
        HudButtons.Set(maxBetButton, false, SPRITE_MAX_BET_OFF);
        disableBetChanges = true;
    }

    public virtual void showAutoSpin()
    {
        isInAutoSpin = true;
        spinButton?.ShowAutoSpin();
        if (disableReelButtonOnAutoSpin)
        {
            reelsSpinButton?.Object.SetActive(false);
        }
    }

    public virtual void disableAutoSpin()
    {
        isInAutoSpin = false;
        spinButton?.StopAutoSpin();
        if (disableReelButtonOnAutoSpin)
        {
            reelsSpinButton?.Object.SetActive(true);
        }
    }

    /// <summary>The machine turns quick spin off: the speed goes back to default and, unless told not to, the toggle hides and the button moves over.</summary>
    public void disableQuickSpin(bool shouldDisableSpinButtonMovementOnQuickSpinDisabled)
    {
        if (spinButton is null)
        {
            return;
        }

        spinButton.ShouldDisableQuickSpin = shouldDisableSpinButtonMovementOnQuickSpinDisabled;
        if (shouldDisableSpinButtonMovementOnQuickSpinDisabled)
        {
            return;
        }

        spinButton.btn_quick?.Object.SetActive(false);
        spinButton.Init(Presentation.Animation.SPIN_SPEED_SETTINGS.DEFAULT);
        if (spinButton.Object.Get<Frelvik.Platform.Input.BoxCollider>() is { } box)
        {
            var at = spinButton.Object.LocalPosition;
            spinButton.Object.LocalPosition = at with { X = at.X - (0.5f * box.Size.X / 2f) };
        }
    }
}
