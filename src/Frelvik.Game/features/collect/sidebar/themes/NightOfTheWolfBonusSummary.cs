using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The summary that closes a multiplier bonus: the reward before the multiplier, "X" and the
/// multiplier, an optional average bet, and the total counted up over <see cref="COUNT_SECONDS"/>;
/// its collect button is enabled when the count ends. Amounts are whole coins (64-bit), so totals
/// above 2^24 are shown exactly. Main thread.
/// </summary>
public sealed class NightOfTheWolfBonusSummary : Component
{
    public const float COUNT_SECONDS = 2f;

    private long totalWinValue;
    private long countFrom;
    private long countTo;
    private float share;

    public TextLabel? totalWin { get; set; }

    public TextLabel? multiplier { get; set; }

    public TextLabel? progressive { get; set; }

    /// <summary>Optional: shown only for a bonus played at an average bet.</summary>
    public TextLabel? averageBet { get; set; }

    /// <summary>The collect button; disabled until the total has counted up.</summary>
    public UiButton? collect { get; set; }

    /// <summary>The total shown; setting it writes the value with group separators.</summary>
    public long TotalWinValue
    {
        get => totalWinValue;
        set
        {
            totalWinValue = value;
            totalWin?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>
    /// Fills the summary: the average bet in short form when it is not 0, the progressive value, "X"
    /// and the multiplier ("X1" for 0), and counts the total from its current value to <paramref name="result"/>.
    /// </summary>
    public void runSummary(int multVal, long winVal, long result, long averageBetVal)
    {
        if (averageBetVal != 0 && averageBet is not null)
        {
            averageBet.Text = Tools.convetToThreeDigitWithEnding(averageBetVal);
        }

        progressive?.Text = Tools.getNumericFormatString(winVal);
        multiplier?.Text = "X" + (multVal == 0 ? 1 : multVal).ToString(CultureInfo.InvariantCulture);
        Engine.Tweens().StopAll(this);
        countFrom = totalWinValue;
        countTo = result;
        countShare = 0f;
        new Tween(this, COUNT_SECONDS) { Ease = Ease.Linear, OnComplete = _ => collect?.Enabled = true }
            .Add(new FloatProperty(nameof(countShare), 1f))
            .Play();
    }

    /// <summary>How far the running count has come (0 to 1); the total follows it in whole coins.</summary>
    public float countShare
    {
        get => share;
        set
        {
            share = value;
            TotalWinValue = value >= 1f ? countTo : countFrom + (long)Math.Round((countTo - countFrom) * (double)value, MidpointRounding.ToZero);
        }
    }

    protected override void OnCreated()
    {
        collect?.Enabled = false;
        TotalWinValue = 0;
    }
}
