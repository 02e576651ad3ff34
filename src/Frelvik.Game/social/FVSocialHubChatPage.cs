using System.Collections;
using System.Numerics;
using System.Text.RegularExpressions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The hub's chat tab: on the left the club entry over the partner list
/// (<see cref="FVSocialChatPlayersScroller"/>), on the right the chosen conversation
/// (<see cref="FVSocialChatTextScroller"/>), one to one with a partner or with the whole club, with the
/// message input and the send button. Messages are read and sent through the chat service; while a
/// conversation is shown the page asks for its messages every <see cref="POLL_SECONDS"/> seconds. The
/// poll belongs to the page: hiding the page ends it, and it does not start again before the hub is
/// opened anew. A typed text is cleaned by the profanity filter when the input lets the keyboard go,
/// and one holding a character the server refuses is emptied with "Invalid message" in red. Player
/// texts show as typed (labels without style tags). Loop thread only.
/// </summary>
public sealed partial class FVSocialHubChatPage : Component
{
    public const string INSTRUCTION_TEXT = "What's on your mind?";
    public const string INVALID_MESSAGE_TEXT = "Invalid message";

    /// <summary>The longest message the chat server takes.</summary>
    public const int MAX_MESSAGE_LENGTH = 200;

    /// <summary>Seconds between two fetches of the shown conversation.</summary>
    public const float POLL_SECONDS = 5f;

    // What a message may hold: the chat server's own set.
    private static readonly Regex AllowedMessage = new(@"^[A-Za-z0-9 \t\r\n@.,!?\-*:;|'%$#&()]*$", RegexOptions.CultureInvariant);

    public FVSocialChatPlayersScroller? allPlayersAvatarsScroller { get; set; }

    public FVSocialChatTextScroller? playerTextScroller { get; set; }

    /// <summary>The club conversation's entry above the partners, with its highlight.</summary>
    public UiButton? clubButton { get; set; }

    public ChatPlayerSelectLayer? clubSelectLayer { get; set; }

    /// <summary>Shown on the club entry while the player has no club.</summary>
    public SceneObject? noClubObject { get; set; }

    /// <summary>The club's picture on the club entry.</summary>
    public SpriteView? clubAvatar { get; set; }

    /// <summary>The club's name on the club entry (plain text).</summary>
    public TextLabel? clubNameText { get; set; }

    public UiTextInput? textinputBubble { get; set; }

    /// <summary>The instruction line over the input, and its text.</summary>
    public SceneObject? bubbleInstructions { get; set; }

    public TextLabel? bubbleInstructionsText { get; set; }

    public UiButton? sendMessageButton { get; set; }

    /// <summary>Shown while a conversation loads or a message is sent; <see cref="loader"/> is its spinner.</summary>
    public SceneObject? loadingLayer { get; set; }

    public SceneObject? loader { get; set; }

    /// <summary>The input's touch area, enabled once a conversation is chosen.</summary>
    public Collider? textInputCollider { get; set; }

    /// <summary>Shown before a conversation is chosen.</summary>
    public SceneObject? emptyChatWrapper { get; set; }

    /// <summary>The input area and the message area.</summary>
    public SceneObject? typeableArea { get; set; }

    public SceneObject? chatArea { get; set; }

    /// <summary>The spinner's endless turn.</summary>
    public Tween? loadingLayerRotateTween { get; private set; }

    /// <summary>The club conversation is the current one.</summary>
    public bool isClubPressed { get; private set; }

    /// <summary>The message poll, once started on this page; never cleared.</summary>
    public Routine? specificMessagesPollRoutine { get; private set; }

    /// <summary>The input had the keyboard and its text is to be checked when it lets it go.</summary>
    public bool shouldValidateProfanity { get; private set; }

    /// <summary>The club entry was tapped by a player without a club.</summary>
    public event Action? OnNoClubClubClick;

    private bool pollStarted;

    /// <summary>The partner of the current conversation, or none.</summary>
    public SocialPlayer? CurrentPartner => allPlayersAvatarsScroller?.activePlayer;

    /// <summary>The chat partners in the list's order.</summary>
    public IReadOnlyList<SocialPlayer> ChatPartners => [.. allPlayersAvatarsScroller?.PlayersInScroller ?? []];

    /// <summary>The loading layer is up.</summary>
    public bool IsLoadingLayerShown => loadingLayer is { ActiveSelf: true };

    private static SocialPlayer? Me => SocialPlayerManager.Slot.ValueOrNull?.Me;

    private static SocialClub? Club => SocialClubManager.Slot.ValueOrNull?.MyClub ?? Me?.SocialClub;

    /// <summary>True when a text holds only what the chat server takes: letters A–Z and a–z, digits, white space and @ . , ! ? - * : ; | ' % $ # &amp; ( ).</summary>
    public static bool IsValidMessage(string? text) => AllowedMessage.IsMatch(text ?? string.Empty);

