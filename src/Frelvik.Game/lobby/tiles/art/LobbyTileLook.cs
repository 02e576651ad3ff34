using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Tiles.Art;

/// <summary>
/// What a machine's tile face shows: its title, the colours of its presentation and its key
/// symbols in their reel art, the first the hero of the scene. A machine without symbols the tile
/// can show (one the build does not have) has none, and its face shows the classic reel symbols.
/// </summary>
public sealed record LobbyTileLook(string Title, MachinePresentation Presentation, IReadOnlyList<SymbolLook> KeySymbols)
{
    /// <summary>How many key symbols a tile shows at most: three on a single tile, five on a double one.</summary>
    public const int MOST_KEY_SYMBOLS = 5;

    /// <summary>A look with no key symbols, titled from the presentation or the tag.</summary>
    public static LobbyTileLook Plain(string machineTag, MachinePresentation? presentation) =>
        new(LobbyTileArt.TitleOf(machineTag, presentation), presentation ?? new MachinePresentation(), []);

    /// <summary>The look of a loaded machine: its title, colours and key symbols (<see cref="LobbyTileSymbols"/>).</summary>
    public static LobbyTileLook Of(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        var tag = settings.machineTag ?? string.Empty;
        var presentation = settings.presentation ?? new MachinePresentation();
        return new LobbyTileLook(LobbyTileArt.TitleOf(tag, presentation), presentation, LobbyTileSymbols.Pick(settings, log, MOST_KEY_SYMBOLS));
    }

    /// <summary>The look of a built-in machine, read from its content; any other tag gets a plain look in the default colours.</summary>
    public static LobbyTileLook Load(Engine engine, string machineTag) => Load(engine, machineTag, out _);

    /// <summary>As <see cref="Load(Engine, string)"/>, with the loaded settings (null for a machine the build does not have).</summary>
    public static LobbyTileLook Load(Engine engine, string machineTag, out MachineSettings? settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        settings = null;
        if (!BuiltInMachines.IsBuiltIn(machineTag) || ResourceManager.Slot.ValueOrNull is not { } resources)
        {
            return Plain(machineTag, null);
        }

        settings = BuiltInMachines.Load(machineTag, engine.Log, resources).Settings;
        return Of(settings, engine.Log);
    }
}
