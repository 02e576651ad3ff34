namespace Frelvik.Game.SpinEngine.Features;

/// <summary>A feature that takes a place of its own when the machine sorts its features by order.</summary>
public interface IOrderableSideExperience
{
    int Order { get; }
}
