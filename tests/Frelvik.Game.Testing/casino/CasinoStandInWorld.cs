/*
 * Supplies a casino world and its items as factories handed to the engine's template registry, so
 * a test gets them by template name. Register is the entry point and has to run before anything
 * asks for those templates. BuildWorld puts the scene tree together, calling Section once for each
 * area, while Item makes the objects that go on the spots. The two sides meet only through shared
 * names: a placement's tag is the same constant its item templates are registered under, so a name
 * changed on one side alone breaks the match.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Casino;

/// <summary>
/// A small casino world for tests, registered as "CasinoWorld": two sections (the reception at
/// <see cref="ReceptionCentre"/>, the bar at <see cref="BarCentre"/>), the reception's gift spot and
/// a bar spot, a coin pile of <see cref="PileMaximum"/> coins filling by 10 a minute, the ground
/// under a draggable main camera, and the guests' and characters' managers. Its items are built in
/// under "frelvik_placements": the two spots' defaults, the gift (with its collect button) and a bar counter.
/// </summary>
internal static class CasinoStandInWorld
{
    public const string Reception = "reception";
    public const string Bar = "bar";
    public const string BarSpot = "bar_1";
    public const string BarCounter = "bar_counter";
    public const string GiftItem = CasinoFrelvikLobby.RECEPTION_GIFT_PLACEMENT;
    public const string PileName = "CoinPile";
    public const long PileMaximum = 1000;
    public static readonly Vector2 ReceptionCentre = new(120f, 40f);
    public static readonly Vector2 BarCentre = new(-600f, 380f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(CasinoFrelvikLobby.WORLD_TEMPLATE, BuildWorld);
        // These three are plain sprites. The two spots' defaults carry the suffix after the tag,
        // whereas the bar counter is registered under its bare name and no spot built here is
        // tagged with it.
        foreach (var name in new[] { GiftItem + CasinoViewPlacement.DEFAULT_ITEM_SUFFIX, BarSpot + CasinoViewPlacement.DEFAULT_ITEM_SUFFIX, BarCounter })
        {
            engine.Templates.Register(name, () => Item(name, gift: false), CasinoViewPlacement.PLACEMENTS_BUNDLE);
        }

        // The reception spot's tag thus has two templates: the suffixed default without a button,
        // and this one under the bare tag with the collect button.
        engine.Templates.Register(GiftItem, () => Item(GiftItem, gift: true), CasinoViewPlacement.PLACEMENTS_BUNDLE);
    }

    private static SceneObject BuildWorld()
    {
        var root = new SceneObject("CasinoWorld");
        var view = root.Add(new CasinoView());
        var ground = new SceneObject("Ground", root) { LocalPosition = new Vector3(0f, 0f, 50f) };
        // Centred on the origin, the square reaches 3000 each way, so both section centres, (120,
        // 40) and (-600, 380), lie on it.
        ground.Add(new BoxCollider { Size = new Vector2(6000f, 6000f) });
        var groundButton = ground.Add(new UiButton());
        var cameraObject = new SceneObject("WorldCamera", root) { LocalPosition = CasinoFrelvikLobbyPersistentData.DefaultCameraPosition };
        cameraObject.Add(new Camera { IsMain = true });
        // The camera takes the ground's button as its background, so the ground must be built
        // first.
        cameraObject.Add(new DragabbleCamera { backgroundUIItem = groundButton });
        var reception = Section(root, Reception, ReceptionCentre);
        var bar = Section(root, Bar, BarCentre);
        view.m_Sections = [reception, bar];
        new SceneObject(GiftItem, reception.Object).Add(new CasinoViewPlacement { placementTag = GiftItem });
        new SceneObject(BarSpot, bar.Object) { LocalPosition = new Vector3(BarCentre, 0f) }.Add(new CasinoViewPlacement { placementTag = BarSpot });
        var pile = new SceneObject(PileName, reception.Object) { LocalPosition = new Vector3(ReceptionCentre, 0f) };
        pile.Add(new BoxCollider { Size = new Vector2(80f, 80f) });
        var trigger = pile.Add(new UiButton());
        // 6000 seconds at 60 per increase make 100 increases, and 1000 coins over 100 increases
        // give 10 each.
        pile.Add(new CasinoProgressiveCoinCollectHandler { maxAmountOfCoins = PileMaximum, secondsPerIncrease = 60, timeForFullBarInSeconds = 6000, triggerButton = trigger });
        new SceneObject("Visitors", root).Add(new VisitorsManager());
        new SceneObject("Characters", root).Add(new CharactersManager());
        return root;
    }

    private static CasinoSection Section(SceneObject root, string id, Vector2 centre)
    {
        // The section object gets no position of its own, so the centre goes to the spawn point,
        // camera and wandering area separately. The centres are about 796 apart, so the two
        // wandering circles of radius 150 don't overlap.
        var section = new SceneObject(id, root);
        var spawn = new SceneObject("Spawn", section) { LocalPosition = new Vector3(centre, 0f) };
        return section.Add(new CasinoSection { m_SectionID = id, cameraCenterPoint = centre, wanderingCenter = new Vector3(centre, 0f), wanderingRadius = 150f, SpawnPoint = spawn });
    }

    private static SceneObject Item(string name, bool gift)
    {
        var root = new SceneObject(name);
        new SceneObject("Sprite", root).Add(new SpriteView());
        if (gift)
        {
            var button = new SceneObject("GiftButton", root);
            button.Add(new BoxCollider { Size = new Vector2(60f, 60f) });
            // The collect component sits on the item's root, but its button shares the child
            // object with the collider that gives it a touch area.
            root.Add(new CasinoFrelvikLobbyGiftCollect { button = button.Add(new UiButton()) });
        }

        return root;
    }
}
