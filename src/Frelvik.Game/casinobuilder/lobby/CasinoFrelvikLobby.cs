using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby stage "fv_casinobuilder": the casino world the player furnishes, with its HUD,
/// story player and tutorial. It is its own lobby extension, so the lobby core finds it on its own
/// object. It owns the world instance, the HUD, the story player and the tutorial; every
/// subscription it makes to something that outlives it ends with it. Loop thread only.
/// </summary>
public partial class CasinoFrelvikLobby : Lobby, ILobbyExtension
{
    /// <summary>The world template the stage makes an instance of, under the HUD's resource tag.</summary>
    public const string WORLD_TEMPLATE = "CasinoWorld";

    /// <summary>The placement at the reception that holds the welcome-back gift.</summary>
    public const string RECEPTION_GIFT_PLACEMENT = "reception_gift";

    /// <summary>The story sequence that brings the gift in when its placement is empty.</summary>
    public const string GIFT_SEQUENCE = "lobby_gift_sequence";

    /// <summary>The analytics event of a coin pile collect (parameter "coins").</summary>
    public const string COLLECT_EVENT = "CASINO_FRELVIK_LOBBY_COLLECT";

    /// <summary>How long the start routine holds input before the handed-over stage data and the gift are looked at.</summary>
    public const float START_WAIT_SECONDS = 1.5f;

    /// <summary>Coins that fly in a collect and the seconds they take.</summary>
    public const int COLLECT_SHOT_COINS = 7;

    public const float COLLECT_SHOT_SECONDS = 1f;

    /// <summary>The six emblem pictures a new casino starts with, in the order they are added.</summary>
    public static readonly IReadOnlyList<string> StartingEmblemItems = ["emblem_bg_1", "emblem_bg_2", "emblem_bg_3", "emblem_main_1", "emblem_main_2", "emblem_main_3"];

    /// <summary>Index into the build's content-bundle list naming the stage that shows another player's casino.</summary>
    public int m_VisitorLobbyAssetBundle { get; set; } = 1;

    /// <summary>The placement context screen template (set on the stage template).</summary>
    public SceneObject? m_ContextScreenPrefab { get; set; }

    /// <summary>The HUD camera, which turns a screen point into a HUD position.</summary>
    public Camera? UICamera { get; set; }

    /// <summary>The casino info screen template, shown by the HUD's info button.</summary>
    public SceneObject? infoScreenPrefab { get; set; }

    /// <summary>The task reward screen template.</summary>
    public SceneObject? casinoTaskRewardScreenPrefab { get; set; }

    /// <summary>The first task, which the lobby completes by itself.</summary>
    public string FIRST_TIME_CASINO_OPEN { get; set; } = "R0_Build_Reception";

    /// <summary>The guests walking in the world, found in the world instance.</summary>
    public VisitorsManager? m_VisitorsManager { get; private set; }

    /// <summary>The casino layout (item per placement) the world view shows.</summary>
    public CasinoModule? m_CasinoModule { get; set; }

    /// <summary>Tag of the placement last selected in the world.</summary>
    public string selectedPlacement { get; set; } = string.Empty;

    /// <summary>The task chapters and the current chapter; made anew each time the player is set.</summary>
    public CasinoStoryManager? m_CasinoChapterManager { get; private set; }

    public InboxService? m_InboxService { get; private set; }

    public Player? m_Player { get; private set; }

    /// <summary>The 30-second members post routine (running from the player's arrival to the stage's end).</summary>
    public Routine? m_MembersUpdateCoroutine { get; private set; }

    /// <summary>Machine tasks completed since the challenges screen last opened; nothing in the casino adds to it.</summary>
    public List<string> m_LastCompletedMachineChallenges { get; } = [];

    /// <summary>The members count the server last accepted from this stage (−1 before the first post succeeds).</summary>
    public int _prevMembers { get; private set; } = -1;

    /// <summary>Tasks completed since the challenges screen last opened.</summary>
    public List<CasinoChallengeNode> m_LastChallengesComplete { get; } = [];

    public StorySequencePlayer? m_StorySequencePlayer { get; private set; }

    public CasinoFrelvikLobbyTutorial? m_LobbyTutorial { get; private set; }

    /// <summary>Timed tasks whose timer runs.</summary>
    public List<CasinoChallengeNode> m_ActiveRunningTimedTasks { get; } = [];

    /// <summary>The one-second timed-task routine.</summary>
    public Routine? m_CurrenttimedTaskRoutine { get; set; }

    /// <summary>The lobby tutorial, for the story graphs.</summary>
    public CasinoFrelvikLobbyTutorial? LobbyTutorialManager => m_LobbyTutorial;

    /// <summary>The current chapter's available, unfinished tasks (none without a current chapter).</summary>
    public List<CasinoChallengeNode>? getAvailableChallenges() => m_CasinoChapterManager?.getAvailableChallenges();

    /// <summary>A machine whose download finishes is entered at once.</summary>
    public override bool shouldOpenStageAfterDownload(DownloadCompletionInfo info) => true;
}
