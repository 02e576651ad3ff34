using System.Numerics;

namespace Frelvik.Platform.Input;

/// <summary>One change of the primary pointer seen by an input source: pressed (<see cref="Down"/>) or released, and where (screen pixels, y down).</summary>
public readonly record struct PointerTransition(bool Down, Vector2 Position);
