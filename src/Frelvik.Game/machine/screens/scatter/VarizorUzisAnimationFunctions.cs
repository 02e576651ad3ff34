using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>Relays the end of the caves' intro to whoever listens.</summary>
public sealed class VarizorUzisAnimationFunctions : Component
{
    public Action? onAnimationEnded { get; set; }

    /// <summary>Called as the intro ends.</summary>
    public void OnAnimationEnded() => onAnimationEnded?.Invoke();
}
