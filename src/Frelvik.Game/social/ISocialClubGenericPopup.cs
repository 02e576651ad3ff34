namespace Frelvik.Game.Social;

/// <summary>The clubs' confirmation popup (templates "SocialClubGenericPopup" and "SocialFirstClubCreationPopup").</summary>
public interface ISocialClubGenericPopup : ISocialClubScreen
{
    void Construct(SocialClubGenericPopupType type, Action? green_button_action, Action? red_button_action);
}
