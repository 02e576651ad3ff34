/*
 * Builds the maze's 3D props from boxes and glowing quads: walls, torches, doors, smoke puffs,
 * value texts and chests. Solid, Box and Glow make single pieces, and the larger builders combine
 * them under a parent object, so positions are local to it. Moving props carry an animator whose
 * clips are code: a Sample function gets the object and the time and sets angles or brightness
 * directly. Those functions look up children by name or component, so the names given while
 * building are part of how the animation works.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Maze;

public static partial class MazeTemplates
{
    private static readonly Color Stone = new(1f, 0.97f, 0.9f, 1f);
    private static readonly Color DarkStone = new(0.55f, 0.5f, 0.46f, 1f);
    private static readonly Color GoldTone = new(1f, 0.8f, 0.3f, 1f);
    private static readonly Color FlameTone = new(1f, 0.62f, 0.22f, 1f);

    /// <summary>
    /// The yaw is in degrees about the vertical axis. The view is returned so that a caller can go
    /// on to change it, as Chest does with Unlit.
    /// </summary>
    internal static SolidView Solid(SceneObject parent, string name, SolidShape shape, Vector3 at, Vector3 size, Color tint, string texture = "", float yaw = 0f)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, yaw, 0f) };
        return obj.Add(new SolidView { Shape = shape, Size = size, Tint = tint, Texture = texture });
    }

    internal static SolidView Box(SceneObject parent, string name, Vector3 at, Vector3 size, Color tint, string texture = "", float yaw = 0f) =>
        Solid(parent, name, SolidShape.Box, at, size, tint, texture, yaw);

    internal static BillboardView Glow(SceneObject parent, string name, Vector3 at, float size, Color tint, float brightness = 1f)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at };
        var glow = obj.Add(new BillboardView { Size = new Vector2(size, size), Tint = tint, Brightness = brightness });
        // Additive blending adds the quad's colour to what is behind it, so overlapping glows grow
        // brighter and never darken the scene.
        glow.Material.Blend = BlendMode.Additive;
        return glow;
    }

    /// <summary>A wall from <paramref name="from"/> to <paramref name="to"/> on the floor, with a doorway of <paramref name="gap"/> in its middle (0 for none).</summary>
    internal static void Wall(SceneObject parent, string name, Vector2 from, Vector2 to, float gap, float doorHeight = 3f)
    {
        // Both ends are floor positions, with the vector's Y standing for the world's z. They must
        // differ, since the direction is divided by the length.
        var along = to - from;
        var length = along.Length();
        var dir = along / length;
        // The sign is turned because a positive yaw swings the x axis towards -z: a wall running
        // along +z has dir (0, 1) and gets -90.
        var yaw = -MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        var mid = (from + to) / 2f;
        if (gap <= 0f)
        {
            Box(parent, name, new Vector3(mid.X, WALL_HEIGHT / 2f, mid.Y), new Vector3(length, WALL_HEIGHT, WALL_THICKNESS), Stone, MazeArt.STONE, yaw);
            return;
        }

        // With a length of 10 and a gap of 2, each side piece is 4 long and centred 3 from the
        // middle, so it covers 1 to 5. The gap must be smaller than the length, or no side is
        // left.
        var side = (length - gap) / 2f;
        var offset = (gap + side) / 2f;
        foreach (var (suffix, sign) in new[] { ("A", -1f), ("B", 1f) })
        {
            var c = mid + (dir * offset * sign);
            Box(parent, name + suffix, new Vector3(c.X, WALL_HEIGHT / 2f, c.Y), new Vector3(side, WALL_HEIGHT, WALL_THICKNESS), Stone, MazeArt.STONE, yaw);
        }

        // Fills the space from the door's height up to the wall's. The extra 0.02 lets it reach
        // 0.01 into each side piece, so no slit shows.
        Box(parent, name + "Lintel", new Vector3(mid.X, (WALL_HEIGHT + doorHeight) / 2f, mid.Y), new Vector3(gap + 0.02f, WALL_HEIGHT - doorHeight, WALL_THICKNESS), Stone, MazeArt.STONE, yaw);
        foreach (var sign in new[] { -1f, 1f })
        {
            var c = mid + (dir * (gap / 2f) * sign);
            // Centred on the doorway's edge, so each post takes 0.125 of the opening and leaves
            // gap - 0.25 clear. It stands out 0.075 from both faces of the wall.
            Box(parent, name + "Post" + (sign < 0f ? "A" : "B"), new Vector3(c.X, doorHeight / 2f, c.Y), new Vector3(0.25f, doorHeight, WALL_THICKNESS + 0.15f), DarkStone, MazeArt.STONE, yaw);
        }
    }

    /// <summary>A torch on a wall: an iron bracket and a flickering flame glow.</summary>
    internal static void Torch(SceneObject parent, string name, Vector3 at, float yaw, int seed)
    {
        var torch = new SceneObject(name, parent) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, yaw, 0f) };
        Box(torch, "Bracket", Vector3.Zero, new Vector3(0.12f, 0.45f, 0.12f), new Color(0.2f, 0.18f, 0.16f, 1f));
        Box(torch, "Bowl", new Vector3(0f, 0.28f, 0f), new Vector3(0.26f, 0.12f, 0.26f), new Color(0.3f, 0.24f, 0.18f, 1f));
        var flame = Glow(torch, "Flame", new Vector3(0f, 0.5f, 0f), 0.7f, FlameTone);
        // A wide, faint glow that keeps its brightness; the flicker below works on the flame
        // alone.
        Glow(torch, "Halo", new Vector3(0f, 0.5f, 0f), 2.6f, FlameTone with { A = 0.35f }, 0.6f);
        var animator = flame.Object.Add(new Animator());
        // Torches with different seeds start at different points of the sine waves and so don't
        // flicker in step.
        var phase = seed * 1.37f;
        animator.AddLayer("Flicker").AddState("Burn", new AnimatorClip("Burn", 2f, loop: true)
        {
            Sample = (obj, t) =>
            {
                if (obj.Get<BillboardView>() is { } glow)
                {
                    // Two sines of unlike speed give an uneven flicker. The sum stays within
                    // ±0.75, which keeps brightness between about 0.66 and 1.04 and the height
                    // between 0.66 and 0.84.
                    var w = (MathF.Sin((t * 9.1f) + phase) * 0.5f) + (MathF.Sin((t * 23.7f) + (phase * 2f)) * 0.25f);
                    glow.Brightness = 0.85f + (w * 0.25f);
                    glow.Size = new Vector2(0.62f + (w * 0.08f), 0.75f + (w * 0.12f));
                }
            },
        });
    }

    /// <summary>A double door of two oak leaves on side hinges; the trigger "OpenDoor" swings them open.</summary>
    internal static Animator Door(SceneObject parent, string name, Vector3 at, float width, float height, float yaw = 0f)
    {
        var door = new SceneObject(name, parent) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, yaw, 0f) };
        var leaves = new List<SceneObject>();
        foreach (var sign in new[] { -1f, 1f })
        {
            // The hinge is the pivot: the leaf hangs from it towards the middle, so turning the
            // hinge swings the leaf about its outer edge.
            var hinge = new SceneObject(sign < 0f ? "HingeLeft" : "HingeRight", door) { LocalPosition = new Vector3(sign * width / 2f, 0f, 0f) };
            // For a door 2 wide the leaf is 0.98, which leaves a slit of 0.04 between the two and
            // keeps them from overlapping.
            var leafWidth = (width / 2f) - 0.02f;
            var leaf = new SceneObject("Leaf", hinge) { LocalPosition = new Vector3(-sign * leafWidth / 2f, height / 2f, 0f) };
            leaf.Add(new SolidView { Shape = SolidShape.Box, Size = new Vector3(leafWidth, height, 0.14f), Tint = Color.White, Texture = MazeArt.WOOD });
            foreach (var y in new[] { -0.3f, 0.3f })
            {
                Box(leaf, "Band", new Vector3(0f, y * height, -0.08f), new Vector3(leafWidth, 0.16f, 0.04f), new Color(0.3f, 0.3f, 0.32f, 1f));
            }

            // Sits towards the edge where the leaves meet, on the -z face like the bands; the
            // leaves swing away from that face.
            Box(leaf, "Ring", new Vector3(sign * -leafWidth * 0.35f, 0f, -0.1f), new Vector3(0.12f, 0.12f, 0.05f), GoldTone);
            leaves.Add(hinge);
        }

        var animator = door.Add(new Animator());
        var layer = animator.AddLayer("Door");
        // MazeEnd fires this trigger. There is no transition back, so an opened door stays open.
        layer.AddState("Closed").To("Open").When(AnimatorCondition.Trigger(Maze3D.OPEN_DOOR_TRIGGER));
        layer.AddState("Open", new AnimatorClip("Open", 1.2f)
        {
            Sample = static (obj, t) =>
            {
                // A cubic ease-out: fast at first, slow at the end. At 0.6 s, half the time, k is
                // already 1 - 0.125 = 0.875, about 92 of the 105 degrees.
                var k = 1f - MathF.Pow(1f - Math.Clamp(t / 1.2f, 0f, 1f), 3f);
                // Finds the hinge by the name given above; if the names differ, the leaf just
                // stays still, without an error.
                if (obj.Children.FirstOrDefault(c => c.Name == "HingeLeft") is { } left)
                {
                    left.LocalEulerAngles = new Vector3(0f, -105f * k, 0f);
                }

                if (obj.Children.FirstOrDefault(c => c.Name == "HingeRight") is { } right)
                {
                    right.LocalEulerAngles = new Vector3(0f, 105f * k, 0f);
                }
            },
        });
        return animator;
    }

    /// <summary>A puff of golden smoke of six glows around the origin.</summary>
    internal static MazePoof Poof(SceneObject parent, Vector3 at, float size)
    {
        var poof = new SceneObject("Poof", parent) { LocalPosition = at };
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            // Six glows 60 degrees apart on a ring of 0.3 times the size, in turn 0.1 times the
            // size below and above the centre, with two colours in the same rhythm.
            Glow(poof, "Puff" + i, new Vector3(MathF.Cos(a) * 0.3f * size, (i % 2 * 0.2f * size) - (0.1f * size), MathF.Sin(a) * 0.3f * size), size, i % 2 == 0 ? new Color(1f, 0.85f, 0.45f, 0.8f) : new Color(1f, 0.95f, 0.8f, 0.7f));
        }

        // Added after the glows, so that its OnCreated finds all six and hides them until Play.
        return poof.Add(new MazePoof());
    }

    /// <summary>The "+N" text over a prize, facing the camera, hidden until shown.</summary>
    internal static BillboardView WinText(SceneObject parent, Vector3 at, float height)
    {
        var obj = new SceneObject("WinText", parent) { LocalPosition = at };
        var text = obj.Add(new BillboardView { Font = "bold", Size = new Vector2(height, height), Tint = new Color(1f, 0.88f, 0.35f, 1f) });
        // Needs a target: MazeRoom.UpdateLookParticleLookAt sets it and reaches this text even
        // while it is hidden.
        obj.Add(new MazeLookAtCamera());
        obj.SetActive(false);
        return text;
    }

    /// <summary>A chest by size (0 small oak, 1 iron-banded, 2 large gilded): body, hinged lid, its opening animation, puff and value text.</summary>
    internal static SceneObject Chest(int size)
    {
        // Any size other than 0 or 1 gets the largest scale and the gold trim, while the gem below
        // is tied to exactly 2.
        var scale = size switch { 0 => 0.8f, 1 => 1f, _ => 1.25f };
        var width = 1.2f * scale;
        var depth = 0.75f * scale;
        var bodyHeight = 0.6f * scale;
        var lidHeight = 0.28f * scale;
        var trim = size switch { 0 => new Color(0.45f, 0.42f, 0.4f, 1f), 1 => new Color(0.72f, 0.74f, 0.8f, 1f), _ => GoldTone };
        var root = new SceneObject(CHEST + (size + 1));
        var body = new SceneObject("Body", root);
        Box(body, "Box", new Vector3(0f, bodyHeight / 2f, 0f), new Vector3(width, bodyHeight, depth), Color.White, MazeArt.WOOD);
        // Unlit, so the gold looks bright whatever the light in the room.
        Box(body, "Coins", new Vector3(0f, bodyHeight - 0.05f, 0f), new Vector3(width * 0.88f, 0.1f, depth * 0.82f), Color.White, MazeArt.GOLD).Unlit = true;
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            Box(body, "Band", new Vector3(x * width, bodyHeight / 2f, 0f), new Vector3(0.08f * scale, bodyHeight + 0.02f, depth + 0.03f), trim);
        }

        Box(body, "Lock", new Vector3(0f, bodyHeight * 0.85f, -depth / 2f - 0.03f), new Vector3(0.18f * scale, 0.22f * scale, 0.06f), GoldTone);
        // Lies on the upper back edge. The lid is moved forward by half the depth to rest over the
        // body, and turning the hinge lifts its front.
        var hinge = new SceneObject("Hinge", root) { LocalPosition = new Vector3(0f, bodyHeight, depth / 2f) };
        var lid = new SceneObject("Lid", hinge) { LocalPosition = new Vector3(0f, lidHeight / 2f, -depth / 2f) };
        Box(lid, "Top", Vector3.Zero, new Vector3(width + 0.04f, lidHeight, depth + 0.04f), Color.White, MazeArt.WOOD);
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            Box(lid, "Band", new Vector3(x * width, 0f, 0f), new Vector3(0.08f * scale, lidHeight + 0.03f, depth + 0.07f), trim);
        }

        if (size == 2)
        {
            Box(lid, "Gem", new Vector3(0f, 0f, -depth / 2f - 0.04f), new Vector3(0.16f, 0.16f, 0.04f), new Color(0.3f, 0.9f, 1f, 1f)).Unlit = true;
        }

        var sparkle = Glow(root, "Shine", new Vector3(0f, bodyHeight + 0.35f, 0f), 1.6f * scale, new Color(1f, 0.85f, 0.4f, 0.55f), 0.7f);
        var goldGlow = Glow(root, "GoldLight", new Vector3(0f, bodyHeight + 0.1f, 0f), 1.5f * scale, new Color(1f, 0.8f, 0.3f, 0.7f), 1f);
        // Stays dark until the opening clip starts to raise the lid.
        goldGlow.Object.SetActive(false);
        var poof = Poof(root, new Vector3(0f, bodyHeight + 0.4f, 0f), 0.9f * scale);
        var text = WinText(root, new Vector3(0f, bodyHeight + 1.05f, 0f), 0.7f);
        var animator = root.Add(new Animator());
        var layer = animator.AddLayer("Chest");
        layer.AddState("Closed").To("Open").When(AnimatorCondition.Trigger(CHEST_TRIGGER));
        var open = new AnimatorClip("Open", CHEST_OPEN_SECONDS)
        {
            Sample = static (obj, t) =>
            {
                // For the first 0.35 s the chest rattles by up to 3 degrees, fading to nothing;
                // the lid does not move until that is over.
                var shake = t < 0.35f ? MathF.Sin(t * 60f) * 3f * (1f - (t / 0.35f)) : 0f;
                // Keeps the yaw, since the chest may have been turned; only the tilt belongs to
                // the clip.
                obj.LocalEulerAngles = new Vector3(0f, obj.LocalEulerAngles.Y, shake);
                // Spreads the lid's movement over the 0.75 s that remain. At 0.725 s this is 0.5,
                // and the ease-out below makes it 0.875, about 96 of the 110 degrees.
                var k = Math.Clamp((t - 0.35f) / (CHEST_OPEN_SECONDS - 0.35f), 0f, 1f);
                k = 1f - MathF.Pow(1f - k, 3f);
                if (obj.Children.FirstOrDefault(c => c.Name == "Hinge") is { } h)
                {
                    h.LocalEulerAngles = new Vector3(110f * k, 0f, 0f);
                }

                if (obj.Children.FirstOrDefault(c => c.Name == "GoldLight") is { } light)
                {
                    light.SetActive(k > 0f);
                }
            },
        };
        // Leads to MazeChest.OnAnimationEnd, which hides the lid, starts the puff, shows the value
        // and tells the room that the chest is done. Without this event the room would wait for
        // ever.
        open.AddEvent(CHEST_OPEN_SECONDS, MazeChest.ANIMATION_END_EVENT);
        layer.AddState("Open", open);
        // Only the lid's hinge and the shine vanish at the end; the body, the coins and the gold
        // light stay in view below the value.
        root.Add(new MazeChest
        {
            poofEmitter = poof,
            movingObjects = [hinge, sparkle.Object],
            chestTrigger = CHEST_TRIGGER,
            winText = text,
            chestOpenClip = "maze_chest_open",
            winClip = "maze_win",
        });
        return root;
    }
}
