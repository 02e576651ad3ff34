namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public enum MachineType
{
    SPIN = 0,
    CASCADE = 1,
    CLASSIC = 2,
    COMPOSITE = 3,
}
