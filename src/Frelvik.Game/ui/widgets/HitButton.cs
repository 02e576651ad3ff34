using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Raises <see cref="OnClick"/> when its object's button goes down (not on release).</summary>
public sealed class HitButton : Component
{
    public event EventHandler? OnClick;

    protected override void OnCreated() => Object.Get<UiButton>()?.Pressed += _ => OnClick?.Invoke(this, EventArgs.Empty);
}
