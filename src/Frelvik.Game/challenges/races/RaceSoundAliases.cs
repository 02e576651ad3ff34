using Frelvik.Game.Content;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Races;

/// <summary>The races' sounds, registered as copies of the built-in synthesized clips so the race templates find them by name.</summary>
public static class RaceSoundAliases
{
    public static IEnumerable<(string Name, string BuiltIn)> Aliases()
    {
        yield return (FrelvikRaceUnlockedScript.UNLOCKED_SOUND, SoundKeys.LevelUp);
        yield return (FrelvikRaceUnlockedScript.PARTICLES_SOUND, SoundKeys.ChimeBig);
        yield return (YaltorRaceWinScreen.OPEN_SOUND, SoundKeys.WinBig);
        yield return (RaceLeaderboardScript.BET_IN_RANGE_SOUND, SoundKeys.ChimeSmall);
        yield return (RaceLeaderboardScript.BET_OUT_OF_RANGE_SOUND, SoundKeys.Deny);
    }

    /// <summary>Registers the names (the built-in clips first when the library lacks them); a name already registered is kept.</summary>
    public static void Register(Engine engine) => SoundAliases.RegisterBuiltIn(engine, Aliases());
}
