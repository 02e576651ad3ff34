/*
 * Pins down static list functions that need no scene, clock or engine: each case passes plain
 * numbers in and compares the text, sprite name or offset that comes back.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Races;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>The sibling race leaderboard's list arithmetic: short numbers, rank frames, scroll range and refocus.</summary>
public sealed class RaceLeaderboardListTests
{
    /// <summary>
    /// From a million on, three digits are kept and the rest is cut off: 1.23M, 12.3M, 123M.
    /// Cutting also keeps 999,999,999,999 at 999B and does not lift it to 1.00T.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999_999L, "999,999")]
    [InlineData(1_000_000L, "1.00M")]
    [InlineData(1_234_567L, "1.23M")]
    [InlineData(1_999_999L, "1.99M")]
    [InlineData(12_345_678L, "12.3M")]
    [InlineData(123_456_789L, "123M")]
    [InlineData(1_000_000_000L, "1.00B")]
    [InlineData(2_500_000_000L, "2.50B")]
    [InlineData(999_999_999_999L, "999B")]
    [InlineData(1_000_000_000_000L, "1.00T")]
    [InlineData(1_000_000_000_000_000L, "1.00Q")]
    [InlineData(long.MaxValue, "9.22Q")]
    public void Numbers_are_shortened_from_seven_digits_on(long value, string expected) =>
        Assert.Equal(expected, RaceLeaderboardList.getStringForNumber(value));

    /// <summary>
    /// The first three ranks keep their numbered frame even for the player, as rank 2 shows. The
    /// player's frame appears from rank 4 on, and others there get null.
    /// </summary>
    [Theory]
    [InlineData(1, false, "frame_1")]
    [InlineData(2, true, "frame_2")]
    [InlineData(3, false, "frame_3")]
    [InlineData(4, true, "frame_player")]
    [InlineData(4, false, null)]
    [InlineData(12, false, null)]
    public void Each_rank_wears_its_frame(int rank, bool own, string? expected) =>
        Assert.Equal(expected, RaceLeaderboardList.frameSprite(rank, own));

    /// <summary>
    /// The offset is the row spacing times the rows scrolled past: rank less 2, or rank less 3 for
    /// the last player, and never below 0. Of ten players, rank 6 gives 4 × 80 = 320 and rank 10
    /// gives 7 × 80 = 560. Rank 0 stays at the top.
    /// </summary>
    [Theory]
    // spacing, players, own rank, expected y
    [InlineData(-80f, 1, 1, 0f)]
    [InlineData(-80f, 3, 3, 0f)]
    [InlineData(-80f, 10, 2, 0f)]
    [InlineData(-80f, 10, 0, 0f)]
    [InlineData(-80f, 10, 3, 80f)]
    [InlineData(-80f, 10, 6, 320f)]
    [InlineData(-80f, 10, 10, 560f)]
    [InlineData(-115f, 4, 4, 115f)]
    public void A_refocus_puts_the_player_near_the_top_or_the_last_third_from_the_top(float spacing, int players, int rank, float y) =>
        Assert.Equal(new Vector3(0, y, 0), RaceLeaderboardList.refocusTarget(spacing, players, rank));

    /// <summary>
    /// No players and two players give the same range, so a short list does not shrink it further.
    /// </summary>
    [Theory]
    [InlineData(-115f, 0, 43.7f)]
    [InlineData(-115f, 2, 43.7f)]
    [InlineData(-80f, 10, 609.6f)]
    public void The_scroll_range_is_the_list_less_its_visible_rows(float spacing, int players, float expected) =>
        Assert.Equal(expected, RaceLeaderboardList.contentLength(spacing, players), 2);
}
