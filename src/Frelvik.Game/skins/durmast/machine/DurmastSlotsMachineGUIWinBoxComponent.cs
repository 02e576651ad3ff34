using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The Durmast HUD's win box: each win counts up with a cubic ease-out whose length follows the win
/// against the bet (half a second to 20 s), and a second line alternates what the machine plays
/// ("Playing 25 lines") with the slogan. The HUD calls it on the loop thread.
/// </summary>
public sealed class DurmastSlotsMachineGUIWinBoxComponent : Component, IMachineGUIWinBoxComponent
{
    public const string SLOGAN = "Enjoy Spinning !";
    public const float MIN_COUNT_SECONDS = 0.5f;
    public const float MAX_COUNT_SECONDS = 20f;

    private long winAmount;
    private long countFrom;
    private long countTo;

    public TextLabel? movingTextComponentOne { get; set; }

    public TextLabel? movingTextComponentTwo { get; set; }

    public Vector3 startLocalPosOne { get; private set; }

    public Vector3 startLocalPosTwo { get; private set; }

    public TextLabel? winText { get; private set; }

    public Tween? amountTween { get; private set; }

    public Routine? moveRoutine { get; private set; }

    /// <summary>The amount shown; writing it also writes the win label with group separators.</summary>
    public long winAmountProp
    {
        get => winAmount;
        set
        {
            winAmount = value;
            if (winText is not null)
            {
                winText.Text = value.ToString("N0", CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>How far the running count has come (0 to 1, eased); the shown amount follows it in whole coins.</summary>
    public float countProgress
    {
        get;
        set
        {
            field = value;
            winAmountProp = value >= 1f ? countTo : countFrom + (long)Math.Round((countTo - (double)countFrom) * value);
        }
    }

    /// <summary>
    /// Seconds a count from <paramref name="shown"/> to <paramref name="win"/> takes: half the
    /// distance to the larger of win and bet, in bets, clamped to 0.5–20 s. A bet of nothing (or
    /// less) counts at once, in the shortest time.
    /// </summary>
    public static float CountDuration(long win, long totalBet, long shown)
    {
        if (totalBet <= 0)
        {
            return MIN_COUNT_SECONDS;
        }

        var seconds = ((double)Math.Max(win, totalBet) - shown) / (2.0 * totalBet);
        return (float)Math.Clamp(seconds, MIN_COUNT_SECONDS, MAX_COUNT_SECONDS);
    }

    /// <summary>What the machine plays: lines or ways, with " + Feature" when it takes a feature tax; empty for any other kind.</summary>
    public static string MachineLine(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var line = settings.CALCULATION_TYPE switch
        {
            CalculationType.LINES => "Playing " + settings.NUMBER_OF_LINES.ToString(CultureInfo.InvariantCulture) + " lines",
            CalculationType.WAYS => "Playing " + settings.getNumberOfWays().ToString(CultureInfo.InvariantCulture) + " ways",
            _ => null,
        };
        if (line is null)
        {
            return string.Empty;
        }

        return settings.FEATURE_TAX_PERCENTAGE > 0 ? line + " + Feature" : line;
    }

    public void initializeWinBoxComponent(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        movingTextComponentOne?.Text = MachineLine(settings);
        movingTextComponentTwo?.Text = SLOGAN;
        SetAlpha(movingTextComponentOne, 1f);
        SetAlpha(movingTextComponentTwo, 0f);
        if (moveRoutine is null)
        {
            moveRoutine = StartRoutine(Alternate());
        }
    }

    public void setWinTextComponent(TextLabel? text) => winText = text;

    public void setInitialWinLabelText() => winText?.Text = string.Empty;

    public void setWinAmount(long win, long totalBet, eWinTextAnimationType animationType)
    {
        if (win == 0)
        {
            if (!IsCounting)
            {
                setInitialWinLabelText();
            }

            return;
        }

        // a new win restarts from the value reached; the label stays where the old count left it
        amountTween?.Destroy();
        var duration = CountDuration(win, totalBet, winAmount);
        countFrom = winAmount;
        countTo = win;
        countProgress = 0f;
        amountTween = Engine.Tweens().Play(this, duration, new TweenConfig { Ease = Ease.CubicOut }.Float(nameof(countProgress), 1f));
    }

    public void onSpinStart()
    {
        if (amountTween is { } running)
        {
            amountTween = null;
            if (running.State == MotionState.Running)
            {
                running.CompleteNow();
            }
        }

        winAmount = 0;
    }

    public void onSpinEnd()
    {
    }

    public void resetWinAmount(long win)
    {
    }

    protected override void OnCreated()
    {
        startLocalPosOne = movingTextComponentOne?.Object.LocalPosition ?? Vector3.Zero;
        startLocalPosTwo = movingTextComponentTwo?.Object.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnDestroyed()
    {
        amountTween?.Destroy();
        amountTween = null;
    }

    private bool IsCounting => amountTween is { State: MotionState.Running or MotionState.Idle };

    private static void SetAlpha(TextLabel? text, float alpha)
    {
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(alpha);
        }
    }

    private void Fade(TextLabel? text, float alpha)
    {
        if (text is not null)
        {
            Engine.Tweens().Play(text, 2f, new TweenConfig { Ease = Ease.Linear }.Alpha(alpha));
        }
    }

    // Text one shows about 32 s, the slogan about 7 s, without end.
    private IEnumerator Alternate()
    {
        yield return Wait.Seconds(30f);
        while (true)
        {
            Fade(movingTextComponentOne, 0f);
            Fade(movingTextComponentTwo, 1f);
            yield return Wait.Seconds(7f);
            Fade(movingTextComponentTwo, 0f);
            Fade(movingTextComponentOne, 1f);
            yield return Wait.Seconds(2f);
            yield return Wait.Seconds(30f);
        }
    }
}
