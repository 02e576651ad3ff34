namespace Frelvik.Game.SpinEngine.Reports;

/// <summary>
/// What the reports of an ended spin (or gamble) carry. <see cref="WinInfo"/> is the social
/// profile's part, none for a gamble; <see cref="WinInfoFirst"/> tells whether the social profile
/// hears of the spin before analytics does.
/// </summary>
public sealed record SpinEndedArgs(
    bool IsAutoSpin,
    long WinAmount,
    int Lines,
    long TotalBet,
    string? OddsId,
    string SpinTag,
    long BalanceTier,
    float AddedTierPremiumBalance,
    string? OddsType,
    long OriginalBet,
    SpinWinInfo? WinInfo,
    bool WinInfoFirst);
