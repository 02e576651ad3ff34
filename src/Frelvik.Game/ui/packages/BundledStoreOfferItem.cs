using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// A reward line of an offer tile: the line's amount, its rank (which picks the offer's icon) and
/// the crossed-out earlier amount when there was one.
/// </summary>
public sealed class BundledStoreOfferItem : BundledStoreItem
{
    public const long NO_OLD_VALUE = 0;

    public string OldValueFormat { get; set; } = "<s><i>{0}</i></s>";

    /// <summary>The earlier amount's text; may be absent.</summary>
    public TextLabel? m_OldValueText { get; set; }

    /// <summary>True when another line follows this one on the tile.</summary>
    public bool m_IsHasSeparator { get; private set; }

    public string Rank
    {
        get => (m_ItemStruct as BundledStoreItemStruct)?.Rank ?? string.Empty;
        set => (m_ItemStruct as BundledStoreItemStruct)?.Rank = value;
    }

    /// <summary>The earlier amount; below 1 its text is hidden.</summary>
    public long OldValue
    {
        get => (m_ItemStruct as BundledStoreOfferItemStruct)?.OldValue ?? NO_OLD_VALUE;
        set
        {
            (m_ItemStruct as BundledStoreOfferItemStruct)?.OldValue = value;
            if (m_OldValueText == null)
            {
                return;
            }

            m_OldValueText.Object.SetActive(value >= 1);
            if (value >= 1)
            {
                m_OldValueText.Text = string.Format(CultureInfo.InvariantCulture, OldValueFormat, Tools.getNumericFormatString(value));
            }
        }
    }

    public override void Initialize(RewardedItemStruct rewardedItemStruct)
    {
        base.Initialize(rewardedItemStruct);
        if (rewardedItemStruct is BundledStoreItemStruct ranked)
        {
            Rank = ranked.Rank;
        }

        OldValue = rewardedItemStruct is BundledStoreOfferItemStruct offer ? offer.OldValue : NO_OLD_VALUE;
    }

    public void AddSeparator() => m_IsHasSeparator = true;
}
