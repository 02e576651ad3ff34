/*
 * Plays the Tressick daily bonus screen on a SkinDailyBonusRig, from the streak given to Init to
 * the coins stored for the player. The private Open attaches the collect handler, builds seven
 * rewards with today's set apart and runs frames until the stage is "waiting", when a press is
 * accepted. The tests then read the boxes, or press collect and compare the balance in memory, the
 * balance reread from the store and the commit count. The early-press test sets the screen up by
 * hand, since Open would run past the moment it needs.
 */
using Frelvik.Game.Rewards.DailyBonus;
using Frelvik.Game.Rewards.DailyBonus.Art;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>The Tressick seven-day daily bonus: which box is today for a streak, and the collect crediting what today's box shows, once, at the press.</summary>
[Collection(GameStatics.Name)]
public sealed class TressickDailyBonusTests
{
    /// <summary>
    /// Today's index is the streak less one, modulo seven: 9 days gives 8 % 7 = 1, so one stamped
    /// box and then today. A streak of 0 is treated like 1.
    /// </summary>
    public static TheoryData<int, string, string> Streaks => new()
    {
        // consecutive days → boxes (A stamped, C today, F to come), day 7's look
        { 1, "CFFFFFF", TressickDailyBonusDayContainer.DAY7_FUTURE_SPRITE },
        { 7, "AAAAAAC", TressickDailyBonusDayContainer.DAY7_CURRENT_SPRITE },
        { 9, "ACFFFFF", TressickDailyBonusDayContainer.DAY7_FUTURE_SPRITE },
        { 0, "CFFFFFF", TressickDailyBonusDayContainer.DAY7_FUTURE_SPRITE },
    };

    [Theory]
    [MemberData(nameof(Streaks))]
    public void Todays_box_follows_the_streak_modulo_seven(int days, string boxes, string seventhLook)
    {
        using var rig = new SkinDailyBonusRig();
        var screen = Open(rig, days, 1f, 1000);
        rig.Host.RunFrames(30);

        var kinds = string.Concat(screen.m_daysContainers.Select(b => b.Type switch
        {
            TressickDailyBonusContainerType.ALREADY_CLAIMED => 'A',
            TressickDailyBonusContainerType.CURRENT_DAY => 'C',
            _ => 'F',
        }));
        Assert.Equal(boxes, kinds);
        Assert.Equal(seventhLook, screen.m_daysContainers[6].ContainerSprite);
        Assert.Equal(TressickDailyBonusDayContainer.BIG_GLOW_SPRITE, screen.m_daysContainers[6].GlowSprite);
        Assert.All(screen.m_daysContainers.Where(b => b.Type == TressickDailyBonusContainerType.ALREADY_CLAIMED), b => Assert.True(b.IsStamped));
    }

    public static TheoryData<float, long, long> Amounts => new()
    {
        // multiplier, today's reward → shown and credited (a rounding to even would have paid 1,504 for 1,003)
        { 1.5f, 1001, 1502 },
        { 1.5f, 1003, 1505 },
        { 1f, 1400, 1400 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void The_collect_credits_what_todays_box_shows_once_at_the_press(float multiplier, long reward, long shown)
    {
        using var rig = new SkinDailyBonusRig();
        var start = rig.Player.getBalance();
        var collects = 0;
        var screen = Open(rig, 3, multiplier, reward, () => collects++);
        Assert.Equal(shown, screen.m_daysContainers[2].m_rewardAmount);
        // Commits once before the count is read, so the one further commit expected below belongs
        // to the press.
        Frelvik.Game.Players.Record.PlayerCommit.Run(rig.Player, () => rig.Player.addBalance(0));
        var commits = rig.Store.Commits;

        screen.m_collectButton!.SimulateClick();

        // Stored with the press, before any effect has run: the effects only move what is shown.
        Assert.Equal(start + shown, rig.Player.getBalance());
        Assert.Equal(commits + 1, rig.Store.Commits);
        Assert.Equal(start + shown, rig.Reread().getBalance());
        // Repeats through the handler and through the button must both be ignored; waiting for the
        // collect event and 60 more frames gives a late second credit time to appear.
        screen.OnCollectPressed();
        screen.m_collectButton.SimulateClick();
        rig.Host.RunUntil(() => collects > 0, maxFrames: 900);
        rig.Host.RunFrames(60);
        Assert.Equal(1, collects);
        Assert.Equal(start + shown, rig.Player.getBalance());
        Assert.Equal([shown], rig.Scene.Coins.Shots);
        Assert.False(screen.IsAlive);
        var report = rig.Scene.Store.Analytics.Reported.Single(r => r.EventTag == "DAILY_BONUS_COLLECTED");
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), report.Parameters["coin_reward"]);
        // The reported day is the zero-based index, so a streak of 3 reports 2.
        Assert.Equal("2", report.Parameters["day"]);
    }

    [Fact]
    public void The_collect_waits_for_the_seventh_box_and_a_screen_left_mid_effect_keeps_its_credit()
    {
        using var rig = new SkinDailyBonusRig();
        var start = rig.Player.getBalance();
        var screen = rig.Open(TressickDailyBonusScreen.TEMPLATE, DailyBonusTemplates.TRESSICK_TAG).Get<TressickDailyBonusScreen>()!;
        screen.Init(new DailyBonusData(rig.Scene.Coins, rig.Player, [1000, 1000, 1000, 1000, 1000, 1000, 1000], 2, 1f));
        rig.Host.RunFrames(20);

        // Only 20 frames after Init the screen is not yet in its waiting stage, so this press
        // credits nothing; the next one does.
        screen.m_collectButton!.SimulateClick();
        Assert.Equal(start, rig.Player.getBalance());
        rig.Host.RunUntil(() => screen.Stage == "waiting", maxFrames: 300);
        screen.m_collectButton.SimulateClick();
        rig.Host.RunFrames(5);
        // Destroying the screen cuts the effects short; the credit survives because it was stored
        // at the press.
        screen.Object.Destroy();
        rig.Host.RunFrames(300);

        Assert.Equal(start + 1000, rig.Player.getBalance());
        Assert.Equal(start + 1000, rig.Reread().getBalance());
    }

    private static TressickDailyBonusScreen Open(SkinDailyBonusRig rig, int days, float multiplier, long todays, Action? onCollect = null)
    {
        var screen = rig.Open(TressickDailyBonusScreen.TEMPLATE, DailyBonusTemplates.TRESSICK_TAG).Get<TressickDailyBonusScreen>()!;
        if (onCollect != null)
        {
            screen.OnCollect += onCollect;
        }

        // The other boxes hold 500, so a credit taken from the wrong day would not match the
        // amount expected.
        var rewards = Enumerable.Repeat(500L, 7).ToList();
        rewards[TressickDailyBonusScreen.TodayIndex(days)] = todays;
        screen.Init(new DailyBonusData(rig.Scene.Coins, rig.Player, rewards, days, multiplier));
        rig.Host.RunUntil(() => screen.Stage == "waiting", maxFrames: 300);
        return screen;
    }
}
