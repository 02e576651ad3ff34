/*
 * Checks three static rules of the lobby HUD and one of its timer bubble as plain calls from input
 * to output, so no rig, stage or clock is set up. The theory rows sit on or beside the boundaries,
 * so a changed threshold or format fails on the rows it touches.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The HUD's plain rules: the lock text, the ranking frame by members, the timer text and the coin flight's ends.</summary>
public sealed class CasinoHudRulesTests
{
    /// <summary>
    /// A value below one is left out, negatives included: (-3, 7) gives "7", and (0, 0) gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(5, 0L, "5")]
    [InlineData(0, 2500L, "2,500")]
    [InlineData(5, 2500L, "5 AND 2,500")]
    [InlineData(0, 0L, "")]
    [InlineData(1234, 1_000_000L, "1,234 AND 1,000,000")]
    [InlineData(-3, 7L, "7")]
    [InlineData(3, -7L, "3")]
    [InlineData(1, 9_000_000_000L, "1 AND 9,000,000,000")]
    public void The_lock_text_names_each_value_of_one_or_more_and_joins_both(int level, long balance, string expected) =>
        Assert.Equal(expected, CasinoFrelvikLobbyGUI.LockedText(level, balance));

    [Theory]
    [InlineData(0L, "bronze_frame")]
    [InlineData(40L, "bronze_frame")]
    [InlineData(41L, "silver_frame")]
    [InlineData(99L, "silver_frame")]
    [InlineData(100L, "golden_frame")]
    [InlineData(int.MaxValue, "golden_frame")]
    [InlineData(-1L, "bronze_frame")]
    public void The_frame_is_bronze_to_40_silver_to_99_and_gold_from_100(long members, string frame) =>
        Assert.Equal(frame, CasinoFrelvikLobbyGUI.FrameForMembers(members));

    /// <summary>
    /// 90061 s is 25 h, 1 min and 1 s: the hours run on past 24 instead of turning into days.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(7503, "2:05:03")]
    [InlineData(90061, "25:01:01")]
    public void The_timer_bubble_shows_minutes_and_seconds_and_the_hours_from_one(int seconds, string text) =>
        Assert.Equal(text, CasinoFrelvikTimerBubble.TimeText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_coin_flight_runs_from_the_source_to_the_text_one_unit_nearer_than_the_source()
    {
        // Both ends take their z from the source, -5 - 1 = -6; the text's own z of 40 plays no
        // part.
        var (from, to) = CasinoFrelvikLobbyGUI.CoinFlight(new Vector3(-300f, 120f, -5f), new Vector3(210f, 478f, 40f));
        Assert.Equal(new Vector3(-300f, 120f, -6f), from);
        Assert.Equal(new Vector3(210f, 478f, -6f), to);
    }
}
