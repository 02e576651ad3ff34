using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// One mission on the missions view: title and description, a marker with a bar per milestone, the
/// background the configuration may send, a play button (a download bar while its machine is
/// fetched), a collect button once the mission is done, the reward counting away as it is paid,
/// and a completed sign after. It lives on a slot of the view and is set up again by every build.
/// </summary>
public partial class BundledDailyMission : BundledPackage
{
    public const int SECOND_MILESTONE_POSITION_INDEX = 1;
    public const int THIRD_MILESTONE_POSITION_INDEX = 2;
    public const int ONE_MILESTONE_PROGRESS_POSITION_INDEX = 3;
    public const int FIRST_MILESTONE_PROGRESS_POSITION_OF_TWO_MILESTONES_INDEX = 4;
    public const int SECOND_MILESTONE_PROGRESS_POSITION_OF_TWO_MILESTONES_INDEX = 2;
    public const float DOWNLOAD_PROGGRESS_FINISHED = 1f;
    public const float DOWNLOAD_PROGGRESS_STARTED = 0f;
    public const string PLAY_SPRITE = "play";
    public const string DOWNLOAD_SPRITE = "download";
    public const float COLLECT_DELAY = 1.2f;
    public const float PROGRESS_CHECK_SECONDS = 0.05f;
    private const float POP_EXTRA_DELAY = 0.2f;

    private bool wasCollectButtonInitialized;
    private Routine? progressRoutine;
    private Routine? rewardRoutine;

    public SpriteView? m_RemoteBackground { get; protected set; }

    public PopupItemWithFade? m_PopupItem { get; protected set; }

    public SceneObject? m_CompletedSign { get; protected set; }

    public ProgressBar? m_DownloadProgressBar { get; protected set; }

    public SpriteView? m_PlayIcon { get; protected set; }

    public UiButton? collectButton { get; protected set; }

    public TextLabel? rewardText { get; protected set; }

    /// <summary>The mission's prize (its first milestone's reward) on the tile.</summary>
    public TextLabel? m_PrizeText { get; protected set; }

    /// <summary>The picture of the mission's kind.</summary>
    public DailyMissionEmblem? m_Emblem { get; protected set; }

    /// <summary>The view's collect: mission id, the object the coins fly from, and the tile's completion.</summary>
    public Action<string, SceneObject, Action>? onPackageCollectClick { get; set; }

    public bool wasCollected { get; private set; }

    public bool isDuringCollect { get; private set; }

    public bool m_IsFinallyCompleted { get; private set; }

    public string GroupId { get; private set; } = string.Empty;

    /// <summary>The reward the count shows; the text follows (hidden below 1).</summary>
    public long rewardProp
    {
        get => rewardPropVal;
        set
        {
            rewardPropVal = value;
            if (rewardText == null)
            {
                return;
            }

            rewardText.Text = Tools.getNumericFormatString(value);
            if (value < 1)
            {
                rewardText.Object.SetActive(false);
            }
        }
    }

    public long rewardPropVal { get; private set; }

    public string? BackgroundTextureName => m_RemoteBackground?.Sprite is { Length: > 0 } name ? name : null;

    public Picture? BackgroundTexture { get; private set; }

    public float DownloadProgress
    {
        get => m_DownloadProgressBar?.progress ?? 0f;
        set => m_DownloadProgressBar?.progress = value;
    }

    /// <summary>The download bar is shown (the play button then is not).</summary>
    public bool IsDownloading => m_DownloadProgressBar is { } bar && bar.Object.ActiveSelf;

    /// <summary>The milestone markers in use, in milestone order.</summary>
    public IEnumerable<BundledDailyMissionMilestoneItem> Markers => Items.OfType<BundledDailyMissionMilestoneItem>();

