using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    /// <summary>A big, mega or ultra win: its screen on the next frame.</summary>
    public IEnumerator DisplayBigWin(BigWin bigWin, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(bigWin);
        yield return Wait.Seconds(0);
        yield return showBigWin(bigWin.getWinAmount(), bigWin.getBigWinType(), view);
    }

    /// <summary>
    /// The big-win screen, with the amount as a single float. A machine that uses scenes first puts
    /// its win scene ("SceneWinBig", "SceneWinMega", "SceneWinUltra") at the root and waits a frame.
    /// The screen's close lets the view go on; no screen at all is logged and counts as closed. The
    /// line wins already hold the amount, so the win box does not change.
    /// </summary>
    public IEnumerator showBigWin(float winAmount, BIG_WIN_TYPE bigWinType, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        SceneObject? scene = null;
        if (machineSettings?.data.useScenesInsteadOfScreens == true && BigWinSceneOf(bigWinType) is { } sceneName)
        {
            if (ResourceManager.sharedManager.LoadPrefab(sceneName, machineTag) is { } original)
            {
                scene = Engine.Instantiate(original);
                yield return null;
            }
            else
            {
                LogManager.sharedManager.LogError($"{machineTag}: the big-win scene '{sceneName}' is missing");
            }
        }

        var closed = false;
        void Closed()
        {
            if (closed)
            {
                return;
            }

            closed = true;
            if (scene is { IsAlive: true })
            {
                scene.Destroy();
            }

            view.Continue();
            MachinePorts.NeighboursOrRecorder.LogRatingEvent(eRateUsEvents.BIG_WIN);
        }

        var screen = BigWinScreenFactory.Create(machineSettings, bigWinType, winAmount, Object, getTotalBetWithFeatureTax(), isAutoSpinOn);
        if (screen == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: no big-win screen for {bigWinType} (template '{BigWinTemplateOf(bigWinType)}'); the spin goes on without it");
            Closed();
        }
        else
        {
            screen.Show(Closed);
        }

        var placement = bigWinType switch
        {
            BIG_WIN_TYPE.BIG_WIN => "Big Win",
            BIG_WIN_TYPE.MEGA_WIN => "Mega Win",
            BIG_WIN_TYPE.ULTRA_WIN => "Ultra Win",
            _ => null,
        };
        if (placement != null)
        {
            MachinePorts.NeighboursOrRecorder.showPromotion(placement);
        }
    }

    private static string? BigWinSceneOf(BIG_WIN_TYPE type) => type switch
    {
        BIG_WIN_TYPE.BIG_WIN => "SceneWinBig",
        BIG_WIN_TYPE.MEGA_WIN => "SceneWinMega",
        BIG_WIN_TYPE.ULTRA_WIN => "SceneWinUltra",
        _ => null,
    };

    private string? BigWinTemplateOf(BIG_WIN_TYPE type)
    {
        var definitions = machineSettings?.WIN_SCREENS_DEFINITIONS;
        return type switch
        {
            BIG_WIN_TYPE.BIG_WIN => definitions?.bigWinScreen.mainPrefab,
            BIG_WIN_TYPE.MEGA_WIN => definitions?.megaWinScreen.mainPrefab,
            BIG_WIN_TYPE.ULTRA_WIN => definitions?.ultraWinScreen.mainPrefab,
            _ => null,
        };
    }
}
