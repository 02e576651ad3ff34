using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Analytics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.FirstTime;

/// <summary>
/// The lobby screen of <see cref="FVLobbyGUIRig"/> (machines "fv_a" … in server order) with the
/// first-time walk's templates, a screen manager, an ad manager and a player; the build's walk
/// switches and the stored values come from the test before the walk is made.
/// </summary>
internal sealed class FirstTimeRig : IDisposable
{
    public FirstTimeRig(LobbyFirstTimeExperienceConfig walks, string[]? order = null, string defaultMachine = "fv_c")
    {
        Rig = new FVLobbyGUIRig(serverOrder: order, frameSeconds: 0.01, configure: v =>
        {
            v.m_lobbyFirstTimeExperienceConfig = walks;
            v.stageRequirements = [new StageRequirements { stageName = Premium, requiredLevel = 5 }];
            v.hasAdjustAnalytics = true;
        });
        GameConfig.Required.DefaultMachineStage = defaultMachine;
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        Rig.Install(ScreenManager.Slot, Screens);
        Rig.Install(AdManager.Slot, Ads);
        var adjust = new StandInAdjust(AdjustCalls);
        adjust.Start("first-time", true);
        Rig.Install(AdjustAnalyticsManager.Slot, new AdjustAnalyticsManager(adjust));
        ToolkitTemplates.Register(Rig.Host.Engine);
        LobbyFirstTimeExperienceTemplates.Register(Rig.Host.Engine, FVLobbyGUIRig.LobbyTag);
        LobbyFirstTimeExperienceManager.shouldDisableMachineTutorial = false;
        LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial = false;
    }

    public const string Premium = "fv_b";

    public FVLobbyGUIRig Rig { get; }

    public ScreenManager Screens { get; } = new();

    public AdManager Ads { get; } = new();

    /// <summary>The attribution stand-in's calls.</summary>
    public StandInAnalyticsCalls AdjustCalls { get; } = new(null, null);

    /// <summary>How many times the attribution service was told the coin walk was completed.</summary>
    public int TutorialsCompleted => AdjustCalls.Recent.Count(c => c["event_token"] == AdjustAnalyticsManager.TUTORIAL_COMPLETED_EVENT_TOKEN);

    public Player Player { get; }

    public FVLobbyGUI Gui => Rig.Gui;

    public Engine Engine => Rig.Host.Engine;

    public LobbyFirstTimeExperienceManager? Manager { get; private set; }

    /// <summary>Opens the lobby screen and makes the walk from its template, given the player and the GUI as the product's lobby does.</summary>
    public LobbyFirstTimeExperienceManager Start(Action<FVLobbyGUI>? beforeTabs = null)
    {
        Rig.Open(beforeTabs: beforeTabs);
        var template = Engine.Templates.Get(LobbyFirstTimeExperienceTemplates.MANAGER_TEMPLATE, FVLobbyGUIRig.LobbyTag)!;
        Manager = Engine.Instantiate(template, Rig.LobbyRoot).Get<LobbyFirstTimeExperienceManager>()!;
        Manager.m_premiumCoinMachineName = Premium;
        Manager.SetPlayer(Player);
        Manager.Init(Rig.Gui);
        return Manager;
    }

    public static bool Stored(string key) =>
        PlayerPreferencesWriter.HasKey(key, LobbyFirstTimeExperienceManager.LOBBY_FIRST_TIME_EXPERIENCE)
        && PlayerPreferencesWriter.GetBool(key, LobbyFirstTimeExperienceManager.LOBBY_FIRST_TIME_EXPERIENCE);

    /// <summary>Whether the toolkit's touch blocker is up.</summary>
    public bool InputBlocked() => Engine.FindAll<Screen>().Any(s => s.IsAlive && s.Object.Name.StartsWith(ToolkitTemplates.BLANK_SCREEN, StringComparison.Ordinal));

    public void Dispose() => Rig.Dispose();
}
