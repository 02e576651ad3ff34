using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.CasinoBuilder.Features;

// stub: keeps what it was built with; the task progress kept in the casino and its premium-coin reward come with the casino builder
/// <summary>The challenge feature of a casino-builder task played on a machine, in place of the plain challenge manager.</summary>
public sealed class CasinoFrelvikChallengeManager(CasinoChallengeConstructorData challengeData, IPlayer player, MachineSettings machineSettings, string chapterID)
    : ChallengeManager(challengeData, player, machineSettings)
{
    public string m_ChapterID { get; } = chapterID;

    public CasinoChallengeConstructorData m_ChallengeData { get; } = challengeData;
}
