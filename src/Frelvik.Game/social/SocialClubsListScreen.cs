/*
 * Shows a list of clubs and turns presses into reports, events and further screens. Construct has
 * to run first: it keeps the data packs, hooks the buttons and the scroller, and fills the
 * scroller. After that a join press is logged, reported and raised as an event; a create press is
 * checked for level and membership before the edit screen opens; a club press asks the server for
 * the full club and opens its card when the answer arrives. IsClosed ties these together: it makes
 * Close run once and keeps a late answer from opening a card.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The clubs list: the clubs the server offers, each with its join or request button, and the
/// "create club" button. A press on a club fetches its members and opens its card. The screen sends
/// no join itself: it raises <see cref="OnPublicClubJoinClicked"/> and <see cref="OnPrivateClubJoinClicked"/>,
/// and its opener sends the request. Loop thread only.
/// </summary>
public sealed partial class SocialClubsListScreen : Component, ISocialClubsListScreen
{
    public const string CREATE_CLUB_TITLE = "Create Club";
    public const string LEVEL_LOCKED_TEXT = "Available from level 20";
    public const string ALREADY_MEMBER_TEXT = "You are already a club member";

    /// <summary>Seconds the loading overlay waits for a club's members.</summary>
    public const float CLUB_MEMBERS_TIMEOUT = 10f;

    /// <summary>
    /// Set by the first Construct. A later call with new data then refills the list without hooking
    /// the handlers again, which would make one press act twice.
    /// </summary>
    private bool wired;

    public UiButton? createClubButton { get; set; }

    public UiButton? closeButton { get; set; }

    public FVSocialClubVerticalScroller? clubsListScroller { get; set; }

    public List<FVSocialClubBoxDataPack> m_socialClubsDataPacks { get; private set; } = [];

    public IEditClubScreen? m_EditClubScreen { get; private set; }

    public event Action? onCloseScreen;

    public event Action<SocialClub>? OnPublicClubJoinClicked;

    public event Action<SocialClub>? OnPrivateClubJoinClicked;

    public event Action<long>? OnOpenClubPay;

    /// <summary>Pays the first opening's reward (amount, then the action to run once paid).</summary>
    public Action<long, Action?>? FirstClubOpenReward { get; set; }

    public bool IsClosed { get; private set; }

    public void Construct(List<FVSocialClubBoxDataPack> clubsListDataPacks)
    {
        // A null list becomes an empty one; otherwise the caller's own list is kept, not a copy.
        m_socialClubsDataPacks = clubsListDataPacks ?? [];
        SocialClubManager.Slot.ValueOrNull?.SetCreateClubButton(createClubButton);
        if (!wired)
        {
            createClubButton?.Clicked += CreatePressed;
            closeButton?.Clicked += ClosePressed;
            // The buttons and the scroller have to be assigned before the first Construct: wired
            // is set even when one of them is null, and later calls hook nothing.
            if (clubsListScroller != null)
            {
                clubsListScroller.OnClubAvatarClicked += ClubPressed;
                clubsListScroller.OnPrivateClubJoinClicked += PrivateJoin;
                clubsListScroller.OnPublicClubJoinClicked += PublicJoin;
            }

            wired = true;
        }

        clubsListScroller?.PopulateClubsListVerticalScroller(m_socialClubsDataPacks);
    }

    /// <summary>Closes the list: the create button unhooked, the opener told.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        // Set before the event is raised, so a subscriber that calls Close again returns at the
        // guard above.
        IsClosed = true;
        createClubButton?.Clicked -= CreatePressed;
        onCloseScreen?.Invoke();
        // A live Screen on this object closes itself. Without one, or when it is already closing,
        // the object is destroyed directly.
        if (Object.Get<Frelvik.Game.UI.Screens.Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>
    /// The player's own membership outranks the club's privacy: a member pressing a private club is
    /// reported as HasClub. With no player manager the role is null and the privacy decides.
    /// </summary>
    private static string JoinType(SocialClub club) =>
        SocialPlayerManager.Slot.ValueOrNull?.Me.SocialClubPlayerType is { } role && role != SocialClubPlayerType.NO_CLUB
            ? SocialReport.HasClub
            : club.is_private ? SocialReport.Private : SocialReport.Public;

    private void PublicJoin(SocialClub club)
    {
        SocialLog.Info($"SocialClubsListScreen - OnPublicClubJoin: id: {club.club_id}, name: {club.club_name}");
        FVSocialReporter.Instance.rep_REQUEST_JOIN_CLUB(SocialReport.ClubsList, club.club_members_count, JoinType(club), club.club_id);
        OnPublicClubJoinClicked?.Invoke(club);
    }

    private void PrivateJoin(SocialClub club)
    {
        SocialLog.Info($"SocialClubsListScreen - OnPrivateClubJoinRequest: id: {club.club_id}, name: {club.club_name}");
        FVSocialReporter.Instance.rep_REQUEST_JOIN_CLUB(SocialReport.ClubsList, club.club_members_count, JoinType(club), club.club_id);
        OnPrivateClubJoinClicked?.Invoke(club);
    }

    private void CreatePressed(UiButton pressed)
    {
        var clubs = SocialClubManager.Slot.ValueOrNull;
        // A missing manager or player counts as level 0, so the press ends at the level message
        // instead of failing.
        var level = SocialPlayerManager.Slot.ValueOrNull?.Player?.getLevel() ?? 0;
        if (level < SocialClubManager.CREATE_CLUB_LEVEL)
        {
            clubs?.ShowClubMessage(CREATE_CLUB_TITLE, LEVEL_LOCKED_TEXT, SocialClubManager.CLUB_TOAST_SECONDS);
            return;
        }

        if (SocialPlayerManager.Slot.ValueOrNull?.Me.SocialClubPlayerType is { } role && role != SocialClubPlayerType.NO_CLUB)
        {
            clubs?.ShowClubMessage(CREATE_CLUB_TITLE, ALREADY_MEMBER_TEXT, SocialClubManager.CLUB_TOAST_SECONDS);
            return;
        }

        FVSocialReporter.Instance.rep_CLUB_CREATE_BUTTON_CLICKED(SocialReport.ClubsList);
        if (clubs?.ShowEditClubScreenScreen(true, Object.Parent) is not { } edit)
        {
            return;
        }

        m_EditClubScreen = edit;
        // Both handlers unhook themselves when they first run, so one opened edit screen triggers
        // each of them once.
        edit.onUpdateFields += UpdateFields;
        edit.FirstClubOpenReward += FirstReward;
    }

    private void UpdateFields(long amount)
    {
        m_EditClubScreen?.onUpdateFields -= UpdateFields;
        // The create button stays visible for amount 0 and is hidden for any other, such as 500;
        // the amount is passed on in both cases.
        createClubButton?.Object.SetActive(amount == 0);
        OnOpenClubPay?.Invoke(amount);
    }

    private void FirstReward(long reward, Action? onDone)
    {
        m_EditClubScreen?.FirstClubOpenReward -= FirstReward;
        FVSocialReporter.Instance.rep_FIRST_CLUB_CREATE_GIFT(SocialReport.ClubsList, reward);
        // The follow-up action is handed on with the reward and is not run here;
        // FirstClubOpenReward has to run it once the reward is paid.
        FirstClubOpenReward?.Invoke(reward, onDone);
    }

    private void ClubPressed(SocialClub club)
    {
        SocialLog.Info("Club clicked in clubs list scroller: " + club.club_name);
        var loading = SocialLoading.Slot.ValueOrNull;
        loading?.startLoading(CLUB_MEMBERS_TIMEOUT, string.Empty, null);
        FVSocialReporter.Instance.rep_VIEW_CLUB(SocialReport.ClubsList, club.club_id);
        if (SocialClubManager.Slot.ValueOrNull is not { } clubs)
        {
            // With no club manager no request goes out, so no callback would stop the overlay.
            loading?.stopLoading();
            return;
        }

        clubs.GetClubMembers_ServerRequest(club.club_id, full => ShowCard(clubs, loading, full));
    }

    private void ShowCard(SocialClubManager clubs, ISocialLoading? loading, SocialClub full)
    {
        loading?.stopLoading();
        // The list may have been closed while the request was under way. IsClosed is tested first,
        // so in that case no card is created at all.
        if (IsClosed || clubs.ShowClubCardScreen(full, Object.Parent) is not SocialClubCardScreen card)
        {
            return;
        }

        // A public join on the card goes to this list's subscribers as they are now, unreported here;
        // a private one is reported again by the list's own handler.
        var publicSubscribers = OnPublicClubJoinClicked;
        card.OnPublicClubJoined += c => publicSubscribers?.Invoke(c);
        card.OnPrivateClubJoined += PrivateJoin;
    }

    private void ClosePressed(UiButton pressed) => Close();
}
