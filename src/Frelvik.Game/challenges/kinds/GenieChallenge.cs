/*
 * Searches a result set for a genie record and lets the base's CountOne move the shared record,
 * which marks the challenge complete at the target; later sets are then ignored.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Counts result sets that hold a genie record, once per set.</summary>
public sealed class GenieChallenge(int target, ChallengeProgressionData data) : ProgressionChallenge(target, data)
{
    public override void handleResultSet(ResultSet result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!progression.isChallengeComplete && result.GetSideExperiencesResultData().Exists(r => r.type == SideExperienceDataType.GENIE_SIDE_EXPERIENCE))
        {
            CountOne();
        }
    }
}
