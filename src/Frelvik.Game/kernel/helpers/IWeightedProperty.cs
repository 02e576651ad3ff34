namespace Frelvik.Game.Kernel.Helpers;

/// <summary>An item of a weighted pick: its relative chance, 0 or more.</summary>
public interface IWeightedProperty
{
    int Weight { get; }
}
