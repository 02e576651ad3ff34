using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Fishing;

/// <summary>
/// The fishing game's presentation: five casts, each pick of a fishing spot pulls in a fish whose
/// size shows the picked value, the caught-fish screen weighs it and counts the value up, and the
/// win board keeps the running total. After the last cast the board moves to the centre and grows.
/// The spots come back after a cast while the bonus still has picks (also past the five casts,
/// logged), so a longer strip never leaves the game waiting.
/// </summary>
public sealed class FishingBonusAnimator : Component, IItemSelectionAnimationComponent
{
    public const int CASTS = 5;
    public const float BUTTONS_SCALE_DURATION = 0.3f;
    public const float PULL_SOUND_DELAY = 0.7f;
    public const float SCORE_UP_DURATION = 0.3f;

    private float shownWin;
    private Tween? scoreUp;

    public CaughtFishScreen? caughtFishScreen { get; set; }

    public FishLeftBoard? fishLeftBoard { get; set; }

    public SceneObject? winTextObject { get; set; }

    public SceneObject? winTextBoard { get; set; }

    public SceneObject? screenCenter { get; set; }

    public string chooseAudioClip { get; set; } = "button_tap";

    public string fishingPolePullClip { get; set; } = "cascade_puff";

    public string endGameClip { get; set; } = "chime_big";

    public SceneObject? instuctionsPrefab { get; set; }

    public TextLabel? winText { get; private set; }

    /// <summary>The running total, also the value behind the shown win.</summary>
    public float currentWin { get; private set; }

    /// <summary>Casts left.</summary>
    public int numberOfFish { get; private set; } = CASTS;

    public List<SceneObject> pickButtons { get; } = [];

    /// <summary>
    /// The shown win, grouped by three. It is kept apart from <see cref="currentWin"/>: a count-up
    /// still running when the next fish is caught must not write its older total back into the sum.
    /// </summary>
    public float displayedWinProp
    {
        get => shownWin;
        set
        {
            shownWin = value;
            winText?.Text = Tools.getNumericFormatString((long)MathF.Round(value));
        }
    }

    public void init()
    {
        winText = winTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        pickButtons.Clear();
        foreach (var item in Object.GetAllInChildren<ItemSelectionBonusItem>(includeInactive: true))
        {
            item.Object.SetActive(true);
            pickButtons.Add(item.button?.Object ?? item.Object);
        }

        fishLeftBoard?.SetFishLeft(numberOfFish);
        if (instuctionsPrefab != null)
        {
            Engine.Instantiate(instuctionsPrefab, Object).SetActive(true);
        }
    }

    /// <summary>Nothing to play: the spots take picks at once.</summary>
    public void PlayGameStartAnimation(Action onComplete)
    {
    }

    public void animateAction(BonusResultEntry entry, ItemSelectionBonusItem item, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(item);
        var value = entry.EntryValue;
        numberOfFish--;
        RunPickButtonsHideAnimation();
        Play(chooseAudioClip);
        StartRoutine(PlayLater(fishingPolePullClip, PULL_SOUND_DELAY));
        currentWin += value;
        fishLeftBoard?.SetFishLeft(Math.Max(0, numberOfFish));
        var pole = item.Object.GetInChildren<FishingPoleAnimator>(includeInactive: true);
        void Weighed()
        {
            onComplete();
            pole?.Reset();
            RunScoreUp(currentWin, null);
            if (Object.Get<ItemSelectionBonus>() is { o_gameResult.Count: > 0 })
            {
                if (numberOfFish <= 0)
                {
                    LogManager.Slot.ValueOrNull?.LogWarnning($"fishing: the strip holds more picks than the {CASTS} casts; the spots come back for the next");
                }

                RunPickButtonsShowAnimation();
            }
        }

        void Caught()
        {
            if (caughtFishScreen != null)
            {
                caughtFishScreen.Display(value, Weighed);
            }
            else
            {
                Weighed();
            }
        }

        if (pole != null)
        {
            pole.AnimateCaughtFish(Caught);
        }
        else
        {
            Caught();
        }
    }

    public void playGameOverAnimation(Action onComplete)
    {
        Play(endGameClip);
        if (winTextBoard == null)
        {
            onComplete();
            return;
        }

        var target = screenCenter?.Position ?? winTextBoard.Position;
        var flow = new TweenFlow();
        flow.Insert(0f, new Tween(winTextBoard, 0.5f).Add(new PositionProperty(target with { Z = winTextBoard.Position.Z })));
        flow.Insert(0f, new Tween(winTextBoard, 2f).Add(new ScaleProperty(new Vector3(1.5f, 1.5f, 1f))));
        new TweenChain { OnComplete = _ => onComplete() }.Append(flow).AppendDelay(0.2f).Play();
    }

    /// <summary>Tweens the shown win to <paramref name="winAmount"/> over 0.3 s; an earlier count-up stops first.</summary>
    public void RunScoreUp(float winAmount, Action? onScoreUpFinish)
    {
        scoreUp?.Destroy();
        scoreUp = new Tween(this, SCORE_UP_DURATION) { OnComplete = _ => onScoreUpFinish?.Invoke() };
        scoreUp.Add(new FloatProperty(nameof(displayedWinProp), winAmount)).Play();
    }

    public void RunPickButtonsHideAnimation() => ScaleButtons(new Vector3(0f, 0f, 1f));

    public void RunPickButtonsShowAnimation() => ScaleButtons(Vector3.One);

    private void ScaleButtons(Vector3 scale)
    {
        foreach (var button in pickButtons.Where(b => b.IsAlive))
        {
            new Tween(button, BUTTONS_SCALE_DURATION) { Ease = Ease.BackOut }.Add(new ScaleProperty(scale)).Play();
        }
    }

    private IEnumerator PlayLater(string clip, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Play(clip);
    }

    private void Play(string clip)
    {
        if (clip.Length > 0)
        {
            SoundManager.instance?.playEffect(clip, Object.Get<AbstractBonus>()?.resourceRequestTag ?? string.Empty);
        }
    }
}
