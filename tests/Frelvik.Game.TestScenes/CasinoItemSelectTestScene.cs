using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's item select screen for a machine spot: the tray slides up with the five slot
/// machines that fit it (picture, name, premium price, owned mark) and the buttons slide in; the
/// first machine is picked and previewed on the spot above, a tap picks the third, the row scrolls
/// to the last, and the confirm button keeps the pick and closes the screen.
/// </summary>
public sealed class CasinoItemSelectTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string PLACEMENT = "machine_slot_1";
    private const int HoldFrames = 40;

    private CasinoFrelvikContextScreen? screen;
    private SpriteView preview = null!;
    private string? confirmed;

    protected override void Create(SceneObject root)
    {
        SettingsSceneServices.Install(root);
        SceneSetup.CameraAndBackdrop(root);
        var wasLocal = CasinoDownloadingOptions.isCasinoLocal;
        CasinoDownloadingOptions.isCasinoLocal = true;
        ItemManager.Slot.Install(new ItemManager(ItemManager.LoadItems()));
        CasinoDownloadingOptions.isCasinoLocal = wasLocal;
        CasinoItemArt.Bake(Engine);
        CasinoFrelvikContextScreenTemplate.Register(Engine);
        Spot(root);

        AddStep("open the choice for the machine spot", () =>
        {
            var template = Engine.Templates.Get(CasinoFrelvikContextScreen.PREFAB_NAME, CasinoFrelvikContextScreenTemplate.TAG)!;
            screen = Engine.Instantiate(template, root).Get<CasinoFrelvikContextScreen>()!;
            screen.OnItemSelect += (item, _) => preview.Sprite = item.casinoViewDisplayAttribute.item;
            screen.OnConfirmation += item => confirmed = item.id;
            screen.startItemPositioning(PLACEMENT, true, "slot_goldenlines", null);
        });
        AddAssert("five machines fit the spot", () => screen!.inventoryItems.Count == 5);
        AddUntilStep("the buttons slide in", () => Math.Abs(screen!.confirmButton!.Object.LocalPosition.X - CasinoFrelvikContextScreenTemplate.ConfirmPlace.X) < 1f, 60);
        AddAssert("the first machine is picked and previewed", () => screen!.inventoryItems[0].pickFrame!.ActiveSelf && preview.Sprite == "slot_goldenlines");
        Hold("the row of machines");
        AddStep("tap the third machine", () => screen!.inventoryItems[2].inventoryItemButton!.SimulateClick());
        AddAssert("it is picked and previewed", () => screen!.currentSelectedItem == screen.inventoryItems[2] && preview.Sprite == "slot_frostpeaks");
        Hold("the third machine picked");
        AddStep("scroll to the last machine", () => screen!.scrollableArea!.Scroll = screen.scrollableArea.MaxScroll);
        Hold("the end of the row");
        AddStep("confirm", () => screen!.confirmButton!.SimulateClick());
        AddUntilStep("the screen closes with the pick kept", () => screen is { IsAlive: false } && confirmed == "slot_frostpeaks", 90);
    }

    // The spot being dressed: a warm pool of light on a carpet, with the previewed item standing on it.
    private void Spot(SceneObject root)
    {
        var spot = new SceneObject("Spot", root) { LocalPosition = new Vector3(0f, 90f, -1f) };
        spot.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(900f, 520f), Color = Color.FromBytes(255, 196, 96, 70), Feather = 160f });
        new SceneObject("Carpet", spot) { LocalPosition = new Vector3(0f, -150f, 0f), SortingOrder = 1 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(560f, 150f), Color = Color.FromBytes(150, 20, 44), GradientBottom = Color.FromBytes(80, 8, 24) });
        new SceneObject("CarpetRim", spot) { LocalPosition = new Vector3(0f, -150f, 0f), SortingOrder = 2 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(560f, 150f), Filled = false, LineWidth = 6f, Color = Color.FromBytes(255, 211, 77) });
        preview = new SceneObject("Preview", spot) { LocalPosition = new Vector3(0f, 14f, -0.5f), SortingOrder = 3, LocalScale = new Vector3(2f, 2f, 1f) }.Add(new SpriteView());
    }

    // The scene rests for a while (the viewer's screenshots are taken there).
    private void Hold(string what)
    {
        var frames = 0;
        AddStep("look at " + what, () => frames = 0);
        AddUntilStep(what + " stays", () => ++frames >= HoldFrames, HoldFrames + 2);
    }
}
