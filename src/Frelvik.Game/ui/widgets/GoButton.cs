using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A start button: each press (touch down) of its object's button raises <see cref="OnClick"/> with the button as sender.</summary>
public sealed class GoButton : Component
{
    public event EventHandler? OnClick;

    protected override void OnCreated() => Object.Get<UiButton>()?.Pressed += _ => OnClick?.Invoke(this, EventArgs.Empty);
}
