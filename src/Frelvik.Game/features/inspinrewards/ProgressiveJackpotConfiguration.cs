namespace Frelvik.Game.Features.InSpinRewards;

// least form: the progressive jackpot's switches and bet share join this with the progressive jackpot
/// <summary>The progressive jackpot part of a machine definition: its pots, gold first, then silver, then bronze.</summary>
public sealed class ProgressiveJackpotConfiguration
{
    public List<ProgressiveJackpotParams> progressiveJackpots { get; init; } = [];
}
