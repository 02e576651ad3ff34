using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// One friend of the room invitation list: the friend's avatar (whose touch area is the box's), name,
/// picture and the selected look, faded in while the box is the chosen one. A tap on the avatar or
/// on the box's invite mark raises <see cref="OnFriendSelected"/> with the box. Loop thread only.
/// </summary>
public sealed class FVSocialFriendInviteBox : Component
{
    /// <summary>Seconds the selected look takes to fade in or out.</summary>
    public const float SELECT_SECONDS = 0.2f;

    private readonly List<Tween> fades = [];

    public FVSocialPlayerAvatar? playerAvatar { get; set; }

    public TextLabel? playerNameText { get; set; }

    public SpriteView? picture { get; set; }

    public SpriteView? facebookProfilePicture { get; set; }

    /// <summary>The selected look: this plate and everything drawn under it fade together.</summary>
    public Renderable? backgroundSelectedSprite { get; set; }

    public UiButton? inviteButton { get; set; }

    /// <summary>The friend's social id.</summary>
    public int social_id { get; private set; }

    /// <summary>Whether the box shows its selected look (set by <see cref="Select"/>).</summary>
    public bool IsSelected { get; private set; }

    public event Action<FVSocialFriendInviteBox>? OnFriendSelected;

    /// <summary>Shows <paramref name="member"/> and subscribes <paramref name="friendInviteBoxClicked"/> to the box's taps.</summary>
    public void Construct(SocialPlayerBasicData member, Action<FVSocialFriendInviteBox>? friendInviteBoxClicked)
    {
        social_id = member.social_id;
        ShowSelected(false);
        playerNameText?.Text = member.name ?? string.Empty;
        if (playerAvatar != null)
        {
            // An online friend of the list: the avatar shows the picture and the online light only.
            playerAvatar.Construct(SocialPlayerAvatarType.FRIEND_REQUEST, new SocialPlayer
            {
                social_player_id = member.social_id,
                Name = member.name,
                Profile_pic_id = member.profile_pic_id,
                FB_image_url = member.fb_image_url,
                Is_online = true,
            });
        }

        SocialPlayerManager.SetAvatarSprite(member.profile_pic_id, member.fb_image_url, picture, facebookProfilePicture);
        if (friendInviteBoxClicked != null)
        {
            OnFriendSelected += friendInviteBoxClicked;
        }
    }

    /// <summary>Fades the selected look fully in (selected) or out in 0.2 s.</summary>
    public void Select(bool state)
    {
        IsSelected = state;
        StopFades();
        foreach (var drawn in SelectedPieces())
        {
            var fade = drawn.Fade(SELECT_SECONDS, state ? 1f : 0f);
            fades.Add(fade);
            fade.Play();
        }
    }

    /// <summary>The box's two entrance tweens, not yet played: a squash (0.16 s) and the spring back to full size (0.16 s).</summary>
    public (Tween Squash, Tween Spring) AnimateBox() =>
        (new Tween(Object, 0.16f) { Ease = Ease.SineIn }.Add(new ScaleProperty(new Vector3(0f, -1.3f, 0f), isRelative: true)),
         new Tween(Object, 0.16f) { Ease = Ease.QuadOut }.Add(new ScaleProperty(Vector3.One)));

    protected override void OnCreated()
    {
        ShowSelected(false);
        playerAvatar?.OnAvatarButtonClicked += AvatarClicked;
        inviteButton?.Clicked += InviteClicked;
    }

    protected override void OnDestroyed()
    {
        StopFades();
        playerAvatar?.OnAvatarButtonClicked -= AvatarClicked;
        inviteButton?.Clicked -= InviteClicked;
    }

    // The selected look at once, without a fade: a box starts unselected.
    private void ShowSelected(bool state)
    {
        IsSelected = state;
        foreach (var drawn in SelectedPieces())
        {
            drawn.Tint = drawn.Tint.WithAlpha(state ? 1f : 0f);
        }
    }

    private IEnumerable<Renderable> SelectedPieces() => backgroundSelectedSprite?.Object.GetAllInChildren<Renderable>() ?? [];

    private void AvatarClicked(FVSocialPlayerAvatar avatar) => OnFriendSelected?.Invoke(this);

    private void InviteClicked(UiButton button) => OnFriendSelected?.Invoke(this);

    private void StopFades()
    {
        foreach (var fade in fades)
        {
            fade.Destroy();
        }

        fades.Clear();
    }
}
