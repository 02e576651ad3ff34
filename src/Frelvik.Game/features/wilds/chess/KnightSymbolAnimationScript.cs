using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>
/// The knight's motion: it spins (four full turns of two half turns, then a quarter turn that lights it
/// up, facing left when its move goes left), waits a moment, then walks its move one cell every half
/// second with a tilt per step, shrinks away and removes itself. The walk goes on after the routine ends.
/// </summary>
public sealed class KnightSymbolAnimationScript : Component, ISpecialPathSymbolAnimationScript
{
    public const float HALF_TURN = 0.1f;

    public const int FULL_TURNS = 4;

    public const float WAIT_BEFORE_WALK = 1f;

    public const float STEP_DURATION = 0.5f;

    public const float SHRINK_DURATION = 1f;

    public const float TILT_DEGREES = 30f;

    /// <summary>A step's move in world units, y up: up and down 168, right and left 159.</summary>
    public static Vector3 StepOffset(eStepDirection direction) => direction switch
    {
        eStepDirection.Up => new Vector3(0f, 168f, 0f),
        eStepDirection.Down => new Vector3(0f, -168f, 0f),
        eStepDirection.Right => new Vector3(159f, 0f, 0f),
        eStepDirection.Left => new Vector3(-159f, 0f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>The plain knight, shown while it spins.</summary>
    public SceneObject? plainKnight { get; set; }

    /// <summary>The glowing knight that takes over after the last quarter turn and walks.</summary>
    public SceneObject? glowingKnight { get; set; }

    /// <summary>The fire under the glowing knight, put out as it shrinks.</summary>
    public SceneObject? fireEffect { get; set; }

    /// <summary>Whether the walk has ended and the template removed itself.</summary>
    public bool walkEnded { get; private set; }

    public void Initialize(SpecialPathSideExperienceResultData? resultSideExperienceData)
    {
    }

    public IEnumerator PlaySpecialSymbolAnimation(SpecialPathSideExperienceResultData? resultSideExperienceData, WildChessSideExperienceSymbolData wildChessSideExperienceSymbolData)
    {
        ArgumentNullException.ThrowIfNull(wildChessSideExperienceSymbolData);
        var packs = wildChessSideExperienceSymbolData.WildChessDataPackCollection.ToList();
        var facesLeft = packs.Any(p => p.Direction == eStepDirection.Left);
        // A turn about the upright axis, drawn as the knight's width swinging through 0 and back reversed.
        var turning = plainKnight ?? Object;
        var facing = 1f;
        for (var i = 0; i < FULL_TURNS * 2; i++)
        {
            facing = -facing;
            Engine.Tweens().Play(new Tween(turning, HALF_TURN) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(facing, 1f, 1f))));
            yield return Wait.Seconds(HALF_TURN);
        }

        Engine.Tweens().Play(new Tween(turning, HALF_TURN / 2f) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0f, 1f, 1f))));
        yield return Wait.Seconds(HALF_TURN / 2f);
        if (glowingKnight is { IsAlive: true } glowing)
        {
            if (plainKnight is { IsAlive: true } plain && plain != glowing)
            {
                plain.SetActive(false);
            }

            glowing.SetActive(true);
            glowing.LocalScale = new Vector3(0f, 1f, 1f);
            Engine.Tweens().Play(new Tween(glowing, HALF_TURN / 2f) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(facesLeft ? -1f : 1f, 1f, 1f))));
        }
        else
        {
            turning.LocalScale = new Vector3(facesLeft ? -1f : 1f, 1f, 1f);
        }

        fireEffect?.SetActive(true);
        yield return Wait.Seconds(WAIT_BEFORE_WALK);
        StartRoutine(Walk(packs));
    }

    public IEnumerator PlayCollectSpecialSymbolAnimation(SpecialPathSideExperienceResultData? resultSideExperienceData, WildChessSideExperienceSymbolData wildChessSideExperienceSymbolData, SceneObject? progressBarPosition)
    {
        yield return Wait.Seconds(0.01);
    }

    private IEnumerator Walk(List<WildChessDataPack> packs)
    {
        var tilt = 1f;
        foreach (var pack in packs.Where(p => p.Direction != eStepDirection.None))
        {
            var step = new TweenFlow();
            step.Insert(0f, new Tween(Object, STEP_DURATION) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(StepOffset(pack.Direction), isRelative: true)));
            step.Insert(0f, new Tween(Object, STEP_DURATION / 2f) { Ease = Ease.SineOut }.Add(new RotationProperty(new Vector3(0f, 0f, TILT_DEGREES * tilt))));
            step.Insert(STEP_DURATION / 2f, new Tween(Object, STEP_DURATION / 2f) { Ease = Ease.SineIn }.Add(new RotationProperty(Vector3.Zero)));
            Engine.Tweens().Play(step);
            tilt = -tilt;
            yield return Wait.Seconds(STEP_DURATION);
        }

        var shrinking = glowingKnight ?? Object;
        Engine.Tweens().Play(new Tween(shrinking, SHRINK_DURATION) { Ease = Ease.QuadIn }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))));
        yield return Wait.Seconds(SHRINK_DURATION);
        fireEffect?.SetActive(false);
        walkEnded = true;
        Object.Destroy();
    }
}
