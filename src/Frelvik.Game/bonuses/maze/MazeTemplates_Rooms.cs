/*
 * Builds, in room space, the objects of a 3D maze: an ordinary room, a prize room, an end passage,
 * and the maze root with its camera and first room. The origin is on the floor at the entrance and
 * z grows inwards. The two room builders attach a room component to a new root and hand both to
 * Shell, which adds the shared geometry and fills in the component's waypoints and mount points;
 * the prize room then replaces one path. MazeObject nests a room of its own and gives Maze3D the
 * other templates by name. Each builder sets the layer last, so the whole tree is on the one layer
 * the camera draws.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Maze;

public static partial class MazeTemplates
{
    public const float ROOM_HALF_WIDTH = 5f;
    public const float ROOM_DEPTH = 10f;
    public const float WALL_HEIGHT = 4f;
    public const float WALL_THICKNESS = 0.3f;
    /// <summary>
    /// Height of the camera rig and of the waypoints made here, so a path from one to the next
    /// stays level.
    /// </summary>
    public const float EYE_HEIGHT = 1.7f;
    /// <summary>
    /// Distance from the middle of a chamfer out to the exit point. The corridor's geometry runs
    /// 0.2 further, so its floor continues past that point.
    /// </summary>
    public const float CORRIDOR = 1.4f;

    // The chamfered front corners the side corridors leave through: from the side wall at z 6 to the front wall at x ±1.
    private static readonly Vector2 LeftChamferFrom = new(-ROOM_HALF_WIDTH, 6f);
    /// <summary>
    /// The right side has no constants of its own: Exit and Mid flip x, but Shell writes the
    /// mirrored corners (5, 6) and (1, 10) as literals. Moving these points means changing those
    /// literals too.
    /// </summary>
    private static readonly Vector2 LeftChamferTo = new(-1f, ROOM_DEPTH);

    /// <summary>Where a room's left exit leads: the middle of its chamfer plus the corridor, on the floor, in room space.</summary>
    public static Vector3 LeftExit => Exit(-1f);

    public static Vector3 RightExit => Exit(1f);

    /// <summary>
    /// Works the exit out for the left side and mirrors x for the right. The chamfer's middle is
    /// (-3, 8); 1.4 along the normal adds about (-0.99, 0.99), giving x -3.99, z 8.99 on the left
    /// and x 3.99 on the right.
    /// </summary>
    private static Vector3 Exit(float side)
    {
        var mid = (LeftChamferFrom + LeftChamferTo) / 2f;
        // Unit vector pointing out of the room, at right angles to the left chamfer. It holds only
        // while the chamfer runs at 45°, as does the 45° turn in Corridor.
        var normal = new Vector2(-0.70710677f, 0.70710677f);
        var at = mid + (normal * CORRIDOR);
        return new Vector3(side < 0f ? at.X : -at.X, 0f, at.Y);
    }

    /// <summary>
    /// A bare marker: only its position, relative to the parent, matters.
    /// </summary>
    private static SceneObject Point(SceneObject parent, string name, Vector3 at) => new(name, parent) { LocalPosition = at };

    /// <summary>The shell every room shares: floor, ceiling, walls with the entrance and the two chamfered exits, their corridors, torches and paths.</summary>
    private static T Shell<T>(SceneObject root, T room, bool prize)
        where T : MazeRoom
    {
        // The prize flag changes only this tint and the banner's colour; the geometry is the same
        // for both kinds of room.
        var floorTint = prize ? new Color(1f, 0.92f, 0.8f, 1f) : Color.White;
        Solid(root, "Floor", SolidShape.Plane, new Vector3(0f, 0f, ROOM_DEPTH / 2f), new Vector3(ROOM_HALF_WIDTH * 2f, 0f, ROOM_DEPTH), floorTint, MazeArt.FLOOR);
        Solid(root, "Ceiling", SolidShape.Plane, new Vector3(0f, WALL_HEIGHT, ROOM_DEPTH / 2f), new Vector3(ROOM_HALF_WIDTH * 2f, 0f, ROOM_DEPTH), new Color(0.32f, 0.28f, 0.25f, 1f), MazeArt.STONE);
        Wall(root, "BackWall", new Vector2(-ROOM_HALF_WIDTH, 0f), new Vector2(ROOM_HALF_WIDTH, 0f), 3f);
        Wall(root, "LeftWall", new Vector2(-ROOM_HALF_WIDTH, 0f), LeftChamferFrom, 0f);
        Wall(root, "RightWall", new Vector2(ROOM_HALF_WIDTH, 6f), new Vector2(ROOM_HALF_WIDTH, 0f), 0f);
        Wall(root, "FrontWall", LeftChamferTo, new Vector2(1f, ROOM_DEPTH), 0f);
        Wall(root, "LeftChamfer", LeftChamferFrom, LeftChamferTo, 2.4f);
        Wall(root, "RightChamfer", new Vector2(1f, ROOM_DEPTH), new Vector2(ROOM_HALF_WIDTH, 6f), 2.4f);
        foreach (var side in new[] { -1f, 1f })
        {
            Corridor(root, side < 0f ? "LeftCorridor" : "RightCorridor", side);
        }

        Torch(root, "TorchLeft", new Vector3(-ROOM_HALF_WIDTH + 0.25f, 2.3f, 3f), 90f, 1);
        Torch(root, "TorchRight", new Vector3(ROOM_HALF_WIDTH - 0.25f, 2.3f, 3f), -90f, 2);
        Torch(root, "TorchFront", new Vector3(0f, 2.6f, ROOM_DEPTH - 0.25f), 0f, 3);
        var banner = prize ? new Color(0.55f, 0.12f, 0.6f, 1f) : new Color(0.6f, 0.1f, 0.1f, 1f);
        Box(root, "Banner", new Vector3(0f, 1.6f, ROOM_DEPTH - 0.17f), new Vector3(1.1f, 1.6f, 0.04f), banner);
        // The trim starts at y 2.4, where the banner ends, and its front stands 0.015 nearer the
        // room than the banner's.
        Box(root, "BannerTrim", new Vector3(0f, 2.45f, ROOM_DEPTH - 0.18f), new Vector3(1.3f, 0.1f, 0.05f), GoldTone);

        room.waypointsToChest = [Point(root, "ToChest", new Vector3(0f, EYE_HEIGHT, 2.4f))];
        // The points run in walking order: inside the room, the middle of the chamfer, then the
        // exit. The last leg follows the chamfer's normal, so it passes straight down the
        // corridor.
        room.WaypointsToLeft = [Point(root, "Left1", new Vector3(-1.7f, EYE_HEIGHT, 5.2f)), Point(root, "Left2", Mid(-1f) with { Y = EYE_HEIGHT }), Point(root, "Left3", LeftExit with { Y = EYE_HEIGHT })];
        room.waypointsToRight = [Point(root, "Right1", new Vector3(1.7f, EYE_HEIGHT, 5.2f)), Point(root, "Right2", Mid(1f) with { Y = EYE_HEIGHT }), Point(root, "Right3", RightExit with { Y = EYE_HEIGHT })];
        // Same x and z as the last waypoint but at floor height, since a room's origin is on its
        // floor.
        room.leftRoomInstantiation = Point(root, "LeftRoomPoint", LeftExit);
        room.rightRoomInstantiation = Point(root, "RightRoomPoint", RightExit);
        room.chestMountPoint = Point(root, "ChestMount", new Vector3(0f, 0f, 6.2f));
        room.chestTemplateTag = TAG;
        return room;
    }

    /// <summary>
    /// Middle of a chamfer at floor height. The left middle has x -3, so side -1 gives -3 and side
    /// 1 gives 3.
    /// </summary>
    private static Vector3 Mid(float side)
    {
        var mid = (LeftChamferFrom + LeftChamferTo) / 2f;
        return new Vector3(mid.X * -side, 0f, mid.Y);
    }

    // A short passage out through a chamfer: its floor, ceiling and side walls, darkening into the unknown.
    private static void Corridor(SceneObject root, string name, float side)
    {
        // Turned 45° outwards, so the passage's own z axis runs out through the chamfer and its
        // parts can be laid out straight.
        var corridor = new SceneObject(name, root) { LocalPosition = Mid(side), LocalEulerAngles = new Vector3(0f, side * 45f, 0f) };
        var length = CORRIDOR + 0.2f;
        Solid(corridor, "Floor", SolidShape.Plane, new Vector3(0f, 0f, length / 2f), new Vector3(2.4f, 0f, length), Color.White, MazeArt.FLOOR);
        Solid(corridor, "Ceiling", SolidShape.Plane, new Vector3(0f, 3f, length / 2f), new Vector3(2.4f, 0f, length), new Color(0.25f, 0.22f, 0.2f, 1f), MazeArt.STONE);
        // Walls 0.3 thick centred at 1.35 have inner faces at 1.2, exactly the edges of the 2.4
        // wide floor.
        foreach (var x in new[] { -1.35f, 1.35f })
        {
            Box(corridor, "Side", new Vector3(x, 1.5f, length / 2f), new Vector3(0.3f, 3f, length), DarkStone, MazeArt.STONE);
        }
    }

    private static SceneObject RoomObject()
    {
        var root = new SceneObject(ROOM);
        var room = root.Add(new MazeRoom { mazeChests = [CHEST + "1", CHEST + "2", CHEST + "3"] });
        Shell(root, room, prize: false);
        // Centred at half its thickness, so it rests on the floor with its top at 0.02.
        Box(root, "Rug", new Vector3(0f, 0.01f, 5.6f), new Vector3(2.6f, 0.02f, 3.6f), new Color(0.45f, 0.08f, 0.08f, 1f));
        root.SetLayerRecursively(LAYER);
        return root;
    }

    private static SceneObject PrizeRoomObject()
    {
        var root = new SceneObject(PRIZE_ROOM);
        var room = root.Add(new MazePrizeRoom { interactionTrigger = PRIZE_TRIGGER, DoorClip = "maze_door", winClip = "maze_win" });
        // Must come before the path below is set, because Shell assigns WaypointsToLeft as well
        // and would overwrite it.
        Shell(root, room, prize: true);
        // The walk out circles to the left and ends beside the plinth, facing the prize as it shows.
        // Its last step heads straight at the diamond, so the camera ends facing it.
        room.WaypointsToLeft = [Point(root, "Around1", new Vector3(-1.6f, EYE_HEIGHT, 2.6f)), Point(root, "Around2", new Vector3(-2.6f, EYE_HEIGHT, 3.4f)), Point(root, "Around3", new Vector3(-1.81f, EYE_HEIGHT, 4.31f))];
        // The last waypoint is aimed at this x and z: the step from Around2 is (0.79, 0.91) and
        // the diamond lies (1.81, 2.09) further on, nearly the same direction. Moving the plinth
        // means working Around3 out again.
        var plinth = new SceneObject("Plinth", root) { LocalPosition = new Vector3(0f, 0f, 6.4f) };
        Box(plinth, "Base", new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.9f, 1.2f), new Color(0.8f, 0.75f, 0.7f, 1f), MazeArt.STONE);
        Box(plinth, "Top", new Vector3(0f, 0.95f, 0f), new Vector3(1.4f, 0.1f, 1.4f), GoldTone, MazeArt.GOLD);
        var diamond = new SceneObject("Diamond", plinth) { LocalPosition = new Vector3(0f, 1.65f, 0f) };
        // Turning a cube 45° about z and tilting it 35.26° about x stands it on a corner. It is a
        // child of the diamond, so it can spin while the sparkle only bobs.
        var gem = new SceneObject("Gem", diamond) { LocalEulerAngles = new Vector3(35.26f, 0f, 45f) };
        gem.Add(new SolidView { Shape = SolidShape.Box, Size = new Vector3(0.6f, 0.6f, 0.6f), Tint = new Color(0.45f, 0.95f, 1f, 1f) });
        Glow(diamond, "Sparkle", Vector3.Zero, 2.2f, new Color(0.5f, 0.9f, 1f, 0.6f), 0.8f);
        var spin = diamond.Add(new Animator());
        // One sine period fills the 4 second loop, so it repeats without a jump, with y between
        // 1.57 and 1.73. The base 1.65 repeats the diamond's starting height; change both
        // together.
        spin.AddLayer("Spin").AddState("Turn", new AnimatorClip("Turn", 4f, loop: true)
        {
            Sample = static (obj, t) => obj.LocalPosition = obj.LocalPosition with { Y = 1.65f + (MathF.Sin(t * MathF.PI / 2f) * 0.08f) },
        });
        // A quarter turn a second makes 360° in 4 seconds, so the loop is seamless. The clip
        // writes all three angles, so the tilt has to be repeated here.
        gem.Add(new Animator()).AddLayer("Spin").AddState("Turn", new AnimatorClip("Turn", 4f, loop: true)
        {
            Sample = static (obj, t) => obj.LocalEulerAngles = new Vector3(35.26f, t * 90f, 45f),
        });
        Glow(plinth, "PrizeGlow", new Vector3(0f, 1.6f, 0f), 4f, new Color(1f, 0.85f, 0.4f, 0.4f), 0.5f);
        room.animator = root.Add(new Animator());
        var layer = room.animator.AddLayer("Prize");
        // Waits for the same trigger name that the room component received as interactionTrigger.
        layer.AddState("Waiting").To("Opening").When(AnimatorCondition.Trigger(PRIZE_TRIGGER));
        layer.AddState("Opening", new AnimatorClip("Opening", 4f)
        {
            Sample = static (obj, t) =>
            {
                // Finds the glow by the names given above; if either is renamed, the lookup yields
                // null and the glow silently stops brightening.
                if (obj.Children.FirstOrDefault(c => c.Name == "Plinth")?.Children.FirstOrDefault(c => c.Name == "PrizeGlow")?.Get<BillboardView>() is { } g)
                {
                    // Rises from 0.5 to 1.7 over the clip, for example 1.1 at 2 seconds; the clamp
                    // holds it at 1.7 after that.
                    g.Brightness = 0.5f + (Math.Clamp(t / 4f, 0f, 1f) * 1.2f);
                }
            },
        });
        room.Diamond = diamond;
        room.poofSystem = Poof(plinth, new Vector3(0f, 1.65f, 0f), 1.4f);
        room.textMesh = WinText(plinth, new Vector3(0f, 1.75f, 0f), 0.9f);
        root.SetLayerRecursively(LAYER);
        return root;
    }

    private static SceneObject EndObject()
    {
        var root = new SceneObject(END);
        var length = 10f;
        Solid(root, "Floor", SolidShape.Plane, new Vector3(0f, 0f, length / 2f), new Vector3(3f, 0f, length), Color.White, MazeArt.FLOOR);
        Solid(root, "Ceiling", SolidShape.Plane, new Vector3(0f, 3.4f, length / 2f), new Vector3(3f, 0f, length), new Color(0.25f, 0.22f, 0.2f, 1f), MazeArt.STONE);
        foreach (var x in new[] { -1.6f, 1.6f })
        {
            Box(root, "Side", new Vector3(x, 1.7f, length / 2f), new Vector3(0.3f, 3.4f, length), Stone, MazeArt.STONE);
        }

        Torch(root, "TorchLeft", new Vector3(-1.4f, 2.2f, 4f), 90f, 4);
        Torch(root, "TorchRight", new Vector3(1.4f, 2.2f, 4f), -90f, 5);
        var door = Door(root, "ExitDoor", new Vector3(0f, 0f, 8f), 2.9f, 3.3f);
        // Fills the passage's 3 by 3.4 cross-section behind the door at z 8. Unlit keeps it bright
        // whatever the light around it.
        Solid(root, "Daylight", SolidShape.Quad, new Vector3(0f, 1.7f, 9.6f), new Vector3(3f, 3.4f, 0f), new Color(1f, 0.95f, 0.75f, 1f)).Unlit = true;
        var flareObject = new SceneObject("Flare", root) { LocalPosition = new Vector3(0f, 1.8f, 9f) };
        var flare = flareObject.Add(new BillboardView { Size = new Vector2(7f, 7f), Tint = new Color(1f, 0.9f, 0.6f, 1f), Brightness = 0.7f, Overlay = true });
        // Additive blending makes the flare only brighten what is behind it.
        flare.Material.Blend = BlendMode.Additive;
        var intensifier = flareObject.Add(new FlareIntensifier { minFlareIntensity = 0.7f, maxFlareIntensity = 2f, flareIntenityDistance = 20f, lensFlare = flare });
        root.Add(new MazeEnd { flareIntensifier = intensifier, DoorAnimator = door, doorClip = "maze_door" });
        root.SetLayerRecursively(LAYER);
        return root;
    }

    private static SceneObject MazeObject()
    {
        var root = new SceneObject(MAZE);
        // Starts in the hall, 3.2 before the first room's door. Maze3D receives this rig while the
        // head bob sits on the child eye, so travel and bobbing act on separate objects.
        var rig = new SceneObject("MazeCameraRig", root) { LocalPosition = new Vector3(0f, EYE_HEIGHT, -3.2f) };
        var eye = new SceneObject(Maze3D.CAMERA_NAME, rig);
        eye.Add(new PerspectiveCamera
        {
            FieldOfView = 62f,
            NearPlane = 0.1f,
            FarPlane = 120f,
            CullingMask = 1 << LAYER,
            ClearColor = new Color(0.02f, 0.015f, 0.01f, 1f),
            TargetSize = new Size(Maze3DScreen.PICTURE_WIDTH, Maze3DScreen.PICTURE_HEIGHT),
        });
        eye.Add(new HeadBobber { footstepClip = "maze_step", bobbingAmount = 0.6f, midpoint = 0f });
        // A separate copy built for the maze itself, renamed so that it does not carry the ROOM
        // name given to Maze3D below.
        var first = RoomObject();
        first.Name = "FirstRoom";
        first.SetParent(root, false);
        // The way in: a short hall behind the first room's door.
        Solid(root, "HallFloor", SolidShape.Plane, new Vector3(0f, 0f, -2.5f), new Vector3(3.4f, 0f, 5f), Color.White, MazeArt.FLOOR);
        Solid(root, "HallCeiling", SolidShape.Plane, new Vector3(0f, 3.2f, -2.5f), new Vector3(3.4f, 0f, 5f), new Color(0.25f, 0.22f, 0.2f, 1f), MazeArt.STONE);
        foreach (var x in new[] { -1.7f, 1.7f })
        {
            Box(root, "HallSide", new Vector3(x, 1.6f, -2.5f), new Vector3(0.3f, 3.2f, 5f), DarkStone, MazeArt.STONE);
        }

        var door = Door(root, "StartDoor", new Vector3(0f, 0f, 0f), 3f, 3f);
        // Takes the rig, room component and door built above as direct references, but the room,
        // prize room and end as names, which must match the names their builders give the roots.
        root.Add(new Maze3D
        {
            mazeCamera = rig,
            mazeRoom = first.Get<MazeRoom>(),
            mazeRoomObject = ROOM,
            mazePrizeRoomObject = PRIZE_ROOM,
            mazeEndObject = END,
            templateTag = TAG,
            startingDoorAnimator = door,
            openDoorClip = "maze_door",
            backgroundMusicClip = string.Empty,
            movementSpeed = 4f,
        });
        root.SetLayerRecursively(LAYER);
        return root;
    }
}
