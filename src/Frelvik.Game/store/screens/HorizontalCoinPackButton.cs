using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// One pack card of the horizontal stores: the pack's product id, its coin, free-coin, total and price
/// texts, the optional discounted-total and previous-total texts (hidden until the discount shows),
/// the badge of its display option, and the art of the side shown (coins or premium coins).
/// </summary>
public sealed class HorizontalCoinPackButton : Component
{
    public const float COUNT_FADE_SECONDS = 0.25f;
    public const float DISCOUNT_SECONDS = 0.5f;

    private TextLabel? coinAmountText;
    private TextLabel? freeCoinsText;
    private TextLabel? totalCoinsText;
    private TextLabel? priceText;
    private TextLabel? discountTotalCoinsText;
    private TextLabel? previousTotalCoinsText;
    private Vector2 badgeBox;

    /// <summary>The pack's store product id.</summary>
    public string coinPackID { get; set; } = string.Empty;

    public SceneObject? coinAmountTextObj { get; set; }

    public SceneObject? freeCoinsTextObj { get; set; }

    public SceneObject? totalCoinsTextObj { get; set; }

    public SceneObject? priceTextObj { get; set; }

    /// <summary>The total with the discount; hidden until the discount shows.</summary>
    public SceneObject? discountTotalCoinsTextObj { get; set; }

    /// <summary>The total before the discount, struck through; hidden until the discount shows.</summary>
    public SceneObject? previousTotalCoinsTextObj { get; set; }

    /// <summary>The display option's badge; its size on the template is the box a badge picture fits in.</summary>
    public SpriteView? displayOption { get; set; }

    /// <summary>The art of the coin side (a coin pile) and of the premium side (gems); the other is hidden.</summary>
    public SceneObject? coinArt { get; set; }

    public SceneObject? gemArt { get; set; }

    public void setCoinPackID(string id) => coinPackID = id ?? string.Empty;

    /// <summary>Writes the four texts; a coin or free-coin amount of exactly "0" shows as empty text.</summary>
    public void setDisplay(string coinAmount, string freeCoins, string totalCoins, string price)
    {
        Texts();
        coinAmountText?.Text = coinAmount == "0" ? string.Empty : coinAmount;
        freeCoinsText?.Text = freeCoins == "0" ? string.Empty : freeCoins;
        totalCoinsText?.Text = totalCoins;
        priceText?.Text = price;
    }

    /// <summary>The discounted total and the total before it, into their texts.</summary>
    public void ShowDiscount(string previousCoins, string newCoins)
    {
        Texts();
        discountTotalCoinsText?.Text = newCoins;
        previousTotalCoinsText?.Text = previousCoins;
    }

    /// <summary>Shows the badge picture, fitted to the badge's box, pivot <paramref name="pivot"/>; nothing without a badge renderer.</summary>
    public void setDisplayOptionSprite(Picture picture, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (displayOption == null)
        {
            return;
        }

        if (badgeBox == Vector2.Zero)
        {
            badgeBox = displayOption.Size;
        }

        StorePictures.Show(displayOption, picture, badgeBox, pivot);
    }

    /// <summary>Shows the coin side's art, or the premium side's.</summary>
    public void setLook(bool premium)
    {
        coinArt?.SetActive(!premium);
        gemArt?.SetActive(premium);
    }

    /// <summary>Where the selection bar stands over this card: its world position, 1 nearer.</summary>
    public Vector3 getPositionForSelectionBar() => Object.Position - new Vector3(0f, 0f, 1f);

    /// <summary>The text component of <paramref name="textObject"/>, or none.</summary>
    public static TextLabel? getTextComponent(SceneObject? textObject) => textObject?.Get<TextLabel>();

    /// <summary>The text of <paramref name="textObject"/> fades out in 0.25 s and back in 0.25 s, showing <paramref name="newAmount"/> from the fade-in on.</summary>
    public IEnumerator updateCoinAmountAnimation(SceneObject? textObject, string newAmount)
    {
        if (getTextComponent(textObject) is not { } text)
        {
            yield break;
        }

        var done = false;
        var fadeIn = new Tween(text, COUNT_FADE_SECONDS) { OnBegin = _ => text.Text = newAmount }.Add(ColorProperty.Fade(1f));
        new TweenChain { OnComplete = _ => done = true }
            .Append(new Tween(text, COUNT_FADE_SECONDS).Add(ColorProperty.Fade(0f)))
            .Append(fadeIn)
            .Play();
        while (!done && text.IsAlive)
        {
            yield return null;
        }
    }

    /// <summary>
    /// The discount comes in over 0.5 s: the total fades out (then hides) while the discounted total and
    /// the struck previous total are shown and fade in to their own colours; the routine ends with the total's fade.
    /// </summary>
    public IEnumerator showDiscountTransitionAnimation()
    {
        Texts();
        if (totalCoinsText is not { } total)
        {
            yield break;
        }

        foreach (var shown in new[] { discountTotalCoinsText, previousTotalCoinsText })
        {
            if (shown == null)
            {
                continue;
            }

            var own = shown.Color;
            shown.Color = own.WithAlpha(0f);
            new Tween(shown, DISCOUNT_SECONDS) { OnBegin = _ => shown.Object.SetActive(true) }.Add(new ColorProperty(own)).Play();
        }

        var done = false;
        new Tween(total, DISCOUNT_SECONDS)
        {
            OnComplete = _ =>
            {
                total.Object.SetActive(false);
                done = true;
            },
        }.Add(ColorProperty.Fade(0f)).Play();
        while (!done && total.IsAlive)
        {
            yield return null;
        }
    }

    protected override void OnCreated()
    {
        Texts();
        discountTotalCoinsTextObj?.SetActive(false);
        previousTotalCoinsTextObj?.SetActive(false);
    }

    private void Texts()
    {
        coinAmountText ??= getTextComponent(coinAmountTextObj);
        freeCoinsText ??= getTextComponent(freeCoinsTextObj);
        totalCoinsText ??= getTextComponent(totalCoinsTextObj);
        priceText ??= getTextComponent(priceTextObj);
        discountTotalCoinsText ??= getTextComponent(discountTotalCoinsTextObj);
        previousTotalCoinsText ??= getTextComponent(previousTotalCoinsTextObj);
    }
}
