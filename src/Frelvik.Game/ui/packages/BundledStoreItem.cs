using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// One reward line of a package tile: its amount in the game's number form through
/// <see cref="ValueFormat"/>, and an optional small icon of its kind (the sprite "CoinsTextIcon" and so on).
/// A line shows once it is given an item, so a template may keep lines a pack leaves unused hidden.
/// </summary>
public class BundledStoreItem : RewardedItem
{
    public const string TEXT_ICON_TAG = "TextIcon";

    public string ValueFormat { get; set; } = "{0}";

    public TextLabel? m_ValueText { get; set; }

    /// <summary>The small icon beside the amount; may be absent.</summary>
    public SpriteView? TextIcon { get; set; }

    public override long Value
    {
        get => m_ItemStruct?.Value ?? 0;
        set
        {
            m_ItemStruct?.Value = value;
            m_ValueText?.Text = string.Format(CultureInfo.InvariantCulture, ValueFormat, Tools.getNumericFormatString(value));
        }
    }

    public override void Initialize(RewardedItemStruct rewardedItemStruct)
    {
        ArgumentNullException.ThrowIfNull(rewardedItemStruct);
        base.Initialize(rewardedItemStruct);
        Object.SetActive(true);
        Value = rewardedItemStruct.Value;
        if (TextIcon != null)
        {
            TextIcon.Sprite = rewardedItemStruct.Type + TEXT_ICON_TAG;
            TextIcon.Object.SetActive(true);
        }
    }
}
