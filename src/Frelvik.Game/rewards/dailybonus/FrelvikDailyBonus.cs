using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// The paged lobby's daily bonus ("DailyBonusScreen"): a row of consecutive-day boxes with their
/// amounts, today's amount, the Facebook friends who multiply it (one per friend box at most) and the
/// total, with collect and invite buttons. The collect credits the total once per screen, in one
/// commit, and closes the screen; whatever closes it runs the callback <see cref="Show"/> kept.
/// </summary>
public sealed class FrelvikDailyBonus : Component, IDailyBonus
{
    public const string TEMPLATE = "DailyBonusScreen";

    private Action? onScreenClose;
    private bool collected;
    private bool closeRun;

    public object? lobbyGui { get; private set; }

    public IPlayer? player { get; private set; }

    /// <summary>The look of a friend box that holds a friend (a child of each box with this name shows).</summary>
    public string blueFriend { get; set; } = "BlueFriend";

    public UiButton? collectButton { get; set; }

    public UiButton? inviteButton { get; set; }

    /// <summary>One highlight per day; only today's is active.</summary>
    public List<SceneObject> selectionBoxes { get; set; } = [];

    /// <summary>The friend boxes.</summary>
    public List<SceneObject> friends { get; set; } = [];

    public TextLabel? todayText { get; set; }

    public TextLabel? totalText { get; set; }

    public List<TextLabel> daysAmountTexts { get; set; } = [];

    /// <summary>The amount of each consecutive day, day 1 first.</summary>
    public List<float> daysAmounts { get; set; } = [];

    public float today { get; private set; }

    public float total { get; private set; }

    public float friendAmount { get; private set; }

    public int concurrentDaysPlayed { get; private set; }

    public string? m_collectSound { get; set; }

    public Screen? screen { get; set; }

    /// <summary>The coins the collect credited; 0 before.</summary>
    public long CreditedAmount { get; private set; }

    /// <summary>How many friend boxes show a friend.</summary>
    public int MarkedFriends => friends.Count(box => box.FindChild(blueFriend)?.ActiveSelf == true);

    /// <summary>Today's amount times the friends, at least one and at most <paramref name="friendBoxes"/> of them.</summary>
    public static float Total(float today, float friendAmount, int friendBoxes) =>
        today * Math.Max(1f, Math.Min(friendAmount, Math.Max(1, friendBoxes)));

    protected override void OnCreated()
    {
        screen ??= Object.Get<Screen>();
        collectButton?.Clicked += _ => CollectAndClose();
        inviteButton?.Clicked += _ => Invite();
        screen?.onClose += _ => RunClose();
    }

    protected override void OnDestroyed() => RunClose();

    /// <summary>Reads the player's consecutive days (1 to the number of day amounts), asks for the Facebook details and shows the days, today and the total.</summary>
    public void Construct(IPlayer player, object? lobbyGui)
    {
        this.player = player ?? throw new ArgumentNullException(nameof(player));
        this.lobbyGui = lobbyGui;
        if (daysAmounts.Count == 0)
        {
            LogManager.sharedManager.LogError("paged lobby daily bonus: the screen has no day amounts; it pays nothing");
        }

        concurrentDaysPlayed = Math.Clamp(player.getConcurrentDaysPlayed(), 1, Math.Max(1, daysAmounts.Count));
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.getFacebookDetails(player, getFBDetails, null);
        }

        for (var i = 0; i < selectionBoxes.Count; i++)
        {
            selectionBoxes[i].SetActive(concurrentDaysPlayed == i + 1);
        }

        for (var i = 0; i < daysAmountTexts.Count && i < daysAmounts.Count; i++)
        {
            GlyphText.Set(daysAmountTexts[i], Format(daysAmounts[i]));
        }

        Recompute();
    }

    /// <summary>Keeps what runs when the screen closes.</summary>
    public void Show(Action? onScreenClose) => this.onScreenClose = onScreenClose;

    /// <summary>Credits the total, once per screen, in one commit.</summary>
    public void Collect()
    {
        if (collected || player is not { } owner)
        {
            return;
        }

        collected = true;
        if (!string.IsNullOrEmpty(m_collectSound))
        {
            SoundManager.instance?.playEffect(m_collectSound);
        }

        var amount = float.IsFinite(total) ? (long)Math.Clamp(total, 0f, 9.2e18f) : 0;
        PlayerCommit.Run(owner, () => owner.addBalance(amount));
        CreditedAmount = amount;
        collectButton?.Enabled = false;
    }

    /// <summary>Sends app requests when logged in to Facebook, else logs in first; then the total is worked out again.</summary>
    public void Invite()
    {
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            if (facebook.isLoggedIn())
            {
                SendAppRequests();
            }
            else
            {
                facebook.login(null, ["user_friends", "email"], SendAppRequests, _ => LogManager.sharedManager.Log("fb login unsuccesful"), false);
            }
        }

        Recompute();
    }

    /// <summary>The Facebook details reply: with "friends" and its "data" array, one friend box per friend and the total multiplied.</summary>
    public void getFBDetails(string? reply)
    {
        if (JsonTree.Parse(reply, out _) is not JsonObject details || details.ReadObject("friends")?.ReadArray("data") is not { } data)
        {
            return;
        }

        friendAmount = data.Count;
        for (var i = 0; i < friends.Count; i++)
        {
            friends[i].FindChild(blueFriend)?.SetActive(i < friendAmount);
        }

        Recompute();
    }

    private void CollectAndClose()
    {
        var first = !collected;
        Collect();
        if (first)
        {
            if (screen is { } shown)
            {
                shown.Close();
            }
            else
            {
                Object.Destroy();
            }
        }
    }

    private void RunClose()
    {
        if (closeRun)
        {
            return;
        }

        closeRun = true;
        onScreenClose?.Invoke();
    }

    // There is no Facebook app request on this platform: the invite is recorded and goes nowhere.
    private static void SendAppRequests() => StubCalls.Record("FacebookManager.sendAppRequests");

    private void Recompute()
    {
        today = concurrentDaysPlayed - 1 < daysAmounts.Count && daysAmounts.Count > 0 ? daysAmounts[concurrentDaysPlayed - 1] : 0f;
        total = Total(today, friendAmount, friends.Count);
        GlyphText.Set(todayText, Format(today));
        GlyphText.Set(totalText, Format(total));
    }

    private static string Format(float value) => ((double)value).ToString("N0", CultureInfo.InvariantCulture);
}
