using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud;

/// <summary>A skin's own win display on the HUD; when the HUD has one, every win goes through it instead of the plain label.</summary>
public interface IMachineGUIWinBoxComponent
{
    void initializeWinBoxComponent(MachineSettings settings);

    void setWinTextComponent(TextLabel? text);

    void setInitialWinLabelText();

    void setWinAmount(long win, long totalBet, eWinTextAnimationType animationType);

    void onSpinStart();

    void onSpinEnd();

    void resetWinAmount(long win);
}
