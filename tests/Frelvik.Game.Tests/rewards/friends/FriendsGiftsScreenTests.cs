/*
 * Drives the friends gifts screen headless, from a scripted friends reply to the rows, popups and
 * callbacks that follow. Each test creates its own rig, and all but the permission popup test let
 * Open build the screen over the rig's service. Friends are fed in before Open where rows are
 * wanted at once, because Open hands the service's current list to Setup. The rig's clock moves
 * 0.1 s a frame, so a test runs frames wherever a popup has to appear, close or refresh. The
 * collection attribute keeps these tests from running in parallel with others of the same
 * collection.
 */
using System.Numerics;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Rewards.Friends;

/// <summary>
/// The friends gifts screen on its built-in templates over the real service: rows made 15 at a time as the
/// list scrolls, the tabs and their "all" buttons, the choice popup's ids and type, a row's wait shown and
/// ended, names shown as typed, the confirmation's message, and the service subscription that goes with
/// the screen.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FriendsGiftsScreenTests
{
    /// <summary>
    /// Templates are registered first because the lookup by name follows at once. The two closing
    /// frames add 0.2 s to the rig's clock, which a test about waits has to count in.
    /// </summary>
    private static DurmastFBGiftServiceScreen Open(FriendsGiftsRig rig, Action<IReadOnlyList<string>, FBGiftsService.GIFT_TYPE>? selected = null)
    {
        FriendsGiftsTemplates.Register(rig.Host.Engine);
        var made = rig.Host.Engine.Instantiate(rig.Host.Engine.Templates.Get(DurmastFBGiftServiceScreen.TEMPLATE_NAME)!, new SceneObject("Lobby"));
        var screen = made.Get<DurmastFBGiftServiceScreen>()!;
        screen.Setup(rig.Service.FriendsList, selected, string.Empty, rig.Service);
        rig.Host.RunFrames(2);
        return screen;
    }

    /// <summary>
    /// Levels fall as the index rises (fb-0 has 100, fb-39 has 61), so reply order and highest
    /// level first give the same sequence, and a test can name the row it expects at each place.
    /// </summary>
    private static string[] Many(int count) => [.. Enumerable.Range(0, count).Select(i => FriendsGiftsRig.Friend("fb-" + i, level: (100 - i).ToString(System.Globalization.CultureInfo.InvariantCulture)))];

    [Fact]
    public void Forty_friends_open_with_15_rows_and_scrolling_to_the_end_adds_15_then_the_last_10()
    {
        using var rig = new FriendsGiftsRig();
        rig.Friends(Many(40));
        var screen = Open(rig);
        var counts = new List<int> { screen.displays.Count };

        // MaxScroll is read afresh in each pass because the content grows with the rows added. The
        // third pass goes to the end of a complete list and must add nothing, hence the second 40.
        for (var i = 0; i < 3; i++)
        {
            screen.scrollableArea!.Scroll = new Vector2(0f, screen.scrollableArea.MaxScroll.Y);
            rig.Host.RunFrames(1);
            counts.Add(screen.displays.Count);
        }

        Assert.Equal([15, 30, 40, 40], counts);
        // Rows stand 100 units apart going down from 0, so the fortieth, index 39, is at -3900.
        Assert.Equal(new Vector3(0f, -3900f, 0f), screen.displays[39].Object.LocalPosition);
        Assert.Equal(["fb-0", "fb-39"], new[] { screen.displays[0].fbID, screen.displays[39].fbID });
    }

    [Fact]
    public void An_empty_list_hides_both_all_buttons_and_leaves_the_loading_mark_as_it_was()
    {
        using var rig = new FriendsGiftsRig();
        var screen = Open(rig);
        // The mark is switched on by hand so that the tab change has something to disturb: a still
        // active mark shows that changeTab left it alone when there are no friends.
        screen.loadingMark!.SetActive(true);

        screen.changeTab(GIFT_CONTEXT.REQUEST);

        Assert.Equal((false, false, true), (screen.giftAllButton!.Object.ActiveSelf, screen.requestAllButton!.Object.ActiveSelf, screen.loadingMark.ActiveSelf));
    }

    [Fact]
    public void In_the_requests_tab_request_all_asks_every_friend_who_can_be_asked_after_the_choice_popup()
    {
        using var rig = new FriendsGiftsRig();
        // Only a wait for requests bars a friend here. fb-2 has one and drops out, while fb-3
        // waits only for gifts and stays in, which leaves the 4 friends the popup counts.
        rig.Friends(
            FriendsGiftsRig.Friend("fb-1", level: "9"), FriendsGiftsRig.Friend("fb-2", level: "8", requestWait: 600), FriendsGiftsRig.Friend("fb-3", level: "7", giftWait: 600),
            FriendsGiftsRig.Friend("fb-4", level: "6"), FriendsGiftsRig.Friend("fb-5", level: "5"));
        var chosen = new List<(IReadOnlyList<string>, FBGiftsService.GIFT_TYPE)>();
        var screen = Open(rig, (ids, type) => chosen.Add((ids, type)));

        screen.requestsTabButton!.SimulateClick();
        rig.Host.RunFrames(1);
        Assert.Equal((false, true, true), (screen.giftAllButton!.Object.ActiveSelf, screen.requestAllButton!.Object.ActiveSelf, screen.requestsContent!.ActiveSelf));
        screen.requestAllButton.SimulateClick();
        rig.Host.RunFrames(2);
        var popup = rig.Host.Engine.FindAll<FBGiftSelectionScreen>().Single(p => p.IsAlive);
        Assert.Equal(("REQUESTING 4 FRIENDS", true, false), (popup.text!.Text, popup.requestHeader!.ActiveSelf, popup.sendHeader!.ActiveSelf));
        popup.coinsButton!.SimulateClick();
        // Thirty frames are 3 s of the stepped clock, enough for the popup to finish closing
        // before the last check looks for a living one.
        rig.Host.RunFrames(30);

        var (friends, type) = Assert.Single(chosen);
        Assert.Equal(["fb-1", "fb-3", "fb-4", "fb-5"], friends);
        Assert.Equal(FBGiftsService.GIFT_TYPE.REQUEST_COINS, type);
        Assert.DoesNotContain(rig.Host.Engine.FindAll<FBGiftSelectionScreen>(), p => p.IsAlive);
    }

    [Fact]
    public void A_wait_of_3_h_5_min_9_s_shows_its_time_without_buttons_and_its_end_brings_them_back_within_half_a_second()
    {
        using var rig = new FriendsGiftsRig();
        // The reply and the screen's opening take 0.5 s of the stepped clock: the wait left is then 3 h 5 min 9.4 s.
        rig.Friends(FriendsGiftsRig.Friend("fb-1", giftWait: (3 * 3600) + (5 * 60) + 9.9));
        var row = Open(rig).displays.Single();

        // The wait sent is 11,109.9 s; less the 0.5 s already gone it is 11,109.4 s, shown as
        // whole seconds. Starting at .9 keeps the result clear of a second's edge.
        Assert.Equal(("03:05:09", false), (row.giftTimerText!.Text, row.coinsButton!.Object.ActiveSelf));
        Assert.True(row.giftTimer!.ActiveSelf);
        // The limit of 120,000 frames is 12,000 s, more than the 11,109.4 s left. No held timer is
        // fired, so the friend becomes ready by the clock alone.
        rig.Host.RunUntil(() => row.fbID.Length > 0 && rig.Service.FriendsList[0].CanSendGift(), maxFrames: 120_000);
        // Five frames are the half second within which the row has to notice that the wait is
        // over.
        rig.Host.RunFrames(5);

        Assert.Equal((true, true, false), (row.coinsButton.Object.ActiveSelf, row.freeSpinsButton!.Object.ActiveSelf, row.giftTimer.ActiveSelf));
    }

    [Fact]
    public void Names_show_as_typed_and_one_friends_button_sends_that_friend_the_tabs_kind()
    {
        using var rig = new FriendsGiftsRig();
        rig.Friends(FriendsGiftsRig.Friend("fb-1", name: "<b>Bo</b>"));
        var chosen = new List<(IReadOnlyList<string>, FBGiftsService.GIFT_TYPE)>();
        var screen = Open(rig, (ids, type) => chosen.Add((ids, type)));
        var row = screen.displays.Single();

        // The same row object is clicked before and after the tab change: its button follows the
        // current tab, giving FREESPINS under gifts and REQUEST_COINS under requests.
        row.freeSpinsButton!.SimulateClick();
        screen.changeTab(GIFT_CONTEXT.REQUEST);
        row.coinsButton!.SimulateClick();

        // The text alone would match even if the tags were taken as markup, so RichText must be
        // off as well.
        Assert.Equal(("<b>Bo</b>", false), (row.firstNameText!.Text, row.firstNameText.RichText));
        // The ids are joined into one string because a list inside a tuple would be compared by
        // reference and not by its items.
        Assert.Equal([("fb-1", FBGiftsService.GIFT_TYPE.FREESPINS), ("fb-1", FBGiftsService.GIFT_TYPE.REQUEST_COINS)], chosen.Select(c => (string.Join(",", c.Item1), c.Item2)));
    }

    [Theory]
    [InlineData(FBGiftsService.GIFT_TYPE.REQUEST_FREESPINS, true)]
    [InlineData(FBGiftsService.GIFT_TYPE.COINS, false)]
    public void The_confirmation_shows_the_request_message_after_a_request_and_the_gift_message_after_a_gift(FBGiftsService.GIFT_TYPE type, bool request)
    {
        using var rig = new FriendsGiftsRig();
        rig.Friends(FriendsGiftsRig.Friend("fb-1"));
        var screen = Open(rig);

        // Called directly, without a request to the server, so the gift type alone decides which
        // of the two messages is active.
        screen.onRequestSentSuccessfully(type);
        rig.Host.RunFrames(2);

        var sent = rig.Host.Engine.FindAll<FBGiftSentSuccessFullyScreen>().Single(s => s.IsAlive);
        Assert.Equal((request, !request), (sent.requestMessage!.ActiveSelf, sent.giftMessage!.ActiveSelf));
        sent.popupButton!.SimulateClick();
        rig.Host.RunFrames(30);
        Assert.DoesNotContain(rig.Host.Engine.FindAll<FBGiftSentSuccessFullyScreen>(), s => s.IsAlive);
    }

    [Fact]
    public void A_new_friends_reply_rebuilds_the_open_screen_and_a_closed_screen_no_longer_listens()
    {
        using var rig = new FriendsGiftsRig();
        rig.Friends(FriendsGiftsRig.Friend("fb-1"));
        var screen = Open(rig);
        Assert.Equal(1, rig.Service.SuccessfulResponseListeners);

        // Setup is not called again: the second row can come only through the screen's
        // subscription to the service.
        rig.Friends(FriendsGiftsRig.Friend("fb-1"), FriendsGiftsRig.Friend("fb-2"));
        Assert.Equal(["fb-1", "fb-2"], screen.displays.Select(d => d.fbID));

        screen.closeButton!.SimulateClick();
        rig.Host.RunFrames(30);
        Assert.False(screen.IsAlive);
        // The count returns to 0 only if closing also unsubscribes; a listener left behind would
        // keep a dead screen reacting to later replies.
        Assert.Equal(0, rig.Service.SuccessfulResponseListeners);
    }

    [Theory]
    [InlineData("ok", true, 1)]
    [InlineData("ok", false, 0)]
    [InlineData("later", true, 0)]
    [InlineData("close", true, 0)]
    public void The_permission_popups_ok_closes_it_and_then_asks_again_later_and_close_only_close_it(string press, bool listened, int asked)
    {
        using var rig = new FriendsGiftsRig();
        FriendsGiftsTemplates.Register(rig.Host.Engine);
        var popup = rig.Host.Engine.Instantiate(rig.Host.Engine.Templates.Get(FBGiftsNoPermissonScreen.TEMPLATE_NAME)!).Get<FBGiftsNoPermissonScreen>()!;
        var asks = 0;
        var closedFirst = false;
        if (listened)
        {
            // Whether the popup is already closing is noted inside the callback, since after the
            // frames have run the order of the two could no longer be told.
            popup.OnSuccess = () =>
            {
                asks++;
                closedFirst = popup.screen!.isClosing;
            };
        }

        rig.Host.RunFrames(2);
        (press switch { "ok" => popup.okButton, "later" => popup.laterButton, _ => popup.closeButton })!.SimulateClick();
        rig.Host.RunFrames(60);

        Assert.Equal(asked, asks);
        Assert.Equal(asked == 1, closedFirst);
        // Of the four cases only "ok" with no listener expects the popup to stay open; with a
        // listener, or by the other two buttons, it must be gone.
        Assert.Equal(press != "ok" || listened, !popup.IsAlive);
    }
}
