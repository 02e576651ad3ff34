using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The sliding pack on a machine: the offer's picture parked at the right screen edge with only its tab
/// (<see cref="sizeOfTabPixels"/>) showing. A tap on the tab slides the picture out (0.8 s, sine), a tap on
/// the open picture buys its pack, a tap on the tab or the area round it slides it back in. While inactive
/// (the reels spin) the picture is grey and the tab and the offer take no tap. A delivered purchase reaches
/// <see cref="onPurchase"/> inside the store's delivery; the machine checks and credits it.
/// </summary>
public sealed class SlidingOffer : Component, IPromotionScreen
{
    public const string OPENED_EVENT = "SINGLEPACK_SLIDER_OPENED";
    public const string CLICKED_EVENT = "SINGLEPACK_SLIDER_CLICKED";
    public const string CLOSED_PLACEMENT = "Closed Slider Promotion";
    public const float SLIDE_SECONDS = 0.8f;

    private static readonly Color Inactive = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The tab (a button on the picture's left strip).</summary>
    public UiButton? sliderButton { get; set; }

    /// <summary>The offer's button on the sliding picture.</summary>
    public UiButton? OfferButton { get; set; }

    /// <summary>The sliding picture.</summary>
    public SpriteView? sliderGraphics { get; set; }

    /// <summary>An optional glow round the tab, pulsing while the offer stands.</summary>
    public Renderable? tabGlow { get; set; }

    /// <summary>How far the picture's left edge sits inside the right screen edge when slid in.</summary>
    public float sizeOfTabPixels { get; set; } = 50f;

    /// <summary>Added to the picture's width to give the slide distance.</summary>
    public float slideOutOffset { get; set; } = -60f;

    /// <summary>A pack was delivered: the pack, its receipt and the sale id.</summary>
    public event Action<CoinPackData, string, string>? onPurchase;

    public float xPositionMovement { get; private set; }

    public bool isSliderOut { get; private set; }

    public bool isActive { get; private set; } = true;

    public CoinPackData? currentCoinPack { get; private set; }

    public string saleId { get; private set; } = CoinPackData.NO_DISCOUNT;

    public Player? player { get; private set; }

    public Vector3 startingPosition { get; private set; }

    /// <summary>The area round the open picture (enabled only while out); a tap there slides it in.</summary>
    public BoxCollider? boxCollider { get; private set; }

    public UiButton? screenButton { get; private set; }

    private ISlidingOfferVisualController? visualController;

    protected override void OnCreated()
    {
        if (sliderGraphics != null)
        {
            var right = Engine.MainCamera?.ViewportToWorld(new Vector2(1f, 0.5f)).X ?? (Engine.Screen.Width / 2f);
            var graphics = sliderGraphics.Object;
            graphics.Position = new Vector3(right - sizeOfTabPixels, Object.Position.Y, Object.Position.Z);
            startingPosition = graphics.LocalPosition;
        }

        boxCollider = Object.Get<BoxCollider>();
        boxCollider?.Enabled = false;
        screenButton = Object.Get<UiButton>();
        screenButton?.Clicked += OnAreaPressed;
        visualController = Object.GetAll<Component>().OfType<ISlidingOfferVisualController>().FirstOrDefault();
        if (tabGlow != null)
        {
            new Tween(tabGlow, 1.2f) { Ease = Ease.SineInOut, LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }.Add(ColorProperty.Fade(0.1f)).Play();
        }
    }

    public void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? owner)
    {
        if (promotionData is not SlidingOfferDealData { coinPack: { } pack } data)
        {
            LogManager.sharedManager.LogError("SlidingOffer: the promotion is no sliding pack with a pack; the offer closes");
            Close();
            return;
        }

        saleId = data.saleId;
        if (sliderGraphics != null && backgroundImage != null)
        {
            sliderGraphics.Collection = null;
            sliderGraphics.Sprite = backgroundImage.Name;
            sliderGraphics.Size = new Vector2(backgroundImage.Width, backgroundImage.Height);
            sliderGraphics.Pivot = new Vector2(0f, 0.5f);
            sliderGraphics.Enabled = true;
            FitButtons(backgroundImage);
        }

        Construct(pack);
        player = owner;
        visualController?.Construct(data.visualIndicationTags ?? []);
    }

