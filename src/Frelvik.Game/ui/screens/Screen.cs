using System.Numerics;
using Frelvik.Game.Kernel;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// The root of a modal screen. When it first starts it animates in (fade layer, slide, fade, grow)
/// and pushes itself on the <see cref="ScreenManager"/>; <see cref="Close()"/> runs once: close
/// sound, close animation, the completion action, <see cref="onClose"/>, then its object goes.
/// A screen destroyed without closing still raises <see cref="onClose"/> once.
/// </summary>
public sealed partial class Screen : Component
{
    private Tween? scaleInTween;
    private bool onCloseWasCalled;

    /// <summary>Raised once when the screen has finished closing or is destroyed.</summary>
    public event Action<Screen>? onClose;

    /// <summary>Raised when the slide-in completes.</summary>
    public event Action? onFinishSlideIn;

    /// <summary>Raised when the slide-out completes, after the object's destruction was requested.</summary>
    public event Action? onFinishSlideOut;

    public bool slidesIn { get; set; }

    public Vector3 slideInMovement { get; set; }

    public bool slidesOut { get; set; }

    public Vector3 slideOutMovement { get; set; }

    public Ease slideOutEase { get; set; } = Ease.Linear;

    public bool scalesIn { get; set; }

    public float scaleTime { get; set; } = 0.5f;

    public bool fadeIn { get; set; }

    public List<SceneObject> objectsToFadeIn { get; set; } = [];

    public bool fadesOut { get; set; }

    public float timeToFade { get; set; } = 1f;

    /// <summary>The dimming layer behind the screen.</summary>
    public Renderable? fadeLayer { get; set; }

    /// <summary>What the slide and grow move; the screen's own object when unset.</summary>
    public SceneObject? objectToAnimate { get; set; }

    public float fadeAmount { get; set; } = 0.5f;

    public float fadeDuration { get; set; } = 0.5f;

    /// <summary>A top screen (dialogs, alerts) always takes the front-most depth and is left out of the depth count of the others.</summary>
    public bool isTopScreen { get; set; }

    /// <summary>The running grow tween, which a screen may complete early.</summary>
    public Tween? ScaleInTween => scaleInTween;

    /// <summary>Sound clip names played when closing and opening starts, after their delays.</summary>
    public string? onCloseSound { get; set; }

    public float m_onCloseSoundDelay { get; set; }

    public string? onOpenSound { get; set; }

    public float m_onOpenSoundDelay { get; set; }

    public bool isClosing { get; set; }

    /// <summary>Raises <see cref="onClose"/> once; without subscribers it warns that the screen is unregistered.</summary>
    public void CallOnClose()
    {
        if (onCloseWasCalled)
        {
            return;
        }

        if (onClose == null)
        {
            Engine.Log.Warning(Object.Name + ": Screen appears to be unregistered with screen manager when closing");
            return;
        }

        onCloseWasCalled = true;
        onClose(this);
    }

    protected override void OnDestroyed()
    {
        CallOnClose();
        onClose = null;
        onFinishSlideIn = null;
        onFinishSlideOut = null;
        fadeLayer = null;
        objectToAnimate = null;
        UnloadUnusedAssets();
    }

    // The app root of this run, when there is one, frees what closed screens left behind.
    private void UnloadUnusedAssets()
    {
        if (AppEnvironmentHook.root is { IsAlive: true } root && root.Engine == Engine)
        {
            root.unloadUnusedAssets();
        }
    }

    private static void PlaySound(string? clip, float delay)
    {
        if (clip == null || SoundManager.instance is not { } sounds)
        {
            return;
        }

        if (delay <= 0)
        {
            sounds.playEffect(clip);
        }
        else
        {
            sounds.playEffect(clip, delay);
        }
    }
}
