using Frelvik.Platform.Core;

namespace Frelvik.Platform.Ui;

/// <summary>
/// An on/off item: each click of the <see cref="UiButton"/> on the same object flips
/// <see cref="IsOn"/> and raises <see cref="Changed"/>. Add it after the button. Loop thread only.
/// </summary>
public sealed class UiToggle : Component
{
    private UiButton? button;

    /// <summary>Raised with the toggle and its new state whenever the state changes with notification.</summary>
    public event Action<UiToggle, bool>? Changed;

    public bool IsOn { get; private set; }

    /// <summary>Sets the state; <see cref="Changed"/> is raised only when it changes and <paramref name="notify"/> is set.</summary>
    public void SetOn(bool on, bool notify = true)
    {
        if (IsOn == on)
        {
            return;
        }

        IsOn = on;
        if (notify)
        {
            Changed?.Invoke(this, on);
        }
    }

    protected override void OnEnabled()
    {
        button = Object.Get<UiButton>() ?? throw new InvalidOperationException($"The toggle on '{Name}' needs a UiButton on the same object.");
        button.Clicked += OnClicked;
    }

    protected override void OnDisabled()
    {
        if (button is not null)
        {
            button.Clicked -= OnClicked;
        }
    }

    private void OnClicked(UiButton clicked) => SetOn(!IsOn);
}
