using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine room's invitation screen: five online friends (one of them in both of the server's
/// lists, so shown twice), the first selected on opening, the boxes springing in, then the third
/// tapped: it is selected and the first no longer is; tapping it again changes nothing.
/// </summary>
public sealed class RoomInviteTestScene : TestScene
{
    protected override void Create(SceneObject root)
    {
        SocialWidgetSceneServices.Install(root);
        FVSocialRoomInviteScreen? screen = null;
        AddStep("open the screen with the friends to invite", () =>
        {
            screen = Engine.Templates.Instantiate(FVSocialRoomInviteScreen.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG, root)!.Get<FVSocialRoomInviteScreen>()!;
            screen.Construct(
            [
                new(21, "Ingrid Solberg", 3, string.Empty),
                new(22, "Mikkel", 8, string.Empty),
                new(23, "Astrid Fjell", 12, string.Empty),
                new(24, "Tor", 17, string.Empty),
                new(22, "Mikkel", 8, string.Empty),
            ]);
        });
        AddAssert("the first friend is selected", () => screen!.currentFriendInviteBox == screen.friendsInvitesScroller!.BoxesInScroller[0] && screen.currentFriendInviteBox.IsSelected);
        var wait = 0;
        AddUntilStep("the boxes have sprung in", () => ++wait >= 40, 120);
        AddStep("tap the third friend", () => screen!.friendsInvitesScroller!.BoxesInScroller[2].playerAvatar!.OnAvatarClicked());
        AddAssert("the third is selected, the first not", () =>
            screen!.currentFriendInviteBox!.social_id == 23 && screen.friendsInvitesScroller!.BoxesInScroller[2].IsSelected && !screen.friendsInvitesScroller.BoxesInScroller[0].IsSelected);
        AddStep("tap the third friend again", () => screen!.friendsInvitesScroller!.BoxesInScroller[2].playerAvatar!.OnAvatarClicked());
        AddAssert("nothing changed", () => screen!.currentFriendInviteBox!.social_id == 23 && screen.friendsInvitesScroller!.BoxesInScroller[2].IsSelected);
        var look = 0;
        AddUntilStep("a look at the screen", () => ++look >= 60, 120);
    }
}
