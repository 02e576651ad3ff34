using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Counts spins whose win reaches its big-win class exactly; a grid that already holds a challenge record is not counted again.</summary>
public sealed class BigWinChallenge(int target, BIG_WIN_TYPE bigWinType, ChallengeProgressionData data) : ProgressionChallenge(target, data)
{
    public BIG_WIN_TYPE bigWinType { get; } = bigWinType;

    public override void handleSpinResult(ISpinResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.resultSet.GetSideExperiencesResultData().Exists(r => r.type == SideExperienceDataType.CHALLENGE_EXPERIENCE))
        {
            return;
        }

        if (!progression.isChallengeComplete && result.bigWinType == bigWinType)
        {
            CountOne();
        }
    }
}
