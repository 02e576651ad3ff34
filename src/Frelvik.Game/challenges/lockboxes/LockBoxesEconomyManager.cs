namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>The coins a lock box's prize is worth: its constant reward times every multiplier, in double precision, rounded half to even.</summary>
public sealed class LockBoxesEconomyManager
{
    private static LockBoxesEconomyManager? instance;

    private LockBoxesEconomyManager()
    {
    }

    public static LockBoxesEconomyManager Instance => instance ??= new LockBoxesEconomyManager();

    public long GetReward(LockBoxRewardItemStruct item, IReadOnlyDictionary<string, float>? multipliers)
    {
        ArgumentNullException.ThrowIfNull(item);
        double value = item.DefaultReward;
        foreach (var multiplier in multipliers?.Values ?? [])
        {
            value *= multiplier;
        }

        return double.IsFinite(value) && value < long.MaxValue && value > long.MinValue ? (long)Math.Round(value, MidpointRounding.ToEven) : item.DefaultReward;
    }
}
