using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Presentation.Animation;

/// <summary>How a machine view moves its reels while a finished spin result is shown.</summary>
public interface ISpinAnimator
{
    void animateSpin(ISpinResult spinResult, SPIN_SPEED_SETTINGS speed);

    /// <summary>The player asked to stop this reel.</summary>
    void StopReelAnimation(int reelIndex, int currentFirstVisibleSymbolOnReel);

    /// <summary>Whether a stop request for this reel would still have an effect.</summary>
    bool CanStopReelAnimation(int reelIndex);

    bool IsAnimatingSpin();

    /// <summary>Raised once when the whole spin animation has ended.</summary>
    Action? onAnimationEnd { get; set; }

    /// <summary>Raised once for every visible symbol of a reel when that reel has landed on its result.</summary>
    Action<Symbol>? onSymbolStoppedOnReel { get; set; }

    /// <summary>The machine's first grid (shown before any spin) is known.</summary>
    void handleInitialresultSetData(ResultSet resultSet);
}
