using System.Collections;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The base of every collectors reward screen: the reward object, the multiplier panels (in the
/// order BET, LOYALTY, STREAK, MAGIC_WAND as far as the screen has them), the fast-forward while a
/// panel runs and the one hand-back of the final amount (<see cref="OnCollect"/>). It never credits.
/// A screen that goes, however it goes, leaves the game at time scale 1 with input on.
/// </summary>
public abstract class CollectorsRewardsScreenAbstract : Component, IBackButtonListener
{
    private bool handedBack;

    /// <summary>The final amount, handed back once.</summary>
    public event Action<long>? OnCollect;

    public CollectorsDailyBonusRewardObject? m_Reward { get; set; }

    public List<CollectorsDailyBonusMultiplierScreenAbstract> m_Multipliers { get; set; } = [];

    /// <summary>The skin's coin-shoot effect, set by the row.</summary>
    public IGUIExtension? GUIExtension { get; set; }

    /// <summary>The screen component on the same object, closed at the end.</summary>
    public Screen? m_Screen { get; set; }

    /// <summary>The panels that received a record (a panel without one is skipped).</summary>
    public List<CollectorsDailyBonusMultiplierScreenAbstract> ActivePanels { get; } = [];

    /// <summary>True once the final amount was handed back.</summary>
    public bool HasHandedBack => handedBack;

    /// <summary>Panel i takes the record of the type whose value is i; a panel whose record is missing is skipped (logged).</summary>
    public void SetMultipliers(IReadOnlyDictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        ActivePanels.Clear();
        for (var i = 0; i < m_Multipliers.Count; i++)
        {
            var panel = m_Multipliers[i];
            if (!table.TryGetValue((eCollectorsDailyBonusMultiplierType)i, out var record) || m_Reward is null)
            {
                LogManager.sharedManager.LogError("collectors: the reward screen's panel " + i + " has no record; it is skipped");
                panel.Object.SetActive(false);
                continue;
            }

            panel.Init(record, m_Reward);
            ActivePanels.Add(panel);
        }
    }

    /// <summary>The back key does nothing: a reward screen runs to its hand-back.</summary>
    public void onBackButtonPress()
    {
    }

    /// <summary>Runs every panel in order; a tap during one runs the rest of it five times faster.</summary>
    protected virtual IEnumerator displayMultipliers()
    {
        foreach (var panel in ActivePanels)
        {
            panel.FinalPosition = m_Reward?.GetRewardAmountObject().Position ?? panel.FinalPosition;
            SpeedUpArea.Create();
            yield return panel.DisplayAnimation();
            SpeedUpArea.OnSpeedDown();
        }
    }

    /// <summary>Shoots the shown amount's coins to the balance; when they land, hands it back and closes <paramref name="delayBeforeClosing"/> s later.</summary>
    protected IEnumerator shootCoinsToBalance(float delayBeforeClosing)
    {
        var amount = m_Reward?.RewardAmount ?? 0;
        var landed = false;
        if (GUIExtension is { } effects && m_Reward is { } reward)
        {
            yield return effects.runCoinShootAnimation(amount, reward.GetRewardAmountObject(), () => landed = true, 2.8f, 0.005f);
        }

        if (!landed)
        {
            yield return Wait.Seconds(0.6f);
        }

        HandBack(amount);
        if (delayBeforeClosing > 0f)
        {
            yield return Wait.Seconds(delayBeforeClosing);
        }

        CloseScreen();
    }

    /// <summary>Hands <paramref name="amount"/> back, once.</summary>
    protected void HandBack(long amount)
    {
        if (handedBack)
        {
            return;
        }

        handedBack = true;
        OnCollect?.Invoke(amount);
    }

    protected void CloseScreen()
    {
        var screen = m_Screen ?? Object.Get<Screen>();
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
        else if (screen is null)
        {
            Object.Destroy();
        }
    }

    /// <summary>The engine's fast-forward, made on first use.</summary>
    protected SpeedUp SpeedUpArea => SpeedUp.Instance ?? new SceneObject("SpeedUp").Add<SpeedUp>();

    protected override void OnDestroyed()
    {
        // Gone in the middle of a panel or a claim: the game runs at its own speed again (the skip
        // area goes with the fast-forward); no input was blocked outside the screen's own dimmer.
        SpeedUp.Instance?.OnSpeedDown();
        if (Engine.Time.TimeScale != 1f && Engine.Time.TimeScale > 0f)
        {
            Engine.Time.TimeScale = 1f;
        }
    }
}
