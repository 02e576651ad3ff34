using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// The Tressick skin's daily bonus: seven day boxes (days before today stamped, today glowing, the
/// rest waiting) and one collect button. The press credits the amount today's box shows
/// (⌈multiplier × reward⌉), once, in one commit, and reports it; the stamp, the button's flight, the
/// fade and the coin shoot that follow only animate, and the screen closes and raises
/// <see cref="OnCollect"/> when the coins have landed. It writes nothing but the balance.
/// </summary>
public sealed class TressickDailyBonusScreen : Component, IDailyBonusScreen, IBackButtonListener
{
    public const string TEMPLATE = "DailyBonusScreen";
    public const int DAYS = 7;
    public const float BOX_SECONDS = 0.2f;
    public const float BOX_STAGGER_SECONDS = 0.1f;

    private bool collecting;

    public event Action? OnCollect;

    public UiButton? m_collectButton { get; set; }

    /// <summary>The day box template (an inactive child of the screen), cloned once per day.</summary>
    public TressickDailyBonusDayContainer? m_dayContainerTemplate { get; set; }

    public SceneObject? m_daysContainersParent { get; set; }

    /// <summary>The seven places, day 1 first.</summary>
    public List<Vector3> m_daysContainersPositions { get; set; } = [];

    public string? m_appearanceSound { get; set; }

    public string? m_collectSound { get; set; }

    public string? m_claimAnimationSound { get; set; }

    public SceneObject? m_backgroundTransform { get; set; }

    public SceneObject? m_backGroundColorTransform { get; set; }

    public SceneObject? m_textTransform { get; set; }

    public Renderable? m_darkLayer { get; set; }

    public SceneObject? m_collectButtonFinalPosition { get; set; }

    public Screen? m_Screen { get; set; }

    public List<TressickDailyBonusDayContainer> m_daysContainers { get; } = [];

    public DailyBonusData? m_dailyBonusData { get; private set; }

    public int m_currentDayIndex { get; private set; }

    /// <summary>The coins the press credited; 0 before.</summary>
    public long CreditedAmount { get; private set; }

    /// <summary>The sequence's stage ("appearing", "waiting", "collecting", "closed"), for tests and the window's checks.</summary>
    public string Stage { get; private set; } = "created";

    /// <summary>Today's box (0 to 6) for consecutive days played (1-based; below 1 counts as 1, above 7 wraps).</summary>
    public static int TodayIndex(int concurrentDaysPlayed) => (Math.Max(1, concurrentDaysPlayed) - 1) % DAYS;

    /// <summary>The kind of box <paramref name="index"/> when today is <paramref name="today"/>.</summary>
    public static TressickDailyBonusContainerType BoxType(int index, int today) =>
        index == today ? TressickDailyBonusContainerType.CURRENT_DAY
        : index > today ? TressickDailyBonusContainerType.FUTURE_DAY
        : TressickDailyBonusContainerType.ALREADY_CLAIMED;

    /// <summary>A box's amount: ⌈multiplier × reward⌉ in single precision. The collect credits this same amount.</summary>
    public static long BoxAmount(float multiplier, long reward)
    {
        var product = (float)(multiplier * (float)reward);
        return float.IsFinite(product) ? (long)Math.Clamp(MathF.Ceiling(product), 0f, 9.2e18f) : 0;
    }

    /// <summary>Keeps the data and starts the appearance.</summary>
    public void Init(DailyBonusData data)
    {
        m_dailyBonusData = data ?? throw new ArgumentNullException(nameof(data));
        if (data.Rewards.Count < DAYS)
        {
            LogManager.sharedManager.LogError("Tressick daily bonus: " + data.Rewards.Count + " rewards for seven days; the missing days show 0");
        }

        StartRoutine(Appear(data));
    }

    /// <summary>The back key does nothing: the screen runs to its collect.</summary>
    public void onBackButtonPress()
    {
    }

