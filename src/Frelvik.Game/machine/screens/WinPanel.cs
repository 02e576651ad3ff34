using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// The plain win screen every built-in win template carries: a title, an amount that counts up
/// from 0, a tap anywhere to close, and in auto-spin a close by itself after <see cref="AutoCloseSeconds"/>.
/// The close action runs once, then the screen's object goes.
/// </summary>
public sealed class WinPanel : Component
{
    /// <summary>Seconds the amount takes to count up.</summary>
    public const float COUNT_SECONDS = 1.5f;

    private Action? onClose;
    private float elapsed;
    private float counted;
    private bool closed;
    private UiButton? tapButton;

    public TextLabel? titleLabel { get; set; }

    public TextLabel? amountLabel { get; set; }

    /// <summary>The button covering the screen; a tap on it closes.</summary>
    public UiButton? screenButton { get; set; }

    /// <summary>Written before the amount ("+" for free spins and retriggers).</summary>
    public string amountPrefix { get; set; } = string.Empty;

    public string amountSuffix { get; set; } = string.Empty;

    public long amount { get; private set; }

    public long displayedAmount { get; private set; }

    public bool isAutoSpin { get; private set; }

    public float AutoCloseSeconds { get; set; } = 4f;

    /// <summary>A tap closes even while the amount is still counting.</summary>
    public bool closeOnFirstTap { get; set; }

    public bool IsClosed => closed;

    /// <summary>The screen was closed by a tap, not by itself.</summary>
    public bool ClosedByTap { get; private set; }

    /// <summary>Shows the title and counts up to the amount; <paramref name="close"/> is called once when the screen closes.</summary>
    public void Show(string title, long winAmount, bool autoSpin, Action? close)
    {
        if (titleLabel != null)
        {
            titleLabel.Text = title;
        }

        amount = Math.Max(0, winAmount);
        isAutoSpin = autoSpin;
        onClose = close;
        elapsed = 0f;
        counted = 0f;
        SetDisplayed(0);
        if (screenButton != null && tapButton == null)
        {
            tapButton = screenButton;
            tapButton.Clicked += OnTapped;
        }
    }

    /// <summary>A tap while counting shows the full amount at once; a later tap closes.</summary>
    public void Tap()
    {
        if (displayedAmount < amount && !closeOnFirstTap)
        {
            ShowWholeAmount();
            return;
        }

        if (!closed)
        {
            ClosedByTap = true;
        }

        Close();
    }

    /// <summary>Ends the count: the whole amount shows at once.</summary>
    public void ShowWholeAmount()
    {
        counted = COUNT_SECONDS;
        SetDisplayed(amount);
    }

    public void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var action = onClose;
        onClose = null;
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            LogManager.sharedManager.LogError(Object.Name + ": win screen close action failed: " + e.Message);
        }

        Object.Destroy();
    }

    protected override void OnUpdate()
    {
        if (closed)
        {
            return;
        }

        elapsed += Engine.Time.DeltaTime;
        counted += Engine.Time.DeltaTime;
        if (displayedAmount < amount)
        {
            var t = Math.Clamp(counted / COUNT_SECONDS, 0f, 1f);
            var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
            SetDisplayed(t >= 1f ? amount : (long)(amount * (double)eased));
        }

        if (isAutoSpin && elapsed >= AutoCloseSeconds)
        {
            Close();
        }
    }

    protected override void OnDestroyed()
    {
        if (tapButton != null)
        {
            tapButton.Clicked -= OnTapped;
            tapButton = null;
        }

        if (!closed)
        {
            closed = true;
            var action = onClose;
            onClose = null;
            action?.Invoke();
        }
    }

    private void OnTapped(UiButton _) => Tap();

    private void SetDisplayed(long value)
    {
        displayedAmount = value;
        if (amountLabel != null)
        {
            amountLabel.Text = amountPrefix + value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + amountSuffix;
        }
    }
}
