/*
 * Stands in for a machine's decoration: each call adds its method's name to one list in call
 * order, so a test can count calls by nameof.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>A machine decoration that keeps the names of the calls it gets and animates free spins.</summary>
internal sealed class RecordingDecoration : Component, IEntryPointsAnimator
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Starts true, so a decorated rig takes part in free spins without more setup; a test can
    /// switch it off.
    /// </summary>
    public bool ShouldAnimateOnScatterSpin { get; set; } = true;

    public void beforeAllLinesShow() => Calls.Add(nameof(beforeAllLinesShow));

    public void onWinCoroutineStart() => Calls.Add(nameof(onWinCoroutineStart));

    public void runScatterWinAnimation() => Calls.Add(nameof(runScatterWinAnimation));

    public void runBonusWinAnimation() => Calls.Add(nameof(runBonusWinAnimation));

    public void runJackpotWinAnimation() => Calls.Add(nameof(runJackpotWinAnimation));

    public void runScatterSpinAnimation() => Calls.Add(nameof(runScatterSpinAnimation));

    public void runWinLinesAnimation(ISpinResult spinResult) => Calls.Add(nameof(runWinLinesAnimation));

    public void resetEntryPointsData() => Calls.Add(nameof(resetEntryPointsData));

    /// <summary>
    /// Only the name is kept, so a test that needs the big win's amount must read it from the rig's
    /// wins.
    /// </summary>
    public void runBigWinAnimation(BigWin win) => Calls.Add(nameof(runBigWinAnimation));
}
