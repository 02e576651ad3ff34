/*
 * Switches the top bar between a plain store look and a running deal, with m_type as the state and
 * setType as the place where the look changes. Init stores the deal and enters STORE_AND_DEAL,
 * which starts the countdown; a purchase or the end of the countdown goes through EndDeal back to
 * STORE. Call Init after OnStart, because OnStart sets the type to STORE.
 */
using System.Globalization;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The top bar's store and deal pair shown while a single-pack deal runs: a store button and a
/// deal button with the deal's countdown, kept by the timer service under the deal's sale id.
/// Pressing either half raises its callback; the pair goes back to the plain store look when the
/// deal is bought or its countdown ends, and says so through <see cref="OnDealFinished"/>.
/// </summary>
public sealed class FVDealAndStoreButton : Component, IDealButton
{
    public enum eType
    {
        STORE = 0,
        STORE_AND_DEAL = 1,
        NONE = 2,
    }

    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1f);

    public UiButton? m_dealButton { get; set; }

    public UiButton? m_storeWithDealButton { get; set; }

    public TextLabel? m_timerText { get; set; }

    public SceneObject? m_graphicsParent { get; set; }

    public SinglePackDealData? m_data { get; private set; }

    /// <summary>
    /// Starts as NONE so that the switch to STORE in OnStart differs from it and is not skipped by
    /// setType's equality check.
    /// </summary>
    public eType m_type { get; private set; } = eType.NONE;

    /// <summary>
    /// True from StartTimer to StopTimer, so a registered timer is removed once however often
    /// StopTimer is called.
    /// </summary>
    public bool m_isTimerRunning { get; private set; }

    public Action? OnStoreClick { get; set; }

    public Action? OnDealClick { get; set; }

    public Action? OnDealFinished { get; set; }

    /// <summary>
    /// Lets OnDestroyed skip the handlers when the component goes before OnStart has added them.
    /// </summary>
    private bool subscribed;

    /// <summary>The countdown's text: hours, minutes and seconds of the day part (whole days are dropped), never below zero.</summary>
    public static string FormatCountdown(long secondsLeft)
    {
        // 90061 seconds is one day, 1:01:01, and shows "01:01:01"; -5 shows "00:00:00".
        var left = TimeSpan.FromSeconds(Math.Max(0, secondsLeft));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
    }

    public void Init(SinglePackDealData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // While a deal runs, further data is ignored and the first deal keeps its countdown.
        if (m_type == eType.STORE_AND_DEAL)
        {
            return;
        }

        // Must be set before the switch, because StartTimer reads m_data without a null check.
        m_data = data;
        setType(eType.STORE_AND_DEAL);
    }

    public void OnPurchase() => EndDeal();

    public void SetButtonEnable(bool shouldEnable)
    {
        m_dealButton?.Enabled = shouldEnable;
        m_storeWithDealButton?.Enabled = shouldEnable;
    }

    protected override void OnStart()
    {
        setType(eType.STORE);
        m_dealButton?.Clicked += DealPressed;
        m_storeWithDealButton?.Clicked += StorePressed;
        subscribed = true;
    }

    protected override void OnDestroyed()
    {
        StopTimer();
        // Written directly instead of through setType, so destruction neither raises
        // OnDealFinished nor touches the graphics.
        m_type = eType.STORE;
        if (subscribed)
        {
            m_dealButton?.Clicked -= DealPressed;
            m_storeWithDealButton?.Clicked -= StorePressed;
        }
    }

    private void setType(eType type)
    {
        // A repeated switch does nothing, so a purchase reported after the countdown has ended
        // does not raise OnDealFinished again.
        if (type == m_type)
        {
            return;
        }

        m_type = type;
        if (type == eType.STORE_AND_DEAL)
        {
            m_graphicsParent?.SetActive(true);
            ShowHalves(true, Color.White);
            StartTimer();
            return;
        }

        ShowHalves(false, Dimmed);
        m_timerText?.Text = string.Empty;
        // Listeners run when m_type is already STORE and the timer text is empty, but before the
        // graphics parent is hidden.
        OnDealFinished?.Invoke();
        m_graphicsParent?.SetActive(false);
    }

    private void ShowHalves(bool shown, Color tint)
    {
        foreach (var half in new[] { m_dealButton, m_storeWithDealButton })
        {
            if (half == null)
            {
                continue;
            }

            half.Object.SetActive(shown);
            // Inactive sprites are included because the half may just have been switched off;
            // without them the dimming would miss its children.
            foreach (var sprite in half.Object.GetAllInChildren<SpriteView>(includeInactive: true))
            {
                sprite.Tint = tint;
            }
        }
    }

    private void StartTimer()
    {
        var data = m_data!;
        var timers = TimerManager.Instance;
        // The sale id and object name given here are the pair StopTimer uses to remove the timer.
        timers.AddTimer(data.saleId, Object.Name, data.m_durationInSeconds, data.m_endDateInSeconds, ShowTime, EndDeal);
        timers.StartTimer(data.saleId);
        m_isTimerRunning = true;
        // Shows the time left at once, without waiting for the service's first callback.
        ShowTime(timers.GetSecondsLeft(data.saleId));
    }

    private void ShowTime(long secondsLeft) => m_timerText?.Text = FormatCountdown(secondsLeft);

    private void EndDeal()
    {
        // The timer is removed before the switch, so it is already gone when OnDealFinished
        // listeners run.
        StopTimer();
        setType(eType.STORE);
    }

    private void StopTimer()
    {
        if (!m_isTimerRunning)
        {
            return;
        }

        m_isTimerRunning = false;
        // HasInstance is asked first, so that a teardown in which the timer service has already
        // gone does not reach for Instance.
        if (m_data != null && TimerManager.HasInstance)
        {
            TimerManager.Instance.RemoveTimer(m_data.saleId, Object.Name);
        }
    }

    private void DealPressed(UiButton pressed) => OnDealClick?.Invoke();

    private void StorePressed(UiButton pressed) => OnStoreClick?.Invoke();
}
