using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD as the displayers hold it: button states, the spin button, the product skin's intro wait and the coin flight from the win label.</summary>
public partial class MachineGUI : IMachineHudControls, IMachineCoinShower
{
    public SceneObject? SpinButtonObject => spinButton?.Object;

    public IEnumerator WaitForMachineIntro() =>
        getGuiExtension() is FVMachineGUIExtension extension ? extension.WaitForMachineIntroAnimationRoutine(0f) : NoWait();

    private static IEnumerator NoWait()
    {
        yield break;
    }
}
