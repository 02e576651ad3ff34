namespace Frelvik.Game.Rewards;

/// <summary>
/// An administrator's gift of free spins waiting for one machine: set by the inbox's free-spins gift when
/// its claim is approved, right before the machine opens; the machine of that tag takes it when it starts
/// (and clears it). One gift at a time: a later one replaces it.
/// </summary>
public static class AdminFreeSpinsGiftManager
{
    public static bool HasFreeSpinsGift { get; set; }

    /// <summary>The tag of the machine the gift is for.</summary>
    public static string Machine { get; set; } = string.Empty;

    public static int FreeSpinsAmount { get; set; }

    public static int BetIndex { get; set; }

    /// <summary>Sets a waiting gift for the machine of <paramref name="machineTag"/>.</summary>
    public static void Set(string machineTag, int freeSpins, int betIndex)
    {
        HasFreeSpinsGift = true;
        Machine = machineTag ?? string.Empty;
        FreeSpinsAmount = freeSpins;
        BetIndex = betIndex;
    }

    /// <summary>No gift waits any more.</summary>
    public static void Clear()
    {
        HasFreeSpinsGift = false;
        Machine = string.Empty;
        FreeSpinsAmount = 0;
        BetIndex = 0;
    }
}
