namespace Frelvik.Game.Features.InSpinRewards;

// least form: the rise interval joins this with the quick-hit jackpot
/// <summary>The quick-hit jackpot part of a machine definition: its pots.</summary>
public sealed class QuickHitJackpotConfiguration
{
    public List<QuickHitJackpotParams> quickHitJackpots { get; init; } = [];
}
