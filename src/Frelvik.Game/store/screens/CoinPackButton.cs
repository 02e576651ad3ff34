using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Store.Screens;

/// <summary>One pack row of the regular store: the pack's product id, its four texts and the selection frame.</summary>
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