    /// <summary>Called by the hub each time the tab opens: the club entry shows the no-club mark, or the club's picture and name.</summary>
    public void Initialize()
    {
        var me = Me;
        if (me is null || !me.HasClub())
        {
            noClubObject?.SetActive(true);
            clubAvatar?.Object.SetActive(false);
            clubNameText?.Text = string.Empty;
            return;
        }

        if (Club is not { } club)
        {
            return;
        }

        noClubObject?.SetActive(false);
        if (clubAvatar is { } picture)
        {
            picture.Object.SetActive(true);
            picture.Sprite = ClubArt.PictureOf(picture.Collection, club.club_image_id);
        }

        clubNameText?.Text = string.IsNullOrWhiteSpace(club.club_name) ? "CLUB" : club.club_name.Trim();
    }

    /// <summary>Fills the partner list with <paramref name="friendsChatList"/> (ordered by the unread senders).</summary>
    public void PopulateFriendsScroller(IReadOnlyList<SocialPlayer?>? friendsChatList) => allPlayersAvatarsScroller?.PopulateMembersVerticalScroller(friendsChatList);

    protected override void OnCreated()
    {
        clubButton?.Clicked += ClubPressed;
        sendMessageButton?.Clicked += SendPressed;
        allPlayersAvatarsScroller?.OnPlayerClick += PartnerClicked;
        textinputBubble?.MaxLength = MAX_MESSAGE_LENGTH;
        bubbleInstructionsText?.Text = INSTRUCTION_TEXT;
        if (loader is { } spinner)
        {
            loadingLayerRotateTween = new Tween(spinner, 1.5f) { Iterations = Motion.Endless, LoopMode = LoopMode.Restart }
                .Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true));
            loadingLayerRotateTween.Play();
        }
    }

    protected override void OnEnabled()
    {
        if (allPlayersAvatarsScroller is { } partners)
        {
            partners.activePlayer = null;
            partners.onPlayerClicked(null);
        }

        clubSelectLayer?.SetState(false);
        isClubPressed = false;
        typeableArea?.SetActive(false);
        emptyChatWrapper?.SetActive(true);
        bubbleInstructions?.SetActive(false);
        loadingLayer?.SetActive(false);
        playerTextScroller?.ResetMessagesArea();
    }

    protected override void OnUpdate()
    {
        if (textinputBubble is not { } input)
        {
            return;
        }

        if (input.IsSelected)
        {
            shouldValidateProfanity = true;
            bubbleInstructions?.SetActive(false);
            ShowInstruction(INSTRUCTION_TEXT, Color.Black);
        }
        else if (shouldValidateProfanity)
        {
            ValidateInput(input);
        }
    }

    protected override void OnDestroyed()
    {
        clubButton?.Clicked -= ClubPressed;
        sendMessageButton?.Clicked -= SendPressed;
        allPlayersAvatarsScroller?.OnPlayerClick -= PartnerClicked;
        loadingLayerRotateTween?.Destroy();
        StopAllRoutines();
    }

    // The text as the profanity filter cleans it; one the server would refuse is emptied under "Invalid message" in red.
    private void ValidateInput(UiTextInput input)
    {
        shouldValidateProfanity = false;
        var cleaned = Censor.Slot.ValueOrNull is { } censor ? censor.CensorText(input.Text) : input.Text;
        input.SetText(cleaned);
        if (!IsValidMessage(cleaned))
        {
            ShowInstruction(INVALID_MESSAGE_TEXT, Color.Red);
            bubbleInstructions?.SetActive(true);
            input.SetText(string.Empty);
        }
    }

    private void ShowInstruction(string text, Color colour)
    {
        if (bubbleInstructionsText is { } line)
        {
            line.Text = text;
            line.Color = colour;
        }
    }

    private void ClubPressed(UiButton pressed) => OnClubClicked();

    private void SendPressed(UiButton pressed) => SendMessage();

    private void PartnerClicked(FVSocialPlayerAvatar avatar, bool changed) => OnPartnerClicked(avatar.SocialPlayerData, changed);

    /// <summary>
    /// A partner was chosen: the input area shows (the message area too, but not for the house
    /// player), a new partner empties the input, and the conversation loads under the loading layer;
    /// its reply is shown only while that partner is still the current one.
    /// </summary>
    public void OnPartnerClicked(SocialPlayer? partner, bool changed)
    {
        chatArea?.SetActive(partner?.Unique_device_id != SocialPlayerManager.VRIM);
        ShowConversationArea();
        if (changed)
        {
            textinputBubble?.SetText(string.Empty);
            ShowInstruction(INSTRUCTION_TEXT, Color.Black);
        }

        textInputCollider?.Enabled = true;
        clubSelectLayer?.SetState(false);
        isClubPressed = false;
        loadingLayer?.SetActive(true);
        SocialChatManager.Slot.ValueOrNull?.GetMessagesFromPlayer(false, Me, partner, messages =>
        {
            if (IsAlive && partner is not null && CurrentPartner == partner)
            {
                SetMessagesForPlayer(false, partner, messages);
                loadingLayer?.SetActive(false);
            }
        });
    }

    /// <summary>
    /// The club entry was tapped: without a club <see cref="OnNoClubClubClick"/> is raised and nothing
    /// is fetched; with one the club conversation becomes the current one and loads under the loading
    /// layer; its reply is shown only while it still is.
    /// </summary>
    public void OnClubClicked()
    {
        ShowConversationArea();
        if (Me is not { } me || !me.HasClub())
        {
            OnNoClubClubClick?.Invoke();
            return;
        }

        chatArea?.SetActive(true);
        textInputCollider?.Enabled = true;
        if (allPlayersAvatarsScroller is { } partners)
        {
            partners.activePlayer = null;
            partners.disableAllLayers();
        }

        isClubPressed = true;
        clubSelectLayer?.SetState(true);
        loadingLayer?.SetActive(true);
        SocialChatManager.Slot.ValueOrNull?.GetMessagesFromPlayer(true, me, null, messages =>
        {
            if (IsAlive && CurrentPartner is null && isClubPressed)
            {
                SetMessagesForPlayer(true, null, messages);
                loadingLayer?.SetActive(false);
            }
        });
    }

    /// <summary>
    /// Sends the input's text into the current conversation under the loading layer; nothing for an
    /// empty text or without a conversation. A text not checked yet (the input still has the keyboard)
    /// is checked first, so a refused one never goes out. The reply empties the input and shows the
    /// conversation when it is still the current one.
    /// </summary>
    public void SendMessage()
    {
        if (textinputBubble is not { } input)
        {
            return;
        }

        if (shouldValidateProfanity)
        {
            input.Deselect();
            ValidateInput(input);
        }

        var text = input.Text;
        var partner = CurrentPartner;
        if (text.Length == 0 || (partner is null && !isClubPressed) || SocialChatManager.Slot.ValueOrNull is not { } chat)
        {
            return;
        }

        var club = partner is null && isClubPressed;
        loadingLayer?.SetActive(true);
        chat.SendMessageToPlayer(text, club, Me, partner, messages =>
        {
            if (!IsAlive)
            {
                return;
            }

            input.SetText(string.Empty);
            ShowInstruction(INSTRUCTION_TEXT, Color.Black);
            bubbleInstructions?.SetActive(true);
            if (CurrentPartner is null && isClubPressed)
            {
                SetMessagesForPlayer(true, null, messages);
            }
            else if (partner is not null && CurrentPartner == partner)
            {
                SetMessagesForPlayer(false, partner, messages);
            }

            loadingLayer?.SetActive(false);
        });
    }

    /// <summary>
    /// Shows a conversation's <paramref name="messages"/> (the club's members, or the partner, as its
    /// players) unless they hold nothing newer than the list on show; the first conversation shown on
    /// this page starts the poll.
    /// </summary>
    public void SetMessagesForPlayer(bool isClub, SocialPlayer? partner, IReadOnlyList<PlayerMessageInChat>? messages)
    {
        if (!pollStarted)
        {
            pollStarted = true;
            if (IsActiveAndEnabled)
            {
                specificMessagesPollRoutine = StartRoutine(MessagesPoll());
            }
        }

        List<SocialPlayer?> players = isClub ? [.. Me?.SocialClub?.club_members_list ?? []] : [partner];
        if (checkIfShouldGenerate(messages))
        {
            playerTextScroller?.GenerateMessages(messages, Me, players);
        }
    }

    /// <summary>True when the list shows nothing, <paramref name="messages"/> is empty, or its newest id differs from the newest on show.</summary>
    public bool checkIfShouldGenerate(IReadOnlyList<PlayerMessageInChat>? messages)
    {
        var shown = playerTextScroller?.currentMessages ?? [];
        if (shown.Count == 0 || messages is not { Count: > 0 })
        {
            return true;
        }

        return messages.Max(m => m.messageID) != shown.Max(m => m.messageID);
    }

    // Every 5 s while the page shows: the current conversation's messages, shown when it is still the one asked for.
    private IEnumerator MessagesPoll()
    {
        while (IsActiveAndEnabled)
        {
            yield return Wait.Seconds(POLL_SECONDS);
            var partner = CurrentPartner;
            var club = partner is null && isClubPressed;
            if (partner is null && !club)
            {
                continue;
            }

            SocialChatManager.Slot.ValueOrNull?.GetMessagesFromPlayer(club, Me, partner, messages =>
            {
                if (IsAlive && CurrentPartner == partner)
                {
                    SetMessagesForPlayer(isClubPressed, partner, messages);
                }
            });
        }
    }

    private void ShowConversationArea()
    {
        typeableArea?.SetActive(true);
        emptyChatWrapper?.SetActive(false);
        bubbleInstructions?.SetActive(true);
    }
}
