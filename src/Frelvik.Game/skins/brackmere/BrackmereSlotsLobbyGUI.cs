using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>
/// The Brackmere lobby screen: the strip of Brackmere machine buttons. The free-coins button is
/// switched by its sprite (<see cref="StripFreeCoinsSpriteLobbyGUI{TButton}"/>), and a button
/// marked for download is greyed.
/// </summary>
public sealed class BrackmereSlotsLobbyGUI : StripFreeCoinsSpriteLobbyGUI<BrackmereSlotsMachineButton>
{
    public BrackmereSlotsCollectButton? collectButton { get; set; }

    public BrackmereFBGuiComponent? m_FacecookConnectComponent { get; set; }

    protected override IStripCollectButton? Collect => collectButton;

    protected override IStripFacebookPanel? FacebookPanel => m_FacecookConnectComponent;

    protected override bool GreysMarkedButtons => true;

    protected override void OnMarked(BrackmereSlotsMachineButton machineButton) => machineButton.setFadeLayer();
}
