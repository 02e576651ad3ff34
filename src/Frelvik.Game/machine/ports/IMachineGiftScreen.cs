using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Ports;

/// <summary>A gift screen the machine opened: where its coins fly from, and its close.</summary>
public interface IMachineGiftScreen
{
    /// <summary>Where the coins fly from (the claim button, or the coins label); null when the screen has none.</summary>
    SceneObject? CoinsSource { get; }

    /// <summary>Where the premium coins fly from.</summary>
    SceneObject? PremiumCoinsSource { get; }

    /// <summary>Closes the screen (once).</summary>
    void Close();
}
