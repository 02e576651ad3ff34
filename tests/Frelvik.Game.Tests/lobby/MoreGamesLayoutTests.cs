/*
 * Feeds strings of tile kinds, s for small and w for wide, to MoreGamesLayout.Place and compares
 * the returned places one for one with the named spots of three rows 137 units apart.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.MoreGames;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>Where the more-games screen places small and wide tiles, and which it drops.</summary>
public sealed class MoreGamesLayoutTests
{
    private static readonly Vector3 L0 = new(-200f, 116f, -1f), R0 = new(200f, 116f, -1f), W0 = new(0f, 116f, -1f);
    private static readonly Vector3 L1 = new(-200f, -21f, -1f), R1 = new(200f, -21f, -1f), W1 = new(0f, -21f, -1f);
    private static readonly Vector3 L2 = new(-200f, -158f, -1f), R2 = new(200f, -158f, -1f), W2 = new(0f, -158f, -1f);

    /// <summary>
    /// A dropped tile keeps its entry as null, so the result is as long as the input. In "sw" the
    /// wide tile moves to the second row, leaving the right half of the first empty.
    /// </summary>
    public static TheoryData<string, Vector3?[]> Layouts => new()
    {
        { "sssssss", [L0, R0, L1, R1, L2, R2, null] },
        { "sw", [L0, W1] },
        { "wwws", [W0, W1, W2, null] },
        { "sswsw", [L0, R0, W1, L2, null] },
        { "ssssw", [L0, R0, L1, R1, W2] },
        { "swss", [L0, W1, L2, R2] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Tiles_fill_three_rows_and_the_rest_are_dropped(string tiles, Vector3?[] places) =>
        Assert.Equal(places, MoreGamesLayout.Place(tiles.Select(c => c == 'w').ToList()));
}
