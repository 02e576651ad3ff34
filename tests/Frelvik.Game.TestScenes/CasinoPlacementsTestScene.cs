/*
 * Registers a template for each item and each spot's empty look, puts a placement on every spot,
 * and then walks the placements through load, build, preview, confirm and removal in queued steps.
 * The scene is itself the host handed to each placement, and its press handler passes a press on
 * to the item's placement. Every load is followed by Layer, which gives the new sprites their
 * drawing order, and only then by OnBuild or OnSelect. Settled and Sprites read the animation
 * component that Item and EmptyLook attach, and so tell the steps when a movement has ended.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Four spots of a casino floor on a gold-trimmed carpet: a slot cabinet, a golden trophy and a
/// palm come from the casino's records and drop onto their plinths part by part; the fourth spot
/// shows its empty look, previews a fountain (pop, then pulsing in the selection look) and confirms
/// it (the pulse ends, one pop); the palm is taken away (it rises and vanishes), the spot falls back
/// to its empty look, and the palm is built again. A press on an item previews it.
/// </summary>
public sealed class CasinoPlacementsTestScene : TestScene, ICasinoViewItemHost
{
    private const int HOLD_FRAMES = 45;

    /// <summary>
    /// A tag is the key into spots and, with the default suffix, the name of the spot's empty look.
    /// A null item makes the spot start with that empty look.
    /// </summary>
    private static readonly (string Tag, Vector2 At, string? Item)[] Spots =
    [
        ("slot_row_1", new Vector2(-520f, -190f), "slot_cabinet"),
        ("lobby_statue", new Vector2(-170f, -20f), "gold_trophy"),
        ("lobby_plant", new Vector2(520f, -190f), "lobby_palm"),
        ("lobby_fountain", new Vector2(170f, -330f), null),
    ];

    // Where each item's base, body and top stand above the spot.
    private static readonly Dictionary<string, float[]> PartHeights = new()
    {
        ["slot_cabinet"] = [0f, 115f, 255f],
        ["gold_trophy"] = [0f, 120f, 220f],
        ["lobby_palm"] = [0f, 150f, 240f],
        ["gold_fountain"] = [0f, 80f, 170f],
    };

    private readonly Dictionary<string, CasinoViewPlacement> spots = [];
    /// <summary>
    /// One instance is shared by all templates, and the steps compare by reference with it to see
    /// whether a sprite is in the selection look.
    /// </summary>
    private readonly Material selection = new("CasinoSelection") { Shader = Shaders.FxLayer };
    private int held;

    public override string Name => "CasinoPlacements";

    SceneObject ICasinoViewItemHost.ViewObject => Root;

    /// <summary>
    /// An item without a placement ignores the press.
    /// </summary>
    void ICasinoViewItemHost.OnItemPressHandler(CasinoViewItem item) => item.Placement?.OnSelect();

    void ICasinoViewItemHost.OnItemReleaseHandler(CasinoViewItem item)
    {
    }

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        var values = new GameConfigValues();
        // The configuration lists the same bundle name under which RegisterTemplates registers the
        // looks.
        values.AssetBundles.Add(new AssetBundleConfiguration { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0 });
        GameConfig.Create(new SceneObject("GameConfig", root), values);
        AssetBundleManager.Slot.Install(new AssetBundleManager());
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Casino placements", "items drop onto their spots, a preview pulses, a confirm pops, a removal rises away");
        selection.SetColor(Shaders.FxColor, Color.FromBytes(255, 220, 120));
        CasinoPlacementsArt.Bake(Engine);
        RegisterTemplates();
        Carpet(root);
        // The placements are only created here; they load nothing until the first step calls Init.
        foreach (var (tag, at, _) in Spots)
        {
            var obj = new SceneObject(tag, root) { LocalPosition = new Vector3(at, 0f) };
            spots[tag] = obj.Add(new CasinoViewPlacement { placementTag = tag });
        }

        AddStep("the spots load the casino's items, the fountain spot its empty look", () =>
        {
            foreach (var (tag, _, item) in Spots)
            {
                spots[tag].Init(this, item is null ? null : new Placement(tag, item, true));
                Layer(spots[tag]);
            }
        });
        AddStep("build the three items", () =>
        {
            foreach (var (tag, _, item) in Spots)
            {
                // The fountain spot has no item, so it is not built and keeps its empty look for
                // the preview.
                if (item is not null)
                {
                    spots[tag].OnBuild();
                }
            }
        });
        AddUntilStep("each lands on its plinth, part after part", () => Spots.Where(s => s.Item is not null).All(s => Settled(spots[s.Tag])), 120);
        AddStep("preview a fountain on the empty spot", () =>
        {
            // LoadItem's return value goes straight to Layer, so the fountain has its drawing
            // order before the selection starts.
            Layer(spots["lobby_fountain"], spots["lobby_fountain"].LoadItem("gold_fountain"));
            spots["lobby_fountain"].OnSelect();
        });
        AddUntilStep("the fountain pulses in the selection look", () => Sprites(spots["lobby_fountain"]).All(s => s.SharedMaterial == selection), 120);
        Hold("the preview");
        AddStep("confirm the fountain", () => spots["lobby_fountain"].OnClicked());
        AddAssert("the pulse ended: own look and white", () => Sprites(spots["lobby_fountain"]).All(s => s.SharedMaterial != selection && s.Tint == Color.White));
        AddUntilStep("the fountain popped once", () => Settled(spots["lobby_fountain"]), 60);
        Hold("the four items");
        AddStep("take the palm away", () => spots["lobby_plant"].OnRemove());
        // A removal ends with every part scaled to zero; the object is still there until the next
        // step loads the empty look.
        AddUntilStep("the palm rose and vanished", () => Sprites(spots["lobby_plant"]).All(s => s.Object.LocalScale == Vector3.Zero), 120);
        // Loading null selects the spot's default look, which the next assert checks by its name,
        // "lobby_plant_default".
        AddStep("the palm's spot falls back to its empty look", () => Layer(spots["lobby_plant"], spots["lobby_plant"].LoadItem(null)));
        AddAssert("the empty look stands there", () => spots["lobby_plant"].CurrentItem == "lobby_plant_default" && spots["lobby_plant"].hasItem);
        AddStep("build the palm again", () =>
        {
            Layer(spots["lobby_plant"], spots["lobby_plant"].LoadItem("lobby_palm"));
            spots["lobby_plant"].OnBuild();
        });
        AddUntilStep("the palm stands again", () => Settled(spots["lobby_plant"]), 120);
    }

    /// <summary>
    /// Gives an empty sequence when the spot has no object or the object has no animation
    /// component.
    /// </summary>
    private static IEnumerable<SpriteView> Sprites(CasinoViewPlacement spot) =>
        spot.PlacementObject?.Get<PlacementDefaultSpriteAnimations>()?.sprites ?? [];

    /// <summary>
    /// Both tests are needed: a finished removal also has completed tweens, but its parts are at
    /// scale zero. A spot without an object or animations is not settled.
    /// </summary>
    private static bool Settled(CasinoViewPlacement spot) =>
        spot.PlacementObject?.Get<PlacementDefaultSpriteAnimations>() is { } animations
        && animations.activeTweens is null or { State: MotionState.Complete }
        && animations.sprites.All(s => s.Object.LocalScale == Vector3.One);

    // A spot further down the floor draws in front of one further up.
    private static void Layer(CasinoViewPlacement spot, SceneObject? item = null)
    {
        // Without an explicit item the spot's current object is layered; if there is none either,
        // nothing happens.
        if ((item ?? spot.PlacementObject) is not { } placed)
        {
            return;
        }

        // A lower Y gives a higher order: Y -20 gives 102, Y -190 gives 119 and Y -330 gives 133.
        // The sibling index is added on top, so a later part draws over an earlier one, and these
        // gaps are wide enough to keep three-part items from mixing.
        var front = 100 - (int)(spot.Object.Position.Y / 10f);
        foreach (var sprite in placed.GetAllInChildren<SpriteView>(includeInactive: true))
        {
            sprite.Object.SortingOrder = front + sprite.Object.SiblingIndex;
        }
    }

    private static void Carpet(SceneObject root)
    {
        var carpet = new SceneObject("Carpet", root) { LocalPosition = new Vector3(0f, 210f, 0f) };
        for (var i = 0; i < 9; i++)
        {
            for (var j = 0; j < 9; j++)
            {
                // Turns grid steps into a diamond: i moves right and down, j left and down. Tile
                // 0,0 is the top corner at 0,0, tile 8,0 the right corner at 800,-400 and tile 8,8
                // the bottom corner at 0,-800, all relative to the carpet.
                var at = new Vector3((i - j) * 100f, -(i + j) * 50f, 0f);
                new SceneObject("Tile" + i + "_" + j, carpet) { LocalPosition = at, SortingOrder = -10 }
                    .Add(new SpriteView { Sprite = CasinoPlacementsArt.TILE, Size = CasinoPlacementsArt.TileSize });
            }
        }
    }

    private void RegisterTemplates()
    {
        foreach (var item in CasinoPlacementsArt.Items)
        {
            var name = item;
            Engine.Templates.Register(name, () => Item(name), CasinoViewPlacement.PLACEMENTS_BUNDLE);
        }

        foreach (var (tag, _, _) in Spots)
        {
            var name = tag + CasinoViewPlacement.DEFAULT_ITEM_SUFFIX;
            Engine.Templates.Register(name, () => EmptyLook(name), CasinoViewPlacement.PLACEMENTS_BUNDLE);
        }
    }

    private SceneObject Item(string name)
    {
        var root = new SceneObject(name);
        // Each name in CasinoPlacementsArt.Items needs an entry in PartHeights, with one height
        // per part; a missing name throws here when the template is built.
        var heights = PartHeights[name];
        string[] parts = ["base", "body", "top"];
        var sprites = new SpriteView[parts.Length];
        for (var p = 0; p < parts.Length; p++)
        {
            var size = p switch { 0 => CasinoPlacementsArt.BaseSize, 1 => CasinoPlacementsArt.BodySize, _ => CasinoPlacementsArt.TopSize };
            var part = new SceneObject(parts[p], root) { LocalPosition = new Vector3(0f, heights[p], 0f) };
            sprites[p] = part.Add(new SpriteView { Sprite = CasinoPlacementsArt.Part(name, parts[p]), Size = size });
        }

        // Only the body takes presses, through one area of 160 by 230; the base and top have no
        // collider.
        Touchable(sprites[1].Object, new Vector2(160f, 230f));
        root.Add(new PlacementDefaultSpriteAnimations { sprites = sprites, selectionMaterial = selection });
        return root;
    }

    private SceneObject EmptyLook(string name)
    {
        var root = new SceneObject(name);
        var marker = new SceneObject("marker", root);
        var sprite = marker.Add(new SpriteView { Sprite = CasinoPlacementsArt.EMPTY, Size = CasinoPlacementsArt.BaseSize });
        Touchable(marker, new Vector2(220f, 110f));
        // The marker carries the same animation component as a real item, so a spot can be handled
        // alike with either look.
        root.Add(new PlacementDefaultSpriteAnimations { sprites = [sprite], selectionMaterial = selection });
        return root;
    }

    private static void Touchable(SceneObject part, Vector2 size)
    {
        part.Add(new BoxCollider { Size = size });
        // Press scaling is off so that the button does not interfere with the part's scale, which
        // the animations change and Settled compares with one.
        part.Add(new UiButton { PressScaleEnabled = false });
        part.Add<CasinoViewItem>();
    }

    /// <summary>
    /// Restarts the shared counter, then counts one per check up to HOLD_FRAMES, with 10 to spare
    /// before the step's limit.
    /// </summary>
    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 10);
    }
}
