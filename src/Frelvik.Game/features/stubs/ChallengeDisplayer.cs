using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Stubs;

// least form: hands the trail its response on leaving; the challenge's gauge and complete screen come with the in-machine challenge display
/// <summary>
/// The challenge's displayer on a machine opened with a challenge. On leaving it hands the trail
/// the response of this visit: each milestone whose target the stored count reaches now and the
/// count at entry did not.
/// </summary>
public sealed class ChallengeDisplayer(IChallengeStageData challenge, IPlayer? player) : NeutralSideExperienceDisplayer
{
    public IChallengeStageData challenge { get; } = challenge;

    public override IStageData? getStageDataByContext(MachineStageDataContext context)
    {
        if (context != MachineStageDataContext.EXIT_MACHINE)
        {
            return null;
        }

        var now = player?.trailData.getTrailChallengeData(challenge.ChallengeId, challenge.TrailTag).accumulated ?? challenge.AccumulatedAtEntry;
        var targets = challenge.MilestoneTargets;
        bool Reached(int i) => i < targets.Count && now >= targets[i] && challenge.AccumulatedAtEntry < targets[i];
        return challenge.CreateResponse(Reached(0), Reached(1), Reached(2));
    }
}