    /// <summary>Sets the tile up for <paramref name="mission"/>; a tile on view stays on view.</summary>
    public virtual void Initialize(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var wasActive = Object.ActiveSelf;
        Initialize(mission, Object.Get<BundledDailyMissionReferences>());
        Object.SetActive(wasActive);
        if (!IsDownloading)
        {
            SetButtonState(true);
        }
        if (mission.ActionType == eDailyMissionActionType.Play && mission.RelatedStages.Count == 1
            && GameConfig.data?.STAGES_REQUIREMENTS.Find(r => r.stageName == mission.RelatedStages[0]) is { } requirements
            && AssetBundleManager.Slot.ValueOrNull is { } bundles)
        {
            if (bundles.isAssetBundleCurrentlyLoading(requirements.stageName))
            {
                m_Button?.Object.SetActive(false);
            }
            else if (bundles.needToDownloadStage(requirements))
            {
                m_PlayIcon?.Sprite = DOWNLOAD_SPRITE;
            }
        }

        if (!wasCollectButtonInitialized && collectButton != null)
        {
            wasCollectButtonInitialized = true;
            collectButton.Clicked += CollectClicked;
        }

        m_IsFinallyCompleted = mission.IsFinallyCompleted;
        if (!Object.ActiveInHierarchy && Markers.FirstOrDefault() is { } first && mission.ItemsStructs.Count > 0)
        {
            first.Refresh(mission.ItemsStructs[0]);
        }

        if (wasActive)
        {
            StartProgress();
        }
        else
        {
            ApplyCompleteState();
        }

        TryUpdateBackgroundImage(mission.BackgroundTextureName, mission.BackgroundTexture);
    }

    /// <summary>Reads the mission's texts, group and kind picture; a tile on view runs its markers' progress.</summary>
    public override void Refresh(IBundledPackData packageData)
    {
        base.Refresh(packageData);
        if (packageData is BundledPackDailyMissionData mission)
        {
            GroupId = mission.GroupId;
            m_IsFinallyCompleted = mission.IsFinallyCompleted;
            m_PrizeText?.Text = mission.ItemsStructs.Count > 0 ? Tools.getNumericFormatString(mission.ItemsStructs[0].Value) : string.Empty;
            m_Emblem?.Show(mission.Type);
        }

        if (Object.ActiveInHierarchy && m_IsInitialized)
        {
            StartProgress();
        }
    }

    /// <summary>One marker per milestone, the unused ones hidden, each placed along the bar and answering taps.</summary>
    public override void SetupItems(IBundledPackData packageData)
    {
        foreach (var item in Items)
        {
            item.Object.SetActive(false);
        }

        base.SetupItems(packageData);
        var markers = Markers.ToList();
        for (var i = 0; i < markers.Count; i++)
        {
            markers[i].OnItemClicked = OnMarkerClicked;
            PlaceMarker(markers[i], i, markers.Count);
        }
    }

    /// <summary>A special tile shows at once; any other pops in after <paramref name="delay"/> unless it is on view already.</summary>
    public override void Enable(float delay, Action? onEnd = null)
    {
        if (GroupId == BundledPackDailyMissionData.SPECIAL_GROUP && !Object.ActiveSelf)
        {
            Object.SetActive(true);
            StartProgress();
            onEnd?.Invoke();
            return;
        }

        if (Object.ActiveSelf)
        {
            return;
        }

        Engine.Routines.Start(PopIn(delay + POP_EXTRA_DELAY, onEnd));
    }

    /// <summary>A mission tile never reloads after a claim.</summary>
    public override bool TryReload() => false;

    /// <summary>Asks to play the mission; the button stays as it is.</summary>
    public override void OnButtonClicked() => OnPackageButtonClicked?.Invoke(this);

    /// <summary>Shows or hides the play button.</summary>
    public override void SetButtonState(bool isEnable) => m_Button?.Object.SetActive(isEnable);

    /// <summary>Takes the collected flag (a running collect keeps its state unless the flag says collected).</summary>
    public void setCollectedState(bool collected)
    {
        if (collected || !isDuringCollect)
        {
            wasCollected = collected;
            isDuringCollect = false;
        }
    }

