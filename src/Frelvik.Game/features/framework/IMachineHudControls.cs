using System.Collections;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Framework;

/// <summary>The HUD controls a displayer may hold while its own scene plays (the machine screen's HUD implements it).</summary>
public interface IMachineHudControls
{
    /// <summary>Puts the buttons into the in-spin state or back, as a spin of <paramref name="machineType"/> does.</summary>
    void setButtonsToInSpinState(bool inSpin, MachineType machineType, bool enableStopSpin);

    void DisableSpinButton();

    void EnableSpinButton();

    /// <summary>Ends once the HUD's own intro has played (at once when it has none).</summary>
    IEnumerator WaitForMachineIntro();

    /// <summary>The spin button's object, for a look placed at it; none when the HUD has no spin button.</summary>
    SceneObject? SpinButtonObject => null;
}
