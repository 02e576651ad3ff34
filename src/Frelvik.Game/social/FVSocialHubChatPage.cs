using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

// least form: the no-club state or the player's club name when the tab opens, the partner list the
// hub hands it (kept, not drawn as a list) and the no-club screen's club button. The chat screens
// (partners with unread marks, conversations, sending, the 5 s poll) are missing here.
/// <summary>The hub's chat tab: the friends one can chat with, and the way to the clubs tab for a player without a club. Loop thread only.</summary>
public sealed class FVSocialHubChatPage : Component
{
    public const string NO_PARTNERS_TEXT = "Chat is coming soon";

    /// <summary>Shown while the player has no club; its button leads to the clubs tab.</summary>
    public SceneObject? noClubState { get; set; }

    public UiButton? noClubClubButton { get; set; }

    /// <summary>Shown while the player has a club, with its name.</summary>
    public SceneObject? clubState { get; set; }

    public TextLabel? clubNameText { get; set; }

    /// <summary>How many friends the list holds, shown under the state.</summary>
    public TextLabel? partnersText { get; set; }

    /// <summary>The friends one can chat with, in the order the hub gave them.</summary>
    public IReadOnlyList<SocialPlayer> ChatPartners => partners;

    /// <summary>The no-club screen's club button was pressed.</summary>
    public event Action? OnNoClubClubClick;

    private readonly List<SocialPlayer> partners = [];

    /// <summary>Shows the no-club state, or the player's club.</summary>
    public void Initialize()
    {
        var club = SocialPlayerManager.Slot.ValueOrNull?.Me.SocialClub;
        noClubState?.SetActive(club is null);
        clubState?.SetActive(club is not null);
        if (club is not null && clubNameText != null)
        {
            clubNameText.RichText = false;
            clubNameText.Text = string.IsNullOrWhiteSpace(club.club_name) ? "CLUB" : club.club_name.Trim();
        }
    }

    /// <summary>Keeps <paramref name="players"/> as the chat partners (a copy; null keeps none).</summary>
    public void PopulateFriendsScroller(IEnumerable<SocialPlayer?>? players)
    {
        partners.Clear();
        partners.AddRange((players ?? []).OfType<SocialPlayer>());
        partnersText?.Text = partners.Count == 1 ? "1 FRIEND TO CHAT WITH" : partners.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " FRIENDS TO CHAT WITH";
    }

    protected override void OnCreated() => noClubClubButton?.Clicked += ClubPressed;

    protected override void OnDestroyed() => noClubClubButton?.Clicked -= ClubPressed;

    private void ClubPressed(UiButton pressed) => OnNoClubClubClick?.Invoke();
}
