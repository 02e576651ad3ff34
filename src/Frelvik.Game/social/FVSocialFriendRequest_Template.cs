using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialFriendRequest
{
    public const string TEMPLATE_NAME = "SocialFriendRequest";

    /// <summary>The friend request box's own message line (the template's text).</summary>
    public const string FRIEND_REQUEST_MESSAGE = "wants to be your friend!";

    /// <summary>The size of the built-in box; the list's rows are 125 apart. It fits the hub's requests list (820 wide).</summary>
    public static readonly Vector2 BoxSize = new(800f, 112f);

    /// <summary>The size of the ACCEPT and DECLINE buttons.</summary>
    public static readonly Vector2 ButtonSize = new(136f, 60f);

    // The text column: from right of the avatar to a margin short of the ACCEPT button.
    private const float TextLeft = -256f;
    private const float TextRight = 94f;

    /// <summary>
    /// The built-in request box: a violet plate with a gold edge, the requester's avatar on the left
    /// (its own name band hidden), the club shield beside the name line (shown for an invitation),
    /// the name and message lines, and the green ACCEPT and red DECLINE buttons on the right. The
    /// name line leaves room for the club shield's shift, so both lines end left of ACCEPT.
    /// </summary>
    public static SceneObject Build(Engine engine, SpriteCollection? tierBadges, int order = 1420)
    {
        var root = new SceneObject(TEMPLATE_NAME) { SortingOrder = order };
        var bg = SceneArt.Rounded(root, "Bg", BoxSize, 26f, SceneArt.Hex("#4a1c7c"), SceneArt.Hex("#24083e"), Vector3.Zero, order);
        SceneArt.Outline(root, "Edge", ShapeKind.RoundedRectangle, BoxSize, 2.5f, SocialArt.Gold.WithAlpha(0.75f), Vector3.Zero, order + 1, 26f);
        SceneArt.Shine(root, new Vector2(BoxSize.X * 0.55f, 10f), new Vector3(-60f, (BoxSize.Y / 2f) - 14f, 0f), order + 2, 0.12f, 0f);

        var avatar = FVSocialPlayerAvatar.Build(engine, SocialPlayerAvatarType.FRIEND_REQUEST, tierBadges, order + 4);
        avatar.SetParent(root, keepWorldPosition: false);
        avatar.LocalPosition = new Vector3((-BoxSize.X / 2f) + 68f, -16f, 0f);
        avatar.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        avatar.Get<Frelvik.Platform.Input.BoxCollider>()!.Size = new Vector2(150f, 120f);

        var club = new SceneObject("ClubIcon", root) { LocalPosition = new Vector3(TextLeft + 20f, 22f, 0f), SortingOrder = order + 6 };
        Shield(club, order + 6);
        club.SetActive(false);

        var nameWidth = TextRight - TextLeft - CLUB_NAME_OFFSET;
        var name = SocialArt.Text(root, "PlayerName", string.Empty, 32f, Color.White, new Vector3(TextLeft + (nameWidth / 2f), 22f, 0f), new Vector2(nameWidth, 40f), order + 8);
        name.Alignment = TextAlignment.Left;
        name.RichText = false;
        var messageWidth = TextRight - TextLeft;
        var message = SocialArt.Text(root, "Message", FRIEND_REQUEST_MESSAGE, 24f, SocialArt.Lilac, new Vector3(TextLeft + (messageWidth / 2f), -22f, 0f), new Vector2(messageWidth, 34f), order + 8);
        message.Alignment = TextAlignment.Left;
        message.RichText = false;

        var declineX = (BoxSize.X / 2f) - 14f - (ButtonSize.X / 2f);
        var confirm = SceneArt.PillButton(root, "ConfirmButton", "ACCEPT", ButtonSize, new Vector3(declineX - ButtonSize.X - 8f, 0f, 0f),
            SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 10);
        var decline = SceneArt.PillButton(root, "DeclineButton", "DECLINE", ButtonSize, new Vector3(declineX, 0f, 0f),
            SceneArt.Hex("#ff6a7a"), SceneArt.Hex("#a0101e"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order + 10);

        root.Add(new FVSocialFriendRequest
        {
            playerAvatar = avatar.Get<FVSocialPlayerAvatar>(),
            playerNameText = name,
            MessageText = message,
            confirmButton = confirm,
            declineButton = decline,
            bgSprite = bg,
            clubIcon = club,
        });
        return root;
    }

    // A gold-rimmed pink shield with a crown: the club's mark.
    private static void Shield(SceneObject parent, int order)
    {
        SceneArt.Rounded(parent, "Rim", new Vector2(40f, 46f), 12f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, order);
        SceneArt.Rounded(parent, "Face", new Vector2(32f, 38f), 9f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#8a0a4a"), Vector3.Zero, order + 1);
        SceneArt.Stroke(parent, "Crown", [new Vector2(-9f, -5f), new Vector2(-9f, 6f), new Vector2(-4f, 1f), new Vector2(0f, 8f), new Vector2(4f, 1f), new Vector2(9f, 6f), new Vector2(9f, -5f), new Vector2(-9f, -5f)], 3f, SocialArt.Gold, order + 2);
    }
}
