using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The skin's effects on the HUD object and the lock-boxes button they fly into.</summary>
public partial class MachineGUI
{
    /// <summary>The lock-boxes button: the target of a wand shoot; may be none.</summary>
    public UiButton? m_LockBoxesButton { get; set; }

    /// <summary>The skin's effects component on the HUD object, or none.</summary>
    public IGUIExtension? getGuiExtension() => Object.Components.OfType<IGUIExtension>().FirstOrDefault();
}
