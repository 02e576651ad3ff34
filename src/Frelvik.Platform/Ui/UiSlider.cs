using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Ui;

/// <summary>
/// A value from 0 to 1 picked along a horizontal track of <see cref="TrackLength"/> local units
/// centred on its object (0 at the left end, 1 at the right). Needs a collider on its object that
/// covers the track: a press on it jumps the value to the finger and the drag that follows moves
/// it, clamped to the ends however far the finger goes. <see cref="Handle"/>, a child, is placed
/// at the value. <see cref="Changed"/> is raised on every change, from the finger or from code
/// (unless told not to). A disabled slider ignores the finger. Loop thread only; the finger is
/// followed in the input phase.
/// </summary>
public sealed class UiSlider : Component, IPointerHandler
{
    private float value;

    /// <summary>Raised with the slider and its new value whenever the value changes with notification.</summary>
    public event Action<UiSlider, float>? Changed;

    /// <summary>The value, 0 to 1; setting it clamps, places the handle and raises <see cref="Changed"/> when it changed.</summary>
    public float Value
    {
        get => value;
        set => SetValue(value);
    }

    /// <summary>Length of the track in local units, centred on the object along its x axis.</summary>
    public float TrackLength { get; set; } = 400f;

    /// <summary>A child placed along the track at the value (its y and z are kept).</summary>
    public SceneObject? Handle { get; set; }

    /// <summary>True from a press on the track until the finger lifts.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// Sets the value, clamped to 0–1, and places the handle; <see cref="Changed"/> is raised only
    /// when the value changes and <paramref name="notify"/> is set. A value that is not a number is
    /// refused (logged) and the old one kept.
    /// </summary>
    public void SetValue(float newValue, bool notify = true)
    {
        if (float.IsNaN(newValue))
        {
            Owner?.Engine.Log.Warning($"The slider on '{Name}' was given a value that is not a number; it keeps {value}.");
            return;
        }

        newValue = Math.Clamp(newValue, 0f, 1f);
        if (newValue == value)
        {
            return;
        }

        value = newValue;
        PlaceHandle();
        if (notify)
        {
            Changed?.Invoke(this, newValue);
        }
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        IsDragging = true;
        Follow(e.WorldPosition);
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        if (IsDragging)
        {
            Follow(e.WorldPosition);
        }
    }

    void IPointerHandler.OnPointerUp(PointerEvent e) => IsDragging = false;

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
    }

    protected override void OnStart() => PlaceHandle();

    protected override void OnDisabled() => IsDragging = false;

    private void Follow(Vector2 world)
    {
        if (TrackLength <= 0f)
        {
            return;
        }

        var local = Object.InverseTransformPoint(new Vector3(world, Object.Position.Z));
        SetValue((local.X / TrackLength) + 0.5f);
    }

    private void PlaceHandle()
    {
        if (Handle is { IsAlive: true } handle)
        {
            var at = handle.LocalPosition;
            handle.LocalPosition = at with { X = (value - 0.5f) * TrackLength };
        }
    }
}
