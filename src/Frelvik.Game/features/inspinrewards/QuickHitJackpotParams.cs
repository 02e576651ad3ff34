namespace Frelvik.Game.Features.InSpinRewards;

// least form: the pot's bet, match, multiplier and display parameters join this with the quick-hit jackpot
/// <summary>One quick-hit pot of a machine definition: its kind (3 to 9 symbols) and its starting value.</summary>
public readonly record struct QuickHitJackpotParams
{
    public eJackpotType jackpotType { get; init; }

    /// <summary>The pot's starting value and the value after a win.</summary>
    public int initialJackpot { get; init; }
}
