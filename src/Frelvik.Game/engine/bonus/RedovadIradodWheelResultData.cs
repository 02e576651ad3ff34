namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>One spin of the fortune-frenzy big wheel with what its small wheel gave.</summary>
public sealed class RedovadIradodWheelResultData
{
    /// <summary>The slice drawn: the generator's own table entry.</summary>
    public RedovadIradodWheelResult BigWheelPrize { get; set; } = null!;

    /// <summary>The multiplier of a regular slice; 0 is a respin; 0 for every other kind.</summary>
    public int MultiplierReward { get; set; }

    /// <summary>What this spin adds to the bonus score; a paid progressive prize writes its coins here (64-bit: a grand prize passes 2³¹).</summary>
    public long Reward { get; set; }

    /// <summary>The number of picks of a money-catch slice; 0 otherwise.</summary>
    public int Picks { get; set; }

    /// <summary>The pick counts shown on the small wheel for a money-catch slice (the generator's table); none otherwise.</summary>
    public int[]? PicksArray { get; set; }

    /// <summary>The value of each pick in draw order; the money catch takes them from the front.</summary>
    public List<int> PickResults { get; } = [];

    public void addBonusPickResult(int value) => PickResults.Add(value);
}
