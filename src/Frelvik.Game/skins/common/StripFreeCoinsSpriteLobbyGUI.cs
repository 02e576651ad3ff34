using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A strip lobby screen whose free-coins button is switched on or off with its sprite
/// (<see cref="m_FreeCoinsEnabledSpriteName"/> or <see cref="m_FreeCoinsDisabledSpriteName"/>,
/// by default "free-coins_btn" and "free-coins_btn_dis") rather than shown or hidden.
/// </summary>
public abstract class StripFreeCoinsSpriteLobbyGUI<TButton> : StripLobbyGUI<TButton>
    where TButton : StripMachineButton
{
    public const string FREE_COINS_ENABLED = "free-coins_btn";
    public const string FREE_COINS_DISABLED = "free-coins_btn_dis";

    public SpriteView? m_VideoPromotionSprite { get; set; }

    public string m_FreeCoinsEnabledSpriteName { get; set; } = FREE_COINS_ENABLED;

    public string m_FreeCoinsDisabledSpriteName { get; set; } = FREE_COINS_DISABLED;

    public override void showVideoPromotion() => VideoButton(true);

    public override void hideVideoPromotion() => VideoButton(false);

    private void VideoButton(bool on)
    {
        m_VideoPromotionBtn?.Enabled = on;
        m_VideoPromotionSprite?.Sprite = on ? m_FreeCoinsEnabledSpriteName : m_FreeCoinsDisabledSpriteName;
    }
}
