using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.Platform.Video;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// A screen that plays a video and keeps its two buttons locked (disabled and dimmed) until the
/// video is over: from its creation, while <see cref="Setup"/> has not started the video, and while
/// the video plays. Then the action button invokes <see cref="actionButtonEvent"/> and the close
/// button closes the screen. A video that cannot play ends at once, so the buttons unlock.
/// </summary>
public sealed class VideoScriptPopup : Component
{
    /// <summary>How bright a locked button is drawn.</summary>
    public const float LOCKED_ALPHA = 0.45f;

    private bool unlocked;

    public VideoPlayer? vp { get; set; }

    public UiButton? actionButton { get; set; }

    public UiButton? closeButton { get; set; }

    public Screen? screenScript { get; set; }

    public Action? actionButtonEvent { get; set; }

    /// <summary>True once <see cref="Setup"/> started the video.</summary>
    public bool didVideoStart { get; private set; }

    /// <summary>True once both buttons were unlocked.</summary>
    public bool AreButtonsUnlocked => unlocked;

    /// <summary>Keeps the action of the action button and starts the video.</summary>
    public void Setup(Action? onActionClicked)
    {
        actionButtonEvent = onActionClicked;
        if (vp == null)
        {
            // Without a player there is nothing to wait for: the buttons unlock on the next frame.
            LogManager.sharedManager.LogError("video popup " + Name + " has no video player; its buttons unlock at once");
        }
        else
        {
            vp.Play();
        }

        didVideoStart = true;
    }

    protected override void OnCreated()
    {
        screenScript = Object.Get<Screen>();
        vp?.Frame = 0;
        actionButton?.Clicked += OnActionClicked;
        closeButton?.Clicked += OnCloseClicked;
        Lock(actionButton);
        Lock(closeButton);
    }

    protected override void OnUpdate()
    {
        if (unlocked || !didVideoStart || vp is { IsPlaying: true })
        {
            return;
        }

        unlocked = true;
        Unlock(actionButton);
        Unlock(closeButton);
    }

    protected override void OnDestroyed()
    {
        actionButton?.Clicked -= OnActionClicked;
        closeButton?.Clicked -= OnCloseClicked;
    }

    private static void Lock(UiButton? button)
    {
        if (button == null)
        {
            return;
        }

        button.Enabled = false;
        SetAlpha(button, LOCKED_ALPHA);
    }

    private static void Unlock(UiButton? button)
    {
        if (button == null)
        {
            return;
        }

        button.Enabled = true;
        SetAlpha(button, 1f);
    }

    // Every drawn part of the button, also those not woken yet while the popup is being made.
    private static void SetAlpha(UiButton button, float alpha)
    {
        foreach (var drawn in button.Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            GoKitExtensions.SetTransparancy(drawn, alpha);
        }
    }

    private void OnActionClicked(UiButton _) => actionButtonEvent?.Invoke();

    private void OnCloseClicked(UiButton _)
    {
        if (screenScript != null)
        {
            screenScript.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
