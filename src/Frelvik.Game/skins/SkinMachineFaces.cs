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
        var baseTag = BaseOf(machineTag);
        var name = LobbyTileArt.FaceName(baseTag, blockSize);
        if (!engine.Atlas.Contains(name))
        {
            LobbyTileArt.Build(engine, [(baseTag, blockSize, LookOf(engine, baseTag))]);
        }

        return name;
    }

    /// <summary>
    /// The sprite name of <paramref name="machineTag"/>'s picture (a twin shows its base's): the face's
    /// scene without its title and play ribbon, for a tile that carries its own.
    /// </summary>
    public static string PictureOf(Engine engine, string machineTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var baseTag = BaseOf(machineTag);
        var name = LobbyTileArt.PictureName(baseTag);
        if (!engine.Atlas.Contains(name))
        {
            LobbyTileArt.BuildPictures(engine, [(baseTag, LookOf(engine, baseTag))]);
        }

        return name;
    }

    private static string BaseOf(string machineTag) => BuiltInMachines.TwinOf(machineTag)?.BaseTag ?? machineTag;

    private static LobbyTileLook LookOf(Engine engine, string baseTag)
    {
        try
        {
            return LobbyTileLook.Of(BuiltInMachines.Load(baseTag, engine.Log, ResourceManager.sharedManager).Settings, engine.Log);
        }
        catch (InvalidOperationException e)
        {
            engine.Log.Error("SkinMachineFaces: no look for " + baseTag + " (" + e.Message + ")");
            return LobbyTileLook.Plain(baseTag, null);
        }
    }
}
