using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges;

// least form: the race itself (server schedule, scoring of spins, leaderboard) comes with races;
// the client records the start of its polling
/// <summary>
/// The product's race client: a single instance on a scene object of its own
/// ("FrelvikRaceManager(Clone)") that exists only while a race runs for this player.
/// </summary>
public sealed class FrelvikRaceManager : Component
{
    public const string PREFAB_NAME = "FrelvikRaceManager";

    /// <summary>The resource tag its template is taken with.</summary>
    public const string REQUEST_TAG = "fv_shared_race";

    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<FrelvikRaceManager> Slot = new("FrelvikRaceManager.Instance");

    /// <summary>The single instance; none while no race runs.</summary>
    public static FrelvikRaceManager? Instance => Slot.ValueOrNull;

    public Player? player { get; private set; }

    /// <summary>Spins between two currency reports.</summary>
    public int currencyReportInterval { get; set; } = 8;

    /// <summary>How many times the polling routine was started on this client.</summary>
    public int pollingStarts { get; private set; }

    /// <summary>Whether every machine gets the race feature: true while the single instance exists.</summary>
    public static bool ShouldAddSideExperience() => Instance is not null;

    /// <summary>
    /// Makes the client from its template under <see cref="REQUEST_TAG"/> (the given tag is not
    /// used), keeps it as the single instance and gives it the player; none when the template is
    /// missing (logged).
    /// </summary>
    public static FrelvikRaceManager? createRace(Player player, string requestTag)
    {
        var template = PrefabLoader.Instance?.LoadPrefab(PREFAB_NAME, REQUEST_TAG);
        var race = template == null ? null : Engine.Current.Instantiate(template).Get<FrelvikRaceManager>();
        if (race == null)
        {
            LogManager.sharedManager.LogError("FrelvikRace - could not create the race client: template " + PREFAB_NAME + " is missing or has no FrelvikRaceManager");
            return null;
        }

        race.player = player;
        race.currencyReportInterval = 8;
        Slot.Install(race);
        return race;
    }

    /// <summary>Starts the polling of "SlotFrelvik/FrelvikRace/FrelvikRace.php".</summary>
    public void StartPollingInfo()
    {
        pollingStarts++;
        StubCalls.Record("FrelvikRaceManager.StartPollingInfo");
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Slot.ValueOrNull, this))
        {
            Slot.Reset();
        }
    }
}
