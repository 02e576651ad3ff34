using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// The wild multipliers' weights: a working copy of the configured values whose weights the odds
/// reply's "weightedValues" replace by position (the values never change). A reply item without
/// the array, or with a negative weight, is logged and leaves the configured weights in force.
/// </summary>
public sealed class WildMultiplierSideExperienceOdds : ISideExperienceOdds
{
    public const string ParseFailed = "Could Not Parse Wild Multiplier Odds!";

    private readonly EngineLog log;

    public WildMultiplierSideExperienceOdds(WeightedValue[]? configured, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        m_OriginalWildMultiplierWeights = configured ?? [];
        m_WildMultiplierWeights = Copy(m_OriginalWildMultiplierWeights);
    }

    public WeightedValue[] m_OriginalWildMultiplierWeights { get; }

    public WeightedValue[] m_WildMultiplierWeights { get; private set; }

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != getOddsUniqueName())
        {
            return;
        }

        if (item.ReadArray("weightedValues") is not { } weights
            || weights.Take(m_WildMultiplierWeights.Length).Any(w => w.IsNumber() && (!double.IsFinite(w.ReadDouble()) || w.ReadDouble() < 0)))
        {
            log.Error(ParseFailed);
            LoadDefaultOdds();
            return;
        }

        for (var i = 0; i < Math.Min(weights.Count, m_WildMultiplierWeights.Length); i++)
        {
            if (weights[i].IsNumber())
            {
                m_WildMultiplierWeights[i].weight = (int)Math.Min(Math.Truncate(weights[i].ReadDouble()), int.MaxValue);
            }
        }
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.WILD_MULTIPLIER_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.WILD_MULTIPLIER_EXPERIENCE;

    public string? getOddsIdentifier() => null;

    /// <summary>Puts the configured weights back in force.</summary>
    public void LoadDefaultOdds() => m_WildMultiplierWeights = Copy(m_OriginalWildMultiplierWeights);

    private static WeightedValue[] Copy(WeightedValue[] values) =>
        [.. values.Select(v => v is null ? new WeightedValue(1, 0) : new WeightedValue(v.value, v.weight))];
}
