namespace Frelvik.Game.Kernel.Config;

/// <summary>One result kind and the number of first spins within which it is brought about.</summary>
public sealed class RiggedSpinResults
{
    public eSpinResultType Type { get; set; }

    public int MaxNumberOfSpins { get; set; } = 50;
}
