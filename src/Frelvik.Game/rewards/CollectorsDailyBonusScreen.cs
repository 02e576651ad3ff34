using Frelvik.Game.UI.Helpers;
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The daily bonus wheel: 15 sectors of the server's amounts. It appears, spins by touch or by itself
/// 5 s after its spin button is bound, stops on the server's sector (a device draw only when the
/// server named none), shows the win, runs the BET, LOYALTY, STREAK and MAGIC_WAND panels (BET and
/// LOYALTY raise the win, the streak is an amount of its own, the wand an item) and offers the claim.
/// The claim shoots every item to the balance and raises <see cref="CollectorsRewardsScreenAbstract.OnCollect"/>
/// once with the total; the screen never credits. Both the hub's daily bonus row and the lobby's
/// classic daily bonus open it.
/// </summary>
public sealed class CollectorsDailyBonusScreen : CollectorsRewardsScreenAbstract
{
    public const float AUTO_SPIN_SECONDS = 5f;
    public const float CLAIM_INPUT_BLOCK_SECONDS = 3.61f;

    private Routine? autoSpin;
    private bool claimed;

    /// <summary>The records the screen was given, by kind.</summary>
    public IReadOnlyDictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> Rows { get; private set; } =
        new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>();

    public UiButton? m_SpinButton { get; set; }

    public UiButton? m_CollectButton { get; set; }

    public SceneObject? m_WheelLogo { get; set; }

    public Frelvik.Platform.Rendering.TextLabel? m_GoodLuckText { get; set; }

    public CollectorsDailyBonusWheelComponent? m_WheelComponent { get; set; }

    /// <summary>For n special panels, list n − 1 holds the places of the reward and of each special panel, in use order.</summary>
    public List<List<Vector3>> m_SpecialMultiplierPositions { get; set; } = [];

    public int m_CurrentRewardIconsDisplayed { get; private set; }

    /// <summary>Every item whose amount is shot to the balance, in hierarchy order.</summary>
    public List<ICollectorsDailyBonusShootRewardAmountToBalance> m_RewardsToShoot { get; } = [];

    /// <summary>The sequence's stage, for tests and the window's checks.</summary>
    public string Stage { get; private set; } = "created";

    /// <summary>The total the claim handed back; 0 before.</summary>
    public long ClaimedTotal { get; private set; }

    /// <summary>The records only (the lobby's classic path before its rewards came); see <see cref="Init(IReadOnlyList{long}, IGUIExtension?, int?)"/>.</summary>
    public void Init(IReadOnlyDictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> rows)
    {
        Rows = rows ?? throw new ArgumentNullException(nameof(rows));
        SetMultipliers(rows);
    }

    /// <summary>Keeps the records and gives panel i the record of kind i.</summary>
    public void SetRecords(IReadOnlyDictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> rows) => Init(rows);

    /// <summary>Fills the wheel with <paramref name="wheelValues"/> (15 reach it), keeps <paramref name="guiExtension"/> unless absent, and starts the screen.</summary>
    public void Init(IReadOnlyList<long> wheelValues, IGUIExtension? guiExtension, int? rewardIndex)
    {
        ArgumentNullException.ThrowIfNull(wheelValues);
        if (guiExtension != null)
        {
            GUIExtension = guiExtension;
        }

        m_WheelComponent?.Init(wheelValues, rewardIndex);
        m_RewardsToShoot.Clear();
        m_RewardsToShoot.AddRange(Object.GetAllInChildren<ICollectorsDailyBonusShootRewardAmountToBalance>(includeInactive: true));
        m_CollectButton?.Object.SetActive(false);
        m_Reward?.Object.SetActive(false);
        m_CurrentRewardIconsDisplayed = 0;
        if (m_Reward is { } reward)
        {
            reward.FinalPosition = NextSpecialPosition(reward.Object.Position);
        }

        StartRoutine(FadeIn());
    }

    /// <summary>The spin (touch or the 5 s timer); a second request is ignored.</summary>
    public void onSpinButtonClicked(UiButton? button = null)
    {
        if (m_SpinButton is not { Enabled: true } spin || m_WheelComponent is not { } wheel)
        {
            return;
        }

        spin.Enabled = false;
        spin.Clicked -= onSpinButtonClicked;
        autoSpin?.Stop();
        Engine.Tweens().StopAll(spin.Object);
        Stage = "spinning";
        wheel.Spin(amount => StartRoutine(onWheelAnimationCompleted(amount)));
        StartRoutine(HideSpinButton());
    }

    /// <summary>The claim: every item's amount shot to the balance, one collect event with the total.</summary>
    public void onClaimButtonClicked(UiButton? button = null)
    {
        if (claimed)
        {
            return;
        }

        claimed = true;
        if (m_CollectButton is { } collect)
        {
            collect.Clicked -= onClaimButtonClicked;
            collect.Enabled = false;
        }

        // The screen's own dimmer takes every touch; its buttons are off from here on.
        var total = m_RewardsToShoot.Sum(item => Math.Max(0, item.RewardAmount));
        foreach (var item in m_RewardsToShoot)
        {
            if (item.RewardAmount >= 1 && GUIExtension is { } effects)
            {
                StartRoutine(effects.runCoinShootAnimation(item.RewardAmount, item.GetRewardAmountObject(), null, 2.8f, 0.005f));
            }

            if (item.GetRewardType() == eCollectorsDailyBonusShootRewardType.WAND && GUIExtension is { } wand)
            {
                StartRoutine(wand.runWandShootAnimation(item.FlyingObject, eWandTypeToShoot.GOLD));
            }
        }

        ClaimedTotal = total;
        Stage = "claimed";
        HandBack(total);
        StartRoutine(Hide());
    }

