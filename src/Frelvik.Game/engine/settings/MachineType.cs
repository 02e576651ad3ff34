namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>What kind of reels a machine spins; chooses its spin service, view and spin animator.</summary>
public enum MachineType
{
    SPIN = 0,
    CASCADE = 1,
    CLASSIC = 2,
    COMPOSITE = 3,
}
