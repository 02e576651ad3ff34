using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.Machines.Screens.BigWins.Alternative;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.TestScenes;

/// <summary>What the scenes of the big-win screens share: the services a screen needs, opening one by template, finding and reading it.</summary>
internal static class BigWinScreenScenes
{
    public const string Tag = "fv_goldenlines";

    /// <summary>Installs what a win screen reads (log, fonts, content, screens, sounds) and the built-in win templates.</summary>
    public static void Install(Engine engine)
    {
        WinSceneServices.Install(engine);
        WinScreenTemplates.Register(engine);
        BigWinTemplates.Register(engine);
    }

    /// <summary>Settings of the scenes' machine whose three sizes all open <paramref name="template"/>.</summary>
    public static MachineSettings SettingsFor(string template)
    {
        var settings = new MachineSettings { machineTag = Tag };
        settings.data.winScreensDefinitions = new WinScreensDefinitions
        {
            bigWinScreen = new WinScreenPrefabNames { mainPrefab = template },
            megaWinScreen = new WinScreenPrefabNames { mainPrefab = template },
            ultraWinScreen = new WinScreenPrefabNames { mainPrefab = template },
        };
        return settings;
    }

    public static IBigWinScreen? Find(SceneObject parent) => parent.GetInChildren<IBigWinScreen>();

    /// <summary>The shown amount of an open big-win screen.</summary>
    public static string? AmountOf(IBigWinScreen? screen) => screen switch
    {
        WinBigScreen generic => generic.m_WinAmountLayer?.Text,
        FVWinBigScreen big => big.m_textBigWinAmount?.Text,
        FVWinMegaScreen mega => mega.m_textMegaWinAmount?.Text,
        FVWinUltraScreen ultra => ultra.m_textUltraWinAmount?.Text,
        FrelvikWinScreen alternative => alternative.amountTextMeshPro?.Text,
        _ => null,
    };

    /// <summary>The close button of an open big-win screen.</summary>
    public static UiButton? CloseOf(IBigWinScreen? screen) => screen switch
    {
        WinBigScreen generic => generic.m_CloseButton,
        FVWinScreen family => family.closeButton,
        FrelvikWinScreen alternative => alternative.m_CloseButton,
        _ => null,
    };

    /// <summary>The screen has counted to its whole amount.</summary>
    public static bool IsCounted(IBigWinScreen? screen) => screen switch
    {
        WinBigScreen generic => generic.isAnimationComplete,
        FVWinScreen family => family.CountUp?.State == MotionState.Complete,
        FrelvikWinScreen alternative => alternative.isAnimationComplete,
        _ => false,
    };

    public static string Formatted(float amount) => Tools.getNumericFormatString((long)amount);
}
