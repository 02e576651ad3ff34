using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The one social toast: a notice that slides in at the top in front of every screen, stays its
/// seconds and slides out. It carries a player's message with the player's picture, a club message,
/// a social or house-player text, or a machine-room invitation with JOIN and cancel. There is no
/// queue: every <c>Show…</c> first destroys the shown toast at once (a replaced invitation sends no
/// answer). An invitation that slides out (its time ran out, a tap, cancel, the hub closing) answers
/// "DENY" when its fade ends; JOIN answers nothing itself. Made from the template
/// <see cref="toastPrefabName"/> of <see cref="requestTag"/>. Loop thread only.
/// </summary>
public sealed partial class SocialToastMessage : Component
{
    public const string toastPrefabName = "SocialToastMessage";
    public const string requestTag = SocialTemplates.REQUEST_TAG;
    public const string NO_SCRIPT_ERROR = "Couldn't get toast script, aborting.";

    /// <summary>How far the toast slides in (down) and out (up).</summary>
    public const float SLIDE = 160f;

    public const float JOIN_LOADING_SECONDS = 20f;
    public const string JOIN_LOADING_TEXT = "Loading...";

    public TextLabel? MessageText { get; set; }

    public TextLabel? TitleText { get; set; }

    public TextLabel? CenterText { get; set; }

    public Renderable? BackgroundSprite { get; set; }

    public SpriteView? avatarSprite { get; set; }

    public SpriteView? facebookAvatarSprite { get; set; }

    public Renderable? frameAvatarSprite { get; set; }

    public Renderable? clubIconSprite { get; set; }

    public Renderable? socialIconSprite { get; set; }

    public Renderable? vrimIconSprite { get; set; }

    public SoundClip? SoundEffect { get; set; }

    public UiButton? hideToastButton { get; set; }

    public UiButton? actionLeftButton { get; set; }

    public UiButton? actionRightButton { get; set; }

    public Renderable? BackgroundInviteToRoomSprite { get; set; }

    /// <summary>The toast now shown, or null.</summary>
    public static SocialToastMessage? activeToastInstance { get; private set; }

    /// <summary>The shown toast's show routine, or null once it was closed by <see cref="Hide"/>.</summary>
    public static Routine? activeToastRoutine { get; private set; }

    /// <summary>The social player service, taken when the toast was made.</summary>
    public SocialPlayerManager? playerManager { get; private set; }

    public SocialToastMessageType socialToastMessageType { get; private set; }

    public int invite_room_id { get; private set; }

    /// <summary>The machine an invitation's room plays.</summary>
    public string? stage_name { get; private set; }

    /// <summary>The seconds the toast was asked to stay.</summary>
    public float Duration { get; private set; }

    /// <summary>The toast slides out (or went at once); it answers nothing more.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Shows <paramref name="message"/> under <paramref name="socialPlayer"/>'s name and picture; no player keeps the shown toast.</summary>
    public static void Show(SocialPlayer? socialPlayer, string? message, float duration)
    {
        if (socialPlayer is null || Make(socialPlayer.Name, message, null) is not { } toast)
        {
            return;
        }

        toast.SetKind(SocialToastMessageType.PLAYER_AVATAR);
        if (toast.playerManager is { } social)
        {
            social.SetAvatarSprite(socialPlayer, toast.avatarSprite, toast.facebookAvatarSprite);
        }
        else
        {
            SocialPlayerManager.SetAvatarSprite(socialPlayer.Profile_pic_id, socialPlayer.FB_image_url, toast.avatarSprite, toast.facebookAvatarSprite);
        }

        toast.Begin(duration);
    }

    /// <summary>Shows <paramref name="message"/> under <paramref name="title"/>, in the template's own look.</summary>
    public static void Show(string? title, string? message, float duration) => Make(title, message, null)?.Begin(duration);

    /// <summary>A club message with the club icon.</summary>
    public static void ShowClubMessage(string? title, string? message, float duration) => Kind(Make(title, message, null), SocialToastMessageType.CLUB)?.Begin(duration);

    /// <summary>A single centred text with the social icon.</summary>
    public static void ShowSocialMessage(string? center_text, float duration) => Kind(Make(null, null, center_text), SocialToastMessageType.SOCIAL)?.Begin(duration);

    /// <summary>A single centred text with the house player's icon.</summary>
    public static void ShowVrimMessage(string? center_text, float duration) => Kind(Make(null, null, center_text), SocialToastMessageType.VRIM)?.Begin(duration);

