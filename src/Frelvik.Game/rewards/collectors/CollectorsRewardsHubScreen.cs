using Frelvik.Game.UI.Helpers;
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The rewards hub: a title, the bet-multiplier panel and one card per collector stacked from
/// <see cref="m_FirstRewardPosition"/> down by <see cref="m_SpaceBetweenRewards"/>. It cannot close
/// (by its button or the back key) while one of its cards' reward screens runs.
/// </summary>
public sealed class CollectorsRewardsHubScreen : Component, IBackButtonListener
{
    private readonly List<CollectorsRewardInfoViewAbstract> m_Rewards = [];
    private bool closing;

    /// <summary>The close button closed the hub.</summary>
    public event Action? OnClose;

    public Vector3 m_FirstRewardPosition { get; set; } = new(0f, 177.15f, -2.5f);

    public float m_SpaceBetweenRewards { get; set; } = 100f;

    public UiButton? m_CloseButton { get; set; }

    public SceneObject? m_Title { get; set; }

    public CollectorsRewardsBetMultiplier? m_BetMultiplier { get; set; }

    /// <summary>Where the cards stand (their parent); the hub's own object without one.</summary>
    public SceneObject? m_RowsParent { get; set; }

    public Screen? m_Screen { get; set; }

    public IReadOnlyList<CollectorsRewardInfoViewAbstract> Rows => m_Rewards;

    /// <summary>A card's reward screen runs.</summary>
    public bool IsCollecting => m_Rewards.Any(r => r.IsCollecting);

    public void Init(IReadOnlyList<CollectorsRewardInfoViewAbstract> rows, CollectorsBetMultiplierData betMultiplierData)
    {
        ArgumentNullException.ThrowIfNull(rows);
        m_Screen ??= Object.Get<Screen>();
        if (m_CloseButton is { } close)
        {
            close.Clicked += onCloseButton;
        }

        var parent = m_RowsParent ?? Object;
        m_Rewards.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Object.SetParent(parent, false);
            row.Object.LocalPosition = new Vector3(m_FirstRewardPosition.X, m_FirstRewardPosition.Y - (i * m_SpaceBetweenRewards), m_FirstRewardPosition.Z);
            m_Rewards.Add(row);
        }

        m_BetMultiplier?.Init(betMultiplierData);
        m_Title?.Pulse(0.05f, 1.5f)?.Play();
        StartRoutine(IdleRows());
    }

    /// <summary>The close press (its button, the back key or a driver).</summary>
    public void Close()
    {
        if (closing)
        {
            return;
        }

        if (IsCollecting)
        {
            LogManager.sharedManager.Log("collectors: a reward screen runs; the hub stays open");
            return;
        }

        closing = true;
        m_CloseButton?.Enabled = false;
        if (m_Screen is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }

        OnClose?.Invoke();
    }

    public void onBackButtonPress() => Close();

    private void onCloseButton(UiButton button) => Close();

    private IEnumerator IdleRows()
    {
        foreach (var row in m_Rewards.ToList())
        {
            yield return Wait.Seconds(0.5f);
            if (row.IsAlive)
            {
                row.StartIdleAnimation();
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (m_CloseButton is { } close)
        {
            close.Clicked -= onCloseButton;
        }

        if (m_Title is { } title)
        {
            Engine.Tweens().StopAll(title);
        }

        if (!closing)
        {
            // Gone with its stage: the manager forgets it all the same.
            closing = true;
            OnClose?.Invoke();
        }
    }
}

/// <summary>The hub's bet-multiplier panel: one step item per ladder step, unlocked up to the step reached, the bar raised by offset × (index + progress), a small wheel turning.</summary>
public sealed class CollectorsRewardsBetMultiplier : Component
{
    public SceneObject? m_Wheel { get; set; }

    public List<StepItem> m_ProgressBarItems { get; set; } = [];

    public SceneObject? m_ProgressBarSprite { get; set; }

    public float m_OffsetBetweenMultipliers { get; set; } = 131f;

    /// <summary>How far the bar was raised.</summary>
    public float BarRaise { get; private set; }

    public void Init(CollectorsBetMultiplierData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        for (var i = 0; i < m_ProgressBarItems.Count; i++)
        {
            m_ProgressBarItems[i].SetMultiplierUnlocked(i <= data.Index);
        }

        BarRaise = m_OffsetBetweenMultipliers * (data.Index + Math.Min(1f, data.CurrentProgress));
        if (m_ProgressBarSprite is { } bar)
        {
            bar.LocalPosition += new Vector3(0f, BarRaise, 0f);
        }

        StartRoutine(Turn());
    }

    private IEnumerator Turn()
    {
        while (m_Wheel is { } wheel)
        {
            new Tween(wheel, 3f) { Ease = Ease.SineInOut }.Add(new RotationProperty(new Vector3(0f, 0f, 180f), isRelative: true)).Play();
            yield return Wait.Seconds(6f);
        }
    }

    protected override void OnDestroyed()
    {
        if (m_Wheel is { } wheel)
        {
            Engine.Tweens().StopAll(wheel);
        }
    }
}
