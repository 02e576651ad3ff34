/*
 * Animates a chess knight in two tween flows that one coroutine starts. PlaySpecialSymbolAnimation
 * copies the path's steps, plays TurnPhase, waits a set delay and plays HopPhase; it awaits
 * neither flow, so the delay alone keeps them apart. Both phases read the copied steps, and the
 * second also reads the facing the first left on the glowing knight. Completion callbacks do the
 * hand-overs: LightUp swaps the plain knight for the glowing one, and Finish destroys the scene
 * object, so an instance plays its path once.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.SpecialPaths;

/// <summary>
/// The chess knight: it grows and turns on the spot, lights up gold on its last quarter turn (facing
/// the other way when its path goes left), then hops its path one cell per step with a tilt, leaving
/// a trail of fire, shrinks away and removes itself. The hops go on after the routine ends.
/// </summary>
public sealed class KnightSymbolAnimationScript : Component, ISpecialPathSymbolAnimationScript
{
    public string ANIMATION_CLIP_NAME { get; set; } = "fv_chess_knight_clip";

    public float MOVEMENT_VALUE_X { get; set; } = 159f;

    public float MOVEMENT_VALUE_Y { get; set; } = 168f;

    public float TILT_ANGLE { get; set; } = 30f;

    public float MOVE_ANIMATION_DURATION { get; set; } = 0.5f;

    public float TILT_ANIMATION_DURATION { get; set; } = 0.15f;

    public float KNIGHT_SCALE_ANIMATION_DURATION { get; set; } = 1f;

    /// <summary>
    /// Spacing between hop starts. At or above MOVE_ANIMATION_DURATION the hops run one after
    /// another; below it, two position tweens on the same object overlap.
    /// </summary>
    public float KNIGHT_ONESTEP_DURATION { get; set; } = 0.5f;

    public float START_TILT_ANIMATION_DELAY { get; set; } = 0.1f;

    public float KNIGHT_ROTATIONS_AMOUNT { get; set; } = 4f;

    /// <summary>
    /// Time of half a turn: a full turn takes two of these.
    /// </summary>
    public float KNIGHT_ROTATION_DURATION { get; set; } = 0.1f;

    /// <summary>
    /// Has to cover the whole turn phase, (2 * Turns + 2) * KNIGHT_ROTATION_DURATION; with the
    /// defaults (2 * 4 + 2) * 0.1 = 1 s, an exact fit.
    /// </summary>
    public float MIDDLE_ANIMATION_DELAY { get; set; } = 1f;

    public SceneObject? OriginalKnight { get; set; }

    public SceneObject? GlowKnight { get; set; }

    public SpriteAnimation? KnightAnimation { get; set; }

    public ParticleSystem? FireEffect { get; set; }

    public SoundClip?[] KnightMovingSounds { get; set; } = [];

    public List<WildChessDataPack> m_WildChessDataPackShouldSwapToWildCollection { get; set; } = [];

    /// <summary>The hops' flow while it runs.</summary>
    public TweenFlow? Hops { get; private set; }

    /// <summary>How many turns the knight makes: one for every whole k ≥ 0 below <see cref="KNIGHT_ROTATIONS_AMOUNT"/>.</summary>
    public int Turns => KNIGHT_ROTATIONS_AMOUNT <= 0f ? 0 : (int)MathF.Ceiling(KNIGHT_ROTATIONS_AMOUNT);

    public void Initialize(SpecialPathSideExperienceResultData? resultSideExperienceData)
    {
    }

    public IEnumerator PlaySpecialSymbolAnimation(SpecialPathSideExperienceResultData? resultSideExperienceData, WildChessSideExperienceSymbolData wildChessSideExperienceSymbolData)
    {
        // As this is an iterator, a null argument throws when the routine is first advanced, not
        // at the call.
        ArgumentNullException.ThrowIfNull(wildChessSideExperienceSymbolData);
        // Copied before TurnPhase, which looks through the steps for a left one; later changes to
        // the caller's collection do not reach the hops.
        m_WildChessDataPackShouldSwapToWildCollection = [.. wildChessSideExperienceSymbolData.WildChessDataPackCollection];
        Engine.Tweens().Play(TurnPhase());
        yield return Wait.Seconds(MIDDLE_ANIMATION_DELAY);
        Hops = HopPhase();
        Engine.Tweens().Play(Hops);
    }

    public IEnumerator PlayCollectSpecialSymbolAnimation(SpecialPathSideExperienceResultData? resultSideExperienceData, WildChessSideExperienceSymbolData wildChessSideExperienceSymbolData, SceneObject? progressBarPosition)
    {
        yield return Wait.Seconds(0.01);
    }

    /// <summary>The cell offset of one step, y up; none for <see cref="eStepDirection.None"/>.</summary>
    public Vector3 StepOffset(eStepDirection direction) => direction switch
    {
        eStepDirection.Up => new Vector3(0f, MOVEMENT_VALUE_Y, 0f),
        eStepDirection.Down => new Vector3(0f, -MOVEMENT_VALUE_Y, 0f),
        eStepDirection.Right => new Vector3(MOVEMENT_VALUE_X, 0f, 0f),
        eStepDirection.Left => new Vector3(-MOVEMENT_VALUE_X, 0f, 0f),
        _ => Vector3.Zero,
    };

    private TweenFlow TurnPhase()
    {
        if (KnightAnimation is { IsAlive: true } clip && clip.FindClip(ANIMATION_CLIP_NAME) is not null)
        {
            clip.Play(ANIMATION_CLIP_NAME);
        }

        var flow = new TweenFlow();
        var rd = KNIGHT_ROTATION_DURATION;
        var n = Turns;
        // One left step anywhere in the path is enough, even when the first step goes another way.
        var facesLeft = m_WildChessDataPackShouldSwapToWildCollection.Any(p => p.Direction == eStepDirection.Left);
        if (OriginalKnight is { IsAlive: true } plain)
        {
            var start = plain.LocalEulerAngles;
            flow.Insert(0f, new Tween(plain, KNIGHT_SCALE_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(1f, 1f, 4f))));
            for (var k = 0; k < n; k++)
            {
                flow.Insert(2f * k * rd, new Tween(plain, rd) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(start.X, 180f, start.Z))));
                flow.Insert((2f * k * rd) + rd, new Tween(plain, rd) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(start.X, 360f, start.Z))));
            }

            // Turned to 90 degrees the plain knight is edge-on, which hides the swap that LightUp
            // makes as this tween ends.
            var quarter = new Tween(plain, rd) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(start.X, 90f, start.Z)));
            quarter.OnComplete = _ => LightUp();
            flow.Insert(2f * n * rd, quarter);
        }
        else
        {
            // Without a plain knight an empty delay of the same length keeps LightUp at (2n + 1) *
            // rd, 0.9 s by default.
            var wait = new TweenChain().AppendDelay(rd);
            wait.OnComplete = _ => LightUp();
            flow.Insert(2f * n * rd, wait);
        }

        if (GlowKnight is { IsAlive: true } glow)
        {
            var start = glow.LocalEulerAngles;
            // Starts at the moment LightUp shows the glowing knight, and ends the turn phase at
            // (2n + 2) * rd.
            flow.Insert((2f * n * rd) + rd, new Tween(glow, rd) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(start.X, facesLeft ? 180f : 0f, start.Z))));
        }

        return flow;
    }

    private void LightUp()
    {
        if (GlowKnight is { IsAlive: true } glow)
        {
            glow.SetActive(true);
        }

        // When both properties hold the same object it must stay visible, so it is not switched
        // off again.
        if (OriginalKnight is { IsAlive: true } plain && plain != GlowKnight)
        {
            plain.SetActive(false);
        }
    }

    private TweenFlow HopPhase()
    {
        FireEffect?.Play();
        PlayMovingSound();
        var flow = new TweenFlow();
        var at = Object.Position;
        var k = 0;
        var glow = GlowKnight is { IsAlive: true } g ? g : null;
        var facing = glow?.LocalEulerAngles ?? Vector3.Zero;
        // Steps without a direction are dropped before k counts them, so they leave no pause in
        // the ride.
        foreach (var step in m_WildChessDataPackShouldSwapToWildCollection.Where(p => p.Direction != eStepDirection.None))
        {
            // Targets are absolute and add up: from (0, 0), the steps Up, Up, Right give (0, 168),
            // (0, 336) and (159, 336).
            at += StepOffset(step.Direction);
            var start = k * KNIGHT_ONESTEP_DURATION;
            flow.Insert(start, new Tween(Object, MOVE_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new PositionProperty(at)));
            if (glow is not null)
            {
                flow.Insert(start + START_TILT_ANIMATION_DELAY, new Tween(glow, TILT_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(facing.X, facing.Y, TILT_ANGLE))));
                // Starts as the tilt ends: by default the knight leans from 0.1 to 0.25 s and is
                // upright at 0.4 s, before the next hop at 0.5 s.
                flow.Insert(start + TILT_ANIMATION_DURATION + START_TILT_ANIMATION_DELAY, new Tween(glow, TILT_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(facing.X, facing.Y, 0f))));
            }

            k++;
        }

        // Three hops end at 1.5 s by default; with no hops this is 0 and the shrinking starts at
        // once.
        var end = k * KNIGHT_ONESTEP_DURATION;
        if (glow is not null)
        {
            flow.Insert(end, new Tween(glow, KNIGHT_SCALE_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0f, 0f, 4f))));
        }
        else
        {
            // Keeps Finish at the same time when there is no glowing knight to shrink.
            flow.Insert(end, new TweenChain().AppendDelay(KNIGHT_SCALE_ANIMATION_DURATION));
        }

        flow.OnComplete = _ => Finish();
        return flow;
    }

    // One clip of all but the last, at random; the only one when there is one; none without clips.
    private void PlayMovingSound()
    {
        var count = KnightMovingSounds?.Length ?? 0;
        if (count == 0)
        {
            return;
        }

        var index = count == 1 ? 0 : Engine.Random.Next(0, count - 1);
        // An empty slot in the array is passed over in silence.
        if (KnightMovingSounds![index] is { } clip)
        {
            SoundManager.instance?.playEffectFromClip(clip);
        }
    }

    private void Finish()
    {
        FireEffect?.Stop();
        if (GlowKnight is { IsAlive: true } glow)
        {
            glow.SetActive(false);
        }

        // The object may have been destroyed while the hops were still running.
        if (IsAlive)
        {
            Object.Destroy();
        }
    }
}
