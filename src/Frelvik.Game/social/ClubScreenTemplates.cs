using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>Registers the built-in club list content under the shared social bundle's tag: the four club rows, the club picture item, "ClubsListScreen", "ClubCardScreen" and the hub's clubs page "SocialHubClubsPage".</summary>
public static class ClubScreenTemplates
{
    public static void Register(Engine engine, Func<SpriteCollection?>? tierBadges = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        const string tag = SocialTemplates.REQUEST_TAG;
        engine.Templates.Register(ClubBoxes.MEMBER_BOX, () => ClubBoxes.MemberBox(engine, tierBadges?.Invoke()), tag);
        engine.Templates.Register(ClubBoxes.OTHER_MEMBER_BOX, () => ClubBoxes.OtherMemberBox(engine, tierBadges?.Invoke()), tag);
        engine.Templates.Register(ClubBoxes.ACTIVITY_BOX, () => ClubBoxes.ActivityBox(engine, tierBadges?.Invoke()), tag);
        engine.Templates.Register(ClubBoxes.CLUB_BOX, () => ClubBoxes.ClubBox(engine), tag);
        engine.Templates.Register(ClubAvatarPickingItem.TEMPLATE_NAME, () => ClubAvatarPickingItem.Build(engine), tag);
        engine.Templates.Register(SocialClubManager.CLUBS_LIST_SCREEN, () => SocialClubsListScreen.Build(engine), tag);
        engine.Templates.Register(SocialClubManager.CLUB_CARD_SCREEN, () => SocialClubCardScreen.Build(engine, tierBadges?.Invoke()), tag);
        engine.Templates.Register(FVSocialHubClubsPage.TEMPLATE_NAME, SocialHubPieces.ClubsPageTemplate, tag);
    }
}
