using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Races;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// The races: "SlotFrelvik/FrelvikRace/FrelvikRace.php" (the product's race) and "YaltorRace.php"
/// (the sibling skin's) answer from one race engine over the races file's two timetables. Each
/// takes "race_action": "getInfo" joins the player to the race under way and answers it with the
/// group (the player and simulated opponents), or "couldNotFindRace" with the time to the next one;
/// "update" keeps the larger score and totals for the player's open race; "reward" settles the
/// player's ended races and answers the oldest prize not yet named credited ("credited_race_id"
/// names one the game has credited), else "reward_type" −1. The server sees no spins: a player's
/// score is what the game sends. "SlotFrelvik/LockBoxes/LockBoxes.php" answers the week's lock boxes
/// and opens a wand's box (<c>RacesModule_LockBoxes.cs</c>). The daily missions' endpoint stands
/// beside them (<see cref="DailyMissionsEndpoint"/>) over the same file and tables.
/// </summary>
internal sealed partial class RacesModule : IServerModule
{
    public const string FrelvikPath = "SlotFrelvik/FrelvikRace/FrelvikRace.php";
    public const string YaltorPath = "YaltorRace.php";

    /// <summary>The reward request's field naming the race whose prize the game has credited.</summary>
    public const string CreditedRaceField = "credited_race_id";

    public string Name => "races";

