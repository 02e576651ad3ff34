namespace Frelvik.Game.Presentation.Director;

/// <summary>The lobby's answer, asked when a machine's directors are created, whether its first-time coin-machine experience is due.</summary>
public interface ILobbyFirstTimeExperienceQuestion
{
    bool ShouldStartFirstTimeCoinMachineExperience();

    /// <summary>Marks the coin-machine experience done, as a machine whose own tutorial is switched off does.</summary>
    void CompleteCoinMachineExperience();
}
