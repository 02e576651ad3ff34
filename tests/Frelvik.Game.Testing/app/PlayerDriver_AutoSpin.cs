using System.Diagnostics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>How long the spin button is held to ask for auto-spin (a little over the button's second).</summary>
    public double AutoSpinHoldSeconds { get; set; } = 1.2;

    /// <summary>How often auto-spin was started by holding the spin button.</summary>
    public int AutoSpinStarts { get; private set; }

    private long spinsAtStart = -1;

    /// <summary>
    /// Plays at least <paramref name="spins"/> more spins with auto-spin: holds the spin button,
    /// taps every screen that opens and waits, starts auto-spin again whenever the machine stands
    /// idle before the budget is used up, then stops auto-spin with the spin button and waits until
    /// the machine is idle again. A spin already under way when the budget ends is played out.
    /// </summary>
    public void PlayAutoSpins(int spins)
    {
        var target = Spins + spins;
        var clock = Stopwatch.StartNew();
        var firstFrame = FramesRun;
        var idle = 0;
        var fruitless = 0;
        while (Spins < target)
        {
            var frames = (int)(FramesRun - firstFrame);
            if (frames >= MaxFrames || clock.Elapsed > MaxWait)
            {
                Fail($"{spins} spins with auto-spin ({target - Spins} still to go, auto-spin started {AutoSpinStarts} times)", frames, clock.Elapsed);
            }

            // The tap and the idle check look at the scene once between them.
            var (tapped, idleNow) = InOneLook(() => TapWaitingScreen() ? (true, false) : (false, IsIdle()));
            if (tapped)
            {
                idle = 0;
                continue;
            }

            idle = idleNow ? idle + 1 : 0;
            if (idle >= SettleFrames)
            {
                // Idle again right after a start that brought no spin: the machine refuses to spin.
                fruitless = fruitless > 0 && Spins == spinsAtStart ? fruitless + 1 : 1;
                if (fruitless > 3)
                {
                    Fail($"{spins} spins with auto-spin: holding the spin button started no spin {fruitless - 1} times in a row", frames, clock.Elapsed);
                }

                spinsAtStart = Spins;
                Hold(HomeButtonName, AutoSpinHoldSeconds);
                AutoSpinStarts++;
                idle = 0;
                continue;
            }

            Frame();
        }

        StopAutoSpin();
    }

    /// <summary>Presses the spin button while auto-spin shows (a press then stops it), then waits until the machine stands idle, tapping waiting screens.</summary>
    public void StopAutoSpin()
    {
        RunUntil(
            () =>
            {
                if (Hud()?.isInAutoSpin == true && CanPress(HomeButtonName))
                {
                    Press(HomeButtonName);
                }

                return Hud()?.isInAutoSpin != true;
            },
            "auto-spin to stop",
            tapScreens: true);
        Settle();
    }

    /// <summary>Waits until the machine has stood idle for <see cref="SettleFrames"/> frames running, tapping waiting screens.</summary>
    public void Settle()
    {
        var idle = 0;
        RunUntil(() => (idle = IsIdle() ? idle + 1 : 0) > SettleFrames, "the machine to stand idle", tapScreens: true);
    }

    /// <summary>
    /// What a player sees when the machine waits for them: the spin button can be pressed and
    /// reads SPIN, nothing covers it, and the HUD shows no spin under way and no auto-spin.
    /// </summary>
    public bool IsIdle() => InOneLook(() =>
    {
        var hud = Hud();
        return CanPress(HomeButtonName) && hud is not null && !hud.isInSpin && !hud.isInAutoSpin &&
            hud.spinButton?.headTextComponent?.Text != SpinButton.STOP && ScreensOpen() == 0
            // A collector's claim on its way (a daily bonus wheel played at the lobby) is still to be credited.
            && CollectorClaims.Pending().Count == 0;
    });

    private MachineGUI? Hud() => FindAll<MachineGUI>().FirstOrDefault();

    private int ScreensOpen() => ScreenManager.Slot.ValueOrNull?.OpenScreens.Count(s => s.IsAlive && s.Object.ActiveInHierarchy) ?? 0;
}
