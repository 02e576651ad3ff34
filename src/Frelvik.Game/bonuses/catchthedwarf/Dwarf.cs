/*
 * Runs one dwarf from its start to its removal. OnStart fills a queue of points and draws the
 * score, then the Move routine works through the queue one dash at a time, reports the escape and
 * destroys the object. Taps arrive separately through the button and change the look and the
 * caught state, but do not stop Move. Bounds, exits and callbacks are properties that the creator
 * must set before OnStart, which reads the bounds and exits to build the path.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.CatchTheDwarf;

/// <summary>
/// One dwarf of the catching game: it dashes to one or two random points of the field, then runs
/// out through an exit and escapes. A tap catches it once: its touch goes off, it blinks, and it
/// still runs the rest of its way out. Main thread only.
/// </summary>
public sealed class Dwarf : Component
{
    public const string IDLE_ANIMATION_NAME = "idle";
    public const string TAP_ANIMATION_NAME = "tap";
    public const string RUN_ANIMATION_NAME = "run";
    public const float DISTANCE_OFFSET = 120f;
    /// <summary>
    /// Units covered per second: a dash of 1000 takes 2 seconds.
    /// </summary>
    public const float RUN_DURATION_OFFSET = 500f;
    public const float LOCAL_POSITION_Z_OFFSET = 100f;
    public const float TOP_RIGHT_BOUND_OFFSET = 0.92f;
    public const int MIN_NUMBER_OF_MOVES = 1;
    /// <summary>
    /// Inclusive, since OnStart adds 1 to the exclusive upper limit of Next.
    /// </summary>
    public const int MAX_NUMBER_OF_MOVES = 2;
    public const float DELAY_TO_DESTROY = 2f;
    public const float BLINK_STEP = 0.3f;

    /// <summary>
    /// Motions started by this dwarf, finished ones included, kept so that a tap or removal can end
    /// them.
    /// </summary>
    private readonly List<Motion> running = [];

    /// <summary>
    /// Drawn in OnStart, which overwrites any value set earlier.
    /// </summary>
    public int Score { get; set; }

    public Action<Dwarf>? OnDwarfCatched { get; set; }

    /// <summary>
    /// Raised when the path is used up, for a caught dwarf too, so handlers should check IsCaught.
    /// </summary>
    public Action<Dwarf>? OnDwarfEscaped { get; set; }

    public Vector3 BottomLeftBound { get; set; }

    public Vector3 TopRightBound { get; set; }

    /// <summary>
    /// One exit is picked at random as the last point. When empty, the dwarf ends at its last
    /// random point.
    /// </summary>
    public List<Vector3> FinalMovePosition { get; set; } = [];

    public string m_hitSound { get; set; } = string.Empty;

    public bool m_isFacingLeft { get; private set; } = true;

    public SpriteAnimation? m_dwarfAnimator { get; private set; }

    public UiButton? m_dwarfButton { get; private set; }

    public Queue<Vector3> m_dwarfPath { get; } = new();

    public bool IsCaught { get; private set; }

    public bool HasEscaped { get; private set; }

    /// <summary>True while the dwarf dashes to its next point (not while it stands between dashes).</summary>
    public bool IsRunning { get; private set; }

    protected override void OnCreated()
    {
        m_dwarfButton = Object.Get<UiButton>();
        m_dwarfButton?.Clicked += OnButtonClicked;
        m_dwarfAnimator = Object.Get<SpriteAnimation>();
    }

    protected override void OnStart()
    {
        var random = Engine.Random;
        var moves = random.Next(MIN_NUMBER_OF_MOVES, MAX_NUMBER_OF_MOVES + 1);
        var z = Object.Position.Z;
        for (var i = 0; i < moves; i++)
        {
            // The 0.92 scales the top coordinate itself, not the field's height: a top of 40
            // becomes 36.8.
            m_dwarfPath.Enqueue(new Vector3(
                random.Range(BottomLeftBound.X, TopRightBound.X),
                random.Range(BottomLeftBound.Y, TopRightBound.Y * TOP_RIGHT_BOUND_OFFSET),
                z));
        }

        if (FinalMovePosition.Count > 0)
        {
            m_dwarfPath.Enqueue(FinalMovePosition[random.Next(0, FinalMovePosition.Count)]);
        }

        Score = new CatchTheDwarfOddsManager(random).GetScore();
        StartRoutine(Move());
    }

    protected override void OnUpdate()
    {
        // Rewrites z from the height each frame, over what the position tween set: y -300 gives -3
        // and y 40 gives 0.4, so overlapping dwarves are ordered by height.
        var local = Object.LocalPosition;
        Object.LocalPosition = local with { Z = local.Y / LOCAL_POSITION_Z_OFFSET };
    }

    public void setTouchEnable(bool enabled) => m_dwarfButton?.Enabled = enabled;

    private IEnumerator Move()
    {
        while (m_dwarfPath.Count > 0)
        {
            yield return moveToNextPosition();
        }

        // Set before the callback so that the handler already sees it.
        HasEscaped = true;
        OnDwarfEscaped?.Invoke(this);
        yield return Wait.Seconds(DELAY_TO_DESTROY);
        Object.Destroy();
    }

    private IEnumerator moveToNextPosition()
    {
        var point = m_dwarfPath.Peek();
        handleFlipDwarf(point);
        m_dwarfPath.Dequeue();
        // Size grows with distance from the top bound. X is the same in both points and adds
        // nothing; with equal z, a point 240 below the top gives 240 / 120 = 2.
        var depth = Vector3.Distance(point, new Vector3(point.X, TopRightBound.Y, TopRightBound.Z)) / DISTANCE_OFFSET;
        // Read after the flip so that the scale tween keeps the new facing.
        var sign = Object.LocalScale.X < 0f ? -1f : 1f;
        var duration = Vector3.Distance(Object.Position, point) / RUN_DURATION_OFFSET;
        Play(new Tween(Object, duration).Add(new ScaleProperty(new Vector3(sign * depth, depth, 1f))));
        Play(new Tween(Object, duration).Add(new PositionProperty(point)));
        PlayClip(RUN_ANIMATION_NAME);
        IsRunning = true;
        yield return Wait.Seconds(duration);
        IsRunning = false;
        PlayClip(IDLE_ANIMATION_NAME);
        // Rests for as long as the dash took.
        yield return Wait.Seconds(duration);
    }

    private void handleFlipDwarf(Vector3 next)
    {
        var x = Object.Position.X;
        // Equal x keeps the current facing. The flag starts as left, matching the template's
        // drawing.
        if ((x > next.X && !m_isFacingLeft) || (x < next.X && m_isFacingLeft))
        {
            m_isFacingLeft = !m_isFacingLeft;
            var scale = Object.LocalScale;
            Object.LocalScale = scale with { X = -scale.X };
        }
    }

    private void OnButtonClicked(UiButton button) => OnClick();

    /// <summary>The tap: counts once; afterwards the dwarf only runs out.</summary>
    public void OnClick()
    {
        // A dwarf without a button can still be caught through a direct call.
        if (IsCaught || m_dwarfButton is { Enabled: false })
        {
            return;
        }

        IsCaught = true;
        Object.Get<BoxCollider>()?.Enabled = false;
        // Ends the dash under way, before the blinks are added to the same list. Move keeps
        // waiting and starts the next queued point from wherever the dwarf stands.
        StopTweens();
        PlayClip(TAP_ANIMATION_NAME);
        CardSounds.Play(this, m_hitSound);
        setTouchEnable(false);
        foreach (var art in Object.GetAllInChildren<Renderable>())
        {
            var blink = new TweenChain();
            // Four steps of 0.3 make 1.2 seconds, ending fully opaque.
            foreach (var alpha in new[] { 0.5f, 1f, 0.5f, 1f })
            {
                blink.Append(new Tween(art, BLINK_STEP).Add(ColorProperty.Fade(alpha)));
            }

            Play(blink);
        }

        // Raised last, when the caught state is complete.
        OnDwarfCatched?.Invoke(this);
    }

    private void PlayClip(string clip)
    {
        if (m_dwarfAnimator is { } animator && animator.FindClip(clip) != null)
        {
            animator.Play(clip);
        }
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    private void StopTweens()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        running.Clear();
    }

    protected override void OnDestroyed()
    {
        // Blinks or dashes may still be running, and they must not go on driving a removed object.
        StopTweens();
        m_dwarfButton?.Clicked -= OnButtonClicked;
    }
}
