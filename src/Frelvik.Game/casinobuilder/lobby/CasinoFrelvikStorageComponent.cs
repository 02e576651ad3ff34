using System.Collections;
using System.Globalization;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// One unit of the storage screen: its crate background ("empty" or "full": the child of that name
/// is shown), its action button and caption, the countdown or "READY", the "ordered" tag and an
/// early opening's price with its premium-coin icon. A click disables the button and acts by the
/// unit's state; the screen's refresh enables it again. Loop thread only; the countdown dies with
/// the component.
/// </summary>
public sealed class CasinoFrelvikStorageComponent : Component
{
    public const string BACKGROUND_EMPTY = "empty";

    public const string BACKGROUND_FULL = "full";

    public const string SEND_ORDER = "SEND ORDER";

    public const string OPEN_NOW = "OPEN NOW";

    public const string READY = "READY";

    /// <summary>Seconds after a click in which the unit's button ignores taps (a double tap on "SEND ORDER" must not pay the early opening).</summary>
    public const double CLICK_GUARD_SECONDS = 0.5;

    private Routine? timerRoutine;
    private double clickGuardEnd = double.MinValue;

    public UiButton? storageButton { get; set; }

    public TextLabel? timeLabel { get; set; }

    public TextLabel? buttonText { get; set; }

    public TextLabel? paymentText { get; set; }

    public SceneObject? coinSprite { get; set; }

    public SceneObject? unlockedTag { get; set; }

    /// <summary>The crate background: its children named <see cref="BACKGROUND_EMPTY"/> and <see cref="BACKGROUND_FULL"/>.</summary>
    public SceneObject? crateBackgroundSprite { get; set; }

    public CasinoStorageUnitData? unitData { get; private set; }

    public bool otherStorageIncubating { get; private set; }

    /// <summary>The background shown last ("empty" or "full").</summary>
    public string Background { get; private set; } = BACKGROUND_EMPTY;

    /// <summary>Whether the countdown runs.</summary>
    public bool CountdownRuns => timerRoutine is { IsRunning: true };

    public event Action<CasinoStorageUnitData>? onIncubationComplete;

    public event Action<CasinoStorageUnitData>? onIncubationStart;

    public event Action<CasinoStorageUnitData>? onOpenStorageUnit;

    /// <summary>The unit, its premium price and what to run once it is paid.</summary>
    public event Action<CasinoStorageUnitData, long, Action>? onPayToOpenStorage;

    public void setUnitData(CasinoStorageUnitData? data) => unitData = data;

    /// <summary>Shows the unit by its state (the table of the screen's states).</summary>
    public void setComponentAccordingToState(eStorageComponentState state, bool isSomeoneElseIncubating)
    {
        otherStorageIncubating = isSomeoneElseIncubating;
        switch (state)
        {
            case eStorageComponentState.READY_FOR_INCUBATION when !isSomeoneElseIncubating:
                SetBackground(BACKGROUND_FULL);
                ShowButton(true);
                SetText(buttonText, SEND_ORDER);
                ShowPrice(false);
                unlockedTag?.SetActive(false);
                break;
            case eStorageComponentState.READY_FOR_INCUBATION:
                SetBackground(BACKGROUND_FULL);
                ShowButton(false);
                unlockedTag?.SetActive(false);
                break;
            case eStorageComponentState.INCUBATING:
                // An ordered unit offers the paid early opening: its caption, price and coin show.
                SetBackground(BACKGROUND_FULL);
                ShowButton(true);
                SetText(buttonText, OPEN_NOW);
                WritePrice();
                ShowPrice(true);
                unlockedTag?.SetActive(true);
                RestartCountdown(unitData?.getTimeLeftForIncubation() ?? 0f);
                break;
            case eStorageComponentState.READY_FOR_OPENING:
                SetBackground(BACKGROUND_FULL);
                ShowButton(true);
                SetText(buttonText, OPEN_NOW);
                SetText(timeLabel, READY);
                ShowPrice(false);
                unlockedTag?.SetActive(true);
                StopCountdown();
                break;
            default:
                // An emptied unit (its crate opened) keeps no "READY" or price of its crate.
                SetBackground(BACKGROUND_EMPTY);
                ShowButton(false);
                SetText(timeLabel, string.Empty);
                ShowPrice(false);
                unlockedTag?.SetActive(false);
                StopCountdown();
                break;
        }
    }

