using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A button whose click is an assignable action.</summary>
public sealed class ClickButton : Component, IClickableButton
{
    public Action? clicked { get; set; }

    public void Clicked() => clicked?.Invoke();
}
