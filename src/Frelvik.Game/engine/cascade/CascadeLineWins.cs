using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// The question "does this step's grid have line wins" that the cascade logic and its pattern
/// extension ask. By default the step's own line wins answer it; the win calculation may supply
/// its own test instead.
/// </summary>
public static class CascadeLineWins
{
    /// <summary>True when the evaluated step carries at least one line win.</summary>
    public static bool OnStep(CascadingSpinResult step)
    {
        ArgumentNullException.ThrowIfNull(step);
        return step.lineWinsList.Count > 0;
    }
}
