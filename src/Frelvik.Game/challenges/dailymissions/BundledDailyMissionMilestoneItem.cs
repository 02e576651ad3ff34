using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// One milestone marker of a mission tile: its progress bar ("count/target"), the reward look while
/// the milestone is open and the done look once it is reached. It holds the milestone record it was
/// initialised with; later records only lend their values.
/// </summary>
public sealed class BundledDailyMissionMilestoneItem : BundledStoreItem
{
    private bool m_IsButtonBound;

    /// <summary>The reward look, with a button that raises <see cref="OnItemClicked"/>.</summary>
    public Frelvik.Platform.Core.SceneObject? m_RewardIcon { get; set; }

    public UiButton? m_RewardButton { get; set; }

    public Frelvik.Platform.Core.SceneObject? m_CompleteIcon { get; set; }

    public ProgressBarItem? m_Progress { get; set; }

    /// <summary>Writing the accumulated score runs the bar at once (no separate progress step).</summary>
    public bool m_IsAutoRunProgressAnimation { get; set; }

    public Action<BundledDailyMissionMilestoneItem>? OnItemClicked { get; set; }

    public BundledDailyMissionMilestoneItemStruct? Milestone => m_ItemStruct as BundledDailyMissionMilestoneItemStruct;

    public bool IsVisibleReward => Milestone?.IsVisibleReward ?? false;

    public bool IsCompleted => Milestone?.IsCompleted ?? false;

    public long MilestoneTarget
    {
        get => Milestone?.Target ?? 0;
        set => Milestone?.Target = value;
    }

    public long MilestoneAccumulated
    {
        get => Milestone?.Accumulated ?? 0;
        set
        {
            Milestone?.Accumulated = value;
            if (m_IsAutoRunProgressAnimation)
            {
                RunProgress(UpdateIcon);
            }
        }
    }

    /// <summary>Shows the marker for <paramref name="rewardedItemStruct"/>: its values, the reward look, the bar without animation.</summary>
    public override void Initialize(RewardedItemStruct rewardedItemStruct)
    {
        ArgumentNullException.ThrowIfNull(rewardedItemStruct);
        base.Initialize(rewardedItemStruct);
        Refresh(rewardedItemStruct);
        m_RewardIcon?.SetActive(true);
        m_CompleteIcon?.SetActive(false);
        if (!m_IsButtonBound && m_RewardButton != null)
        {
            m_IsButtonBound = true;
            m_RewardButton.Clicked += RewardClicked;
        }

        m_Progress?.Initialize(MilestoneAccumulated, MilestoneTarget);
        if (m_IsAutoRunProgressAnimation || !Object.ActiveInHierarchy)
        {
            UpdateIcon();
        }
    }

    /// <summary>Copies the value, target and score of <paramref name="rewardedItemStruct"/> into the held record.</summary>
    public override void Refresh(RewardedItemStruct rewardedItemStruct)
    {
        ArgumentNullException.ThrowIfNull(rewardedItemStruct);
        if (Milestone is not { } held || rewardedItemStruct is not BundledDailyMissionMilestoneItemStruct given)
        {
            return;
        }

        Value = given.Value;
        held.Target = given.Target;
        MilestoneAccumulated = given.Accumulated;
    }

    /// <summary>Runs the bar to the held score, then the icon update and <paramref name="onComplete"/>; at once with auto-run or while hidden.</summary>
    public void RunProgress(Action? onComplete)
    {
        if (m_IsAutoRunProgressAnimation || !Object.ActiveInHierarchy || m_Progress is not { } progress)
        {
            UpdateIcon();
            onComplete?.Invoke();
            return;
        }

        progress.Run(MilestoneAccumulated, () =>
        {
            UpdateIcon();
            onComplete?.Invoke();
        });
    }

    /// <summary>The bar's track behind the fill.</summary>
    public ShapeView? m_Track { get; set; }

    /// <summary>Makes the bar <paramref name="width"/> wide (track, fill and full size), the reward and done looks at its right end.</summary>
    public void SetBarWidth(float width)
    {
        if (m_Track != null)
        {
            m_Track.Size = m_Track.Size with { X = width };
        }

        if (m_Progress?.m_ProgressBar is { } bar)
        {
            var height = bar.FullSize.Y > 0 ? bar.FullSize.Y : bar.clippedSprite?.Size.Y ?? 0f;
            bar.FullSize = new System.Numerics.Vector2(width - 8f, height);
            bar.progress = bar.progress;
        }

        foreach (var look in new[] { m_RewardIcon, m_CompleteIcon })
        {
            if (look != null)
            {
                look.LocalPosition = look.LocalPosition with { X = width / 2f };
            }
        }
    }

    /// <summary>Places the marker and its bar (world positions) and scales the bar.</summary>
    public void SetPosition(System.Numerics.Vector3 position, System.Numerics.Vector3 progressBarPosition, System.Numerics.Vector3 progressBarScale)
    {
        Object.Position = position;
        if (m_Progress != null)
        {
            m_Progress.Object.Position = progressBarPosition;
            m_Progress.Object.LocalScale = progressBarScale;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_IsButtonBound && m_RewardButton != null)
        {
            m_RewardButton.Clicked -= RewardClicked;
        }
    }

    // A reached milestone shows its done look; nothing switches it back.
    private void UpdateIcon()
    {
        if (!IsCompleted)
        {
            return;
        }

        m_CompleteIcon?.SetActive(true);
        m_RewardIcon?.SetActive(false);
    }

    private void RewardClicked(UiButton button) => OnItemClicked?.Invoke(this);
}