    /// <summary>Binds the pack and the buttons; the slide distance is the picture's width plus <see cref="slideOutOffset"/>.</summary>
    public void Construct(CoinPackData coinPack)
    {
        currentCoinPack = coinPack ?? throw new ArgumentNullException(nameof(coinPack));
        sliderButton?.Clicked -= OnTabPressed;
        sliderButton?.Clicked += OnTabPressed;
        OfferButton?.Clicked -= OnOfferPressed;
        OfferButton?.Clicked += OnOfferPressed;
        if (sliderGraphics != null)
        {
            xPositionMovement = (sliderGraphics.Size.X * sliderGraphics.Object.LossyScale.X) + slideOutOffset;
        }
    }

    /// <summary>The tab: nothing while inactive; out when in, in when out.</summary>
    public void TapTab()
    {
        if (!isActive)
        {
            return;
        }

        if (isSliderOut)
        {
            SlideIn();
        }
        else
        {
            SlideOut();
        }
    }

    public void SlideOut()
    {
        if (isSliderOut)
        {
            return;
        }

        boxCollider?.Enabled = true;
        isSliderOut = true;
        Move(startingPosition - new Vector3(xPositionMovement, 0f, 0f), Ease.SineOut);
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(OPENED_EVENT, [new("salid", saleId)]);
    }

    public void SlideIn()
    {
        if (!isSliderOut)
        {
            return;
        }

        boxCollider?.Enabled = false;
        isSliderOut = false;
        Move(startingPosition, Ease.SineIn);
        AdManager.Slot.ValueOrNull?.showPromotion(CLOSED_PLACEMENT);
    }

    /// <summary>The open offer's tap: nothing unless active, out and wired. The pack is noted, then bought.</summary>
    public void TapOffer()
    {
        if (!isActive || !isSliderOut || onPurchase == null || currentCoinPack is not { } pack)
        {
            return;
        }

        if (CoinStoreBilling.Slot.ValueOrNull is not { } billing)
        {
            LogManager.sharedManager.LogError("SlidingOffer: no billing to buy " + pack.coinPackTag);
            return;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(CLICKED_EVENT, [new("salid", saleId)]);
        CoinStoreManager.Slot.ValueOrNull?.noteBuying(pack, saleId);
        var sale = saleId;
        billing.Buy(pack.coinPackTag, (_, reciept) => onPurchase?.Invoke(pack, reciept, sale));
    }

    public void Disable()
    {
        sliderGraphics?.Tint = Inactive;
        isActive = false;
    }

    public void Enable()
    {
        isActive = true;
        sliderGraphics?.Tint = Color.White;
    }

    public void Close()
    {
        if (IsAlive && !Object.IsDestroyRequested)
        {
            Object.Destroy();
        }
    }

    // The tab covers the picture's left strip; the offer button the rest of it.
    private void FitButtons(Picture image)
    {
        if (sliderButton?.Object is { } tab)
        {
            tab.LocalPosition = new Vector3(sizeOfTabPixels / 2f, 0f, -1f);
            (tab.Get<BoxCollider>() ?? tab.Add<BoxCollider>()).Size = new Vector2(sizeOfTabPixels, image.Height);
        }

        if (OfferButton?.Object is { } offer)
        {
            offer.LocalPosition = new Vector3(sizeOfTabPixels + ((image.Width - sizeOfTabPixels) / 2f), 0f, -1f);
            (offer.Get<BoxCollider>() ?? offer.Add<BoxCollider>()).Size = new Vector2(image.Width - sizeOfTabPixels, image.Height);
        }
    }

    private void Move(Vector3 target, Ease ease)
    {
        if (sliderGraphics?.Object is not { } graphics)
        {
            return;
        }

        var tweens = Engine.Tweens();
        tweens.StopAll(graphics);
        new Tween(graphics, SLIDE_SECONDS) { Ease = ease }.Add(new LocalPositionProperty(target)).Play();
    }

    private void OnTabPressed(UiButton pressed) => TapTab();

    private void OnOfferPressed(UiButton pressed) => TapOffer();

    private void OnAreaPressed(UiButton pressed) => SlideIn();

    protected override void OnDestroyed()
    {
        sliderButton?.Clicked -= OnTabPressed;
        OfferButton?.Clicked -= OnOfferPressed;
        screenButton?.Clicked -= OnAreaPressed;
        onPurchase = null;
    }
}
