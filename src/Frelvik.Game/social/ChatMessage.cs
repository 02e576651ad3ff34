using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>
/// The chat bubble: one message of a conversation, sized to its text, in one of two mirrored halves
/// (the left one for the player's own messages, the right one for the others'). Each half has the
/// sender's picture in its frame, the sender's name and the message on a bubble background. Texts are
/// the players' own and show as typed (no style tags). A bubble is reused from a pool:
/// <see cref="Construct"/> puts the designed geometry back first, so a previous message leaves no trace.
/// </summary>
public sealed partial class ChatMessage : Component
{
    public const string TEMPLATE_NAME = "ChatMessage";

    /// <summary>The name shown for a sender the conversation no longer knows.</summary>
    public const string EX_CLUB_MEMBER = "Ex Club Member";

    /// <summary>A bubble's height per line of text, and its padding above and below.</summary>
    public const float LINE_HEIGHT = 24f;

    /// <summary>Added to twice the text's half-width to give the bubble's width.</summary>
    public const float WIDTH_PADDING = 30f;

    public SceneObject? leftAllignment;
    public SceneObject? rightAllignment;
    public SpriteView? picture;
    public SpriteView? pictureR;
    public SpriteView? facebookProfilePicture;
    public SpriteView? facebookProfilePictureR;
    public Renderable? pictureFrame;
    public Renderable? pictureFrameR;
    public TextLabel? playerNameText;
    public TextLabel? playerNameTextR;
    public TextLabel? messageText;
    public TextLabel? messageTextR;
    public ChatBubbleBack? nineSlice;
    public ChatBubbleBack? nineSliceR;

    /// <summary>The gap to the next bubble.</summary>
    public float messageYStepBetweenMessages = 20f;

    /// <summary>Extra vertical room (the sender's name above the bubble).</summary>
    public float margin = 40f;

    // The body texts' boxes and places as designed, remembered at the first layout.
    private bool designRemembered;
    private Vector2 originalSizeDeltaL;
    private Vector2 originalSizeDeltaR;
    private Vector3 originalPositionL;
    private Vector3 originalPositionR;

    /// <summary>The height of the last laid-out bubble.</summary>
    public float ninesliceHeight { get; private set; }

    /// <summary>The bubble's width as last laid out.</summary>
    public float BubbleWidth { get; private set; }

    /// <summary>The number of text lines of the last laid-out message.</summary>
    public int LineCount { get; private set; }

    /// <summary>Whether the left-aligned half is the one shown.</summary>
    public bool IsLeftAlligned => leftAllignment is { ActiveSelf: true };

    /// <summary>The step from this bubble's place to the next one's.</summary>
    public Vector3 getHeightVector() => new(0f, ninesliceHeight + margin + messageYStepBetweenMessages, 0f);

    /// <summary>
    /// Lays out <paramref name="text"/> from <paramref name="player"/> in the left half
    /// (<paramref name="isLeftAllignment"/>) or the right one. With no player the picture is a stock
    /// avatar from 1 to 4 and the name <see cref="EX_CLUB_MEMBER"/>. The bubble is twice the text's
    /// half-width plus 30 wide and 24 per line plus 24 high.
    /// </summary>
    public void Construct(string? text, SocialPlayer? player, bool isLeftAllignment)
    {
        RememberDesign();
        var body = isLeftAllignment ? messageText : messageTextR;
        var name = isLeftAllignment ? playerNameText : playerNameTextR;
        var back = isLeftAllignment ? nineSlice : nineSliceR;
        if (body is not null)
        {
            body.Box = isLeftAllignment ? originalSizeDeltaL : originalSizeDeltaR;
            body.Object.LocalPosition = isLeftAllignment ? originalPositionL : originalPositionR;
        }

        leftAllignment?.SetActive(isLeftAllignment);
        rightAllignment?.SetActive(!isLeftAllignment);
        ShowSender(player, isLeftAllignment ? picture : pictureR, isLeftAllignment ? facebookProfilePicture : facebookProfilePictureR, name);

        var width = WIDTH_PADDING;
        var lines = 1;
        if (body is not null)
        {
            body.Text = text ?? string.Empty;
            var layout = body.Layout;
            lines = Math.Max(1, layout.Lines.Count);
            width = (2f * (layout.Width / 2f)) + WIDTH_PADDING;
        }

        var height = (LINE_HEIGHT * lines) + LINE_HEIGHT;
        (BubbleWidth, ninesliceHeight, LineCount) = (width, height, lines);
        back?.Fit(width, height);
        if (body is not null && back is not null)
        {
            // The lines start half the padding inside the bubble's left edge, in both halves.
            var left = back.growsRight ? back.anchorX : back.anchorX - width;
            body.Object.LocalPosition = new Vector3(left + (WIDTH_PADDING / 2f) + (body.Box.X / 2f), body.Object.LocalPosition.Y, body.Object.LocalPosition.Z);
        }

        if (name is not null && back is not null)
        {
            var at = back.anchorX + (back.growsRight ? 8f : -8f);
            var boxHalf = name.Box.X / 2f;
            name.Object.LocalPosition = new Vector3(back.growsRight ? at + boxHalf : at - boxHalf, (height / 2f) + 18f, name.Object.LocalPosition.Z);
        }
    }

    private void ShowSender(SocialPlayer? player, SpriteView? stock, SpriteView? photo, TextLabel? name)
    {
        if (player is null)
        {
            var id = Engine.Random.Next(1, 5);
            if (stock is not null)
            {
                stock.Collection = SocialPlayerManager.GetAvatarsCollection();
                stock.Sprite = SocialPlayerManager.AvatarSpriteName(id);
                stock.Enabled = true;
            }

            if (photo is not null)
            {
                photo.Enabled = false;
            }

            if (name is not null)
            {
                name.Text = EX_CLUB_MEMBER;
            }

            return;
        }

        SocialPlayerManager.Slot.ValueOrNull?.SetAvatarSprite(player, stock, photo);
        if (name is not null)
        {
            name.Text = player.Name ?? string.Empty;
        }
    }

    private void RememberDesign()
    {
        if (designRemembered)
        {
            return;
        }

        designRemembered = true;
        if (messageText is not null)
        {
            (originalSizeDeltaL, originalPositionL) = (messageText.Box, messageText.Object.LocalPosition);
        }

        if (messageTextR is not null)
        {
            (originalSizeDeltaR, originalPositionR) = (messageTextR.Box, messageTextR.Object.LocalPosition);
        }
    }
}
