/*
 * Prepares hand-made services, a local player and one chosen social player, then queues the steps
 * that open that player's card. Create does the setup at once, while the lambdas given to AddStep
 * and AddUntilStep run afterwards in the order they were added. The locals card and editor are
 * shared by those lambdas: one step fills them and later steps use them. The loyalty, edit and
 * picker choices start from the own card and add further steps to it.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Json;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The player card over the scene's own social service and scripted players. <c>--arg show=</c>
/// <c>friend</c> (a club member with a gift to send and a long, scrolling name), <c>stranger</c>
/// (add friend, join the club), <c>me</c> (the own card), <c>loyalty</c> (its loyalty pages), <c>edit</c> (its editor, the status
/// refused once) or <c>picker</c> (the avatar picker over the editor).
/// </summary>
public sealed class PlayerCardTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments => [new("show", "friend", "friend, stranger, me, loyalty, edit or picker")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var show = Argument("show");
        // The three tiers are put into the configuration here because the loyalty manager further
        // down is initialised from LOYALTY_CONFIG.
        LobbySceneServices.Install(root, ["fv_goldenlines"], values => values.m_loyaltyConfig = new LoyaltyConfig
        {
            IsEnabled = true,
            Tiers = [new() { Index = 0, Name = "Bronze" }, new() { Index = 1, Name = "Silver", LoyaltyPointsRequired = 1_000 }, new() { Index = 2, Name = "Gold", LoyaltyPointsRequired = 5_000 }],
        });
        // Installs a device only when the slot is empty, so one that is already there is kept.
        if (DeviceInfo.Slot.ValueOrNull is null)
        {
            DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        }

        // The loyalty sheet is handed over as a delegate, not as a finished picture.
        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));
        LoyaltyTemplates.Register(engine);
        // The fixed seed gives the player the same random sequence on every run.
        var player = new Player(engine.WallClock, new SeededRandom(7));
        player.setLevel(27);
        player.setBalance(2_450_000);
        // 1,500 points lie between Silver at 1,000 and Gold at 5,000, so the loyalty pages have a
        // tier that is reached and one still 3,500 points away.
        player.setLoyaltyPointsAmount(1_500);
        new SceneObject("LoyaltyManager", root).Add<LoyaltyManager>().Init(player, GameConfig.Required.LOYALTY_CONFIG);
        // The scene's own social service with scripted players; it binds no player, so it asks no server.
        var social = new SocialPlayerManager(engine.Random);
        SocialPlayerManager.Slot.Install(social);
        var clubs = new SocialClubManager();
        // The club settings are given as a server-style object whose numbers are quoted strings.
        // The limit of 30 leaves the club below, with 18 members, room for 12 more.
        clubs.UpdateClubDataFromJson(JsonTree.ParseObject("{\"max_club_members\":\"30\",\"open_club_price\":\"250000\",\"first_open_club_reward\":\"100000\"}", out _)!);
        SocialClubManager.Slot.Install(clubs);
        // The own card's data must agree with the player record: level 27 repeats setLevel above,
        // and the balance is read back from the player.
        var me = social.Me;
        (me.Name, me.Gender, me.Age, me.Hometown, me.Country, me.Description, me.Profile_pic_id, me.Level, me.Friends_amount) = ("Dana", "Female", 31, "Bergen", "Norway", "Spinning for the big one!", 2, 27, 12);
        (me.Balance, me.Is_online) = (player.getBalance(), true);
        var club = new SocialClub { club_id = 3, club_name = "Golden Spinners", club_members_count = 18, club_image_id = 4, is_private = false };
        // Only stranger and friend get a player of their own. The other values, loyalty, edit and
        // picker included, fall through to me, because those pages belong to the own card.
        var shown = show switch
        {
            "stranger" => new SocialPlayer
            {
                social_player_id = 40, Name = "Sunniva", Gender = "Female", Age = 0, Hometown = "Tromso", Country = "Norway", Description = "Looking for friends!", Profile_pic_id = 4,
                Level = 54, Balance = 9_800_000, Friends_amount = 37, Likes = 58, Treats = 9, Is_online = false, Last_seen = "2 hours ago", Tier_index = 3,
                SocialPlayerType = SocialPlayerType.PLAYER_NON_FRIEND, SocialClubPlayerType = SocialClubPlayerType.CLUB_MEMBER, SocialClub = club,
                Total_spins = 48_210, Big_wins = 310, Mega_wins = 44, Frelvik_wins = 6, Jackpot_wins = 2, Biggest_win_amount = 3_400_000, Frelvik_race_wins = 11,
            },
            "friend" => new SocialPlayer
            {
                social_player_id = 41, Name = "Alexandra Montgomery-Lund", Gender = "Female", Age = 29, Hometown = "Stavanger", Country = "Norway", Description = "Gift me back, I gift daily!", Profile_pic_id = 3,
                Level = 88, Balance = 31_250_000, Friends_amount = 99, Gifts_sent_amount = 412, Gifts_received_amount = 377, Likes = 230, Treats = 41, Is_online = true, Tier_index = 2,
                can_send_gift = true, SocialPlayerType = SocialPlayerType.PLAYER_FRIEND, SocialClubPlayerType = SocialClubPlayerType.CLUB_MEMBER, SocialClub = club,
                Total_spins = 120_455, Big_wins = 1_210, Mega_wins = 160, Frelvik_wins = 21, Jackpot_wins = 7, Biggest_win_amount = 12_800_000, Frelvik_race_wins = 40,
            },
            _ => me,
        };

        // Stays null until the opening step has run, so code outside the step lambdas must not use
        // it.
        PlayerCardScreen? card = null;
        AddStep("open the card", () => card = social.ShowPlayerCard(shown, PlayerCardTab.PROFILE, false));
        // Both conditions are needed: the card must be alive and its loading background hidden, or
        // the presses that follow would reach a card that is still loading.
        AddUntilStep("the card is ready", () => card is { IsAlive: true } c && !c.BG_Loading!.ActiveSelf, 300);
        // The choice is made while the steps are being queued, so for other values the step does
        // not exist at all.
        if (show == "loyalty")
        {
            AddStep("press the loyalty tab", () => card!.Loyalty_button!.SimulateClick());
        }

        if (show is "edit" or "picker")
        {
            PlayerCardEditScreen? editor = null;
            AddStep("open the editor", () => editor = card!.OpenEditor());
            // Both texts are set before the single Save, so one attempt carries a refused status
            // together with an ordinary home town.
            AddStep("type a status the editor refuses and a new home town", () =>
            {
                editor!.textinputBubble!.SetText("time: (now)");
                editor.textinputHometown!.SetText("Oslo");
                editor.Save();
            });
            // The picker is opened from the editor, so this step comes after the editor steps and
            // the picker lies over an editor that has already refused a status.
            if (show == "picker")
            {
                AddStep("open the avatar picker", () => editor!.OpenAvatarPicker());
            }
        }

        var waited = 0;
        // The condition turns true on its 61st check, exactly the limit passed, so raising the 60
        // means raising the 61 as well.
        AddUntilStep("the screens settle", () => ++waited > 60, 61);
    }
}
