namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>Held by the machine from its start; it has no data or behaviour of its own.</summary>
public sealed class LineSystem
{
}
