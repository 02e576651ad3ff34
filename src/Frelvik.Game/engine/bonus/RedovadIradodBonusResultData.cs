namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>
/// The fortune-frenzy outcome handed to the wheel bonus: the chain of spins in draw order and the
/// wheel tables they point into. The list is the record's own, so it outlives the generator's reset.
/// </summary>
public sealed class RedovadIradodBonusResultData : IBonusResultData
{
    public RedovadIradodBonusResultData(List<RedovadIradodWheelResultData> wheelResultsList, RedovadIradodWheelResult[] wheelRewards, int[] multiplierValues)
    {
        WheelResultsList = wheelResultsList;
        WheelRewards = wheelRewards;
        MultiplierValues = multiplierValues;
    }

    public List<RedovadIradodWheelResultData> WheelResultsList { get; }

    /// <summary>The big wheel's 16 slices (shared with the generator; read only).</summary>
    public RedovadIradodWheelResult[] WheelRewards { get; }

    /// <summary>The small wheel's multipliers (shared with the generator; read only).</summary>
    public int[] MultiplierValues { get; }
}