    private IEnumerator FadeIn()
    {
        Stage = "appearing";
        if (m_WheelComponent is { } wheel)
        {
            var home = wheel.Object.LocalPosition;
            wheel.Object.LocalPosition = home - new Vector3(1310f, 0f, 0f);
            new Tween(wheel.Object, 0.7f) { Ease = Ease.BackOut }.Add(new LocalPositionProperty(home)).Play();
        }

        if (m_WheelLogo is { } logo)
        {
            logo.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            new Tween(logo, 0.7f) { Ease = Ease.ElasticOut }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        if (m_SpinButton is { } spin)
        {
            spin.Object.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        }

        yield return Wait.Seconds(0.7f);
        if (m_SpinButton is { } button)
        {
            new Tween(button.Object, 0.7f) { Ease = Ease.ElasticOut }.Add(new ScaleProperty(Vector3.One)).Play();
            yield return Wait.Seconds(0.7f);
            button.Enabled = true;
            button.Clicked += onSpinButtonClicked;
            button.Object.Pulse(0.07f, 1.2f)?.Play();
        }

        Stage = "waiting";
        autoSpin = StartRoutine(AutoSpin());
    }

    private IEnumerator AutoSpin()
    {
        yield return Wait.Seconds(AUTO_SPIN_SECONDS);
        onSpinButtonClicked();
    }

    private IEnumerator HideSpinButton()
    {
        if (m_SpinButton is { } spin)
        {
            new Tween(spin.Object, 0.5f) { Ease = Ease.QuadIn }.Add(new ScaleProperty(new Vector3(0.01f, 0.01f, 1f))).Play();
        }

        yield return Wait.Seconds(0.5f);
        // Shrunk to nothing it would still leave a dot at the wheel's hub once the wheel slides away.
        m_SpinButton?.Object.SetActive(false);
        GlyphText.SetActive(m_GoodLuckText, true);
    }

    private IEnumerator onWheelAnimationCompleted(long amount)
    {
        Stage = "won";
        yield return Wait.Seconds(0.5f);
        GlyphText.SetActive(m_GoodLuckText, false);
        if (m_WheelLogo is { } logo)
        {
            new Tween(logo, 0.5f) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(new Vector3(0f, 700f, 0f), isRelative: true)).Play();
        }

        yield return Wait.Seconds(1.5f);
        m_Reward?.Display(amount);
        yield return Wait.Seconds(0.5f);
        if (m_WheelComponent is { } wheel)
        {
            yield return wheel.StartWheelMovementAnimation();
        }

        Stage = "multipliers";
        yield return displayMultipliers();
        Stage = "claim";
        if (m_CollectButton is { } collect)
        {
            collect.Object.SetActive(true);
            collect.Object.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            new Tween(collect.Object, 0.7f) { Ease = Ease.ElasticOut }.Add(new ScaleProperty(Vector3.One)).Play();
            yield return Wait.Seconds(0.7f);
            collect.Enabled = true;
            collect.Clicked += onClaimButtonClicked;
        }
    }

    protected override IEnumerator displayMultipliers()
    {
        foreach (var panel in ActivePanels)
        {
            SpeedUpArea.OnSpeedDown();
            panel.FinalPosition = panel.IsSpecialMultiplier
                ? NextSpecialPosition(panel.Object.Position)
                : m_Reward?.GetRewardAmountObject().Position ?? panel.FinalPosition;
            SpeedUpArea.Create();
            yield return panel.DisplayAnimation();
        }

        SpeedUpArea.OnSpeedDown();
    }

    private Vector3 NextSpecialPosition(Vector3 fallback)
    {
        var specials = ActivePanels.Count(p => p.IsSpecialMultiplier);
        if (specials < 1 || specials > m_SpecialMultiplierPositions.Count)
        {
            return fallback;
        }

        var slots = m_SpecialMultiplierPositions[specials - 1];
        if (m_CurrentRewardIconsDisplayed >= slots.Count)
        {
            LogManager.sharedManager.LogError("collectors: the daily bonus screen has no more places for its rewards");
            return fallback;
        }

        var local = slots[m_CurrentRewardIconsDisplayed++];
        return Object.Position + local;
    }

    private IEnumerator Hide()
    {
        yield return Wait.Seconds(CLAIM_INPUT_BLOCK_SECONDS);
        foreach (var item in m_RewardsToShoot)
        {
            new Tween(item.FlyingObject, 0.7f) { Ease = Ease.QuadIn }.Add(new ScaleProperty(new Vector3(0.01f, 0.01f, 1f))).Play();
            yield return Wait.Seconds(0.2f);
        }

        yield return Wait.Seconds(0.5f);
        Stage = "closed";
        CloseScreen();
    }

    protected override void OnDestroyed()
    {
        if (m_SpinButton is { } spin)
        {
            spin.Clicked -= onSpinButtonClicked;
        }

        if (m_CollectButton is { } collect)
        {
            collect.Clicked -= onClaimButtonClicked;
        }

        base.OnDestroyed();
    }
}
