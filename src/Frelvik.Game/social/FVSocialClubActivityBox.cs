using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>A line of the club's activity wall: the player's avatar and the event's text (shown as typed). Only the avatar tap is raised.</summary>
public sealed class FVSocialClubActivityBox : FVSocialClubScrollerBoxBase
{
    public FVSocialPlayerAvatar? playerAvatar { get; set; }

    public TextLabel? activity_text { get; set; }

    public string ActivityText
    {
        get => activity_text?.Text ?? string.Empty;
        set
        {
            if (activity_text != null)
            {
                activity_text.Text = value ?? string.Empty;
            }
        }
    }

    public override FVSocialPlayerAvatar? GetPlayerAvatar() => playerAvatar;

    public override void Construct(SocialPlayer? member, SocialPlayerAvatarType scrollerAvatarType, SocialClub? club) => BuildAvatar(playerAvatar, scrollerAvatarType, member);

    public void SetActivityText(string? text) => ActivityText = text ?? string.Empty;
}
