using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// One pack button of the one-click stores: a tap buys its pack. It shows the pack's amount and price,
/// its coin art (or a picture in its place), and the sale badge of its display option.
/// </summary>
public sealed class OneClickCoinPackButton : Component
{
    /// <summary>How the price is written: "$4.99", or with the cents raised.</summary>
    public enum DollarsFormatting
    {
        DecimalPoint = 0,
        RaisedDecimals = 1,
    }

    private Vector2 badgeBox;

    /// <summary>The pack's store product id.</summary>
    public string coinPackID { get; private set; } = string.Empty;

    public SceneObject? totalCoinsAmountTextObj { get; set; }

    public SceneObject? DollarsTextObject { get; set; }

    /// <summary>Draws a coin picture given by the screen; hidden until one is given (the built-in art shows then).</summary>
    public SpriteView? coinSprite { get; set; }

    /// <summary>The built-in art of the pack's currency, hidden once a picture takes its place.</summary>
    public SceneObject? coinArt { get; set; }

    /// <summary>The display option's badge; its size on the template is the box a badge picture fits in.</summary>
    public SpriteView? saleDisplayIndicator { get; set; }

    public TextLabel? totalCoinsAmountText { get; private set; }

    public TextLabel? dollarsText { get; private set; }

    public DollarsFormatting dollarsFormatting { get; set; } = DollarsFormatting.RaisedDecimals;

    public void setCoinPackID(string id) => coinPackID = id ?? string.Empty;

    public void setDisplay(string amountText)
    {
        Texts();
        totalCoinsAmountText?.Text = amountText;
    }

    /// <summary>Writes the price as the button's formatting asks; nothing without a price text.</summary>
    public void SetDollars(double price)
    {
        Texts();
        dollarsText?.Text = dollarsFormatting == DollarsFormatting.DecimalPoint ? StorePriceText.Plain(price) : StorePriceText.Raised(price);
    }

    /// <summary>The whole picture in place of the coin art, pivot at its centre; nothing without a picture.</summary>
    public void setImage(Picture? texture)
    {
        if (texture == null || coinSprite == null)
        {
            return;
        }

        StorePictures.Show(coinSprite, texture, coinSprite.Size, new Vector2(0.5f, 0.5f));
        coinArt?.SetActive(false);
    }

    /// <summary>Shows the badge picture, fitted to the badge's box, pivot at its centre.</summary>
    public void setSaleDisplaySprite(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (saleDisplayIndicator == null)
        {
            return;
        }

        if (badgeBox == Vector2.Zero)
        {
            badgeBox = saleDisplayIndicator.Size;
        }

        StorePictures.Show(saleDisplayIndicator, picture, badgeBox, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The amount fades out in 0.25 s and back in 0.25 s, showing <paramref name="newAmount"/> from the fade-in on.</summary>
    public IEnumerator updatePremiumAmountAnimation(string newAmount)
    {
        Texts();
        if (totalCoinsAmountText is not { } text)
        {
            yield break;
        }

        var done = false;
        new TweenChain { OnComplete = _ => done = true }
            .Append(new Tween(text, HorizontalCoinPackButton.COUNT_FADE_SECONDS).Add(ColorProperty.Fade(0f)))
            .Append(new Tween(text, HorizontalCoinPackButton.COUNT_FADE_SECONDS) { OnBegin = _ => text.Text = newAmount }.Add(ColorProperty.Fade(1f)))
            .Play();
        while (!done && text.IsAlive)
        {
            yield return null;
        }
    }

    protected override void OnCreated() => Texts();

    private void Texts()
    {
        totalCoinsAmountText ??= totalCoinsAmountTextObj?.Get<TextLabel>();
        dollarsText ??= DollarsTextObject?.Get<TextLabel>();
    }
}
