using Frelvik.Game.Features.InSpinRewards;

namespace Frelvik.Game.SpinEngine;

// least form: the machine definition's full jackpot record replaces this
/// <summary>A machine's jackpot switches and the progressive and quick-hit pot definitions.</summary>
public sealed class JackpotConfiguration
{
    public bool hasJackpot { get; init; }

    public bool hasProgressiveJackpots { get; init; }

    public bool hasQuickHitJackpot { get; init; }

    public ProgressiveJackpotConfiguration? progressiveJackpotConfig { get; init; }

    public QuickHitJackpotConfiguration? quickHitJackpotConfig { get; init; }
}
