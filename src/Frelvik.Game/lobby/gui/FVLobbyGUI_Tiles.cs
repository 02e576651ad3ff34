using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The tiles' templates: a machine's tile is the template named after its tag, from the lobby's
/// bundle when it has one, else the built-in tile over the machine's baked face.
/// </summary>
public sealed partial class FVLobbyGUI
{
    /// <summary>
    /// Registers the built-in tile of <paramref name="machineTag"/> under <paramref name="lobbyTag"/>,
    /// baking its face in the colours of the machine's presentation first, unless a template is
    /// registered there already. A coming-soon entry gets the coming-soon face.
    /// </summary>
    public static void EnsureBuiltInTile(Engine engine, string machineTag, int blockSize, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Templates.Contains(machineTag, lobbyTag))
        {
            return;
        }

        var comingSoon = machineTag == FVTabLobbyProvider.COMING_SOON_STRING;
        if (comingSoon)
        {
            LobbyTileArt.Build(engine, []);
        }
        else
        {
            LobbyTileArt.Build(engine, [(machineTag, blockSize, PresentationOf(engine, machineTag))]);
        }

        engine.Templates.Register(machineTag, () => BuiltInTile(machineTag, blockSize, comingSoon), lobbyTag);
    }

    private SceneObject? LoadTileTemplate(string machineTag, int blockSize)
    {
        EnsureBuiltInTile(Engine, machineTag, blockSize, LobbyTag ?? string.Empty);
        return LoadTemplate(machineTag);
    }

    // A built-in machine shows its own colours; any other one the default look.
    private static MachinePresentation PresentationOf(Engine engine, string machineTag)
    {
        if (!BuiltInMachines.Tags.Contains(machineTag) || ResourceManager.Slot.ValueOrNull is not { } resources)
        {
            return new MachinePresentation();
        }

        return BuiltInMachines.Load(machineTag, engine.Log, resources).Settings.presentation ?? new MachinePresentation();
    }

    private static SceneObject BuiltInTile(string machineTag, int blockSize, bool comingSoon)
    {
        var holder = new SceneObject("TileHolder");
        var tile = LobbyTileBuilder.Build(holder, machineTag, blockSize, comingSoon);
        tile.SetParent(null, keepWorldPosition: false);
        return tile;
    }
}
