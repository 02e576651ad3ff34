namespace Frelvik.Game.Rewards;

/// <summary>
/// A snapshot of the collectors' bet multiplier: the step reached on the ladder, its multiplier,
/// the progress towards the next step (1 on the last step) and the whole ladder. A new snapshot is
/// made when the step changes; holders of an earlier one keep theirs.
/// </summary>
public sealed class CollectorsBetMultiplierData
{
    /// <summary>The step's position on the ladder, from 0.</summary>
    public int Index { get; init; }

    /// <summary>The step's multiplier.</summary>
    public int Multiplier { get; init; } = 1;

    /// <summary>Progress towards the next step, 0 to 1 (above 1 for the moment of a spin that climbs); 1 on the last step.</summary>
    public float CurrentProgress { get; set; }

    /// <summary>The step is the ladder's last.</summary>
    public bool IsLastMultiplier { get; init; }

    /// <summary>Every step's multiplier, in ladder order.</summary>
    public List<float> MultiplierList { get; init; } = [1f];
}