    /// <summary>The button's click: disables the button, then acts by the unit's state.</summary>
    public void onStorageClick()
    {
        if (Engine.Time.UnscaledTime < clickGuardEnd)
        {
            return;
        }

        storageButton?.Enabled = false;
        if (unitData is not { } unit)
        {
            return;
        }

        clickGuardEnd = Engine.Time.UnscaledTime + CLICK_GUARD_SECONDS;

        switch (unit.getState())
        {
            case eStorageComponentState.READY_FOR_OPENING:
                onOpenStorageUnit?.Invoke(unit);
                break;
            case eStorageComponentState.INCUBATING:
                onOpenNow();
                break;
            case eStorageComponentState.READY_FOR_INCUBATION when !otherStorageIncubating:
                onIncubationStart?.Invoke(unit);
                RestartCountdown(unit.getTimeLeftForIncubation());
                break;
            case eStorageComponentState.READY_FOR_INCUBATION:
                onOpenNow();
                break;
        }
    }

    /// <summary>Asks the screen to take the early opening's price; once paid the countdown stops and reads "READY".</summary>
    public void onOpenNow()
    {
        if (unitData is not { } unit)
        {
            return;
        }

        onPayToOpenStorage?.Invoke(unit, getAmountToPay(), () =>
        {
            if (CountdownRuns)
            {
                StopCountdown();
                SetText(timeLabel, READY);
            }
        });
    }

    /// <summary>The early opening's premium price: 5 per started minute left.</summary>
    public long getAmountToPay() => unitData?.getPremiumPriceToOpen() ?? 0;

    /// <summary>Writes <paramref name="timeLeft"/> into the time label (<see cref="TimeText"/>).</summary>
    public void updateTimer(float timeLeft) => SetText(timeLabel, TimeText(timeLeft));

    /// <summary>
    /// A countdown's text: from one hour whole hours right-aligned in two places and the minutes
    /// (" 3h 59m"), under a minute the seconds ("45s"), otherwise minutes and seconds ("5m 3s").
    /// Below 0 reads as 0.
    /// </summary>
    public static string TimeText(double timeLeft)
    {
        var seconds = double.IsNaN(timeLeft) || timeLeft < 0 ? 0 : timeLeft;
        var span = TimeSpan.FromSeconds(Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds - 1));
        var culture = CultureInfo.InvariantCulture;
        if (span.TotalHours >= 1)
        {
            return string.Format(culture, "{0,2}h {1:d1}m", (long)span.TotalHours, span.Minutes);
        }

        return span.TotalMinutes < 1
            ? string.Format(culture, "{0:d1}s", span.Seconds)
            : string.Format(culture, "{0:d1}m {1:d1}s", span.Minutes, span.Seconds);
    }

    /// <summary>The countdown: once a second writes the time and the price; at 0 reads "READY" and reports the end.</summary>
    public IEnumerator runIncubation(float timeLeft)
    {
        while (true)
        {
            updateTimer(timeLeft);
            if (timeLeft <= 0)
            {
                ShowPrice(false);
                SetText(timeLabel, READY);
                if (unitData is { } unit)
                {
                    onIncubationComplete?.Invoke(unit);
                }

                yield break;
            }

            yield return Wait.Seconds(1);
            WritePrice();
            timeLeft -= 1;
        }
    }

    protected override void OnCreated()
    {
        if (storageButton is { } button)
        {
            button.Enabled = false;
            button.Clicked += OnClicked;
        }
    }

    protected override void OnDestroyed()
    {
        StopCountdown();
        storageButton?.Clicked -= OnClicked;
    }

    private void OnClicked(UiButton _) => onStorageClick();

    private void RestartCountdown(float timeLeft)
    {
        StopCountdown();
        timerRoutine = StartRoutine(runIncubation(timeLeft));
    }

    private void StopCountdown()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    private void WritePrice() => SetText(paymentText, getAmountToPay().ToString("N0", CultureInfo.InvariantCulture));

    private void ShowPrice(bool show)
    {
        paymentText?.Object.SetActive(show);
        coinSprite?.SetActive(show);
    }

    private void ShowButton(bool show)
    {
        if (storageButton is { } button)
        {
            button.Object.SetActive(show);
            button.Enabled = show;
        }
    }

    private void SetBackground(string name)
    {
        Background = name;
        if (crateBackgroundSprite is { } background)
        {
            foreach (var child in background.Children)
            {
                child.SetActive(child.Name == name);
            }
        }
    }

    private static void SetText(TextLabel? label, string text)
    {
        label?.Text = text;
    }
}
