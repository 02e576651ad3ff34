/*
 * Turns a CasinoWorldLayout into the scene objects of the casino world. Section builds one room:
 * floor, pavement, plinth, walls, ropes, placement spots and a hidden locked-room veil, all under
 * one object named after the room's id. CoinPile, Camera and People add the rest of the world from
 * the same plan. Cell coordinates (u, v) go through plan.Point to reach the screen plane, and
 * depth follows height there: a smaller z is nearer the viewer, so small z offsets decide what
 * covers what. CoinPile looks rooms up in the view's section list, so the sections must be in that
 * list before it runs.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The rooms, the coin pile and the camera.</summary>
public static partial class CasinoWorldTemplates
{
    /// <summary>
    /// Height of the new-items badge above its spot's origin, in the spot's local units.
    /// </summary>
    private const float BADGE_RISE = 190f;
    /// <summary>
    /// A spot whose tag begins with this text also gets the parts guests need to play it; see the
    /// test at the end of Spot.
    /// </summary>
    private const string MACHINE_SPOT_PREFIX = "machine_slot";
    /// <summary>
    /// How far below the machine's origin a guest stands; PlayableMachine turns the same distance
    /// into depth, so the guest is drawn in front of the machine.
    /// </summary>
    private const float MACHINE_STAND_OFFSET = 60f;

    /// <summary>
    /// Builds one room and returns its section component, with the spawn point and veil already
    /// linked to it. Child objects get positions straight from the plan, which works because the
    /// room object is given no position of its own.
    /// </summary>
    private static CasinoSection Section(SceneObject root, CasinoWorldLayout plan, CasinoWorldSectionLayout room)
    {
        var obj = new SceneObject(room.id, root);
        // The middle of the room's cell rectangle. The camera's centre is raised from it by 0.3 of
        // the wall height so the walls come into view, while the wandering centre stays on the
        // floor with the depth that belongs to its height.
        var centre = plan.Point((room.U0 + room.U1) * 0.5f, (room.V0 + room.V1) * 0.5f);
        var section = obj.Add(new CasinoSection
        {
            m_SectionID = room.id,
            cameraCenterPoint = centre + new Vector2(0f, plan.wallHeight * 0.3f),
            wanderingRadius = room.wanderingRadius,
            wanderingCenter = new Vector3(centre, centre.Y * HEIGHT_TO_DEPTH),
        });

        var floor = new SceneObject("Floor", obj);
        // Odd and even cells take different sprites, which makes a checkerboard: cell (2, 3) sums
        // to 5 and gets the odd one, cell (2, 4) the even one. The last predicate accepts every
        // cell of the room.
        Tiles(floor, plan, [room.U0, room.V0, room.U1, room.V1], FLOOR_Z, (u, v) => CasinoWorldArt.FloorSprite(room.floor, (u + v) % 2 == 1), CasinoSpriteExtension.PAVEMENT_LAYER, true, _ => true);
        var front = new SceneObject(PAVEMENT_OBJECT, obj);
        foreach (var rect in plan.pavement)
        {
            // Each room walks all of the plan's pavement but keeps just the cells whose
            // RoomInFront is this room, so a pavement cell is not drawn again by another room.
            Tiles(front, plan, rect, PAVEMENT_Z, (_, _) => CasinoWorldArt.PAVEMENT, CasinoSpriteExtension.PAVEMENT_LAYER, false, cell => RoomInFront(plan, cell) == room);
        }

        Plinth(obj, plan, room);
        Walls(obj, plan, room);
        Ropes(obj, plan, room);
        foreach (var spot in room.spots)
        {
            Spot(obj, plan, spot, room.id);
        }

        // A spawn point needs both a u and a v; with fewer numbers the section's SpawnPoint is
        // left unset.
        if (room.spawn.Length >= 2)
        {
            section.SpawnPoint = new SceneObject("SpawnPoint", obj) { LocalPosition = Standing(plan, room.spawn) };
        }

        section.FadeLayer = FadeLayer(obj, plan, room);
        // The veil starts hidden; the section keeps the reference, so it can be shown later
        // without being rebuilt.
        section.FadeLayer.SetActive(false);
        return section;
    }

    // The stone face under the room's front edges (the v1 edge, and the u1 edge where no room follows).
    private static void Plinth(SceneObject obj, CasinoWorldLayout plan, CasinoWorldSectionLayout room)
    {
        var plinth = new SceneObject("Plinth", obj);
        // A cell edge runs at 30 degrees on the screen, so it spans √3/2 of its length across and
        // half of it in height. An edge of 100 gives 86.6 across, rounded up to 87, plus 2 units
        // of overlap that hide seams between neighbouring pieces.
        var across = plan.cellEdge * MathF.Sqrt(3f) * 0.5f;
        var size = new Vector2(MathF.Ceiling(across) + 2f, MathF.Ceiling((plan.cellEdge * 0.5f) + CasinoWorldArt.PLINTH_DEPTH) + 2f);
        for (var u = (int)room.U0; u < (int)room.U1; u++)
        {
            // The middle of the cell's front edge; the piece is centred half a plinth depth below
            // it, so the stone hangs down from the floor.
            var mid = plan.Point(u + 0.5f, room.V1);
            new SceneObject("PlinthU" + u, plinth) { LocalPosition = new Vector3(mid.X, mid.Y - (CasinoWorldArt.PLINTH_DEPTH * 0.5f), PLINTH_Z) }
                .Add(new SpriteView { Sprite = CasinoWorldArt.PLINTH_U, Size = size });
        }

        // Only the u edges are compared, and exactly, so a following room must start at the very
        // number where this one ends.
        if (!plan.sections.Exists(other => other != room && other.U0 == room.U1))
        {
            for (var v = (int)room.V0; v < (int)room.V1; v++)
            {
                var mid = plan.Point(room.U1, v + 0.5f);
                new SceneObject("PlinthV" + v, plinth) { LocalPosition = new Vector3(mid.X, mid.Y - (CasinoWorldArt.PLINTH_DEPTH * 0.5f), PLINTH_Z) }
                    .Add(new SpriteView { Sprite = CasinoWorldArt.PLINTH_V, Size = size });
            }
        }
    }

    // The back walls, one panel per cell, pillars where walls end or meet, lamps with their light
    // pools, and the emblem signs painted on them.
    private static void Walls(SceneObject obj, CasinoWorldLayout plan, CasinoWorldSectionLayout room)
    {
        var walls = new SceneObject("Walls", obj);
        var size = CasinoWorldArt.WallSize(plan.cellEdge, plan.wallHeight);
        var height = plan.wallHeight;
        // A room may have either back wall, both or neither. "right" runs along u at V0 and "left"
        // along v at U0.
        var left = room.walls.Contains("left");
        var right = room.walls.Contains("right");
        if (right)
        {
            for (var u = (int)room.U0; u < (int)room.U1; u++)
            {
                // Panels are positioned by their centre, so half the wall height is added to stand
                // the foot on the room's edge.
                var mid = plan.Point(u + 0.5f, room.V0);
                new SceneObject("WallRight" + u, walls) { LocalPosition = new Vector3(mid.X, mid.Y + (height * 0.5f), WALL_Z) }
                    .Add(new SpriteView { Sprite = CasinoWorldArt.WallSprite(room.wallpaper, false), Size = size });
            }
        }

        if (left)
        {
            for (var v = (int)room.V0; v < (int)room.V1; v++)
            {
                var mid = plan.Point(room.U0, v + 0.5f);
                new SceneObject("WallLeft" + v, walls) { LocalPosition = new Vector3(mid.X, mid.Y + (height * 0.5f), WALL_Z) }
                    .Add(new SpriteView { Sprite = CasinoWorldArt.WallSprite(room.wallpaper, true), Size = size });
            }
        }

        // The pillar is 60 taller than the wall and starts 16 below its foot. With a wall height
        // of 400 it is 460 tall and reaches from -16 to 444, so it overtops the wall by 44.
        var pillarSize = new Vector2(64f, MathF.Ceiling(height + 60f));
        var corners = new List<Vector2>();
        // The back corner is shared, so it is added once whichever wall stands: both walls give
        // three pillars, one wall gives two, none gives none.
        if (left || right)
        {
            corners.Add(plan.Point(room.U0, room.V0));
        }

        if (right)
        {
            corners.Add(plan.Point(room.U1, room.V0));
        }

        if (left)
        {
            corners.Add(plan.Point(room.U0, room.V1));
        }

        foreach (var corner in corners)
        {
            // Depth steps toward the viewer keep the wall's layers in order: panel, pillar (0.2),
            // sconce (0.3), emblem sign (0.4).
            new SceneObject("Pillar", walls) { LocalPosition = new Vector3(corner.X, corner.Y + (pillarSize.Y * 0.5f) - 16f, WALL_Z - 0.2f) }
                .Add(new SpriteView { Sprite = CasinoWorldArt.PILLAR, Size = pillarSize });
        }

        foreach (var lamp in room.lamps)
        {
            var foot = WallPoint(plan, room, lamp.wall, lamp.along);
            new SceneObject("Sconce", walls) { LocalPosition = new Vector3(foot.X, foot.Y + (height * 0.62f), WALL_Z - 0.3f) }
                .Add(new SpriteView { Sprite = CasinoWorldArt.SCONCE, Size = new Vector2(140f, 160f) });
            // The light falls on the floor 1.1 cells in from the lamp's wall. In a room starting
            // at (0, 0), a left lamp at 3 lights (1.1, 3), and a right lamp at 3 lights (3, 1.1).
            var pool = plan.Point(lamp.wall == "left" ? room.U0 + 1.1f : lamp.along + room.U0, lamp.wall == "left" ? lamp.along + room.V0 : room.V0 + 1.1f);
            new SceneObject("LightPool", walls) { LocalPosition = new Vector3(pool, POOL_Z) }
                .Add(new SpriteView { Sprite = CasinoWorldArt.GLOW, Size = new Vector2(360f, 210f) });
        }

        foreach (var sign in room.emblems)
        {
            var foot = WallPoint(plan, room, sign.wall, sign.along);
            var emblem = new SceneObject("EmblemSign", walls) { LocalPosition = new Vector3(foot.X, foot.Y + sign.height, WALL_Z - 0.4f), LocalScale = new Vector3(sign.scale, sign.scale, 1f) };
            emblem.Add(new CasinoFrelvikEmblemWorldView
            {
                // A wall along v faces right and down the screen; a wall along u faces left and down.
                direction = sign.wall == "left" ? CasinoFrelvikEmblemWorldView.Direction.Right : CasinoFrelvikEmblemWorldView.Direction.Left,
                orderInLayer = 10,
            });
        }
    }

    /// <summary>The foot of a back wall <paramref name="along"/> cells from the room's corner.</summary>
    private static Vector2 WallPoint(CasinoWorldLayout plan, CasinoWorldSectionLayout room, string wall, float along) =>
        wall == "left" ? plan.Point(room.U0, room.V0 + along) : plan.Point(room.U0 + along, room.V0);

    // Velvet ropes along the room's u0 edge where another room lies behind it, with a way through in the middle.
    private static void Ropes(SceneObject obj, CasinoWorldLayout plan, CasinoWorldSectionLayout room)
    {
        // The counterpart of the test in Plinth: on a shared edge the room behind leaves out its
        // stone face and the room in front puts up the ropes.
        if (!plan.sections.Exists(other => other != room && other.U1 == room.U0))
        {
            return;
        }

        var ropes = new SceneObject("Ropes", obj);
        var across = plan.cellEdge * MathF.Sqrt(3f) * 0.5f;
        var size = new Vector2(MathF.Ceiling(across) + 24f, MathF.Ceiling(plan.cellEdge * 0.5f) + 110f);
        // The way through is the two cells at middle - 1 and middle. For v from 0 to 8 these are 3
        // and 4; for 0 to 7 the half is cut off and they are 2 and 3.
        var middle = (int)((room.V0 + room.V1) / 2f);
        for (var v = (int)room.V0; v < (int)room.V1; v++)
        {
            if (v == middle || v == middle - 1)
            {
                continue;
            }

            var mid = plan.Point(room.U0, v + 0.5f);
            // Depth comes from the foot of the rope, not from the raised sprite centre, so it
            // sorts correctly against people walking past.
            new SceneObject("Rope" + v, ropes) { LocalPosition = new Vector3(mid.X, mid.Y + 35f, mid.Y * HEIGHT_TO_DEPTH) }
                .Add(new SpriteView { Sprite = CasinoWorldArt.ROPE, Size = size });
        }
    }

    // A spot: the placement, at its height's depth (flat things on the floor, hanging lights above
    // everything standing), with its new-items badge hidden until it counts something.
    private static CasinoViewPlacement Spot(SceneObject obj, CasinoWorldLayout plan, CasinoWorldSpotLayout spot, string section)
    {
        var at = Standing(plan, spot.at);
        // Standing has already set a depth from the spot's height; only "floor" and "ceiling"
        // change it, and any other level keeps it.
        at.Z = spot.level switch
        {
            "floor" => FLAT_Z,
            "ceiling" => at.Z - CEILING_LIFT,
            _ => at.Z,
        };
        var place = new SceneObject(spot.tag, obj) { LocalPosition = at };
        var placement = place.Add(new CasinoViewPlacement { placementTag = spot.tag });
        // The small negative z puts the badge in front of its item, and the label's order of 51
        // keeps the number above the badge's 50.
        var badge = new SceneObject("NewItemsBadge", place) { LocalPosition = new Vector3(0f, BADGE_RISE, -6f), SortingOrder = 50 };
        badge.Add(new SpriteView { Sprite = CasinoWorldArt.BADGE, Size = new Vector2(64f, 64f) });
        var label = SceneArt.Label(badge, "Count", "0", 30f, Color.White, new Vector3(0f, 1f, -0.1f), 51);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#7a0a12");
        placement.newItemsBadge = badge;
        placement.availableItemsLabel = label;
        badge.SetActive(false);
        if (spot.tag.StartsWith(MACHINE_SPOT_PREFIX, StringComparison.Ordinal))
        {
            PlayableMachine(place, section);
        }

        return placement;
    }

    // The dark veil over a locked room (floor and walls) with the padlock sign in its middle.
    private static SceneObject FadeLayer(SceneObject obj, CasinoWorldLayout plan, CasinoWorldSectionLayout room)
    {
        var top = plan.Point(room.U0, room.V0);
        var rightCorner = plan.Point(room.U1, room.V0);
        var frontCorner = plan.Point(room.U1, room.V1);
        var leftCorner = plan.Point(room.U0, room.V1);
        var up = new Vector2(0f, plan.wallHeight);
        // The points must follow the room's rim in order: front, right, back, left. A wall adds
        // its raised end point, so the veil has six points with both walls, five with one and four
        // with none.
        var outline = new List<Vector2> { frontCorner, rightCorner };
        var left = room.walls.Contains("left");
        var right = room.walls.Contains("right");
        if (right)
        {
            outline.Add(rightCorner + up);
        }

        // With either wall standing, the back corner is taken at the wall's top, otherwise at
        // floor level.
        outline.Add(left || right ? top + up : top);
        if (left)
        {
            outline.Add(leftCorner + up);
        }

        outline.Add(leftCorner);

        // In front of everything standing in the room, behind the rooms further down the screen.
        var depth = (frontCorner.Y * HEIGHT_TO_DEPTH) - CEILING_LIFT - 1f;
        var fade = new SceneObject(FADE_LAYER_OBJECT, obj) { LocalPosition = new Vector3(0f, 0f, depth), SortingOrder = 40 };
        var veil = SceneArt.Hex("#0b0620");
        CasinoWorldArt.Poly(fade, "Veil", outline, [veil.WithAlpha(0.5f), veil.WithAlpha(0.42f), veil.WithAlpha(0.35f), veil.WithAlpha(0.35f), veil.WithAlpha(0.42f), veil.WithAlpha(0.5f)], 40);
        var centre = plan.Point((room.U0 + room.U1) * 0.5f, (room.V0 + room.V1) * 0.5f);
        var sign = new SceneObject("LockedSign", fade) { LocalPosition = new Vector3(centre.X, centre.Y + 60f, -0.1f), SortingOrder = 41 };
        sign.Add(new SpriteView { Sprite = CasinoWorldArt.LOCKED_SIGN, Size = new Vector2(220f, 240f) });

        // The sign keeps its own colours while the room is darkened.
        sign.Add(new CasinoSpriteExtension { sortingLayerName = CasinoSpriteExtension.PAVEMENT_LAYER });
        return fade;
    }

    // The progressive coin pile's spot: a copy of the plan's spot template (its look and collect handler) in its room.
    private static void CoinPile(Engine engine, SceneObject root, CasinoWorldLayout plan, CasinoView view)
    {
        var pile = plan.coinPile;
        // A plan without a template name simply has no coin pile, so this is not logged; a name
        // that cannot be found is.
        if (string.IsNullOrEmpty(pile.template))
        {
            return;
        }

        if (engine.Templates.Get(pile.template) is not { } template)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Casino world: no coin pile template {pile.template}; the world has no coin pile");
            return;
        }

        // If no section has the pile's id, the pile goes under the world root. Its position reads
        // the same there, since room objects add no offset.
        var parent = view.m_Sections.Find(s => s.SectionID == pile.section)?.Object ?? root;
        var spot = engine.Instantiate(template, parent);
        spot.Name = pile.tag;
        spot.LocalPosition = Standing(plan, pile.at);
    }

    // The world camera at the camera depth with its drag component, and the ground it is dragged by:
    // a touch area behind everything that moves with the camera.
    private static void Camera(SceneObject root, CasinoWorldLayout plan)
    {
        // The camera starts at the middle of the plan's first room, or at the origin when the plan
        // has no rooms.
        var start = plan.sections.Count > 0 ? plan.Point((plan.sections[0].U0 + plan.sections[0].U1) * 0.5f, (plan.sections[0].V0 + plan.sections[0].V1) * 0.5f) : Vector2.Zero;
        var cameraObject = new SceneObject(CAMERA_OBJECT, root) { LocalPosition = new Vector3(start, plan.cameraDepth) };
        cameraObject.Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true, ClearColor = SceneArt.Hex("#0d0520") });
        // The ground is the camera's child, so the camera's depth is subtracted to cancel the
        // parent's: its world z comes to BACKDROP_Z - 10 whatever the camera depth is. Touches are
        // tested near to far, so items in front of it are hit first.
        var ground = new SceneObject(GROUND_OBJECT, cameraObject) { LocalPosition = new Vector3(0f, 0f, BACKDROP_Z - 10f - plan.cameraDepth) };
        ground.Add(new BoxCollider { Size = new Vector2(9000f, 6000f) });
        var groundButton = ground.Add(new UiButton { PressScale = 1f });
        // Must come after the Camera and the ground button exist: the drag component looks up the
        // Camera on its object when created, and subscribes to the ground's presses when enabled.
        cameraObject.Add(new DragabbleCamera { backgroundUIItem = groundButton });
    }

    // A machine spot guests play: the stand point in front of it, its animator and the lights of a win.
    private static void PlayableMachine(SceneObject place, string section)
    {
        var stand = new SceneObject("GuestStandPoint", place) { LocalPosition = new Vector3(0f, -MACHINE_STAND_OFFSET, -MACHINE_STAND_OFFSET * HEIGHT_TO_DEPTH) };
        // One animator is shared by the win lights and the interactable machine, so both work with
        // the same animation state.
        var animator = place.Add<Animator>();
        var lights = new SceneObject("WinLights", place) { LocalPosition = new Vector3(0f, 150f, -1f), SortingOrder = 40 };
        SceneArt.Glow(lights, new Vector2(220f, 220f), CasinoWorldArt.Gold, Vector3.Zero, 0);
        SceneArt.Sparkles(lights, "Sparkles", new Vector2(160f, 120f), CasinoWorldArt.Gold, 1);
        lights.SetActive(false);
        place.Add(new MachineWinLights { animator = animator, lights = lights });
        place.Add(new InteractableMachine { SectionID = section, transformPosition = stand, animator = animator });
    }

    // The world's characters and guests (their managers; one each per world): the cast placed under
    // its manager, and the guests' template, looks, entrance points and checkpoints.
    private static void People(Engine engine, SceneObject root, CasinoWorldLayout plan)
    {
        var characters = new SceneObject(nameof(CharactersManager), root);
        characters.Add<CharactersManager>();
        CasinoCharacterTemplates.Dress(engine, root, characters, CasinoCharactersContent.Load());
        var guests = new SceneObject(nameof(VisitorsManager), root);
        var manager = guests.Add<VisitorsManager>();
        // The guest template must be registered before the next line looks it up by name.
        CasinoGuestTemplates.Register(engine);
        manager.m_visitor = engine.Templates.Get(CasinoGuestTemplates.TEMPLATE);
        manager.textures = [.. GuestArt.LookNames];
        foreach (var at in plan.guestEntrances)
        {
            // Entrances and checkpoints are children of the manager's object, which is given no
            // position, so plan positions hold unchanged.
            manager.m_spawningPoints.Add(new SceneObject("EntrancePoint", guests) { LocalPosition = Standing(plan, at) });
        }

        foreach (var at in plan.guestCheckPoints)
        {
            manager.m_checkPoints.Add(new SceneObject("CheckPoint", guests) { LocalPosition = Standing(plan, at) });
        }
    }
}
