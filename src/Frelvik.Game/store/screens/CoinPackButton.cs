using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// One pack row of the regular store: the pack's product id, its four texts, the selection frame,
/// and its art for the side the store shows (a coin pile for coins, a gem for premium coins; on the
/// premium side the amount, bonus and arrow show only when a discount adds to the pack).
/// </summary>
public sealed class CoinPackButton : Component
{
    /// <summary>The pack's store product id.</summary>
    public string coinPackID { get; private set; } = string.Empty;

    public TextLabel? coinAmountText { get; set; }

    public TextLabel? percentText { get; set; }

    public TextLabel? totalCoinsText { get; set; }

    public TextLabel? priceText { get; set; }

    /// <summary>Shown while the row is selected.</summary>
    public SceneObject? selector { get; set; }

    public bool isSelected => selector?.ActiveSelf == true;

    public SceneObject? coinArt { get; set; }

    public SceneObject? gemArt { get; set; }

    /// <summary>The bonus badge and the arrow from the amount to the total.</summary>
    public SceneObject[] bonusArt { get; set; } = [];

    /// <summary>Shows the art of the side (coins or premium coins) and, with <paramref name="bonus"/>, the amount, the bonus and the arrow.</summary>
    public void setLook(bool premium, bool bonus)
    {
        coinArt?.SetActive(!premium);
        gemArt?.SetActive(premium);
        coinAmountText?.Object.SetActive(bonus);
        foreach (var art in bonusArt)
        {
            art.SetActive(bonus);
        }
    }

    public void setCoinPackID(string coinPackID) => this.coinPackID = coinPackID ?? string.Empty;

    public void setIsSelected(bool isSelected) => selector?.SetActive(isSelected);

    public void setDisplay(string coinAmountText, string percentText, string totalCoinsText, string priceText)
    {
        this.coinAmountText?.Text = coinAmountText;
        this.percentText?.Text = percentText;
        this.totalCoinsText?.Text = totalCoinsText;
        this.priceText?.Text = priceText;
    }
}
