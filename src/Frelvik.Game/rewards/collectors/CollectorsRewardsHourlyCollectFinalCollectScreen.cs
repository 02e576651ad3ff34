using Frelvik.Game.UI.Helpers;
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The last collect of an hourly cycle: a three-reel slot. The player pulls the handle (or the screen
/// pulls it 30 s after it opened, never while the pay table is open: then as it closes); each reel
/// stops on a symbol worth (i + 1) tenths of the hourly reward (table entry i, drawn by weight), with
/// one chance in four every reel takes the first reel's symbol; three equal leading symbols pay the
/// symbol three more times. The total goes through BET and LOYALTY, the coins fly and the amount is
/// handed back: ⌈⌈(R₁ + R₂ + R₃ + B) × BET⌉ × LOYALTY⌉.
/// </summary>
public sealed class CollectorsRewardsHourlyCollectFinalCollectScreen : CollectorsRewardsScreenAbstract
{
    public const float DELAY_BEFORE_FORCING_SPIN = 30f;

    private Routine? forced;
    private float random01;

    public UiButton? m_SpinButton { get; set; }

    public UiButton? m_InfoButton { get; set; }

    /// <summary>The reels, left to right; each a window whose strip child moves.</summary>
    public List<SceneObject> m_Reels { get; set; } = [];

    /// <summary>The symbol table: weights and how each symbol is drawn.</summary>
    public List<FinalCollectSymbolEntry> m_Symbols { get; set; } = [];

    public int m_NumberOfSymbolsPerReel { get; set; } = 15;

    public int m_NumberOfStopReelSymbols { get; set; } = 5;

    public float m_ReelSpinDuration { get; set; } = 1.5f;

    public float m_ReelStopDuration { get; set; } = 0.5f;

    public float m_OffsetBetweenSymbols { get; set; } = 150f;

    /// <summary>The handle, pulled down when the reels go.</summary>
    public SceneObject? m_SlotHandle { get; set; }

    public TextLabel? m_GoodLuckText { get; set; }

    public SceneObject? m_ThreeOfAKindBanner { get; set; }

    /// <summary>Builds the info screen (the pay table) under this screen.</summary>
    public Func<SceneObject, CollectorsRewardsHourlyCollectFinalCollectInfoScreen>? m_InfoScreenTemplate { get; set; }

    /// <summary>Each reel's stopping symbol, in reel order.</summary>
    public List<CollectorsRewardsHourlyCollectFinalCollectSymbol> m_WinningSymbols { get; } = [];

    public CollectorsRewardsHourlyCollectFinalCollectInfoScreen? m_InfoScreen { get; private set; }

    public bool m_ShouldForceSpin { get; private set; }

    public long m_HourlyCollectBaseRewardAmount { get; private set; } = 200;

    /// <summary>True once the spin started.</summary>
    public bool HasSpun { get; private set; }

    /// <summary>The bonus the three of a kind paid (0 without one).</summary>
    public long ThreeOfAKindBonus { get; private set; }

    /// <summary>Draws every reel's symbols for an hourly reward of <paramref name="rewardAmount"/> and schedules the automatic pull.</summary>
    public void Init(long rewardAmount)
    {
        m_HourlyCollectBaseRewardAmount = rewardAmount;
        if (m_SpinButton is { } spin)
        {
            spin.Clicked += onSpinButtonClicked;
        }

        if (m_InfoButton is { } info)
        {
            info.Clicked += onInfoButtonClicked;
        }

        random01 = (float)Engine.Random.NextDouble();
        m_WinningSymbols.Clear();
        for (var k = 1; k <= m_Reels.Count; k++)
        {
            var strip = m_Reels[k - 1].Children.FirstOrDefault(c => c.Name == "Strip") ?? m_Reels[k - 1];
            var count = m_NumberOfStopReelSymbols + (k * m_NumberOfSymbolsPerReel);
            CollectorsRewardsHourlyCollectFinalCollectSymbol? last = null;
            for (var j = 0; j < count; j++)
            {
                var holder = new SceneObject("Symbol" + j, strip) { LocalPosition = new Vector3(0f, m_OffsetBetweenSymbols * j, -4f) };
                last = holder.Add<CollectorsRewardsHourlyCollectFinalCollectSymbol>();
                last.m_Symbols = m_Symbols;
                last.Init(rewardAmount);
            }

            if (last is null)
            {
                continue;
            }

            if (random01 < 0.25f && m_WinningSymbols.Count > 0)
            {
                last.ForceSymbol(m_WinningSymbols[0]);
            }

            m_WinningSymbols.Add(last);
        }

        forced = StartRoutine(ForceSpinLater());
    }

    /// <summary>The pull (the spin button or the automatic one); ignored during the spin and while the pay table is open.</summary>
    public void onSpinButtonClicked(UiButton? button = null)
    {
        if (HasSpun || m_InfoScreen is { IsAlive: true })
        {
            return;
        }

        HasSpun = true;
        m_ShouldForceSpin = false;
        forced?.Stop();
        if (m_SpinButton is { } spin)
        {
            spin.Enabled = false;
            spin.Clicked -= onSpinButtonClicked;
        }

        m_InfoButton?.Enabled = false;
        StartRoutine(Play());
    }

    /// <summary>Opens the pay table over the screen.</summary>
    public void onInfoButtonClicked(UiButton? button = null)
    {
        if (HasSpun || m_InfoScreen is { IsAlive: true } || m_InfoScreenTemplate is not { } make)
        {
            return;
        }

        var info = make(Object);
        info.Init(m_HourlyCollectBaseRewardAmount, m_Symbols.Count);
        info.OnClose += onInfoClosed;
        m_InfoScreen = info;
    }

    /// <summary>How many stopping symbols, from the first, equal the first.</summary>
    public static int LeadingMatches(IReadOnlyList<CollectorsRewardsHourlyCollectFinalCollectSymbol> symbols)
    {
        if (symbols.Count == 0)
        {
            return 0;
        }

        var count = 1;
        while (count < symbols.Count && symbols[count].IsEquals(symbols[0]))
        {
            count++;
        }

        return count;
    }

    private void onInfoClosed()
    {
        if (m_InfoScreen is { } info)
        {
            info.OnClose -= onInfoClosed;
        }

        m_InfoScreen = null;
        if (m_ShouldForceSpin)
        {
            onSpinButtonClicked();
        }
    }

    private IEnumerator ForceSpinLater()
    {
        yield return Wait.Seconds(DELAY_BEFORE_FORCING_SPIN);
        m_ShouldForceSpin = true;
        onSpinButtonClicked();
    }

    private IEnumerator Play()
    {
        if (m_SpinButton is { } spin)
        {
            foreach (var r in spin.Object.GetAllInChildren<Renderable>())
            {
                r.Fade(0.5f, 0f).Play();
            }
        }

        GlyphText.SetActive(m_GoodLuckText, false);
        if (m_SlotHandle is { } handle)
        {
            var pull = new TweenChain();
            pull.Append(new Tween(handle, 0.25f) { Ease = Ease.QuadIn }.Add(new RotationProperty(new Vector3(0f, 0f, -40f), isRelative: true)));
            pull.Append(new Tween(handle, 0.35f) { Ease = Ease.BackOut }.Add(new RotationProperty(new Vector3(0f, 0f, 40f), isRelative: true)));
            pull.Play();
        }

        CollectorsSounds.Play(CollectorsSounds.HANDLE);
        yield return Wait.Seconds(0.5f);
        var reels = m_Reels.Count;
        for (var k = 1; k <= reels; k++)
        {
            var strip = m_Reels[k - 1].Children.FirstOrDefault(c => c.Name == "Strip") ?? m_Reels[k - 1];
            var symbol = k - 1 < m_WinningSymbols.Count ? m_WinningSymbols[k - 1] : null;
            var chain = new TweenChain();
            chain.Append(new Tween(strip, m_ReelSpinDuration * k).Add(new LocalPositionProperty(new Vector3(0f, -m_OffsetBetweenSymbols * m_NumberOfSymbolsPerReel * k, 0f), isRelative: true)));
            chain.Append(new Tween(strip, m_ReelStopDuration) { Ease = Ease.BackOut, OnComplete = _ => onReelStopped(symbol) }
                .Add(new LocalPositionProperty(new Vector3(0f, -m_OffsetBetweenSymbols * (m_NumberOfStopReelSymbols - 1), 0f), isRelative: true)));
            chain.Play();
        }

        yield return Wait.Seconds((m_ReelSpinDuration * reels) + m_ReelStopDuration + 1.2f);
        if (LeadingMatches(m_WinningSymbols) == 3 && m_Reward is { } reward)
        {
            CollectorsSounds.Play(CollectorsSounds.THREE_OF_A_KIND);
            m_ThreeOfAKindBanner?.SetActive(true);
            m_ThreeOfAKindBanner?.Pulse(0.12f, 0.25f, 3)?.Play();
            yield return Wait.Seconds(1f);
            ThreeOfAKindBonus = 3 * m_WinningSymbols[0].RewardAmount;
            yield return reward.AddReward(ThreeOfAKindBonus);
            m_ThreeOfAKindBanner?.SetActive(false);
            yield return Wait.Seconds(0.3f);
        }

        yield return displayMultipliers();
        yield return shootCoinsToBalance(1f);
    }

    private void onReelStopped(CollectorsRewardsHourlyCollectFinalCollectSymbol? symbol)
    {
        CollectorsSounds.Play(CollectorsSounds.REEL_STOP);
        if (symbol is null || m_Reward is not { } reward)
        {
            return;
        }

        symbol.Object.Pulse(0.2f, 0.2f, 1)?.Play();
        StartRoutine(reward.AddReward(symbol.RewardAmount));
    }

    protected override void OnDestroyed()
    {
        if (m_SpinButton is { } spin)
        {
            spin.Clicked -= onSpinButtonClicked;
        }

        if (m_InfoButton is { } info)
        {
            info.Clicked -= onInfoButtonClicked;
        }

        base.OnDestroyed();
    }
}

/// <summary>One entry of the final collect's symbol table: its weight and how it is drawn.</summary>
public sealed record FinalCollectSymbolEntry(int Weight, Action<SceneObject> Draw);

/// <summary>
/// One reel symbol of the final collect: an entry drawn by weight, worth hourlyReward × (index + 1) / 10
/// (integer division). Two symbols are equal when they show the same entry.
/// </summary>
public sealed class CollectorsRewardsHourlyCollectFinalCollectSymbol : Component
{
    public List<FinalCollectSymbolEntry> m_Symbols { get; set; } = [];

    /// <summary>The table entry shown.</summary>
    public int SymbolIndex { get; private set; } = -1;

    public long RewardAmount { get; private set; }

    /// <summary>hourlyCollectRewardAmount × (index + 1) / 10, integer division.</summary>
    public static long GetRewardAmount(long hourlyCollectRewardAmount, int index) => hourlyCollectRewardAmount * (index + 1) / 10;

    /// <summary>The index of <paramref name="weights"/> for a draw <paramref name="unit"/> in [0, 1): each in proportion to its weight.</summary>
    public static int IndexForDraw(IReadOnlyList<int> weights, double unit)
    {
        var total = weights.Sum(w => Math.Max(0, w));
        if (total <= 0)
        {
            return 0;
        }

        var pick = unit * total;
        for (var i = 0; i < weights.Count; i++)
        {
            pick -= Math.Max(0, weights[i]);
            if (pick < 0)
            {
                return i;
            }
        }

        return weights.Count - 1;
    }

    public void Init(long hourlyCollectRewardAmount)
    {
        var index = IndexForDraw([.. m_Symbols.Select(s => s.Weight)], Engine.Random.NextDouble());
        Show(index, GetRewardAmount(hourlyCollectRewardAmount, index));
    }

    public void ForceSymbol(CollectorsRewardsHourlyCollectFinalCollectSymbol other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Show(other.SymbolIndex, other.RewardAmount);
    }

    public bool IsEquals(CollectorsRewardsHourlyCollectFinalCollectSymbol other) => other != null && other.SymbolIndex == SymbolIndex;

    private void Show(int index, long amount)
    {
        SymbolIndex = index;
        RewardAmount = amount;
        foreach (var child in Object.Children.ToList())
        {
            child.Destroy();
        }

        if (index >= 0 && index < m_Symbols.Count)
        {
            var art = new SceneObject("Art", Object);
            m_Symbols[index].Draw(art);
        }
    }
}

/// <summary>The final collect's pay table: one line per symbol, "= " + its value, and a close button.</summary>
public sealed class CollectorsRewardsHourlyCollectFinalCollectInfoScreen : Component
{
    public event Action? OnClose;

    public UiButton? m_CloseButton { get; set; }

    public List<TextLabel> m_RewardsText { get; set; } = [];

    public void Init(long hourlyCollectRewardAmount, int entries)
    {
        for (var i = 0; i < m_RewardsText.Count; i++)
        {
            GlyphText.Set(m_RewardsText[i], i < entries ? "= " + Tools.getNumericFormatString(CollectorsRewardsHourlyCollectFinalCollectSymbol.GetRewardAmount(hourlyCollectRewardAmount, i)) : string.Empty);
        }

        if (m_CloseButton is { } close)
        {
            close.Clicked += Close;
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters("HOURLY_COLLECT_INFO_SCREEN_OPENED");
    }

    public void Close(UiButton? button = null)
    {
        if (!Object.IsAlive)
        {
            return;
        }

        if (m_CloseButton is { } close)
        {
            close.Clicked -= Close;
        }

        Object.Destroy();
        OnClose?.Invoke();
        GameAnalytics.Reporter?.reportEventWithStandardParameters("HOURLY_COLLECT_INFO_SCREEN_CLOSED");
    }
}
