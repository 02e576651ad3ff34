using System.Text.Json.Nodes;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The create and edit club screen. With <c>--arg mode=</c>: <c>create</c> (the default: a player with
/// coins enough types a name and motto and picks a picture), <c>edit</c> (the owner's club in the
/// placeholders, private, its picture marked) or <c>poor</c> (create without the price: save greyed and
/// the notice shown).
/// </summary>
public sealed class EditClubTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments => [new("mode", "create", "create, edit or poor")];

    protected override void Create(SceneObject root)
    {
        var social = SocialWidgetSceneServices.Install(root);
        ClubSceneServices.Install();
        var mode = Argument("mode");
        var player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(0xC1B));
        player.setBalance(mode == "poor" ? 40_000 : 2_500_000);
        if (mode == "edit")
        {
            social.Me.SocialClubPlayerType = SocialClubPlayerType.CLUB_OWNER;
            social.Me.SocialClub = new SocialClub { club_id = 9, club_name = "Velvet Room", club_description = "High rollers only. Spin big, gift daily!", club_image_id = 4, is_private = true };
        }

        EditClubScreen? screen = null;
        AddStep("open the screen", () =>
        {
            screen = Engine.Templates.Instantiate(EditClubScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG, root)!.Get<EditClubScreen>()!;
            screen.player = player;
            screen.Construct(mode != "edit");
        });
        if (mode == "create")
        {
            AddStep("type a name and a motto and pick a picture", () =>
            {
                screen!.textinputClubName!.Text = "Lucky Sevens";
                screen.textinputClubMoto!.Text = "We spin, we win, we share our gifts!";
                screen.ClubNameInstructions!.SetActive(false);
                screen.ClubMotoInstructions!.SetActive(false);
                screen.ClubAvatarClicked(screen.clubAvatars[7]);
            });
        }

        AddAssert("the screen shows its mode", () => mode switch
        {
            "edit" => screen!.save_btn_sprite!.Sprite == EditClubScreen.SAVE_SPRITE && screen.currentClubAvatar == screen.clubAvatars[4],
            "poor" => screen!.NotEnoughCoins!.ActiveSelf && !screen.save_btn!.Enabled,
            _ => screen!.save_btn_sprite!.Sprite == EditClubScreen.CREATE_SPRITE && screen.currentClubAvatar == screen.clubAvatars[7],
        });
        var look = 0;
        AddUntilStep("a look at the screen", () => ++look >= 60, 120);
    }
}

/// <summary>
/// A club popup over the lobby's dimmer. With <c>--arg kind=</c>: <c>cost</c> (the default: the price of
/// opening a club with CREATE and CANCEL), <c>24h</c> (the once-a-day refusal with its one centred
/// button), <c>reward</c> (the first-opening reward) or <c>leave</c> (the leave confirmation).
/// </summary>
public sealed class ClubPopupTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments => [new("kind", "cost", "cost, 24h, reward or leave")];

    protected override void Create(SceneObject root)
    {
        SocialWidgetSceneServices.Install(root);
        ClubSceneServices.Install();
        var kind = Argument("kind") switch
        {
            "24h" => SocialClubGenericPopupType.OPEN_CLUB_24_HOURS,
            "reward" => SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD,
            "leave" => SocialClubGenericPopupType.LEAVE_CLUB,
            _ => SocialClubGenericPopupType.OPEN_CLUB_COST,
        };
        var template = kind == SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD ? SocialClubManager.FIRST_CLUB_CREATION_POPUP : SocialClubManager.CLUB_GENERIC_POPUP;
        SocialClubGenericPopup? popup = null;
        AddStep("open the popup", () =>
        {
            popup = Engine.Templates.Instantiate(template, SocialTemplates.REQUEST_TAG, root)!.Get<SocialClubGenericPopup>()!;
            popup.Construct(kind, null, null);
        });
        AddAssert("it shows its kind", () => popup!.text!.Text == SocialClubGenericPopup.BodyText(kind));
        var look = 0;
        AddUntilStep("a look at the popup", () => ++look >= 60, 120);
    }
}

/// <summary>The clubs service of the club scenes, with a price of 250,000 and a first-opening reward of 100,000 coins.</summary>
internal static class ClubSceneServices
{
    public static void Install()
    {
        if (ScreenManager.Slot.ValueOrNull is null)
        {
            ScreenManager.Slot.Install(new ScreenManager());
        }

        var clubs = new SocialClubManager { ShowClubMessage = (_, _, _) => { } };
        clubs.UpdateClubDataFromJson(new JsonObject { ["max_club_members"] = "50", ["open_club_price"] = "250000", ["first_open_club_reward"] = "100000" });
        SocialClubManager.Slot.Install(clubs);
    }
}
