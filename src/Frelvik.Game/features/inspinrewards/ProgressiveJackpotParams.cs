namespace Frelvik.Game.Features.InSpinRewards;

// least form: the pot's bet, match and rise parameters join this with the progressive jackpot
/// <summary>One progressive pot of a machine definition: its kind and its starting value.</summary>
public readonly record struct ProgressiveJackpotParams
{
    public eJackpotType jackpotType { get; init; }

    /// <summary>The pot's starting value and the value it returns to after a win.</summary>
    public int initialJackpot { get; init; }
}
