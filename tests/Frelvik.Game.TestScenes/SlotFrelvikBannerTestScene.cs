using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// One paged-lobby banner at one pixel a unit in a 1280 × 720 view: a twin's frame, its base
/// machine's key symbols and its title. Shot at the tile's size the local server's banners
/// (tools/slotfrelvik/make_banners.sh).
/// </summary>
public sealed class SlotFrelvikBannerTestScene : TestScene
{
    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("tag", "dragonmatchslots", "a twin of the paged lobby: nimbrelfrelvikslot, dragonmatchslots or tigerblizzardslots"),
    ];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new System.Numerics.Vector2(1280f, 720f), ScaleMode = CameraScaleMode.FitInside, IsMain = true, ClearColor = Color.Black });
        SlotFrelvikLobbyArt.Bake(root.Engine);
        var tag = Argument("tag");
        var twin = BuiltInMachines.TwinOf(tag);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        var look = twin is null ? LobbyTileLook.Plain(tag, null) : LobbyTileLook.Of(BuiltInMachines.Load(twin.BaseTag, Engine.Log, resources).Settings, Engine.Log);
        var page = SlotFrelvikLobbyConstants.GetMachinesForPage(SlotFrelvikLobbyConstants.PageOf(tag));
        var size = page.Count > 0 ? page[0].GetBlockSize() : SlotFrelvikMachineBlockSize.BlockSizeOne;
        SlotFrelvikBannerArt.Draw(root, tag, size, look);
        AddAssert("the banner is drawn with its machine's symbols", () => twin is null || root.FindChild("Symbol0") is not null);
    }
}
