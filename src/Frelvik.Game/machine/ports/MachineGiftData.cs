using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Ports;

/// <summary>A special gift as the machine credits it: its amounts, its levels and its pictures.</summary>
public interface IMachineSpecialGift
{
    /// <summary>Coins of the gift itself.</summary>
    long Coins { get; }

    /// <summary>Coins granted beside the gift; credited with it when 1 or more.</summary>
    long AddedCoinsNotFromGift { get; }

    long PremiumCoins { get; }

    int Levels { get; }

    /// <summary>Loads the gift's pictures; exactly one of the two actions runs.</summary>
    void loadData(Action onLoaded, Action onFailed);
}

/// <summary>A gift screen the machine opened: where its coins fly from, and its close.</summary>
public interface IMachineGiftScreen
{
    /// <summary>Where the coins fly from (the claim button, or the coins label); null when the screen has none.</summary>
    SceneObject? CoinsSource { get; }

    /// <summary>Where the premium coins fly from.</summary>
    SceneObject? PremiumCoinsSource { get; }

    /// <summary>Closes the screen (once).</summary>
    void Close();
}

/// <summary>A deep-link gift as the server checked it; <see cref="Source"/> is the gift the road received.</summary>
public sealed record MachineDeepLinkGift(long CoinsAmount, long PremiumCoinsAmount, string Status)
{
    public object? Source { get; init; }
}

/// <summary>An admin gift of free spins for one machine, at a bet index.</summary>
public sealed record MachineAdminFreeSpinsGift(int FreeSpinsAmount, int BetIndex);

/// <summary>Where the inbox was opened from.</summary>
public enum MachineInboxContext
{
    SETTINGS = 0,
    LOBBY = 1,
    PROMOTION = 2,
}

/// <summary>The kind of a social gift an inbox message sends.</summary>
public enum MachineGiftType
{
    COINS = 0,
    FREESPINS = 1,
    REQUEST_COINS = 2,
    REQUEST_FREESPINS = 3,
}
