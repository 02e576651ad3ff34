using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>
/// The Brackmere lobby screen: the strip of Brackmere machine buttons. The free-coins button is
/// switched on or off with its sprite ("free-coins_btn" or "free-coins_btn_dis"), and a button
/// marked for download is greyed.
/// </summary>
public sealed class BrackmereSlotsLobbyGUI : StripLobbyGUI<BrackmereSlotsMachineButton>
{
    public const string FREE_COINS_ENABLED = "free-coins_btn";
    public const string FREE_COINS_DISABLED = "free-coins_btn_dis";

    public BrackmereSlotsCollectButton? collectButton { get; set; }

    public BrackmereFBGuiComponent? m_FacecookConnectComponent { get; set; }

    public SpriteView? m_VideoPromotionSprite { get; set; }

    public string m_FreeCoinsEnabledSpriteName { get; set; } = FREE_COINS_ENABLED;

    public string m_FreeCoinsDisabledSpriteName { get; set; } = FREE_COINS_DISABLED;

    protected override IStripCollectButton? Collect => collectButton;

    protected override IStripFacebookPanel? FacebookPanel => m_FacecookConnectComponent;

    protected override bool GreysMarkedButtons => true;

    public override void showVideoPromotion() => VideoButton(true);

    public override void hideVideoPromotion() => VideoButton(false);

    protected override void OnMarked(BrackmereSlotsMachineButton machineButton) => machineButton.setFadeLayer();

    private void VideoButton(bool on)
    {
        m_VideoPromotionBtn?.Enabled = on;
        m_VideoPromotionSprite?.Sprite = on ? m_FreeCoinsEnabledSpriteName : m_FreeCoinsDisabledSpriteName;
    }
}
