using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Players.Loyalty;

public sealed partial class LoyaltyManager
{
    /// <summary>Shows the current tier's badge on <paramref name="sprite"/>.</summary>
    public void SetLoyaltyTierIndicationSprite(SpriteView? sprite) => SetLoyaltyTierIndicationSprite(sprite, m_currentTierIndex);

    /// <summary>
    /// Shows the badge "tier_" + the tier's <see cref="LoyaltyTierData.Index"/> of the tier at
    /// position <paramref name="tierIndex"/> (social widgets pass a player's tier number − 1). Nothing
    /// happens while the feature is off, without a sprite, or for a position outside the tier list.
    /// </summary>
    public void SetLoyaltyTierIndicationSprite(SpriteView? sprite, int tierIndex)
    {
        if (!m_isFeatureEnabled || sprite is null || tierIndex < 0 || tierIndex >= m_tiers.Count)
        {
            return;
        }

        var name = "tier_" + m_tiers[tierIndex].Index.ToString(CultureInfo.InvariantCulture);
        if (sprite.Collection is null)
        {
            sprite.Sprite = name;
        }
        else
        {
            sprite.SetSprite(name);
        }
    }
}
