using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The item found screen (template "CasinoFrelvikFindScreen") a story scene opens through the HUD:
/// the found item's picture, the coin amount when it is shown, and a collect button that hands the
/// amount over once (shown or not) and closes the screen. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikFindScreen : Component
{
    public const string TEMPLATE = "CasinoFrelvikFindScreen";

    /// <summary>The group the found item's picture comes from.</summary>
    public const string ITEMS_BUNDLE = "casinofrelvikitems";

    private bool collected;

    public UiButton? collectButton { get; set; }

    /// <summary>The coin amount as a plain decimal number.</summary>
    public TextLabel? winText { get; set; }

    public SpriteView? foundItemSprite { get; set; }

    /// <summary>The amount's display, hidden when there is no amount to show.</summary>
    public SceneObject? winValueComponent { get; set; }

    /// <summary>Plays when the screen has slid in.</summary>
    public SoundClip? itemFoundSound { get; set; }

    /// <summary>The screen on the same object, taken when the object wakes.</summary>
    public Screen? screen { get; private set; }

    /// <summary>The amount given to <see cref="setup"/>.</summary>
    public long screenWinAmount { get; private set; }

    /// <summary>True once the screen started closing.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The amount handed over by a collect (subscribed by the HUD).</summary>
    public event Action<long>? onAddCurrencyFromFindScreen;

    /// <summary>Raised once, when the screen has closed.</summary>
    public event Action? onClose;

    /// <summary>Shows the amount (or hides its display) and the picture <paramref name="spriteName"/> of the items group.</summary>
    public void setup(bool showAmount, long amount, string spriteName)
    {
        screenWinAmount = amount;
        if (showAmount)
        {
            winValueComponent?.SetActive(true);
            winText?.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            winValueComponent?.SetActive(false);
        }

        if (foundItemSprite == null)
        {
            return;
        }

        var name = spriteName ?? string.Empty;
        if (!Engine.Atlas.TryGet(name, out var picture) || picture.Group != ITEMS_BUNDLE)
        {
            LogManager.sharedManager.LogError("CasinoFrelvikFindScreen: no picture \"" + name + "\" in " + ITEMS_BUNDLE);
            foundItemSprite.Sprite = name;
            return;
        }

        foundItemSprite.Sprite = name;
        foundItemSprite.Size = Fit(new Vector2(picture.Region.Width, picture.Region.Height), CasinoFrelvikFindScreenTemplate.PictureBox);
    }

    /// <summary>Hands <see cref="screenWinAmount"/> to the subscriber, if any.</summary>
    public void addCurrency() => onAddCurrencyFromFindScreen?.Invoke(screenWinAmount);

    /// <summary>The collect tap: the amount is handed over once, then the screen closes.</summary>
    public void Collect()
    {
        if (collected || IsClosed)
        {
            return;
        }

        collected = true;
        addCurrency();
        Close();
    }

    /// <summary>Closes once (through its screen when it has one); <see cref="onClose"/> follows when it has closed.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        if (screen is { IsAlive: true, isClosing: false } own)
        {
            own.Close(RaiseClosed);
            return;
        }

        RaiseClosed();
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        collectButton?.Clicked += OnCollectClicked;
        screen?.onFinishSlideIn += OnSlideInFinished;
    }

    protected override void OnDestroyed()
    {
        collectButton?.Clicked -= OnCollectClicked;
        screen?.onFinishSlideIn -= OnSlideInFinished;
        if (!IsClosed)
        {
            IsClosed = true;
            RaiseClosed();
        }
    }

    // The picture's size scaled to lie within the box, its proportions kept.
    private static Vector2 Fit(Vector2 size, Vector2 box)
    {
        if (size.X <= 0f || size.Y <= 0f)
        {
            return box;
        }

        var scale = MathF.Min(box.X / size.X, box.Y / size.Y);
        return size * scale;
    }

    private void OnCollectClicked(UiButton _) => Collect();

    private void OnSlideInFinished()
    {
        if (itemFoundSound != null)
        {
            SoundManager.instance?.playEffect(itemFoundSound);
        }
    }

    private void RaiseClosed()
    {
        var closed = onClose;
        onClose = null;
        closed?.Invoke();
    }
}
