using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Social;

public sealed partial class ChatMessage
{
    /// <summary>The widest line of a message before it wraps.</summary>
    public const float MAX_TEXT_WIDTH = 520f;

    private const int Order = 1400;

    // The bubble's edge on the picture's side, and the picture's centre, from the row's centre line.
    private const float AnchorX = 352f;
    private const float PictureX = 410f;
    private const float PictureSize = 76f;

    /// <summary>
    /// The built-in "ChatMessage": a row 900 units wide centred on its origin. The left half (the
    /// player's own messages) has the picture on the left and a violet bubble growing right; the right
    /// half mirrors it with a teal bubble. Each picture sits in a gold ring, the name in gold above the
    /// bubble's start, the message in white inside; both texts plain. The left half is shown.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME);
        var left = Half(root, "LeftAllignment", true, SceneArt.Hex("#9458ec"), SceneArt.Hex("#4c1a9c"), SceneArt.Hex("#3a1280"));
        var right = Half(root, "RightAllignment", false, SceneArt.Hex("#2ec2d4"), SceneArt.Hex("#0c5c74"), SceneArt.Hex("#0a4c60"));
        right.Root.SetActive(false);
        root.Add(new ChatMessage
        {
            leftAllignment = left.Root,
            rightAllignment = right.Root,
            picture = left.Picture,
            pictureR = right.Picture,
            facebookProfilePicture = left.Photo,
            facebookProfilePictureR = right.Photo,
            pictureFrame = left.Frame,
            pictureFrameR = right.Frame,
            playerNameText = left.Name,
            playerNameTextR = right.Name,
            messageText = left.Body,
            messageTextR = right.Body,
            nineSlice = left.Back,
            nineSliceR = right.Back,
        });
        return root;
    }

    private sealed record HalfParts(SceneObject Root, SpriteView Picture, SpriteView Photo, Renderable Frame, TextLabel Name, TextLabel Body, ChatBubbleBack Back);

    private static HalfParts Half(SceneObject root, string name, bool isLeft, Color faceTop, Color faceBottom, Color tailColour)
    {
        var side = isLeft ? -1f : 1f;
        var half = new SceneObject(name, root) { SortingOrder = Order };

        // The sender's picture in its ring.
        var at = new Vector3(side * PictureX, -8f, 0f);
        var holder = new SceneObject("Picture", half) { LocalPosition = at, SortingOrder = Order };
        SceneArt.Glow(holder, new Vector2(PictureSize * 1.5f, PictureSize * 1.5f), SocialArt.Gold.WithAlpha(0.3f), Vector3.Zero, Order);
        SceneArt.Ball(holder, "Back", new Vector2(PictureSize, PictureSize), SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), Vector3.Zero, Order + 1);
        var picture = new SceneObject("Avatar", holder) { SortingOrder = Order + 2 }.Add(new SpriteView { Size = new Vector2(PictureSize, PictureSize) });
        var photo = new SceneObject("Photo", holder) { SortingOrder = Order + 3 }.Add(new SpriteView { Size = new Vector2(PictureSize - 8f, PictureSize - 8f) });
        photo.Enabled = false;
        var frame = SceneArt.Outline(holder, "Frame", ShapeKind.Ellipse, new Vector2(PictureSize + 4f, PictureSize + 4f), 5f, SocialArt.Gold, Vector3.Zero, Order + 4);
        SceneArt.Outline(holder, "FrameEdge", ShapeKind.Ellipse, new Vector2(PictureSize + 10f, PictureSize + 10f), 1.5f, SocialArt.DeepGold, Vector3.Zero, Order + 4);
        SceneArt.Shine(holder, new Vector2(24f, 6f), new Vector3(-12f, 27f, 0f), Order + 5, 0.5f, 28f);

        // The bubble: tail under the face, rim around it, gloss on top.
        var bubble = new SceneObject("Bubble", half) { SortingOrder = Order + 1 };
        var shadow = SceneArt.Feathered(bubble, "Shadow", ShapeKind.RoundedRectangle, new Vector2(200f, 48f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -5f, 0f), Order + 1, 10f);
        var rim = SceneArt.Rounded(bubble, "Rim", new Vector2(206f, 54f), 25f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, Order + 2);
        var tail = new SceneObject("Tail", bubble) { SortingOrder = Order + 3, LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Shape(tail, "TailRim", ShapeKind.Rectangle, new Vector2(22f, 22f), SocialArt.DeepGold, Vector3.Zero, Order + 2);
        SceneArt.Shape(tail, "TailFace", ShapeKind.Rectangle, new Vector2(16f, 16f), tailColour, Vector3.Zero, Order + 3);
        var face = SceneArt.Rounded(bubble, "Face", new Vector2(200f, 48f), 22f, faceTop, faceBottom, Vector3.Zero, Order + 4);
        var gloss = SceneArt.Shape(bubble, "Gloss", ShapeKind.RoundedRectangle, new Vector2(160f, 10f), Color.White.WithAlpha(0.2f), Vector3.Zero, Order + 5);
        var back = bubble.Add(new ChatBubbleBack { face = face, rim = rim, gloss = gloss, shadow = shadow, tail = tail, anchorX = side * AnchorX, growsRight = isLeft });

        var nameLabel = SceneArt.Label(half, "PlayerName", string.Empty, 20f, SocialArt.Gold, Vector3.Zero, Order + 6);
        nameLabel.Box = new Vector2(420f, 26f);
        nameLabel.Alignment = isLeft ? TextAlignment.Left : TextAlignment.Right;
        nameLabel.OutlineWidth = 2f;
        nameLabel.OutlineColor = SocialArt.Ink;
        nameLabel.AutoSize = true;
        nameLabel.RichText = false;

        var body = SceneArt.Label(half, "Message", string.Empty, 20f, Color.White, Vector3.Zero, Order + 6, FontLibrary.DefaultFont);
        body.Box = new Vector2(MAX_TEXT_WIDTH, 0f);
        body.WordWrap = true;
        body.Alignment = TextAlignment.Left;
        body.OutlineWidth = 1.2f;
        body.OutlineColor = SceneArt.Darker(faceBottom, 0.5f);
        body.RichText = false;
        back.Fit(200f, 48f);
        return new HalfParts(half, picture, photo, frame, nameLabel, body, back);
    }
}
