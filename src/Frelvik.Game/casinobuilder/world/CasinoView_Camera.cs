using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The camera moves of story sequences: zoom, pan, spline paths; and the pop of an item.</summary>
public sealed partial class CasinoView
{
    /// <summary>How long a zoom or pan takes.</summary>
    public const float CAMERA_MOVE_SECONDS = 1f;

    /// <summary>How long a spline path's approach to its second point takes.</summary>
    public const float PATH_APPROACH_SECONDS = 1f;

    public const float POP_STEP_SECONDS = 0.15f;

    private float m_ZoomProp = 1f;

    /// <summary>The zoom a zoom tween moves; writing it sets the world camera's zoom too.</summary>
    public float ZoomProp
    {
        get => m_ZoomProp;
        set
        {
            m_ZoomProp = value;
            if (camera?.HostCamera is { } host)
            {
                host.Zoom = value;
            }
        }
    }

    /// <summary>
    /// Zooms the world camera to <paramref name="zoom"/> over 1 s (sine out), then calls
    /// <paramref name="onComplete"/>; at once when the camera is already there. The drag limits are not applied.
    /// </summary>
    public void ZoomCamera(float zoom, Action? onComplete)
    {
        var current = camera?.HostCamera?.Zoom ?? m_ZoomProp;
        if (current == zoom)
        {
            onComplete?.Invoke();
            return;
        }

        ZoomProp = current;
        var tween = new Tween(this, CAMERA_MOVE_SECONDS) { Ease = Ease.SineOut }.Add(new FloatProperty(nameof(ZoomProp), zoom));
        tween.OnComplete = _ => onComplete?.Invoke();
        Tweener.For(Engine).Play(tween);
    }

    /// <summary>
    /// Moves the world camera's local position to (<paramref name="worldPos"/>.x, .y, its own z): at
    /// once with <paramref name="panInstantly"/>, else over 1 s (sine out); then calls
    /// <paramref name="onComplete"/> (at once when the camera is already there). No clamping.
    /// </summary>
    public void PanCamera(Vector2 worldPos, bool panInstantly, Action? onComplete)
    {
        if (camera is null)
        {
            onComplete?.Invoke();
            return;
        }

        var target = camera.Object;
        var tweens = Tweener.For(Engine);
        tweens.StopAll(target);
        var goal = new Vector3(worldPos.X, worldPos.Y, target.LocalPosition.Z);
        if (target.LocalPosition == goal)
        {
            onComplete?.Invoke();
            return;
        }

        if (panInstantly)
        {
            target.LocalPosition = goal;
            onComplete?.Invoke();
            return;
        }

        var tween = new Tween(target, CAMERA_MOVE_SECONDS) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(goal));
        tween.OnComplete = _ => onComplete?.Invoke();
        tweens.Play(tween);
    }

    /// <summary>
    /// Moves the world camera along the path file <paramref name="splinePathAssetName"/>: first to its
    /// second point in 1 s (linear), then along the path through all its points (straight segments
    /// with <paramref name="useStraightLines"/>, a smooth curve otherwise, leaving from where the camera
    /// stands) in <paramref name="movementTime"/> s;
    /// then calls <paramref name="onComplete"/>. A missing or short path file, or a world without a
    /// camera, is logged and completes at once, so a story waiting for it goes on.
    /// </summary>
    public void splineCameraPath(string splinePathAssetName, float movementTime, bool useStraightLines, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var points = CasinoSplinePathFile.Load(splinePathAssetName);
        if (points is null || camera is null)
        {
            if (points is not null)
            {
                LogManager.Slot.ValueOrNull?.LogError($"Casino camera path '{splinePathAssetName}': the world has no camera; the path is passed over");
            }

            onComplete();
            return;
        }

        var target = camera.Object;
        var approach = new Tween(target, PATH_APPROACH_SECONDS) { Ease = Ease.Linear }.Add(new LocalPositionProperty(points[1]));

        // A path tween leaves from where its target stands (the second point, once the approach is
        // over), then goes through every point of the file.
        Vector3[] route = [points[1], .. points];
        TweenPath path = useStraightLines ? new PolylinePath(route) : new CatmullRomPath(route);
        var follow = new Tween(target, Math.Max(movementTime, 0f)) { Ease = Ease.Linear }.Add(new PathProperty(path, local: true));
        var chain = new TweenChain().Append(approach).Append(follow);
        chain.OnComplete = _ => onComplete();
        Tweener.For(Engine).Play(chain);
    }

    /// <summary>Plays the pop on the display element of every item of <paramref name="placement"/>.</summary>
    public void AnimatePop(CasinoViewPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        foreach (var item in placement.Items)
        {
            AnimatePop(item.DisplayElement);
        }
    }

    /// <summary>The pop: squash to (1.2, 0.833), stretch to (0.833, 1.2), back to 1, 0.15 s each.</summary>
    public void AnimatePop(SceneObject transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tweens = Tweener.For(Engine);
        tweens.StopAll(transform);
        var chain = new TweenChain()
            .Append(new Tween(transform, POP_STEP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(1.2f, 0.8333333f, 1f))))
            .Append(new Tween(transform, POP_STEP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0.8333333f, 1.2f, 1f))))
            .Append(new Tween(transform, POP_STEP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        tweens.Play(chain);
    }
}
