using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Frelvik.Server.Economy;
using Frelvik.Server.Http;
using Frelvik.Server.Rewards;
using Frelvik.Server.Store;

namespace Frelvik.Server.Modules;

/// <summary>
/// The collectors hub's three server-timed rewards, each on its own endpoint with the standard
/// fields and "action". "REQUEST" answers the player's open cycle, opening one ready at once the
/// first time: {"rewards", "duration" (seconds until ready, 0 when ready), "end_date" (server
/// seconds), "claim_id"}; the daily bonus adds "reward_index" (the wheel's sector), "streak_bonus" and
/// "concurrent_days_played", the hourly collect "collect_number" and "collect_interval_seconds".
/// "ON_CLAIMED" ("claim_id", "amount", "bet_multiplier", "video") grants a ready open cycle once per
/// player and claim id, {"approved": true, "amount": N}, and opens the next cycle; a repeat is
/// answered the same, anything else {"approved": false}. The amount is the server's own: the
/// cycle's amounts × the named ladder step (none past the last) × the loyalty tier of the points the
/// server keeps (never a reported tier), in single precision (<see cref="CollectorAmounts"/>).
/// </summary>
internal sealed partial class RewardsModule
{
    public const string DailyBonusPath = "SlotFrelvik/DailyBonus/DailyBonus.php";

    public const string HourlyCollectPath = "SlotFrelvik/Collectors/HourlyCollect/getHourlyCollectData.php";

    public const string InstantGiftPath = "SlotFrelvik/Collectors/InstantGift/getInstantGiftData.php";


    // The tier multiplier of every collector: the one the hub's LOYALTY panel shows.
    private const string LoyaltyKey = "daily_bonus_multiplier";

    private static void MapCollectors(ServerRoutes routes, Hosting.ServerRuntime runtime)
    {
        routes.MapGamePost(DailyBonusPath, Access.Player, runtime, r => Collector(r, CollectorNames.DailyBonus));
        routes.MapGamePost(HourlyCollectPath, Access.Player, runtime, r => Collector(r, CollectorNames.HourlyCollect));
        routes.MapGamePost(InstantGiftPath, Access.Player, runtime, r => Collector(r, CollectorNames.InstantGift));
    }

    private static JsonObject Collector(GameRequest request, string collector) => request.Form.GetOrEmpty("action") switch
    {
        "ON_CLAIMED" => Claim(request, collector),
        _ => Request(request, collector),
    };

    private static JsonObject Request(GameRequest request, string collector)
    {
        var runtime = request.Runtime;
        var settings = runtime.Rewards.Collectors;
        var nowMs = runtime.NowMilliseconds;
        var open = CollectorCycles.Open(runtime.Database, request.Player.PlayerId, collector, () => FirstCycle(settings, collector, Level(request), nowMs));
        var reply = new JsonObject
        {
            ["rewards"] = new JsonArray([.. open.Amounts.Select(a => (JsonNode)a)]),
            ["duration"] = Math.Max(0, CeilingSeconds(open.ReadyAtMs - nowMs)),
            ["end_date"] = CeilingSeconds(open.ReadyAtMs),
            ["claim_id"] = open.ClaimId,
        };
        switch (collector)
        {
            case CollectorNames.DailyBonus:
                var days = StreakDays(settings, open, nowMs);
                reply["reward_index"] = open.Sector;
                reply["streak_bonus"] = settings.StreakBonusOf(days);
                reply["concurrent_days_played"] = days;
                break;
            case CollectorNames.HourlyCollect:
                reply["collect_number"] = open.CollectNumber;
                reply["collect_interval_seconds"] = settings.HourlyCollect.IntervalSeconds;
                break;
        }

        return reply;
    }

