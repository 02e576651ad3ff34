using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// A reward object that fades in, jumps along a path (its start, then every point of
/// <see cref="RewardJumpPath"/>) while it swells to <see cref="MiddleScale"/> and back, optionally
/// squashes when it lands, and then reports that it has landed.
/// </summary>
public sealed class RewardJumpAnimation : Component
{
    public const float SCALE_IN_AFTER_JUMP_DURATION = 0.1f;
    public const float SCALE_OUT_AFTER_JUMP_DURATION = 0.2f;

    public float FadeDuration { get; set; } = 0.3f;

    public float JumpDuration { get; set; } = 1f;

    public Vector3 StartScale { get; set; } = Vector3.One;

    public Vector3 MiddleScale { get; set; } = new(1.5f, 1.5f, 1f);

    public Vector3 LastScale { get; set; } = new(0.8f, 0.8f, 1f);

    /// <summary>World positions the jump passes through after its start.</summary>
    public List<Vector3> RewardJumpPath { get; set; } = [];

    public Ease AnimationCurve { get; set; } = Ease.QuadInOut;

    public bool ShouldScaleAfterJump { get; set; }

    /// <summary>Played when the jump starts (a sound alias), or none.</summary>
    public string? JumpSound { get; set; }

    /// <summary>True from the start of a jump until it landed.</summary>
    public bool IsJumping { get; private set; }

    protected override void OnCreated() => Object.LocalScale = StartScale;

    /// <summary>Runs the jump; <paramref name="onComplete"/> runs once the path and the scale chain both ended.</summary>
    public void StartAnimation(Action? onComplete)
    {
        IsJumping = true;
        foreach (var renderable in Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            renderable.Fade(FadeDuration, 1f).Play();
        }

        var points = new List<Vector3> { Object.Position };
        points.AddRange(RewardJumpPath);
        var total = JumpDuration + (ShouldScaleAfterJump ? SCALE_IN_AFTER_JUMP_DURATION + SCALE_OUT_AFTER_JUMP_DURATION : 0f);
        if (points.Count > 1)
        {
            new Tween(Object, JumpDuration) { Ease = AnimationCurve }.Add(new PathProperty(new CatmullRomPath(points))).Play();
        }

        var chain = new TweenChain();
        chain.Append(new Tween(Object, JumpDuration / 2f) { Ease = Ease.CubicOut }.Add(new ScaleProperty(MiddleScale)));
        chain.Append(new Tween(Object, JumpDuration / 2f) { Ease = Ease.CubicIn }.Add(new ScaleProperty(Vector3.One)));
        if (ShouldScaleAfterJump)
        {
            chain.Append(new Tween(Object, SCALE_IN_AFTER_JUMP_DURATION) { Ease = Ease.CubicOut }.Add(new ScaleProperty(LastScale)));
            chain.Append(new Tween(Object, SCALE_OUT_AFTER_JUMP_DURATION) { Ease = Ease.CubicIn }.Add(new ScaleProperty(Vector3.One)));
        }

        chain.Play();
        StartRoutine(Land(total, onComplete));
        if (JumpSound is { Length: > 0 } sound)
        {
            CollectorsSounds.Play(sound);
        }
    }

    private System.Collections.IEnumerator Land(float seconds, Action? onComplete)
    {
        yield return Wait.Seconds(seconds);
        IsJumping = false;
        onComplete?.Invoke();
    }
}