    /// <summary>
    /// The collect: input held, the button hidden and the reward counting; 1.2 s later the view
    /// pays. Its completion shows the completed sign (and a regular tile's first marker again).
    /// </summary>
    public void onCollectClicked()
    {
        if (isDuringCollect)
        {
            return;
        }

        ScreenManager.Slot.ValueOrNull?.blockInput();
        isDuringCollect = true;
        collectButton?.Object.SetActive(false);
        RunRewardCount();
        StartRoutine(CollectAfter(COLLECT_DELAY));
    }

    /// <summary>A collect that did not happen: the collect button is back and the reward count stops.</summary>
    public void CancelCollect()
    {
        isDuringCollect = false;
        StopRoutine(rewardRoutine);
        rewardText?.Object.SetActive(false);
        ApplyCompleteState();
    }

    /// <summary>Shows <paramref name="texture"/> as the background under <paramref name="name"/>; false without a texture.</summary>
    public bool TryUpdateBackgroundImage(string? name, Picture? texture)
    {
        if (texture == null)
        {
            return false;
        }

        if (m_RemoteBackground == null)
        {
            return true;
        }

        BackgroundTexture = texture;
        m_RemoteBackground.Object.SetActive(true);
        m_RemoteBackground.Collection = null;
        m_RemoteBackground.Sprite = string.IsNullOrEmpty(name) ? texture.Name : name;
        m_RemoteBackground.Pivot = new Vector2(0.5f, 0.5f);
        m_RemoteBackground.Clip = null;
        return true;
    }

    /// <summary>The mission's machine began to download: the bar in the play button's place.</summary>
    public void OnDownloadStarted() => SetDownloadable(true);

    /// <summary>A finished download shows the play button again ("play"); a failed one changes nothing.</summary>
    public void onStageDownloadCompleted(bool success)
    {
        if (!success)
        {
            return;
        }

        DownloadProgress = DOWNLOAD_PROGGRESS_FINISHED;
        SetDownloadable(false);
    }

    protected override void setupReferences(BundledPackageReferences references)
    {
        base.setupReferences(references);
        if (references is not BundledDailyMissionReferences own)
        {
            return;
        }

        m_RemoteBackground = own.m_RemoteBackground;
        m_PopupItem = own.m_PopupItem;
        m_CompletedSign = own.m_CompletedSign;
        m_DownloadProgressBar = own.m_DownloadProgressBar;
        m_PlayIcon = own.m_PlayIcon;
        collectButton = own.collectButton;
        rewardText = own.rewardText;
        m_PrizeText = own.m_PrizeText;
        m_Emblem = own.m_Emblem;
        TakeReferences(own);
    }

    /// <summary>The parts a derived tile takes from its references.</summary>
    protected virtual void TakeReferences(BundledDailyMissionReferences references)
    {
    }

    protected override void OnDestroyed()
    {
        if (wasCollectButtonInitialized && collectButton != null)
        {
            collectButton.Clicked -= CollectClicked;
        }

        base.OnDestroyed();
    }

    // Once the mission is done and no collect runs: the play button goes; not collected shows the
    // collect button (a regular tile hides its first marker under it), collected the sign.
    private void ApplyCompleteState()
    {
        if (!m_IsFinallyCompleted || isDuringCollect)
        {
            return;
        }

        SetButtonState(false);
        if (!wasCollected)
        {
            collectButton?.Object.SetActive(true);
            m_CompletedSign?.SetActive(false);
            if (GroupId == BundledPackDailyMissionData.REGULAR_GROUP)
            {
                Markers.FirstOrDefault()?.Object.SetActive(false);
            }

            return;
        }

        collectButton?.Object.SetActive(false);
        m_CompletedSign?.SetActive(true);
    }

    private void StartProgress()
    {
        StopRoutine(progressRoutine);
        progressRoutine = StartRoutine(ProgressSteps());
    }

