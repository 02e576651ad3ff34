namespace Frelvik.Game.Presentation.Director;

/// <summary>The lobby's answer, asked when a machine's directors are created, whether its first-time coin-machine experience is due.</summary>
public interface ILobbyFirstTimeExperienceQuestion
{
    bool ShouldStartFirstTimeCoinMachineExperience();

    /// <summary>Marks the coin-machine experience done, as a machine whose own tutorial is switched off does.</summary>
    void CompleteCoinMachineExperience();

    /// <summary>The server switched the machine's coin tutorial off for this player.</summary>
    bool ShouldDisableMachineTutorial() => false;

    /// <summary>The machine's coin tutorial has ended: the next lobby queues its social tutorial.</summary>
    void RequestSocialLobbyTutorial()
    {
    }
}
