/*
 * Plays four turns against one server: Ann's first, two of Cy's, then Ann's again. Each turn is a
 * whole game, disposed before the next begins, and a player returns with the same store, install
 * id and seed. The social manager is fetched anew through its static Instance in each turn.
 * Requests are answered over later frames, so Settle follows the edits and friend actions before
 * their results are read or the turn ends.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Players of one local server taking turns on this device with stores of their own: Cy edits the own
/// card (name, home town and a stock avatar through the picker) and the server holds it on the next
/// turn; Ann and Cy become friends and Ann's card of Cy offers a gift and the unfriend button.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PlayerCardEndToEndTests
{
    /// <summary>
    /// Social features are switched on before the game is built. The turn is handed over only once
    /// the player has a positive social id and no request is pending, so callers can read Me at
    /// once.
    /// </summary>
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, keepBalance: true, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), "the social profile");
        return game;
    }

    /// <summary>
    /// Returns only after the loading overlay is hidden, so the texts and buttons can be read
    /// straight away.
    /// </summary>
    private static PlayerCardScreen OpenCard(DriverGame game, SocialPlayer player)
    {
        var card = SocialPlayerManager.Instance().ShowPlayerCard(player, PlayerCardTab.PROFILE, false)!;
        game.Driver.RunUntil(() => !card.BG_Loading!.ActiveSelf, "the card ready");
        return card;
    }

    // The friend actions have their own marker: the list and profile marker alone lets a turn end before a friend request is answered.
    private static void Settle(DriverGame game) =>
        game.Driver.RunUntil(() => SocialPlayerManager.Instance() is { IsProcessingFriendAction: false } social && !social.IsProcessingAnyServerRequest(), "the social requests answered");

    [Fact]
    public void The_own_card_edits_reach_the_server_and_a_friends_card_offers_gift_and_unfriend()
    {
        using var server = new InProcessServer();
        var annStore = new MemorySettingsStore();
        var cyStore = new MemorySettingsStore();
        string annId;
        using (Turn(server, annStore, "install-ann", 101))
        {
            // Ann's first turn exists to get her id, which Cy needs for the friend request.
            annId = SocialPlayerManager.Instance().Me.Unique_device_id!;
        }

        string cyId;
        using (var cy = Turn(server, cyStore, "install-cy", 303))
        {
            var social = SocialPlayerManager.Instance();
            cyId = social.Me.Unique_device_id!;
            var card = OpenCard(cy, social.Me);
            var editor = card.OpenEditor()!;
            cy.Driver.RunFrames(10);
            editor.textinputName!.SetText("Cy Nordby the Great and Mighty");
            editor.textinputHometown!.SetText("Bergen");
            var picker = editor.OpenAvatarPicker()!;
            cy.Driver.RunFrames(10);
            picker.AvatarsInScroller[6].Press();
            // The picker's choice is saved before the editor's own Save, which then sends name,
            // town and avatar together.
            picker.OnSaveButtonClicked();
            Assert.True(editor.Save());
            Settle(cy);
            // The typed name has 30 characters and its first 20 end in a space. Padding and
            // cutting the card's text to 20 makes it match with or without that space; the next
            // turn expects the 19 characters without it.
            Assert.Equal(("Cy Nordby the Great ", "Bergen", 6), (card.name_text!.Text.PadRight(20)[..20], social.Me.Hometown, social.Me.Profile_pic_id));
            social.ReportAddFriend(annId, null);
            Settle(cy);
        }

        using (var cy = Turn(server, cyStore, "install-cy", 303))
        {
            var me = SocialPlayerManager.Instance().Me;
            Assert.Equal(("Cy Nordby the Great", "Bergen", 6), (me.Name, me.Hometown, me.Profile_pic_id));
        }

        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            var social = SocialPlayerManager.Instance();
            // Cy asked in an earlier turn, so Ann's request completes the pair; the list is
            // fetched only after it is answered.
            social.ReportAddFriend(cyId, null);
            Settle(ann);
            social.GetFriendsListFromServer();
            Settle(ann);
            var friend = Assert.Single(social.Friends, f => f.Unique_device_id == cyId);
            Assert.Equal(SocialPlayerType.PLAYER_FRIEND, friend.SocialPlayerType);

            var card = OpenCard(ann, friend);

            Assert.Equal(("Cy Nordby the Great", PlayerCardRules.GIFT, true, PlayerCardRules.UNFRIEND, true),
                (card.name_text!.Text, Sprite(card.topBtn!), card.topBtn!.Enabled, Sprite(card.bottomBtn!), card.bottomBtn!.Enabled));
        }
    }

    /// <summary>
    /// Null for a hidden button, so comparing the sprite also checks that the button is shown.
    /// </summary>
    private static string? Sprite(Frelvik.Platform.Ui.UiButton button) => button.Object.ActiveSelf ? button.Object.GetInChildren<SpriteView>()?.Sprite : null;
}
