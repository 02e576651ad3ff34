using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.Players;
using Frelvik.Game.SpinEngine;

namespace Frelvik.Game.Features.Stubs;

// stub: keeps what it was built with; the task progress kept in the casino and its premium-coin reward come with the casino builder
/// <summary>The challenge feature of a casino-builder task played on a machine, in place of the plain challenge manager.</summary>
public sealed class CasinoFrelvikChallengeManager(CasinoChallengeConstructorData challengeData, IPlayer player, MachineSettings machineSettings, string chapterID)
    : ChallengeManager(challengeData, player, machineSettings)
{
    public string m_ChapterID { get; } = chapterID;

    public CasinoChallengeConstructorData m_ChallengeData { get; } = challengeData;
}
