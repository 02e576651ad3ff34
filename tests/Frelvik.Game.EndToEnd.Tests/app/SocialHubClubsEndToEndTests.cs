/*
 * Drives the clubs tab as a player does, by pressing named buttons, and reads the results from the
 * page, the social singletons and the balances. Turn starts a player's game and OpenClubsTab leads
 * from the lobby to the page. PopupOf and RowOf then supply the object inside which a button is
 * pressed, and Settle waits for the member lists after a change. The turns depend on each other:
 * the club must exist before Bo can ask, and he must be a member before Ann can hand it over.
 * Starting balances are recorded early and compared again in each player's last turn.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Three players of one local server, taking turns on this device with stores of their own, tapping
/// through the hub's clubs tab: Ann (level 20) creates a private club there, paying its price and
/// getting the first-opening reward once; Bo asks to join from the clubs list; Ann approves him in
/// the members tab, makes him the owner and leaves; Cy edits the own card (name, home town, a stock
/// avatar) and the server holds it; Ann's card of Cy, now a friend, offers a gift and unfriend. Each
/// balance ends at its start plus what was credited minus the price.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialHubClubsEndToEndTests
{
    /// <summary>
    /// Besides the profile it waits for the club price, which the test copies for its balance sums.
    /// A player's later turns must pass the same store, install id and seed as the first.
    /// </summary>
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, keepBalance: true, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest() && SocialClubManager.OPEN_CLUB_PRICE > 0, "the social profile and the club limits");
        return game;
    }

    // Opens the hub from the lobby, waits for its first load and shows its clubs tab.
    private static FVSocialHubClubsPage OpenClubsTab(DriverGame game)
    {
        var engine = game.Rig.Host.Engine;
        Assert.Single(engine.FindAll<FVLobby>(), l => l.IsAlive).OpenSocialHubScreenViaPauseLauncher();
        // Looks the hub up again on each check, since it does not exist until the launcher has
        // opened it. A hub that is closing is passed over, so an old one is not taken for the new.
        FVSocialHub? Hub() => engine.FindAll<FVSocialHub>().FirstOrDefault(h => h.IsAlive && !h.IsClosing);
        // The wait also requires the close button to be enabled and the loading layer gone, so
        // that the tab is pressed only on a hub ready for input.
        game.Driver.RunUntil(() => Hub() is { isPopulated: true, closeButton.Enabled: true, IsLoadingLayerShown: false }, "the social hub's first load");
        var hub = Hub()!;
        game.Driver.Press("CLUBSTab", hub.Object);
        game.Driver.RunFrames(30);
        return hub.clubsPageScript!;
    }

    /// <summary>
    /// Waits until no hub is alive, not merely until closing has begun.
    /// </summary>
    private static void CloseHub(DriverGame game)
    {
        game.Driver.CloseSocialHub();
        game.Driver.RunUntil(() => !game.Rig.Host.Engine.FindAll<FVSocialHub>().Any(h => h.IsAlive), "the social hub to close");
    }

    /// <summary>
    /// Sets the text between select and deselect, as an edit by a player would go, and gives the
    /// game a frame after the first and two after the last to react.
    /// </summary>
    private static void Type(DriverGame game, UiTextInput input, string text)
    {
        input.Select();
        game.Driver.RunFrames(1);
        input.Text = text;
        input.Deselect();
        game.Driver.RunFrames(2);
    }

    /// <summary>
    /// Returns whichever club popup is open, without checking its kind. Where one popup follows
    /// another, the caller must first wait for the right one, or the button of the earlier popup
    /// could be pressed.
    /// </summary>
    private static SceneObject PopupOf(DriverGame game)
    {
        var clubs = SocialClubManager.Instance();
        game.Driver.RunUntil(() => clubs.GenericPopupScreenScript is Component, "a club popup");
        return ((Component)clubs.GenericPopupScreenScript!).Object;
    }

    /// <summary>
    /// Keeps the order of the rows, so assertions on it check sorting too. A row without an avatar
    /// or player gives null and makes the comparison fail instead of being skipped.
    /// </summary>
    private static List<string?> Names(FVSocialClubVerticalScroller list) => [.. list.ClubPlayerBoxesInScroller.Select(b => b.GetPlayerAvatar()?.SocialPlayerData?.Unique_device_id)];

    /// <summary>
    /// Rows share the same button names, so a press needs the row of one player as its scope.
    /// </summary>
    private static SceneObject RowOf(FVSocialClubVerticalScroller list, string publicId) =>
        Assert.Single(list.ClubPlayerBoxesInScroller, b => b.GetPlayerAvatar()?.SocialPlayerData?.Unique_device_id == publicId).BoxObject;

    /// <summary>
    /// Needs both conditions: no club request running, and the page's member lists no longer
    /// covered by their loading layer.
    /// </summary>
    private static void Settle(DriverGame game, FVSocialHubClubsPage page) =>
        game.Driver.RunUntil(() => !SocialClubManager.Instance().IsProcessingAnyServerRequest() && !page.IsMembersLoadingLayerShown, "the club's members reload");

    /// <summary>
    /// Bo and Cy first play short turns that only record their ids and starting balances. Ann then
    /// creates the club, Bo asks, Ann approves and leaves, Cy edits his card and asks Ann, and the
    /// last turns check what each player finds at a new start.
    /// </summary>
    [Fact]
    public void A_club_made_in_the_hub_takes_a_member_from_the_clubs_list_changes_hands_and_the_cards_show_the_edits_and_a_friends_actions()
    {
        using var server = new InProcessServer();
        var annStore = new MemorySettingsStore();
        var boStore = new MemorySettingsStore();
        var cyStore = new MemorySettingsStore();
        long boStart;
        string boId;
        using (var bo = Turn(server, boStore, "install-bo", 606))
        {
            boId = SocialPlayerManager.Instance().Me.Unique_device_id!;
            boStart = bo.Player.getBalance();
        }

        string cyId;
        long cyStart;
        using (var cy = Turn(server, cyStore, "install-cy", 505))
        {
            cyId = SocialPlayerManager.Instance().Me.Unique_device_id!;
            cyStart = cy.Player.getBalance();
        }

        string annId;
        long annStart;
        // Declared outside the turn because Ann's last turn needs the same price and reward for
        // her final balance.
        var (price, reward) = (0L, 0L);
        using (var ann = Turn(server, annStore, "install-ann", 707))
        {
            var social = SocialPlayerManager.Instance();
            var clubs = SocialClubManager.Instance();
            annId = social.Me.Unique_device_id!;
            // The level is set before the starting balance is read, so that balance already
            // includes anything the change of level might do to it.
            ann.Player.setLevel(20);
            annStart = ann.Player.getBalance();
            (price, reward) = (SocialClubManager.OPEN_CLUB_PRICE, SocialClubManager.FIRST_OPEN_CLUB_REWARD);
            var page = OpenClubsTab(ann);
            Assert.True(page.noClubScreen!.ActiveSelf);

            ann.Driver.Press("CreateClubButton", page.Object);
            ann.Driver.RunUntil(() => clubs.EditClubScreenScreenScript is EditClubScreen, "the create club screen");
            var edit = (EditClubScreen)clubs.EditClubScreenScreenScript!;
            ann.Driver.RunFrames(30);
            Type(ann, edit.textinputClubName!, "Velvet Room");
            Type(ann, edit.textinputClubMoto!, "High rollers only!");
            ann.Driver.Press("private_radioBtn", edit.Object);
            ann.Driver.Press("save_btn", edit.Object);
            ann.Driver.Press("green_button", PopupOf(ann));
            // PopupOf alone would accept the payment popup if it were still open, so the wait
            // names the reward popup's type before the same green button is pressed again.
            ann.Driver.RunUntil(() => clubs.GenericPopupScreenScript is SocialClubGenericPopup { m_type: SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD }, "the first-opening reward popup");
            ann.Driver.Press("green_button", PopupOf(ann));
            ann.Driver.RunUntil(() => !clubs.IsEditClubScreenScreenOpen && !clubs.IsSocialClubGenericPopupOpen, "the screen to close");
            // The screens are closed, but the balance and the page behind them are read next, so
            // they get 240 frames to catch up.
            ann.Driver.RunFrames(240);

            // For a start of 10,000, a price of 3,000 and a reward of 500, this gives 7,500; the
            // same sum is expected again at the very end.
            Assert.Equal(annStart - price + reward, ann.Player.getBalance());
            Assert.Equal((false, true, "Velvet Room", "Private", "1/" + SocialClubManager.CLUB_MAX_MEMBERS), (page.noClubScreen.ActiveSelf, page.clubInfo!.ActiveSelf, page.clubNameText!.Text, page.clubPrivacyText!.Text, page.clubMembersAmountText!.Text));
            Assert.Equal([annId], Names(page.clubMembersScroller!));
            Assert.Single(page.clubActivityScroller!.ClubPlayerBoxesInScroller);
            CloseHub(ann);
        }

        using (var bo = Turn(server, boStore, "install-bo", 606))
        {
            var clubs = SocialClubManager.Instance();
            var page = OpenClubsTab(bo);
            bo.Driver.Press("NoClubClubListButton", page.Object);
            // The list screen opens before its rows arrive, so the wait asks for at least one row.
            bo.Driver.RunUntil(() => page.m_clubListScreen is { } l && l.clubsListScroller!.ClubPlayerBoxesInScroller.Count > 0, "the clubs list");
            var velvet = Assert.Single(page.m_clubListScreen!.clubsListScroller!.ClubPlayerBoxesInScroller.Cast<FVSocialClubBox>(), r => r.m_club!.club_name == "Velvet Room");
            // The button's picture shows that this private club offers a request and not a direct
            // join.
            Assert.Equal(ClubArt.REQUEST_BUTTON, velvet.action_button_sprite!.Sprite);

            bo.Driver.Press("ActionButton", velvet.Object);
            // Nothing on Bo's side signals that the request was taken, so he gets 60 frames and
            // must still be without a club. The badge in Ann's next turn proves that it arrived.
            bo.Driver.RunFrames(60);
            Assert.Equal(SocialClubPlayerType.NO_CLUB, SocialPlayerManager.Instance().Me.SocialClubPlayerType);
            page.m_clubListScreen.Close();
            bo.Driver.RunFrames(30);
            CloseHub(bo);
        }

        using (var ann = Turn(server, annStore, "install-ann", 707))
        {
            var social = SocialPlayerManager.Instance();
            var page = OpenClubsTab(ann);
            // The badge counts waiting requests, here Bo's alone.
            Assert.Equal("1", page.membersTabAlertIndicator!.GetInChildren<TextLabel>()!.Text);

            ann.Driver.Press("MEMBERSTab", page.Object);
            ann.Driver.Press("JoinRequestsButton", page.Object);
            Assert.Equal([boId], Names(page.clubJoinRequestsScroller!));
            ann.Driver.Press("ApproveButton", RowOf(page.clubJoinRequestsScroller!, boId));
            Settle(ann, page);
            // The new member is listed after the owner; the order turns round once ownership
            // changes.
            Assert.Equal([annId, boId], Names(page.clubMembersScroller!));
            Assert.Equal("2/" + SocialClubManager.CLUB_MAX_MEMBERS, page.clubMembersAmountText!.Text);

            // Pressing the same button a second time leads from the requests back to the members,
            // whose rows the next presses need.
            ann.Driver.Press("JoinRequestsButton", page.Object);
            var bo = RowOf(page.clubMembersScroller!, boId);
            ann.Driver.Press("SettingsButton", bo);
            ann.Driver.Press("MakeOwnerButton", bo);
            // Checked before Settle, so the new owner must show without waiting for the members to
            // reload.
            Assert.Equal(boId, social.Me.SocialClub!.club_owner!.Unique_device_id);
            Settle(ann, page);
            // The owner is listed first, so Bo now stands above Ann. As a plain member she also
            // loses the edit button.
            Assert.Equal([boId, annId], Names(page.clubMembersScroller!));
            Assert.Equal((SocialClubPlayerType.CLUB_MEMBER, false), (social.Me.SocialClubPlayerType, page.editClubButton!.Object.ActiveSelf));

            ann.Driver.Press("LeaveClubButton", page.Object);
            // Leaving takes effect only after it is confirmed in a popup.
            ann.Driver.Press("green_button", PopupOf(ann));
            ann.Driver.RunUntil(() => page.noClubScreen!.ActiveSelf && !SocialClubManager.Instance().IsProcessingAnyServerRequest(), "the club left");
            Assert.Equal(SocialClubPlayerType.NO_CLUB, social.Me.SocialClubPlayerType);
            CloseHub(ann);
        }

        using (var cy = Turn(server, cyStore, "install-cy", 505))
        {
            var social = SocialPlayerManager.Instance();
            var card = social.ShowPlayerCard(social.Me, PlayerCardTab.PROFILE, false)!;
            cy.Driver.RunUntil(() => !card.BG_Loading!.ActiveSelf, "the own card");
            var editor = card.OpenEditor()!;
            cy.Driver.RunFrames(10);
            editor.textinputName!.SetText("Cy Nordby");
            editor.textinputHometown!.SetText("Bergen");
            var picker = editor.OpenAvatarPicker()!;
            cy.Driver.RunFrames(10);
            // Position 6 in the picker is expected to come back as picture id 6 at Cy's next
            // start. The picker's save only passes the choice to the editor; the editor's own save
            // follows.
            picker.AvatarsInScroller[6].Press();
            picker.OnSaveButtonClicked();
            Assert.True(editor.Save());
            cy.Driver.RunUntil(() => !social.IsProcessingAnyServerRequest(), "the edit saved");
            // This is half of the friendship; Ann completes it in her last turn by asking back.
            social.ReportAddFriend(annId, null);
            cy.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the friend request");
        }

        using (var cy = Turn(server, cyStore, "install-cy", 505))
        {
            var me = SocialPlayerManager.Instance().Me;
            Assert.Equal(("Cy Nordby", "Bergen", 6), (me.Name, me.Hometown, me.Profile_pic_id));
            // Editing the card must neither cost nor credit anything.
            Assert.Equal(cyStart, cy.Player.getBalance());
        }

        using (var bo = Turn(server, boStore, "install-bo", 606))
        {
            var me = SocialPlayerManager.Instance().Me;
            // Ownership given while Bo's game was not running is in place at his next start, and
            // neither joining nor becoming owner has changed his balance.
            Assert.Equal(SocialClubPlayerType.CLUB_OWNER, me.SocialClubPlayerType);
            Assert.Equal(boStart, bo.Player.getBalance());
        }

        using (var ann = Turn(server, annStore, "install-ann", 707))
        {
            var social = SocialPlayerManager.Instance();
            social.ReportAddFriend(cyId, null);
            ann.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the approval");
            social.GetFriendsListFromServer();
            ann.Driver.RunUntil(() => !social.IsProcessingAnyServerRequest(), "the friends");
            var friend = Assert.Single(social.Friends, f => f.Unique_device_id == cyId);
            var card = social.ShowPlayerCard(friend, PlayerCardTab.PROFILE, false)!;
            ann.Driver.RunUntil(() => !card.BG_Loading!.ActiveSelf, "the friend's card");

            // Ann's install has never held Cy's edit, so finding the new name here shows that it
            // came through the server.
            Assert.Equal(("Cy Nordby", PlayerCardRules.GIFT, true, PlayerCardRules.UNFRIEND, true),
                (card.name_text!.Text, Sprite(card.topBtn!), card.topBtn!.Enabled, Sprite(card.bottomBtn!), card.bottomBtn!.Enabled));
            // Leaving the club gives no refund and takes nothing more, so the sum from its
            // creation still holds.
            Assert.Equal(annStart - price + reward, ann.Player.getBalance());
        }
    }

    /// <summary>
    /// Gives null for a hidden button, so a picture left on an inactive button cannot satisfy the
    /// check.
    /// </summary>
    private static string? Sprite(UiButton button) => button.Object.ActiveSelf ? button.Object.GetInChildren<SpriteView>()?.Sprite : null;
}
