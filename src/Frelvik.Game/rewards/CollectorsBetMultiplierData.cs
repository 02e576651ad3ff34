namespace Frelvik.Game.Rewards;

// least form: the multiplier's rise with play comes with the collectors hub
/// <summary>The collectors' current bet multiplier: its options, the one reached and the progress to the next.</summary>
public sealed class CollectorsBetMultiplierData
{
    /// <summary>The multipliers the bet can reach, in order.</summary>
    public List<float> MultiplierList { get; init; } = [1f];

    /// <summary>The multiplier reached.</summary>
    public float Multiplier { get; init; } = 1f;

    /// <summary>Progress to the next multiplier, 0 to 1.</summary>
    public float CurrentProgress { get; init; }
}
