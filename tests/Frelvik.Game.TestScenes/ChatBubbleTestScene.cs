using System.Numerics;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The chat bubble of the shared social bundle: a club conversation in a chat well, the newest message
/// lowest, each bubble from the one pool template and stacked by its height step. The player's own
/// messages stand on the left, the others' on the right; a three-line message, a former member's and a
/// player's typed style tags (shown as typed) among them.
/// </summary>
public sealed class ChatBubbleTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly SocialPlayer Me = new() { social_player_id = 1, Name = "Super Spinner", Profile_pic_id = 6 };
    private static readonly SocialPlayer Ann = new() { social_player_id = 2, Name = "Lucky Ann", Profile_pic_id = 9 };
    private static readonly SocialPlayer Bo = new() { social_player_id = 3, Name = "Bo <b>the Bold</b>", Profile_pic_id = 14 };

    // The conversation as the server answers it: newest first.
    private static readonly (string Text, SocialPlayer? Sender)[] Conversation =
    [
        ("See you all at the jackpot!", Me),
        ("<size=400>huge</size> shows just as I typed it", Bo),
        ("I left the club, good luck everyone!", null),
        ("Big win on Golden Lines!\nThree free spins in a row\nCome and join me", Me),
        ("Who is up for a spin tonight?", Ann),
    ];

    private readonly List<ChatMessage> bubbles = [];

    public override string Name => "ChatBubble";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "CLUB CHAT", "Chat bubbles: own messages left, the others' right, sized to their text");
        SocialTemplates.Register(Engine);

        // The pictures need no profile, so a service of the scene's own draws them when none is installed.
        if (SocialPlayerManager.Slot.ValueOrNull is null)
        {
            SocialPlayerManager.Slot.Install(new SocialPlayerManager());
        }

        var well = SocialArt.Well(root, "ChatWell", new Vector2(1040f, 760f), new Vector3(0f, -110f, 0f), 1390);
        var list = new SceneObject("Messages", well) { LocalPosition = new Vector3(0f, -330f, 0f) };
        AddStep("stack the conversation", () =>
        {
            var template = Engine.Templates.Get(ChatMessage.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG)!;
            var next = 0f;
            var previousHalf = 0f;
            foreach (var (text, sender) in Conversation)
            {
                var bubble = Engine.Instantiate(template, list).Get<ChatMessage>()!;
                bubble.Construct(text, sender, sender == Me);
                var height = bubble.getHeightVector().Y;
                next += (height / 2f) + previousHalf;
                previousHalf = height / 2f;
                bubble.Object.LocalPosition = new Vector3(0f, next, 0f);
                bubbles.Add(bubble);
            }
        });
        AddAssert("a one-line bubble is 48 high and a three-line one 96", () => bubbles[0].ninesliceHeight == 48f && bubbles[3].ninesliceHeight == 96f);
        AddAssert("own messages on the left, the others' on the right", () => bubbles.Select(b => b.IsLeftAlligned).SequenceEqual([true, false, false, true, false]));
        AddAssert("a former member shows as one", () => bubbles[2].playerNameTextR!.Text == ChatMessage.EX_CLUB_MEMBER);
        AddAssert("typed tags show as typed", () => bubbles[1].messageTextR!.Layout.Glyphs.Count == Conversation[1].Text.Length && bubbles[1].playerNameTextR!.Layout.Glyphs.Count == Bo.Name!.Length);
        var look = 0;
        AddUntilStep("a look at the conversation", () => ++look >= 60, 120);
    }
}
