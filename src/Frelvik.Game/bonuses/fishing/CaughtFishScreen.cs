using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Fishing;

/// <summary>
/// The caught-fish screen: the fish of the picked value lands on the scales ("DisplayWin"), and
/// when the scales settle the value counts up from 0 on them; a second later the screen hides,
/// puts fish and scales back and calls back. Values 15, 30, 60, 120 and 240 show fish 0 to 4; any
/// other value keeps the last fish and plays no fish sound. Without an animator the scales settle at once.
/// </summary>
public sealed class CaughtFishScreen : Component
{
    public const string DISPLAY_WIN = "DisplayWin";
    public const float FISH_SOUND_DELAY = 0.4f;
    public const float COUNT_UP_DURATION = 1f;
    public const float HOLD_DURATION = 1f;

    /// <summary>The values fish 0 to 4 stand for.</summary>
    public static readonly IReadOnlyList<int> FishValues = [15, 30, 60, 120, 240];

    private bool settling;

    public SceneObject? scalesTextObject { get; set; }

    public Animator? animator { get; set; }

    public SceneObject? fishObject { get; set; }

    public SceneObject? scalesObject { get; set; }

    public List<string> fishSprites { get; set; } = [];

    public List<string> fishAudioClips { get; set; } = [];

    public string numberUpClip { get; set; } = "coin";

    public Action? onDisplayEnd { get; private set; }

    public TextLabel? scalesTextComponent { get; private set; }

    public SpriteView? fishSpriteRenderer { get; private set; }

    public int scoreForDisplay { get; private set; }

    public float displayedWinAmount { get; private set; }

    public Vector3 fishStartPosition { get; private set; }

    public Vector3 scalesStartPositon { get; private set; }

    /// <summary>The fish shown last (its index among the five), or -1.</summary>
    public int shownFish { get; private set; } = -1;

    /// <summary>The shown weight: writing shows it on the scales, grouped by three.</summary>
    public float displayedWinProp
    {
        get => displayedWinAmount;
        set
        {
            displayedWinAmount = value;
            scalesTextComponent?.Text = Tools.getNumericFormatString((long)MathF.Round(value));
        }
    }

    /// <summary>Shows the fish of <paramref name="bonusResult"/> on the scales and calls <paramref name="onDisplayEnd"/> when done.</summary>
    public void Display(int bonusResult, Action onDisplayEnd)
    {
        Object.SetActive(true);
        scalesTextComponent = scalesTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        fishSpriteRenderer = fishObject?.GetInChildren<SpriteView>(includeInactive: true);
        this.onDisplayEnd = onDisplayEnd;
        scoreForDisplay = bonusResult;
        settling = true;
        fishObject?.SetActive(true);
        var index = IndexOf(bonusResult);
        string? clip = null;
        if (index >= 0)
        {
            shownFish = index;
            if (index < fishSprites.Count && fishSpriteRenderer != null)
            {
                fishSpriteRenderer.Sprite = fishSprites[index];
            }

            clip = index < fishAudioClips.Count ? fishAudioClips[index] : null;
        }

        StartRoutine(PlayLater(clip));
        if (animator is { IsAlive: true })
        {
            animator.SetTrigger(DISPLAY_WIN);
        }
        else
        {
            OnScaleSettle();
        }
    }

    /// <summary>The fish index of a value, or -1 for a value that is none of the five.</summary>
    public static int IndexOf(int value)
    {
        for (var i = 0; i < FishValues.Count; i++)
        {
            if (FishValues[i] == value)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Called by the screen's animation when the scales have settled: the weight counts up.</summary>
    public void OnScaleSettle()
    {
        if (!settling)
        {
            return;
        }

        settling = false;
        var shown = -1L;
        new Tween(this, COUNT_UP_DURATION)
        {
            OnUpdate = _ =>
            {
                var now = (long)MathF.Round(displayedWinAmount);
                if (now != shown)
                {
                    shown = now;
                    Play(numberUpClip);
                }
            },
            OnComplete = _ => StartRoutine(Finish()),
        }.Add(new FloatProperty(nameof(displayedWinProp), scoreForDisplay)).Play();
    }

    protected override void OnStart()
    {
        animator?.AddEventHandler(nameof(OnScaleSettle), OnScaleSettle);
        fishStartPosition = fishSpriteRenderer?.Object.Position ?? fishObject?.Position ?? Vector3.Zero;
        scalesStartPositon = scalesObject?.Position ?? Vector3.Zero;
    }

    protected override void OnCloned(Component original) => onDisplayEnd = null;

    private IEnumerator Finish()
    {
        yield return Wait.Seconds(HOLD_DURATION);
        Object.SetActive(false);
        var then = onDisplayEnd;
        onDisplayEnd = null;
        then?.Invoke();
        displayedWinProp = 0f;
        if (fishObject != null)
        {
            fishObject.SetActive(false);
            (fishSpriteRenderer?.Object ?? fishObject).Position = fishStartPosition;
        }

        if (scalesObject != null)
        {
            scalesObject.Position = scalesStartPositon;
        }
    }

    private IEnumerator PlayLater(string? clip)
    {
        yield return Wait.Seconds(FISH_SOUND_DELAY);
        if (clip is { Length: > 0 })
        {
            Play(clip);
        }
    }

    private void Play(string clip) =>
        SoundManager.instance?.playEffect(clip, Object.GetInParents<AbstractBonus>()?.resourceRequestTag ?? string.Empty);
}
