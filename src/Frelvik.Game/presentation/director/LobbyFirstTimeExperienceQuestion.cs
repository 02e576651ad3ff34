using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Presentation.Director;

/// <summary>Where the host installs the lobby's first-time question (the lobby stands above the presentation); none installed: never due.</summary>
public static class LobbyFirstTimeExperienceQuestion
{
    public static ServiceSlot<ILobbyFirstTimeExperienceQuestion> Slot { get; } = new("LobbyFirstTimeExperienceQuestion.Current");

    /// <summary>Raised on the loop thread once the coin-machine experience has been marked done (its walk ended, or a machine skipped it).</summary>
    public static event Action? CoinMachineExperienceCompleted;

    /// <summary>Marks the coin-machine experience done through the installed question, then tells <see cref="CoinMachineExperienceCompleted"/>.</summary>
    public static void CompleteCoinMachineExperience()
    {
        Slot.ValueOrNull?.CompleteCoinMachineExperience();
        CoinMachineExperienceCompleted?.Invoke();
    }
}
