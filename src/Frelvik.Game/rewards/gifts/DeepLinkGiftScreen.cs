using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The screen of a deep-link gift: the amounts with their multipliers when the server granted the
/// gift, or the server's status when it did not, and one button that counts once. A granted gift reads
/// its total after the multipliers (rounded up) followed by <see cref="MESSAGE"/>.
/// </summary>
public sealed class DeepLinkGiftScreen : Component
{
    public const string MESSAGE = " Coins added to your balance.";

    public Screen? screen { get; set; }

    public UiButton? button { get; set; }

    public TextLabel? CoinsLabel { get; set; }

    public TextLabel? PremiunCoinsLabel { get; set; }

    public TextLabel? statusLabel { get; set; }

    public TextLabel? multiplierLabel { get; set; }

    public TextLabel? messageLabel { get; set; }

    /// <summary>The coins the gift pays after the multipliers: the product of them all (1 without any) times the coins, rounded up.</summary>
    public static long TotalCoins(long coins, IReadOnlyDictionary<string, float> multipliers)
    {
        ArgumentNullException.ThrowIfNull(multipliers);
        var product = multipliers.Values.Aggregate(1f, (a, b) => a * b);
        if (coins <= 0 || !float.IsFinite(product) || product <= 0f)
        {
            return 0;
        }

        var total = Math.Ceiling((decimal)product * coins);
        return total >= long.MaxValue ? long.MaxValue : (long)total;
    }

    /// <summary>The button was pressed (first press only).</summary>
    public event Action? OnButtonClicked;

    public DeepLinkGiftData? giftData { get; private set; }

    public bool wasClicked { get; private set; }

    /// <summary>Shows the gift; <paramref name="multipliers"/> (by name) are shown beside the amounts.</summary>
    public void Init(DeepLinkGiftData data, IReadOnlyDictionary<string, float> multipliers)
    {
        giftData = data ?? throw new ArgumentNullException(nameof(data));
        ArgumentNullException.ThrowIfNull(multipliers);
        GlyphText.Set(CoinsLabel, data.CoinsAmount.ToString("N0", CultureInfo.InvariantCulture));
        GlyphText.Set(PremiunCoinsLabel, data.PremiumCoinsAmount.ToString("N0", CultureInfo.InvariantCulture));

        // An amount below 1 is not shown.
        if (PremiunCoinsLabel?.Object.Parent is { Name: "PremiumRow" } row)
        {
            row.SetActive(data.PremiumCoinsAmount >= 1);
        }
        statusLabel?.Text = data.IsSuccess ? "YOUR GIFT HAS ARRIVED!" : data.Status;
        messageLabel?.Text = data.IsSuccess && data.CoinsAmount > 0
            ? TotalCoins(data.CoinsAmount, multipliers).ToString("N0", CultureInfo.InvariantCulture) + MESSAGE
            : string.Empty;
        multiplierLabel?.Text = string.Join("  ", multipliers.Select(m => m.Key.ToUpperInvariant() + " x" + m.Value.ToString("0.##", CultureInfo.InvariantCulture)));
        if (button != null)
        {
            button.Clicked -= OnPressed;
            button.Clicked += OnPressed;
        }
    }

    /// <summary>The button's press (or a driver's tap).</summary>
    public void Click()
    {
        if (wasClicked)
        {
            return;
        }

        wasClicked = true;
        button?.Enabled = false;
        OnButtonClicked?.Invoke();
    }

    public void Close()
    {
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
    }

    private void OnPressed(UiButton pressed) => Click();

    protected override void OnDestroyed()
    {
        button?.Clicked -= OnPressed;
    }
}
