using Frelvik.Game.UI.Helpers;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// A reward card of the rewards hub: its collector's countdown ("hh:mm:ss", the hour within the day)
/// or, once ready, a collect button that opens the collector's reward screen beside the card (one at a
/// time: the button hides at the press) and passes its hand-back to the collector.
/// </summary>
public abstract class CollectorsRewardInfoViewAbstract : Component, ICollectorRow
{
    private Routine? idle;

    public event Action? OnCollectButtonClicked;

    public event Action<long>? OnClaimed;

    public TextLabel? m_TimerText { get; set; }

    public UiButton? m_CollectButton { get; set; }

    /// <summary>The card's icon; where a gift screen starts.</summary>
    public SceneObject? m_Icon { get; set; }

    /// <summary>Added to the reward screen's position when it opens.</summary>
    public Vector3 m_RewardScreenPositionOffset { get; set; }

    /// <summary>The timer group (the timer text's parent).</summary>
    public SceneObject? m_TimerParent { get; private set; }

    public Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> m_MultipliersData { get; private set; } = [];

    /// <summary>The reward screen this card opened, while it runs.</summary>
    public CollectorsRewardsScreenAbstract? m_RewardScreen { get; private set; }

    public IGUIExtension? m_GUIExtension { get; private set; }

    public long m_SecondsLeft { get; private set; } = 100;

    /// <summary>True while this card's reward screen runs.</summary>
    public bool IsCollecting => m_RewardScreen is { IsAlive: true, HasHandedBack: false };

    /// <summary>The reward screen's template name.</summary>
    public abstract string GetRewardScreenName { get; }

    /// <summary>"hh:mm:ss" of <paramref name="seconds"/>, the hours within the day (whole days are not shown).</summary>
    public static string FormatTimer(long seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    public void Init(long secondsLeft, Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> multipliers, IGUIExtension? guiExtension)
    {
        m_GUIExtension = guiExtension;
        m_MultipliersData = multipliers ?? throw new ArgumentNullException(nameof(multipliers));
        m_CollectButton?.Object.SetActive(false);
        m_TimerParent = m_TimerText?.Object.Parent;
        m_TimerParent?.SetActive(true);
        setTimer(secondsLeft);
        if (m_CollectButton is { } button)
        {
            button.Clicked -= onCollectButtonPressed;
            button.Clicked += onCollectButtonPressed;
        }
    }

    public virtual void OnTimerChanged(long secondsLeft) => setTimer(secondsLeft);

    public virtual void OnTimerEnded()
    {
    }

    /// <summary>The idle pulse of the icon, every 3 s.</summary>
    public void StartIdleAnimation() => idle ??= StartRoutine(Idle());

    /// <summary>Presses the collect button (a driver's tap).</summary>
    public void PressCollect()
    {
        if (m_CollectButton is { Object.ActiveSelf: true })
        {
            onCollectButtonClick();
        }
    }

    protected void setTimer(long seconds)
    {
        m_SecondsLeft = seconds;
        m_TimerParent?.SetActive(true);
        GlyphText.Set(m_TimerText, FormatTimer(seconds));
        if (seconds < 1 && !IsCollecting)
        {
            m_CollectButton?.Object.SetActive(true);
            m_TimerParent?.SetActive(false);
        }
    }

    /// <summary>Opens the reward screen beside the card; the subclass then starts it.</summary>
    protected virtual void onCollectButtonClick()
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(GetRewardScreenName, CollectorAbstract.COLLECTOR_REQUEST_TAG);
        // Inside the hub (over its cards, at the hub's own scale), else beside the card.
        var parent = Object.GetInParents<CollectorsRewardsHubScreen>()?.Object ?? Object.Parent;
        if (template == null || Engine.Instantiate(template, parent) is not { } created || created.Get<CollectorsRewardsScreenAbstract>() is not { } screen)
        {
            LogManager.sharedManager.LogError("collectors: no '" + GetRewardScreenName + "' reward screen; nothing opens");
            return;
        }

        created.Position += m_RewardScreenPositionOffset;
        m_RewardScreen = screen;
        screen.OnCollect += onClaimed;
        screen.SetMultipliers(m_MultipliersData);
        screen.GUIExtension = m_GUIExtension;
        m_CollectButton?.Object.SetActive(false);
        OnCollectButtonClicked?.Invoke();
    }

    protected virtual void onClaimed(long reward)
    {
        if (m_RewardScreen is { } screen)
        {
            screen.OnCollect -= onClaimed;
        }

        OnClaimed?.Invoke(reward);
    }

    private void onCollectButtonPressed(UiButton button) => onCollectButtonClick();

    private IEnumerator Idle()
    {
        while (true)
        {
            m_Icon?.Pulse(0.08f, 0.35f, 1)?.Play();
            yield return Wait.Seconds(3f);
        }
    }

    protected override void OnDestroyed()
    {
        if (m_CollectButton is { } button)
        {
            button.Clicked -= onCollectButtonPressed;
        }
    }
}

/// <summary>The hourly collect's card: one pip per collect of a cycle; the last collect opens the final-collect slot.</summary>
public sealed class CollectorsHourlyCollectInfoView : CollectorsRewardInfoViewAbstract
{
    public const float PIP_FILL_SECONDS = 1f;

    /// <summary>The pips' fills (scaled across 0 to 1).</summary>
    public List<SceneObject> m_collectProgressIndications { get; set; } = [];

    public TextLabel? m_RewardText { get; set; }

    public int m_CurrentCollectNumber { get; private set; }

    public long m_RewardAmount { get; private set; }

    /// <summary>The next collect is the last of its cycle.</summary>
    public bool IsFinalCollect => m_collectProgressIndications.Count == m_CurrentCollectNumber + 1;

