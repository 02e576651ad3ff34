/*
 * Drives the create club screen through its real buttons and inputs for two players who share a
 * server but have separate stores and install ids. Turn starts a game and waits until the social
 * data is usable, OpenCreate opens the screen and fills it in, and PopupOf finds the popup that
 * the next press belongs to. The test then compares the balance, the amounts reported by the
 * screen's events and the player's club role. The first game is disposed before the second starts,
 * because the social managers are reached through static Instance calls.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// The built-in create club screen against the local server, two players taking turns on this device:
/// Ann opens a club through the screen and its popups, paying the price and getting the first-opening
/// reward once; Bo gets to the price popup and cancels, paying nothing and opening nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class EditClubScreenEndToEndTests
{
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        // The loaded configuration is changed before the game is constructed with it, so social
        // features are on from the start.
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, keepBalance: true, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        // All three conditions matter: a positive id means the profile has arrived, no request is
        // still running, and a positive price means the club limits are in. Reading the price
        // earlier could give zero and make the balance checks meaningless.
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest() && SocialClubManager.OPEN_CLUB_PRICE > 0, "the social profile and the club limits");
        return game;
    }

    // Opens the create screen and types the club's name and motto into its inputs.
    private static (EditClubScreen Screen, List<long> Told) OpenCreate(DriverGame game, string name, string moto)
    {
        var clubs = SocialClubManager.Instance();
        var screen = Assert.IsType<EditClubScreen>(clubs.ShowEditClubScreenScreen(true, null));
        var told = new List<long>();
        // Subscribed before any frame runs, so the list holds every amount the screen reports from
        // here on.
        screen.onUpdateFields += told.Add;
        game.Driver.RunFrames(30);
        Type(game, screen.textinputClubName!, name);
        Type(game, screen.textinputClubMoto!, moto);
        return (screen, told);
    }

    private static void Type(DriverGame game, UiTextInput input, string text)
    {
        // Follows a user's order: focus, a frame, the text, then leaving the field, with two more
        // frames before the next action.
        input.Select();
        game.Driver.RunFrames(1);
        input.Text = text;
        input.Deselect();
        game.Driver.RunFrames(2);
    }

    private static SceneObject PopupOf(DriverGame game)
    {
        var clubs = SocialClubManager.Instance();
        // Waits for any popup, whatever its type, and returns its root so that a button name is
        // looked up inside the popup and not on the screen behind it.
        game.Driver.RunUntil(() => clubs.GenericPopupScreenScript is Component, "a club popup");
        return ((Component)clubs.GenericPopupScreenScript!).Object.Root;
    }

    [Fact]
    public void A_club_opened_through_the_screen_costs_its_price_and_pays_its_first_reward_once_and_a_cancel_costs_nothing()
    {
        using var server = new InProcessServer();
        using (var ann = Turn(server, new MemorySettingsStore(), "install-ann", 101))
        {
            var clubs = SocialClubManager.Instance();
            // Read only after Turn has returned, when the server's limits are known. With a price
            // of 900 and a reward of 70, for example, the expected balance would be start - 830.
            var (price, reward) = (SocialClubManager.OPEN_CLUB_PRICE, SocialClubManager.FIRST_OPEN_CLUB_REWARD);
            var start = ann.Player.getBalance();
            var (screen, told) = OpenCreate(ann, "Velvet Room", "High rollers only!");
            var rewards = new List<long>();
            // Stands in for whatever would present the reward. It records the amount and calls
            // onDone at once to report that it has finished.
            screen.FirstClubOpenReward += (amount, onDone) =>
            {
                rewards.Add(amount);
                onDone?.Invoke();
            };
            var root = screen.Object.Root;

            ann.Driver.Press("save_btn", root);
            ann.Driver.Press("green_button", PopupOf(ann));
            // Waits for this exact type, since PopupOf alone would also accept the price popup if
            // it were still there.
            ann.Driver.RunUntil(() => clubs.GenericPopupScreenScript is SocialClubGenericPopup { m_type: SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD }, "the first-opening reward popup");
            // Checked while the reward popup is still open: price and reward are both booked by
            // now. The same check after closing shows that accepting the popup does not pay again.
            Assert.Equal(start - price + reward, ann.Player.getBalance());
            ann.Driver.Press("green_button", PopupOf(ann));
            ann.Driver.RunUntil(() => !clubs.IsEditClubScreenScreenOpen && !clubs.IsSocialClubGenericPopupOpen, "the screen to close");

            var me = SocialPlayerManager.Instance().Me;
            // The price is reported first and then a zero; the cancelled run below reports only
            // the zero.
            Assert.Equal([price, 0L], told);
            Assert.Equal([reward], rewards);
            Assert.Equal(start - price + reward, ann.Player.getBalance());
            Assert.Equal((SocialClubPlayerType.CLUB_OWNER, "Velvet Room", "High rollers only!"), (me.SocialClubPlayerType, me.SocialClub!.club_name, me.SocialClub.club_description));
        }

        using (var bo = Turn(server, new MemorySettingsStore(), "install-bo", 202))
        {
            var clubs = SocialClubManager.Instance();
            var start = bo.Player.getBalance();
            var (screen, told) = OpenCreate(bo, "Night Owls", "Spin late");

            bo.Driver.Press("save_btn", screen.Object.Root);
            bo.Driver.Press("red_button", PopupOf(bo));
            bo.Driver.RunUntil(() => !clubs.IsEditClubScreenScreenOpen && !clubs.IsSocialClubGenericPopupOpen, "the screen to close");
            // Gives a late charge or club opening time to show up before the balance and role are
            // checked.
            bo.Driver.RunFrames(30);

            Assert.Equal([0L], told);
            Assert.Equal(start, bo.Player.getBalance());
            Assert.Equal(SocialClubPlayerType.NO_CLUB, SocialPlayerManager.Instance().Me.SocialClubPlayerType);
        }
    }
}
