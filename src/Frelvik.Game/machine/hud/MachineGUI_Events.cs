using Frelvik.Game.Presentation.Animation;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD's events: every press it turns into a request of the machine stage. Raising one nobody listens to does nothing.</summary>
public partial class MachineGUI
{
    public event Action? onBetUpPressed;

    public event Action? onBetDownPressed;

    public event Action? onLinesUpPressed;

    public event Action? onLinesDownPressed;

    public event Action? onLinesPressed;

    public event Action? onMaxBetPressed;

    public event Action<SPIN_SPEED_SETTINGS>? onSpinPressed;

    public event Action<SPIN_SPEED_SETTINGS>? onSpinSpeedChanged;

    public event Action? onCollectPressed;

    public event Action? onInfoPressed;

    public event Action? onMoreGamesPressed;

    public event Action? onMoreCoinsPressed;

    public event Action? onOpenStorePressed;

    public event Action? onSettingsPressed;

    public event Action? onContactUsPressed;

    public event Action? onFanPagePressed;

    public event Action? onPayTableButtonPressed;

    public event Action? onGambleButtonPressed;

    public event Action? onAutoSpin;

    public event Action? onAutoSpinStopped;

    public event Action? onOpenPremiumStorePressed;

    public event Action? OnFacebookConnectPressed;

    public event Action? onInboxPressed;

    public void betUpPress()
    {
        showLinesMessage();
        destroySparklesOnBet();
        onBetUpPressed?.Invoke();
    }

    public void betDownPress()
    {
        showLinesMessage();
        onBetDownPressed?.Invoke();
    }

    public void linesUpPressed() => onLinesUpPressed?.Invoke();

    public void linesDownPressed() => onLinesDownPressed?.Invoke();

    public void buttonLinesPressed() => onLinesPressed?.Invoke();

    public void maxBetPress()
    {
        destroySparklesOnBet();
        onMaxBetPressed?.Invoke();
    }

    /// <summary>A spin asked for from the reels area: the spin button hears of it, then the spin is asked for at its speed.</summary>
    public void onReelsSpinPressed()
    {
        if (spinButton is null)
        {
            return;
        }

        spinButton.onSpinPressedOutsideThisButton();
        SpinPressed(spinButton.getChosenSpinSpeed());
    }

    public void MoreGamesPressed() => onMoreGamesPressed?.Invoke();

    public void MoreCoinsPressed() => onMoreCoinsPressed?.Invoke();

    public void OpenStorePressed() => onOpenStorePressed?.Invoke();

    public void SettingsPressed() => onSettingsPressed?.Invoke();

    public void ContactUsPressed() => onContactUsPressed?.Invoke();

    public void FanPagePressed() => onFanPagePressed?.Invoke();

    public void payTableButtonPressed() => onPayTableButtonPressed?.Invoke();

    public void gambleButtonPressed() => onGambleButtonPressed?.Invoke();

    // A press of the gamble button opens its one gamble: the button goes out at once, as it takes no second press.
    private void OnGambleClicked()
    {
        DisableGambleButton();
        gambleButtonPressed();
    }

    public void onCollectPress() => onCollectPressed?.Invoke();

    public void infoPress() => onInfoPressed?.Invoke();

    public void OnInboxPress() => onInboxPressed?.Invoke();

    public void onFacebookConnectPressed() => OnFacebookConnectPressed?.Invoke();

    /// <summary>Press-down of the menu button: nothing.</summary>
    public void MenuPressed()
    {
    }

    /// <summary>Press-down of the Facebook button: nothing.</summary>
    public void FBPressed()
    {
    }

    /// <summary>The spin request: the first one also places the spin button's captions.</summary>
    public virtual void SpinPressed(SPIN_SPEED_SETTINGS speed)
    {
        if (isFirstSpin)
        {
            spinButton?.updateTextualPositions();
            isFirstSpin = false;
        }

        onSpinPressed?.Invoke(speed);
    }

    public virtual void SpinSpeedChanged(SPIN_SPEED_SETTINGS speed) => onSpinSpeedChanged?.Invoke(speed);

    protected void RaiseAutoSpin() => onAutoSpin?.Invoke();

    protected void RaiseAutoSpinStopped() => onAutoSpinStopped?.Invoke();

    private void OpenPremiumStore() => onOpenPremiumStorePressed?.Invoke();
}
