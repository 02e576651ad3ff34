/*
 * Checks the player's settings: volumes, balance tiers, quick hit jackpots, the connection flag
 * and the progressive collect date. A test changes a player and then reads the getters, the
 * fixture's store, or a second player made on the same store, which plays the part of the next
 * start of the game. Values held in memory and values held in the store can therefore be told
 * apart.
 */
using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class PlayerSettingsTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Volumes_are_kept_within_zero_and_one(float set, float stored)
    {
        var player = fixture.NewPlayer();

        player.soundEffectVolume = set;
        player.musicVolume = set;

        // One volume is checked in the store and the other through its getter, so both the saved
        // and the live value must be limited: 1.7 becomes 1 and -0.2 becomes 0.
        Assert.Equal(stored, fixture.Store.GetFloat(fixture.Key("soundEffectVolume")));
        Assert.Equal(stored, player.musicVolume);
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 4)]
    public void The_balance_tier_shows_only_while_balance_tiers_are_on(bool on, int expected)
    {
        var player = fixture.NewPlayer();
        // The tier is set before the system is switched; the getter hides it as -1 while the
        // system is off but does not lose it.
        player.setBalanceTier(4);

        player.setBalanceTierSystemState(on);

        Assert.Equal(expected, player.getBalanceTier());
    }

    [Fact]
    public void Next_session_tier_values_apply_at_every_start_until_overwritten()
    {
        var player = fixture.NewPlayer();
        player.setTierStateForNextSession(true);
        player.setBalanceTierSystemPremiumPercentageNextSession(0.05f);
        Assert.False(player.getBalanceTierSystemState());

        var next = fixture.NewPlayer();
        Assert.True(next.getBalanceTierSystemState());
        // This changes the running session only. The stored next-session value is still true, so
        // the player created next starts with tiers on again.
        next.setBalanceTierSystemState(false);
        var later = fixture.NewPlayer();

        Assert.True(later.getBalanceTierSystemState());
        Assert.Equal(0.05f, later.getBalanceTierSystemPremiumPercentage());
    }

    [Fact]
    public void A_quick_hit_type_outside_the_seven_changes_no_value_but_stores_them_again()
    {
        var player = fixture.NewPlayer();
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_3, "reels", 300);
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_9, "reels", 900);
        // Emptying the store proves that whatever is found there afterwards was written by the
        // SILVER call, from the values in memory.
        fixture.Store.DeleteAll();

        player.setQuickHitJackpot(eJackpotType.SILVER, "reels", 5);

        Assert.Equal(300, player.quickHitJackpotThree);
        Assert.Equal(900, player.quickHitJackpotNine);
        Assert.Equal(0, player.quickHitJackpotFive);
        Assert.Equal("300", fixture.Store.GetString(fixture.Key("quickHitJackpotThree_reels")));
        // Five was never set, yet its 0 is written too.
        Assert.Equal("0", fixture.Store.GetString(fixture.Key("quickHitJackpotFive_reels")));
    }

    [Fact]
    public void Did_connect_reads_true_until_a_flag_is_stored()
    {
        var player = fixture.NewPlayer();
        player.loadFacebookData();
        Assert.True(player.didConnectToFB());
        Assert.Equal("not_connected", player.getFacebookID());

        player.setDidConnectToFB(false);
        var restarted = fixture.NewPlayer();
        restarted.load();

        Assert.False(restarted.didConnectToFB());
        // The default of -1 tells a stored false from a missing flag.
        Assert.Equal(0, fixture.Store.GetInt(fixture.Key("FB_did_connect"), -1));
    }

    [Fact]
    public void Without_a_stored_progressive_collect_date_the_current_time_is_read_and_nothing_is_stored()
    {
        var player = fixture.NewPlayer();

        Assert.Equal(fixture.Clock.Now, player.getLastProgressiveCoinCollectDate());
        Assert.False(fixture.Store.HasKey(fixture.Key("lastProgressiveCoinCollectDate")));
    }

    public void Dispose() => fixture.Dispose();
}
