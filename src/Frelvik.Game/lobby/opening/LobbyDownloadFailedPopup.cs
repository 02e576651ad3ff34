using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Opening;

/// <summary>
/// The download-failed notice played by its animator: it comes out ("PopOutTrigger"), stays 3
/// seconds, goes back in ("PopInTrigger") and, once its going-in clip reports its end through the
/// "PopInAnimationCompletedEvent" event, destroys itself and runs the close callback. Shown without
/// a callback it stays where it went in. It takes no input.
/// </summary>
public sealed class LobbyDownloadFailedPopup : Component, ILobbyDownloadFailedPopup
{
    public const string POP_OUT_TRIGGER = "PopOutTrigger";
    public const string POP_IN_TRIGGER = "PopInTrigger";
    public const string POP_IN_COMPLETED_EVENT = "PopInAnimationCompletedEvent";
    public const string POP_OUT_COMPLETED_EVENT = "PopOutAnimationCompletedEvent";

    /// <summary>Seconds the notice stays out before it goes back in.</summary>
    public const float SHOWN_SECONDS = 3f;

    /// <summary>
    /// Seconds the notice waits for its going-in clip to report its end; a template whose clip never
    /// reports it is closed after this, so the lobby that waits for the close is not held for good.
    /// </summary>
    public const float POP_IN_LIMIT_SECONDS = 3f;

    private Animator? animator;

    public SceneObject? titleTextObject { get; set; }

    public SceneObject? descriptionTexObject { get; set; }

    public TextLabel? titleText { get; private set; }

    public TextLabel? descriptionText { get; private set; }

    public bool _popInAnimationCompleted { get; private set; }

    public bool _popOutAnimationCompleted { get; private set; }

    protected override void OnCreated()
    {
        titleText = TextOn(titleTextObject);
        descriptionText = TextOn(descriptionTexObject);
        animator = Object.Get<Animator>() ?? Object.GetInChildren<Animator>(includeInactive: true);
        animator?.AddEventHandler(POP_IN_COMPLETED_EVENT, PopInAnimationCompletedEvent);
        animator?.AddEventHandler(POP_OUT_COMPLETED_EVENT, PopOutAnimationCompletedEvent);
    }

    protected override void OnDestroyed()
    {
        animator?.RemoveEventHandler(POP_IN_COMPLETED_EVENT, PopInAnimationCompletedEvent);
        animator?.RemoveEventHandler(POP_OUT_COMPLETED_EVENT, PopOutAnimationCompletedEvent);
    }

    public void Show(Action? onPopupClose)
    {
        if (animator is null)
        {
            LogManager.sharedManager.LogError($"LobbyDownloadFailedPopup '{Name}' has no animator; it closes without its animation");
        }

        StartRoutine(ShowRoutine(onPopupClose));
    }

    public void SetText(string titleText, string descriptionText)
    {
        this.titleText?.Text = titleText;
        this.descriptionText?.Text = descriptionText;
    }

    /// <summary>The going-in clip's end.</summary>
    public void PopInAnimationCompletedEvent() => _popInAnimationCompleted = true;

    /// <summary>The coming-out clip's end; nothing waits for it.</summary>
    public void PopOutAnimationCompletedEvent() => _popOutAnimationCompleted = true;

    private IEnumerator ShowRoutine(Action? onPopupClose)
    {
        _popInAnimationCompleted = false;
        animator?.SetTrigger(POP_OUT_TRIGGER);
        yield return Wait.Seconds(SHOWN_SECONDS);
        animator?.SetTrigger(POP_IN_TRIGGER);
        var waited = 0f;
        while (!_popInAnimationCompleted && animator is not null)
        {
            if (waited >= POP_IN_LIMIT_SECONDS)
            {
                LogManager.sharedManager.LogError($"LobbyDownloadFailedPopup '{Name}': its going-in animation did not report its end within {POP_IN_LIMIT_SECONDS} s; it closes");
                break;
            }

            yield return null;
            waited += Engine.Time.DeltaTime;
        }

        if (onPopupClose is not null)
        {
            Object.Destroy();
            onPopupClose();
        }
    }

    private static TextLabel? TextOn(SceneObject? holder) =>
        holder?.Get<TextLabel>() ?? holder?.GetInChildren<TextLabel>(includeInactive: true);
}
