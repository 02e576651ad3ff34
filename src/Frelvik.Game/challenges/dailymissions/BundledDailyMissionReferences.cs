using Frelvik.Game.UI.Packages;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The parts of a mission tile's template beside the common ones; the tile takes them over when it is initialised.</summary>
public sealed class BundledDailyMissionReferences : BundledPackageReferences
{
    public SpriteView? m_RemoteBackground { get; set; }

    public PopupItemWithFade? m_PopupItem { get; set; }

    public SceneObject? m_CompletedSign { get; set; }

    public DailyMissionsTimer? m_Timer { get; set; }

    public ProgressBar? m_DownloadProgressBar { get; set; }

    /// <summary>The play button's picture: "play", or "download" while its machine must be fetched.</summary>
    public SpriteView? m_PlayIcon { get; set; }

    public UiButton? collectButton { get; set; }

    public TextLabel? rewardText { get; set; }

    public TextLabel? m_PrizeText { get; set; }

    public DailyMissionEmblem? m_Emblem { get; set; }
}
