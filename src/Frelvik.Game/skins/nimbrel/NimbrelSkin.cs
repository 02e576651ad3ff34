using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.LevelUps;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// The Nimbrel app's names and the registration of its built-in templates: the carousel lobby and,
/// under each twin's tag, the skin's level-up and big-win screens, its queue of unlock notices and its HUD's spin button.
/// </summary>
public static class NimbrelSkin
{
    public const string APP_ID = BuiltInMachines.NIMBREL_APP_ID;

    /// <summary>The lobby stage, which the login of nimbrel.json opens; also the lobby's tag.</summary>
    public const string LOBBY_STAGE = "nimbrellobby";

    public const string BIG_WIN_TEMPLATE = BuiltInMachines.NIMBREL_BIG_WIN_TEMPLATE;

    public static IEnumerable<MachineTwin> Twins => BuiltInMachines.TwinsOf(APP_ID);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        NimbrelLobbyTemplates.Register(engine);
        foreach (var twin in Twins)
        {
            engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, () => SkinLevelUpTemplates.Build<NimbrelLevelUpScreen>("#7c3aed", "#2e1065"), twin.Tag);
            engine.Templates.Register(BIG_WIN_TEMPLATE, () => NimbrelLobbyTemplates.BigWin(engine), twin.Tag);
            engine.Templates.Register(Lobbies.Unlock.SmallStageUnlock.PREFAB_NAME, () => Machines.NimbrelUnlockTemplates.Build(engine), twin.Tag);
            Machines.NimbrelHudTemplates.Register(engine, twin.Tag);
        }
    }
}
