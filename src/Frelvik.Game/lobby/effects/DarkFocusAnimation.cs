using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Effects;

/// <summary>
/// A tutorial's spotlight: darkens the screen but for a hole 2.5 times the target's size, closes
/// the hole in on the target, and can put a click area of the target's own size over it.
/// </summary>
public sealed class DarkFocusAnimation : Component, IDarkFocus
{
    public const float FOCUS_DIMENSIONS_MULTIPLIER = 2.5f;

    /// <summary>The darkening's alpha once faded in.</summary>
    public const float DarkAlpha = 0.7f;

    /// <summary>Added to every completion delay so the callback comes after the frame the scaling ended on.</summary>
    public const float CompletionPadding = 0.01f;

    /// <summary>World z of the darkening once the hole has closed in.</summary>
    public const float FocusedZ = -50f;

    private CasinoFrelvikDarkenMesh? m_darkenMesh;
    private SceneObject? m_actionButton;

    protected override void OnCreated()
    {
        m_darkenMesh = Object.Get<CasinoFrelvikDarkenMesh>();
        m_actionButton = Object.GetInChildren<UiButton>(true)?.Object;
        if (m_darkenMesh is null)
        {
            Engine.Log.Error("DarkFocusAnimation: no darkening mesh on " + Object.Name);
        }
    }

    /// <summary>Moves the hole over the target and shrinks it in from <paramref name="startingScale"/>; a negative delay never calls <paramref name="onComplete"/>.</summary>
    public void FocusOnTarget(Vector3 targetPosition, Vector3 targetDimensions, Vector3 startingScale, float duration, Action? onComplete, float invokeOnCompleteAfterDelay, bool shouldBuildCollider, Action? onColliderClickAction)
    {
        if (m_darkenMesh is null)
        {
            return;
        }

        Object.Position = new Vector3(targetPosition.X, targetPosition.Y, Object.Position.Z);
        m_darkenMesh.buildMesh(Vector3.Zero, Whole(targetDimensions.X * FOCUS_DIMENSIONS_MULTIPLIER), Whole(targetDimensions.Y * FOCUS_DIMENSIONS_MULTIPLIER));
        if (m_darkenMesh.mesh is { } mesh)
        {
            var fade = new Tween(mesh, duration) { Ease = Ease.SineIn };
            fade.Add(new ColorProperty(mesh.Tint.WithAlpha(DarkAlpha)));
            fade.Play();
        }

        Object.LocalScale = startingScale;
        var scale = new Tween(Object, duration) { Ease = Ease.QuadOut };
        scale.Add(new ScaleProperty(Vector3.One));
        scale.OnComplete = _ =>
        {
            Object.Position = Object.Position with { Z = FocusedZ };
            if (shouldBuildCollider)
            {
                m_darkenMesh.buildCollider(new Vector3(targetPosition.X, targetPosition.Y, targetPosition.Z - 5f), Whole(targetDimensions.X), Whole(targetDimensions.Y));
                m_actionButton?.SetActive(true);
                if (onColliderClickAction is not null)
                {
                    m_darkenMesh.onActionButtonClicked += onColliderClickAction;
                }
            }
            else
            {
                m_actionButton?.SetActive(false);
            }

            if (invokeOnCompleteAfterDelay >= 0f)
            {
                StartRoutine(CallAfter(invokeOnCompleteAfterDelay + CompletionPadding, onComplete));
            }
        };
        scale.Play();
    }

    /// <summary>Grows or shrinks the darkening to <paramref name="newScale"/>, widening or narrowing the hole.</summary>
    public void ScaleOut(float duration, Vector3 newScale, Action? onComplete)
    {
        var scale = new Tween(Object, duration) { Ease = Ease.QuadOut };
        scale.Add(new ScaleProperty(newScale));
        scale.OnComplete = _ => onComplete?.Invoke();
        scale.Play();
    }

    /// <summary>Slides the hole to the target; <paramref name="onComplete"/> comes after the delay only when it is above 0.</summary>
    public void MoveToTarget(SceneObject target, float duration, Action? onComplete, float invokeOnCompleteAfterDelay)
    {
        ArgumentNullException.ThrowIfNull(target);
        var move = new Tween(Object, duration) { Ease = Ease.Linear };
        move.Add(new PositionProperty(new Vector3(target.Position.X, target.Position.Y, Object.Position.Z)));
        move.Play();
        if (invokeOnCompleteAfterDelay > 0f)
        {
            StartRoutine(CallAfter(invokeOnCompleteAfterDelay, onComplete));
        }
    }

    protected override void OnDestroyed() => m_actionButton?.SetActive(false);

    private static uint Whole(float value) => value <= 0f || float.IsNaN(value) ? 0u : (uint)Math.Min(value, uint.MaxValue);

    private static IEnumerator CallAfter(float seconds, Action? onComplete)
    {
        yield return Wait.Seconds(seconds);
        onComplete?.Invoke();
    }
}
