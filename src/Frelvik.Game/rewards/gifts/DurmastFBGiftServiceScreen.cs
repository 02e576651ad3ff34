using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The friends gifts screen ("FBGiftScreen"): a gifts tab and a requests tab over one row per friend of the
/// service's list (held by reference), made 15 at a time as the list scrolls to within ten rows of its end.
/// A choice (one friend's button, or "gift all" / "request all" through the choice popup) goes to the
/// opener's callback, which sends it and reports back through <see cref="onRequestSentSuccessfully"/> or
/// <see cref="onRequestSentFailure"/>. The screen never talks to the server. Given the service at
/// <see cref="Setup"/>, it rebuilds its rows on each new friends reply and stops listening when destroyed.
/// </summary>
public sealed partial class DurmastFBGiftServiceScreen : Component
{
    public const string TEMPLATE_NAME = "FBGiftScreen";
    public const float MESSAGE_OFFSET = 100f;
    public const float LOADING_TIMEOUT = 60f;

    private FBGiftsService? service;

    public UiButton? giftsTabButton { get; set; }

    public UiButton? requestsTabButton { get; set; }

    public UiButton? giftAllButton { get; set; }

    public UiButton? requestAllButton { get; set; }

    public SceneObject? giftsContent { get; set; }

    public SceneObject? requestsContent { get; set; }

    public SceneObject? loadingMark { get; set; }

    public SceneObject? scrollContainer { get; set; }

