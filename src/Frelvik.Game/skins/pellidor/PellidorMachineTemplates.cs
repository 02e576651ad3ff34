using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.Skins.Pellidor.Machines;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Pellidor;

/// <summary>
/// Registers the Pellidor twins' built-in pieces under each twin's tag: the big-win screen under the
/// names the bases' win definitions use ("FVWinBigScreen", "FVWinMegaScreen", "FVWinUltraScreen")
/// and its own, the jackpot screen ("JackpotWinScreen") and the Pellidor level-up ("LevelUpScreen").
/// </summary>
public static class PellidorMachineTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var twin in PellidorSkin.Twins)
        {
            RegisterTwin(engine, twin.Tag);
        }
    }

    /// <summary>The pieces of one machine tag (a twin's; the scene uses its own tag too).</summary>
    public static void RegisterTwin(Engine engine, string tag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var name in new[] { "FVWinBigScreen", "FVWinMegaScreen", "FVWinUltraScreen", PellidorBigWinScreen.TEMPLATE })
        {
            engine.Templates.Register(name, PellidorWinTemplates.Big, tag);
        }

        engine.Templates.Register(AbstractJackpotWinScreen.TEMPLATE, PellidorWinTemplates.Jackpot, tag);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SkinLevelUpTemplates.Build<PellidorLevelUpScreen>("#c2417a", "#3b0a2a"), tag);
    }
}
