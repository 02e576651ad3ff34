/*
 * Plays the create, edit and popup flows from typing to the server's answer and checks what the
 * player, the server and the analytics each end up with. Open shows the real screen through the
 * club manager and collects each amount it tells in one shared list, while Filled also types a
 * valid name and motto. Answer scripts the server and has to be called before the press that sends
 * a request. The opening flow then runs from the save button over CHECK_OPEN to a cost popup, and
 * from its green button over OPEN to an optional reward popup.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The built-in create and edit club screen and club popups over a scripted clubs server: the club text
/// rule, the capped inputs, the check's three statuses with their popups, the price told once per opening
/// (and nothing on cancel), edit mode's placeholders and changes, and the popups' bodies and single presses.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class EditClubScreenTests : IDisposable
{
    /// <summary>
    /// These two must agree with the strings "1200" and "300" given to the club manager in the
    /// constructor, because the expected amounts and balances are worked out from them.
    /// </summary>
    private const long Price = 1_200;
    private const long Reward = 300;
    private readonly SocialServiceRig rig = new();
    private readonly GameServicesScope scope;
    private readonly List<long> amounts = [];

    public EditClubScreenTests()
    {
        // Messages are swallowed here; these tests read the screen's own notices and popups.
        Clubs = new SocialClubManager { ShowClubMessage = (_, _, _) => { } };
        SocialTemplates.Register(rig.Host.Engine);
        scope = GameServices.Scope().Install(SocialClubManager.Slot, Clubs).Install(PrefabLoader.Slot, new Loader(rig.Host.Engine)).Install(ScreenManager.Slot, new ScreenManager());
        Clubs.UpdateClubDataFromJson(new JsonObject { ["max_club_members"] = "50", ["open_club_price"] = "1200", ["first_open_club_reward"] = "300" });
        rig.Social.Player = rig.Player;
        rig.RunUntilRequests(1);
        rig.Social.Me.social_player_id = 7;
        rig.Social.Me.Name = "Me";
        // Enough for one opening: 5,000 less the price leaves 3,800. The test of the price limit
        // sets its own balance.
        rig.Player.setBalance(5_000);
    }

    private SocialClubManager Clubs { get; }

    public void Dispose()
    {
        scope.Dispose();
        rig.Dispose();
    }

    // the text → whether it may be a club's name or motto
    [Theory]
    [InlineData("A", false)]
    [InlineData("", false)]
    [InlineData("Ab", true)]
    [InlineData("42", true)]
    [InlineData("Lucky 7s", true)]
    [InlineData("We spin! Win? Yes: @ night, #1 & 100% fun's-on.", true)]
    [InlineData("Tab\there", true)]
    [InlineData("snake_case", false)]
    [InlineData("Café", false)]
    [InlineData("Клуб", false)]
    [InlineData("Win $$", false)]
    [InlineData("<b>Hi</b>", false)]
    [InlineData("emoji 😀", false)]
    public void Club_names_and_mottos_keep_to_ascii_letters_digits_spaces_and_eleven_marks(string text, bool valid) =>
        Assert.Equal(valid, EditClubScreen.IsValidClubText(text));

    /// <summary>
    /// Texts over the limit are cut, not refused: 25 letters become 20 and 70 become 60. RichText
    /// is off on the placeholders as well, because edit mode puts the club's own texts there.
    /// </summary>
    [Fact]
    public void The_inputs_hold_the_servers_lengths_and_show_typed_and_club_texts_plain()
    {
        var screen = Open(create: true);
        screen.textinputClubName!.Text = new string('n', 25);
        screen.textinputClubMoto!.Text = new string('m', 70);

        Assert.Equal((20, 60), (screen.textinputClubName.Text.Length, screen.textinputClubMoto.Text.Length));
        Assert.Equal((false, false, false, false), (screen.textinputClubName.Label!.RichText, screen.textinputClubMoto.Label!.RichText, screen.ClubNameInstructionsText!.RichText, screen.ClubMotoInstructionsText!.RichText));
        Assert.Equal((EditClubScreen.CREATE_SPRITE, "1,200 coins"), (screen.save_btn_sprite!.Sprite, screen.save_btn_text!.Text));
        Assert.Equal(ClubArt.PICTURES, screen.clubAvatars.Count);
        Assert.Equal([ClubArt.PictureName(0), ClubArt.PictureName(11)], new[] { screen.clubAvatars[0], screen.clubAvatars[11] }.Select(a => a.pic!.Sprite));
        Assert.Same(screen.clubAvatars[0], screen.currentClubAvatar);
        Assert.Equal([true, false, false], screen.clubAvatars.Take(3).Select(a => a.selected!.ActiveSelf));
        // Pictures stand three to a row, 125 apart, so the fourth starts the second row at (0,
        // -125).
        Assert.Equal([(0f, 0f), (125f, 0f), (250f, 0f), (0f, -125f)], screen.clubAvatars.Take(4).Select(a => (a.Object.LocalPosition.X, a.Object.LocalPosition.Y)));
    }

    // balance → the save button enabled, the notice shown, the blocked reports
    [Theory]
    [InlineData(1_199L, false, true, 1)]
    [InlineData(1_200L, true, false, 0)]
    public void Creating_without_the_price_disables_save_and_reports_it_once(long balance, bool enabled, bool notice, int reports)
    {
        // The balance is set before the screen opens. A balance equal to the price is enough, so
        // 1,199 blocks and 1,200 does not.
        rig.Player.setBalance(balance);
        var screen = Open(create: true);
        rig.Host.RunFrames(5);

        Assert.Equal((enabled, notice), (screen.save_btn!.Enabled, screen.NotEnoughCoins!.ActiveSelf));
        // Counted after several frames, so a report repeated on each frame would give more than
        // one.
        Assert.Equal(reports, rig.Analytics.Events.Count(e => e.Tag == FVSocialReporter.CLUB_CREATE_CHECK_BLOCKED && e.Parameters["type"] == SocialReport.NotEnoughCoins));
    }

    // name, motto → whether the check goes out and what the name line reads after the press
    [Theory]
    [InlineData("Lucky Sevens", "We spin", true, "Enter your club's name")]
    [InlineData("L", "We spin", false, EditClubScreen.INVALID_CLUB_NAME_INSTRUCTION)]
    [InlineData("Lucky_Sevens", "We spin", false, EditClubScreen.INVALID_CLUB_NAME_INSTRUCTION)]
    [InlineData("Lucky Sevens", "Wé spin", false, "Enter your club's name")]
    [InlineData("", "We spin", false, "Enter your club's name")]
    public void Create_mode_sends_the_check_only_for_valid_inputs(string name, string moto, bool sent, string nameLine)
    {
        // With a null status the scripted server has no answer for the check, so the test looks
        // only at whether the request leaves the screen.
        Answer(null);
        var screen = Open(create: true);
        // "L" fails because a club text needs at least two characters, and "Lucky_Sevens" because
        // of the underscore. An empty name also stops the check but keeps the usual prompt, and a
        // bad motto leaves the name line alone.
        Type(screen.textinputClubName!, name);
        Type(screen.textinputClubMoto!, moto);
        var before = rig.Server.Requests.Count;

        screen.save_btn!.SimulateClick();
        rig.Host.RunFrames(20);

        Assert.Equal(sent, rig.Server.Actions(SocialClubManager.CLUBS_URL).Contains("CHECK_OPEN"));
        Assert.Equal(sent ? 1 : 0, rig.Server.Requests.Count - before);
        Assert.Equal(nameLine, screen.ClubNameInstructionsText!.Text);
        Assert.Empty(amounts);
    }

    // the check's status → the popup opened, the taken notice, the blocked report's type
    [Theory]
    [InlineData(EditClubScreen.CHECK_SUCCESS, SocialClubManager.CLUB_GENERIC_POPUP, false, null)]
    [InlineData(EditClubScreen.CHECK_24_HOURS, SocialClubManager.CLUB_GENERIC_POPUP, false, SocialReport._24H)]
    [InlineData(EditClubScreen.CHECK_NAME_TAKEN, null, true, SocialReport.NameTaken)]
    [InlineData("something else", null, false, null)]
    public void The_checks_status_opens_its_popup_or_marks_the_name(string status, string? popup, bool taken, string? blocked)
    {
        Answer(status);
        var screen = Filled(create: true);

        screen.save_btn!.SimulateClick();
        rig.Host.RunFrames(20);

        // The expected popup's name is used only for being null or not; which kind of popup it is
        // gets checked in the opening test.
        Assert.Equal(popup != null, Clubs.IsSocialClubGenericPopupOpen);
        Assert.Equal(taken, screen.NameAlreadyTaken!.ActiveSelf);
        if (taken)
        {
            // A taken name is removed from the input, so the instruction line beneath it becomes
            // visible and can ask for another one.
            Assert.Equal((EditClubScreen.INVALID_CLUB_NAME_INSTRUCTION, string.Empty, true), (screen.ClubNameInstructionsText!.Text, screen.textinputClubName!.Text, screen.ClubNameInstructions!.ActiveSelf));
        }

        // SingleOrDefault gives null when nothing was reported and throws on two reports, so this
        // line checks the type and the number at once.
        Assert.Equal(blocked, rig.Analytics.Events.Where(e => e.Tag == FVSocialReporter.CLUB_CREATE_CHECK_BLOCKED).Select(e => e.Parameters["type"]).SingleOrDefault());
        // Save stays off after a successful check, while the cost popup is open. After the other
        // answers it is on again, so the player can retry.
        Assert.Equal(status == EditClubScreen.CHECK_SUCCESS, !screen.save_btn.Enabled);
        Assert.Empty(amounts);
    }

    // first-opening mark → the amounts told, the balance after (the server's reply took the price and paid the reward)
    [Theory]
    [InlineData("1", new long[] { Price, 0 }, 5_000 - Price + Reward)]
    [InlineData("0", new long[] { Price }, 5_000 - Price)]
    public void An_opening_tells_the_price_once_and_the_reward_popup_only_shows_the_reward(string first, long[] told, long balance)
    {
        var rewards = new List<long>();
        Answer(EditClubScreen.CHECK_SUCCESS, first);
        var screen = Filled(create: true);
        // The handler calls the done callback straight away, as a listener without an animation
        // would; the callback may be null.
        screen.FirstClubOpenReward += (reward, onDone) =>
        {
            rewards.Add(reward);
            onDone?.Invoke();
        };

        screen.save_btn!.SimulateClick();
        rig.Host.RunFrames(20);
        var cost = (SocialClubGenericPopup)Clubs.GenericPopupScreenScript!;
        Assert.Equal(SocialClubGenericPopupType.OPEN_CLUB_COST, cost.m_type);
        cost.green_button!.SimulateClick();
        // The second press must not buy a second club; the single OPEN request below confirms it.
        cost.green_button.SimulateClick();
        rig.Host.RunFrames(20);
        if (first == "1")
        {
            var gift = (SocialClubGenericPopup)Clubs.GenericPopupScreenScript!;
            Assert.Equal((SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD, "300"), (gift.m_type, gift.text!.Text));
            // The reward is already in the balance while its popup is open: 5,000 - 1,200 + 300 =
            // 4,100. Pressing the green button adds nothing more, as the same check after closing
            // shows.
            Assert.Equal(balance, rig.Player.getBalance());
            gift.green_button!.SimulateClick();
            rig.Host.RunFrames(20);
        }

        // The price is told once. After a first opening a zero follows it, so whoever adds up the
        // amounts does not charge twice.
        Assert.Equal(told, amounts);
        Assert.Equal(first == "1" ? [Reward] : [], rewards);
        Assert.Equal(balance, rig.Player.getBalance());
        Assert.Single(rig.Server.Actions(SocialClubManager.CLUBS_URL), a => a == "OPEN");
        Assert.False(Clubs.IsEditClubScreenScreenOpen);
        Assert.False(Clubs.IsSocialClubGenericPopupOpen);
        Assert.Equal(SocialClubPlayerType.CLUB_OWNER, rig.Social.Me.SocialClubPlayerType);
    }

    [Fact]
    public void Cancelling_the_price_or_leaving_after_the_24_hour_refusal_charges_nothing()
    {
        // Both ways of leaving run on one instance, so the amounts are cleared and the server
        // rescripted for each round. The cost popup is left by its red button; the 24-hour popup
        // hides that one and is left by the green.
        foreach (var status in new[] { EditClubScreen.CHECK_SUCCESS, EditClubScreen.CHECK_24_HOURS })
        {
            amounts.Clear();
            Answer(status);
            var screen = Filled(create: true);
            screen.save_btn!.SimulateClick();
            rig.Host.RunFrames(20);
            var popup = (SocialClubGenericPopup)Clubs.GenericPopupScreenScript!;

            (status == EditClubScreen.CHECK_SUCCESS ? popup.red_button! : popup.green_button!).SimulateClick();
            rig.Host.RunFrames(30);

            // Leaving without a purchase still tells one amount, zero, which a listener can read
            // as nothing taken.
            Assert.Equal([0L], amounts);
            Assert.Equal(5_000, rig.Player.getBalance());
            Assert.DoesNotContain("OPEN", rig.Server.Actions(SocialClubManager.CLUBS_URL));
            Assert.False(Clubs.IsEditClubScreenScreenOpen);
        }
    }

    [Fact]
    public void Edit_mode_shows_the_club_in_the_placeholders_and_saves_only_a_change()
    {
        OwnClub();
        Answer(EditClubScreen.CHECK_SUCCESS);
        var screen = Open(create: false);
        Assert.Equal(("Lucky Sevens", "We spin", EditClubScreen.SAVE_SPRITE, false), (screen.ClubNameInstructionsText!.Text, screen.ClubMotoInstructionsText!.Text, screen.save_btn_sprite!.Sprite, screen.save_btn_text!.Object.ActiveSelf));
        Assert.Same(screen.clubAvatars[3], screen.currentClubAvatar);

        // Choosing picture 5 and then the club's own picture 3 turns isInputChanged back to false.
        // The flag compares with the saved club and does not just remember that something was
        // touched.
        screen.ClubAvatarClicked(screen.clubAvatars[5]);
        Assert.True(screen.isInputChanged);
        screen.ClubAvatarClicked(screen.clubAvatars[3]);
        Assert.False(screen.isInputChanged);
        // With no change left, save closes the screen and tells a zero, without a CHECK_OPEN.
        screen.save_btn!.SimulateClick();
        rig.Host.RunFrames(20);

        Assert.Equal([0L], amounts);
        Assert.DoesNotContain("CHECK_OPEN", rig.Server.Actions(SocialClubManager.CLUBS_URL));
        Assert.False(Clubs.IsEditClubScreenScreenOpen);
    }

    [Fact]
    public void An_edit_of_only_the_privacy_saves_the_current_name_and_motto_from_the_placeholders()
    {
        // The club has to be set before the screen opens, since the screen takes its placeholders
        // from it.
        OwnClub();
        Answer(EditClubScreen.CHECK_SUCCESS);
        var screen = Open(create: false);

        screen.private_radioBtn!.SimulateClick();
        screen.save_btn!.SimulateClick();
        rig.Host.RunFrames(30);

        var modify = Assert.Single(rig.Server.Requests, r => r.Fields.GetValueOrDefault("action") == "MODIFY").Fields;
        // Nothing was typed, so both inputs are empty and the name and motto must come from the
        // placeholders. Sending the inputs as they are would wipe the club's texts.
        Assert.Equal(("Lucky Sevens", "We spin", "1", "3"), (modify["club_name"], modify["club_description"], modify["is_private"], modify["club_image_id"]));
        Assert.Equal(EditClubScreen.SELECTION_PRESS_SPRITE, screen.private_radioSprite!.Sprite);
        Assert.Equal([0L], amounts);
        Assert.False(Clubs.IsEditClubScreenScreenOpen);
    }

    // kind → body, green label, red label, red shown, green's x
    [Theory]
    [InlineData(SocialClubGenericPopupType.OPEN_CLUB_COST, "Creating a club costs<br><color=#ECD40A>1,200 coins</color><br><sup>* You can join or create a club only once a day.", "CREATE", "CANCEL", true, -200f)]
    [InlineData(SocialClubGenericPopupType.OPEN_CLUB_24_HOURS, "You have already joined or created a club today.<br>Try again tomorrow.", "I'LL BE BACK", "CANCEL", false, 0f)]
    [InlineData(SocialClubGenericPopupType.LEAVE_CLUB, "<size=400>Are you sure you want to leave the club?<br><size=250>* You can join or create a club only once a day.", "YES", "NO", true, -200f)]
    public void The_popup_kinds_show_their_bodies_and_buttons(SocialClubGenericPopupType type, string body, string green, string red, bool redShown, float greenX)
    {
        var popup = (SocialClubGenericPopup)Clubs.ShowSocialClubGenericPopupScreen(type, null, null, null)!;

        Assert.Equal((body, true), (popup.text!.Text, popup.text.RichText));
        Assert.Equal((green, red, redShown), (popup.m_green_button_text!.Text, popup.m_red_button_text!.Text, popup.red_button!.Object.ActiveSelf));
        // With two buttons the green one stands at -200 to leave room for the red; alone it moves
        // to 0. The red label is still set on the popup that hides its button.
        Assert.Equal(greenX, popup.green_button!.Object.LocalPosition.X);
    }

    // kind, green pressed → the report and its decision
    [Theory]
    [InlineData(SocialClubGenericPopupType.OPEN_CLUB_COST, true, FVSocialReporter.CLUB_CREATE, "create")]
    [InlineData(SocialClubGenericPopupType.OPEN_CLUB_COST, false, FVSocialReporter.CLUB_CREATE, "cancel")]
    [InlineData(SocialClubGenericPopupType.LEAVE_CLUB, true, FVSocialReporter.POPUP_LEAVE_CLUB, "yes")]
    [InlineData(SocialClubGenericPopupType.LEAVE_CLUB, false, FVSocialReporter.POPUP_LEAVE_CLUB, "no")]
    public void Each_popup_button_answers_one_press_reports_it_and_closes(SocialClubGenericPopupType type, bool green, string tag, string decision)
    {
        OwnClub();
        var ran = new List<string>();
        // For a red press the red callback is null, so the button must report and close without
        // one. For a green press a red callback is given, so that a wrong call would show up in
        // the list.
        var popup = (SocialClubGenericPopup)Clubs.ShowSocialClubGenericPopupScreen(type, () => ran.Add("green"), green ? () => ran.Add("red") : null, null)!;
        var button = green ? popup.green_button! : popup.red_button!;

        button.SimulateClick();
        button.SimulateClick();
        (green ? popup.red_button! : popup.green_button!).SimulateClick();
        rig.Host.RunFrames(30);

        // After a red press the green button is pressed too, and the list must stay empty. One
        // answer locks both buttons.
        Assert.Equal(green ? ["green"] : [], ran);
        var reported = Assert.Single(rig.Analytics.Events, e => e.Tag == tag);
        Assert.Equal(decision, reported.Parameters["decision"]);
        if (type == SocialClubGenericPopupType.LEAVE_CLUB)
        {
            Assert.Equal("12", reported.Parameters["club_id"]);
        }

        Assert.False(Clubs.IsSocialClubGenericPopupOpen);
    }

    /// <summary>
    /// The amounts are collected from after the screen is shown, so anything told during the
    /// showing itself would be missed. The two frames let the screen settle before a test touches
    /// it.
    /// </summary>
    private EditClubScreen Open(bool create)
    {
        var screen = (EditClubScreen)Clubs.ShowEditClubScreenScreen(create, null)!;
        screen.onUpdateFields += amounts.Add;
        rig.Host.RunFrames(2);
        return screen;
    }

    private EditClubScreen Filled(bool create)
    {
        var screen = Open(create);
        Type(screen.textinputClubName!, "Lucky Sevens");
        Type(screen.textinputClubMoto!, "We spin to win");
        return screen;
    }

    // The player taps the input, the text goes in, and the input loses focus.
    private void Type(Frelvik.Platform.Ui.UiTextInput input, string text)
    {
        input.Select();
        rig.Host.RunFrames(1);
        input.Text = text;
        input.Deselect();
        rig.Host.RunFrames(1);
    }

    /// <summary>
    /// The owner id 7 equals the id the constructor gives Me, and the club id 12 is the one
    /// expected in the leave report and sent back by the scripted edit.
    /// </summary>
    private void OwnClub()
    {
        rig.Social.Me.SocialClubPlayerType = SocialClubPlayerType.CLUB_OWNER;
        rig.Social.Me.SocialClub = new SocialClub { club_id = 12, club_owner_social_player_id = 7, club_name = "Lucky Sevens", club_description = "We spin", club_image_id = 3 };
    }

    // The clubs server: the check answers with its status, the opening with the first-opening mark, the edit with the saved club.
    private void Answer(string? status, string first = "0") => rig.Server.Reply = (_, fields) => fields.GetValueOrDefault("action") switch
    {
        "CHECK_OPEN" when status != null => Reply("CHECK_OPEN", new JsonObject { ["status"] = status }),
        "OPEN" => Reply("OPEN", new JsonObject { ["is_open_succeeded"] = true, ["status"] = "success", ["club"] = Basic(55, fields), ["event_description"] = "Me opened the club", ["is_first_open_club"] = first }),
        "MODIFY" => Reply("MODIFY", new JsonObject { ["is_modify_succeeded"] = true, ["club"] = new JsonObject { ["is_club_exist"] = true, ["club"] = Basic(12, fields), ["owner"] = SocialPlayerManagerTests.PlayerJson(7, "p-me", "Me"), ["members"] = new JsonArray(), ["activity"] = new JsonArray(), ["is_gift_all_available"] = false } }),
        _ => null,
    };

    /// <summary>
    /// Repeats the request's own fields as the saved club, so the reply agrees with what the screen
    /// sent. Privacy arrives as "1" and goes back as a boolean.
    /// </summary>
    private static JsonObject Basic(int id, IReadOnlyDictionary<string, string> fields) => new()
    {
        ["club_id"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture), ["club_owner_social_player_id"] = "7", ["club_name"] = fields.GetValueOrDefault("club_name"),
        ["club_description"] = fields.GetValueOrDefault("club_description"), ["club_image_id"] = fields.GetValueOrDefault("club_image_id"), ["club_members_count"] = "1", ["is_private"] = fields.GetValueOrDefault("is_private") == "1",
    };

    /// <summary>
    /// Wraps the data under its action name, the envelope all of this server's scripted answers
    /// share.
    /// </summary>
    private static string Reply(string action, JsonNode? data) => new JsonObject { ["action"] = action, ["data"] = data }.ToJsonString();

    /// <summary>
    /// Has no overrides, so these tests run against the registered built-in screens and popups.
    /// </summary>
    private sealed class Loader(Engine engine) : IPrefabLoader
    {
        public SceneObject? LoadPrefab(string name, string requestTag) => engine.Templates.Get(name, requestTag);
    }
}
