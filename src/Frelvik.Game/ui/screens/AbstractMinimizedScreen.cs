using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Screens;

/// <summary>A small notification shown one at a time by the <see cref="MinimizedScreenManager"/>; it invokes <see cref="onCloseEvent"/> when it has closed.</summary>
public abstract class AbstractMinimizedScreen : Component
{
    public Action? onCloseEvent { get; set; }

    /// <summary>False: skipped when its turn comes.</summary>
    public bool IsEnabled { get; set; } = true;

    public virtual bool IsReadOnly { get; set; }

    public abstract void disableButtons();

    public abstract void enableButtons();

    public abstract void displayScreen();
}
