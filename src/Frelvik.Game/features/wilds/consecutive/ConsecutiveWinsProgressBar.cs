/*
 * Animates a streak counter by tweening two of its own properties, Progress and
 * ConsecutiveWinsCollected, whose setters pass each value on to the bar widget and the text label.
 * initiateProgress has to run first, since it sets the target from which both fill and text are
 * computed. AddProgress then grows the bar by one step, with m_isAnimated as its guard, and
 * playDrainingAnimation takes both values back to 0 and destroys the overlays that finished steps
 * left behind.
 */
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>
/// The streak's bar: it grows one step per winning spin (0.75 s) and drains to 0 when the streak
/// ends (0.5 s); the count reads "{count}/{target}" and keeps counting past the target. A step asked
/// for while the bar still grows is dropped (the bar then shows one step less) and its completion
/// runs at once, so nobody waits on it.
/// </summary>
public sealed class ConsecutiveWinsProgressBar : Component
{
    public const string TEXT_FORMAT = "{0}/{1}";

    private int collected;

    public SceneObject? m_ProgressTextObject { get; set; }

    public SceneObject? instructionButton { get; set; }

    public ProgressBar? progressBar { get; set; }

    public List<SoundClip> progressBarSounds { get; set; } = [];

    /// <summary>
    /// Base length in seconds, not the length of either animation: a growing step takes half of it
    /// and a drain a third.
    /// </summary>
    public float BAR_GROWING_ANIMATION_DURATION { get; set; } = 1.5f;

    /// <summary>
    /// Overlay templates keyed by the count that triggers them; a finished step instantiates the
    /// one for the count it reached, if there is one.
    /// </summary>
    public Dictionary<int, SceneObject> progressAnimations { get; private set; } = [];

    /// <summary>
    /// Overlay copies made by finished steps, kept so that the next drain can destroy them.
    /// </summary>
    public List<SceneObject> objectsToDestroy { get; private set; } = [];

    public TextLabel? m_ProgressText { get; private set; }

    public float m_progress { get; private set; }

    public float m_nextProgress { get; private set; }

    public int m_numConsecutiveWinsCollect { get; private set; }

    public int m_nextConsecutiveWinsCollected { get; private set; }

    /// <summary>
    /// True from the start of a growing step until its tween completes; AddProgress starts no
    /// second tween meanwhile.
    /// </summary>
    public bool m_isAnimated { get; private set; }

    public bool IsUIEnable { get; set; } = true;

    /// <summary>The count shown.</summary>
    public int m_numConsecutiveWinsCollected => collected;

    public float Progress
    {
        get => m_progress;
        set
        {
            m_progress = value;
            if (progressBar is { IsAlive: true } bar)
            {
                bar.progress = value;
            }
        }
    }

    /// <summary>
    /// Each write also rewrites the label, so the tween makes the text count along. The label is
    /// optional: without it only the number changes.
    /// </summary>
    public int ConsecutiveWinsCollected
    {
        get => collected;
        set
        {
            collected = value;
            if (m_ProgressText is { } text)
            {
                text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TEXT_FORMAT, value, m_numConsecutiveWinsCollect);
            }
        }
    }

    protected override void OnCreated() => m_ProgressText = m_ProgressTextObject?.GetInChildren<TextLabel>(includeInactive: true);

    protected override void OnCloned(Component original)
    {
        // The clone gets containers of its own, so later additions don't reach the original. Its
        // overlay list starts empty, otherwise draining the clone would destroy the original's
        // overlays.
        progressAnimations = new Dictionary<int, SceneObject>(progressAnimations);
        objectsToDestroy = [];
        progressBarSounds = [.. progressBarSounds];
        m_ProgressText = m_ProgressTextObject?.GetInChildren<TextLabel>(includeInactive: true);
    }

    public void initiateProgress(int target)
    {
        // Set before the count, whose setter formats the label with this target; in the other
        // order the label would show the previous one.
        m_numConsecutiveWinsCollect = target;
        m_nextConsecutiveWinsCollected = 0;
        m_nextProgress = 0f;
        Progress = 0f;
        ConsecutiveWinsCollected = 0;
    }

    public void AddAnimationProgress(int progress, SceneObject animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        progressAnimations[progress] = animation;
    }

    public void OnClickInstructionButton()
    {
    }

    public void AddProgress(Action? onComplete)
    {
        m_nextConsecutiveWinsCollected = collected + 1;
        // The cast avoids integer division: with target 4 and 2 collected the fill goes to 3 / 4 =
        // 0.75. It isn't capped here, so 5 of 4 gives 1.25. A target of 0 or less fills the bar
        // instead of dividing by it.
        m_nextProgress = m_numConsecutiveWinsCollect > 0 ? (collected + 1) / (float)m_numConsecutiveWinsCollect : 1f;
        if (m_isAnimated || !IsAlive)
        {
            onComplete?.Invoke();
            return;
        }

        m_isAnimated = true;
        if (progressBarSounds.Count > 0)
        {
            SoundManager.instance?.playEffect(progressBarSounds[Engine.Random.Next(0, progressBarSounds.Count)]);
        }

        var grow = new Tween(this, BAR_GROWING_ANIMATION_DURATION * 0.5f) { Ease = Ease.QuadOut }
            .Add(new FloatProperty(nameof(Progress), m_nextProgress))
            .Add(new IntProperty(nameof(ConsecutiveWinsCollected), m_nextConsecutiveWinsCollected));
        grow.OnComplete = _ =>
        {
            ConsecutiveWinsCollected = m_nextConsecutiveWinsCollected;
            if (progressAnimations.TryGetValue(collected, out var template) && IsAlive)
            {
                var copy = Engine.Instantiate(template);
                copy.SetParent(Object, true);
                copy.SetActive(true);
                objectsToDestroy.Add(copy);
            }

            // Cleared before the callback, so that a callback may ask for the next step without
            // having it dropped.
            m_isAnimated = false;
            onComplete?.Invoke();
        };
        Engine.Tweens().Play(grow);
    }

    public void playDrainingAnimation(Action? onComplete)
    {
        // Runs before the IsAlive check, so the overlays go even when the bar itself is no longer
        // alive. Those already destroyed elsewhere are skipped.
        foreach (var item in objectsToDestroy)
        {
            if (item.IsAlive)
            {
                item.Destroy();
            }
        }

        objectsToDestroy.Clear();
        if (!IsAlive)
        {
            onComplete?.Invoke();
            return;
        }

        var drain = new TweenFlow();
        var duration = BAR_GROWING_ANIMATION_DURATION / 3f;
        // Fill and count are both inserted at 0, so they run side by side, and the caller's
        // completion waits for the whole flow.
        drain.Insert(0f, new Tween(this, duration) { Ease = Ease.QuadIn }.Add(new FloatProperty(nameof(Progress), 0f)));
        var count = new Tween(this, duration) { Ease = Ease.Linear }.Add(new IntProperty(nameof(ConsecutiveWinsCollected), 0));
        count.OnComplete = _ => ConsecutiveWinsCollected = 0;
        drain.Insert(0f, count);
        drain.OnComplete = _ => onComplete?.Invoke();
        Engine.Tweens().Play(drain);
    }
}
