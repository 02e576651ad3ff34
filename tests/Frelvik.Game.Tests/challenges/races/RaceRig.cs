/*
 * Sets up what a race client needs to run in a test and writes the reply texts to feed it. The
 * constructor builds the host first, since the log is made over its engine, then installs the
 * services in a scope and creates the player that both manager factories hand on. Tests drive a
 * manager with replies or through Seconds, which moves the host's clock. Disposing the rig ends
 * the host and the scope, so a test must keep it alive as long as it uses a manager.
 */
using System.Globalization;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>
/// A race client on a stepped clock (a frame is 0.25 s unless given) with a settings store, a log, analytics and a
/// player; no game server is installed, so every request it sends fails at once (a failed poll).
/// The machines "fv_a" and "fv_b" are in the build, any other is not.
/// </summary>
internal sealed class RaceRig : IDisposable
{
    public const string InBuild = "fv_a";
    public const string AlsoInBuild = "fv_b";

    /// <summary>
    /// Opened by the field initializer, hence before the constructor installs anything.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();

    public RaceRig(PlayerStore? store = null, double frameSeconds = 0.25)
    {
        FrameSeconds = frameSeconds;
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        // A store passed in belongs to the caller and outlives the rig; only one created here is
        // disposed with it.
        OwnsStore = store == null;
        Store = store ?? new PlayerStore();
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        services.Install(AnalyticsManager.Slot, Analytics);
        services.Install(DeviceInfo.Slot, new DeviceInfo("Race Phone", "race-unique", "Android OS 14"));
        Player = Store.NewPlayer();
        Analytics.player = Player;
    }

    public HeadlessHost Host { get; }

    public double FrameSeconds { get; }

    public PlayerStore Store { get; }

    public LogManager Log { get; }

    public AnalyticsManager Analytics { get; } = new();

    public Player Player { get; }

    private bool OwnsStore { get; }

    public IEnumerable<string> Warnings => Log.getRecentLogs().Where(l => l.type == LogType.Warning).Select(l => l.message);

    public FrelvikRaceManager Frelvik(bool subscribed = true)
    {
        // The manager is a component, so it needs a scene object to live on.
        var race = new SceneObject(FrelvikRaceManager.PREFAB_NAME + "(Clone)").Add<FrelvikRaceManager>();
        race.setPlayer(Player);
        // Set before any reply is fed, so that machine names in a reply are checked against the
        // two known ones.
        race.machineInBuild = m => m is InBuild or AlsoInBuild;
        if (subscribed)
        {
            // The empty handler does nothing except give the event a subscriber; with subscribed
            // false the rig adds none.
            race.onRaceInfoPollingResponse += () => { };
        }

        return race;
    }

    public RaceManager Yaltor()
    {
        var race = new SceneObject(RaceManager.PREFAB_NAME + "(Clone)").Add<RaceManager>();
        race.setPlayer(Player);
        race.machineInBuild = m => m is InBuild or AlsoInBuild;
        return race;
    }

    /// <summary>The request objects alive now (a request lives until a frame after its reply).</summary>
    public List<ServerRequest> Requests() => [.. Host.Engine.FindAll<ServerRequest>().Where(r => r.IsAlive)];

    /// <summary>
    /// Rounds to whole frames: at 0.25 s a frame, 301 s is 1204 frames, while 0.1 s is 0.4 of a
    /// frame and runs none.
    /// </summary>
    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>A race reply of the product's client: the player at <paramref name="place"/> (0-based) of three.</summary>
    public static string FrelvikRace(string raceId = "frelvik_1", long score = 100, long bet = 1000, long wins = 500, double left = 600, double interval = 8, int place = 1, string machines = InBuild + "-fv_gone")
    {
        // Place is only the position in the array; the score is not made to fit it. By default the
        // rivals at 0 and 2 have 900 and 700 points, and the player between them has 100. A place
        // outside 0 to 2 gives a group without the player.
        var entries = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Three dollar signs are needed because the JSON itself ends in two closing braces.
            // Rivals get id i + 2, which never meets the player's id 1.
            entries.Add(i == place
                ? $$$"""{"race_score":"{{{N(score)}}}","is_player_me":true,"player_id":1,"social_player_data":{"is_player_exist":false},"total_bet":"{{{N(bet)}}}","total_wins":"{{{N(wins)}}}"}"""
                : $$$"""{"race_score":"{{{N(900 - (i * 100))}}}","is_player_me":false,"player_id":{{{i + 2}}},"player_image":"http://pictures/p{{{i}}}.png","social_player_data":{"is_player_exist":false}}""");
        }

        // The invariant culture keeps a point in fractions such as 0.5, where a local decimal
        // comma would break the JSON. The default machine list joins one machine in the build and
        // one that is not with a dash.
        return $$"""
            {"raceMachines":"{{machines}}","racePrizes":["5000","2000","1000"],"timeLeftInSeconds":{{left.ToString(CultureInfo.InvariantCulture)}},
             "raceType":"COLLECT_WINNING_SPINS","infoPollInterval":{{interval.ToString(CultureInfo.InvariantCulture)}},"raceID":"{{raceId}}",
             "playerGroupDetails":[{{string.Join(",", entries)}}]}
            """;
    }

    public static string NoRace(double upcoming) =>
        $$"""{"couldNotFindRace":true,"timeLeftForUpcomingRace":{{upcoming.ToString(CultureInfo.InvariantCulture)}},"raceMachines":"{{InBuild}}"}""";

    public static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        // The host goes first, while the log, the other services and the store are still there for
        // its objects.
        Host.Dispose();
        services.Dispose();
        if (OwnsStore)
        {
            Store.Dispose();
        }
    }
}
