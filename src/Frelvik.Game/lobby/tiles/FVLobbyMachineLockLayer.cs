using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>
/// The lock overlay of the product's machine tile: the "UNLOCKS AT LEVEL" text, a short tooltip
/// when the locked tile is pressed, and the countdown of a timed unlock.
/// </summary>
public sealed partial class FVLobbyMachineLockLayer : LobbyMachineLockLayerBase
{
    public const string LOCK_TEXT_PREFIX = "UNLOCKS AT\nLEVEL ";
    public const string TIMED_UNLOCK_TEMPLATE = "TimedUnlockIndication";
    public const float FADE_IN_SECONDS = 0.2f;
    public const float SCALE_IN_SECONDS = 0.3f;
    public const float SHOWN_SECONDS = 3f;
    public const float FADE_OUT_SECONDS = 1f;

    private Routine? tooltipRoutine;

    /// <summary>The tooltip's background.</summary>
    public Renderable? unlockBackground { get; set; }

    /// <summary>The tooltip's text: transparent until a press shows it.</summary>
    public TextLabel? textComponent { get; set; }

    /// <summary>The lock text the tile keeps showing while locked, beside the tooltip that comes and goes; none shows the lock text only in the tooltip.</summary>
    public TextLabel? levelText { get; set; }

    public eLobbyLockType lockType { get; set; }

    public Tween? currentTweenBack { get; private set; }

    public Tween? currentTweenValue { get; private set; }

    public Tween? scaleInTween { get; private set; }

    /// <summary>True while a tooltip runs, from the press until its fade-out ends.</summary>
    public bool IsTooltipRunning => tooltipRoutine is { IsRunning: true };

    /// <summary>Shows the tooltip for a level lock, restarting it when it already runs; a balance lock shows nothing.</summary>
    public void Show()
    {
        if (lockType == eLobbyLockType.BALANCE)
        {
            return;
        }

        StopRoutine(tooltipRoutine);
        tooltipRoutine = StartRoutine(Tooltip());
    }

    /// <summary>Shows the requirement for level and balance locks; a combined lock keeps its own text.</summary>
    public void SetLockLayer(string? requirement)
    {
        if (lockType is eLobbyLockType.LEVEL or eLobbyLockType.BALANCE)
        {
            SetText(LOCK_TEXT_PREFIX + requirement);
        }
    }

    public override void SetLockLayerCompleteString(string lockText) => SetText(LOCK_TEXT_PREFIX + lockText);

    protected override void OnDestroyed()
    {
        StopRoutine(tooltipRoutine);
        KillTweens();
    }

    private void SetText(string text)
    {
        textComponent?.Text = text;
        levelText?.Text = text;
    }

    private IEnumerator Tooltip()
    {
        currentTweenBack?.CompleteNow();
        currentTweenValue?.CompleteNow();
        scaleInTween?.CompleteNow();
        currentTweenBack = Fade(unlockBackground, 1f, FADE_IN_SECONDS);
        currentTweenValue = Fade(textComponent, 1f, FADE_IN_SECONDS);
        if (unlockBackground != null)
        {
            var background = unlockBackground.Object;
            var scale = background.LocalScale;
            background.LocalScale = Vector3.Zero;
            scaleInTween = new Tween(background, SCALE_IN_SECONDS) { Ease = Ease.BackOut };
            scaleInTween.Add(new ScaleProperty(scale));
            scaleInTween.Play();
        }

        yield return Wait.Seconds(SHOWN_SECONDS);
        currentTweenBack = Fade(unlockBackground, 0f, FADE_OUT_SECONDS);
        currentTweenValue = Fade(textComponent, 0f, FADE_OUT_SECONDS);
        yield return Wait.Seconds(FADE_OUT_SECONDS);
    }

    private static Tween? Fade(Renderable? target, float alpha, float seconds)
    {
        if (target == null)
        {
            return null;
        }

        var tween = new Tween(target, seconds) { Ease = Ease.Linear };
        tween.Add(ColorProperty.Fade(alpha));
        tween.Play();
        return tween;
    }

    private void KillTweens()
    {
        currentTweenBack?.Destroy();
        currentTweenValue?.Destroy();
        scaleInTween?.Destroy();
    }
}
