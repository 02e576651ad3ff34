namespace Frelvik.Game.Players.Economy;

/// <summary>The built-in balance-tier table, used until the server sends one (or when none was stored).</summary>
public static class BalanceTierTables
{
    public static IReadOnlyList<BalanceTierDefinitions> BuiltIn { get; } =
    [
        new(0, 0, 10000, 0, 3),
        new(1, 10001, 100000, 3, 6),
        new(2, 100001, 1000000, 6, 9),
        new(3, 1000001, 10000000, 9, 12),
        new(4, 10000001, 100000000, 12, 15),
        new(5, 100000001, 1000000000, 15, 18),
        new(6, 1000000001, 10000000000, 18, 21),
        new(7, 10000000001, 100000000000, 21, 24),
        new(8, 100000000001, BalanceTierDefinitions.NoUpperBound, 24, 27),
    ];
}
