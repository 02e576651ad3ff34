/*
 * Links the tooltips in the order spin, level, bet, store, lobby by passing each show method as
 * the close callback of the tooltip before it. Presses on the HUD close the tooltip concerned and
 * hand on the same continuation a tap would. The max-bet tooltip is a side branch, opened at most
 * once: it takes the place of the spin tooltip if that is up, and otherwise runs beside the chain.
 * The m_CanClose flags, set when a fade-in completes, decide whether a spin press may move on.
 */
namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>The tutorial's chain of tooltips and what the HUD's presses do to it.</summary>
public sealed partial class DurmastFirstTimeExperienceAnimator
{
    private void showSpinToolTip()
    {
        m_CurrentToolTip = m_SpinToolTip;
        // No fade-in callback is needed: a spin press moves on from this tooltip whether or not it
        // has faded in.
        showToolTip(m_SpinToolTip, m_MachineGUI?.spinButton?.Object, SpinOffset, showLevelToolTip, null);
    }

    private void showLevelToolTip() => TimedStep(STEP_SECONDS, () =>
    {
        m_CurrentToolTip = m_LevelToolTip;
        showToolTip(m_LevelToolTip, m_MachineGUI?.levelLabelObject, LevelOffset, showBetToolTip, () => m_CanCloseLevelToolTip = true);
    });

    private void showBetToolTip() => TimedStep(STEP_SECONDS, () =>
    {
        m_CurrentToolTip = m_BetToolTip;
        showToolTip(m_BetToolTip, m_MachineGUI?.totalBetLabelObject, BetOffset, showStoreToolTip, () => m_CanCloseBetToolTip = true);
        SubscribeBet(true);
    });

    private void showStoreToolTip()
    {
        SubscribeBet(false);
        m_CurrentToolTip = m_CoinStoreToolTip;
        // Read now and not in the delayed step, since it also picks the wait: 5 s if the max-bet
        // tooltip is up, else 1 s.
        var afterMaxBet = IsShown(m_MaxBetToolTip);
        if (afterMaxBet)
        {
            m_ShouldShowLobbyToolTip = false;
        }

        TimedStep(afterMaxBet ? STORE_AFTER_MAX_BET_SECONDS : STEP_SECONDS, () =>
        {
            if (afterMaxBet)
            {
                // ActiveSelf is wider than IsShown: it is also true while the tooltip fades out.
                if (m_MaxBetToolTip is { } maxBet && maxBet.Object.ActiveSelf)
                {
                    onToolTipClicked(maxBet, null);
                }

                m_ShouldShowLobbyToolTip = true;
            }

            showToolTip(m_CoinStoreToolTip, m_MachineGUI?.openStoreButton?.Object, StoreOffset, showLobbyToolTip, () => m_CanCloseCoinStoreToolTip = true);
            // Attached only when this step runs, so an earlier press on the store button does not
            // advance the chain.
            SubscribeStore(true);
        });
    }

    private void showLobbyToolTip()
    {
        if (!m_ShouldShowLobbyToolTip)
        {
            return;
        }

        TimedStep(STEP_SECONDS, () =>
        {
            SubscribeStore(false);
            m_CurrentToolTip = m_LobbyToolTip;
            showToolTip(m_LobbyToolTip, m_MachineGUI?.moreGamesButton?.Object, LobbyOffset, onFirstTimeExperienceComplete, () => m_CanCloseLobbyToolTip = true);
        });
    }

    private void showMaxBetToolTip()
    {
        if (IsShown(m_SpinToolTip))
        {
            // Swaps the spin tooltip's usual continuation for the max-bet one. The level tooltip
            // then comes after 4 s here plus its own 1 s step, 5 s in all.
            onToolTipClicked(m_SpinToolTip, () =>
            {
                showToolTip(m_MaxBetToolTip, m_MachineGUI?.maxBetToggleButton?.Object, MaxBetOffset, null, () => m_MaxBetFadedIn = true);
                TimedStep(MAX_BET_SECONDS, () =>
                {
                    if (m_MaxBetToolTip is { } maxBet && maxBet.Object.ActiveSelf)
                    {
                        onToolTipClicked(maxBet, null);
                    }

                    showLevelToolTip();
                });
            });
            return;
        }

        // Lets a bet press close the max-bet tooltip once it has faded in, even outside the bet
        // step.
        SubscribeBet(true);
        showToolTip(m_MaxBetToolTip, m_MachineGUI?.maxBetToggleButton?.Object, MaxBetOffset, null, () => m_MaxBetFadedIn = true);
        // No action is needed, because Timed itself closes a max-bet tooltip that is still shown.
        TimedStep(MAX_BET_SECONDS, null);
    }

