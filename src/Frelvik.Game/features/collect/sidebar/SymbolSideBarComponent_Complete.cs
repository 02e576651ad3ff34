using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>The full bar's sequence (sound, win screen, drain to the next target) and the instructions screen.</summary>
public sealed partial class SymbolSideBarComponent
{
    /// <summary>The drain of a full bar, while it plays.</summary>
    public TweenFlow? drain { get; private set; }

    /// <summary>Starts the full bar's sequence; <paramref name="onComplete"/> runs once the bar has drained.</summary>
    public void completeExperinceAnimation(Vector3 target, string resourceRequestTag, Action onComplete) =>
        StartRoutine(completeExperinceAnimationRoutine(target, resourceRequestTag, onComplete));

    /// <summary>
    /// The full-bar sound, <see cref="completeExperienceDelay"/> seconds, then the win screen with the
    /// reward, whose collect button closes it and drains the bar; without a screen the bar drains at once.
    /// </summary>
    public IEnumerator completeExperinceAnimationRoutine(Vector3 target, string resourceRequestTag, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (barCompletionClip is not null)
        {
            SoundManager.instance?.playEffect(barCompletionClip);
        }

        yield return Wait.Seconds(completeExperienceDelay);
        if (endScreenPrefab is null)
        {
            playDrainingAnimation(target, resourceRequestTag, onComplete);
            yield break;
        }

        var instance = Engine.Instantiate(endScreenPrefab);
        instance.SetActive(true);
        var screen = instance.Get<SymbolSideBarWinScreen>() ?? instance.GetInChildren<SymbolSideBarWinScreen>(includeInactive: true);
        if (screen is null)
        {
            Error($"the side bar's win screen \"{endScreenPrefab.Name}\" has no {nameof(SymbolSideBarWinScreen)}; the bar drains without it");
            instance.Destroy();
            playDrainingAnimation(target, resourceRequestTag, onComplete);
            yield break;
        }

        openWinScreen = screen;
        screen.winAmount = nextCurrentReward;
        screen.ShowAmount(nextCurrentReward);
        var collected = false;
        void Collect()
        {
            if (collected)
            {
                return;
            }

            collected = true;
            openWinScreen = null;
            screen.Close();
            playDrainingAnimation(target, resourceRequestTag, onComplete);
        }

        if (screen.button is { } button)
        {
            button.Clicked += _ => Collect();
        }
        else
        {
            Error($"the side bar's win screen \"{endScreenPrefab.Name}\" has no collect button; it closes at once");
            Collect();
        }
    }

    /// <summary>
    /// Empties the bar over a third of <see cref="barGrowingAnimationDuration"/>: the new goal shows
    /// when the count reaches 0; at the end the icon shows the next target, the switch particles
    /// play and <paramref name="onComplete"/> runs.
    /// </summary>
    public void playDrainingAnimation(Vector3 target, string resourceRequestTag, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var d = barGrowingAnimationDuration / 3f;
        var count = new Tween(this, d).Add(new IntProperty(nameof(numberOfSymbolsCollected), 0));
        count.OnComplete = _ =>
        {
            numberOfSymbolsToCollect = nextNumberOfSymbolsToCollect;
            numberOfSymbolsCollected = 0;
        };
        var flow = new TweenFlow()
            .Insert(0f, new Tween(this, d).Add(new LongProperty(nameof(currentReward), 0)))
            .Insert(0f, new Tween(this, d).Add(new FloatProperty(nameof(progress), 0f)))
            .Insert(0f, count);
        flow.OnComplete = _ =>
        {
            drain = null;
            ShowSymbol(nextSymbolToCollect);
            particlesOnSwitch?.Play(withChildren: true);
            onComplete();
        };
        drain = flow;
        flow.Play();
    }

    /// <summary>Opens the instructions with the icon's sprite; ignored while disabled (during a spin) or while they are open.</summary>
    public void openInstructions()
    {
        if (!isEnabled || instructionsOpen)
        {
            return;
        }

        if (instructionsScreenPrefab is null)
        {
            Error("the side bar has no instructions screen");
            return;
        }

        var instance = Engine.Instantiate(instructionsScreenPrefab);
        instance.SetActive(true);
        if ((instance.Get<SymbolSideBarInstructionScreen>() ?? instance.GetInChildren<SymbolSideBarInstructionScreen>(includeInactive: true)) is not { } screen)
        {
            Error($"the side bar's instructions \"{instructionsScreenPrefab.Name}\" have no {nameof(SymbolSideBarInstructionScreen)}");
            instance.Destroy();
            return;
        }

        isEnabled = false;
        instructionsOpen = true;
        openInstructionsScreen = screen;
        screen.setSprite(symbolSprite?.Sprite);
        screen.OnClose += () =>
        {
            instructionsOpen = false;
            openInstructionsScreen = null;
            isEnabled = true;
        };
    }
}
