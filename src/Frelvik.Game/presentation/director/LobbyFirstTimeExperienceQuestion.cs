using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Presentation.Director;

/// <summary>Where the host installs the lobby's first-time question (the lobby stands above the presentation); none installed: never due.</summary>
public static class LobbyFirstTimeExperienceQuestion
{
    public static ServiceSlot<ILobbyFirstTimeExperienceQuestion> Slot { get; } = new("LobbyFirstTimeExperienceQuestion.Current");
}
