using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>What the four club rows share: the nine events, the avatar tap, the pop-in and the greying of a pressed button.</summary>
public abstract class FVSocialClubScrollerBoxBase : Component, IFVSocialClubScrollerBox
{
    /// <summary>Seconds a pressed action button takes to turn grey.</summary>
    public const float GREY_SECONDS = 0.5f;

    private bool avatarBound;

    public event Action<FVSocialPlayerAvatar>? OnJoinRequestApproved;

    public event Action<FVSocialPlayerAvatar>? OnJoinRequestDeclined;

    public event Action<FVSocialPlayerAvatar>? OnAddFriend;

    public event Action<FVSocialPlayerAvatar>? OnRemoveMember;

    public event Action<FVSocialPlayerAvatar>? OnMakeOwner;

    public event Action<FVSocialPlayerAvatar>? OnAvatarClicked;

    public event Action<SocialClub>? OnClubAvatarClicked;

    public event Action<SocialClub>? OnPublicClubJoinClicked;

    public event Action<SocialClub>? OnPrivateClubJoinClicked;

    public SceneObject BoxObject => Object;

    public abstract void Construct(SocialPlayer? member, SocialPlayerAvatarType scrollerAvatarType, SocialClub? club);

    public abstract FVSocialPlayerAvatar? GetPlayerAvatar();

    public virtual void DisableActionButtons()
    {
    }

    /// <summary>Squash by (0, -1.3, 0) over 0.16 s (sine-in), then back to full size over 0.16 s (quad-out).</summary>
    public IReadOnlyList<Tween> AnimateBox() =>
    [
        new Tween(Object, 0.16f) { Ease = Ease.SineIn }.Add(new ScaleProperty(new Vector3(0f, -1.3f, 0f), isRelative: true)),
        new Tween(Object, 0.16f) { Ease = Ease.QuadOut }.Add(new ScaleProperty(Vector3.One)),
    ];

    /// <summary>Switches the button off and turns its pictures grey over half a second (sine-in).</summary>
    public static void GreyOut(UiButton? button)
    {
        if (button is null)
        {
            return;
        }

        button.Enabled = false;
        SocialTintFade.FadeButton(button, SocialArt.DisabledTint, GREY_SECONDS);
    }

    /// <summary>Builds the avatar widget for the row's player and routes its tap to <see cref="OnAvatarClicked"/>.</summary>
    protected void BuildAvatar(FVSocialPlayerAvatar? avatar, SocialPlayerAvatarType kind, SocialPlayer? player)
    {
        if (avatar is null)
        {
            return;
        }

        avatar.SetAvatarType(kind);
        avatar.SocialPlayerData = player;
        avatar.UpdateAvatarActiveState(true);
        avatar.LoadPlayerData();
        if (!avatarBound)
        {
            avatar.OnAvatarButtonClicked += RaiseAvatarClicked;
            avatarBound = true;
        }
    }

    protected void RaiseJoinRequestApproved(FVSocialPlayerAvatar avatar) => OnJoinRequestApproved?.Invoke(avatar);

    protected void RaiseJoinRequestDeclined(FVSocialPlayerAvatar avatar) => OnJoinRequestDeclined?.Invoke(avatar);

    protected void RaiseAddFriend(FVSocialPlayerAvatar avatar) => OnAddFriend?.Invoke(avatar);

    protected void RaiseRemoveMember(FVSocialPlayerAvatar avatar) => OnRemoveMember?.Invoke(avatar);

    protected void RaiseMakeOwner(FVSocialPlayerAvatar avatar) => OnMakeOwner?.Invoke(avatar);

    protected void RaiseClubAvatarClicked(SocialClub club) => OnClubAvatarClicked?.Invoke(club);

    protected void RaisePublicClubJoinClicked(SocialClub club) => OnPublicClubJoinClicked?.Invoke(club);

    protected void RaisePrivateClubJoinClicked(SocialClub club) => OnPrivateClubJoinClicked?.Invoke(club);

    protected override void OnDestroyed()
    {
        if (avatarBound && GetPlayerAvatar() is { } avatar)
        {
            avatar.OnAvatarButtonClicked -= RaiseAvatarClicked;
        }
    }

    private void RaiseAvatarClicked(FVSocialPlayerAvatar avatar) => OnAvatarClicked?.Invoke(avatar);
}
