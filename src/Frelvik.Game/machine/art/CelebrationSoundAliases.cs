using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Content;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The win sounds of the scatter, jackpot and bonus-win screens, registered in the audio library as
/// copies of the built-in synthesized clips, so every machine tag finds them under their bare names.
/// </summary>
public static class CelebrationSoundAliases
{
    /// <summary>Every name and the built-in clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> Aliases()
    {
        yield return (WinScatterScreen.WIN_SOUND, SoundKeys.ChimeBig);
        yield return (AbstractJackpotWinScreen.WIN_SOUND, SoundKeys.CoinShower);
        yield return (WinBonusScreen.WIN_SOUND, SoundKeys.WinBig);
    }

    /// <summary>Registers the names (the built-in clips first when the library lacks them); a name already registered is kept.</summary>
    public static void Register(Engine engine) => SoundAliases.RegisterBuiltIn(engine, Aliases());
}
