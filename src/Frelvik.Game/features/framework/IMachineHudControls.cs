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

    /// <summary>Moves the HUD's bars off and hides them over <paramref name="duration"/> seconds (a HUD without bars does nothing).</summary>
    void HideBars(float duration)
    {
    }

    /// <summary>Brings hidden bars back over <paramref name="duration"/> seconds.</summary>
    void ShowBars(float duration)
    {
    }

    /// <summary>On a ways machine, the ways the HUD shows in place of the lines, for a feature that opens and closes ways (a HUD without the box does nothing).</summary>
    void setWays(long ways)
    {
    }

    /// <summary>Counts the shown balance up to <paramref name="balance"/> over <paramref name="duration"/> seconds; a value at or below the shown one shows at once (a HUD without a balance does nothing).</summary>
    void setBalance(long balance, float duration)
    {
    }

    /// <summary>Ends once the HUD's own intro has played (at once when it has none).</summary>
    IEnumerator WaitForMachineIntro();

    /// <summary>The spin button's object, for a display that stands its own button in its place; none when the HUD has none.</summary>
    SceneObject? SpinButtonObject => null;
}
