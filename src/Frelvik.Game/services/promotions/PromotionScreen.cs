using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

// least form: the screen of the Facebook-connect kind and of a pack until their own screens come
/// <summary>
/// The built-in promotion screen of the kinds without their own screen: the promotion's picture (or the
/// built-in banner), its name and one action button whose press, once, goes to the action of the
/// record's kind: a pack's purchase or a Facebook connect. The close button only closes.
/// </summary>
public sealed partial class PromotionScreen : Component, IPromotionScreen
{
    private IPromotionData? data;

    /// <summary>A pack promotion's buy button (the pack's id in the store, the sale's id); the opener buys it.</summary>
    public event Action<string, string>? onPurchase;

    /// <summary>A Facebook promotion's connect button (its coins and premium coins); the opener logs in and credits.</summary>
    public event Action<long, long>? onFacebookConnect;

    public Screen? screen { get; set; }

    public UiButton? actionButton { get; set; }

    public UiButton? closeButton { get; set; }

    public SpriteView? picture { get; set; }

    public TextLabel? titleLabel { get; set; }

    public TextLabel? actionLabel { get; set; }

    /// <summary>True once the action was taken.</summary>
    public bool wasPressed { get; private set; }

    public void Construct(Picture? texture, IPromotionData record, string placement, Player? player)
    {
        data = record ?? throw new ArgumentNullException(nameof(record));
        if (texture != null && picture != null)
        {
            // The picture fills the banner window over the built-in art.
            picture.Collection = null;
            picture.Sprite = texture.Name;
            picture.Enabled = true;
        }

        titleLabel?.Text = record.promotionName;
        GlyphText.Set(actionLabel, record.promotionType switch
        {
            AdManager.SINGLE_PACK_PROMOTION or AdManager.SLIDER_PACK_PROMOTION => "BUY NOW",
            AdManager.FB_CONNECTION_PROMOTION => "CONNECT",
            _ => "OK",
        });
        actionButton?.Clicked += OnActionPressed;
        closeButton?.Clicked += OnClosePressed;
    }

    /// <summary>The action button's press (or a driver's tap): the kind's action, once, then the screen closes.</summary>
    public void Press()
    {
        if (wasPressed || data == null)
        {
            return;
        }

        wasPressed = true;
        switch (data)
        {
            case PromotionData { promotionType: AdManager.FB_CONNECTION_PROMOTION } facebook:
                onFacebookConnect?.Invoke(facebook.coins, facebook.premiumCoins);
                break;
            case IPackPromotionData pack:
                onPurchase?.Invoke(pack.packId, pack.saleId);
                break;
        }

        Close();
    }

    public void Close()
    {
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
    }

    private void OnActionPressed(UiButton button) => Press();

    private void OnClosePressed(UiButton button) => Close();

    protected override void OnDestroyed()
    {
        actionButton?.Clicked -= OnActionPressed;
        closeButton?.Clicked -= OnClosePressed;
    }
}
