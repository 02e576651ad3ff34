/*
 * Fills a friends' requests scroller with two players and a club owner, then answers the first box
 * and checks the event it raises. Create builds the list and queues the steps; each step leans on
 * the state the one before it left, with the list and the collected names shared through closures.
 */
using System.Numerics;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The hub's requests list: two friend requests and a club invitation in their boxes, the boxes
/// springing in, then the first request accepted (its box in the answered look).
/// </summary>
public sealed class RequestBoxTestScene : TestScene
{
    protected override void Create(SceneObject root)
    {
        SocialWidgetSceneServices.Install(root);
        SceneSetup.Heading(root, "FRIEND REQUESTS", "friend requests first, then club invitations");
        var template = Engine.Templates.Get(FVSocialFriendRequest.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
        var list = FVSocialFriendsRequestsScroller.Build(root, "Requests", template, new Vector2(900f, 560f), new Vector3(0f, -90f, 0f), 1400);
        // Names gather here each time the approval event is raised, so a second raise for the same
        // box would make the later sequence check fail.
        var answered = new List<string?>();
        list.OnFriendRequestApproved += a => answered.Add(a.SocialPlayerData?.Name);
        var owner = SocialWidgetSceneServices.Player(9, "Sunniva", 12, 5, 140);
        owner.SocialClub = new SocialClub { club_name = "Nordlys Spinners" };
        AddStep("fill the list", () =>
        {
            list.PopulateVerticalScroller(
                [SocialWidgetSceneServices.Player(1, "Ingrid", 3, 2, 48), SocialWidgetSceneServices.Player(2, "Mikkel Fjellstad", 8, 3, 112, online: true)],
                [owner]);
            list.AnimateScrollerItems();
        });
        AddUntilStep("the boxes have sprung in", () => list.EntryFlow is null, 120);
        // Index 2 follows the two friends at 0 and 1. The text must be the club's name, not the
        // owner's name Sunniva.
        AddAssert("the invitation comes last with the club's name", () => list.NumberOfRequestsInScroller == 3 && list.RequestsInScroller[2].playerNameText!.Text == "Nordlys Spinners");
        AddStep("accept the first request", () => list.RequestsInScroller[0].confirmButton!.SimulateClick());
        AddAssert("it is answered once", () => answered.SequenceEqual(["Ingrid"]) && list.RequestsInScroller[0].IsAnswered);
        // Counts the checks of the step below: it passes on the 60th, inside its limit of 120.
        var look = 0;
        AddUntilStep("a look at the list", () => ++look >= 60, 120);
    }
}