    // Each marker in turn runs its bar from the record of its index; then the complete state.
    private IEnumerator ProgressSteps()
    {
        var markers = Markers.ToList();
        foreach (var marker in markers)
        {
            var done = false;
            if (marker.m_ItemStruct is { } record)
            {
                marker.Refresh(record);
            }

            marker.RunProgress(() => done = true);
            while (!done)
            {
                yield return Wait.Seconds(PROGRESS_CHECK_SECONDS);
            }
        }

        ApplyCompleteState();
    }

    private IEnumerator PopIn(float delay, Action? onEnd)
    {
        yield return Wait.Seconds(delay);
        if (!IsAlive)
        {
            yield break;
        }

        Object.LocalScale = new Vector3(0f, 0f, 1f);
        Object.SetActive(true);
        StartProgress();
        new Tween(Object, 0.5f)
        {
            Ease = Ease.Linear,
            OnComplete = _ =>
            {
                if (IsAlive)
                {
                    new Tween(Object, 0.1f) { Ease = Ease.Linear, OnComplete = _ => onEnd?.Invoke() }.Add(new ScaleProperty(Vector3.One)).Play();
                }
            },
        }.Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1f))).Play();
    }

    private IEnumerator CollectAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        var source = collectButton?.Object ?? Object;
        if (onPackageCollectClick is not { } collect)
        {
            CancelCollect();
            ScreenManager.Slot.ValueOrNull?.enableInput();
            yield break;
        }

        collect(Id, source, () =>
        {
            if (!IsAlive)
            {
                return;
            }

            m_CompletedSign?.SetActive(true);
            if (GroupId == BundledPackDailyMissionData.REGULAR_GROUP)
            {
                Markers.FirstOrDefault()?.Object.SetActive(true);
            }
        });
    }

    // The first marker's reward fades in, swells, then counts down to 0 over 2 s.
    private void RunRewardCount()
    {
        rewardProp = Markers.FirstOrDefault()?.Value ?? 0;
        if (rewardText == null || rewardPropVal < 1)
        {
            return;
        }

        rewardText.Color = Color.White.WithAlpha(0f);
        rewardText.Object.SetActive(true);
        StopRoutine(rewardRoutine);
        rewardRoutine = StartRoutine(RewardCountSteps(rewardText));
    }

    private IEnumerator RewardCountSteps(TextLabel text)
    {
        for (var t = 0f; t < 0.4f; t += 0.05f)
        {
            text.Color = Color.White.WithAlpha(t / 0.4f);
            yield return Wait.Seconds(0.05f);
        }

        text.Color = Color.White;
        yield return Wait.Seconds(0.4f);
        var swell = new Tween(text.Object, 0.3f) { Ease = Ease.SineIn }.Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f)));
        swell.Play();
        yield return Wait.Seconds(0.3f);
        new Tween(text.Object, 0.1f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        yield return Wait.Seconds(0.2f);
        var from = rewardPropVal;
        const float duration = 2f;
        for (var t = 0f; t < duration; t += 0.05f)
        {
            rewardProp = (long)(from * (1f - (t / duration)));
            yield return Wait.Seconds(0.05f);
        }

        rewardProp = 0;
    }

    private void SetDownloadable(bool on)
    {
        if (m_DownloadProgressBar is not { } bar || bar.Object.ActiveSelf == on)
        {
            return;
        }

        if (!on)
        {
            m_PlayIcon?.Sprite = PLAY_SPRITE;
        }

        m_Button?.Object.SetActive(!on);
        bar.Object.SetActive(on);
    }

    private void OnMarkerClicked(BundledDailyMissionMilestoneItem marker)
    {
        if (m_PopupItem == null || marker.IsCompleted)
        {
            return;
        }

        if (marker.IsVisibleReward)
        {
            m_PopupItem.Show(marker.Object, marker.Value.ToString(CultureInfo.InvariantCulture), null);
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_MISSION_CENTER_STAGE_REWARD_TOLTIP_OPEN", new Dictionary<string, string?>
        {
            ["challenge_id"] = Id,
            ["phase"] = marker.IsVisibleReward ? "True" : "False",
        });
    }

    private void CollectClicked(UiButton button) => onCollectClicked();
}