    /// <summary>
    /// A machine-room invitation from <paramref name="playerBasicData"/>: JOIN (left) closes the toast at
    /// once, shows the loading overlay for up to 20 s and calls <paramref name="OnJoinClicked"/> with the
    /// room and the machine; cancel (right) slides it out and calls <paramref name="OnCancelClicked"/>.
    /// </summary>
    public static void ShowJoinRoomMessage(SocialPlayerBasicData playerBasicData, string? message, float duration, int invite_room_id, string? stage_name, Action<int, string?>? OnJoinClicked, Action<int>? OnCancelClicked)
    {
        if (Make(playerBasicData.name, message, null) is not { } toast)
        {
            return;
        }

        toast.invite_room_id = invite_room_id;
        toast.stage_name = stage_name;
        toast.onJoin = OnJoinClicked;
        toast.onCancel = OnCancelClicked;
        toast.SetKind(SocialToastMessageType.JOIN_ROOM_REQUEST);
        toast.actionLeftButton?.Clicked += toast.JoinPressed;
        toast.actionRightButton?.Clicked += toast.CancelPressed;
        toast.Begin(duration);
        SocialPlayerManager.SetAvatarSprite(playerBasicData.profile_pic_id, playerBasicData.fb_image_url, toast.avatarSprite, toast.facebookAvatarSprite);
    }

    /// <summary>Shows nothing (a notice for builds with debug output only).</summary>
    public static void ShowDebugOnly(string? title, string? message)
    {
    }

    /// <summary>Closes the shown toast at once or with its slide-out; nothing when none is shown or it was closed already.</summary>
    public static void Hide(bool shouldDestroyImmediately)
    {
        if (activeToastInstance is not { IsAlive: true } toast || activeToastRoutine is null)
        {
            return;
        }

        toast.hideToastButton?.Clicked -= toast.HidePressed;
        toast.StopRoutine(activeToastRoutine);
        activeToastRoutine = null;
        toast.StopTweens();
        if (shouldDestroyImmediately)
        {
            toast.DestroyNow();
        }
        else
        {
            toast.AnimateOut();
        }
    }

    private static SocialToastMessage? Kind(SocialToastMessage? toast, SocialToastMessageType kind)
    {
        toast?.SetKind(kind);
        return toast;
    }

    // Steps 1 to 4 of every toast: the shown one goes at once, a new one is made with its texts.
    private static SocialToastMessage? Make(string? title, string? message, string? centerText)
    {
        Hide(true);
        if (Engine.CurrentOrNull is not { } engine)
        {
            return null;
        }

        var made = engine.Templates.Instantiate(toastPrefabName, requestTag);
        if (made is null)
        {
            SocialLog.Error("SocialToastMessage: the template " + toastPrefabName + " of " + requestTag + " is missing; no toast is shown");
            return null;
        }

        if (made.Get<SocialToastMessage>() is not { } toast)
        {
            SocialLog.Error(NO_SCRIPT_ERROR);
            made.Destroy();
            return null;
        }

        toast.Prepare();
        if (!string.IsNullOrEmpty(message))
        {
            toast.MessageText?.Text = message;
        }

        if (!string.IsNullOrEmpty(title))
        {
            toast.TitleText?.Text = title;
        }

        if (!string.IsNullOrEmpty(centerText))
        {
            toast.CenterText?.Text = centerText;
            toast.MessageText?.Object.SetActive(false);
            toast.TitleText?.Object.SetActive(false);
            toast.CenterText?.Object.SetActive(true);
        }

        activeToastInstance = toast;
        return toast;
    }

    // What every new toast gets: the service, the tap that closes it, a place in front of every screen.
    private void Prepare()
    {
        playerManager = SocialPlayerManager.Slot.ValueOrNull;
        hideToastButton?.Clicked += HidePressed;
        Object.LocalPosition += new System.Numerics.Vector3(0f, 0f, ScreenManager.MAX_Z_ORDER);
    }

    private void SetKind(SocialToastMessageType kind)
    {
        socialToastMessageType = kind;
        clubIconSprite?.Object.SetActive(kind == SocialToastMessageType.CLUB);
        socialIconSprite?.Object.SetActive(kind == SocialToastMessageType.SOCIAL);
        vrimIconSprite?.Object.SetActive(kind == SocialToastMessageType.VRIM);
        frameAvatarSprite?.Object.SetActive(kind is SocialToastMessageType.PLAYER_AVATAR or SocialToastMessageType.JOIN_ROOM_REQUEST or SocialToastMessageType.DEBUG);
        var picture = kind is SocialToastMessageType.PLAYER_AVATAR or SocialToastMessageType.JOIN_ROOM_REQUEST;
        avatarSprite?.Object.SetActive(picture);
        facebookAvatarSprite?.Object.SetActive(picture);
        var invite = kind == SocialToastMessageType.JOIN_ROOM_REQUEST;
        actionLeftButton?.Object.SetActive(invite);
        actionRightButton?.Object.SetActive(invite);
        BackgroundInviteToRoomSprite?.Object.SetActive(invite);
        BackgroundSprite?.Object.SetActive(!invite);
    }

    private void Begin(float duration)
    {
        Duration = duration;
        Tools.SetAlphaRecursively(Object, 0f);
        activeToastRoutine = StartRoutine(ShowRoutine(duration));
    }

    private void HidePressed(UiButton pressed) => Hide(false);
}
