using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.CasinoBuilder.Features;

/// <summary>
/// The challenge feature of a casino machine task: the machines' challenge engine counts the
/// spins and pays its milestone coins (for a casino task the equation rule with reward factor 0),
/// the task's count goes into the casino model (never into the trail's store, and nothing is
/// reported to the trail's server), and each milestone the count newly reaches pays one premium
/// coin. All of it runs in the spin's hooks, so it joins the spin's one commit: progress, premium
/// coin and milestone coins are stored together with the spin or not at all. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikChallengeManager(CasinoChallengeConstructorData challengeData, IPlayer player, MachineSettings machineSettings, string chapterID)
    : ChallengeManager(challengeData, player, machineSettings)
{
    /// <summary>The premium coins each newly reached milestone pays.</summary>
    public const long PREMIUM_COINS_PER_MILESTONE = 1;

    public string m_ChapterID { get; } = chapterID;

    public CasinoChallengeConstructorData m_ChallengeData { get; } = challengeData;

    /// <summary>The player's casino model, or the run's when the player has none.</summary>
    private CasinoData Casino => m_Player.CasinoPlayerData ?? CasinoData.instance;

    /// <summary>
    /// The engine's update (milestone coins, the result record, the saved count), then one
    /// premium coin for each milestone whose target lies above the count before the spin and at
    /// or below the count now: a spin from 19 to 21 of 20 pays one, the next ones none.
    /// </summary>
    public override void updateChallengeProgress(ResultSet resultSet)
    {
        var before = m_PreviousAccumulated;
        var now = m_Challenge?.accumulated ?? before;
        base.updateChallengeProgress(resultSet);
        if (before >= now)
        {
            return;
        }

        foreach (var milestone in m_TargetMilestones)
        {
            if (before < milestone.target && milestone.target <= now)
            {
                m_Player.addPremiumBalance(PREMIUM_COINS_PER_MILESTONE);
            }
        }
    }

    /// <summary>Copies the count into the stage data and records it as the task's progress in the casino model (which saves it).</summary>
    public override void saveProgression()
    {
        if (m_Challenge is not { } challenge)
        {
            return;
        }

        m_ChallengeData.accumulated = challenge.accumulated;
        m_ChallengeData.UpdateProgress(Casino);
    }

    /// <summary>A casino task has no trail on the server: nothing is sent.</summary>
    public override void sendUpdatePlayerChallengeDataToServer()
    {
    }
}
