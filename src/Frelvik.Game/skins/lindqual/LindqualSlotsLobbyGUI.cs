using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>
/// The Lindqual lobby screen: the strip of Lindqual machine buttons with the premium store beside
/// the coin store. The free-coins button is switched by its sprite
/// (<see cref="StripFreeCoinsSpriteLobbyGUI{TButton}"/>); the collect, free-coins and Facebook buttons keep their state when the
/// controls are switched.
/// </summary>
public sealed class LindqualSlotsLobbyGUI : StripFreeCoinsSpriteLobbyGUI<LindqualSlotsMachineButton>
{
    public UiButton? premiumCoinsStoreButton { get; set; }

    public LindqualSlotsCollectButton? collectButton { get; set; }

    public LindqualFBGuiComponent? m_FacecookConnectComponent { get; set; }

    protected override IStripCollectButton? Collect => collectButton;

    protected override IStripFacebookPanel? FacebookPanel => m_FacecookConnectComponent;

    protected override bool GreysMarkedButtons => false;

    public override void SetUIStatus(bool enabled)
    {
        base.SetUIStatus(enabled);
        premiumCoinsStoreButton?.Enabled = enabled;
    }

    protected override void BindOwn(bool on) => Hook(premiumCoinsStoreButton, PremiumStorePressed, on);

    private void PremiumStorePressed(UiButton _) => raiseOpenPremiumStore();
}
