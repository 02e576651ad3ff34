using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Wilds.AllWays;

/// <summary>
/// The all-ways-wild reel weights, one per reel of a five-reel machine, which the server's
/// "ALL_WAYS_WILD_EXPERIENCE" item can replace. An item without five whole weights of 0 or more
/// is logged and leaves the default weights.
/// </summary>
public sealed class AllWaysWildSideExperienceOdds(EngineLog log) : ISideExperienceOdds
{
    public const string ParseFailed = "Could Not Parse allWaysWild Odds!";
    public const int REELS = 5;

    /// <summary>Only the second, third and fourth reels can become wild.</summary>
    public static readonly IReadOnlyList<int> DefaultWeights = [0, 4, 7, 10, 0];

    private readonly EngineLog log = log ?? throw new ArgumentNullException(nameof(log));
    private int[] m_allWaysWildReelOdds = [.. DefaultWeights];

    public int[] AllWaysWildReelOdds => m_allWaysWildReelOdds;

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != getOddsUniqueName())
        {
            return;
        }

        var values = item.ReadArray("allWaysWildReelOdds");
        var weights = new int[REELS];
        for (var i = 0; values is not null && i < REELS && i < values.Count; i++)
        {
            var number = values[i].IsNumber() ? values[i].ReadDouble() : double.NaN;
            if (!double.IsFinite(number) || number < 0)
            {
                values = null;
                break;
            }

            weights[i] = (int)Math.Min(Math.Truncate(number), int.MaxValue);
        }

        if (values is null || values.Count < REELS)
        {
            log.Error(ParseFailed);
            LoadDefaultOdds();
            return;
        }

        m_allWaysWildReelOdds = weights;
    }

    public void LoadDefaultOdds() => m_allWaysWildReelOdds = [.. DefaultWeights];

    public string getOddsUniqueName() => nameof(SideExperienceDataType.ALL_WAYS_WILD_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.ALL_WAYS_WILD_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
