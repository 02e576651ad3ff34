using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The screen of a single-pack deal: the server's picture full size, a buy strip along its bottom sixth, an
/// optional countdown (kept at the timer manager under the sale id), packs-left count and close button, and
/// the pack's coins and price. A delivered purchase closes the screen and reaches <see cref="onPurchase"/>
/// inside the store's delivery; the opener checks and credits it and, once credited, calls
/// <see cref="GrantBenefitsOnPurchase"/>. It credits nothing itself.
/// </summary>
public class SinglePackScreen : Component, IPromotionScreen, IBackButtonListener
{
    public const string NAME = "SinglePackScreen";
    public const string SHOWN_EVENT = "SINGLEPACK_PROMOTION_SHOWN";
    public const string CLICKED_EVENT = "SINGLEPACK_PROMOTION_CLICKED";

    private bool countdownRegistered;
    private bool buying;

    public Screen? myScreen { get; set; }

    /// <summary>The picture; its object's position is the picture's centre.</summary>
    public SpriteView? backgroundObject { get; set; }

    /// <summary>The buy strip.</summary>
    public UiButton? button { get; set; }

    public SceneObject? closeButtonObject { get; set; }

    /// <summary>A tap area round the picture that also closes.</summary>
    public SceneObject? closeColliderObject { get; set; }

    public TextLabel? timeLeftForPackText { get; set; }

    public TextLabel? numberOfPacksLeftText { get; set; }

    public TextLabel? packAmountText { get; set; }

    public TextLabel? packPriceText { get; set; }

    /// <summary>A pack was delivered: the pack, its receipt and the sale id; the opener checks and credits it.</summary>
    public event Action<CoinPackData, string, string>? onPurchase;

    public CoinPackData? coinPack { get; private set; }

    public string saleId { get; private set; } = CoinPackData.NO_DISCOUNT;

    public long timeLeftForPack { get; private set; }

    public int numberOfPacksLeft { get; private set; }

    public bool displayEndDate { get; private set; }

    public bool displayNumberOfPacksLeft { get; private set; }

    public bool displayCoinNumberText { get; private set; } = true;

    public SinglePackDealData? singlePackPromotionData { get; private set; }

    public Player? m_player { get; private set; }

    public string m_placement { get; private set; } = string.Empty;

