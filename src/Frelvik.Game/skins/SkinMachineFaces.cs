using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins;

/// <summary>The lobby face of one of this build's machines (its key symbols, colours and title), baked when first asked for; a skin's tiles frame it in their own look.</summary>
public static class SkinMachineFaces
{
    /// <summary>The sprite name of <paramref name="machineTag"/>'s face (a twin shows its base's) at a block size.</summary>
    public static string FaceOf(Engine engine, string machineTag, int blockSize = 1)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var baseTag = BuiltInMachines.TwinOf(machineTag)?.BaseTag ?? machineTag;
        var name = LobbyTileArt.FaceName(baseTag, blockSize);
        if (engine.Atlas.Contains(name))
        {
            return name;
        }

        LobbyTileLook look;
        try
        {
            look = LobbyTileLook.Of(BuiltInMachines.Load(baseTag, engine.Log, ResourceManager.sharedManager).Settings, engine.Log);
        }
        catch (InvalidOperationException e)
        {
            engine.Log.Error("SkinMachineFaces: no look for " + baseTag + " (" + e.Message + ")");
            look = LobbyTileLook.Plain(baseTag, null);
        }

        LobbyTileArt.Build(engine, [(baseTag, blockSize, look)]);
        return name;
    }
}