    public override string GetRewardScreenName => IsFinalCollect ? CollectorsHourlyCollectManager.FINAL_COLLECT_SCREEN : CollectorsHourlyCollectManager.REWARD_SCREEN;

    /// <summary>The pip's fill, 0 to 1.</summary>
    public float PipValue(int pip) => pip >= 0 && pip < m_collectProgressIndications.Count ? m_collectProgressIndications[pip].LocalScale.X : 0f;

    public void InitCollectProgressIndication(int currentCollectNumber, long rewardAmount)
    {
        m_RewardAmount = rewardAmount;
        GlyphText.Set(m_RewardText, Kernel.Helpers.Tools.getNumericFormatString(rewardAmount));
        m_CurrentCollectNumber = Math.Clamp(currentCollectNumber, 0, m_collectProgressIndications.Count);
        for (var i = 0; i < m_collectProgressIndications.Count; i++)
        {
            SetPip(i, i < m_CurrentCollectNumber ? 1f : 0f);
        }

        FinalPipCheck();
    }

    public override void OnTimerEnded() => FinalPipCheck();

    protected override void onCollectButtonClick()
    {
        base.onCollectButtonClick();
        switch (m_RewardScreen)
        {
            case CollectorsRewardsGiftScreen gift:
                gift.Init(m_RewardAmount, m_Icon?.Position ?? Object.Position);
                break;
            case CollectorsRewardsHourlyCollectFinalCollectScreen slot:
                slot.Init(m_RewardAmount);
                break;
        }
    }

    protected override void onClaimed(long reward)
    {
        var final = IsFinalCollect;
        base.onClaimed(reward);
        if (!final)
        {
            StartRoutine(FillPip(m_CurrentCollectNumber));
        }
    }

    private void FinalPipCheck()
    {
        if (m_SecondsLeft == 0 && m_CollectButton is { Object.ActiveSelf: true } && IsFinalCollect)
        {
            StartRoutine(FillPip(m_CurrentCollectNumber));
        }
    }

    private IEnumerator FillPip(int pip)
    {
        var from = PipValue(pip);
        var elapsed = 0f;
        while (elapsed < PIP_FILL_SECONDS)
        {
            elapsed += Engine.Time.DeltaTime;
            var t = Math.Clamp(elapsed / PIP_FILL_SECONDS, 0f, 1f);
            var eased = t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);
            SetPip(pip, from + ((1f - from) * eased));
            yield return null;
        }

        SetPip(pip, 1f);
    }

    private void SetPip(int pip, float value)
    {
        if (pip >= 0 && pip < m_collectProgressIndications.Count)
        {
            var fill = m_collectProgressIndications[pip];
            fill.LocalScale = new Vector3(value, 1f, 1f);
            fill.SetActive(value > 0f);
        }
    }
}

/// <summary>The instant gift's card.</summary>
public sealed class CollectorsInstantGiftInfoView : CollectorsRewardInfoViewAbstract
{
    private long rewardAmount;

    public TextLabel? m_RewardText { get; set; }

    public long m_RewardAmount
    {
        get => rewardAmount;
        set
        {
            rewardAmount = value;
            GlyphText.Set(m_RewardText, Kernel.Helpers.Tools.getNumericFormatString(value));
        }
    }

    public override string GetRewardScreenName => CollectorsInstantGiftManager.REWARD_SCREEN;

    protected override void onCollectButtonClick()
    {
        base.onCollectButtonClick();
        if (m_RewardScreen is CollectorsRewardsGiftScreen gift)
        {
            gift.Init(m_RewardAmount, m_Icon?.Position ?? Object.Position);
        }
    }
}

/// <summary>
/// The daily bonus card: the wheel amounts, streak bonus and consecutive days of its collector. Its
/// collect puts the STREAK and MAGIC_WAND records into the hub's table (replacing those of an earlier
/// collect of the same opening) and opens the wheel.
/// </summary>
public sealed class CollectorsDailyBonusInfoView : CollectorsRewardInfoViewAbstract
{
    public List<long> m_WheelValues { get; } = [];

    public long m_StreakBonus { get; private set; }

    public int m_ConcurrentDaysPlayed { get; private set; } = 1;

    public int? m_RewardIndex { get; private set; }

    public TextLabel? m_RewardText { get; set; }

    public override string GetRewardScreenName => CollectorsDailyBonusManager.REWARD_SCREEN;

    public void Init(IReadOnlyList<long> wheelValues, long streakBonus, int concurrentDaysPlayed, int? rewardIndex)
    {
        ArgumentNullException.ThrowIfNull(wheelValues);
        m_WheelValues.Clear();
        m_WheelValues.AddRange(wheelValues);
        m_StreakBonus = streakBonus;
        m_ConcurrentDaysPlayed = concurrentDaysPlayed;
        m_RewardIndex = rewardIndex;
        GlyphText.Set(m_RewardText, wheelValues.Count > 0 ? "UP TO " + Kernel.Helpers.Tools.getNumericFormatString(wheelValues.Max()) : string.Empty);
    }

    protected override void onCollectButtonClick()
    {
        m_MultipliersData[eCollectorsDailyBonusMultiplierType.STREAK] = new CollectorsDailyBonusMultiplierData(m_ConcurrentDaysPlayed, 0, [m_StreakBonus]);
        m_MultipliersData[eCollectorsDailyBonusMultiplierType.MAGIC_WAND] = new CollectorsDailyBonusMultiplierData(0f, 0, [0f]);
        base.onCollectButtonClick();
        if (m_RewardScreen is CollectorsDailyBonusScreen wheel)
        {
            wheel.Init(m_WheelValues, null, m_RewardIndex);
        }
    }
}