    private void onFirstTimeExperienceComplete()
    {
        // Keeps m_OnComplete to a single call, however often the lobby tooltip's close is
        // reported.
        if (IsComplete)
        {
            return;
        }

        IsComplete = true;
        m_OnComplete?.Invoke();
    }

    private void onSpinClicked()
    {
        if (m_CurrentToolTip is not { } current)
        {
            return;
        }

        // Stays null while the current tooltip is still fading in. A press 0.2 s into the level
        // tooltip's fade closes it without a next step, but completing the fade sets its flag, so
        // the following press passes showBetToolTip.
        Action? next = null;
        if (current == m_SpinToolTip)
        {
            next = showLevelToolTip;
        }
        else if (current == m_CoinStoreToolTip && m_CanCloseCoinStoreToolTip)
        {
            next = showLobbyToolTip;
        }
        else if (current == m_BetToolTip && m_CanCloseBetToolTip)
        {
            next = showStoreToolTip;
        }
        else if (current == m_LevelToolTip && m_CanCloseLevelToolTip)
        {
            next = showBetToolTip;
        }
        else if (current == m_LobbyToolTip && m_CanCloseLobbyToolTip)
        {
            next = onFirstTimeExperienceComplete;
        }

        onToolTipClicked(current, next);
        CloseFadedMaxBet();
    }

    private void onBetPressed()
    {
        if (IsShown(m_BetToolTip))
        {
            onToolTipClicked(m_BetToolTip, showStoreToolTip);
        }

        CloseFadedMaxBet();
    }

    private void onCoinStorePressed() => onToolTipClicked(m_CoinStoreToolTip, showLobbyToolTip);

    private void OnMaxBetPreesed()
    {
        if (m_MaxBetClicked)
        {
            return;
        }

        m_MaxBetClicked = true;
        showMaxBetToolTip();
    }

    private void OnBetUpPreesed()
    {
        // Matches only a toggle that exists and is disabled; without a toggle, bet up does not
        // count as max bet.
        if (m_MachineGUI?.maxBetToggleButton is { Enabled: false })
        {
            OnMaxBetPreesed();
        }
    }

    private void CloseFadedMaxBet()
    {
        if (IsShown(m_MaxBetToolTip) && m_MaxBetFadedIn)
        {
            onToolTipClicked(m_MaxBetToolTip, null);
        }
    }

    private void SubscribeBet(bool on)
    {
        // Comparing with the stored state makes repeated calls harmless, so the handlers are
        // attached once at most.
        if (m_MachineGUI is not { } hud || betSubscribed == on)
        {
            return;
        }

        betSubscribed = on;
        if (on)
        {
            hud.onBetUpPressed += onBetPressed;
            hud.onBetDownPressed += onBetPressed;
        }
        else
        {
            hud.onBetUpPressed -= onBetPressed;
            hud.onBetDownPressed -= onBetPressed;
        }
    }

    private void SubscribeStore(bool on)
    {
        if (m_MachineGUI?.openStoreButton is not { } store || storeSubscribed == on)
        {
            return;
        }

        storeSubscribed = on;
        if (on)
        {
            store.Clicked += OnStoreClicked;
        }
        else
        {
            store.Clicked -= OnStoreClicked;
        }
    }

    /// <summary>
    /// A named method, so that adding and removing it refer to the same handler.
    /// </summary>
    private void OnStoreClicked(Frelvik.Platform.Ui.UiButton button) => onCoinStorePressed();
}
