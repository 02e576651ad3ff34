using System.Globalization;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Plays the machine on its own through its machine view: a short pause (longer after a win, so its
/// lines cycle), a spin of the engine, the wins on the meter as the view raises them, and again.
/// Every third spin is quick; every fourth the player presses stop on every reel a moment after the start.
/// </summary>
internal sealed class ReelsDemo : Component
{
    private const float Pause = 0.7f;
    private const float PauseAfterWin = 3.2f;
    private const float StopPressAfter = 0.45f;
    private float idle;
    private float spinning;
    private bool stopPressed;
    private bool inSpin;
    private bool buildUpSeen;
    private long spinWin;

    public ISpinService? Service { get; set; }

    public IMachineView? View { get; set; }

    public ReelSystem? Reels { get; set; }

    public TextLabel? WinMeter { get; set; }

    public TextLabel? SpinCount { get; set; }

    public long Bet { get; set; } = 100;

    public int Lines { get; set; } = 25;

    /// <summary>Whether the view's requests for a follow-up are answered (a cascade machine's chain of steps).</summary>
    public bool PlaysChains { get; set; }

    /// <summary>Follow-up results the view asked for and was given.</summary>
    public int FollowUps { get; private set; }

    /// <summary>Spins shown to their end.</summary>
    public int SpinsShown { get; private set; }

    /// <summary>The result being shown, or the last one shown.</summary>
    public ISpinResult? Current { get; private set; }

    /// <summary>Reels whose window did not show the result's sprites once they stopped.</summary>
    public List<string> Mismatches { get; } = [];

    /// <summary>The win records the view raised, in order.</summary>
    public List<WIN_TYPE> Wins { get; } = [];

    /// <summary>The spins (from 1) whose line wins the view showed.</summary>
    public List<int> LineWinSpins { get; } = [];

    public int StopPresses { get; private set; }

    public int QuickSpins { get; private set; }

    public int BuildUps { get; private set; }

    public void Connect(IMachineView view)
    {
        View = view;
        view.onWin += OnWin;
        view.onSpinEnd += _ => Ended();
        view.onSpinAnimationEnd += CheckReels;
        if (PlaysChains)
        {
            view.onNextSpinRequest += NextStep;
        }
    }

    protected override void OnUpdate()
    {
        if (Service is null || View is null)
        {
            return;
        }

        if (inSpin)
        {
            spinning += Engine.Time.DeltaTime;
            buildUpSeen |= Reels?.getScatterBuildupStartingReel() >= 0;
            PressStop();
            return;
        }

        idle += Engine.Time.DeltaTime;
        if (idle < (spinWin > 0 ? PauseAfterWin : Pause))
        {
            return;
        }

        Spin();
    }

    private void Spin()
    {
        idle = 0f;
        spinning = 0f;
        stopPressed = false;
        buildUpSeen = false;
        spinWin = 0;
        inSpin = true;
        var number = SpinsShown + 1;
        var quick = number % 3 == 0;
        QuickSpins += quick ? 1 : 0;
        var freeSpin = Service!.hasFollowUpSpin() != Frelvik.Game.SpinEngine.Features.FOLLOW_UP_SPIN_TYPE.NONE;
        Current = Service.spin(Bet, Lines, new SpinOptions());
        Show(SpinCount, string.Create(CultureInfo.InvariantCulture, $"{(freeSpin ? "FREE SPIN" : "SPIN")} {number}{(quick ? "  ·  QUICK" : string.Empty)}"));
        Show(WinMeter, "GOOD LUCK!");
        View!.show(Current, quick ? SPIN_SPEED_SETTINGS.QUICK : SPIN_SPEED_SETTINGS.DEFAULT);
    }

    // The chain's next step, as the machine screen answers it; none ends the spin.
    private ISpinResult? NextStep(IMachineView view)
    {
        if (Service!.hasFollowUpSpin() == Frelvik.Game.SpinEngine.Features.FOLLOW_UP_SPIN_TYPE.NONE)
        {
            return null;
        }

        FollowUps++;
        Current = Service.spin(Bet, Lines, new SpinOptions());
        return Current;
    }

    private void OnWin(IWin win, IMachineView view)
    {
        var type = win.getWinType();
        Wins.Add(type);
        if (type == WIN_TYPE.LINE && !LineWinSpins.Contains(SpinsShown + 1))
        {
            LineWinSpins.Add(SpinsShown + 1);
        }

        if (type == WIN_TYPE.SCATTER)
        {
            Show(WinMeter, win.getWinAmount() + " FREE SPINS!");
            return;
        }

        if (Current is { winAmount: > 0 } result)
        {
            spinWin = result.winAmount;
            Show(WinMeter, "WIN " + result.winAmount.ToString("N0", CultureInfo.InvariantCulture));
        }
    }

    private void CheckReels()
    {
        if (Current is { } result && Reels is not null)
        {
            Mismatches.AddRange(ReelsCheck.Mismatches(Reels, result));
        }
    }

    private void Ended()
    {
        inSpin = false;
        SpinsShown++;
        BuildUps += buildUpSeen ? 1 : 0;
    }

    private void PressStop()
    {
        if (stopPressed || spinning < StopPressAfter || (SpinsShown + 1) % 4 != 0 || Reels is null || View is null)
        {
            return;
        }

        stopPressed = true;
        for (var reel = 0; reel < Reels.numberOfReels; reel++)
        {
            if (View.IsSpinAnimationInProgress())
            {
                StopPresses++;
                View.StopReelMovement(reel);
            }
        }
    }

    private static void Show(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
