using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>The side bar's instructions, on their template beside a <see cref="Screen"/>: the target symbol and two buttons that close it.</summary>
public sealed class SymbolSideBarInstructionScreen : Component
{
    private bool closed;

    /// <summary>Shows the target symbol.</summary>
    public SpriteView? sprite { get; set; }

    public Screen? screen { get; private set; }

    public UiButton? button { get; set; }

    /// <summary>Optional second close button.</summary>
    public UiButton? closeButton { get; set; }

    /// <summary>Runs once, after the screen is told to close.</summary>
    public event Action? OnClose;

    /// <summary>Shows the sprite <paramref name="spriteID"/> of the icon's collection.</summary>
    public void setSprite(string? spriteID)
    {
        if (sprite is not null && !string.IsNullOrEmpty(spriteID))
        {
            sprite.Sprite = spriteID;
        }
    }

    /// <summary>Closes the screen through its <see cref="Screen"/>, then calls <see cref="OnClose"/>; later calls do nothing.</summary>
    public void onClose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        if ((screen ?? Object.Get<Screen>()) is { } own)
        {
            own.Close();
        }
        else
        {
            Object.Destroy();
        }

        OnClose?.Invoke();
    }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        button?.Clicked += Pressed;
        closeButton?.Clicked += Pressed;
    }

    protected override void OnDestroyed()
    {
        button?.Clicked -= Pressed;
        closeButton?.Clicked -= Pressed;
    }

    private void Pressed(UiButton _) => onClose();
}
