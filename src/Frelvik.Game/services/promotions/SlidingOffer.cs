/*
 * Slides a card with a pack offer in from the right and turns a press on its buy button into an
 * event carrying the pack's id and the sale's id. Register offers Build as a template, Build
 * assembles the panel and wires its pieces into the component, and Construct then supplies the
 * record and hooks the buttons. OnUpdate moves the panel from two fields: slide, the linear
 * progress from 0 (hidden) to 1 (shown), and closing, the direction. Close merely flips the
 * direction, so the object is destroyed by an update, once the panel is back at its hidden
 * position.
 */
using System.Numerics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// A pack offer that slides in from the screen's right edge over the machine, outside the pause
/// queue. Its buy button raises <see cref="onPurchase"/> (the opener buys and credits); while disabled
/// (a spin runs) the button takes no press. It destroys itself when closed.
/// </summary>
public sealed class SlidingOffer : Component
{
    public const string TEMPLATE = "SlidingOffer";
    public const float SLIDE_SECONDS = 0.45f;

    private const int Order = 1300;
    private static readonly Vector2 PanelSize = new(420f, 300f);
    /// <summary>
    /// Local x of the panel when fully in. Build parks the panel at HiddenX, where slide 0 also
    /// puts it, so the entry starts without a jump.
    /// </summary>
    private const float ShownX = 700f;
    private const float HiddenX = 1250f;

    /// <summary>
    /// Stays null when the record is not a pack offer; Buy then does nothing, though the card still
    /// shows and closes.
    /// </summary>
    private IPackPromotionData? data;
    private float slide;
    private bool closing;

    /// <summary>The player chose to buy (the pack's id in the store, the sale's id).</summary>
    public event Action<string, string>? onPurchase;

    public UiButton? buyButton { get; set; }

    public UiButton? closeButton { get; set; }

    public SpriteView? picture { get; set; }

    public TextLabel? titleLabel { get; set; }

    /// <summary>The sliding panel.</summary>
    public SceneObject? panel { get; set; }

    /// <summary>False while a spin runs: the buy button takes no press.</summary>
    public bool isEnabled { get; private set; } = true;

    /// <summary>
    /// Call once per offer: each call hooks the button handlers again, while OnDestroyed unhooks
    /// them once. A null texture leaves the picture disabled, as Build made it.
    /// </summary>
    public void Construct(Picture? texture, IPromotionData record, string placement, Player? player)
    {
        ArgumentNullException.ThrowIfNull(record);
        data = record as IPackPromotionData;
        if (texture != null && picture != null)
        {
            picture.Collection = null;
            picture.Sprite = texture.Name;
            picture.Enabled = true;
        }

        titleLabel?.Text = record.promotionName;
        buyButton?.Clicked += OnBuyPressed;
        closeButton?.Clicked += OnClosePressed;
    }

    /// <summary>The buy button's press (or a driver's tap): ignored while disabled or without a pack.</summary>
    public void Buy()
    {
        // The closing check stands apart from isEnabled: Enable may run during the slide out, and
        // a second press in that time must not buy again.
        if (!isEnabled || closing || data == null)
        {
            return;
        }

        onPurchase?.Invoke(data.packId, data.saleId);
        Close();
    }

    /// <summary>
    /// Blocks buying only; the close button and the slide keep working. The flag also stops direct
    /// calls to Buy, which don't pass through the button.
    /// </summary>
    public void Disable()
    {
        isEnabled = false;
        buyButton?.Enabled = false;
    }

    public void Enable()
    {
        isEnabled = true;
        buyButton?.Enabled = true;
    }

    /// <summary>Slides out and destroys itself.</summary>
    public void Close() => closing = true;

