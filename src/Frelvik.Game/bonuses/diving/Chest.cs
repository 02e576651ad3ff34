/*
 * Gives a chest a random score, bobs it while it waits and plays its collection. OnStart settles
 * the score and starts the bobbing routine; Kill sets IsDead, which ends that routine, and
 * replaces its tweens with the pop and the rising label. Both go through EnsureScore, so whichever
 * comes first fixes the value. Each motion is started through Play, which lists it so that Kill
 * and destruction can stop it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Diving;

/// <summary>
/// A treasure chest worth 27 to 36, drawn on its first frame; a movable one bobs on the marker it was
/// given. Collected once: it pops, its value floats up and fades, then it hides. Main thread only.
/// </summary>
public sealed class Chest : DivingEntity
{
    public const int MIN_SCORE_AMOUNT = 27;
    /// <summary>
    /// Exclusive upper bound of the draw, which is why the highest score is 36.
    /// </summary>
    public const int MAX_SCORE_AMOUNT = 37;
    public const float MIN_MOVE_ANIMATION_DURATION = 1f;
    public const float MAX_MOVE_ANIMATION_DURATION = 2f;
    public const float MIN_MOVE_ANIMATION_DISTANCE_Y = 5f;
    public const float MAX_MOVE_ANIMATION_DISTANCE_Y = 40f;
    public const float MAX_SCORETEXT_MOVE_ANIMATION_DISTANCE_Y = 100f;
    public const float DIED_ANIMATION_DURATION = 1f;
    public const float SHOW_SCORE_ANIMATION_DURATION = 2f;
    public const float SCALEIN_BEFORE_DIED_MULTIPLIER = 1.05f;
    /// <summary>
    /// Splits the one-second pop: 1 / 10 = 0.1 s growing to 1.05, then the remaining 0.9 s
    /// shrinking to nothing.
    /// </summary>
    public const float SCALEIN_BEFORE_DIED_DIVIDER = 10f;

    private readonly List<Motion> running = [];
    private bool drawn;

    public Chest() => m_Type = eDivingEntityType.Chest;

    public List<string> m_DiedSoundEffects { get; set; } = [];

    public TextLabel? m_ScoreText { get; set; }

    public bool IsMoveable { get; set; }

    public bool IsDead { get; private set; }

    public int ScoreAmount { get; private set; }

    /// <summary>Draws the value now if the chest's first frame has not come yet (a contact can come first).</summary>
    public void EnsureScore()
    {
        if (drawn)
        {
            return;
        }

        drawn = true;
        ScoreAmount = Engine.Random.Next(MIN_SCORE_AMOUNT, MAX_SCORE_AMOUNT);
        if (m_ScoreText != null)
        {
            // The label stays hidden until Kill shows it.
            m_ScoreText.Object.SetActive(false);
            m_ScoreText.Text = ScoreAmount.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart()
    {
        EnsureScore();
        if (IsMoveable)
        {
            StartRoutine(Bob());
        }
    }

    private IEnumerator Bob()
    {
        while (!IsDead)
        {
            // The drawn 1 to 2 seconds cover a whole bob, so each leg, up or down, takes 0.5 to 1
            // second.
            var duration = Engine.Random.Range(MIN_MOVE_ANIMATION_DURATION, MAX_MOVE_ANIMATION_DURATION) * 0.5f;
            var height = Engine.Random.Range(MIN_MOVE_ANIMATION_DISTANCE_Y, MAX_MOVE_ANIMATION_DISTANCE_Y);
            // Relative moves of +height and then -height cancel out, so the chest is back at its
            // resting height before the next random pair is drawn.
            Play(new Tween(Object, duration).Add(new LocalPositionProperty(new Vector3(0f, height, 0f), isRelative: true)));
            yield return Wait.Seconds(duration);
            // Kill may have come during the wait; without this check a new bob tween would start
            // on a chest that is already popping.
            if (IsDead)
            {
                yield break;
            }

            Play(new Tween(Object, duration).Add(new LocalPositionProperty(new Vector3(0f, -height, 0f), isRelative: true)));
            yield return Wait.Seconds(duration);
        }
    }

    /// <summary>Collects the chest; a collected chest ignores it.</summary>
    public void Kill()
    {
        if (IsDead)
        {
            return;
        }

        // Must come before the label is shown below, because the first draw hides the label and
        // writes its text.
        EnsureScore();
        IsDead = true;
        StopMotions();
        if (m_DiedSoundEffects.Count > 0)
        {
            SoundManager.instance?.playEffect(m_DiedSoundEffects[Engine.Random.Next(0, m_DiedSoundEffects.Count)]);
        }

        var grow = SCALEIN_BEFORE_DIED_MULTIPLIER;
        var pop = new TweenChain { OnComplete = _ => Object.SetActive(false) }
            .Append(new Tween(Object, DIED_ANIMATION_DURATION / SCALEIN_BEFORE_DIED_DIVIDER).Add(new ScaleProperty(new Vector3(grow, grow, 1f))))
            .Append(new Tween(Object, DIED_ANIMATION_DURATION - (DIED_ANIMATION_DURATION / SCALEIN_BEFORE_DIED_DIVIDER)).Add(new ScaleProperty(Vector3.Zero)));
        Play(pop);
        if (m_ScoreText is { } label)
        {
            var world = label.Object.Position;
            label.Object.SetActive(true);
            // The label lasts 2 s but the chest shrinks and hides within 1 s, so the label moves
            // to the chest's parent to outlive it. Its world position is saved before and restored
            // after, which keeps it in place under the new parent.
            label.Object.SetParent(Object.Parent);
            label.Object.Position = world;
            // Both tweens are inserted at time 0, so the label rises and fades together.
            var rise = new TweenFlow { OnComplete = _ => label.Object.Destroy() }
                .Insert(0f, new Tween(label.Object, SHOW_SCORE_ANIMATION_DURATION).Add(new PositionProperty(new Vector3(0f, MAX_SCORETEXT_MOVE_ANIMATION_DISTANCE_Y, 0f), isRelative: true)))
                .Insert(0f, label.Fade(SHOW_SCORE_ANIMATION_DURATION, 0f));
            Play(rise);
        }
    }

    private void StopMotions()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        running.Clear();
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        StopMotions();
        base.OnDestroyed();
    }
}
