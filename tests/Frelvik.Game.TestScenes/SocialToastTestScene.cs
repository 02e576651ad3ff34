/*
 * Raises a club toast, then one of the chosen kind, and checks that the second displaces the first
 * instead of joining it. The toast class keeps its current instance in a static field, which the
 * steps read to follow first the old toast and then the new one. The closing steps wait for the
 * old toast to die and the new one to finish its slide, then hold the picture.
 */
using Frelvik.Game.Social;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The social toast sliding in at the top. With <c>--arg kind=</c>: <c>player</c> (a friend's message
/// with the friend's picture, the default), <c>club</c>, <c>social</c>, <c>vrim</c> (the house
/// player's notice) or <c>invite</c> (a machine-room invitation with JOIN and cancel). A first toast
/// is replaced at once by the chosen one.
/// </summary>
public sealed class SocialToastTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments => [new("kind", "player", "the toast shown: player, club, social, vrim or invite")];

    protected override void Create(Frelvik.Platform.Core.SceneObject root)
    {
        var social = SocialWidgetSceneServices.Install(root);
        SocialArt.Text(root, "Caption", "one notice at a time slides in over every screen", 34f, SocialArt.Lilac, System.Numerics.Vector3.Zero, new System.Numerics.Vector2(1200f, 50f), 10);
        var kind = Argument("kind");
        SocialToastMessage? first = null;
        AddStep("a first toast", () =>
        {
            SocialToastMessage.ShowClubMessage("Club Invite", "Invitation was sent to Ola!", 6);
            // Kept now because the static field will point to the replacement once the next step
            // has run.
            first = SocialToastMessage.activeToastInstance;
        });
        AddStep("the chosen toast replaces it", () =>
        {
            switch (kind)
            {
                case "club":
                    SocialToastMessage.ShowClubMessage("New club member!", "Mikkel has joined the club!", 6);
                    break;
                case "social":
                    SocialToastMessage.ShowSocialMessage("You don't have any online friends", 6);
                    break;
                case "vrim":
                    SocialToastMessage.ShowVrimMessage("The room is already full", 6);
                    break;
                case "invite":
                    SocialToastMessage.ShowJoinRoomMessage(new SocialPlayerBasicData(12, "Sunniva", 12, null), "Invites you to play!", 8, 7, "fv_goldpots", null, null);
                    break;
                // Covers "player" and any unknown kind.
                default:
                    SocialToastMessage.Show(SocialWidgetSceneServices.Player(4, "Astrid", 21, 4, 66), "Gift was sent successfully!", 4);
                    break;
            }
        });
        // The pattern does not match null, so this cannot pass if the first step never produced a
        // toast.
        AddUntilStep("the first toast is gone", () => first is { IsAlive: false });
        // The toast travels down from START_Y by SLIDE; the extra 0.5 accepts an end position just
        // short of the exact one.
        AddUntilStep("the toast has slid in", () => SocialToastMessage.activeToastInstance is { } toast
            && toast.Object.LocalPosition.Y <= SocialToastMessage.START_Y - SocialToastMessage.SLIDE + 0.5f, 60);
        AddAssert("it is the only toast", () => Engine.FindAll<SocialToastMessage>().Count(t => t.IsAlive) == 1 && social.Me.Name == "Dana");
        // Holds the toast for 60 checks so that the last frame shows it at rest.
        var look = 0;
        AddUntilStep("a look at the toast", () => ++look >= 60, 120);
    }
}
