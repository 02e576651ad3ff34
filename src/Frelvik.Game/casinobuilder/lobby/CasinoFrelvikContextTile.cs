using System.Globalization;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The caption of one tile of the item select screen, beside its <see cref="InventoryItemView"/>:
/// the item's name, its price in premium coins and the owned mark. Its parts are set in the
/// template; the screen fills it when it makes the tile. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikContextTile : Component
{
    public TextLabel? captionName { get; set; }

    public TextLabel? captionPrice { get; set; }

    public SceneObject? ownedMark { get; set; }

    /// <summary>Writes the item's shown name and price and shows the owned mark when <paramref name="owned"/>.</summary>
    public void Show(ItemDefinition item, bool owned)
    {
        ArgumentNullException.ThrowIfNull(item);
        captionName?.Text = DisplayName(item.id);
        captionPrice?.Text = Tools.getNumericFormatString(item.purchasableAttribute.premiumCost);
        ownedMark?.SetActive(owned);
    }

    /// <summary>An item id as a caption: words split at underscores, numbers dropped, capitals ("bar_counter_2" → "BAR COUNTER").</summary>
    public static string DisplayName(string id)
    {
        var words = (id ?? string.Empty).Split('_', StringSplitOptions.RemoveEmptyEntries)
            .Where(word => !word.All(char.IsDigit));
        var name = string.Join(' ', words).ToUpper(CultureInfo.InvariantCulture);
        return name.Length > 0 ? name : (id ?? string.Empty).ToUpper(CultureInfo.InvariantCulture);
    }
}
