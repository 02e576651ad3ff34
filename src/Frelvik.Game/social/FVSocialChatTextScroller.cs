using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The message list of the hub's chat page: the messages of the current conversation as chat bubbles
/// (<see cref="ChatMessage"/>) from a pool, in the reply's order, the first lowest and each later one
/// above the one before (the server answers newest first, so the newest stands at the bottom, where
/// the view opens). The player's own messages take the left-aligned form, the others' the right one.
/// Loop thread only.
/// </summary>
public sealed class FVSocialChatTextScroller : Component
{
    /// <summary>What every conversation adds to the content length beyond its bubbles.</summary>
    public const float CONTENT_EXTRA = 40f;

    private readonly List<ChatMessage> bubbles = [];
    private bool initialRemembered;

    /// <summary>Parent of the bubbles.</summary>
    public SceneObject? container { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    /// <summary>The scrolled content (the scroll area's content).</summary>
    public SceneObject? scrollContent { get; set; }

    public GameObjectPooler? pooler { get; set; }

    /// <summary>The messages on show.</summary>
    public List<PlayerMessageInChat> currentMessages { get; private set; } = [];

    /// <summary>The bubbles on show, in order.</summary>
    public IReadOnlyList<ChatMessage> messagesList => bubbles;

    /// <summary>Where the next bubble goes, up from the bottom of the conversation.</summary>
    public Vector3 nextMessageVectorLocal { get; private set; }

    /// <summary>Half the height of the last bubble placed.</summary>
    public float previousMessageHalfHeight { get; private set; }

    public Vector3 scrollContentInitialPos { get; private set; }

    public float scrollableAreaInitialVisibleArea { get; private set; }

    public float scrollableAreaInitialContentLength { get; private set; }

    /// <summary>The content length of the conversation on show.</summary>
    public float ContentLength { get; private set; }

    /// <summary>The <see cref="PlayerMessageInChat.messageID"/>s of <see cref="currentMessages"/>, in order.</summary>
    public List<long> GetActiveMessagesID() => currentMessages.Select(m => m.messageID).ToList();

    /// <summary>
    /// Shows <paramref name="messages"/> in their order: a message of <paramref name="me"/> in the left
    /// form from <paramref name="me"/>, any other in the right form from the conversation player with
    /// its sender id (none: the bubble shows a former member). The content grows by each bubble's step
    /// and by 40, and the view opens at the bottom.
    /// </summary>
    public void GenerateMessages(IReadOnlyList<PlayerMessageInChat>? messages, SocialPlayer? me, IReadOnlyList<SocialPlayer?>? playersInConversation)
    {
        RememberInitial();
        currentMessages = [.. messages ?? []];
        nextMessageVectorLocal = Vector3.Zero;
        previousMessageHalfHeight = 0f;
        ContentLength = scrollableAreaInitialContentLength;
        HideBubbles();
        var players = (playersInConversation ?? []).OfType<SocialPlayer>().ToList();
        foreach (var message in currentMessages)
        {
            var own = me is not null && message.playerID == me.social_player_id;
            var sender = own ? me : players.FirstOrDefault(p => p.social_player_id == message.playerID);
            CreateMessage(message, own, sender);
        }

        ContentLength += CONTENT_EXTRA;
        Lay();
    }

    /// <summary>Hides every bubble and forgets the messages on show.</summary>
    public void ResetMessagesArea()
    {
        RememberInitial();
        HideBubbles();
        currentMessages = [];
        nextMessageVectorLocal = Vector3.Zero;
        previousMessageHalfHeight = 0f;
        ContentLength = scrollableAreaInitialContentLength;
        Lay();
    }

    /// <summary>Places one bubble half its height plus half the previous one's above the previous one; nothing when the pool is spent (logged).</summary>
    public void CreateMessage(PlayerMessageInChat message, bool isLeftAlligned, SocialPlayer? messageSender)
    {
        ArgumentNullException.ThrowIfNull(message);
        var bubbleObject = pooler?.GetPooledObject();
        if (bubbleObject?.Get<ChatMessage>() is not { } bubble)
        {
            bubbleObject?.SetActive(false);
            SocialLog.Error("error: chat message pool has reached its max capacity limit");
            return;
        }

        bubbles.Add(bubble);
        if (container is { } parent && bubbleObject.Parent != parent)
        {
            bubbleObject.SetParent(parent, keepWorldPosition: false);
        }

        bubble.Construct(message.message, messageSender, isLeftAlligned);
        var height = bubble.getHeightVector().Y;
        nextMessageVectorLocal += new Vector3(0f, (height / 2f) + previousMessageHalfHeight, 0f);
        ContentLength += height;
        previousMessageHalfHeight = height / 2f;
        bubbleObject.LocalPosition = nextMessageVectorLocal;
    }

    private void HideBubbles()
    {
        foreach (var bubble in bubbles.Where(b => b.IsAlive))
        {
            bubble.Object.SetActive(false);
        }

        bubbles.Clear();
    }

    // The conversation's bottom sits half the extra above the content's bottom (at least the viewport's height down), and the view opens there.
    private void Lay()
    {
        var visible = scrollableAreaInitialVisibleArea;
        var length = Math.Max(ContentLength, visible);
        if (container is { } parent)
        {
            parent.LocalPosition = new Vector3(0f, -length + (CONTENT_EXTRA / 2f), 0f);
        }

        if (scrollableArea is { } area)
        {
            area.ContentSize = new Vector2(area.ViewportSize.X, ContentLength);
            area.Scroll = new Vector2(0f, Math.Max(0f, ContentLength - visible));
        }
    }

    private void RememberInitial()
    {
        if (initialRemembered)
        {
            return;
        }

        initialRemembered = true;
        scrollContentInitialPos = scrollContent?.LocalPosition ?? Vector3.Zero;
        scrollableAreaInitialVisibleArea = scrollableArea?.ViewportSize.Y ?? 0f;
        scrollableAreaInitialContentLength = scrollableArea?.ContentSize.Y ?? 0f;
    }
}
