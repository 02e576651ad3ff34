using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Tutorials;

public sealed partial class FVLobbyFirstTimeExperienceSideExperienceAnimationController
{
    private bool choicesSubscribed;

    // The walk's darkening has closed in on its first stop.
    private bool walkFocused;

    // The stops over the HUD in turn; the first one present closes the darkening in on its part, the later ones slide it on.
    private IEnumerator WalkRoutine()
    {
        var stops = new (string Name, SceneObject? Target, SceneObject? Bubble, Vector3 Offset, Vector3? Scale)[]
        {
            ("level", m_levelLabel, m_levelButtonInfo, LevelOffset, null),
            ("total bet", m_totalBetLabel, m_totalBetButtonInfo, TotalBetOffset, TotalBetScale),
            ("store", m_storeButton, m_storeButtonInfo, StoreOffset, null),
            ("menu", m_menuButton, m_menuButtonInfo, MenuOffset, MenuScale),
        };
        foreach (var stop in stops)
        {
            // A part the machine hides for now (the exit while a tutorial holds it) is no stop.
            if (stop.Target is { IsAlive: true, ActiveInHierarchy: false })
            {
                continue;
            }

            if (stop.Target is not { IsAlive: true } target || focus == null)
            {
                LogManager.Slot.ValueOrNull?.LogError("FVLobbyFirstTimeExperienceSideExperienceAnimationController: " + (focus == null ? "no darkening" : "the HUD has no " + stop.Name) + "; the walk leaves that stop out");
                continue;
            }

            currentStop = stop.Name;
            if (stop.Bubble != null)
            {
                StartRoutine(ShowBubble(stop.Bubble, stop.Offset));
            }

            yield return FocusOnStop(target, stop.Scale);
            if (stop.Bubble != null)
            {
                yield return HideBubble(stop.Bubble);
            }
        }

        // Without a player card there is nothing to open: the stop is left out and only skip is offered.
        var hasPlayerCard = m_playerCardButton is { IsAlive: true };
        if (hasPlayerCard)
        {
            currentStop = "player card";
            if (m_playerCardButtonInfo != null)
            {
                StartRoutine(ShowBubble(m_playerCardButtonInfo, PlayerCardOffset));
            }

            // The darkening goes to the card like to the other stops; its bubble stays for the choices.
            if (focus != null)
            {
                yield return FocusOnStop(m_playerCardButton!.Object, PlayerCardScale);
            }
            else
            {
                yield return Wait.Seconds(DISPLAYING_INFO_DURATION);
            }
        }
        else
        {
            currentStop = null;
            LogManager.Slot.ValueOrNull?.LogError("FVLobbyFirstTimeExperienceSideExperienceAnimationController: the HUD has no player card; the walk leaves that stop out");
        }

        ShowChoices(hasPlayerCard);
    }

    // The first stop present closes the darkening in on its part, each later one slides it on (and
    // resizes it when the stop asks); done when the stop's reading time has run.
    private IEnumerator FocusOnStop(SceneObject target, Vector3? scale)
    {
        if (focus == null)
        {
            yield break;
        }

        var reached = false;
        if (!walkFocused)
        {
            walkFocused = true;
            focus.FocusOnTarget(target.Position, TargetSize(target), FocusStartingScale, m_tweenDuration, () => reached = true, DISPLAYING_INFO_DURATION, false, null);
        }
        else
        {
            focus.MoveToTarget(target, m_tweenDuration, () => reached = true, DISPLAYING_INFO_DURATION);
            if (scale is { } size)
            {
                focus.ScaleOut(m_tweenDuration, size, null);
            }
        }

        while (!reached)
        {
            yield return null;
        }
    }

