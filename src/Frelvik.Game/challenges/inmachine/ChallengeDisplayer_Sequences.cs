using System.Collections;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.InMachine;

public sealed partial class ChallengeDisplayer
{
    /// <summary>
    /// The bar sequence of one challenge win, a frame after it arrives. A progress win moves the bar;
    /// one that crossed a milestone holds the spin until the bar has shown it, any other lets the spin
    /// go on at once. An end-screen win opens the complete screen (its flags, balance refresh, lock or
    /// details set first) and moves the bar alongside; the spin goes on when the screen is resumed.
    /// </summary>
    public IEnumerator barAnimation(ChallengeWin win, Action onComplete, bool stopSpinPressed)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onComplete);
        yield return null;
        if (!win.isEndScreenWin)
        {
            if (m_BarAnimator is not { } bar)
            {
                onComplete();
                yield break;
            }

            var running = StartRoutine(bar.AnimateProgress(win, stopSpinPressed));
            if (win.wasChallengeCompleted)
            {
                yield return running;
            }

            onComplete();
            yield break;
        }

        OpenCompleteScreen(win, onComplete, stopSpinPressed);
    }

    private void OpenCompleteScreen(ChallengeWin win, Action onComplete, bool stopSpinPressed)
    {
        var data = m_ChallengeConstructorData!;
        var template = PrefabLoader.Instance?.LoadPrefab(COMPLETE_SCREEN_TEMPLATE, RequestTag);
        var screenObject = template == null ? null : Engine.Instantiate(template, machineObject);
        var screen = screenObject?.GetInChildren<IChallengeWinScreen>();
        SoundManager.instance?.stopSpinSound(m_MachineSettings?.SpecialEffects.stopSpinSoundFadeDuration ?? 0.1f);
        setMilestoneFlags();
        if (m_BarAnimator != null)
        {
            data.accumulated = m_BarAnimator.currentAccumlated;
        }

        if (screen == null)
        {
            LogManager.sharedManager.LogError($"{m_MachineTag}: no challenge complete screen ({COMPLETE_SCREEN_TEMPLATE} under '{RequestTag}'); the spin goes on without it");
            screenObject?.Destroy();
            StartBar(win, stopSpinPressed);
            RefreshShownBalance(RESUME_BALANCE_SECONDS);
            onComplete();
            return;
        }

        completeScreen = screen;
        screen.setupLeaderboardForWinScreen(data, m_player, OnFBConnect);
        screen.onBalanceRefresh += () => RefreshShownBalance(BALANCE_REFRESH_SECONDS);
        SetLockOrDetails(screen, screenObject!);
        onPromptChallengeCompleteScreen?.Invoke();
        screen.Create(win, data, () =>
        {
            completeScreen = null;
            onComplete();
            RefreshShownBalance(RESUME_BALANCE_SECONDS);
        }, m_OnChallengeCompleteCallBack, machineObject);
        StartBar(win, stopSpinPressed);
    }

    private void StartBar(ChallengeWin win, bool stopSpinPressed)
    {
        if (m_BarAnimator is { } bar)
        {
            StartRoutine(bar.AnimateProgress(win, stopSpinPressed));
        }
    }

    // The engine credited the reward when the milestone was crossed: the HUD only counts its shown
    // balance up to the player's balance, so the reward is never shown twice (a count to a value at
    // or below the shown one shows it at once).
    private void RefreshShownBalance(float seconds)
    {
        if (m_player is { } player)
        {
            hud?.setBalance(player.getBalance(), seconds);
        }
    }

    // With both a details panel and a lock in the screen: the lock decides from the player's level
    // and balance whether the machine may be played on; it hides the details and locks the screen,
    // or the details show and the lock hides. With either missing neither is touched.
    private void SetLockOrDetails(IChallengeWinScreen screen, SceneObject screenObject)
    {
        var details = screenObject.GetInChildren<IChallengeDetailsDisplay>();
        var machineLock = screenObject.GetInChildren<ITrailMachineLockComponent>();
        if (details == null || machineLock == null || m_ChallengeConstructorData is not { } data)
        {
            return;
        }

        machineLock.setPlayerDetails(m_player?.getLevel() ?? 0, m_player?.getBalance() ?? 0, false);
        machineLock.setMachineComponent(new TrailChallengesData(data) { machine = data.challengeMachineTag });
        if (machineLock.getShouldDisablePlay())
        {
            details.getGameObject().SetActive(false);
            screen.lockMachinePlay();
        }
        else
        {
            details.Display(data, m_MachineSettings!.SYMBOL_SPRITES_DEFINITIONS, RequestTag);
            machineLock.getGameObject().SetActive(false);
        }
    }

    /// <summary>
    /// This visit's milestone flags from the bar's count: each milestone there is (one to three) whose
    /// target the count meets and that was not reached already when the machine opened.
    /// </summary>
    public void setMilestoneFlags()
    {
        if (m_ChallengeConstructorData is not { } data)
        {
            return;
        }

        var count = m_BarAnimator?.currentAccumlated ?? data.accumulated;
        var targets = data.targetMilestones;
        bool Reached(int i, bool startedWith) => i < targets.Length && count >= targets[i].target && !startedWith;
        didCompleteFirstMilestone |= Reached(0, didStartWithFirstMilestone);
        didCompleteSecondMilestone |= Reached(1, didStartWithSecondMilestone);
        didCompleteThirdMilestone |= Reached(2, didStartWithThirdMilestone);
    }

    // The instructions at entry, under the machine; without its screen the Go is taken as pressed.
    private void ShowInstructions()
    {
        HookMachineTutorial(this, machineObject);
        if (m_ChallengeConstructorData is not { } data || m_MachineSettings is not { } settings)
        {
            return;
        }

        var screen = ChallengeOpenScreen.Create(data, settings.SYMBOL_SPRITES_DEFINITIONS, RequestTag);
        if (screen == null)
        {
            onGoPressed();
            return;
        }

        instructionsScreen = screen;
        var root = screen.Object;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        if (machineObject != null)
        {
            root.SetParent(machineObject, false);
        }

        screen.onGoClick += onGoPressed;
    }

    /// <summary>
    /// Go on the instructions: the lobby's machine first-time screen once per lobby tag when the
    /// challenge names one (a later side-bar tap reports the tutorial step and takes it away), then
    /// <see cref="onInstructionsClosed"/>.
    /// </summary>
    public void onGoPressed()
    {
        instructionsScreen = null;
        var data = m_ChallengeConstructorData;
        if (data is { firstTimeExperienceScreenName.Length: > 0 } && m_player is { } player && !player.trailData.didPlayerSeeFirstTimeExpMachine(data.lobbyTag))
        {
            var template = PrefabLoader.Instance?.LoadPrefab(data.firstTimeExperienceScreenName, data.lobbyTag);
            if (template != null)
            {
                firstTimeScreen = Engine.Instantiate(template, machineObject);
                player.trailData.setFirstTimeExpMachineSeen(data.lobbyTag);
                if (challengeDisplayerButton != null)
                {
                    challengeDisplayerButton.Clicked += _ => OnFirstTimeSideBarClick();
                }
            }
        }

        onInstructionsClosed?.Invoke();
    }

    private void OnFirstTimeSideBarClick()
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters(TUTORIAL_EVENT, [new("type", "3")]);
        if (firstTimeScreen is { IsAlive: true } screen)
        {
            screen.Destroy();
        }

        firstTimeScreen = null;
    }

    /// <summary>A tap on the side bar outside a spin: the dial's click, the description screen with the bar's count, and the interaction report.</summary>
    public void OnSideBarClick(Frelvik.Platform.Ui.UiButton button)
    {
        if (isDuringSpin || m_ChallengeConstructorData is not { } data || m_MachineSettings is not { } settings)
        {
            return;
        }

        (m_BarAnimator as TrailChallengeProgressBarAnimator)?.playClick();
        var template = PrefabLoader.Instance?.LoadPrefab(DESCRIPTION_SCREEN_TEMPLATE, RequestTag);
        if (template != null)
        {
            descriptionScreen = Engine.Instantiate(template, machineObject);
            if (m_BarAnimator != null)
            {
                data.accumulated = m_BarAnimator.currentAccumlated;
            }

            descriptionScreen.GetInChildren<IChallengeDetailsDisplay>()?.Display(data, settings.SYMBOL_SPRITES_DEFINITIONS, RequestTag);
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(INTERACTION_EVENT, [new("INTERACTION", "CLICKED_SIDE_BAR")]);
    }
}
