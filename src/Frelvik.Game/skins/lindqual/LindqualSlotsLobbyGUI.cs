using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>
/// The Lindqual lobby screen: the strip of Lindqual machine buttons with the premium store beside
/// the coin store. The free-coins button is switched on or off with its sprite ("free-coins_btn" or
/// "free-coins_btn_dis"); the collect, free-coins and Facebook buttons keep their state when the
/// controls are switched.
/// </summary>
public sealed class LindqualSlotsLobbyGUI : StripLobbyGUI<LindqualSlotsMachineButton>
{
    public const string FREE_COINS_ENABLED = "free-coins_btn";
    public const string FREE_COINS_DISABLED = "free-coins_btn_dis";

    public UiButton? premiumCoinsStoreButton { get; set; }

    public LindqualSlotsCollectButton? collectButton { get; set; }

    public LindqualFBGuiComponent? m_FacecookConnectComponent { get; set; }

    public SpriteView? m_VideoPromotionSprite { get; set; }

    public string m_FreeCoinsEnabledSpriteName { get; set; } = FREE_COINS_ENABLED;

    public string m_FreeCoinsDisabledSpriteName { get; set; } = FREE_COINS_DISABLED;

    protected override IStripCollectButton? Collect => collectButton;

    protected override IStripFacebookPanel? FacebookPanel => m_FacecookConnectComponent;

    protected override bool GreysMarkedButtons => false;

    public override void showVideoPromotion() => VideoButton(true);

    public override void hideVideoPromotion() => VideoButton(false);

    public override void SetUIStatus(bool enabled)
    {
        base.SetUIStatus(enabled);
        premiumCoinsStoreButton?.Enabled = enabled;
    }

    protected override void BindOwn(bool on) => Hook(premiumCoinsStoreButton, PremiumStorePressed, on);

    private void PremiumStorePressed(UiButton _) => raiseOpenPremiumStore();

    private void VideoButton(bool on)
    {
        m_VideoPromotionBtn?.Enabled = on;
        m_VideoPromotionSprite?.Sprite = on ? m_FreeCoinsEnabledSpriteName : m_FreeCoinsDisabledSpriteName;
    }
}
