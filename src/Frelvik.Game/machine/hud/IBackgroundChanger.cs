namespace Frelvik.Game.Machines.Hud;

/// <summary>The machine background's free-spins look; the HUD only hands it out (<see cref="MachineGUI.getIBackgroundChanger"/>).</summary>
public interface IBackgroundChanger
{
    void ChangeBackground();

    void RestoreBackground();
}