    // Waits, puts the bubble at its place plus the offset just in front of the darkening and springs it open.
    private IEnumerator ShowBubble(SceneObject bubble, Vector3 offset)
    {
        bubble.LocalScale = Vector3.Zero;
        bubble.SetActive(true);
        yield return Wait.Seconds(m_tweenDuration);
        var at = bubble.Position + offset;
        var depth = Math.Min(focus?.Object.Position.Z ?? FOCUS_DEPTH, FOCUS_DEPTH);
        bubble.Position = new Vector3(at.X, at.Y, depth - 2f + offset.Z);
        new Tween(bubble, BUBBLE_SCALE_SECONDS) { Ease = Ease.ElasticOut }.Add(new ScaleProperty(Vector3.One)).Play();
    }

    private static IEnumerator HideBubble(SceneObject bubble)
    {
        var faded = false;
        Tools.fadeOutRecursively(bubble, BUBBLE_FADE_SECONDS, 0f, () => faded = true);
        while (!faded)
        {
            yield return null;
        }
    }

    private void ShowChoices(bool canOpen)
    {
        if (!canOpen && playerCardSkip != null)
        {
            playerCardSkip.Object.LocalPosition = playerCardSkip.Object.LocalPosition with { X = 0f };
        }

        foreach (var choice in canOpen ? new[] { playerCardOpen, playerCardSkip } : [playerCardSkip])
        {
            if (choice != null)
            {
                choice.Object.SetActive(true);
                Tools.SetAlphaRecursively(choice.Object, 0f);
                Tools.fadeOutRecursively(choice.Object, CHOICES_FADE_SECONDS, 1f);
            }
        }

        if ((canOpen ? playerCardOpen : null) == null && playerCardSkip == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("FVLobbyFirstTimeExperienceSideExperienceAnimationController: the walk's template has no open or skip choice; the walk ends by itself");
            End();
            return;
        }

        choicesSubscribed = true;
        areChoicesShown = true;
        if (canOpen)
        {
            playerCardOpen?.Clicked += OnOpenClicked;
        }

        playerCardSkip?.Clicked += OnSkipClicked;
    }

    private void UnsubscribeChoices()
    {
        if (!choicesSubscribed)
        {
            return;
        }

        choicesSubscribed = false;
        areChoicesShown = false;
        playerCardOpen?.Clicked -= OnOpenClicked;
        playerCardSkip?.Clicked -= OnSkipClicked;
    }

    private void OnOpenClicked(UiButton button) => Choose(open: true);

    private void OnSkipClicked(UiButton button) => Choose(open: false);

    private void Choose(bool open)
    {
        UnsubscribeChoices();
        FadeAway(playerCardOpen?.Object, BUBBLE_FADE_SECONDS);
        FadeAway(playerCardSkip?.Object, BUBBLE_FADE_SECONDS);
        StartRoutine(ChosenRoutine(open));
    }

    private IEnumerator ChosenRoutine(bool open)
    {
        if (m_playerCardButtonInfo is { ActiveSelf: true } bubble)
        {
            yield return HideBubble(bubble);
        }

        if (open)
        {
            // The walk runs at a spin's end, while the HUD still holds its buttons: the HUD opens the card itself.
            if (m_playerCardButton is { IsAlive: true } && m_machineGUI != null)
            {
                m_machineGUI.OpenWalkPlayerCard();
            }
            else
            {
                LogManager.Slot.ValueOrNull?.LogError("FVLobbyFirstTimeExperienceSideExperienceAnimationController: the HUD has no player card to open");
            }
        }

        End();
    }

    // The walk's end: the lobby queues its social tutorial, the walk is stored as complete, the
    // darkening's screen closes, the controller goes and the spin display goes on with 0.
    private void End()
    {
        if (isComplete)
        {
            return;
        }

        isComplete = true;
        isRunning = false;
        currentStop = null;
        LobbyFirstTimeExperienceQuestion.Slot.ValueOrNull?.RequestSocialLobbyTutorial();
        LobbyFirstTimeExperienceQuestion.CompleteCoinMachineExperience();
        if (m_darkFocusAnimation?.Get<Screen>() is { IsAlive: true } screen)
        {
            screen.Close();
        }

        Object.Destroy();
        var onWinEnd = m_onWinEnd;
        m_onWinEnd = null;
        onWinEnd?.Invoke(0);
    }
}
