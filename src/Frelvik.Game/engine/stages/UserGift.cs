namespace Frelvik.Game.SpinEngine.Stages;

/// <summary>A gift of free spins at a bet on one of some machines, handed to the stage that presents it.</summary>
public sealed class UserGift(int freeSpins, int bet, IReadOnlyList<string> stages) : IStageData
{
    public int freeSpins { get; } = freeSpins;

    /// <summary>The bet the gift's spins are played at.</summary>
    public int bet { get; } = bet;

    /// <summary>The machines the gift may be played on (a copy of the list it was made with).</summary>
    public IReadOnlyList<string> stages { get; } = [.. stages ?? []];

    public eStageDataType getStageDataType() => eStageDataType.USER_GIFT;

    /// <summary>True when the gift may be played on the machine of <paramref name="machineTag"/> (a gift naming no machine fits any).</summary>
    public bool isFor(string machineTag) => stages.Count == 0 || stages.Contains(machineTag, StringComparer.Ordinal);
}
