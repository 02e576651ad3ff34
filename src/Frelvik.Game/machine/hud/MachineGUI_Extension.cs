using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The skin's effects on the HUD object and the lock-boxes button they fly into.</summary>
public partial class MachineGUI
{
    /// <summary>The lock-boxes button: the target of a wand shoot; may be none.</summary>
    public UiButton? m_LockBoxesButton { get; set; }

    /// <summary>The skin's effects component on the HUD object (the first enabled one: a skin may switch the product's off beside its own), or none.</summary>
    public IGUIExtension? getGuiExtension() =>
        Object.Components.OfType<IGUIExtension>().FirstOrDefault(e => e is not Frelvik.Platform.Core.Component { Enabled: false })
        ?? Object.Components.OfType<IGUIExtension>().FirstOrDefault();
}
