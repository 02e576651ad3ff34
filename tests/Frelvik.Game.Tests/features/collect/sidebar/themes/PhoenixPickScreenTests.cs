/*
 * Drives the egg-picking bonus on a headless stage, where time moves only when the rig runs
 * frames. Open places the built-in screen, while Small builds a bare one whose egg count the test
 * chooses. In both cases init takes a win and sets up the pick list, each egg click consumes one
 * entry and fills a bucket, and the summary then counts up to the reward before collect closes the
 * screen. The last tests run the summary and a bucket alone, so their timing can be checked
 * without playing the picks.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Features.Collect.SideBar.Themes;

/// <summary>
/// The phoenix pick screen played click by click on the built-in template and on a small one with
/// too few eggs: one pick per egg, nothing after the last, the summary's values and its once-only
/// collect, and the buckets, summary and instructions themselves.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PhoenixPickScreenTests
{
    /// <summary>
    /// The reward is passed in rather than worked out, so callers keep it equal to multiplier times
    /// progressive, as in 10 × 16,777,217 = 167,772,170. The symbol list is empty because these
    /// tests hand the win straight to the screen.
    /// </summary>
    private static SymbolSideBarSideExperienceWin Full(int multiplier, long progressive, long reward) =>
        new(new SymbolSideExperienceData { multiplier = multiplier, progressiveValue = progressive, currentReward = reward, progress = 1f }, []);

    private static (PhoenixSymbolSideBarWinScreen Screen, List<int> Closes) Open(ThemeBarRig rig, SymbolSideBarSideExperienceWin win)
    {
        // Each close adds one entry to the list, so comparing it with [1] proves exactly one
        // close. The handler is attached before init so that a close during start-up would be
        // counted too.
        var screen = rig.Place(ThemeBarTemplates.PHOENIX_SCREEN).Get<PhoenixSymbolSideBarWinScreen>()!;
        var closes = new List<int>();
        screen.Object.Get<Screen>()!.onClose += _ => closes.Add(1);
        screen.init(win);
        return (screen, closes);
    }

    [Fact]
    public void Every_egg_picks_once_the_last_pick_fills_the_multiplier_nest_and_the_summary_closes_the_screen_once()
    {
        // The seed fixes the draws, but the test still reads the number of picks from the screen,
        // because the list may hold 4 to 10 entries.
        using var rig = new ThemeBarRig(seed: 11);
        var (screen, closes) = Open(rig, Full(10, 16_777_217, 167_772_170));
        var picks = screen.m_SelectionIndexes.Count;

        // The instructions are dismissed first, and two frames pass before the check that the
        // screen has let go of them.
        screen.m_Instructions!.SimulateClick();
        rig.Host.RunFrames(2);
        Assert.Null(screen.m_Instructions);
        screen.m_SelectionItems[0].SimulateClick();
        // The second click on the same egg must not use up another pick, so the counter stays at
        // 1.
        screen.m_SelectionItems[0].SimulateClick();
        Assert.Equal(1, screen.m_SelectionIndexesCounter);
        for (var k = 1; k < picks; k++)
        {
            rig.RunSeconds(0.2);
            screen.m_SelectionItems[k].SimulateClick();
        }

        Assert.True(screen.m_BonusEnded);
        // Once the bonus has ended a further click must leave the counter at the number of picks,
        // and every egg is disabled, including any that were not picked.
        screen.m_SelectionItems[^1].SimulateClick();
        Assert.Equal(picks, screen.m_SelectionIndexesCounter);
        Assert.All(screen.m_SelectionItems, item => Assert.False(item.Enabled));
        rig.RunUntil(() => screen.summary is not null);
        var summary = screen.summary!;
        Assert.False(summary.collect!.Enabled);
        // One second is about halfway through the two-second count, so the total must have left 0
        // and not yet reached 167,772,170. The next 1.1 seconds carry it past the end.
        rig.RunSeconds(1);
        Assert.InRange(summary.TotalWinValue, 1, 167_772_169);
        rig.RunSeconds(1.1);

        // Neither 16,777,217 nor 167,772,170 can be held exactly by a float, so a count or label
        // that went through single precision would show a different number here.
        Assert.Equal(167_772_170, summary.TotalWinValue);
        Assert.Equal("167,772,170", summary.totalWin!.Text);
        Assert.Equal(("X10", "16,777,217"), (summary.multiplier!.Text, summary.progressive!.Text));
        // Multiplier 10 belongs to bucket 1, which gets all four of its entries. The other two
        // buckets get 0 to 3 each, depending on the draws.
        Assert.Equal(4, screen.m_PhoenixBuckets[1]!.numberOfItemsInBuck);
        Assert.All(new[] { 0, 2 }, b => Assert.InRange(screen.m_PhoenixBuckets[b]!.numberOfItemsInBuck, 0, 3));
        Assert.Empty(closes);
        summary.collect.SimulateClick();
        summary.collect.SimulateClick();
        // The extra two seconds leave time for a second close to arrive if the repeated collect
        // click had started one.
        rig.RunSeconds(2);
        Assert.Equal([1], closes);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void With_fewer_eggs_than_picks_it_plays_the_eggs_it_has_ends_on_the_multiplier_nest_and_closes_once()
    {
        using var rig = new ThemeBarRig();
        var screen = Small(rig, eggs: 2);
        var closes = new List<int>();
        screen.Object.Get<Screen>()!.onClose += _ => closes.Add(1);

        screen.init(Full(5, 100, 500));
        // Even the shortest list has 4 entries, so two eggs force a cut to 2. Multiplier 5 belongs
        // to bucket 2, which must still be the last pick.
        Assert.Equal(2, screen.m_SelectionIndexes.Count);
        Assert.Equal(2, screen.m_SelectionIndexes[^1]);
        screen.m_SelectionItems[0].SimulateClick();
        screen.m_SelectionItems[1].SimulateClick();
        rig.RunUntil(() => screen.summary is { TotalWinValue: 500 });
        // Buckets are compared with the list itself because the first of the two picks depends on
        // the draws.
        Assert.All(Enumerable.Range(0, 3), b => Assert.Equal(screen.m_SelectionIndexes.Count(i => i == b), screen.m_PhoenixBuckets[b]!.numberOfItemsInBuck));
        // RunUntil stops on the first frame whose total reads 500, so a few more frames run before
        // collect is clicked.
        rig.RunSeconds(0.1);
        screen.summary!.collect!.SimulateClick();
        rig.RunSeconds(1);

        Assert.Equal([1], closes);
        // The shortage is reported as an error naming the two items, yet the bonus still plays
        // through to its close.
        Assert.Contains(rig.Logs.Errors, e => e.Contains("2 items", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_egg_at_all_it_goes_straight_to_the_summary()
    {
        using var rig = new ThemeBarRig();
        var screen = Small(rig, eggs: 0);

        // No click follows init: with no egg the cut list is empty, so the bonus has to end and
        // open the summary by itself.
        screen.init(Full(3, 40, 120));
        rig.RunUntil(() => screen.summary is { TotalWinValue: 120 });

        Assert.Equal("X3", screen.summary!.multiplier!.Text);
        Assert.True(screen.m_BonusEnded);
    }

    /// <summary>
    /// The rows also fix the label rules: multiplier 0 is shown as X1, an average bet of 2,500,000
    /// is cut down to 2M rather than rounded up, 950 is shown in full, and an average bet of 0
    /// leaves its label empty. The totals include one above the 32-bit range.
    /// </summary>
    [Theory]
    [InlineData(3, 1_000_000_041L, 3_000_000_123L, 0L, "X3", null)]
    [InlineData(0, 16_777_217L, 16_777_217L, 2_500_000L, "X1", "2M")]
    [InlineData(7, 9L, 63L, 950L, "X7", "950")]
    public void The_summary_counts_whole_coins_to_the_total_in_two_seconds_and_only_then_allows_collect(int multiplier, long progressive, long total, long averageBet, string shownMultiplier, string? shownAverage)
    {
        using var rig = new ThemeBarRig();
        var root = new SceneObject("Summary", rig.Stage);
        var summary = root.Add(new NightOfTheWolfBonusSummary
        {
            totalWin = Label(root, "Total"),
            multiplier = Label(root, "Multiplier"),
            progressive = Label(root, "Progressive"),
            averageBet = Label(root, "AverageBet"),
            collect = Button(root, "Collect"),
        });
        rig.Host.RunFrames(1);

        summary.runSummary(multiplier, progressive, total, averageBet);
        // The two checks stand on either side of the two-second mark: collect is still disabled at
        // 1.9 seconds and enabled by 2.1.
        rig.RunSeconds(1.9);
        Assert.False(summary.collect!.Enabled);
        rig.RunSeconds(0.2);

        Assert.Equal(total, summary.TotalWinValue);
        Assert.Equal(total.ToString("N0", Frelvik.Game.Kernel.Helpers.GameCulture.EnUs), summary.totalWin!.Text);
        Assert.Equal(shownMultiplier, summary.multiplier!.Text);
        Assert.Equal(progressive.ToString("N0", Frelvik.Game.Kernel.Helpers.GameCulture.EnUs), summary.progressive!.Text);
        Assert.Equal(shownAverage ?? string.Empty, summary.averageBet!.Text);
        Assert.True(summary.collect.Enabled);
    }

    [Fact]
    public void A_bucket_shows_its_slots_in_order_and_one_item_too_many_is_logged_and_changes_nothing()
    {
        using var rig = new ThemeBarRig();
        var root = new SceneObject("Bucket", rig.Stage);
        var slots = new List<SceneObject> { new("Slot0", root), new("Slot1", root) };
        var bucket = root.Add(new ItemSelectionBucket { bucketItems = slots });
        // The slots are created active, and it takes this frame for the bucket to start and hide
        // them.
        rig.Host.RunFrames(1);
        Assert.All(slots, s => Assert.False(s.ActiveSelf));

        bucket.addItemToBucket();
        Assert.Equal((true, false), (slots[0].ActiveSelf, slots[1].ActiveSelf));
        // Half a second after an item is added its slot is at the peak of its pop, and the scale
        // is compared to two decimals.
        rig.RunSeconds(0.5);
        Assert.Equal(ItemSelectionBucket.POP_SCALE, slots[0].LocalScale.X, 2);
        bucket.addItemToBucket();
        // Both slots are taken by now, so this third call must only log an error: the count stays
        // 2 and the slots settle back to scale one.
        bucket.addItemToBucket();
        rig.RunSeconds(1.1);

        Assert.Equal(2, bucket.numberOfItemsInBuck);
        Assert.All(slots, s => Assert.Equal(Vector3.One, s.LocalScale));
        Assert.Single(rig.Logs.Errors, e => e.Contains("full", StringComparison.Ordinal));
    }

    // A bare pick screen: the given eggs, three buckets of four slots, and a summary with its button.
    private static PhoenixSymbolSideBarWinScreen Small(ThemeBarRig rig, int eggs)
    {
        var root = new SceneObject("Pick", rig.Stage);
        root.Add(new Screen());
        var container = new SceneObject("Eggs", root);
        for (var i = 0; i < eggs; i++)
        {
            Button(container, "Egg" + i);
        }

        var buckets = new ItemSelectionBucket?[3];
        for (var b = 0; b < 3; b++)
        {
            var bucket = new SceneObject("Bucket" + b, root);
            buckets[b] = bucket.Add(new ItemSelectionBucket { bucketItems = [.. Enumerable.Range(0, 4).Select(s => new SceneObject("Slot" + s, bucket))] });
        }

        var summary = new SceneObject("Summary", root);
        summary.Add(new Screen());
        // Only the multiplier label and the collect button are supplied, so tests on this small
        // screen read TotalWinValue instead of the total's text.
        summary.Add(new NightOfTheWolfBonusSummary { multiplier = Label(summary, "Multiplier"), collect = Button(summary, "Collect") });
        // The summary starts hidden, as it belongs to the end of the bonus.
        summary.SetActive(false);
        var screen = root.Add(new PhoenixSymbolSideBarWinScreen { m_SelectionItemsContainer = container, m_PhoenixBuckets = buckets, m_WinScreen = summary });
        // One frame lets the new components start before a test calls init on the screen.
        rig.Host.RunFrames(1);
        return screen;
    }

    private static TextLabel Label(SceneObject parent, string name) => new SceneObject(name, parent).Add(new TextLabel());

    private static UiButton Button(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.Add(new BoxCollider { Size = new Vector2(100f, 100f) });
        return obj.Add(new UiButton());
    }
}
