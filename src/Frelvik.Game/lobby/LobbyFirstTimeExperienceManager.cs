using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Lobbies;

// least form: only the coin-machine check; the lobby's first-time tour comes with the lobby
/// <summary>The lobby's first-time experiences: whether the coin-machine tutorial is still due.</summary>
public static class LobbyFirstTimeExperienceManager
{
    public const string LOBBY_FIRST_TIME_EXPERIENCE = "LOBBY_FIRST_TIME_EXPERIENCE";
    public const string DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE = "DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE";

    /// <summary>True when the build has the coin-machine tutorial and the player has not completed it; false without a build configuration or a store.</summary>
    public static bool ShouldStartFirstTimeCoinMachineExperience() =>
        GameConfig.data?.LOBBY_FIRST_TIME_EXPERIENCE_CONFIG.HasCoinsMachineTutorial == true
        && PlayerPreferencesWriter.HasStore
        && !PlayerPreferencesWriter.GetBool(DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE, LOBBY_FIRST_TIME_EXPERIENCE);
}
