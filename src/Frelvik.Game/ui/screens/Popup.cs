using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Screens;

/// <summary>A screen with one close button; closing runs <see cref="onCloseAction"/> after the close animation.</summary>
public sealed class Popup : Component
{
    public UiButton? closeButton { get; set; }

    public Action? onCloseAction { get; set; }

    public Screen? screen { get; private set; }

    public void onClose() => screen?.Close(() => onCloseAction?.Invoke());

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        closeButton?.Clicked += _ => onClose();
    }
}
