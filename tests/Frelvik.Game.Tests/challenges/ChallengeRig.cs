using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>
/// A line machine opened with a challenge's stage data, its player set so that the challenge
/// manager is appended; the global bet sum starts and ends at 0.
/// </summary>
internal sealed class ChallengeRig : IDisposable
{
    private readonly SpinRig rig;

    public ChallengeRig(ChallengeConstructorData data, Action<GameConfigValues>? build = null, int seed = 7)
    {
        rig = new SpinRig(seed: seed, build: build, configure: settings => settings.data.instanceStageData.stageData = data);
        ChallengeManager.ResetGlobalTotalBetsSum();
        rig.Start();
        Data = data;
    }

    public ChallengeConstructorData Data { get; }

    public SpinRig Spins => rig;

    public Frelvik.Game.Players.Record.Player Player => rig.Player;

    public Frelvik.Game.SpinEngine.Settings.MachineSettings Settings => rig.Settings;

    public ChallengeManager Manager => rig.Service.sideExperiences.OfType<ChallengeManager>().Single();

    /// <summary>The stored score of the challenge, as the trail reads it.</summary>
    public int StoredScore => rig.Player.trailData.getTrailChallengeData(Data.id, Data.lobbyTag).accumulated;

    public LogRecorder Log => rig.Log;

    /// <summary>One spin played to its end (a pending sack missed, a pending bonus scored 1).</summary>
    public SpinResult Spin(long bet = 1) => rig.EndSpin(rig.Spin(bet));

    /// <summary>An empty grid of the machine.</summary>
    public ResultSet Grid() => new(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.MACHINE_TABLE_DIMENSIONS, rig.Log.Log);

    public void Dispose()
    {
        ChallengeManager.ResetGlobalTotalBetsSum();
        rig.Dispose();
    }
}
