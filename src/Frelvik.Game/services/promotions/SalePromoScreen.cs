using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// The daily sale popup: the day's sale picture with a buy button and a close button. Buy raises
/// <see cref="onSalePromoBuy"/> (the owner opens the coin store), close (and the back key) raises
/// <see cref="onSalePromoClosed"/> at once and closes; the picture is let go when the close animation ends.
/// </summary>
public sealed class SalePromoScreen : Component
{
    public const string TEMPLATE = "SalePromoScreen";

    /// <summary>The application ids whose sale picture fills the screen (a build setting; none by default).</summary>
    public static IReadOnlyList<string> FillScreenAppIds { get; set; } = [];

    /// <summary>Buy was pressed (this popup).</summary>
    public event Action<SalePromoScreen>? onSalePromoBuy;

    /// <summary>The popup closes.</summary>
    public event Action? onSalePromoClosed;

    public UiButton? closeButton { get; set; }

    public UiButton? buyButton { get; set; }

    public SpriteView? backgroundSprite { get; set; }

    public Screen? screen { get; private set; }

    /// <summary>Whether the coin store may open now; the owner sets it (none: it may).</summary>
    public Func<bool>? canStoreBeDisplayed { get; set; }

    public Picture? _texture { get; private set; }

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        buyButton?.Clicked += OnBuyPressed;
        closeButton?.Clicked += OnClosePressed;
        PlaceCloseButton();
    }

    /// <summary>Shows the picture whole at one pixel a unit; for the fill-screen builds it is scaled to fill the screen.</summary>
    public void loadImage(Picture? texture)
    {
        _texture = texture;
        PromotionPictureView.Show(backgroundSprite, texture);
        if (backgroundSprite != null && GameConfig.data?.APP_ID is { } app && FillScreenAppIds.Contains(app))
        {
            ResizeSpriteToFillScreen(backgroundSprite, Engine, 1f, 1f);
        }
    }

    /// <summary>The buy button: both buttons go off when the store may open; the event goes out either way.</summary>
    public void onBuy()
    {
        if (canStoreBeDisplayed?.Invoke() ?? true)
        {
            SetButtons(false);
        }

        onSalePromoBuy?.Invoke(this);
    }

    /// <summary>The close button and the back key.</summary>
    public void onClose()
    {
        SetButtons(false);
        if (screen is { IsAlive: true, isClosing: false } open)
        {
            open.Close(() => _texture = null);
        }

        onSalePromoClosed?.Invoke();
    }

    public void onBackButtonPress() => onClose();

    /// <summary>
    /// Where the close button goes on a screen of <paramref name="width"/> × <paramref name="height"/> pixels,
    /// measured from the bottom-left corner: x = width ÷ 1.05, y = height ÷ 1.09 (near the top-right corner).
    /// </summary>
    public static Vector2 CloseButtonScreenPoint(int width, int height) => new(width / 1.05f, height / 1.09f);

    /// <summary>Scales the sprite so that it spans the visible width (÷ <paramref name="fitW"/>) and height (÷ <paramref name="fitH"/>); a 0 leaves that side.</summary>
    public static void ResizeSpriteToFitScreen(SpriteView sprite, Engine engine, float fitW, float fitH)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(engine);
        var target = sprite.Object;
        target.LocalScale = Vector3.One;
        var w = sprite.Size.X;
        var h = sprite.Size.Y;
        if (w <= 0f || h <= 0f)
        {
            return;
        }

        var visibleHeight = MathF.Abs(engine.ScreenToWorld(Vector2.Zero).Y - engine.ScreenToWorld(new Vector2(0f, engine.Screen.Height)).Y);
        var scale = target.LocalScale;
        if (fitW != 0f)
        {
            scale = new Vector3(visibleHeight / engine.Screen.Height * engine.Screen.Width / w / fitW, scale.Y, 0f);
        }

        if (fitH != 0f)
        {
            scale = new Vector3(scale.X, visibleHeight / h / fitH, 0f);
        }

        target.LocalScale = scale;
    }

    /// <summary>Fits, then takes the larger of the two scales for both sides, so the picture covers the screen.</summary>
    public static void ResizeSpriteToFillScreen(SpriteView sprite, Engine engine, float fitW, float fitH)
    {
        ResizeSpriteToFitScreen(sprite, engine, fitW, fitH);
        var scale = sprite.Object.LocalScale;
        var larger = MathF.Max(scale.X, scale.Y);
        sprite.Object.LocalScale = new Vector3(larger, larger, 0f);
    }

    // The close button to the top right: its x on the screen first, then its y (screen points from the bottom edge).
    private void PlaceCloseButton()
    {
        if (closeButton?.Object is not { } button)
        {
            return;
        }

        var width = Engine.Screen.Width;
        var height = Engine.Screen.Height;
        var point = CloseButtonScreenPoint(width, height);
        var at = Engine.WorldToScreen(new Vector2(button.Position.X, button.Position.Y));
        var world = Engine.ScreenToWorld(new Vector2(point.X, at.Y));
        button.Position = new Vector3(world.X, world.Y, button.Position.Z);
        at = Engine.WorldToScreen(new Vector2(button.Position.X, button.Position.Y));
        world = Engine.ScreenToWorld(new Vector2(at.X, height - point.Y));
        button.Position = new Vector3(world.X, world.Y, button.Position.Z);
    }

    private void SetButtons(bool enabled)
    {
        buyButton?.Enabled = enabled;
        closeButton?.Enabled = enabled;
    }

    private void OnBuyPressed(UiButton pressed) => onBuy();

    private void OnClosePressed(UiButton pressed) => onClose();

    protected override void OnDestroyed()
    {
        buyButton?.Clicked -= OnBuyPressed;
        closeButton?.Clicked -= OnClosePressed;
        onSalePromoBuy = null;
        onSalePromoClosed = null;
        _texture = null;
    }
}
