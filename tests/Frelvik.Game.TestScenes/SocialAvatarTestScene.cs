using System.Numerics;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The social avatar widget in each of its looks, two rows of four: any player, a friend (online),
/// a friend with a request still pending, the sender of a gift to collect, a friend to send a gift
/// to, the same after the gift was sent (tapped: it greys out under the green tick), a requester in a
/// friend request box and a player seated at a machine with a balance. The names show cut to 13
/// characters and "..", a balance below 1 as "---".
/// </summary>
public sealed class SocialAvatarTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly List<FVSocialPlayerAvatar> avatars = [];

    protected override void Create(SceneObject root)
    {
        SocialWidgetSceneServices.Install(root);
        SceneSetup.Heading(root, "SOCIAL AVATAR", "every look of the one widget that shows a player");
        (SocialPlayerAvatarType Kind, string Caption, SocialPlayer Player)[] looks =
        [
            (SocialPlayerAvatarType.FULL, "ANY PLAYER", SocialWidgetSceneServices.Player(1, "Ingrid", 3, 2, 48)),
            (SocialPlayerAvatarType.FRIEND, "FRIEND ONLINE", SocialWidgetSceneServices.Player(2, "Mikkel", 8, 3, 112, online: true)),
            (SocialPlayerAvatarType.PENDING_FRIEND_REQUEST, "REQUEST SENT", SocialWidgetSceneServices.Player(3, "Sunniva Nordlys Berg", 12, 1, 7)),
            (SocialPlayerAvatarType.COLLECT_GIFT, "GIFT TO COLLECT", SocialWidgetSceneServices.Player(4, "Tor", 17, 5, 230, online: true)),
            (SocialPlayerAvatarType.SEND_GIFT, "SEND A GIFT", SocialWidgetSceneServices.Player(5, "Astrid", 21, 4, 66)),
            (SocialPlayerAvatarType.SEND_GIFT, "GIFT SENT", SocialWidgetSceneServices.Player(6, "Ola", 5, 6, 301)),
            (SocialPlayerAvatarType.FRIEND_REQUEST, "FRIEND REQUEST", SocialWidgetSceneServices.Player(7, "Henrik", 14, 2, 19)),
            (SocialPlayerAvatarType.IN_MACHINE, "AT A MACHINE", SocialWidgetSceneServices.Player(8, "Eli", 10, 7, 88, online: true, balance: 2_450_000)),
        ];
        var grid = new SceneObject("Avatars", root) { LocalPosition = new Vector3(0f, -40f, 0f) };
        for (var i = 0; i < looks.Length; i++)
        {
            var (kind, caption, _) = looks[i];
            var template = Engine.Templates.Get(FVSocialPlayerAvatar.TemplateName(kind == SocialPlayerAvatarType.PENDING_FRIEND_REQUEST ? SocialPlayerAvatarType.FRIEND : kind), SocialTemplates.REQUEST_TAG)!;
            var at = new Vector3(((i % 4) - 1.5f) * 400f, i < 4 ? 190f : -230f, 0f);
            var avatar = Engine.Instantiate(template, grid);
            avatar.LocalPosition = at;
            avatar.LocalScale = new Vector3(1.35f, 1.35f, 1f);
            avatars.Add(avatar.Get<FVSocialPlayerAvatar>()!);
            SocialArt.Text(grid, "Caption" + i, caption, 26f, SocialArt.Lilac, at + new Vector3(0f, kind == SocialPlayerAvatarType.IN_MACHINE ? -175f : -150f, 0f), new Vector2(320f, 36f), 1500);
        }

        AddStep("fill every avatar", () =>
        {
            for (var i = 0; i < looks.Length; i++)
            {
                avatars[i].Construct(looks[i].Kind, looks[i].Player);
            }
        });
        AddAssert("a long name is cut to 13 characters and two dots", () => avatars[2].Name == "Sunniva Nordl.." && avatars[2].pendingRequestLabel!.ActiveSelf);
        AddAssert("the seated player's balance is shortened", () => avatars[7].playerBalanceText!.Text == "2M" && avatars[7].playerBalanceText!.Object.Parent!.ActiveSelf);
        AddStep("tap the gift-sent avatar", () => avatars[5].avatarButton!.SimulateClick());
        AddAssert("it is served from the tap on", () => !avatars[5].IsEnabled);
        AddUntilStep("the tick drops in and the avatar greys out", () => avatars[5].avatarButton is { Enabled: false } && avatars[5].avatarDisabledIndicator!.ActiveSelf, 240);
        AddStep("the gift to collect was collected", () => avatars[3].RunAvatarTransitionOnCollectGift(0.3f));
        AddUntilStep("the collected avatar greys out", () => avatars[3].avatarButton is { Enabled: false }, 240);
        var look = 0;
        AddUntilStep("a look at the avatars", () => ++look >= 60, 120);
    }
}
