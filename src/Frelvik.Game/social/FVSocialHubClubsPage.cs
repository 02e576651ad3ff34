using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

// least form: the no-club screen, or the player's club as one information block (name, motto,
// members and the owner's join requests), and the operations the hub calls on the page. The club
// screens themselves (members, activity and join-request lists, create, edit, join and leave, the
// daily club gift's button) are missing here.
/// <summary>
/// The hub's clubs tab: what it shows of the player's club and the daily club gift's availability.
/// The hub fills it; it sends nothing. Loop thread only.
/// </summary>
public sealed class FVSocialHubClubsPage : Component
{
    public const string NO_CLUB_TEXT = "NOT IN A CLUB YET";
    public const string NO_CLUB_HINT = "Clubs are coming soon: join friends and collect a daily club gift together";

    /// <summary>Shown while the player has no club.</summary>
    public SceneObject? noClubScreen { get; set; }

    /// <summary>The player's club: its name, motto and counts.</summary>
    public SceneObject? myClubScreen { get; set; }

    public TextLabel? clubNameText { get; set; }

    public TextLabel? clubDescriptionText { get; set; }

    public TextLabel? clubMembersText { get; set; }

    public TextLabel? clubJoinRequestsText { get; set; }

    /// <summary>Shown while a daily club gift can be collected.</summary>
    public SceneObject? dailyGiftButton { get; set; }

    /// <summary>Whether the daily club gift can be collected, as the hub last set it.</summary>
    public bool isDailyGiftAvailable { get; private set; }

    /// <summary>The club shown; null on the no-club screen.</summary>
    public SocialClub? shownClub { get; private set; }

    /// <summary>Shows the daily club gift as available or not.</summary>
    public void SetDailyGiftAvailable(bool available)
    {
        isDailyGiftAvailable = available;
        dailyGiftButton?.SetActive(available);
    }

    /// <summary>Shows <paramref name="club"/>'s block, or the no-club screen without one; the owner sees the count of join requests.</summary>
    public void ShowMyClubState(SocialClub? club, bool isOwner)
    {
        shownClub = club;
        noClubScreen?.SetActive(club is null);
        myClubScreen?.SetActive(club is not null);
        if (club is null)
        {
            return;
        }

        SetPlain(clubNameText, string.IsNullOrWhiteSpace(club.club_name) ? "CLUB" : club.club_name.Trim());
        SetPlain(clubDescriptionText, club.club_description ?? string.Empty);
        var members = club.club_members_list?.Count ?? club.club_members_count;
        clubMembersText?.Text = members.ToString(CultureInfo.InvariantCulture) + (members == 1 ? " MEMBER" : " MEMBERS");
        var requests = isOwner ? club.club_join_request_list?.Count ?? 0 : 0;
        clubJoinRequestsText?.Object.SetActive(requests > 0);
        clubJoinRequestsText?.Text = requests.ToString(CultureInfo.InvariantCulture) + (requests == 1 ? " JOIN REQUEST" : " JOIN REQUESTS");
    }

    /// <summary>Hides the page's screens.</summary>
    public void DisableAllScreens()
    {
        noClubScreen?.SetActive(false);
        myClubScreen?.SetActive(false);
    }

    // A player's or a server's text shows as typed: no markup is read from it.
    private static void SetPlain(TextLabel? label, string text)
    {
        if (label != null)
        {
            label.RichText = false;
            label.Text = text;
        }
    }
}