    /// <summary>The collect button: today's box amount credited at once, then the effects.</summary>
    public void OnCollectPressed()
    {
        if (collecting || m_dailyBonusData is not { } data || m_daysContainers.Count <= m_currentDayIndex)
        {
            return;
        }

        collecting = true;
        Stage = "collecting";
        if (m_collectButton is { } button)
        {
            button.Clicked -= onCollectClicked;
            button.Enabled = false;
        }

        var box = m_daysContainers[m_currentDayIndex];
        var amount = box.m_rewardAmount;
        PlayerCommit.Run(data.player, () => data.player.addBalance(amount));
        CreditedAmount = amount;
        GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_BONUS_COLLECTED",
        [
            new("coin_reward", amount.ToString(CultureInfo.InvariantCulture)),
            new("day", m_currentDayIndex.ToString(CultureInfo.InvariantCulture)),
        ]);
        box.StartClaimedAnimation(() => StartRoutine(Collected(data, box, amount)));
    }

    private void onCollectClicked(UiButton button) => OnCollectPressed();

    private IEnumerator Appear(DailyBonusData data)
    {
        Stage = "appearing";
        SceneObject?[] faded = [m_backgroundTransform, m_backGroundColorTransform, m_textTransform, m_collectButton?.Object];
        foreach (var part in faded)
        {
            DailyBonusFade.SetAlpha(part, 0f);
            StartRoutine(DailyBonusFade.To(part, 1f, 0.4f));
        }

        if (m_darkLayer is { } dark)
        {
            dark.Tint = dark.Tint with { A = 0f };
            StartRoutine(DailyBonusFade.To(dark.Object, 0.5f, 1f));
        }

        yield return Wait.Seconds(0.2f);
        if (m_collectButton is { } button)
        {
            button.Enabled = false;
            Tint(button.Object, new Color(0.55f, 0.55f, 0.55f, 1f));
            button.Clicked += onCollectClicked;
        }

        m_currentDayIndex = TodayIndex(data.ConcurrentDaysPlayed);
        Play(m_appearanceSound);
        for (var i = 0; i < DAYS; i++)
        {
            MakeBox(data, i);
            yield return Wait.Seconds(BOX_STAGGER_SECONDS);
        }

        yield return Wait.Seconds(BOX_SECONDS);
        if (m_collectButton is { } ready && !collecting)
        {
            Tint(ready.Object, Color.White);
            ready.Enabled = true;
        }

        Stage = "waiting";
    }

    private void MakeBox(DailyBonusData data, int i)
    {
        if (m_dayContainerTemplate is not { } template)
        {
            return;
        }

        var box = Engine.Instantiate(template.Object, m_daysContainersParent ?? Object);
        box.Name = "Day" + (i + 1).ToString(CultureInfo.InvariantCulture);
        box.SetActive(true);
        var place = i < m_daysContainersPositions.Count ? m_daysContainersPositions[i] : Vector3.Zero;
        var container = box.Get<TressickDailyBonusDayContainer>()!;
        m_daysContainers.Add(container);
        var reward = i < data.Rewards.Count ? data.Rewards[i] : 0;
        container.Init(BoxType(i, m_currentDayIndex), i + 1, BoxAmount(data.RewardMultiplier, reward), BOX_SECONDS);
        box.LocalPosition = place with { Y = place.Y * 1.2f };
        StartRoutine(Move(box, place, BOX_SECONDS));
    }

    private IEnumerator Collected(DailyBonusData data, TressickDailyBonusDayContainer box, long amount)
    {
        Play(m_claimAnimationSound);
        if (m_collectButton is { } button)
        {
            var target = m_collectButtonFinalPosition?.LocalPosition ?? button.Object.LocalPosition;
            StartRoutine(FlyAway(button.Object, target, 1f));
        }

        yield return Wait.Seconds(0.3f);
        SceneObject?[] faded = [m_backgroundTransform, m_backGroundColorTransform, m_textTransform, m_daysContainersParent];
        foreach (var part in faded)
        {
            StartRoutine(DailyBonusFade.To(part, 0f, 1f));
        }

        Play(m_collectSound);
        if (data.GUIExtension is { } effects && amount > 0)
        {
            yield return effects.runCoinShootAnimation(amount, m_collectButton?.Object ?? box.Object, null, 2.8f, 0.005f);
        }
        else
        {
            yield return Wait.Seconds(1f);
        }

        Close();
    }

    private void Close()
    {
        Stage = "closed";
        if (m_Screen is { } screen)
        {
            screen.Close(() => OnCollect?.Invoke());
            return;
        }

        Object.Destroy();
        OnCollect?.Invoke();
    }

    private IEnumerator Move(SceneObject box, Vector3 to, float seconds)
    {
        var from = box.LocalPosition;
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            box.LocalPosition = Vector3.Lerp(from, to, t / seconds);
            yield return null;
        }

        box.LocalPosition = to;
    }

    // The button flies to its end place and shrinks to (0.6, 0.5), fading out in the second half.
    private IEnumerator FlyAway(SceneObject button, Vector3 to, float seconds)
    {
        var from = button.LocalPosition;
        var scale = button.LocalScale;
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            var k = t / seconds;
            button.LocalPosition = Vector3.Lerp(from, to, k);
            button.LocalScale = Vector3.Lerp(scale, new Vector3(0.6f, 0.5f, 1f), k);
            DailyBonusFade.SetAlpha(button, k < 0.5f ? 1f : 1f - ((k - 0.5f) * 2f));
            yield return null;
        }

        button.SetActive(false);
    }

    private static void Tint(SceneObject target, Color colour)
    {
        foreach (var drawn in target.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = colour with { A = drawn.Tint.A };
        }
    }

    private static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.instance?.playEffect(sound);
        }
    }
}
