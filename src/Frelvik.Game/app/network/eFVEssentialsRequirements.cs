namespace Frelvik.Game.App.Network;

/// <summary>The pieces of server data the game waits for before it goes past its login stage.</summary>
public enum eFVEssentialsRequirements
{
    MACHINE_DEFINITIONS = 0,
    INITIAL_BALANCE = 1,
    DISABLE_TUTORIAL = 2,
    VIDEO_ADS_DEFINITIONS = 3,
}
