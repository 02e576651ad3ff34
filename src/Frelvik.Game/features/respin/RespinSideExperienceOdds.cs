/*
 * Copies the respin odds from a JSON item into the RespinSideExperienceConfiguration it was given,
 * so holders of that object see the new values at once. Parse filters by type, ParseValues takes
 * the two chances, and ParseRun fills one run matched by array position. A missing value leaves
 * the old one in place, so a partly bad item is still partly applied. Parse and SetOddsToDebug
 * both record the start chance in defaultOdds, which ResetOddsToOriginal writes back.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The respin feature's server odds: the start chance, the extra-symbol chance and, by position,
/// each run's weight and respin counts, written into the machine's own configuration. While a run
/// is on it names the run's additional odds table.
/// </summary>
public sealed class RespinSideExperienceOdds(RespinSideExperienceConfiguration configuration, EngineLog log) : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public const string MissingRespinOdds = "Missing respinOdds";
    public const string MissingSecondaryOdds = "Missing secondarySymbolOdds";
    public const string MissingRespinsWeights = "Missing respins_weights";
    public const string ParseFailed = "Could Not Parse Respin Experience Odds!";

    private readonly RespinSideExperienceConfiguration m_Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
    private readonly EngineLog log = log ?? throw new ArgumentNullException(nameof(log));

    /// <summary>The additional odds table of the run in progress; null outside a run.</summary>
    public string? oddsTable { get; set; }

    /// <summary>The start chance kept for the debug restore.</summary>
    public float defaultOdds { get; private set; } = configuration?.odds ?? 0;

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsString("type") && item.ReadString("type") == getOddsUniqueName())
        {
            ParseValues(item);
        }

        // Runs even when the item had another type or failed to parse, so the restore value
        // matches the chance now in force.
        defaultOdds = m_Configuration.odds;
    }

    private void ParseValues(JsonObject item)
    {
        var failed = false;
        if (item.IsNumber("respinOdds"))
        {
            m_Configuration.odds = (float)item.ReadDouble("respinOdds");
        }
        else
        {
            log.Error(MissingRespinOdds);
            failed = true;
        }

        if (item.IsNumber("secondarySymbolOdds"))
        {
            m_Configuration.secondarySymbolOddss = (float)item.ReadDouble("secondarySymbolOdds");
        }
        else
        {
            log.Error(MissingSecondaryOdds);
            failed = true;
        }

        if (item.ReadArray("configurations") is not { } configurations)
        {
            log.Error(ParseFailed);
            return;
        }

        var runs = m_Configuration.symbolConfigs;
        // The shorter list sets the limit: with 3 entries for 5 runs, the last 2 runs keep their
        // old weight and counts.
        for (var i = 0; i < Math.Min(configurations.Count, runs.Count); i++)
        {
            // The compound |= still calls ParseRun after an earlier failure, so one bad entry does
            // not stop the later ones.
            failed |= !ParseRun(configurations[i] as JsonObject, runs[i]);
        }

        if (failed)
        {
            log.Error(ParseFailed);
        }
    }

    private bool ParseRun(JsonObject? entry, RespinSymbolConfiguration run)
    {
        if (entry is null)
        {
            log.Error(MissingRespinsWeights);
            return false;
        }

        var parsed = true;
        if (entry.IsNumber("weight"))
        {
            run.weight = Truncate(entry["weight"]);
        }
        else
        {
            // Logs nothing here: the false result makes ParseValues log ParseFailed, and the
            // counts below are still read.
            parsed = false;
        }

        if (entry.ReadArray("respins_weights") is not { } counts)
        {
            log.Error(MissingRespinsWeights);
            return false;
        }

        for (var j = 0; j < Math.Min(counts.Count, run.respinsRewards.Count); j++)
        {
            // A count that is not a number keeps its old value and does not fail the run.
            if (counts[j].IsNumber())
            {
                run.respinsRewards[j].value = Truncate(counts[j]);
            }
        }

        return parsed;
    }

    private static int Truncate(JsonNode? value)
    {
        var number = value.ReadDouble();
        // 3.9 gives 3, -3.9 gives -3, 3e9 gives 2147483647, and NaN or infinity gives 0. The clamp
        // comes before the cast because int cannot hold larger values.
        return double.IsFinite(number) ? (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue) : 0;
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.RESPIN_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.RESPIN_EXPERIENCE;

    public string? getOddsIdentifier() => string.IsNullOrEmpty(oddsTable) ? null : oddsTable;

    public void SetOddsToDebug()
    {
        // Saved before the chance is forced to 1, since the reset has only this copy to go back
        // to.
        defaultOdds = m_Configuration.odds;
        m_Configuration.odds = 1;
    }

    public void ResetOddsToOriginal() => m_Configuration.odds = defaultOdds;
}
