/*
 * Drives the daily bonus screen through the lobby GUI that opens it and checks the day, the friend
 * multiplier and the credit. Show builds the GUI on a SkinDailyBonusRig, opens the bonus and
 * returns the live screen, so the stored streak must be set before it is called. Friends builds
 * the reply text that a test hands to getFBDetails to stand for the friends request. Collecting is
 * done through the button, and the balance is then read from the rig's player.
 */
using Frelvik.Game.Rewards.DailyBonus;
using Frelvik.Game.Rewards.DailyBonus.Art;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>The paged lobby's daily bonus: the day its streak selects, the friends who multiply today's amount (one per friend box at most), one collect per screen and the opener told when it closes.</summary>
[Collection(GameStatics.Name)]
public sealed class PagedDailyBonusTests
{
    /// <summary>
    /// The rows fit 1,000 * day * friends, with the day held to 1 through 5 and the friends counted
    /// as 1 through 5. Four friends on day 3 give 12,000, seven are cut to five boxes for 15,000,
    /// and none still pays the plain 3,000.
    /// </summary>
    public static TheoryData<int, int, int, int, long> Days => new()
    {
        // stored days, friends in the reply (-1: none) → selected day, marked friend boxes, total
        { 3, -1, 3, 0, 3000 },
        { 9, -1, 5, 0, 5000 },
        { 3, 4, 3, 4, 12000 },
        { 3, 0, 3, 0, 3000 },
        { 3, 7, 3, 5, 15000 },
        { 0, -1, 1, 0, 1000 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Today_is_the_streaks_day_and_each_friend_up_to_the_boxes_multiplies_it(int stored, int friends, int selected, int marked, long total)
    {
        using var rig = new SkinDailyBonusRig();
        rig.Player.setConcurrentDaysPlayed(stored);
        var screen = Show(rig);
        // A count of -1 means no reply comes at all, which is a different case from a reply with
        // an empty list.
        if (friends >= 0)
        {
            screen.getFBDetails(Friends(friends));
        }

        var start = rig.Player.getBalance();
        // Collects the indexes of all lit boxes, so a second lit box fails as well as a wrong one.
        // Boxes count from 0 and days from 1.
        Assert.Equal([selected - 1], screen.selectionBoxes.Select((box, i) => (box, i)).Where(s => s.box.ActiveSelf).Select(s => s.i));
        Assert.Equal(marked, screen.MarkedFriends);
        Assert.Equal(total.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), screen.totalText!.Text);
        screen.collectButton!.SimulateClick();
        Assert.Equal(start + total, rig.Player.getBalance());
    }

    [Fact]
    public void A_reply_without_friends_leaves_the_count()
    {
        using var rig = new SkinDailyBonusRig();
        rig.Player.setConcurrentDaysPlayed(2);
        var screen = Show(rig);

        screen.getFBDetails(Friends(3));
        // Three replies without a usable list: no friends field, friends without data, and text
        // that is not JSON. The 3 from the first reply must survive them, keeping the total at
        // 2,000 * 3.
        screen.getFBDetails("{\"name\":\"x\"}");
        screen.getFBDetails("{\"friends\":{}}");
        screen.getFBDetails("not json");

        Assert.Equal(3f, screen.friendAmount);
        Assert.Equal(6000f, screen.total);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_credits_once_and_tells_its_opener_once_however_it_goes(bool collect)
    {
        using var rig = new SkinDailyBonusRig();
        rig.Player.setConcurrentDaysPlayed(4);
        var start = rig.Player.getBalance();
        var closed = 0;
        var screen = Show(rig);
        // Registers the closing callback on a screen that Show has already opened, so the count
        // covers this one opener.
        screen.Show(() => closed++);

        if (collect)
        {
            screen.collectButton!.SimulateClick();
            // The second click and the direct call both come before any frame runs, so the screen
            // must refuse them by its own state and not because it has closed.
            screen.collectButton.SimulateClick();
            screen.Collect();
            Assert.Equal(start + 4000, rig.Reread().getBalance());
        }
        else
        {
            screen.Object.Destroy();
        }

        // Gives the closing time to finish; the opener must be told once whether the screen was
        // collected or destroyed.
        rig.Host.RunFrames(120);
        Assert.Equal(1, closed);
        Assert.False(screen.IsAlive);
        Assert.Equal(start + (collect ? 4000 : 0), rig.Player.getBalance());
    }

    private static FrelvikDailyBonus Show(SkinDailyBonusRig rig)
    {
        var gui = new SceneObject("PagedLobbyGUI", rig.Root).Add<SlotFrelvikLobbyGUI>();
        // One frame lets the GUI start before it is asked for the bonus, and two more let the
        // screen fill in its boxes and texts.
        rig.Host.RunFrames(1);
        gui.OnShowDailyBonus(DailyBonusTemplates.PAGED_LOBBY_TAG, rig.Player, null, null);
        rig.Host.RunFrames(2);
        return gui.DailyBonus!;
    }

    /// <summary>
    /// Friends(2) gives {"friends":{"data":[{"id":"1"},{"id":"2"}]}}, and Friends(0) gives an empty
    /// data list.
    /// </summary>
    private static string Friends(int count) =>
        "{\"friends\":{\"data\":[" + string.Join(",", Enumerable.Range(1, count).Select(i => "{\"id\":\"" + i + "\"}")) + "]}}";
}