    /// <summary>The countdown's text of <paramref name="seconds"/>: whole hours (days counted in), minutes and seconds, "25:01:01".</summary>
    public static string CountdownText(long seconds)
    {
        var left = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left / 3600, left / 60 % 60, left % 60);
    }

    protected override void OnCreated()
    {
        myScreen ??= Object.Get<Screen>();
        button?.Clicked += OnBuyPressed;
    }

    protected override void OnStart() => startAnimation();

    public virtual void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        if (promotionData is not SinglePackDealData { coinPack: { } pack } data)
        {
            LogManager.sharedManager.LogError(NAME + ": the promotion is no single-pack deal with a pack; the screen closes");
            Close();
            return;
        }

        m_player = player;
        singlePackPromotionData = data;
        coinPack = pack;
        saleId = data.saleId;
        m_placement = placement ?? string.Empty;
        displayCoinNumberText = data.displayCoinsNumber;
        displayEndDate = data.displayTimeLeftForPack;
        displayNumberOfPacksLeft = data.displayNumberOfPacksLeft;
        numberOfPacksLeft = data.numberOfPacksLeft;
        timeLeftForPack = Math.Max(0, PromotionJson.Int64(data.timeLeftForPack));
        StartCountdown(data);
        if (displayNumberOfPacksLeft && numberOfPacksLeftText != null)
        {
            numberOfPacksLeftText.Text = numberOfPacksLeft.ToString(CultureInfo.InvariantCulture);
            numberOfPacksLeftText.Object.SetActive(true);
        }

        closeButtonObject?.SetActive(data.showCloseButton);
        PromotionPictureView.Show(backgroundObject, backgroundImage);
        if (backgroundImage != null)
        {
            SetCloseButtonPosition(backgroundImage);
            SetBuyButtonPosition(backgroundImage);
        }

        SetPriceAndCoinsText();
        closeButtonObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(SHOWN_EVENT, [new("salid", saleId), new("placement", m_placement)]);
    }

    public virtual void Close()
    {
        if (myScreen is { IsAlive: true, isClosing: false })
        {
            myScreen.Close();
        }
        else if (myScreen == null && IsAlive)
        {
            Object.Destroy();
        }
    }

    public virtual void onBackButtonPress() => Close();

    /// <summary>Runs when the screen is first shown; the plain screen has no animation.</summary>
    public virtual void startAnimation()
    {
    }

    /// <summary>The buy strip: the bottom sixth of the picture, as wide as the picture.</summary>
    public virtual void SetBuyButtonPosition(Picture image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (button == null || backgroundObject == null)
        {
            return;
        }

        var at = backgroundObject.Object.Position;
        var strip = image.Height / 6;
        button.Object.Position = new Vector3(at.X, at.Y - (image.Height * 0.5f) + (strip * 0.5f), at.Z);
        if (button.Object.Get<BoxCollider>() is { } collider)
        {
            collider.Size = new Vector2(image.Width, strip);
        }
    }

    /// <summary>The close button 40 units inside the picture's top-right corner.</summary>
    public virtual void SetCloseButtonPosition(Picture image) =>
        PromotionPictureView.PlaceCloseButton(closeButtonObject, backgroundObject?.Object, image);

    /// <summary>The pack's coins and price, or both hidden when the deal does not show them.</summary>
    public virtual void SetPriceAndCoinsText()
    {
        if (coinPack == null)
        {
            return;
        }

        if (displayCoinNumberText && packAmountText != null)
        {
            packAmountText.Text = Tools.getNumericFormatString(coinPack.coins);
            packPriceText?.Text = Tools.getPriceString(coinPack.price);
            return;
        }

        packAmountText?.Object.SetActive(false);
        packPriceText?.Object.SetActive(false);
    }

    /// <summary>What the deal gives besides its pack once the purchase was credited; the plain deal gives nothing.</summary>
    public virtual void GrantBenefitsOnPurchase()
    {
    }

    /// <summary>
    /// The buy strip's press (or a driver's tap): once, not while closing. The pack is noted as the one being
    /// bought (a delivery after the screen went is recovered as it), then bought; its delivery closes the
    /// screen and reaches <see cref="onPurchase"/>.
    /// </summary>
    public void OnBuy()
    {
        if (coinPack is not { } pack || buying || myScreen is { isClosing: true })
        {
            return;
        }

        if (CoinStoreBilling.Slot.ValueOrNull is not { } billing)
        {
            LogManager.sharedManager.LogError(NAME + ": no billing to buy " + pack.coinPackTag);
            return;
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(CLICKED_EVENT, [new("salid", saleId)]);
        buying = true;
        CoinStoreManager.Slot.ValueOrNull?.noteBuying(pack, saleId);
        var sale = saleId;
        billing.Buy(pack.coinPackTag, (_, reciept) =>
        {
            buying = false;
            Close();
            onPurchase?.Invoke(pack, reciept, sale);
        });
    }

    // A purchase that does not complete (cancelled, failed) lets the strip be pressed again.
    private void OnPurchaseEnded() => buying = false;

    private void StartCountdown(SinglePackDealData data)
    {
        if (!displayEndDate)
        {
            return;
        }

        var timers = TimerManager.Instance;
        timers.AddTimer(saleId, NAME, timeLeftForPack, data.endDateInSeconds, OnTimerChanged, OnTimerEnded);
        countdownRegistered = true;
        timers.StartTimer(saleId);
        OnTimerChanged(timers.GetSecondsLeft(saleId));
        timeLeftForPackText?.Object.SetActive(true);
    }

    private void OnTimerChanged(long seconds) => timeLeftForPackText?.Text = CountdownText(seconds);

    private void OnTimerEnded()
    {
        timeLeftForPackText?.Object.SetActive(false);
        EndCountdown();
    }

    private void EndCountdown()
    {
        if (countdownRegistered && TimerManager.HasInstance)
        {
            countdownRegistered = false;
            TimerManager.Instance.RemoveTimer(saleId, NAME);
        }
    }

    private void OnBuyPressed(UiButton pressed) => OnBuy();

    private void OnClosePressed(UiButton pressed) => Close();

    protected override void OnEnabled()
    {
        if (CoinStoreBilling.Slot.ValueOrNull is { } billing)
        {
            billing.OnPurchasedCancelled += OnPurchaseEnded;
        }
    }

    protected override void OnDisabled()
    {
        if (CoinStoreBilling.Slot.ValueOrNull is { } billing)
        {
            billing.OnPurchasedCancelled -= OnPurchaseEnded;
        }
    }

    protected override void OnDestroyed()
    {
        EndCountdown();
        button?.Clicked -= OnBuyPressed;
        closeButtonObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        onPurchase = null;
    }
}
