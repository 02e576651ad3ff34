using System.Collections;
using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// One friend's row of the friends gifts screen: names and level, the coins and free-spins buttons, and the
/// wait of the current tab. The names are the players' own text, shown as typed (style tags in them are
/// never read). While the row is enabled it looks at the waits every 0.5 s: a wait that ended brings the
/// buttons back, one that runs shows its time left as "HH:MM:SS" (whole days not shown). It reads the
/// waits itself and never hears the friend's timers.
/// </summary>
public sealed class FBGiftFriendGUI : Component
{
    public const string TEMPLATE_NAME = "FBGiftFriendRow";
    public const float TIMER_STEP_SECONDS = 0.5f;

    public TextLabel? firstNameText { get; set; }

    public TextLabel? lastNameText { get; set; }

    public TextLabel? levelText { get; set; }

    public UiButton? coinsButton { get; set; }

    public UiButton? freeSpinsButton { get; set; }

    public SceneObject? giftTimer { get; set; }

    public TextLabel? giftTimerText { get; set; }

    public SceneObject? requestTimer { get; set; }

    public TextLabel? requestTimerText { get; set; }

    public FBGiftFriend? friend { get; private set; }

    public string fbID => friend?.FBID ?? string.Empty;

    public GIFT_CONTEXT currentTab { get; private set; }

    public Action<string>? onCoinsPressed { get; set; }

    public Action<string>? onFreeSpinsPressed { get; set; }

    /// <summary>Shows the friend: names as plain text, level (hidden for an invitable contact), the buttons on.</summary>
    public void Setup(FBGiftFriend shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        friend = shown;
        Plain(firstNameText, shown.FirstName);
        Plain(lastNameText, shown.LastName);
        levelText?.Text = shown.Level.ToString(CultureInfo.InvariantCulture);
        if (shown.IsInvitable)
        {
            levelText?.Object.Parent?.SetActive(false);
        }

        coinsButton?.Enabled = true;
        freeSpinsButton?.Enabled = true;
        ApplyTab();
    }

    public void onTabChanged(GIFT_CONTEXT tab)
    {
        currentTab = tab;
        ApplyTab();
    }

    protected override void OnCreated()
    {
        if (friend is null)
        {
            coinsButton?.Enabled = false;
            freeSpinsButton?.Enabled = false;
            giftTimer?.SetActive(false);
            requestTimer?.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        coinsButton?.Clicked += CoinsPressed;
        freeSpinsButton?.Clicked += FreeSpinsPressed;
        StartRoutine(Timers());
    }

    protected override void OnDestroyed()
    {
        coinsButton?.Clicked -= CoinsPressed;
        freeSpinsButton?.Clicked -= FreeSpinsPressed;
    }

    private void CoinsPressed(UiButton _) => onCoinsPressed?.Invoke(fbID);

    private void FreeSpinsPressed(UiButton _) => onFreeSpinsPressed?.Invoke(fbID);

    // The tab's wait decides: over, the buttons show and its timer hides; running, the other way round.
    private void ApplyTab()
    {
        if (friend is not { } shown)
        {
            return;
        }

        var gifts = currentTab == GIFT_CONTEXT.SEND;
        (gifts ? requestTimer : giftTimer)?.SetActive(false);
        var free = gifts ? shown.CanSendGift() : shown.CanRequest();
        coinsButton?.Object.SetActive(free);
        freeSpinsButton?.Object.SetActive(free);
        (gifts ? giftTimer : requestTimer)?.SetActive(!free);
        ShowTimes();
    }

    private IEnumerator Timers()
    {
        while (true)
        {
            if (friend is { } shown && IsActiveAndEnabled)
            {
                if (Stale(shown.CanSendGift(), giftTimer) || Stale(shown.CanRequest(), requestTimer))
                {
                    ApplyTab();
                }

                ShowTimes();
            }

            yield return Wait.Seconds(TIMER_STEP_SECONDS);
        }
    }

    // A wait that ended while its timer shows, or runs while its timer is hidden, in the tab it belongs to.
    private bool Stale(bool over, SceneObject? timer) =>
        timer != null && (timer == (currentTab == GIFT_CONTEXT.SEND ? giftTimer : requestTimer)) && over == timer.ActiveSelf;

    private void ShowTimes()
    {
        if (friend is not { } shown)
        {
            return;
        }

        if (giftTimer is { ActiveSelf: true })
        {
            giftTimerText?.Text = Clock(shown.GiftDueTime);
        }

        if (requestTimer is { ActiveSelf: true })
        {
            requestTimerText?.Text = Clock(shown.RequestDueTime);
        }
    }

    /// <summary>A wait as "HH:MM:SS" of its hours, minutes and seconds (whole days left out).</summary>
    public static string Clock(TimeSpan left)
    {
        var shown = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", shown.Hours, shown.Minutes, shown.Seconds);
    }

    private static void Plain(TextLabel? label, string text)
    {
        if (label != null)
        {
            label.RichText = false;
            label.Text = text;
        }
    }
}
