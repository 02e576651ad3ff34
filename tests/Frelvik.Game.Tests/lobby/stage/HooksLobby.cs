using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Tests.Missions;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby rig with the races, daily missions and lock boxes turned on and their built-in
/// templates registered. <see cref="StartAnother"/> leaves the lobby for a new one on the same run,
/// as coming back from a machine does.
/// </summary>
internal sealed class HooksLobby : IDisposable
{
    private readonly List<SceneObject> later = [];

    public HooksLobby(bool races = true, bool missions = true, bool lockBoxes = true, bool templates = true, Action<SceneObject>? decorate = null, Action<LobbyStageSettings>? more = null)
    {
        Settings = s =>
        {
            s.hasFrelvikRace = races;
            s.hasRace = races;
            s.hasDailyMissions = missions;
            s.hasLockBoxes = lockBoxes;
            more?.Invoke(s);
        };
        Rig = new LobbyStageRig(settings: Settings);
        if (templates)
        {
            ChallengeTemplates.Register(Rig.Engine);

            // The managers' polls are answered by the test (none: as offline), never by a network.
            foreach (var name in new[] { DailyMissionsManager.PREFAB_NAME, LockBoxesManager.PREFAB_NAME })
            {
                Rig.Engine.Templates.Decorate(name, null, root => root.Get<DailyMissionsManager>()!.m_DailyMissionsConfigurationService = new FixedMissionsService(() => Served?.Invoke(name)));
            }
        }

        decorate?.Invoke(Rig.Object);
        Gui = Rig.Gui;
        Stage = Rig.Stage;
    }

    public LobbyStageRig Rig { get; }

    /// <summary>What the managers' polls get, by template name; none answers as a failed request.</summary>
    public Func<string, DailyMissionsConfiguration?>? Served { get; set; }

    public Action<LobbyStageSettings> Settings { get; }

    public RecordingLobbyGUI Gui { get; private set; }

    public Lobbies.Lobby Stage { get; private set; }

    public RaceManager? Race => Rig.Engine.Find(Lobbies.Lobby.RACE_MANAGER_OBJECT)?.Get<RaceManager>();

    public FrelvikRaceManager? FrelvikRace => Rig.Engine.Find(Lobbies.Lobby.FRELVIK_RACE_MANAGER_OBJECT)?.Get<FrelvikRaceManager>();

    public SlotsMachinesDailyMissionsManager? Missions => Rig.Engine.Find(Lobbies.Lobby.DAILY_MISSIONS_MANAGER_OBJECT)?.Get<SlotsMachinesDailyMissionsManager>();

    public LockBoxesManager? LockBoxes => Rig.Engine.Find(Lobbies.Lobby.LOCKBOXES_MANAGER_OBJECT)?.Get<LockBoxesManager>();

    public HooksLobby Start()
    {
        Rig.Start();
        return this;
    }

    /// <summary>The lobby goes and a new one with the same settings starts on the same run.</summary>
    public void StartAnother()
    {
        var previous = Stage.Object;
        previous.Destroy();
        Rig.Frames();
        var root = new SceneObject("Lobby");
        var settings = new LobbyStageSettings { lobbyTag = "lobby" };
        Settings(settings);
        root.Add(settings);
        Gui = new SceneObject("GUI", root).Add<RecordingLobbyGUI>();
        Stage = root.Add(new Lobbies.Lobby { lobbyGUI = Gui });
        later.Add(root);
        Stage.setPlayer(Rig.Player);
        Rig.Frames();
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of the stepped clock.</summary>
    public void Seconds(float seconds) => Rig.Frames((int)Math.Ceiling(seconds * 60f) + 2);

    public void Dispose()
    {
        foreach (var root in later)
        {
            root.Destroy();
        }

        Rig.Dispose();
    }
}
