namespace Frelvik.Game.Engine;

// least form: the machine definition side replaces this
public sealed record MachineTableDimensions(int numOfRows, int numOfColumns, List<int> reelLengths);
