using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The in-machine debug menu in its least form: the skip-bonus button's state, the menu's hidden state and the open bonus screen.</summary>
public sealed class DebugMenu : Component
{
    public UiButton? skipBonusButton { get; set; }

    public SceneObject? menu { get; set; }

    /// <summary>The bonus screen open now, or none.</summary>
    public SceneObject? bonusScreen { get; set; }

    public void SkipBonusButtonState(bool enabled) => skipBonusButton?.Enabled = enabled;

    public void hideMenuState(bool hidden) => menu?.SetActive(!hidden);
}
