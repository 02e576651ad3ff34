/*
 * Drives the player card, profile editor, avatar picker and scrolling name as live scene objects,
 * then reads back widget state, server requests and analytics events. Nearly every test builds its
 * own SocialServiceRig, prepares rig.Social.Me or the server's Holds, and gets a screen from Card,
 * Editor or Picker, which bind the player through Bind and instantiate a registered template. A
 * card also needs Construct before its buttons are pressed. Requests and timed effects are checked
 * after RunFrames has advanced the host, while the scrolling test needs no service and runs on a
 * bare HeadlessHost.
 */
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The built-in card, editor, picker and scrolling name over the social player service and its scripted server.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerCardFlowTests
{
    // the own profile's reply held back, seconds waited → cover, time-out notice, the edit button, the error logged
    [Theory]
    [InlineData(false, 1.0, false, false, true, false)]
    [InlineData(true, 44.0, true, false, false, false)]
    [InlineData(true, 46.0, true, true, false, true)]
    public void The_own_card_reloads_the_profile_under_its_cover_for_at_most_45_seconds(bool held, double seconds, bool cover, bool timedOut, bool edit, bool logged)
    {
        using var rig = new SocialServiceRig();
        // The filter matches both the path and the action, so other calls to the same URL still
        // get their replies. With held false it matches nothing and the profile arrives normally.
        rig.Server.Holds = (path, fields) => held && path == SocialPlayerManager.PLAYER_DATA_URL && fields.GetValueOrDefault("action") == SocialPlayerManager.GET_PLAYER_INFO;
        var card = Card(rig);

        card.Construct(rig.Social.Me, PlayerCardTab.PROFILE);
        // Seconds become frames at 60 per second: 44 s is 2640 frames and 46 s is 2760, one second
        // either side of the limit at frame 2700.
        rig.Host.RunFrames((int)Math.Ceiling(seconds * 60));

        // The cover stays up after the time-out as well, with the notice shown as an extra layer.
        // The edit button appears only in the row where the reply arrived.
        Assert.Equal((cover, timedOut, edit, logged), (card.BG_Loading!.ActiveSelf, card.timeoutReachedLayer!.ActiveSelf, card.edit_button!.Object.ActiveSelf, rig.Logged(PlayerCardScreen.TIMEOUT_ERROR)));
        Assert.Equal(!timedOut, card.isWithinTimeoutPeriod);
    }

    // relation, tab pressed → the placement reported ("" nothing: the page already shows)
    [Theory]
    [InlineData(SocialPlayerType.PLAYER_FRIEND, PlayerCardTab.STATISTICS, "friend_statistic")]
    [InlineData(SocialPlayerType.PLAYER_NON_FRIEND, PlayerCardTab.STATISTICS, "non_friend_statistic")]
    [InlineData(SocialPlayerType.PLAYER_FRIEND, PlayerCardTab.PROFILE, "")]
    public void A_tab_press_reports_the_viewed_players_placement_unless_its_page_shows(SocialPlayerType type, PlayerCardTab pressed, string placement)
    {
        using var rig = new SocialServiceRig();
        var card = Card(rig);
        // The card opens on the profile page, which is why the PROFILE row presses the tab that
        // already shows and expects no event.
        card.Construct(new SocialPlayer { Name = "Kim", SocialPlayerType = type, Unique_device_id = "kim-1" }, PlayerCardTab.PROFILE);

        (pressed == PlayerCardTab.PROFILE ? card.Profile_button! : card.Statistics_button!).SimulateClick();

        var reported = rig.Analytics.Events.Where(e => e.Tag == FVSocialReporter.SOCIAL_CLICKED_TAB).Select(e => e.Parameters["placement"]);
        // An empty placement stands for an empty event list; otherwise exactly one event must
        // match, so a duplicate report fails too.
        Assert.Equal(placement == string.Empty ? [] : [placement], reported);
        Assert.Equal(pressed == PlayerCardTab.STATISTICS, card.statistics_obj!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_card_forgets_the_player_it_showed()
    {
        using var rig = new SocialServiceRig();
        var friend = new SocialPlayer { Name = "Kim", SocialPlayerType = SocialPlayerType.PLAYER_FRIEND, Unique_device_id = "kim-1" };
        var card = Card(rig);
        var closed = 0;
        card.onCloseScreen += () => closed++;

        card.Construct(friend, PlayerCardTab.PROFILE);
        // The service must hold the very instance passed to Construct, not an equal copy. This
        // also proves there is something to forget before the null check below.
        Assert.Same(friend, rig.Social.CurrentPlayerCardOpen);
        card.close_button!.SimulateClick();
        // One second of frames gives the closing time to finish before the callback count and the
        // cleared player are checked.
        rig.Host.RunFrames(60);

        Assert.Null(rig.Social.CurrentPlayerCardOpen);
        Assert.Equal(1, closed);
    }

    // relation, button pressed (top or bottom) → the server call and the button's sprite afterwards (pressed twice: one call)
    [Theory]
    [InlineData(SocialPlayerType.PLAYER_FRIEND, true, SocialPlayerManager.GIFTS_URL, SocialPlayerManager.SEND_GIFTS, PlayerCardRules.GIFT_PRESSED)]
    [InlineData(SocialPlayerType.PLAYER_FRIEND, false, SocialPlayerManager.FRIENDS_URL, SocialPlayerManager.REMOVE_FRIENDSHIP, PlayerCardRules.UNFRIEND_PRESSED)]
    [InlineData(SocialPlayerType.PLAYER_NON_FRIEND, false, SocialPlayerManager.FRIENDS_URL, SocialPlayerManager.ADD_FRIEND_REQUEST, PlayerCardRules.ADD_FRIEND_PRESSED)]
    [InlineData(SocialPlayerType.PLAYER_I_SENT_REQUEST, false, SocialPlayerManager.FRIENDS_URL, SocialPlayerManager.REMOVE_FRIENDSHIP, PlayerCardRules.CANCEL_REQUEST)]
    public void An_action_button_sends_its_request_once_and_turns_inactive(SocialPlayerType type, bool top, string path, string action, string spriteAfter)
    {
        using var rig = new SocialServiceRig();
        // can_send_gift makes the gift button active, and 3 friends is below the 100 at which
        // PlayerCardRules.Layout stops offering the add button. Without these values some rows
        // would have no active button to press.
        var other = new SocialPlayer { Name = "Kim", SocialPlayerType = type, Unique_device_id = "kim-1", can_send_gift = true, Friends_amount = 3 };
        var card = Card(rig);
        card.Construct(other, PlayerCardTab.PROFILE);
        var button = top ? card.topBtn! : card.bottomBtn!;

        button.SimulateClick();
        // No frame runs between the two clicks, so the second cannot rely on a server reply having
        // disabled the button; the first click itself must block it.
        button.SimulateClick();
        rig.Host.RunFrames(5);

        Assert.Single(rig.Server.Actions(path), action);
        // The pressed sprite sits on a SpriteView among the button's children, and the button must
        // also refuse input.
        Assert.Equal((spriteAfter, false), (button.Object.GetInChildren<SpriteView>()!.Sprite, button.Enabled));
    }

    // typed status, name, home town, age → sent, and the error shown when refused
    [Theory]
    [InlineData("", "", "", "", true, null)]
    [InlineData("Hello, all!", "Sam Ray", "New York", "34", true, null)]
    [InlineData("", "", "", "12", false, PlayerCardEditRules.AGE_PLACEHOLDER)]
    [InlineData("", "", "", "7", false, PlayerCardEditRules.AGE_PLACEHOLDER)]
    [InlineData("time: now", "", "", "", false, PlayerCardEditRules.INVALID_STATUS)]
    [InlineData("", "Sam, Jo", "", "", false, PlayerCardEditRules.INVALID_NAME)]
    [InlineData("", "", "Area 51", "", false, PlayerCardEditRules.INVALID_HOMETOWN)]
    public void Saving_sends_the_profile_only_when_every_typed_text_passes(string status, string name, string town, string age, bool sent, string? error)
    {
        using var rig = new SocialServiceRig();
        (rig.Social.Me.Name, rig.Social.Me.Hometown, rig.Social.Me.Description, rig.Social.Me.Age, rig.Social.Me.Gender) = ("Old Name", "Oslo", "Hi there", 0, "Female");
        // The stored profile is filled in before the editor opens, so that fields left empty have
        // known old values to fall back on.
        var editor = Editor(rig);
        editor.textinputBubble!.SetText(status);
        editor.textinputName!.SetText(name);
        editor.textinputHometown!.SetText(town);
        editor.textinputAge!.SetText(age);

        // Save reports its verdict at once through its return value, but the request is looked for
        // a few frames later.
        var saved = editor.Save();
        rig.Host.RunFrames(5);

        // Bind has already caused a profile fetch, so requests are filtered by action before they
        // are counted.
        var edits = rig.Server.Requests.Where(r => r.Fields.GetValueOrDefault("action") == SocialPlayerManager.EDIT_PERSONAL_INFO).ToList();
        Assert.Equal((sent, sent ? 1 : 0), (saved, edits.Count));
        if (sent)
        {
            var fields = edits[0].Fields;
            // An empty input keeps the stored value instead of clearing it: with nothing typed,
            // "Old Name", "Oslo" and "Hi there" are sent again. Age goes out as text, so the
            // stored 0 becomes "0", although a typed age under 13 is refused. Gender has no input
            // here and is passed through unchanged.
            Assert.Equal(
                (name.Length > 0 ? name : "Old Name", town.Length > 0 ? town : "Oslo", status.Length > 0 ? status : "Hi there", age.Length > 0 ? age : "0", "Female"),
                (fields["name"], fields["hometown"], fields["description"], fields["age"], fields["gender"]));
        }
        else
        {
            var shown = new[] { editor.bubbleInstructionsText!, editor.nameInstructionsText!, editor.hometownInstructionsText!, editor.ageInstructionsText! }.Where(l => l.Text == error).ToList();
            // Exactly one of the four instruction labels may carry the error, so a message that
            // spills over to a second field fails the test.
            Assert.Single(shown);
            Assert.True(editor.IsShaking);
            // Saving again with the same text, while the shake is still on, is refused as well.
            Assert.False(editor.Save());
        }
    }

    /// <summary>
    /// UpdateProfilePic writes the choice straight into rig.Social.Me, before any save. The editor
    /// therefore has to remember the picture it opened with, both to restore it on closing and to
    /// notice that the final choice changes nothing.
    /// </summary>
    [Fact]
    public void Picking_the_first_avatar_again_sends_nothing_and_closing_puts_the_picture_back()
    {
        using var rig = new SocialServiceRig();
        rig.Social.Me.Profile_pic_id = 4;
        var closing = Editor(rig);
        closing.UpdateProfilePic(9);
        Assert.Equal((9, true), (rig.Social.Me.Profile_pic_id, closing.isPicUpdate));
        // Nullable, so that a callback that was not raised (null) differs from one raised with
        // false.
        bool? redrawPicture = null;
        closing.onUpdateFields += pic => redrawPicture = pic;

        closing.CloseWithoutSaving();
        Assert.Equal((4, true), (rig.Social.Me.Profile_pic_id, redrawPicture));

        // The second editor on the same rig opens with picture 4, which the first one has just put
        // back.
        var back = Editor(rig);
        // The flag is true on a freshly opened editor, so it can't be read as proof of an edit;
        // Save is what settles it to false here.
        Assert.True(back.isInputChanged);
        back.UpdateProfilePic(4);
        back.Save();
        rig.Host.RunFrames(5);

        Assert.False(back.isInputChanged);
        Assert.DoesNotContain(SocialPlayerManager.EDIT_PERSONAL_INFO, rig.Server.Actions(SocialPlayerManager.PLAYER_DATA_URL));
    }

    [Fact]
    public void A_typed_text_is_censored_when_its_input_lets_the_keyboard_go()
    {
        using var rig = new SocialServiceRig();
        var censor = new Censor();
        censor.SetLists(["darn"], []);
        // The censor is installed through GameServices for the length of this test. Being declared
        // after the rig, the scope is disposed before it.
        using var filter = GameServices.Scope().Install(Censor.Slot, censor);
        var editor = Editor(rig);
        editor.textinputBubble!.Select();
        editor.textinputBubble.SetText("darn reels");
        // While the input is still selected, frames pass without touching the text; the raised
        // flag records that a check is due.
        rig.Host.RunFrames(2);
        Assert.Equal(("darn reels", true), (editor.textinputBubble.Text, editor.shouldValidateProfanity));

        // Losing the selection triggers the check: "darn" becomes four asterisks, the rest of the
        // text stays, and the flag drops so the check is not pending any more.
        editor.textinputBubble.Deselect();
        rig.Host.RunFrames(2);

        Assert.Equal(("**** reels", false), (editor.textinputBubble.Text, editor.shouldValidateProfanity));
    }

    [Fact]
    public void The_portrait_zooms_in_and_back()
    {
        using var rig = new SocialServiceRig();
        var card = Card(rig);
        card.Construct(new SocialPlayer { Name = "Kim", SocialPlayerType = SocialPlayerType.PLAYER_FRIEND }, PlayerCardTab.PROFILE);
        // The resting scale is read from the instance, so the test holds whatever scale the
        // template gives it.
        var rest = card.AvatarTweenContainer!.LocalScale;

        card.avatar_button!.SimulateClick();
        // No frames run after the click, so the zoom state and scale must be in place as soon as
        // the handler returns.
        Assert.Equal((true, true, false), (card.IsZoomed, card.avatarZoomContainer!.ActiveSelf, card.AvatarNameContainer!.ActiveSelf));
        Assert.Equal(rest * PlayerCardScreen.ZoomScale, card.AvatarTweenContainer.LocalScale);

        card.avatar_zoom_close_btn!.SimulateClick();
        Assert.Equal((false, false, true, rest), (card.IsZoomed, card.avatarZoomContainer.ActiveSelf, card.AvatarNameContainer.ActiveSelf, card.AvatarTweenContainer.LocalScale));
    }

    [Fact]
    public void The_picker_lays_24_avatars_in_8_columns_and_takes_the_photo_only_once_it_arrives()
    {
        using var rig = new SocialServiceRig();
        rig.Social.Me.Profile_pic_id = 5;
        var picker = Picker(rig);
        // Avatar id 0 is a valid choice, so null is needed to mean that nothing was reported.
        int? chosen = null;
        picker.onAvatarSelected += id => chosen = id;

        Assert.Equal(1440f, picker.scrollableArea!.ContentSize.X);
        // 24 avatars in columns of three make 8 distinct x positions, and 8 columns of 180 give
        // the content width of 1440.
        Assert.Equal(24, picker.AvatarsInScroller.Count);
        Assert.Equal(8, picker.AvatarsInScroller.Select(a => a.Object.LocalPosition.X).Distinct().Count());
        Assert.Equal(1440f, picker.scrollableArea!.ContentSize.X);
        Assert.Equal(5, picker.currentAvatar!.SpriteId);

        picker.AvatarsInScroller[0].Press();
        // Pressing slot 0 before the photo has arrived leaves avatar 5 selected. The slot index
        // equals the sprite id here, which is why slot 5 is the one checked.
        Assert.Equal((5, true, false), (picker.currentAvatar.SpriteId, picker.AvatarsInScroller[5].IsSelected, picker.AvatarsInScroller[0].IsSelected));

        // The arriving photo completes the earlier press without a second one, and saving then
        // reports id 0.
        picker.OnFbPicReceived();
        picker.OnSaveButtonClicked();

        Assert.Equal((0, 0), (picker.currentAvatar.SpriteId, chosen));
    }

    [Fact]
    public void A_name_exactly_one_less_than_the_mask_stays_still_and_a_shorter_name_stops_the_motion()
    {
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        var holder = new SceneObject("Name");
        var mask = new SceneObject("Mask", holder);
        var text = new SceneObject("Text", mask).Add(new TextLabel { Text = "Alexandra Montgomery", FontSize = 40f, RichText = false });
        holder.Add(new ScrollingText { text = text, mask = mask, startPos = new System.Numerics.Vector3(0f, 2f, 0f) });
        var scroller = host.Engine.Instantiate(holder).Get<ScrollingText>()!;
        // The label comes from the instantiated scroller, because that is the object the host
        // runs.
        var label = scroller.text!;
        host.RunFrames(2);
        // The width is measured after two frames and the masks are derived from it, so the test
        // does not depend on font metrics.
        var width = label.FirstLineWidth;
        scroller.MaskWidth = width + 1f;

        scroller.UpdateScrollText();
        host.RunFrames(120);
        Assert.Equal((false, 0f), (scroller.IsScrolling, label.Object.LocalPosition.X));

        scroller.MaskWidth = width / 2f;
        scroller.UpdateScrollText();
        host.RunFrames(210);
        Assert.True(scroller.IsScrolling);
        Assert.NotEqual(0f, label.Object.LocalPosition.X);

        // The mask keeps half the width of the long name, which easily holds two letters. The
        // label must drop the offset it had gained and return to x 0 and to the y of 2 given by
        // startPos.
        label.Text = "Al";
        scroller.UpdateScrollText();
        host.RunFrames(60);
        Assert.Equal((false, 0f, 2f), (scroller.IsScrolling, label.Object.LocalPosition.X, label.Object.LocalPosition.Y));
    }

    // Binds the player, so the service sends, and lets its first profile fetch go out.
    private static void Bind(SocialServiceRig rig)
    {
        // A test may open several screens on one rig; the guard keeps the later ones from binding
        // again and waiting for another fetch.
        if (rig.Social.Player == null)
        {
            rig.Social.Player = rig.Player;
            rig.RunUntilRequests(1);
        }
    }

    /// <summary>
    /// Returns the card without a player; the caller must call Construct. Templates have to be
    /// registered before the lookup, since the result is used without a null check.
    /// </summary>
    private static PlayerCardScreen Card(SocialServiceRig rig)
    {
        Bind(rig);
        SocialTemplates.Register(rig.Host.Engine);
        var template = rig.Host.Engine.Templates.Get(PlayerCardScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
        return rig.Host.Engine.Instantiate(template).Get<PlayerCardScreen>()!;
    }

    /// <summary>
    /// The editor needs no Construct and works on rig.Social.Me, so set its fields before calling
    /// this. A second call on one rig registers the templates again, which Register has to
    /// tolerate.
    /// </summary>
    private static PlayerCardEditScreen Editor(SocialServiceRig rig)
    {
        Bind(rig);
        SocialTemplates.Register(rig.Host.Engine);
        var template = rig.Host.Engine.Templates.Get(PlayerCardEditScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
        return rig.Host.Engine.Instantiate(template).Get<PlayerCardEditScreen>()!;
    }

    /// <summary>
    /// Set Profile_pic_id on rig.Social.Me first, because the picker marks the current avatar from
    /// it when it opens.
    /// </summary>
    private static ChooseYourAvatarScreen Picker(SocialServiceRig rig)
    {
        Bind(rig);
        SocialTemplates.Register(rig.Host.Engine);
        var template = rig.Host.Engine.Templates.Get(ChooseYourAvatarScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
        return rig.Host.Engine.Instantiate(template).Get<ChooseYourAvatarScreen>()!;
    }
}
