using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Buildup;

/// <summary>
/// The gold build-up: a frame from <see cref="goldFrameObjectPrefab"/> at the centre of the reel's
/// window that fades in (or plays its sprite animation), and fades out (or stops) and is removed
/// <see cref="distroyDelay"/> seconds after the next build-up reel takes over. Stage and duration
/// do not change the frame. The frame's renderer is the first one on it or among its children.
/// </summary>
public sealed class GoldShineScatterBuildupExecutor : Component, IScatterBuildupExecutor
{
    public const float FADE_IN_SECONDS = 0.2f;
    public const float FADE_OUT_SECONDS = 0.75f;

    /// <summary>The frame, set by the content.</summary>
    public SceneObject? goldFrameObjectPrefab;

    /// <summary>Seconds from ending a frame to removing it.</summary>
    public float distroyDelay = 1f;

    /// <summary>The frame is a sprite animation rather than a faded sprite; set by the content.</summary>
    public bool isAnimation;

    private LineDrawer? lineDrawer;
    private Renderable? goldFrameRenderer;
    private SceneObject? goldFrameObject;
    private Renderable? previousGoldFrameSpriteRenderer;
    private SceneObject? previousGoldFrameObject;
    private SpriteAnimation? goldFrameAnimator;
    private SpriteAnimation? previousGoldFrameAnimator;

    /// <summary>The frame to end next, until it is removed.</summary>
    public SceneObject? PreviousFrame => previousGoldFrameObject is { IsAlive: true } frame ? frame : null;

    public LineDrawer? LineDrawer => lineDrawer;

    public void Init(MachineSettings settings, LineDrawer m_LineDrawer) => lineDrawer = m_LineDrawer;

    public void StartScatterBuildup(Reel reel, int scatterStage, float duration)
    {
        ArgumentNullException.ThrowIfNull(reel);
        if (goldFrameObjectPrefab is null)
        {
            return;
        }

        goldFrameObject = Engine.Instantiate(goldFrameObjectPrefab, reel.getViewportBounds().Center);
        if (isAnimation)
        {
            goldFrameAnimator = goldFrameObject.GetInChildren<SpriteAnimation>(includeInactive: true);
            goldFrameAnimator?.Play();
            previousGoldFrameAnimator = goldFrameAnimator;
        }
        else
        {
            goldFrameRenderer = goldFrameObject.GetInChildren<Renderable>(includeInactive: true);
            goldFrameRenderer?.FadeShader(Material.ColorProperty, FADE_IN_SECONDS, 1f).Play();
            previousGoldFrameSpriteRenderer = goldFrameRenderer;
        }

        previousGoldFrameObject = goldFrameObject;
    }

    public void StopPreviousBuildups()
    {
        if (PreviousFrame is not { } frame)
        {
            return;
        }

        if (isAnimation)
        {
            previousGoldFrameAnimator?.Stop();
        }
        else
        {
            previousGoldFrameSpriteRenderer?.FadeShader(Material.ColorProperty, FADE_OUT_SECONDS, 0f).Play();
        }

        frame.Destroy(distroyDelay);
    }
}
