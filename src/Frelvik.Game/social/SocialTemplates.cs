using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>Registers the built-in social screens under the shared social bundle's tag: the hub "SocialHub", the card "PlayerCardScreen" with its editor "PlayerCardEditScreen" and avatar picker "ChooseYourAvatarScreen", the stock avatars "Avatars", the avatar widget of each grid kind ("SocialPlayerAvatar_" and the kind), the request box "SocialFriendRequest", the toast "SocialToastMessage", the chat bubble "ChatMessage", the create and edit club screen "EditClubScreen" and the club popups "SocialClubGenericPopup" and "SocialFirstClubCreationPopup", the room invitation screen "SocialRoomInviteScreen", and the machine room's bar, treats screen and event animations (<see cref="RoomTemplates"/>); and, with no tag, the connect reward popup "FacebookConnectRewardScreen".</summary>
public static class SocialTemplates
{
    public const string REQUEST_TAG = "fv_shared_social";

    /// <summary>
    /// Registers both screens on <paramref name="engine"/>; the card's loyalty badge takes its
    /// "tier_N" pictures from <paramref name="tierBadges"/> when given (the loyalty screens' sheet).
    /// </summary>
    public static void Register(Engine engine, Func<SpriteCollection?>? tierBadges = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(FVSocialHub.TEMPLATE_NAME, () => FVSocialHub.Build(engine, tierBadges?.Invoke()), REQUEST_TAG);
        engine.Templates.Register(PlayerCardScreen.TEMPLATE_NAME, () => PlayerCardScreen.Build(engine, tierBadges?.Invoke()), REQUEST_TAG);
        engine.Templates.Register(PlayerCardEditScreen.TEMPLATE_NAME, () => PlayerCardEditScreen.Build(engine), REQUEST_TAG);
        engine.Templates.Register(ChooseYourAvatarScreen.TEMPLATE_NAME, () => ChooseYourAvatarTemplate.Build(engine), REQUEST_TAG);
        engine.Templates.Register(SocialPlayerManager.AVATARS_TEMPLATE, () => AvatarArt.Template(engine), REQUEST_TAG);
        engine.Templates.Register(ChatMessage.TEMPLATE_NAME, ChatMessage.Build, REQUEST_TAG);
        // The hub's chat page on its own and its partner row.
        engine.Templates.Register(FVSocialHubChatPage.TEMPLATE_NAME, () => FVSocialHubChatPage.BuildTemplate(engine, tierBadges?.Invoke()), REQUEST_TAG);
        engine.Templates.Register(FVSocialChatPlayersScroller.ROW_TEMPLATE_NAME, () => FVSocialChatPlayersScroller.Row(engine, tierBadges?.Invoke(), 1388), REQUEST_TAG);
        foreach (var kind in FVSocialPlayerAvatar.TemplateKinds)
        {
            engine.Templates.Register(FVSocialPlayerAvatar.TemplateName(kind), () => FVSocialPlayerAvatar.Build(engine, kind, tierBadges?.Invoke()), REQUEST_TAG);
        }

        engine.Templates.Register(SocialToastMessage.toastPrefabName, () => SocialToastMessage.Build(engine), REQUEST_TAG);
        engine.Templates.Register(FVSocialFriendRequest.TEMPLATE_NAME, () => FVSocialFriendRequest.Build(engine, tierBadges?.Invoke()), REQUEST_TAG);
        engine.Templates.Register(EditClubScreen.TEMPLATE_NAME, () => EditClubScreen.Build(engine), REQUEST_TAG);
        engine.Templates.Register(SocialClubManager.CLUB_GENERIC_POPUP, SocialClubGenericPopup.BuildGeneric, REQUEST_TAG);
        engine.Templates.Register(SocialClubManager.FIRST_CLUB_CREATION_POPUP, SocialClubGenericPopup.BuildFirstClubCreation, REQUEST_TAG);
        engine.Templates.Register(FVSocialRoomInviteScreen.TEMPLATE_NAME, () => FVSocialRoomInviteScreen.Build(engine), REQUEST_TAG);
        ClubScreenTemplates.Register(engine, tierBadges);
        RoomTemplates.Register(engine, tierBadges);

        // Looked up by its name alone, from any stage.
        engine.Templates.Register(FacebookConnectRewardScreen.TEMPLATE_NAME, FacebookConnectRewardScreen.Build);
    }
}
