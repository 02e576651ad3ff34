/*
 * Checks how a player's level is clamped, how levelUp spends XP and what the economy asks for each
 * level. Each test opens a PlayerStore of its own and compares the player with the stored value or
 * with a second player read from the same store. The carryOver switch of the fixture decides
 * whether XP beyond the need survives a level-up.
 */
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class PlayerLevelTests
{
    // Level 1 needs 20100 XP in this build's economy; level 2 needs 121111.57….
    private const long LevelOneNeed = 20100;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-3, 1)]
    [InlineData(2, 2)]
    [InlineData(57, 57)]
    public void SetLevel_gives_at_least_level_one(int level, int expected)
    {
        using var store = new PlayerStore();
        var player = store.NewPlayer();

        player.setLevel(level);

        Assert.Equal(expected, player.getLevel());
    }

    [Fact]
    public void AddLevel_keeps_the_level_between_1_and_the_last_level()
    {
        using var fixture = new PlayerStore();
        var player = fixture.NewPlayer();
        player.setLevel(3);

        player.addLevel(-5);
        Assert.Equal((1, 1), (player.getLevel(), fixture.Store.GetInt(fixture.Key("level"))));

        // 1 + int.MaxValue does not fit an int, so the limit must be applied without the sum
        // wrapping negative.
        player.addLevel(int.MaxValue);
        Assert.Equal((PlayerValueRules.MaxLevel, PlayerValueRules.MaxLevel), (player.getLevel(), fixture.Store.GetInt(fixture.Key("level"))));
    }

    /// <summary>
    /// One XP short changes nothing. 60300 - 20100 leaves 40200, or 0 without carry-over. The
    /// fractional need of level 2 is rounded up to 121112. In the last row the remainder far
    /// exceeds the need of level 2, yet one call raises only one level, and 2^53 + 1 must stay
    /// exact.
    /// </summary>
    [Theory]
    [InlineData(1, LevelOneNeed, true, 0, 2)]
    [InlineData(1, LevelOneNeed - 1, true, LevelOneNeed - 1, 1)]
    [InlineData(1, 3 * LevelOneNeed, true, 2 * LevelOneNeed, 2)]
    [InlineData(1, 3 * LevelOneNeed, false, 0, 2)]
    [InlineData(2, 200000, true, 200000 - 121112, 3)]
    [InlineData(1, 9007199254740993 + LevelOneNeed, true, 9007199254740993, 2)]
    public void LevelUp_raises_one_level_and_carries_the_extra_XP(int level, long score, bool carryOver, long expectedScore, int expectedLevel)
    {
        using var fixture = new PlayerStore(carryOver: carryOver);
        var player = fixture.NewPlayer();
        player.setLevel(level);
        player.addScore(score);

        player.levelUp();

        Assert.Equal(expectedScore, player.getScore());
        Assert.Equal(expectedLevel, player.getLevel());
        var restarted = fixture.NewPlayer();
        Assert.Equal(expectedScore, restarted.getScore());
        Assert.Equal(expectedLevel, restarted.getLevel());
    }

    [Theory]
    [InlineData(1, 20100.0)]
    [InlineData(2, 121111.57)]
    public void The_XP_needed_follows_the_build_economy(int level, double needed)
    {
        using var store = new PlayerStore();

        // The last argument is a precision of two decimals, as the need of level 2 has more digits
        // than the expected value.
        Assert.Equal(needed, LevelComponent.getLevelUpNeededScore(level), 2);
    }
}
