using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Challenges.Features;

// stub: keeps what it was built with; the challenge's counting, milestone rewards and progress reports come with challenges
/// <summary>
/// The challenge feature of a machine opened to play a challenge, appended when the player is set.
/// Its odds parser reads nothing and takes part in the odds request under "CHALLENGE_MANAGER".
/// </summary>
public class ChallengeManager(ChallengeConstructorData challengeData, IPlayer player, MachineSettings machineSettings) : SideExperienceAbstract
{
    private readonly NamedOddsParser challengeMangerOdds = new(SideExperienceDataType.CHALLENGE_MANAGER);

    public ChallengeConstructorData challengeData { get; } = challengeData;

    public IPlayer player { get; } = player;

    public MachineSettings machineSettings { get; } = machineSettings;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => challengeMangerOdds;
}
