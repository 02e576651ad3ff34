using Frelvik.Game.Lobbies.Effects;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>The tile's big theme picture, which the lobby's backdrop wipe shows while the tile is the one in view.</summary>
public sealed partial class FVLobbyMachineButton : IWipeTheme
{
    private MachinePresentation? themePresentation;

    /// <summary>A new object holding the machine's theme picture, in its presentation's colours.</summary>
    public SceneObject? createBigThemePrefab()
    {
        themePresentation ??= LobbyThemeArt.PresentationOf(Engine, machineName);
        return LobbyThemeArt.Build(machineName, themePresentation);
    }
}
