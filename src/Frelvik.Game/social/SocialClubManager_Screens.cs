using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

public sealed partial class SocialClubManager
{
    public const string CLUB_CARD_SCREEN = "ClubCardScreen";
    public const string CLUBS_LIST_SCREEN = "ClubsListScreen";
    public const string EDIT_CLUB_SCREEN = "EditClubScreen";
    public const string CLUB_GENERIC_POPUP = "SocialClubGenericPopup";
    public const string FIRST_CLUB_CREATION_POPUP = "SocialFirstClubCreationPopup";

    public bool IsSocialOtherClubCardScreenOpen { get; private set; }

    public bool IsSocialClubsListScreenOpen { get; private set; }

    public bool IsEditClubScreenScreenOpen { get; private set; }

    public bool IsSocialClubGenericPopupOpen { get; private set; }

    public ISocialClubCardScreen? ClubScreenScript { get; private set; }

    public ISocialClubsListScreen? ClubsListScreenScript { get; private set; }

    public IEditClubScreen? EditClubScreenScreenScript { get; private set; }

    public ISocialClubGenericPopup? GenericPopupScreenScript { get; private set; }

    /// <summary>Opens the card of <paramref name="socialClub"/> under <paramref name="parent"/>; none when a card is open or the template is missing.</summary>
    public ISocialClubCardScreen? ShowClubCardScreen(SocialClub socialClub, SceneObject? parent)
    {
        if (IsSocialOtherClubCardScreenOpen || Open<ISocialClubCardScreen>(CLUB_CARD_SCREEN, parent) is not { } screen)
        {
            return null;
        }

        IsSocialOtherClubCardScreenOpen = true;
        ClubScreenScript = screen;
        screen.Construct(socialClub);
        screen.onCloseScreen += SocialOtherClubCardClosed;
        return screen;
    }

    /// <summary>Opens the clubs list under <paramref name="parent"/>; none when one is open or the template is missing.</summary>
    public ISocialClubsListScreen? ShowSocialClubsListScreen(List<FVSocialClubBoxDataPack> clubsListDataPacks, SceneObject? parent)
    {
        if (IsSocialClubsListScreenOpen || Open<ISocialClubsListScreen>(CLUBS_LIST_SCREEN, parent) is not { } screen)
        {
            return null;
        }

        IsSocialClubsListScreenOpen = true;
        ClubsListScreenScript = screen;
        screen.Construct(clubsListDataPacks);
        screen.onCloseScreen += SocialClubsListClosed;
        return screen;
    }

    /// <summary>Opens the create (or, for the owner, edit) club screen under <paramref name="parent"/>; none when one is open or the template is missing.</summary>
    public IEditClubScreen? ShowEditClubScreenScreen(bool isClubCreate, SceneObject? parent)
    {
        if (IsEditClubScreenScreenOpen || Open<IEditClubScreen>(EDIT_CLUB_SCREEN, parent) is not { } screen)
        {
            return null;
        }

        IsEditClubScreenScreenOpen = true;
        EditClubScreenScreenScript = screen;
        screen.Construct(isClubCreate);
        screen.onCloseScreen += EditClubScreenClosed;
        return screen;
    }

    /// <summary>Opens a club popup of <paramref name="type"/> under <paramref name="parent"/> (the first-opening reward's own template for that kind); none when one is open or the template is missing.</summary>
    public ISocialClubGenericPopup? ShowSocialClubGenericPopupScreen(SocialClubGenericPopupType type, Action? green_button_action, Action? red_button_action, SceneObject? parent)
    {
        var template = type == SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD ? FIRST_CLUB_CREATION_POPUP : CLUB_GENERIC_POPUP;
        if (IsSocialClubGenericPopupOpen || Open<ISocialClubGenericPopup>(template, parent) is not { } screen)
        {
            return null;
        }

        IsSocialClubGenericPopupOpen = true;
        GenericPopupScreenScript = screen;
        screen.Construct(type, green_button_action, red_button_action);
        screen.onCloseScreen += SocialClubGenericPopupClosed;
        return screen;
    }

    public void SocialOtherClubCardClosed()
    {
        IsSocialOtherClubCardScreenOpen = false;
        ClubScreenScript = null;
    }

    public void SocialClubsListClosed()
    {
        IsSocialClubsListScreenOpen = false;
        ClubsListScreenScript = null;
    }

    public void EditClubScreenClosed()
    {
        IsEditClubScreenScreenOpen = false;
        EditClubScreenScreenScript = null;
    }

    public void SocialClubGenericPopupClosed()
    {
        IsSocialClubGenericPopupOpen = false;
        GenericPopupScreenScript = null;
    }

    // An instance of the template with its screen moved under the parent (keeping its world placement); none when the template or its screen is missing.
    private static T? Open<T>(string templateName, SceneObject? parent)
        where T : class, ISocialClubScreen
    {
        if (PrefabLoader.Instance?.LoadPrefab(templateName, requestTag) is not { } template || Engine.CurrentOrNull is not { } engine)
        {
            LogManager.sharedManager.LogError($"SocialClubManager - the club screen \"{templateName}\" of \"{requestTag}\" is missing; nothing opens");
            return null;
        }

        var instance = engine.Instantiate(template, null);
        if (instance.GetInChildren<T>() is not { } screen || screen is not Component)
        {
            LogManager.sharedManager.LogError($"SocialClubManager - \"{templateName}\" carries no {typeof(T).Name}; nothing opens");
            instance.Destroy();
            return null;
        }

        instance.SetParent(parent, keepWorldPosition: true);
        return screen;
    }
}
