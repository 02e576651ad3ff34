namespace Frelvik.Game.SpinEngine.Features;

/// <summary>The moment for which a displayer hands stage data to the next stage.</summary>
public enum MachineStageDataContext
{
    EXIT_MACHINE = 0,
}
