/*
 * Checks the Yaltor wheel from its arithmetic up to its screens. The first tests call the
 * calculation component and the settings reader directly with hand-made prizes, draws and JSON.
 * The screen tests mostly go through the private Open, which sets the player's level and streak,
 * runs SetupBonus and collects each payment in a list. From there a skip or a spin leads to the
 * reward screen, where a press during the count-up finishes it and a later one pays. The fixed
 * Level keeps the expected amounts the same throughout.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Rewards.DailyBonus;
using Frelvik.Game.Rewards.DailyBonus.Art;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The Yaltor prize wheel: the reward's arithmetic, the draw by weight, which settings it uses, and
/// its screens (the skip, the count-up a press finishes, the day markers) paying the total shown.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorDailyBonusTests
{
    // The level whose regular collect pays 500 + 20 × 475 = 10,000: an average prize of 40,000.
    private const int Level = 476;

    /// <summary>
    /// With an average prize of 40,000 the built-in shares are 0.7 for the spin, 0.2 for days and
    /// 0.1 for friends. A factor of 1.5 gives 40,000 × 0.7 × 1.5 = 42,000; 3 days of at most 7 give
    /// 8,000 × 3 / 7 = 3,428 with the fraction dropped; friends count up to 10, so 12 pay the same
    /// 4,000 as 10.
    /// </summary>
    public static TheoryData<float, int, int, long, long, long> Rewards => new()
    {
        // factor, days, friends → prize, days bonus, friends bonus
        { 1.5f, 3, 12, 42000, 3428, 4000 },
        { 0.8f, 7, 0, 22400, 8000, 0 },
        { 1.5f, 9, 10, 42000, 8000, 4000 },
        { 1f, 0, 5, 28000, 0, 2000 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_reward_shares_the_levels_average_prize(float factor, int days, int friends, long prize, long daysBonus, long friendsBonus)
    {
        Assert.Equal(10000, YaltorDailyBonusWheel.RegularCollectBonus(Level));
        var calculation = new YaltorDailyBonusCalculationComponent(YaltorDailyBonusSettings.BuiltIn([]), Level, YaltorDailyBonusWheel.RegularCollectBonus(Level));
        List<DailyBonusItem> prizes = [new() { Value = 0.5f }, new() { Value = factor }];

        Assert.Equal(40000, calculation.calculateAvgPrizeAmount());
        Assert.Equal(prize, calculation.buildPrizesRewardsArray(prizes)[1]);
        // Building the array also writes each prize's index and amount back onto the item, which
        // is how a drawn prize knows its own segment and pay.
        Assert.Equal((1, prize), (prizes[1].PrizeIndex, prizes[1].PrizeAmount));
        Assert.Equal(daysBonus, calculation.calculateDaysBonus(days));
        Assert.Equal(friendsBonus, calculation.calculateFBFriendsBonus(friends));
    }

    /// <summary>
    /// The weights total 4, so a draw of 0.26 stands at 1.04, past the first prize's 1 and below
    /// the second's 2. A draw of 0.5 stands exactly at 2, which the second does not pass, so the
    /// third is taken.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.26, 1)]
    [InlineData(0.5, 2)]
    [InlineData(0.999, 2)]
    public void The_prize_is_the_first_whose_running_weight_passes_the_draw(double draw, int index)
    {
        List<DailyBonusItem> prizes = [new() { weight = 1 }, new() { weight = 1 }, new() { weight = 2 }];

        Assert.Same(prizes[index], YaltorDailyBonusCalculationComponent.getRandomDailyBonusItem(prizes, new Draws(draw)));
    }

    [Fact]
    public void Weights_1_1_2_draw_the_third_about_half_the_time_and_no_weight_draws_the_first()
    {
        List<DailyBonusItem> prizes = [new() { weight = 1 }, new() { weight = 1 }, new() { weight = 2 }];
        var random = new SeededRandom(11);

        // The third holds 2 of 4 weight units, so about 2,000 of 4,000 draws; the fixed seed makes
        // the count repeatable, and the margin of 200 spares the test from depending on the exact
        // sequence.
        var third = Enumerable.Range(0, 4000).Count(_ => YaltorDailyBonusCalculationComponent.getRandomDailyBonusItem(prizes, random) == prizes[2]);

        Assert.InRange(third, 1800, 2200);
        // With a total weight of 0 no running weight can pass a draw, so the first prize is the
        // fallback.
        List<DailyBonusItem> none = [new() { weight = 0 }, new() { weight = 0 }];
        Assert.Same(none[0], YaltorDailyBonusCalculationComponent.getRandomDailyBonusItem(none, random));
    }

    /// <summary>
    /// The 5 days and 0.6 spin share differ from the built-in 7 and 0.7, which lets the settings
    /// test tell which source was used. The text has no outer braces, so each case can join it with
    /// its own items.
    /// </summary>
    private const string Numbers = "\"max_days_played\":5,\"max_fb_friends\":20,\"avg_prize_multiplier\":2,\"days_bonus_percentage_from_total_reward\":0.3,"
        + "\"friends_bonus_percentage_from_total_reward\":0.1,\"spin_bonus_percentage_from_total_reward\":0.6";

    private static string Items(int count, string item = "{\"weight\":3,\"value\":2}") => "\"daily_bonus_items\":[" + string.Join(",", Enumerable.Repeat(item, count)) + "]";

    /// <summary>
    /// Eight or three prizes are accepted, none or nine are not. A missing number, or a prize
    /// without its value, rejects the whole text instead of filling in that one field.
    /// </summary>
    public static TheoryData<string?, string?, bool> Sources => new()
    {
        // remote settings, stored copy → read (else the built-in ones, logged)
        { "{" + Numbers + "," + Items(8) + "}", null, true },
        { null, "{" + Numbers + "," + Items(3) + "}", true },
        { "{" + Numbers.Replace("\"avg_prize_multiplier\":2,", string.Empty, StringComparison.Ordinal) + "," + Items(8) + "}", null, false },
        { "{" + Numbers + "," + Items(8, "{\"weight\":3}") + "}", null, false },
        { "{" + Numbers + "}", null, false },
        { "{" + Numbers + "," + Items(0) + "}", null, false },
        { "{" + Numbers + "," + Items(9) + "}", null, false },
        { null, "not json", false },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Settings_that_do_not_read_whole_or_do_not_fit_the_wheel_give_the_built_in_ones(string? remote, string? stored, bool read)
    {
        using var rig = new SkinDailyBonusRig();
        var errors = new List<string>();
        LogManager.MessageLogged listener = (message, _, type) =>
        {
            if (type == LogType.Error && message.Contains("Yaltor daily bonus", StringComparison.Ordinal))
            {
                errors.Add(message);
            }
        };
        LogManager.Slot.Value.RegisterForLogs(listener);
        try
        {
            var settings = YaltorDailyBonusSettings.Choose(remote is null ? null : JsonNode.Parse(remote)!.AsObject(), stored, DailyBonusTemplates.YaltorPrizes, YaltorDailyBonusWheelDisplayer.SEGMENTS);

            Assert.Equal(read ? 5 : 7, settings.MAX_DAYS_PLAYED);
            Assert.Equal(read ? 0.6f : 0.7f, settings.SPIN_BONUS_PERCENTAGE_FROM_TOTAL_REWARD);
            // Distinct folds the equal prizes of the test's text into one 2. The built-in list is
            // compared without it, so its values must all differ from one another.
            Assert.Equal(read ? [2f] : DailyBonusTemplates.YaltorPrizes.Select(p => p.Value).ToArray(), settings.DailyBonusItems.Select(p => p.Value).Distinct().ToArray());
            Assert.Equal(read ? 0 : 1, errors.Count);
        }
        finally
        {
            LogManager.Slot.Value.deregisterForLogs(listener);
        }
    }

    [Fact]
    public void No_settings_at_all_give_the_built_in_ones_without_an_error()
    {
        var settings = YaltorDailyBonusSettings.Choose(null, null, DailyBonusTemplates.YaltorPrizes, YaltorDailyBonusWheelDisplayer.SEGMENTS);

        Assert.Equal(DailyBonusTemplates.YaltorPrizes.Count, settings.DailyBonusItems.Count);
        // The items must be copies, since the calculation writes index and amount onto them and
        // would otherwise change the shared built-in table.
        Assert.NotSame(DailyBonusTemplates.YaltorPrizes[0], settings.DailyBonusItems[0]);
    }

    [Fact]
    public void A_wheel_whose_content_holds_no_prizes_pays_the_average_prizes_spin_share()
    {
        using var rig = new SkinDailyBonusRig();
        rig.Player.setLevel(Level);
        var wheel = rig.Open(YaltorDailyBonusWheel.TEMPLATE, DailyBonusTemplates.YALTOR_TAG).Get<YaltorDailyBonusWheel>()!;
        // Cleared before SetupBonus reads them; the wheel then has one prize at factor 1, 40,000 ×
        // 0.7 = 28,000.
        wheel.m_DailyBonusPrizes.Clear();

        wheel.SetupBonus(rig.Player, null, null);

        Assert.Equal([28000L], wheel.Prizes);
        Assert.Equal(28000, wheel.m_TotalReward);
    }

    [Fact]
    public void Skip_opens_the_reward_screen_at_once_with_the_drawn_prize_and_a_press_during_the_count_up_only_finishes_it()
    {
        using var rig = new SkinDailyBonusRig();
        var (wheel, gui, paid) = Open(rig, days: 3);
        rig.Host.RunFrames(30);

        gui.m_SkipButton!.SimulateClick();
        rig.Host.RunUntil(() => gui.RewardScreen != null, maxFrames: 30);
        var reward = gui.RewardScreen!;
        Assert.Equal(0f, gui.m_YaltorDailyBonusWheelDisplayer!.m_Wheel!.LocalEulerAngles.Z);
        // A streak of 3 gives 3,428 as in the rewards table, and with no Facebook login the
        // friends part is 0.
        Assert.Equal((wheel.m_Reward!.PrizeAmount, 3428L, 0L), (reward.m_SpinBonusFinalAmount, reward.m_DaysBonusFinalAmount, reward.m_FirendsBonusFinalAmount));
        rig.Host.RunFrames(20);
        Assert.True(reward.m_AnimationIsRunning);

        reward.m_CollectButton!.SimulateClick();
        Assert.False(reward.m_AnimationIsRunning);
        Assert.Equal(wheel.m_TotalReward, reward.TotalReward);
        Assert.Empty(paid);
        rig.Host.RunFrames(10);
        Assert.True(reward.IsAlive);

        // Close pays as well as collect, and the collect press right after it must not pay again.
        reward.m_CloseButton!.SimulateClick();
        reward.m_CollectButton.SimulateClick();
        Assert.Equal([wheel.m_TotalReward], paid);
        rig.Host.RunUntil(() => !reward.IsAlive && !gui.IsAlive, maxFrames: 300);
        Assert.Contains(rig.Scene.Store.Analytics.Reported, r => r.EventTag == "DAILY_BONUS_WIN" && r.Parameters["win_amount"] == wheel.m_TotalReward.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_spin_stops_on_the_drawn_prize_and_a_later_facebook_answer_does_not_change_the_pay()
    {
        using var rig = new SkinDailyBonusRig();
        rig.Facebook.StandIn().LogInNow();
        var (wheel, gui, paid) = Open(rig, days: 3);
        wheel.OnFacebookDetails(FriendsReply(2));
        var shown = wheel.m_TotalReward;

        gui.m_SpinButton!.SimulateClick();
        rig.Host.RunUntil(() => gui.RewardScreen != null, maxFrames: 600);
        var turned = gui.m_YaltorDailyBonusWheelDisplayer!.m_Wheel!.LocalEulerAngles.Z;
        // The remainder keeps the sign of its left operand in C#, so a negative turn is lifted by
        // a full circle: -30 becomes 330.
        var offset = (((turned + YaltorDailyBonusWheelDisplayer.POINTER_SHIFT_DEGREES) % 360f) + 360f) % 360f;
        var pointed = (int)MathF.Round(offset / YaltorDailyBonusWheelDisplayer.SEGMENT_DEGREES) % YaltorDailyBonusWheelDisplayer.SEGMENTS;
        Assert.Equal(wheel.m_Reward!.PrizeIndex, pointed);
        Assert.InRange(MathF.Abs(offset - (pointed * YaltorDailyBonusWheelDisplayer.SEGMENT_DEGREES)), 0f, 4.01f);

        // The late reply raises the count from 2 to 10 friends and with it the wheel's own total,
        // but the reward screen pays the amount it opened with.
        wheel.OnFacebookDetails(FriendsReply(10));
        Assert.NotEqual(shown, wheel.m_TotalReward);
        var reward = gui.RewardScreen!;
        reward.OnCollect();
        reward.OnCollect();

        Assert.Equal([shown], paid);
        Assert.Equal(10, rig.Player.getNumberOfFacebookFriends());
    }

    public static TheoryData<long, long, long, string> Steps => new()
    {
        { 0, 0, 5000, "spin,total" },
        { 400, 300, 0, "friends,days,total" },
        { 400, 300, 5000, "friends,days,spin,total" },
    };

    /// <summary>
    /// Steps run in the order friends, days, spin, total, and one with 0 is skipped, so 400, 300
    /// and 0 count three steps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void The_count_up_runs_only_the_amounts_above_zero_and_always_the_total(long friends, long days, long spin, string steps)
    {
        using var rig = new SkinDailyBonusRig();
        var reward = rig.Open(YaltorDailyBonusWheel.REWARD_SCREEN, DailyBonusTemplates.YALTOR_TAG).Get<YaltorDailyBonusRewardScreen>()!;
        var total = friends + days + spin;
        reward.SetupScreen(friends, days, spin, total, null);
        reward.playRewardAnimation();

        rig.Host.RunUntil(() => !reward.m_AnimationIsRunning, maxFrames: 400);
        Assert.Equal(steps, string.Join(",", reward.CountedSteps));
        Assert.Equal((friends, days, spin, total), (reward.FirendsBonus, reward.DaysBonus, reward.SpinBonus, reward.TotalReward));
        Assert.Equal(total.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), reward.m_TotalRewardText!.Text);
    }

    /// <summary>
    /// The marker index is the streak less one, held at the last marker: 9 days light index 6,
    /// where the Tressick boxes would start over.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 6)]
    public void The_day_marker_of_the_streak_lights_after_the_slide_in(int days, int lit)
    {
        using var rig = new SkinDailyBonusRig();
        var (_, gui, _) = Open(rig, days);

        rig.Host.RunFrames(150);

        Assert.Equal([lit], gui.m_DaysDisplay.Select((m, i) => (m, i)).Where(d => d.m.IsHighlighted).Select(d => d.i));
    }

    [Fact]
    public void A_login_within_the_watch_counts_the_stored_friends()
    {
        using var rig = new SkinDailyBonusRig();
        rig.Player.setNumberOfFacebookFriends(5);
        var (wheel, gui, _) = Open(rig, days: 0);
        Assert.Equal(0, wheel.m_FBFriendsBonus);

        rig.Facebook.StandIn().LogInNow();
        rig.Host.RunFrames(10);

        // Five stored friends of at most 10 earn half of the 4,000; they counted for nothing until
        // the login.
        Assert.Equal(2000, wheel.m_FBFriendsBonus);
        Assert.Equal(wheel.m_Reward!.PrizeAmount + 2000, gui.TotalReward);
        Assert.True(gui.m_InviteButton!.Object.ActiveSelf);
        Assert.False(gui.m_ConnectButton!.Object.ActiveSelf);
    }

    private static (YaltorDailyBonusWheel Wheel, YaltorDailyBonusGUI Gui, List<long> Paid) Open(SkinDailyBonusRig rig, int days)
    {
        // Level and streak are set first because SetupBonus works out the amounts from the player.
        rig.Player.setLevel(Level);
        rig.Player.setConcurrentDaysPlayed(days);
        var created = rig.Open(YaltorDailyBonusWheel.TEMPLATE, DailyBonusTemplates.YALTOR_TAG);
        var wheel = created.Get<YaltorDailyBonusWheel>()!;
        var paid = new List<long>();
        wheel.SetupBonus(rig.Player, null, (coins, _) => paid.Add(coins));
        rig.Host.RunFrames(2);
        return (wheel, created.Get<YaltorDailyBonusGUI>()!, paid);
    }

    private static string FriendsReply(int count) =>
        "{\"friends\":{\"data\":[" + string.Join(",", Enumerable.Range(1, count).Select(i => "{\"id\":\"" + i + "\"}")) + "]}}";

    // Draws that answer the given fractions in turn.
    private sealed class Draws(params double[] draws) : IRandomSource
    {
        private int next;

        /// <summary>
        /// Starts over after the last fraction, so a single one answers each call; an empty list
        /// would divide by zero.
        /// </summary>
        public double NextDouble() => draws[next++ % draws.Length];

        /// <summary>
        /// The cast drops the fraction, so 0.5 over 0 to 4 gives 2, and a draw below 1 stays under
        /// maxExclusive.
        /// </summary>
        public int Next(int minInclusive, int maxExclusive) => minInclusive + (int)(NextDouble() * (maxExclusive - minInclusive));

        public float NextFloat() => (float)NextDouble();

        public float Range(float minInclusive, float maxInclusive) => minInclusive + ((maxInclusive - minInclusive) * NextFloat());

        public Guid NextGuid() => Guid.Empty;
    }
}
