using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Ui;

/// <summary>
/// A pressable item: needs a collider on its object. One press raises <see cref="Pressed"/>, then
/// <see cref="Released"/> when the finger lifts (or the press is cancelled), then <see cref="Clicked"/>
/// when the finger lifts on the button and the press was not cancelled. A disabled button
/// (<see cref="Component.Enabled"/> false) raises nothing. Events are raised on the loop thread, in
/// the input phase for real presses and inside <see cref="SimulateClick"/> for simulated ones.
/// While pressed the object is scaled by <see cref="PressScale"/> (the press effect);
/// the press effect runs on unscaled time so it works while the game is paused.
/// </summary>
public sealed partial class UiButton : Component, IPointerHandler
{
    private Collider? pressCollider;
    private bool awaitingClick;

    /// <summary>The finger went down on the button (or a simulated click began).</summary>
    public event Action<UiButton>? Pressed;

    /// <summary>The press ended: the finger lifted, anywhere, or the press was cancelled.</summary>
    public event Action<UiButton>? Released;

    /// <summary>The finger lifted on the button and the press was not cancelled.</summary>
    public event Action<UiButton>? Clicked;

    /// <summary>True from the press until its release or cancellation.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Where the finger is (world units) while pressed; after the press, where it lifted.</summary>
    public Vector2 TouchPosition { get; private set; }

    /// <summary>Where the finger is in screen pixels (y down) while pressed; after the press, where it lifted.</summary>
    public Vector2 TouchScreenPosition { get; private set; }

    /// <summary>
    /// Raises press, release and click once each, at once, as a tap would (for auto-play and tests).
    /// Does nothing while the button is disabled or inactive.
    /// </summary>
    public void SimulateClick()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        BeginPress(null, TouchPosition, TouchScreenPosition);
        EndPress(click: true);
    }

    /// <summary>
    /// Ends the current press without a click: <see cref="Released"/> is raised now and the coming
    /// lift of the finger raises nothing. Used by a parent that takes the gesture over (a scroll area
    /// starting to drag) and by a button that turns a long press into something else.
    /// </summary>
    public void CancelPress()
    {
        if (!IsPressed)
        {
            return;
        }

        if (pressCollider is not null && Engine.PressedCollider == pressCollider)
        {
            Engine.CancelPress();
        }

        EndPress(click: false);
    }

    protected override void OnUpdate()
    {
        // A press the engine forgot (Engine.CancelPress from elsewhere, the collider switched off)
        // never gets its lift: end it here so listeners and the press effect see it end.
        if (IsPressed && pressCollider is not null && Engine.PressedCollider != pressCollider)
        {
            EndPress(click: false);
        }

        AnimateScale(Engine.Time.UnscaledDeltaTime);
    }

    protected override void OnDisabled()
    {
        IsPressed = false;
        awaitingClick = false;
        pressCollider = null;
        ResetScale();
    }

    private void BeginPress(Collider? collider, Vector2 world, Vector2 screen)
    {
        IsPressed = true;
        awaitingClick = false;
        pressCollider = collider;
        TouchPosition = world;
        TouchScreenPosition = screen;
        Pressed?.Invoke(this);
    }

    private void EndPress(bool click)
    {
        IsPressed = false;
        pressCollider = null;
        Released?.Invoke(this);
        if (click && IsActiveAndEnabled)
        {
            Clicked?.Invoke(this);
        }
    }
}
