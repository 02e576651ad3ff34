using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.Casino;
using Frelvik.Game.Tests.Players;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby stage on a headless host talking to the real local game server: the built-in
/// stage template with the real HUD, over the tests' small casino world
/// (<see cref="CasinoStandInWorld"/>). <see cref="Open"/> opens a stage the way the app does (made, handed the
/// stage data and the player, started); <see cref="Leave"/> destroys it.
/// </summary>
internal sealed class CasinoStageRig : IDisposable
{
    public const string Reception = CasinoStandInWorld.Reception;
    public const string Bar = CasinoStandInWorld.Bar;
    public const string BarSpot = CasinoStandInWorld.BarSpot;
    public const string GiftItem = CasinoStandInWorld.GiftItem;
    public const long PileMaximum = CasinoStandInWorld.PileMaximum;

    /// <summary>The chapters' first task, which a first opening completes by itself.</summary>
    public const string FirstTask = "R0_Build_Reception";
    public static readonly Vector2 ReceptionCentre = CasinoStandInWorld.ReceptionCentre;
    public static readonly Vector2 BarCentre = CasinoStandInWorld.BarCentre;

    private readonly GameServicesScope services = GameServices.Scope();

    /// <param name="firstTaskDone">
    /// Whether the casino has been opened before: its chapters copied and the first task, which a
    /// first opening completes by itself with its story scenes, done. False: a player's first visit.
    /// </param>
    /// <param name="tourDone">
    /// Whether the guided tour was already taken (its two lobby flags seen), so the start runs the
    /// next-task evaluation; false: a new player, whose first opening starts the tour's story.
    /// </param>
    /// <param name="configure">Changes to the build configuration before it is installed.</param>
    public CasinoStageRig(bool firstTaskDone = false, bool tourDone = true, Action<GameConfigValues>? configure = null)
    {
        Sync = new SyncRig();
        var values = new GameConfigValues
        {
            app_id = Sync.AppId,
            UNIVERSAL_APP_VERSION = "2.0",
            AssetBundles =
            [
                new() { name = "lobby", assetBundleType = AssetBundleType.Lobby },
                new() { name = CasinoFrelvikLobbyTemplates.LOBBY_TAG, version = 1, assetBundleType = AssetBundleType.Lobby },
                new() { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0, assetBundleType = AssetBundleType.Prefab },
            ],
        };
        configure?.Invoke(values);
        services.Install(GameConfig.Slot, new GameConfig(values))
            .Install(AssetBundleManager.Slot, new AssetBundleManager())
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(CasinoFrelvikLobbyPersistentData.Slot, null)
            .Install(InboxService.Slot, null);
        Player = Sync.NewPlayer();
        Casino = new CasinoData();
        services.Install(CasinoData.Slot, Casino);
        Casino.Setup(Player);
        if (tourDone)
        {
            Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_CASINO_START);
            Casino.setTutorialSeen(CasinoTutorialKeys.TUTORIAL_ON_FIRST_MISSION_COMPLETED);
        }
        if (firstTaskDone && CasinoChapterContent.Load() is { } chapters && CasinoChapterContent.CopyInto(Casino, chapters))
        {
            var first = Casino.CasinoChallengesChaptersList[0].ChallengesList.Single(n => n.CasinoChallengeNodeID == FirstTask);
            first.CasinoMissionData.Completed = true;
            first.CasinoMissionData.Finished = true;
            Casino.Save();
        }

        InboxService.Setup(Player);
        ToolkitTemplates.Register(Engine);
        CasinoFrelvikLobbyTemplates.Register(Engine);
        CasinoMachinePanelTemplates.Register(Engine);
        CasinoStandInWorld.Register(Engine);
    }

    public SyncRig Sync { get; }

    public Engine Engine => Sync.Host.Engine;

    public Player Player { get; }

    public CasinoData Casino { get; }

    public CasinoFrelvikLobby? Lobby { get; private set; }

    public IEnumerable<string> Errors => Sync.Errors;

    /// <summary>Whether the toolkit's full-screen input blocker is up.</summary>
    public bool InputBlocked => Engine.FindAll<Screen>().Any(s => s.IsAlive && !s.Object.IsDestroyRequested && s.Object.Name.StartsWith(ToolkitTemplates.BLANK_SCREEN, StringComparison.Ordinal));

    /// <summary>Makes the stage, hands it <paramref name="stageData"/> and the player, and runs one frame (its start).</summary>
    public CasinoFrelvikLobby Open(IStageData? stageData = null, string template = CasinoFrelvikLobbyTemplates.STAGE_TEMPLATE)
    {
        var copy = Engine.Templates.Instantiate(template)!;
        var lobby = copy.Get<CasinoFrelvikLobby>()!;
        lobby.setStageData(stageData);
        lobby.setPlayer(Player);
        Lobby = lobby;
        Sync.Host.RunFrames(1);
        return lobby;
    }

    /// <summary>Registers the built-in stage tree dressed by <paramref name="dress"/> (before it is made) as <paramref name="name"/>.</summary>
    public void RegisterStage(string name, Action<SceneObject> dress) =>
        Engine.Templates.Register(name, () =>
        {
            var root = CasinoFrelvikLobbyTemplates.BuildStage();
            dress(root);
            return root;
        });

    /// <summary>Destroys the open stage and runs a frame so it is gone.</summary>
    public void Leave()
    {
        Lobby?.Object.Destroy();
        Sync.Host.RunFrames(1);
        Lobby = null;
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    public void RunSeconds(double seconds) => Sync.Host.RunFrames((int)Math.Ceiling(seconds * 60));

    public void Dispose()
    {
        if (Lobby is { IsAlive: true })
        {
            Leave();
        }

        CasinoFrelvikLobbyPersistentData.Slot.ValueOrNull?.ProgressiveCollect?.Object.Destroy();
        services.Dispose();
        Sync.Dispose();
    }
}
