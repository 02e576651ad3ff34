using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Presentation.Director;

namespace Frelvik.Game.Lobbies;

/// <summary>Answers the spin director's first-time question from the lobby's check.</summary>
public sealed class LobbyFirstTimeCoinMachineQuestion : ILobbyFirstTimeExperienceQuestion
{
    public bool ShouldStartFirstTimeCoinMachineExperience() => LobbyFirstTimeExperienceManager.ShouldStartFirstTimeCoinMachineExperience();

    public void CompleteCoinMachineExperience() => LobbyFirstTimeExperienceManager.OnCompleteExperience(eTutorialType.COINS);

    public bool ShouldDisableMachineTutorial() => LobbyFirstTimeExperienceManager.shouldDisableMachineTutorial;

    public void RequestSocialLobbyTutorial() => LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial = true;

    /// <summary>Installs the answer for the spin directors made from now on.</summary>
    public static void Install() => LobbyFirstTimeExperienceQuestion.Slot.Install(new LobbyFirstTimeCoinMachineQuestion());
}