    protected override void OnUpdate()
    {
        // A 0.045 s frame moves slide by 0.1. Closing at slide 0.5 reverses from there and takes
        // 0.225 s; the clamp absorbs frames that overshoot.
        slide = Math.Clamp(slide + ((closing ? -1f : 1f) * Engine.Time.DeltaTime / SLIDE_SECONDS), 0f, 1f);
        if (panel != null)
        {
            // Ease-out: at slide 0.5 eased is 0.75, so x = 1250 - 550 × 0.75 = 837.5. Closing runs
            // the same curve backwards, slow first and then faster.
            var eased = 1f - ((1f - slide) * (1f - slide));
            panel.LocalPosition = new Vector3(HiddenX + ((ShownX - HiddenX) * eased), panel.LocalPosition.Y, panel.LocalPosition.Z);
        }

        // Slide is also 0 at the start of the entry, hence the closing test. An offer closed
        // before its first update is destroyed in that update.
        if (closing && slide <= 0f && !Object.IsDestroyRequested)
        {
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        buyButton?.Clicked -= OnBuyPressed;
        closeButton?.Clicked -= OnClosePressed;
    }

    private void OnBuyPressed(UiButton button) => Buy();

    private void OnClosePressed(UiButton button) => Close();

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, Build);
    }

    /// <summary>The built-in "SlidingOffer": a gold-rimmed card with a coin pile, the offer's name and a green buy button, parked off the right edge.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(HiddenX, -60f, 0f), SortingOrder = Order };
        SceneArt.Feathered(panel, "Glow", ShapeKind.RoundedRectangle, PanelSize + new Vector2(80f, 80f), SceneArt.Hex("#ffb020").WithAlpha(0.3f), Vector3.Zero, Order, 40f);
        SceneArt.Rimmed(panel, PanelSize + new Vector2(16f, 16f), 34f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a8620a"), PanelSize, 28f, SceneArt.Hex("#3a1670"), SceneArt.Hex("#120638"), Order + 1);
        SceneArt.Glyph(panel, "Headline", "SPECIAL OFFER", 40f, SceneArt.Hex("#ffd23f"), new Vector3(0f, 110f, 0f), Order + 5);
        for (var i = 0; i < 5; i++)
        {
            // Five coins at x -110 to 110 in steps of 55; the second and fourth sit 14 units
            // higher.
            var coin = new SceneObject("Coin" + i, panel) { LocalPosition = new Vector3(-110f + (i * 55f), 35f + ((i % 2) * 14f), 0f) };
            SceneArt.Coin(coin, 64f, 54f, 34f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), Order + 6 + (i % 2));
        }

        var pictureObject = new SceneObject("Picture", panel) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = Order + 9 };
        // Disabled until Construct gets a texture; its order puts it above the coin row, which
        // shares its place on the card.
        var pictureView = pictureObject.Add(new SpriteView { Size = new Vector2(380f, 130f), Enabled = false });
        var title = SceneArt.Label(panel, "Title", string.Empty, 26f, SceneArt.Hex("#f0f4ff"), new Vector3(0f, -30f, 0f), Order + 10);
        var buy = new SceneObject("BuyButton", panel) { LocalPosition = new Vector3(0f, -95f, 0f), SortingOrder = Order + 12 };
        var size = new Vector2(250f, 70f);
        SceneArt.Rounded(buy, "Rim", size + new Vector2(10f, 10f), 34f, SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), Vector3.Zero, Order + 12);
        SceneArt.Rounded(buy, "Face", size, 30f, SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), Vector3.Zero, Order + 13);
        SceneArt.Shine(buy, new Vector2(170f, 18f), new Vector3(-20f, 18f, 0f), Order + 14, 0.45f, -4f);
        SceneArt.Glyph(buy, "Label", "BUY NOW", 34f, Color.White, Vector3.Zero, Order + 15);
        buy.Add(new BoxCollider { Size = size });
        // Centred 6 units in from the panel's top-right corner: (204, 144) for 420 × 300.
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((PanelSize.X / 2f) - 6f, (PanelSize.Y / 2f) - 6f, 0f), SortingOrder = Order + 20 };
        SceneArt.Ball(close, "Ball", new Vector2(56f, 56f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#a01020"), Vector3.Zero, Order + 20);
        SceneArt.Label(close, "X", "X", 30f, Color.White, Vector3.Zero, Order + 21);
        close.Add(new CircleCollider { Radius = 28f });
        root.Add(new SlidingOffer
        {
            panel = panel,
            buyButton = buy.Add<UiButton>(),
            closeButton = close.Add<UiButton>(),
            picture = pictureView,
            titleLabel = title,
        });
        return root;
    }
}
