using System.Collections;
using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter.HotRoad;

/// <summary>
/// The free-spins summary after the car race: the base free spins, "+" the extra the car won, and
/// the total counted up from 0. The collect button works once the count has arrived, the OK button
/// at once; either closes the summary's own screen (and, bound by the race, the race too).
/// </summary>
public sealed class HotRoadScatterSummaryScreen : Component
{
    public const float COUNT_TIME = 0.5f;

    private bool bound;
    private int totalWinValue;

    public TextLabel? m_TotalFreeSpins { get; set; }

    public TextLabel? m_AdditionalFreeSpinText { get; set; }

    public TextLabel? m_BaseValueText { get; set; }

    public UiButton? m_CollectButton { get; set; }

    public UiButton? m_OkButton { get; set; }

    /// <summary>The total shown; setting it writes the number.</summary>
    public int TotalFreeSpinsValue
    {
        get => totalWinValue;
        set
        {
            totalWinValue = value;
            m_TotalFreeSpins?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart() => Bind();

    /// <summary>Shows base and extra, counts the total up in 0.5 seconds, then enables collect.</summary>
    public void runSummary(int additionalFreeSpin, int baseValue, int totalWinValue)
    {
        Bind();
        m_BaseValueText?.Text = baseValue.ToString(CultureInfo.InvariantCulture);
        m_AdditionalFreeSpinText?.Text = "+" + additionalFreeSpin.ToString(CultureInfo.InvariantCulture);
        StartRoutine(CountUp(totalWinValue));
    }

    private IEnumerator CountUp(int target)
    {
        var from = TotalFreeSpinsValue;
        var elapsed = 0f;
        while (elapsed < COUNT_TIME)
        {
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
            TotalFreeSpinsValue = from + (int)((target - from) * Math.Min(1f, elapsed / COUNT_TIME));
        }

        TotalFreeSpinsValue = target;
        m_CollectButton?.Enabled = true;
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        m_CollectButton?.Enabled = false;
        m_CollectButton?.Clicked += _ => CloseScreen();
        m_OkButton?.Clicked += _ => CloseScreen();
    }

    private void CloseScreen()
    {
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
