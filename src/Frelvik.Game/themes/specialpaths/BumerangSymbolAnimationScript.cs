/*
 * Plays a boomerang's flights as tween flows that are laid out completely before they start.
 * Initialize shows the objects that fit the spin mode, PlaySpecialSymbolAnimation launches the
 * main flight along the symbol's path, and PlayCollectSpecialSymbolAnimation launches the small
 * one to the bar in free spins. The main coroutine returns once the growth time is over, with the
 * flight still going, while the collect coroutine waits its flight out. When the main flow
 * completes it destroys this component's object, so nothing may rely on the component after that.
 * Both flights share the helpers for set-up, growth, shrinking and sound.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.SpecialPaths;

/// <summary>
/// The boomerang of the chess-wild feature: it grows, then flies its path in outward arcs, one arc per
/// straight run of steps, spinning all the way, and shrinks and fades as it lands; in free spins a
/// second, small boomerang first flies to the collect bar. A path without steps grows and shrinks in place.
/// </summary>
public sealed class BumerangSymbolAnimationScript : Component, ISpecialPathSymbolAnimationScript
{
    /// <summary>
    /// The three amounts are compared with the step count for equality, so with the defaults a path
    /// of 4, 8 or 12 steps has a sound and a path of 5 has none.
    /// </summary>
    public int SMALL_BUMERANG_MOVING_CELLS_AMOUNT { get; set; } = 4;

    public int MIDDLE_BUMERANG_MOVING_CELLS_AMOUNT { get; set; } = 8;

    public int LARGE_BUMERANG_MOVING_CELLS_AMOUNT { get; set; } = 12;

    /// <summary>
    /// Width of one step sideways; it also sets how far vertical runs bulge. MOVEMENT_VALUE_Y plays
    /// the same two parts the other way round.
    /// </summary>
    public float MOVEMENT_VALUE_X { get; set; } = 159f;

    public float MOVEMENT_VALUE_Y { get; set; } = 168f;

    /// <summary>
    /// In degrees. The main flight turns by half of this per step, and the collect flight turns
    /// once by the full angle in the opposite direction.
    /// </summary>
    public float OBJECT_ROTATION_MAX_ANGLE_Z { get; set; } = -720f;

    /// <summary>
    /// Added to the X and Y scale, not multiplied, so a sprite at scale 1 grows to 1.3.
    /// </summary>
    public float BUMERANG_SCALE_IN_VALUE { get; set; } = 0.3f;

    /// <summary>
    /// Also the moment at which both flights leave, since movement and spin are inserted at this
    /// time.
    /// </summary>
    public float BUMERANG_SCALE_IN_ANIMATION_DURATION { get; set; } = 0.3f;

    /// <summary>
    /// Length of the whole collect flight, whatever the distance, whereas
    /// MOVE_REGULAR_ANIMATION_DURATION is the time for a single step.
    /// </summary>
    public float MOVE_SCATTER_ANIMATION_DURATION { get; set; } = 0.5f;

    public float MOVE_REGULAR_ANIMATION_DURATION { get; set; } = 0.25f;

    /// <summary>
    /// The shrinking is timed to end at the landing, so it overlaps the last part of a flight and
    /// doesn't lengthen it.
    /// </summary>
    public float BUMERANG_SCALE_OUT_ANIMATION_DURATION { get; set; } = 0.2f;

    public float Z_OFFSET_FOR_SCATTER_BUMERANG_END_POSITION { get; set; } = 0.1f;

    public float Z_OFFSET_FOR_BUMERANG_START_POSITION { get; set; } = 5f;

    public float START_ANIMATION_DELAY { get; set; } = 0.01f;

    /// <summary>
    /// Flies the main path outside free spins; OriginalBumerangSmall takes its place during them.
    /// </summary>
    public SceneObject? OriginalBumerang { get; set; }

    public SceneObject? OriginalBumerangSmall { get; set; }

    public SceneObject? ScatterBumerangSmall { get; set; }

    /// <summary>
    /// Trails for the main flight, attached to whichever of the two main sprites is flying. Null or
    /// destroyed entries are skipped.
    /// </summary>
    public ParticleSystem?[] OriginalBumerangEffect { get; set; } = [];

    public ParticleSystem?[] ScatterBumerangEffect { get; set; } = [];

    /// <summary>Entry 0 plays on the collect flight, entries 1 to 3 on main flights of the three configured lengths.</summary>
    public SoundClip?[] BumerangMovingSounds { get; set; } = [];

    public WildChessSideExperienceSymbolData? m_WildChessSideExperienceSymbolData { get; set; }

    public SpecialPathSideExperienceResultData? m_ResultSideExperienceData { get; set; }

    /// <summary>The main flight's flow while it runs.</summary>
    public TweenFlow? Flight { get; private set; }

    /// <summary>A straight run of steps drawn as one arc: from, the point it bulges through, to, when it starts and how long it takes.</summary>
    public readonly record struct Segment(eStepDirection Direction, int Steps, Vector3 Start, Vector3 Bulge, Vector3 End, float StartTime, float Duration);

    /// <summary>Whether the path turns clockwise: some step turns right from the one before it.</summary>
    public static bool IsClockwise(IEnumerable<eStepDirection> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        // Starting from None means that the first step can't match a turn.
        var previous = eStepDirection.None;
        foreach (var step in steps.Where(s => s != eStepDirection.None))
        {
            // One right turn is enough, even if left turns come before or after it: Up, Right
            // gives true and Up, Left gives false. A straight path has no turn and counts as not
            // clockwise.
            if ((previous, step) is (eStepDirection.Up, eStepDirection.Right) or (eStepDirection.Right, eStepDirection.Down) or (eStepDirection.Down, eStepDirection.Left) or (eStepDirection.Left, eStepDirection.Up))
            {
                return true;
            }

            previous = step;
        }

        return false;
    }

    /// <summary>The arcs of a path flown from <paramref name="from"/>: one per run of equal steps, each bulging outward.</summary>
    public List<Segment> Segments(IEnumerable<eStepDirection> path, Vector3 from)
    {
        ArgumentNullException.ThrowIfNull(path);
        // None entries are dropped first, so they don't split a run: Up, None, Up is one run of
        // two steps.
        var steps = path.Where(s => s != eStepDirection.None).ToList();
        var sense = IsClockwise(steps) ? 1f : -1f;
        var segments = new List<Segment>();
        var at = from;
        var done = 0;
        // The loop header doesn't advance i; the inner loop does. It always takes at least the
        // step that direction was read from, so the loop makes progress and m is at least 1 for
        // the division below.
        for (var i = 0; i < steps.Count;)
        {
            var direction = steps[i];
            var m = 0;
            while (i < steps.Count && steps[i] == direction)
            {
                m++;
                i++;
            }

            var end = at + (StepOf(direction) * m);
            var across = direction is eStepDirection.Up or eStepDirection.Down ? MOVEMENT_VALUE_X : MOVEMENT_VALUE_Y;
            // The bulge grows with the length of the run. With the default 159 for a vertical run,
            // one step gives 1, almost a straight line, two give 80.5 and four give 120.25, and it
            // stays below across + 1.
            var d = across - (across / m) + 1f;
            var middle = (at + end) / 2f;
            // The bulge goes to the side away from the turn: a clockwise path going Up turns right
            // next, so its arc bows left. For the other sense the sign of d flips. Left is handled
            // by the last case.
            var bulge = direction switch
            {
                eStepDirection.Up => middle - new Vector3(sense * d, 0f, 0f),
                eStepDirection.Down => middle + new Vector3(sense * d, 0f, 0f),
                eStepDirection.Right => middle + new Vector3(0f, sense * d, 0f),
                _ => middle - new Vector3(0f, sense * d, 0f),
            };
            // Arcs follow each other without a gap, because the start time counts the steps
            // already done. For Up, Up, Right, Right with the defaults, the first arc starts at
            // 0.3 and lasts 0.5, and the second runs from 0.8 to 1.3.
            segments.Add(new Segment(direction, m, at, bulge, end, BUMERANG_SCALE_IN_ANIMATION_DURATION + (MOVE_REGULAR_ANIMATION_DURATION * done), MOVE_REGULAR_ANIMATION_DURATION * m));
            done += m;
            at = end;
        }

        return segments;
    }

    /// <summary>The sound entry a main flight of <paramref name="steps"/> steps plays; -1 for none.</summary>
    public int SoundEntryFor(int steps) =>
        steps == SMALL_BUMERANG_MOVING_CELLS_AMOUNT ? 1
        : steps == MIDDLE_BUMERANG_MOVING_CELLS_AMOUNT ? 2
        : steps == LARGE_BUMERANG_MOVING_CELLS_AMOUNT ? 3
        : -1;

    public void Initialize(SpecialPathSideExperienceResultData? resultSideExperienceData)
    {
        // Missing result data counts as being outside free spins, here and in both coroutines.
        var free = resultSideExperienceData?.IsInFreeSpins == true;
        OriginalBumerang?.SetActive(!free);
        OriginalBumerangSmall?.SetActive(free);
        ScatterBumerangSmall?.SetActive(free);
    }

    /// <summary>
    /// As an iterator, this does nothing until it is first advanced, and that includes the null
    /// check.
    /// </summary>
    public IEnumerator PlaySpecialSymbolAnimation(SpecialPathSideExperienceResultData? resultSideExperienceData, WildChessSideExperienceSymbolData wildChessSideExperienceSymbolData)
    {
        ArgumentNullException.ThrowIfNull(wildChessSideExperienceSymbolData);
        m_ResultSideExperienceData = resultSideExperienceData;
        m_WildChessSideExperienceSymbolData = wildChessSideExperienceSymbolData;
        yield return Wait.Seconds(START_ANIMATION_DELAY);
        var sprite = resultSideExperienceData?.IsInFreeSpins == true ? OriginalBumerangSmall : OriginalBumerang;
        // The flow is built after the delay, so the sprite's position and scale are read at that
        // moment and not when the coroutine was requested.
        Flight = MainFlight(sprite, wildChessSideExperienceSymbolData.WildChessDataPackCollection.Select(p => p.Direction));
        Engine.Tweens().Play(Flight);
        // Waits only for the growth. The caller goes on while the boomerang flies and can follow
        // the rest through Flight.
        yield return Wait.Seconds(BUMERANG_SCALE_IN_ANIMATION_DURATION);
    }

    public IEnumerator PlayCollectSpecialSymbolAnimation(SpecialPathSideExperienceResultData? resultSideExperienceData, WildChessSideExperienceSymbolData wildChessSideExperienceSymbolData, SceneObject? progressBarPosition)
    {
        m_ResultSideExperienceData = resultSideExperienceData;
        m_WildChessSideExperienceSymbolData = wildChessSideExperienceSymbolData;
        // There is no collect flight outside free spins, so the coroutine ends after a token wait.
        if (resultSideExperienceData?.IsInFreeSpins != true)
        {
            yield return Wait.Seconds(0.01);
            yield break;
        }

        Engine.Tweens().Play(CollectFlight(progressBarPosition));
        // 0.3 + 0.5 = 0.8 seconds with the defaults, which covers the whole flow, as the shrinking
        // ends at the same moment. A short extra wait follows.
        yield return Wait.Seconds(BUMERANG_SCALE_IN_ANIMATION_DURATION + MOVE_SCATTER_ANIMATION_DURATION);
        yield return Wait.Seconds(0.01);
    }

    private Vector3 StepOf(eStepDirection direction) => direction switch
    {
        eStepDirection.Up => new Vector3(0f, MOVEMENT_VALUE_Y, 0f),
        eStepDirection.Down => new Vector3(0f, -MOVEMENT_VALUE_Y, 0f),
        eStepDirection.Right => new Vector3(MOVEMENT_VALUE_X, 0f, 0f),
        eStepDirection.Left => new Vector3(-MOVEMENT_VALUE_X, 0f, 0f),
        _ => Vector3.Zero,
    };

    private TweenFlow MainFlight(SceneObject? sprite, IEnumerable<eStepDirection> path)
    {
        var flow = new TweenFlow();
        // The component may be destroyed while the flow is still running, hence the check before
        // its object is touched.
        flow.OnComplete = _ =>
        {
            if (IsAlive)
            {
                Object.SetActive(false);
                Object.Destroy();
            }
        };
        // Without a live sprite the flow holds just a delay as long as the growth, so it still
        // completes and the object is still removed.
        if (sprite is not { IsAlive: true })
        {
            flow.Insert(0f, new TweenChain().AppendDelay(BUMERANG_SCALE_IN_ANIMATION_DURATION));
            return flow;
        }

        // Has to come before Segments, because it moves the sprite forward in depth and the arcs
        // start from the sprite's position. Computed earlier, they would pull it back to its old
        // depth.
        SetUp(sprite, OriginalBumerangEffect);
        var steps = path.Where(s => s != eStepDirection.None).ToList();
        var segments = Segments(steps, sprite.Position);
        InsertScaleIn(flow, sprite, SoundEntryFor(steps.Count));
        foreach (var segment in segments)
        {
            // The curve runs through the three points, so the sprite passes through the bulge
            // point halfway along the run.
            var arc = new CatmullRomPath([segment.Start, segment.Bulge, segment.End]);
            flow.Insert(segment.StartTime, new Tween(sprite, segment.Duration) { Ease = Ease.Linear }.Add(new PathProperty(arc)));
        }

        if (steps.Count > 0)
        {
            // One tween spans all the arcs, so the spin keeps an even pace round the corners. With
            // the defaults it is -360 degrees per step, so four steps turn -720 × 4 / 2 = -1440
            // degrees in one second.
            flow.Insert(BUMERANG_SCALE_IN_ANIMATION_DURATION, new Tween(sprite, MOVE_REGULAR_ANIMATION_DURATION * steps.Count) { Ease = Ease.Linear }
                .Add(new RotationProperty(new Vector3(0f, 0f, OBJECT_ROTATION_MAX_ANGLE_Z * steps.Count / 2f), isRelative: true)));
        }

        // A path without steps grows and then shrinks where it lies.
        var landing = segments.Count == 0 ? BUMERANG_SCALE_IN_ANIMATION_DURATION + BUMERANG_SCALE_OUT_ANIMATION_DURATION : segments[^1].StartTime + segments[^1].Duration;
        // Four steps land at 1.3, so the shrinking starts at 1.1; a path without steps has its
        // landing at 0.5 and starts at 0.3, right after growing. The lower bound of zero matters
        // when the shrinking is set longer than the time up to the landing.
        InsertScaleOut(flow, sprite, Math.Max(0f, landing - BUMERANG_SCALE_OUT_ANIMATION_DURATION));
        return flow;
    }

    private TweenFlow CollectFlight(SceneObject? bar)
    {
        var flow = new TweenFlow();
        // Kept in a local so that the completion handler hides the same object that flew, even if
        // the property has changed since.
        var sprite = ScatterBumerangSmall is { IsAlive: true } s ? s : null;
        flow.OnComplete = _ =>
        {
            // The trails move from the sprite to this component's object before the sprite is
            // hidden, since a child of an inactive object would vanish with it.
            foreach (var effect in ScatterBumerangEffect)
            {
                if (effect is { IsAlive: true } && IsAlive)
                {
                    effect.Object.SetParent(Object, keepWorldPosition: true);
                }
            }

            if (sprite is { IsAlive: true })
            {
                sprite.SetActive(false);
            }
        };
        if (sprite is null)
        {
            flow.Insert(0f, new TweenChain().AppendDelay(BUMERANG_SCALE_IN_ANIMATION_DURATION + MOVE_SCATTER_ANIMATION_DURATION));
            return flow;
        }

        SetUp(sprite, ScatterBumerangEffect);
        InsertScaleIn(flow, sprite, 0);
        flow.Insert(BUMERANG_SCALE_IN_ANIMATION_DURATION, new Tween(sprite, MOVE_SCATTER_ANIMATION_DURATION) { Ease = Ease.Linear }
            .Add(new RotationProperty(new Vector3(0f, 0f, -OBJECT_ROTATION_MAX_ANGLE_Z), isRelative: true)));
        // Without a live bar the boomerang still grows, spins and shrinks, but stays where it is.
        if (bar is { IsAlive: true })
        {
            // The target uses the bar's own depth less a small offset, so the flight also undoes
            // the forward shift that SetUp gave the sprite.
            var target = bar.Position - new Vector3(0f, 0f, Z_OFFSET_FOR_SCATTER_BUMERANG_END_POSITION);
            flow.Insert(BUMERANG_SCALE_IN_ANIMATION_DURATION, new Tween(sprite, MOVE_SCATTER_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new PositionProperty(target)));
        }

        // With the defaults the shrinking starts at 0.3 + 0.5 - 0.2 = 0.6 and ends on arrival at
        // 0.8.
        InsertScaleOut(flow, sprite, Math.Max(0f, BUMERANG_SCALE_IN_ANIMATION_DURATION + MOVE_SCATTER_ANIMATION_DURATION - BUMERANG_SCALE_OUT_ANIMATION_DURATION));
        return flow;
    }

    // The trails ride with the sprite just in front of it, and the sprite comes forward for its flight.
    private void SetUp(SceneObject sprite, ParticleSystem?[] effects)
    {
        sprite.SetActive(true);
        foreach (var effect in effects)
        {
            if (effect is { IsAlive: true })
            {
                // Keeps the trail's place in the world while changing its parent; the next line
                // then shifts it by 0.01 so that it doesn't share the depth it had.
                effect.Object.SetParent(sprite, keepWorldPosition: true);
                effect.Object.Position -= new Vector3(0f, 0f, 0.01f);
                effect.Object.SetActive(true);
                effect.Play();
            }
        }

        // Done after the trails are attached, so they come forward together with the sprite.
        sprite.Position -= new Vector3(0f, 0f, Z_OFFSET_FOR_BUMERANG_START_POSITION);
    }

    private void InsertScaleIn(TweenFlow flow, SceneObject sprite, int soundEntry)
    {
        var scale = sprite.LocalScale;
        // The target is worked out from the scale at the time the flow is built, so building a
        // second flow from a sprite that has already grown would make it larger still.
        var grow = new Tween(sprite, BUMERANG_SCALE_IN_ANIMATION_DURATION) { Ease = Ease.Linear }
            .Add(new ScaleProperty(new Vector3(scale.X + BUMERANG_SCALE_IN_VALUE, scale.Y + BUMERANG_SCALE_IN_VALUE, scale.Z)));
        // The sound starts when the growth ends, which is when the flight begins.
        grow.OnComplete = _ => PlaySound(soundEntry);
        flow.Insert(0f, grow);
    }

    private void InsertScaleOut(TweenFlow flow, SceneObject sprite, float at)
    {
        flow.Insert(at, new Tween(sprite, BUMERANG_SCALE_OUT_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0f, 0f, sprite.LocalScale.Z))));
        // Inactive parts are faded too. Particle systems are left out, so the trails aren't faded
        // along with the sprite.
        foreach (var part in sprite.GetAllInChildren<Renderable>(includeInactive: true).Where(r => r is not ParticleSystem))
        {
            flow.Insert(at, part.Fade(BUMERANG_SCALE_OUT_ANIMATION_DURATION, 0f));
        }
    }

    private void PlaySound(int entry)
    {
        // An entry of -1, an index beyond the list, a null list and an empty slot all mean
        // silence, so a short sound list is allowed.
        if (entry >= 0 && entry < (BumerangMovingSounds?.Length ?? 0) && BumerangMovingSounds![entry] is { } clip)
        {
            SoundManager.instance?.playEffectFromClip(clip);
        }
    }
}
