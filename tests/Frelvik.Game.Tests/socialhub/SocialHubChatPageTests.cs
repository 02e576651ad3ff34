/*
 * Tests the hub's chat tab against a chat server played by the Chat method, which answers from the
 * tables conversations and unread. The constructor puts Chat in front of the rig's own reply
 * function, so other paths still reach the hub's server. A test fills the tables first, opens the
 * tab with OpenChat, picks a partner with Tap and then reads the page, the bubbles through Shown
 * or the sent requests through ChatRequests. Changing a table later changes what the next poll
 * gets. Time moves when the rig is run, so polls are checked by running a known number of seconds.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The hub's chat tab over a scripted social and chat server: the partners ordered by the unread
/// senders with their badges, the partner and club conversations with their loading layer, the house
/// player's conversation without a message area, sending, the 5 s poll only while the tab shows (and
/// not again in the same visit once hidden), the newest-id check, the input's cap and its check when it
/// lets the keyboard go, and the chat badge only while another tab is shown.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialHubChatPageTests : IDisposable
{
    /// <summary>
    /// The player's own id: Chat gives it as sender of each sent message, and the page shows
    /// bubbles with this sender left-aligned.
    /// </summary>
    private const int MeId = 7;
    private readonly SocialHubRig rig = new();
    private readonly SocialChatManager chat;
    /// <summary>
    /// Messages by conversation key, newest first. Tests insert and clear here to change the
    /// server's next answer.
    /// </summary>
    private readonly Dictionary<string, List<(long Id, int Sender, string Text)>> conversations = [];
    /// <summary>
    /// Not readonly, because tests swap the whole list between two polls; Chat reads it when a
    /// request comes.
    /// </summary>
    private List<(int Sender, int Count)> unread = [];
    /// <summary>
    /// Starts above the ids the tests write by hand (11 to 31), so a sent message is the newest in
    /// its conversation.
    /// </summary>
    private long nextId = 100;

    public SocialHubChatPageTests()
    {
        rig.Social.Me.social_player_id = MeId;
        rig.Social.Me.Name = "Dana";
        chat = new SocialChatManager { m_player = rig.Services.Player };
        SocialChatManager.Slot.Install(chat);
        // The old reply function is taken out first. Reading rig.Services.Server.Reply inside the
        // lambda instead would make it call itself.
        var hub = rig.Services.Server.Reply;
        rig.Services.Server.Reply = (path, fields) => path == SocialChatManager.CHAT_URL ? Chat(fields) : hub(path, fields);
        rig.Friends.AddRange([SocialHubRig.Player(21, "p21", "Ann"), SocialHubRig.Player(22, "p22", "Bo"), SocialHubRig.Player(23, "p23", "Cy")]);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The query is lazy and runs anew over the recorded requests each time a caller enumerates it,
    /// so it reflects the moment of the check.
    /// </summary>
    private IEnumerable<Dictionary<string, string>> ChatRequests(string action) =>
        rig.Services.Server.Requests.Where(r => r.Path == SocialChatManager.CHAT_URL && r.Fields.GetValueOrDefault("action") == action).Select(r => r.Fields);

    // The chat server: unread from the table, a conversation by its key ("club" or the partner's id), newest first; a send adds on top.
    private string Chat(IReadOnlyDictionary<string, string> fields)
    {
        // The indexer throws when a chat request carries no action, so such a request fails the
        // test and is not answered quietly.
        var action = fields["action"];
        if (action == SocialChatManager.UNREAD_ACTION)
        {
            // Ids and counts go out as strings. A count of 0 is sent as well, which the partner
            // order test depends on.
            return new JsonObject { ["dataUnread"] = new JsonArray([.. unread.Select(u => (JsonNode)new JsonObject { ["sender_social_id"] = Text(u.Sender), ["notification"] = Text(u.Count) })]) }.ToJsonString();
        }

        // A club request has an empty recipient, so the club flag has to decide the key before the
        // recipient is read.
        var key = fields["is_club_context"] == "true" ? "club" : fields["recipient"];
        var messages = Conversation(key);
        if (action == SocialChatManager.SEND_MESSAGE)
        {
            // Put at index 0 to keep the list newest first; the reply below then already holds the
            // sent message.
            messages.Insert(0, (nextId++, MeId, fields["message"]));
        }

        return new JsonObject { ["messagesArray"] = new JsonArray([.. messages.Select(m => (JsonNode)new JsonObject { ["id"] = Text(m.Id), ["sender"] = Text(m.Sender), ["message"] = m.Text })]) }.ToJsonString();
    }

    /// <summary>
    /// Makes an empty conversation on first use and returns the stored list itself, not a copy, so
    /// a test's AddRange or Clear is seen by the next request.
    /// </summary>
    private List<(long Id, int Sender, string Text)> Conversation(string key)
    {
        if (!conversations.TryGetValue(key, out var messages))
        {
            conversations[key] = messages = [];
        }

        return messages;
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    // Opens the hub, lets the chat's first unread poll end the first load, and opens the chat tab.
    private FVSocialHubChatPage OpenChat()
    {
        var hub = rig.Open();
        // The unread poll is asked for by hand before time runs, and the check of isPopulated
        // below confirms that the first load did end.
        chat.GetSocialFriendsWithUnreadMessages();
        rig.RunFor(3);
        Assert.True(hub.isPopulated);
        hub.chatTabButton!.SimulateClick();
        rig.RunFor(0.2);
        return hub.chatPageScript!;
    }

    /// <summary>
    /// Picks a partner by name, not by row, because the unread order moves rows. It fails when the
    /// name is missing or appears twice.
    /// </summary>
    private static void Tap(FVSocialHubChatPage page, string name)
    {
        var row = Assert.Single(page.allPlayersAvatarsScroller!.instantiatedPlayers, r => FVSocialChatPlayersScroller.AvatarOf(r)!.SocialPlayerData!.Name == name);
        FVSocialChatPlayersScroller.AvatarOf(row)!.avatarButton!.SimulateClick();
    }

    /// <summary>
    /// A bubble has two labels and its alignment tells which one is in use, so the text is read
    /// from the side that shows. The order is that of messagesList, newest first.
    /// </summary>
    private static string[] Shown(FVSocialHubChatPage page) => [.. page.playerTextScroller!.messagesList.Select(b => (b.IsLeftAlligned ? b.messageText : b.messageTextR)!.Text)];

    [Fact]
    public void The_shared_social_bundle_holds_the_chat_page_and_its_partner_row()
    {
        var engine = rig.Engine;

        // The page is taken straight from the template without opening a hub, so these checks are
        // about the template's own start state.
        var page = engine.Templates.Instantiate(FVSocialHubChatPage.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!.GetInChildren<FVSocialHubChatPage>();
        var row = engine.Templates.Instantiate(FVSocialChatPlayersScroller.ROW_TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
        rig.RunFor(0.1);

        Assert.NotNull(page);
        Assert.Equal(FVSocialHubChatPage.MAX_MESSAGE_LENGTH, page.textinputBubble!.MaxLength);
        // Before a partner is chosen the input area is hidden and the empty-chat wrapper is shown.
        Assert.Equal((false, true), (page.typeableArea!.ActiveSelf, page.emptyChatWrapper!.ActiveSelf));
        Assert.Equal(SocialPlayerAvatarType.FRIEND, FVSocialChatPlayersScroller.AvatarOf(row)!.avatarType);
        Assert.False(FVSocialChatPlayersScroller.BadgeOf(row)!.Object.ActiveSelf);
        Assert.False(row.GetInChildren<ChatPlayerSelectLayer>(includeInactive: true)!.IsOn);
    }

    // ids of the unread order → the candidates' order (A 1, B 2, C 3; 99 is no candidate)
    [Theory]
    [InlineData(new[] { 3, 99, 1 }, "C A B")]
    [InlineData(new int[0], "A B C")]
    [InlineData(new[] { 2, 2, 3 }, "B C A")]
    [InlineData(new[] { 99 }, "A B C")]
    public void Partners_come_in_the_unread_order_then_the_rest_in_their_own_order(int[] order, string expected)
    {
        SocialPlayer[] candidates = [new() { social_player_id = 1, Name = "A" }, new() { social_player_id = 2, Name = "B" }, new() { social_player_id = 3, Name = "C" }];

        // The null candidate must be dropped. For the order 3, 99, 1 the result takes C, skips 99,
        // takes A and then adds the remaining B. For 2, 2, 3 the repeated id still gives B once.
        var ordered = FVSocialChatPlayersScroller.GetNewOrderedList([candidates[0], null, candidates[1], candidates[2]], order);

        Assert.Equal(expected, string.Join(' ', ordered.Select(p => p.Name)));
    }

    [Fact]
    public void The_partner_rows_put_unread_senders_first_with_their_badge_which_a_tap_hides_before_the_next_poll()
    {
        // Three kinds of entry: Cy with 3 unread, an id that is no friend, and Ann with a count of
        // 0.
        unread = [(23, 3), (99, 1), (21, 0)];
        var page = OpenChat();
        var list = page.allPlayersAvatarsScroller!;

        // Ann's entry with 0 unread still moves her ahead of the rest, but gives no badge below.
        // Vrim and Bo have no entry and follow in their own order.
        Assert.Equal(["Cy", "Ann", "Vrim", "Bo"], list.PlayersInScroller.Select(p => p.Name));
        // Four rows take 3.9 steps, the last one being a tenth of a step short. The absolute value
        // keeps the height positive whichever way the step points.
        Assert.Equal((4 - 0.1f) * Math.Abs(list.scrollerYStep), list.scrollableArea!.ContentSize.Y, 2);
        var badges = list.instantiatedPlayers.Select(FVSocialChatPlayersScroller.BadgeOf).ToList();
        Assert.Equal([true, false, false, false], badges.Select(b => b!.Object.ActiveSelf));
        Assert.Equal("3", badges[0]!.Object.GetInChildren<TextLabel>()!.Text);
        // Player names are shown with rich text off, so tags in a name appear as plain characters.
        Assert.All(list.instantiatedPlayers, r => Assert.False(FVSocialChatPlayersScroller.AvatarOf(r)!.playerNameText!.RichText));

        Tap(page, "Cy");
        rig.RunFor(0.2);

        // No poll was asked for since the tap and the unread table still says 3, so it is the tap
        // that hid the badge.
        Assert.False(badges[0]!.Object.ActiveSelf);
        Assert.Equal([true, false, false, false], list.selectLayers.Select(l => l.IsOn));

        // A refill after the next poll keeps the chosen partner lit.
        unread = [(22, 1)];
        chat.GetSocialFriendsWithUnreadMessages();
        rig.RunFor(0.2);
        Assert.Equal(["Bo", "Vrim", "Ann", "Cy"], list.PlayersInScroller.Select(p => p.Name));
        // Cy moved from row 0 to row 3 and the light moved along, so the choice is kept by partner
        // and not by row number.
        Assert.Equal([false, false, false, true], list.selectLayers.Select(l => l.IsOn));
    }

    [Fact]
    public void A_partner_conversation_loads_under_the_loading_layer_and_only_another_partner_empties_the_typed_text()
    {
        // Newest first: id 12 from Ann, with a tag in its text, above id 11 from the player.
        Conversation("21").AddRange([(12, 21, "<size=400>Spin?</size>"), (11, MeId, "Hi Ann")]);
        var page = OpenChat();
        Assert.True(page.emptyChatWrapper!.ActiveSelf);
        Assert.False(page.typeableArea!.ActiveSelf);
        var clicks = new List<bool>();
        page.allPlayersAvatarsScroller!.OnPlayerClick += (_, changed) => clicks.Add(changed);

        Tap(page, "Ann");
        // Checked before any frame runs: the tap itself shows the layer, and the reply takes it
        // away during the next 0.2 s.
        Assert.True(page.IsLoadingLayerShown);
        rig.RunFor(0.2);

        Assert.False(page.IsLoadingLayerShown);
        Assert.Equal((true, false, true, true), (page.typeableArea.ActiveSelf, page.emptyChatWrapper.ActiveSelf, page.chatArea!.ActiveSelf, page.textInputCollider!.Enabled));
        Assert.Equal(["<size=400>Spin?</size>", "Hi Ann"], Shown(page));
        var bubbles = page.playerTextScroller!.messagesList;
        // The partner's message uses the right-hand labels and the player's own the left-hand
        // ones, which is why the names below are read from different fields.
        Assert.Equal([false, true], bubbles.Select(b => b.IsLeftAlligned));
        Assert.Equal(("Ann", "Dana"), (bubbles[0].playerNameTextR!.Text, bubbles[1].playerNameText!.Text));
        // With rich text off, the size tag in Ann's message shows as typed and cannot blow up the
        // text.
        Assert.False(bubbles[0].messageTextR!.RichText);
        // The list runs newest first but the screen runs oldest at the top, so the older message
        // at index 1 has the larger Y.
        Assert.True(bubbles[1].Object.LocalPosition.Y > bubbles[0].Object.LocalPosition.Y);
        Assert.Equal("recipient=21", "recipient=" + Assert.Single(ChatRequests(SocialChatManager.FETCH_MESSAGES))["recipient"]);

        // Typed but not sent: tapping the same partner again must keep the text, and moving on to
        // Bo must drop it.
        page.textinputBubble!.Text = "typed";
        Tap(page, "Ann");
        rig.RunFor(0.2);
        Assert.Equal("typed", page.textinputBubble.Text);
        Tap(page, "Bo");
        rig.RunFor(0.2);
        Assert.Equal(string.Empty, page.textinputBubble.Text);
        // The flag says whether the partner changed: true for the first tap on Ann, false for the
        // second, true for Bo.
        Assert.Equal([true, false, true], clicks);
        Assert.Empty(Shown(page));
    }

    // partner → the message area shows
    [Theory]
    [InlineData("Vrim", false)]
    [InlineData("Ann", true)]
    public void The_house_players_conversation_has_the_input_area_but_no_message_area(string partner, bool messageArea)
    {
        var page = OpenChat();

        Tap(page, partner);
        rig.RunFor(0.2);

        Assert.Equal((true, messageArea), (page.typeableArea!.ActiveSelf, page.chatArea!.ActiveSelf));
    }

    [Fact]
    public void The_club_entry_without_a_club_opens_the_clubs_tab_and_fetches_nothing()
    {
        // The constructor gives the player no club, so the page starts with the no-club object in
        // place of the club's avatar.
        var page = OpenChat();
        Assert.True(page.noClubObject!.ActiveSelf);
        Assert.False(page.clubAvatar!.Object.ActiveSelf);

        page.clubButton!.SimulateClick();
        rig.RunFor(0.5);

        Assert.Equal(SocialHubTab.CLUBS, rig.Hub!.activeTab);
        Assert.Empty(ChatRequests(SocialChatManager.FETCH_MESSAGES));
        // The jump from the chat page counts as one tab click, reported with the placement
        // "club_center".
        Assert.Equal(1, rig.Services.Analytics.Events.Count(e => e.Tag == FVSocialReporter.SOCIAL_CLICKED_TAB && e.Parameters.GetValueOrDefault("placement") == "club_center"));
    }

    [Fact]
    public void The_club_conversation_names_its_members_and_shows_a_former_members_message_and_sending_shows_the_new_list()
    {
        var me = rig.Social.Me;
        // The same object stands for the club's owner and for one of its members; the message from
        // sender 21 gets its name "Ann" from here.
        var ann = new SocialPlayer { social_player_id = 21, Name = "Ann" };
        me.SocialClubPlayerType = SocialClubPlayerType.CLUB_MEMBER;
        me.SocialClub = new SocialClub { club_id = 3, club_name = "Lucky", club_image_id = 5, club_owner = ann, club_members_list = [ann, me] };
        // Sender 55 is not in the members list, so that message is kept and named with
        // EX_CLUB_MEMBER.
        Conversation("club").AddRange([(31, 21, "Welcome!"), (30, 55, "I am off")]);
        var page = OpenChat();
        Assert.False(page.noClubObject!.ActiveSelf);
        Assert.Equal(ClubArt.PictureName(5), page.clubAvatar!.Sprite);

        page.clubButton!.SimulateClick();
        rig.RunFor(0.2);

        Assert.True(page.isClubPressed);
        Assert.True(page.clubSelectLayer!.IsOn);
        Assert.Equal(["Welcome!", "I am off"], Shown(page));
        Assert.Equal(["Ann", ChatMessage.EX_CLUB_MEMBER], page.playerTextScroller!.messagesList.Select(b => b.playerNameTextR!.Text));
        var fetch = Assert.Single(ChatRequests(SocialChatManager.FETCH_MESSAGES));
        // The club is addressed by the flag and its id; the recipient field is present but empty.
        Assert.Equal(("true", "3", string.Empty), (fetch["is_club_context"], fetch["club_id"], fetch["recipient"]));

        // An empty input sends nothing; a text goes under the loading layer and comes back on top.
        page.SendMessage();
        // SendMessage is called with the input still empty and must not reach the server.
        Assert.Empty(ChatRequests(SocialChatManager.SEND_MESSAGE));
        page.textinputBubble!.Text = "Spins at nine!";
        page.sendMessageButton!.SimulateClick();
        Assert.True(page.IsLoadingLayerShown);
        rig.RunFor(0.2);

        Assert.False(page.IsLoadingLayerShown);
        Assert.Equal("Spins at nine!", Assert.Single(ChatRequests(SocialChatManager.SEND_MESSAGE))["message"]);
        // The reply to a send holds the whole conversation, so the new message shows without a
        // further fetch.
        Assert.Equal(["Spins at nine!", "Welcome!", "I am off"], Shown(page));
        Assert.True(page.playerTextScroller.messagesList[0].IsLeftAlligned);
        // After a send the input is empty again and the instruction line is back in its normal
        // wording.
        Assert.Equal((string.Empty, true, FVSocialHubChatPage.INSTRUCTION_TEXT), (page.textinputBubble.Text, page.bubbleInstructions!.ActiveSelf, page.bubbleInstructionsText!.Text));
    }

    [Fact]
    public void The_shown_conversation_is_fetched_every_5_seconds_only_while_the_tab_shows_and_not_again_in_this_visit_once_hidden()
    {
        var page = OpenChat();
        Tap(page, "Ann");
        rig.RunFor(11.5);
        // One fetch comes with the tap and two from the poll, at about 5 and 10 seconds; the next
        // would fall due after the 11.5 seconds run here.
        Assert.Equal(3, ChatRequests(SocialChatManager.FETCH_MESSAGES).Count());

        rig.Hub!.giftsTabButton!.SimulateClick();
        rig.RunFor(0.2);
        rig.Hub.chatTabButton!.SimulateClick();
        rig.RunFor(0.2);
        // Leaving the tab drops the chosen conversation: on return there are no bubbles and no
        // input area until a partner is tapped.
        Assert.Empty(Shown(page));
        Assert.False(page.typeableArea!.ActiveSelf);
        Tap(page, "Ann");
        rig.RunFor(12);

        // The three earlier fetches plus one for the new tap. A running poll would have added two
        // more within the 12 seconds.
        Assert.Equal(4, ChatRequests(SocialChatManager.FETCH_MESSAGES).Count());
        Assert.False(page.specificMessagesPollRoutine!.IsRunning);
    }

    // what the next poll answers → the list rebuilt (the view back at the newest), the bubbles then shown
    [Theory]
    [InlineData("same", false, 6)]
    [InlineData("newer", true, 7)]
    [InlineData("empty", true, 0)]
    public void A_poll_rebuilds_the_list_only_for_a_newer_message_or_an_empty_reply(string reply, bool rebuilt, int shown)
    {
        // Builds ids 16 down to 11, newest first, with even numbers from Ann and odd ones from the
        // player.
        for (var i = 6; i >= 1; i--)
        {
            Conversation("21").Add((10 + i, i % 2 == 0 ? 21 : MeId, "Message " + Text(i)));
        }

        var page = OpenChat();
        Tap(page, "Ann");
        rig.RunFor(0.2);
        var list = page.playerTextScroller!;
        var area = list.scrollableArea!;
        // Six messages must be long enough to scroll, or the scroll position could not show a
        // rebuild later.
        Assert.True(area.Scroll.Y > 0f);
        // The view is moved off its opening position on purpose: a rebuild brings it back above 0,
        // while a skipped one leaves it at 0.
        area.Scroll = System.Numerics.Vector2.Zero;
        switch (reply)
        {
            case "newer":
                // Id 17 is above the newest shown id, 16, which is what makes the poll rebuild.
                Conversation("21").Insert(0, (17, 21, "Spin?"));
                break;
            case "empty":
                Conversation("21").Clear();
                break;
            default:
                break;
        }

        // Long enough for the poll at 5 seconds and too short for a second one, so there are two
        // fetches together with the one from the tap.
        rig.RunFor(5.2);

        Assert.Equal(2, ChatRequests(SocialChatManager.FETCH_MESSAGES).Count());
        Assert.Equal(shown, list.messagesList.Count);
        // After an empty reply there is nothing to scroll, so that case expects 0 although the
        // list was rebuilt.
        Assert.Equal(rebuilt && shown > 0, area.Scroll.Y > 0f);
        Assert.Equal(!rebuilt, list.messagesList.Count > 0 && area.Scroll.Y == 0f);
    }

    [Fact]
    public void An_empty_conversation_leaves_the_content_at_its_first_length_plus_40()
    {
        var page = OpenChat();
        Tap(page, "Ann");
        rig.RunFor(0.2);

        var list = page.playerTextScroller!;
        Assert.Empty(list.messagesList);
        // With no bubble to add to the height, the length is the starting length plus the fixed
        // extra.
        Assert.Equal(list.scrollableAreaInitialContentLength + FVSocialChatTextScroller.CONTENT_EXTRA, list.ContentLength);
    }

    // typed text → the input after it lets the keyboard go, the instruction line shown, its text and red
    [Theory]
    [InlineData("Spin & win (now)! 100% #1", "Spin & win (now)! 100% #1", false, FVSocialHubChatPage.INSTRUCTION_TEXT, false)]
    [InlineData("you darn cheat", "you **** cheat", false, FVSocialHubChatPage.INSTRUCTION_TEXT, false)]
    [InlineData("a <b>bold</b> move", "", true, FVSocialHubChatPage.INVALID_MESSAGE_TEXT, true)]
    [InlineData("Café tonight", "", true, FVSocialHubChatPage.INVALID_MESSAGE_TEXT, true)]
    [InlineData("snake_case", "", true, FVSocialHubChatPage.INVALID_MESSAGE_TEXT, true)]
    public void A_typed_text_is_censored_when_the_input_lets_go_and_one_the_server_refuses_is_emptied_as_invalid(string typed, string kept, bool instructions, string line, bool red)
    {
        var censor = new Censor();
        // Only "darn" is on the word list, so one case is censored, with one star for each of its
        // four letters, and is still sent.
        censor.SetLists(["darn"], []);
        using var filter = GameServices.Scope().Install(Censor.Slot, censor);
        var page = OpenChat();
        Tap(page, "Ann");
        rig.RunFor(0.2);
        var input = page.textinputBubble!;

        input.Select();
        rig.RunFor(0.1);
        // Selecting the input hides the instruction line; it comes back on release if the input is
        // then empty.
        Assert.False(page.bubbleInstructions!.ActiveSelf);
        input.Text = typed;
        // The check happens on release. A refused text is emptied here, while a censored one stays
        // with its stars.
        input.Deselect();
        rig.RunFor(0.1);

        // The line's text is checked even where the line is hidden: an accepted text must leave it
        // at the normal instruction.
        Assert.Equal((kept, instructions, line), (input.Text, page.bubbleInstructions.ActiveSelf, page.bubbleInstructionsText!.Text));
        Assert.Equal(red ? Color.Red : Color.Black, page.bubbleInstructionsText.Color);

        // What is left goes out as it shows.
        page.SendMessage();
        rig.RunFor(0.2);
        // An emptied input sends nothing; otherwise the server gets the text exactly as it was
        // left in the input, stars included.
        Assert.Equal(kept.Length == 0 ? [] : [kept], ChatRequests(SocialChatManager.SEND_MESSAGE).Select(f => f["message"]));
    }

    [Fact]
    public void The_input_holds_at_most_the_servers_200_characters_and_a_text_sent_while_typing_is_checked_first()
    {
        var page = OpenChat();
        Tap(page, "Ann");
        rig.RunFor(0.2);
        var input = page.textinputBubble!;
        input.Select();
        rig.RunFor(0.1);

        // The characters go in through the host's keyboard input, so the cap is tested as it works
        // on typing: 250 typed, MAX_MESSAGE_LENGTH kept.
        rig.Services.Host.Input.Type(new string('a', 250));
        rig.RunFor(0.1);
        Assert.Equal(FVSocialHubChatPage.MAX_MESSAGE_LENGTH, input.Text.Length);

        // The input is still selected, so the check on release has not run yet. The send button
        // must bring it about before anything goes out.
        input.Text = "<3";
        page.sendMessageButton!.SimulateClick();
        rig.RunFor(0.2);
        Assert.Empty(ChatRequests(SocialChatManager.SEND_MESSAGE));
        Assert.Equal(FVSocialHubChatPage.INVALID_MESSAGE_TEXT, page.bubbleInstructionsText!.Text);
    }

    [Fact]
    public void The_chat_badge_shows_the_latest_unread_count_after_each_poll_only_while_another_tab_is_shown()
    {
        unread = [(21, 2)];
        var hub = rig.Open();
        chat.GetSocialFriendsWithUnreadMessages();
        rig.RunFor(3);
        var badge = hub.chatAlertIndicator!;
        // The label is looked up anew at each call, so the count read is the one shown at that
        // moment.
        string Count() => badge.GetInChildren<TextLabel>()!.Text;
        Assert.Equal((true, "2"), (badge.ActiveSelf, Count()));

        unread = [(21, 2), (22, 1)];
        chat.GetSocialFriendsWithUnreadMessages();
        rig.RunFor(1);
        // The badge adds up the counts, 2 + 1 = 3; the number of senders would have been 2.
        Assert.Equal((true, "3"), (badge.ActiveSelf, Count()));

        hub.chatTabButton!.SimulateClick();
        rig.RunFor(0.2);
        Assert.False(badge.ActiveSelf);
        // This new count arrives while the chat tab is open, so the badge must stay hidden in
        // spite of the unread messages.
        unread = [(21, 4)];
        chat.GetSocialFriendsWithUnreadMessages();
        rig.RunFor(1);
        Assert.False(badge.ActiveSelf);

        hub.giftsTabButton!.SimulateClick();
        chat.GetSocialFriendsWithUnreadMessages();
        rig.RunFor(1);
        // Once another tab is open, a poll brings the badge back with the latest count, 4, and not
        // the 3 shown before.
        Assert.Equal((true, "4"), (badge.ActiveSelf, Count()));
    }
}