    public UiButton? closeButton { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public Frelvik.Game.UI.Screens.Screen? screen { get; set; }

    public List<FBGiftFriend>? m_FriendsList { get; private set; }

    public string m_LobbyTag { get; private set; } = string.Empty;

    public Action<IReadOnlyList<string>, FBGiftsService.GIFT_TYPE>? m_OnGiftSelected { get; private set; }

    public int m_NumberToDisplay { get; set; } = 10;

    public int maxNumToPopulate { get; set; } = 15;

    public int m_LastFriendIndex { get; private set; }

    public GIFT_CONTEXT m_CurrentTab { get; private set; } = GIFT_CONTEXT.SEND;

    /// <summary>The rows made so far, in list order.</summary>
    public List<FBGiftFriendGUI> displays { get; } = [];

    /// <summary>
    /// Takes the list and the tag, adds the first batch of rows and keeps the callback. With
    /// <paramref name="refreshFrom"/> the screen also rebuilds its rows whenever that service reads a new
    /// friends reply, for as long as the screen exists.
    /// </summary>
    public void Setup(List<FBGiftFriend> friendsList, Action<IReadOnlyList<string>, FBGiftsService.GIFT_TYPE>? onGiftSelected, string lobbyTag, FBGiftsService? refreshFrom = null)
    {
        ArgumentNullException.ThrowIfNull(friendsList);
        m_LobbyTag = lobbyTag ?? string.Empty;
        SetFriendsList(friendsList);
        PopulateMessages();
        m_OnGiftSelected = onGiftSelected;
        if (refreshFrom != null && service == null)
        {
            service = refreshFrom;
            service.onSuccessfulResponse += FriendsRefreshed;
        }
    }

    public void SetFriendsList(List<FBGiftFriend> list) => m_FriendsList = list;

    /// <summary>Adds rows for up to <see cref="maxNumToPopulate"/> more friends, then arranges the rows.</summary>
    public void PopulateMessages()
    {
        loadingMark?.SetActive(false);
        var list = m_FriendsList ?? [];
        for (var added = 0; added < maxNumToPopulate && m_LastFriendIndex < list.Count; added++, m_LastFriendIndex++)
        {
            AddRow(list[m_LastFriendIndex]);
        }

        Arrange();
    }

    /// <summary>Adds one row for <paramref name="friend"/> and arranges the rows.</summary>
    public void inboxService_onMessageAdded(FBGiftFriend friend)
    {
        ArgumentNullException.ThrowIfNull(friend);
        AddRow(friend);
        Arrange();
    }

    /// <summary>Destroys every row and starts the list over.</summary>
    public void ClearScreen()
    {
        foreach (var row in displays)
        {
            row.Object.Destroy();
        }

        displays.Clear();
        m_LastFriendIndex = 0;
        Arrange();
    }

    public void onRequestSentSuccessfully(FBGiftsService.GIFT_TYPE giftType)
    {
        FriendsGiftsLoading.Slot.ValueOrNull?.stopLoading();
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(FBGiftSentSuccessFullyScreen.TEMPLATE_NAME, m_LobbyTag) ?? Engine.Templates.Get(FBGiftSentSuccessFullyScreen.TEMPLATE_NAME);
        if (template == null)
        {
            LogManager.sharedManager.LogError("FBGiftScreen: no \"" + FBGiftSentSuccessFullyScreen.TEMPLATE_NAME + "\"; the sent gift is not announced");
        }
        else if (Engine.Instantiate(template, Object.Parent).GetInChildren<FBGiftSentSuccessFullyScreen>() is { } sent)
        {
            sent.Setup(giftType);
        }

        changeTab(m_CurrentTab);
    }

    public void onRequestSentFailure(FBGiftsService.GIFT_TYPE giftType) => FriendsGiftsLoading.Slot.ValueOrNull?.stopLoading();

    public void onRequestCancelled() => FriendsGiftsLoading.Slot.ValueOrNull?.stopLoading();

    /// <summary>Shows <paramref name="tab"/>'s content and "all" button and hands the tab to every row.</summary>
    public void changeTab(GIFT_CONTEXT tab)
    {
        if (m_FriendsList is { Count: 0 })
        {
            giftAllButton?.Object.SetActive(false);
            requestAllButton?.Object.SetActive(false);
        }
        else
        {
            loadingMark?.SetActive(false);
        }

        if (tab != m_CurrentTab)
        {
            var gifts = tab == GIFT_CONTEXT.SEND;
            requestsContent?.SetActive(!gifts);
            giftsContent?.SetActive(gifts);
            giftAllButton?.Object.SetActive(gifts);
            if (gifts)
            {
                requestAllButton?.Object.SetActive(false);
            }

            m_CurrentTab = tab;
            foreach (var row in displays)
            {
                row.onTabChanged(tab);
            }
        }

        var all = m_CurrentTab == GIFT_CONTEXT.SEND ? giftAllButton : requestAllButton;
        all?.Object.SetActive(Available().Count > 0);
    }

    protected override void OnStart()
    {
        closeButton?.Clicked += ClosePressed;
        giftsTabButton?.Clicked += GiftsTabPressed;
        requestsTabButton?.Clicked += RequestsTabPressed;
        giftAllButton?.Clicked += AllPressed;
        requestAllButton?.Clicked += AllPressed;
        scrollableArea?.Scrolled += OnScrolled;
        changeTab(m_CurrentTab);
    }

    protected override void OnDestroyed()
    {
        closeButton?.Clicked -= ClosePressed;
        giftsTabButton?.Clicked -= GiftsTabPressed;
        requestsTabButton?.Clicked -= RequestsTabPressed;
        giftAllButton?.Clicked -= AllPressed;
        requestAllButton?.Clicked -= AllPressed;
        scrollableArea?.Scrolled -= OnScrolled;
        if (service != null)
        {
            service.onSuccessfulResponse -= FriendsRefreshed;
            service = null;
        }
    }

    private void FriendsRefreshed()
    {
        if (!IsAlive || service == null)
        {
            return;
        }

        ClearScreen();
        SetFriendsList(service.FriendsList);
        PopulateMessages();
    }

    private void ClosePressed(UiButton _) => PopupClosing.Close(this, screen);

    private void GiftsTabPressed(UiButton _) => changeTab(GIFT_CONTEXT.SEND);

    private void RequestsTabPressed(UiButton _) => changeTab(GIFT_CONTEXT.REQUEST);

    // The friends who can receive now in the current tab, in list order.
    private List<string> Available() =>
        [.. (m_FriendsList ?? []).Where(f => m_CurrentTab == GIFT_CONTEXT.SEND ? f.CanSendGift() : f.CanRequest()).Select(f => f.FBID)];

    private void AddRow(FBGiftFriend friend)
    {
        loadingMark?.SetActive(false);
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(FBGiftFriendGUI.TEMPLATE_NAME, m_LobbyTag) ?? Engine.Templates.Get(FBGiftFriendGUI.TEMPLATE_NAME);
        if (template == null || scrollContainer == null)
        {
            LogManager.sharedManager.LogError("FBGiftScreen: no \"" + FBGiftFriendGUI.TEMPLATE_NAME + "\" or no list to put it in; the friend " + friend.FBID + " is not shown");
            return;
        }

        if (Engine.Instantiate(template, scrollContainer).GetInChildren<FBGiftFriendGUI>() is not { } row)
        {
            LogManager.sharedManager.LogError("FBGiftScreen: the \"" + FBGiftFriendGUI.TEMPLATE_NAME + "\" template has no row");
            return;
        }

        row.Setup(friend);
        row.onCoinsPressed = id => OneFriend(id, m_CurrentTab == GIFT_CONTEXT.REQUEST ? FBGiftsService.GIFT_TYPE.REQUEST_COINS : FBGiftsService.GIFT_TYPE.COINS);
        row.onFreeSpinsPressed = id => OneFriend(id, m_CurrentTab == GIFT_CONTEXT.REQUEST ? FBGiftsService.GIFT_TYPE.REQUEST_FREESPINS : FBGiftsService.GIFT_TYPE.FREESPINS);
        row.onTabChanged(m_CurrentTab);
        displays.Add(row);
    }

    private void Arrange()
    {
        for (var i = 0; i < displays.Count; i++)
        {
            displays[i].Object.LocalPosition = new Vector3(0f, -MESSAGE_OFFSET * i, 0f);
        }

        if (scrollableArea is { } area)
        {
            area.ContentSize = new Vector2(area.ViewportSize.X, Math.Max(area.ViewportSize.Y, MESSAGE_OFFSET * displays.Count));
        }

        changeTab(m_CurrentTab);
    }

    private void OnScrolled(UiScrollArea area)
    {
        if (m_FriendsList is { } list && m_LastFriendIndex < list.Count && area.Scroll.Y > area.ContentSize.Y - (MESSAGE_OFFSET * m_NumberToDisplay))
        {
            PopulateMessages();
        }
    }

    private void OneFriend(string id, FBGiftsService.GIFT_TYPE type)
    {
        if (m_OnGiftSelected is not { } selected)
        {
            return;
        }

        FriendsGiftsLoading.Slot.ValueOrNull?.startLoading(LOADING_TIMEOUT, m_CurrentTab == GIFT_CONTEXT.REQUEST ? "REQUESTING GIFT" : "SENDING GIFT", null);
        selected([id], type);
    }

    private void AllPressed(UiButton _)
    {
        var ids = Available();
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(FBGiftSelectionScreen.TEMPLATE_NAME, m_LobbyTag) ?? Engine.Templates.Get(FBGiftSelectionScreen.TEMPLATE_NAME);
        if (template == null || Engine.Instantiate(template, Object.Parent).GetInChildren<FBGiftSelectionScreen>() is not { } choice)
        {
            LogManager.sharedManager.LogError("FBGiftScreen: no \"" + FBGiftSelectionScreen.TEMPLATE_NAME + "\"; the gift to all is not offered");
            return;
        }

        var requests = m_CurrentTab == GIFT_CONTEXT.REQUEST;
        choice.isRequest = requests;
        var count = ids.Count.ToString(CultureInfo.InvariantCulture);
        choice.Setup(requests ? "REQUESTING " + count + " FRIENDS" : "GIFTING " + count + " FRIENDS", type =>
        {
            m_OnGiftSelected?.Invoke(ids, type);
            FriendsGiftsLoading.Slot.ValueOrNull?.startLoading(LOADING_TIMEOUT, requests ? "REQUESTING GIFTS" : "SENDING GIFTS", null);
        }, m_CurrentTab);
    }
}
