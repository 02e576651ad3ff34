namespace Frelvik.Game.Machines;

// stub: the spin road is being written
public sealed partial class Machine
{
    /// <summary>Starts, stops or cancels a spin.</summary>
    public void spin() => throw new NotImplementedException("spin road not written yet");

    /// <summary>Turns auto-spin off (HUD stop, failed balance check, lost connection, level-up with a bet unlock).</summary>
    public void StopAutoSpin() => isAutoSpinOn = false;

    /// <summary>Shows the free-spin count and restores the background when free spins are over.</summary>
    public void UpdateFreeSpinsState()
    {
    }
}
