using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.SlotFrelvik;

/// <summary>
/// A one-line popup that pops up, stays 1.5 s and pops away, then reports that it closed and goes.
/// Its animator's clips call the two completion events. Loop thread only.
/// </summary>
public sealed class SlotFrelvikLobbyMachineLockedPopup : Component
{
    public const string POP_IN_TRIGGER = "PopInTrigger";
    public const string POP_OUT_TRIGGER = "PopOutTrigger";
    public const string POP_IN_COMPLETED_EVENT = "PopInAnimationCompletedEvent";
    public const string POP_OUT_COMPLETED_EVENT = "PopOutAnimationCompletedEvent";
    public const float SHOWN_SECONDS = 1.5f;

    /// <summary>How long the popup waits for its going-away clip before it closes anyway.</summary>
    public const float CLIP_WAIT_LIMIT_SECONDS = 5f;

    public TextLabel? _textMesh { get; set; }

    public Action? OnPopupClosed { get; set; }

    public Animator? _animator { get; set; }

    public bool _popInAnimationCompleted { get; private set; }

    public bool _popOutAnimationCompleted { get; private set; }

    protected override void OnCreated()
    {
        _animator ??= Object.Get<Animator>();
        _animator?.AddEventHandler(POP_IN_COMPLETED_EVENT, PopInAnimationCompletedEvent);
        _animator?.AddEventHandler(POP_OUT_COMPLETED_EVENT, PopOutAnimationCompletedEvent);
    }

    protected override void OnDestroyed()
    {
        _animator?.RemoveEventHandler(POP_IN_COMPLETED_EVENT, PopInAnimationCompletedEvent);
        _animator?.RemoveEventHandler(POP_OUT_COMPLETED_EVENT, PopOutAnimationCompletedEvent);
    }

    public void Show() => StartRoutine(ShowRoutine());

    public void SetText(string text) => _textMesh?.Text = text ?? string.Empty;

    public void PopIn() => _animator?.SetTrigger(POP_IN_TRIGGER);

    public void PopOut() => _animator?.SetTrigger(POP_OUT_TRIGGER);

    public void PopInAnimationCompletedEvent() => _popInAnimationCompleted = true;

    public void PopOutAnimationCompletedEvent() => _popOutAnimationCompleted = true;

    private IEnumerator ShowRoutine()
    {
        _popInAnimationCompleted = false;
        _popOutAnimationCompleted = false;
        PopOut();
        yield return Wait.Seconds(SHOWN_SECONDS);
        PopIn();
        var waited = 0f;
        while (!_popInAnimationCompleted)
        {
            // A clip that never reports its end must not hold the popup (and the tile it blocks) for ever.
            if (waited >= CLIP_WAIT_LIMIT_SECONDS || _animator is null)
            {
                LogManager.sharedManager.LogError("SlotFrelvikLobbyMachineLockedPopup: its going-away animation did not report its end within " + CLIP_WAIT_LIMIT_SECONDS + " s; it closes");
                break;
            }

            yield return null;
            waited += Engine.Time.DeltaTime;
        }

        if (OnPopupClosed is { } closed)
        {
            closed();
            Object.Destroy();
        }
    }
}
