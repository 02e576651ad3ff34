using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Brackmere.Machines;

/// <summary>
/// The Brackmere big unlock screen: the strip skins' screen with the check box for small
/// announcements next time (see <see cref="StripCheckBoxUnlockScreen"/>), whose faces are scene
/// objects carrying a button. Loop thread only.
/// </summary>
public sealed class BrackmereMachineUnlockScreen : StripCheckBoxUnlockScreen
{
    public BrackmereSlotsMachineButton? lobbyMachineButton { get; set; }

    /// <summary>The checked face of the check box (a button).</summary>
    public SceneObject? m_CheckedBox { get; set; }

    /// <summary>The unchecked face of the check box (a button).</summary>
    public SceneObject? m_UnCheckedBox { get; set; }

    protected override StripMachineButton? MachineButton => lobbyMachineButton;

    protected override UiButton? CheckedFace => m_CheckedBox?.Get<UiButton>();

    protected override UiButton? UncheckedFace => m_UnCheckedBox?.Get<UiButton>();
}
