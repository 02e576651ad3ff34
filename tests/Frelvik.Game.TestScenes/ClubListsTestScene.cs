/*
 * Shows one of three club views, picked by the "open" argument, over scripted clubs and players.
 * Create first fills the service slots and builds five players with their club roles, then queues
 * the steps of the chosen view. The list and the card are opened through the club manager, while
 * MembersAndWall builds two scrollers itself and fills them in a step. The player objects are
 * shared by all of this, so a role has to be set before the rows or the card that show it are
 * filled. A common last step holds the finished view for a while.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The club lists with scripted clubs and players. <c>--arg open=list</c> (the default) opens the
/// clubs list with six clubs, one of them already asked to join; <c>open=card</c> opens the card of a
/// private club with its five members, the owner first; <c>open=members</c> shows the own club's
/// members in the owner's view (settings opened on one row) over its activity wall.
/// </summary>
public sealed class ClubListsTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments => [new("open", "list", "what shows: list, card or members")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var social = SocialWidgetSceneServices.Install(root);
        // A screen manager or prefab loader that is already installed stays in use; only an empty
        // slot is filled here.
        if (ScreenManager.Slot.ValueOrNull is null)
        {
            ScreenManager.Slot.Install(new ScreenManager());
        }

        if (PrefabLoader.Slot.ValueOrNull is null)
        {
            PrefabLoader.Slot.Install(new EngineTemplates(engine));
        }

        // This slot is filled without a check, so the scene works on a manager of its own, which
        // the steps below capture.
        var clubs = new SocialClubManager();
        SocialClubManager.Slot.Install(clubs);
        clubs.UpdateClubDataFromJson(new JsonObject { ["max_club_members"] = "50", ["open_club_price"] = "25000", ["first_open_club_reward"] = "10000" });
        social.Me.SocialPlayerType = SocialPlayerType.PLAYER_ME;
        social.Me.Tier_index = 3;
        social.Me.Level = 34;
        var players = new[]
        {
            SocialWidgetSceneServices.Player(11, "Sunniva", 12, 5, 140, online: true),
            SocialWidgetSceneServices.Player(12, "Mikkel Fjellstad", 8, 3, 112),
            SocialWidgetSceneServices.Player(13, "Ingrid", 3, 2, 48, online: true),
            SocialWidgetSceneServices.Player(14, "Tor", 17, 4, 77),
            SocialWidgetSceneServices.Player(15, "Astrid", 21, 6, 203),
        };
        // The order of the array matters: the first player is the owner and the rest are members
        // who are not friends. The card shows them so, and MembersAndWall later takes the
        // ownership from the first.
        players[0].SocialClubPlayerType = SocialClubPlayerType.CLUB_OWNER;
        foreach (var p in players.Skip(1))
        {
            p.SocialClubPlayerType = SocialClubPlayerType.CLUB_MEMBER;
            p.SocialPlayerType = SocialPlayerType.PLAYER_NON_FRIEND;
        }

        // Only "card" and "members" are told apart; "list" and any other value fall through to the
        // clubs list.
        switch (Argument("open"))
        {
            case "card":
                // The member count is taken from the array, so it agrees with the member list
                // assigned next.
                var velvet = Club(21, "Velvet Room", "High rollers only - spin big, gift daily!", 7, true, players.Length);
                velvet.club_members_list = [.. players];
                AddStep("open the club's card", () => clubs.ShowClubCardScreen(velvet, null));
                break;
            case "members":
                SceneSetupHeading(root);
                MembersAndWall(engine, root, social.Me, players);
                break;
            default:
                // The flag after each club is true for club 23 alone, the one already asked to
                // join. Club 24 has 50 members, equal to the max_club_members set above, so the
                // list also holds a club at its limit.
                List<FVSocialClubBoxDataPack> packs =
                [
                    new(Club(21, "Velvet Room", "High rollers only", 7, true, 5), false),
                    new(Club(22, "Lucky Sevens", "We spin", 0, false, 38), false),
                    new(Club(23, "Nordlys Spinners", "Northern lights", 11, true, 12), true),
                    new(Club(24, "Golden Aces", "Aces high", 3, false, 50), false),
                    new(Club(25, "Midnight Reels", "Night owls", 9, false, 21), false),
                    new(Club(26, "Clover Crew", "Luck of the draw", 2, true, 8), false),
                ];
                AddStep("open the clubs list", () => clubs.ShowSocialClubsListScreen(packs, null));
                break;
        }

        // The condition counts its own evaluations: it is false 59 times and true from the 60th.
        var look = 0;
        AddUntilStep("a look at the screen", () => ++look >= 60, 120);
    }

    private static void SceneSetupHeading(SceneObject root) => Frelvik.TestScenes.SceneSetup.Heading(root, "MY CLUB", "members in the owner's view, then the activity wall");

    /// <summary>
    /// Moves the ownership from the first scripted player to the scene's own player, so that the
    /// rows hold one owner. It must therefore run after Create has given out the roles. Both row
    /// templates have to be registered by then, since their lookups are taken as non-null.
    /// </summary>
    private void MembersAndWall(Engine engine, SceneObject root, SocialPlayer me, SocialPlayer[] players)
    {
        me.SocialClubPlayerType = SocialClubPlayerType.CLUB_OWNER;
        players[0].SocialClubPlayerType = SocialClubPlayerType.CLUB_MEMBER;
        var members = FVSocialClubVerticalScroller.Build(root, "Members", engine.Templates.Get(ClubBoxes.MEMBER_BOX, SocialTemplates.REQUEST_TAG)!, new Vector2(900f, 380f), new Vector3(0f, 60f, 0f), 1400);
        members.scrollerAvatarType = SocialPlayerAvatarType.CLUB_MEMBER;
        var wall = FVSocialClubVerticalScroller.Build(root, "Wall", engine.Templates.Get(ClubBoxes.ACTIVITY_BOX, SocialTemplates.REQUEST_TAG)!, new Vector2(900f, 250f), new Vector3(0f, -300f, 0f), 1400);
        wall.scrollerAvatarType = SocialPlayerAvatarType.CLUB_ACTIVITY;
        AddStep("fill the lists", () =>
        {
            members.PopulateMembersVerticalScroller([new(true, me), new(true, players[0]), new(true, players[1]), new(true, players[2])]);
            wall.PopulateActivityVerticalScroller([new(new ActivityEvent("Ingrid joined the club", players[2])), new(new ActivityEvent("Mikkel sent a gift to all members", players[1]))]);
            members.AnimateScrollerItems();
        });
        // The rows are still moving after AnimateScrollerItems; the click in the next step waits
        // until that flow is gone.
        AddUntilStep("the rows have sprung in", () => members.EntryFlow is null, 120);
        AddStep("open the settings of the second row", () => ((FVSocialClubMemberBox)members.ClubPlayerBoxesInScroller[2]).settings_button!.SimulateClick());
    }

    /// <summary>
    /// The count is stored as given and the member list is left alone, so a club may report 38
    /// members without any player objects behind it.
    /// </summary>
    private static SocialClub Club(int id, string name, string motto, int picture, bool isPrivate, int members) => new()
    {
        club_id = id,
        club_name = name,
        club_description = motto,
        club_image_id = picture,
        is_private = isPrivate,
        club_members_count = members,
    };

    /// <summary>
    /// Passes prefab requests on to the engine's template store, so code that loads through the
    /// PrefabLoader slot gets the same templates as code that asks the engine directly.
    /// </summary>
    private sealed class EngineTemplates(Engine engine) : IPrefabLoader
    {
        public SceneObject? LoadPrefab(string name, string requestTag) => engine.Templates.Get(name, requestTag);
    }
}
