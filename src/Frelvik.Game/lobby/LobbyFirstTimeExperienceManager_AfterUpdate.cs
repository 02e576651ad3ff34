/*
 * Converts a migrated player's stored black diamonds into premium coins. startTutorialAfterUpdate
 * reads the balance, opens the claim screen and fixes the amount in m_premiumCoinsToAdd. A press
 * of the claim button credits that amount and then closes the screen, at once or when the coin
 * animation calls back. The screen's onClose handler ends the walk, as do the early exits when
 * there is nothing to convert or no usable screen.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The migrated player's walk: the black diamonds of the earlier edition turn into premium coins on
/// a claim screen. The claim credits at the press, once, and the shoot only shows it; closing the
/// screen any other way completes the walk without premium coins.
/// </summary>
public sealed partial class LobbyFirstTimeExperienceManager
{
    private UiButton? claimButton;
    /// <summary>
    /// Set before the credit, so a second call of onClaimButtonClick returns without paying again.
    /// </summary>
    private bool claimed;

    public void startTutorialAfterUpdate()
    {
        m_blockTouchCollider?.SetActive(false);
        // Without a store the balance counts as 0, which ends the walk below before a screen is
        // made.
        var blackDiamonds = PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.GetLong(PrefsFileManager.BLACK_DIAMONDS_KEY, PrefsFileManager.USER_MIGRATION_KEY) : 0L;
        if (blackDiamonds < 1)
        {
            onCompletingFirstTimeExperienceAfterUpdate();
            return;
        }

        var screenObject = m_convertBlackDiamondsScreenPrefab == null ? null : Engine.Instantiate(m_convertBlackDiamondsScreenPrefab, Object);
        var converter = screenObject?.Get<FirstTimeExperienceTutorialAfterUpdate>();
        m_convertBlackDiamondsScreenInstance = screenObject?.Get<Screen>();
        if (converter == null || m_convertBlackDiamondsScreenInstance == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("LobbyFirstTimeExperienceManager: no black-diamond claim screen; the conversion is skipped");
            // The template may have produced an object that lacks one of the two components, so it
            // is removed here.
            screenObject?.Destroy();
            onCompletingFirstTimeExperienceAfterUpdate();
            return;
        }

        m_premiumCoinsToAdd = FirstTimeExperienceTutorialAfterUpdate.Convert(converter.BlackDiamondsToPremiumCoinsConvertValue, blackDiamonds);
        // Invariant culture keeps the grouping the same on every device: 1234567 shows as
        // 1,234,567.
        converter.BlackDiamondsText?.Text = blackDiamonds.ToString("N0", CultureInfo.InvariantCulture);
        converter.PremiumCoinsText?.Text = m_premiumCoinsToAdd.ToString("N0", CultureInfo.InvariantCulture);
        m_convertBlackDiamondsScreenInstance.onClose += onConvertingBlackDiamondsScreenClose;
        claimButton = screenObject!.GetInChildren<UiButton>(true);
        claimButton?.Clicked += OnClaimPressed;
    }

    /// <summary>The claim: the premium coins are credited at once, the shoot shows them, and its end closes the screen.</summary>
    public void onClaimButtonClick()
    {
        if (claimed)
        {
            return;
        }

        claimed = true;
        if (claimButton != null)
        {
            claimButton.Clicked -= OnClaimPressed;
            claimButton.Enabled = false;
        }

        // An amount of zero credits nothing, but the screen still closes through the steps below.
        if (m_premiumCoinsToAdd > 0)
        {
            m_player?.addPremiumBalance(m_premiumCoinsToAdd);
        }

        var screen = m_convertBlackDiamondsScreenInstance;
        void Close()
        {
            // The animation calls this later, when the screen may already be gone.
            if (screen is { IsAlive: true })
            {
                screen.Close();
            }
        }

        if (m_fvLobbyGUI?.Object.Get<IGUIExtension>() is { } effects && screen != null)
        {
            StartRoutine(effects.runPremiumCoinShootAnimation(m_premiumCoinsToAdd, screen.Object, Close));
        }
        else
        {
            // With no animation to show the coins, the lobby's balance is set directly from the
            // already credited player.
            m_fvLobbyGUI?.setPremiumBalance(m_player?.getPremiumBalance() ?? 0);
            Close();
        }
    }

    public void onConvertingBlackDiamondsScreenClose(Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.onClose -= onConvertingBlackDiamondsScreenClose;
        if (claimButton != null)
        {
            claimButton.Clicked -= OnClaimPressed;
        }

        onCompletingFirstTimeExperienceAfterUpdate();
    }

    public void onCompletingFirstTimeExperienceAfterUpdate()
    {
        // Init held promotions back for this walk; this call also allows them again.
        OnCompleteExperience(eTutorialType.AFTER_UPDATE);
        Object.Destroy();
    }

    private void OnClaimPressed(UiButton button) => onClaimButtonClick();
}
