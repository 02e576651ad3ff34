using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Effects;

/// <summary>A machine tile whose big theme picture the lobby's wipe can show.</summary>
public interface IWipeTheme
{
    string machineName { get; }

    /// <summary>A new object holding the machine's big theme picture, or null when the tile has none.</summary>
    SceneObject? createBigThemePrefab();
}