    public IReadOnlyList<Migration> Migrations { get; } = [.. RaceStore.Migrations, LockBoxStore.Migration];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(FrelvikPath, Access.Player, runtime, request => Answer(request, request.Runtime.Races.Frelvik, sibling: false));
        routes.MapGamePost(YaltorPath, Access.Player, runtime, request => Answer(request, request.Runtime.Races.Yaltor, sibling: true));
        routes.MapGamePost(LockBoxesPath, Access.Player, runtime, LockBoxes);
        routes.MapGamePost(DailyMissionsEndpoint.Path, Access.Player, runtime, DailyMissionsEndpoint.Answer);
    }

    private static JsonObject Answer(GameRequest request, RaceSchedule schedule, bool sibling) => request.Form.GetOrEmpty("race_action") switch
    {
        "update" => Update(request, schedule),
        "reward" => Reward(request, schedule, sibling),
        _ => Info(request, schedule, sibling),
    };

    private static JsonObject Info(GameRequest request, RaceSchedule schedule, bool sibling)
    {
        var now = request.Runtime.Clock.GetUtcNow();
        var moment = RaceTimetable.At(schedule, now);
        var machines = string.Join("-", schedule.Machines);
        if (moment.Running is not { } slot)
        {
            // The product's client reads the machines in a no-race reply too: without them it counts a failed poll.
            return new JsonObject
            {
                ["couldNotFindRace"] = true,
                ["timeLeftForUpcomingRace"] = Math.Ceiling(moment.SecondsToNextRace),
                ["raceMachines"] = machines,
            };
        }

        var entry = RaceStore.Join(request.Runtime.Database, request.Player.PlayerId, slot);
        var origin = Origin(request);
        var group = new JsonArray();
        foreach (var standing in RaceGroup.Standings(slot, slot.Progress(now), entry.Score))
        {
            group.Add(sibling ? SiblingEntry(request, origin, standing, entry) : FrelvikEntry(request, origin, standing, entry));
        }

        var reply = new JsonObject
        {
            ["raceMachines"] = machines,
            ["racePrizes"] = new JsonArray(schedule.Prizes.Select(p => (JsonNode)Decimal(p)).ToArray()),
            ["timeLeftInSeconds"] = Math.Ceiling(moment.SecondsLeft),
            ["raceType"] = slot.Type.Type,
            ["infoPollInterval"] = schedule.PollIntervalSeconds,
            ["raceID"] = slot.RaceId,
            ["playerGroupDetails"] = group,
        };
        if (sibling)
        {
            reply["raceTitle"] = slot.Type.Title;
            reply["raceDescription"] = slot.Type.Description;
            reply["minRaceBet"] = schedule.MinBet;
            reply["maxRaceBet"] = schedule.MaxBet;
        }

        return reply;
    }

    private static JsonObject FrelvikEntry(GameRequest request, string origin, RaceStanding standing, RaceEntry own)
    {
        var item = new JsonObject
        {
            ["race_score"] = Decimal(standing.Score),
            ["is_player_me"] = standing.IsPlayer,
            ["player_id"] = standing.PlayerId,
            ["social_player_data"] = new JsonObject { ["is_player_exist"] = false },
        };
        if (standing.Opponent is { } opponent && Picture(request, origin, opponent.Portrait) is { } image)
        {
            item["player_image"] = image;
        }

        AddTotals(item, standing, own);
        return item;
    }

    private static JsonObject SiblingEntry(GameRequest request, string origin, RaceStanding standing, RaceEntry own)
    {
        var item = new JsonObject
        {
            ["race_score"] = Decimal(standing.Score),
            ["player_name"] = standing.Opponent?.Name ?? "You",
            ["is_player_me"] = standing.IsPlayer,
            ["player_id"] = standing.PlayerId,
        };
        if (standing.Opponent is { } opponent)
        {
            if (Picture(request, origin, opponent.Portrait) is { } image)
            {
                item["player_image"] = image;
            }

            if (Picture(request, origin, opponent.Flag) is { } flag)
            {
                item["country_link"] = flag;
            }
        }

        AddTotals(item, standing, own);
        return item;
    }

    private static void AddTotals(JsonObject item, RaceStanding standing, RaceEntry own)
    {
        if (standing.IsPlayer)
        {
            item["total_bet"] = Decimal(own.TotalBet);
            item["total_wins"] = Decimal(own.TotalWins);
        }
    }

    private static JsonObject Update(GameRequest request, RaceSchedule schedule)
    {
        var form = request.Form;
        var running = RaceTimetable.At(schedule, request.Runtime.Clock.GetUtcNow()).Running;
        var raceId = form.Get("race_id");
        if (running is null || raceId != running.RaceId)
        {
            return new JsonObject { ["updateSuccess"] = false };
        }

        if (Count(form.Get("race_score")) is not { } score || Count(form.Get("total_bet")) is not { } bet || Count(form.Get("total_wins")) is not { } wins)
        {
            request.Runtime.Log.Warn("races", $"player {request.Player.PlayerId}: a {schedule.Kind} race update with a value that is no count was refused");
            return new JsonObject { ["updateSuccess"] = false };
        }

        var raised = RaceStore.Raise(request.Runtime.Database, request.Player.PlayerId, running.RaceId, new RaceEntry(score, bet, wins));
        return new JsonObject { ["updateSuccess"] = raised };
    }

    private static JsonObject Reward(GameRequest request, RaceSchedule schedule, bool sibling)
    {
        var runtime = request.Runtime;
        var playerId = request.Player.PlayerId;
        var nowMs = runtime.NowMilliseconds;
        if (request.Form.Get(CreditedRaceField) is { Length: > 0 } credited
            && RaceStore.MarkCredited(runtime.Database, playerId, schedule.Kind, credited, nowMs))
        {
            runtime.Log.Info("races", $"player {playerId}: the prize of race {credited} is credited");
        }

        RaceStore.Settle(runtime.Database, playerId, schedule, nowMs);
        if (RaceStore.OldestOpenGrant(runtime.Database, playerId, schedule.Kind) is not { } grant)
        {
            return new JsonObject { ["reward_type"] = -1 };
        }

        var place = RaceGroup.Ordinal(grant.Place);
        var reply = new JsonObject
        {
            ["reward_type"] = 0,
            ["amount"] = Decimal(grant.Amount),
            ["race_id"] = grant.RaceId,
        };
        if (sibling)
        {
            var title = RaceTimetable.SlotOf(schedule, grant.RaceId)?.Type.Title ?? "the race";
            reply["text"] = $"You finished {place} in {title}!";
        }
        else
        {
            reply["rank"] = place;
        }

        return reply;
    }

    // A count as the game sends it: decimal digits only, within the 64-bit range.
    private static long? Count(string? text) =>
        text is { Length: > 0 } && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Origin(GameRequest request)
    {
        var http = request.Http.Request;
        return $"{http.Scheme}://{http.Host}{http.PathBase}/";
    }

    // A picture the content folder holds, at this server's open content route; none when it is missing.
    private static string? Picture(GameRequest request, string origin, string file) =>
        request.Runtime.Content.Find(file) is null ? null : origin + ContentModule.RoutePrefix + file;
}
