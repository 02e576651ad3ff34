using System.Globalization;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Plays the machine on its own: a short pause, a spin of the engine shown on the reels, the win on
/// the meter, and again. Every third spin is quick; every fourth the player presses stop on every
/// reel a moment after the start.
/// </summary>
internal sealed class ReelsDemo : Component
{
    private const float Pause = 0.7f;
    private const float StopPressAfter = 0.45f;
    private float idle;
    private float spinning;
    private bool stopPressed;

    public ISpinService? Service { get; set; }

    public ISpinAnimator? Animator { get; set; }

    public ReelSystem? Reels { get; set; }

    public TextLabel? WinMeter { get; set; }

    public TextLabel? SpinCount { get; set; }

    public long Bet { get; set; } = 100;

    public int Lines { get; set; } = 25;

    /// <summary>Spins shown to their end.</summary>
    public int SpinsShown { get; private set; }

    /// <summary>The result being shown, or the last one shown.</summary>
    public ISpinResult? Current { get; private set; }

    /// <summary>Reels whose window did not show the result's sprites once they stopped.</summary>
    public List<string> Mismatches { get; } = [];

    /// <summary>Stop presses made while a reel could still be sped up.</summary>
    public int StopPresses { get; private set; }

    public int QuickSpins { get; private set; }

    public void Ended()
    {
        SpinsShown++;
        if (Current is { } result && Reels is not null)
        {
            Mismatches.AddRange(ReelsCheck.Mismatches(Reels, result));
        }

        if (WinMeter is not null)
        {
            WinMeter.Text = Current?.winAmount > 0 ? "WIN " + Current.winAmount.ToString("N0", CultureInfo.InvariantCulture) : "GOOD LUCK!";
        }

        idle = 0f;
    }

    protected override void OnUpdate()
    {
        if (Service is null || Animator is null)
        {
            return;
        }

        if (Animator.IsAnimatingSpin())
        {
            spinning += Engine.Time.DeltaTime;
            PressStop();
            return;
        }

        idle += Engine.Time.DeltaTime;
        if (idle < Pause)
        {
            return;
        }

        idle = float.NegativeInfinity;
        spinning = 0f;
        stopPressed = false;
        var number = SpinsShown + 1;
        var quick = number % 3 == 0;
        QuickSpins += quick ? 1 : 0;
        Current = Service.spin(Bet, Lines, new SpinOptions());
        if (SpinCount is not null)
        {
            SpinCount.Text = string.Create(CultureInfo.InvariantCulture, $"SPIN {number}{(quick ? "  ·  QUICK" : string.Empty)}");
        }

        if (WinMeter is not null)
        {
            WinMeter.Text = "GOOD LUCK!";
        }

        Animator.animateSpin(Current, quick ? SPIN_SPEED_SETTINGS.QUICK : SPIN_SPEED_SETTINGS.DEFAULT);
    }

    private void PressStop()
    {
        if (stopPressed || spinning < StopPressAfter || (SpinsShown + 1) % 4 != 0 || Reels is null || Animator is null)
        {
            return;
        }

        stopPressed = true;
        for (var reel = 0; reel < Reels.numberOfReels; reel++)
        {
            if (Animator.CanStopReelAnimation(reel))
            {
                StopPresses++;
                Animator.StopReelAnimation(reel, 0);
            }
        }
    }
}