    private static JsonObject Claim(GameRequest request, string collector)
    {
        var runtime = request.Runtime;
        var settings = runtime.Rewards.Collectors;
        var playerId = request.Player.PlayerId;
        var claimId = request.Form.Get("claim_id");
        if (string.IsNullOrEmpty(claimId) || claimId.Length > 64)
        {
            runtime.Log.Warn(Category, $"player {playerId}: a claim of {collector} without a usable claim id; refused");
            return Refused();
        }

        var nowMs = runtime.NowMilliseconds;
        var betStep = settings.BetStep(double.TryParse(request.Form.Get("bet_multiplier"), NumberStyles.Float, CultureInfo.InvariantCulture, out var named) && double.IsFinite(named) ? named : 0);
        var loyalty = (float)TierMultipliers.Of(runtime.Economy, LoyaltyStore.LastPoints(runtime.Database, request.Player), LoyaltyKey);
        var video = request.Form.Get("video") is "1" or "true" or "True";
        var reported = request.Form.GetLong("amount") ?? -1;
        var level = Level(request);

        long? Pay(OpenCycle open) => collector switch
        {
            CollectorNames.DailyBonus => CollectorAmounts.DailyBonus(
                open.Amounts[Math.Clamp(open.Sector, 0, open.Amounts.Count - 1)], betStep, loyalty,
                settings.StreakBonusOf(StreakDays(settings, open, nowMs)), video && settings.VideoDoubling),
            CollectorNames.HourlyCollect when open.CollectNumber >= settings.CollectsPerCycle - 1 =>
                CollectorAmounts.FinalCollect(open.Amounts[0], betStep, loyalty, reported),
            _ => CollectorAmounts.Gift(open.Amounts[0], betStep, loyalty),
        };

        OpenCycle Next(OpenCycle claimed) => NextCycle(settings, collector, claimed, level, nowMs);

        var outcome = CollectorCycles.Claim(runtime.Database, playerId, collector, claimId, nowMs, Pay, Next);
        switch (outcome.Verdict)
        {
            case ClaimVerdict.Granted:
                runtime.Log.Info(Category, $"player {playerId}: {collector} claimed for {outcome.Amount.ToString(CultureInfo.InvariantCulture)} (step x{betStep.ToString(CultureInfo.InvariantCulture)})");
                return Approved(outcome.Amount);
            case ClaimVerdict.Repeated:
                runtime.Log.Info(Category, $"player {playerId}: {collector} claim made before; answered alike");
                return Approved(outcome.Amount);
            default:
                runtime.Log.Warn(Category, $"player {playerId}: {collector} claim refused ({outcome.Verdict switch
                {
                    ClaimVerdict.Early => "not ready yet",
                    ClaimVerdict.Refused => "no amount the slot could show",
                    _ => "not the open cycle's claim id",
                }})");
                return Refused();
        }
    }

    private static JsonObject Approved(long amount) => new() { ["approved"] = true, ["amount"] = amount };

    private static JsonObject Refused() => new() { ["approved"] = false };

    private static OpenCycle FirstCycle(CollectorsSettings settings, string collector, long level, long nowMs) =>
        new(CollectorCycles.NewClaimId(), nowMs, Amounts(settings, collector, level), Sector(collector), 0, 1, null);

    private static OpenCycle NextCycle(CollectorsSettings settings, string collector, OpenCycle claimed, long level, long nowMs)
    {
        var cycle = settings.Cycle(collector)!;
        return new OpenCycle(
            CollectorCycles.NewClaimId(),
            nowMs + (cycle.IntervalSeconds * 1000),
            Amounts(settings, collector, level),
            Sector(collector),
            collector == CollectorNames.HourlyCollect ? (claimed.CollectNumber + 1) % settings.CollectsPerCycle : 0,
            collector == CollectorNames.DailyBonus ? StreakDays(settings, claimed, nowMs) + 1 : 1,
            nowMs);
    }

    // A daily bonus claimed within two intervals of the one before keeps the streak; later it starts over at day 1.
    private static int StreakDays(CollectorsSettings settings, OpenCycle open, long nowMs) =>
        open.LastClaimedMs is { } last && nowMs - last <= 2 * settings.DailyBonus.IntervalSeconds * 1000 ? Math.Max(1, open.StreakDays) : 1;

    private static List<long> Amounts(CollectorsSettings settings, string collector, long level) => [.. settings.Cycle(collector)!.AmountsFor(level)];

    private static int Sector(string collector) => collector == CollectorNames.DailyBonus ? RandomNumberGenerator.GetInt32(CollectorsSettings.WheelSectors) : 0;

    private static long Level(GameRequest request) => Math.Clamp(request.Form.GetLong("level") ?? 1, 1, 100_000);

    private static long CeilingSeconds(long milliseconds) => (long)Math.Ceiling(milliseconds / 1000.0);
}
