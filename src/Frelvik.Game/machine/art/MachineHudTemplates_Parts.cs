/*
 * Supplies the building blocks for the HUD tree, which the class's other methods combine into bars
 * and panels. Node is the base: it places a named object under a parent, and Button, Panel, Box
 * and the larger pieces start from it and add art, colliders and components. Balance is made from
 * Panel and Value, and AutoSpin from Button and Ring. FreeSpins writes its results into the HUD,
 * while the other builders return theirs to the caller. Sparkles and Star create roots without a
 * parent. Sorting orders decide what covers what, so a change to one number has to be checked
 * against its neighbours.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>The pieces the HUD tree is made of: buttons over the baked sprites, value boxes, balance panels, the quick-spin toggle, the free-spins counter and the effects.</summary>
public static partial class MachineHudTemplates
{
    /// <summary>
    /// The position is relative to the parent, but the order is stored as given and not added to
    /// the parent's. Callers therefore pass a number that fits the whole HUD.
    /// </summary>
    private static SceneObject Node(SceneObject parent, string name, Vector2 at, int order) =>
        new(name, parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = order };

    /// <summary>A button over a baked sprite: collider, button, its enabled and disabled sprite names and the press tint.</summary>
    private static UiButton Button(SceneObject parent, string name, Vector2 at, string enabled, string disabled, Vector2 touch, bool round = false, Vector2? sprite = null)
    {
        var obj = Node(parent, name, at, 20);
        if (round)
        {
            // A round button reads only touch.X, as a diameter: 200 gives a radius of 100, and
            // touch.Y has no effect on the collider.
            obj.Add(new CircleCollider { Radius = touch.X / 2f });
        }
        else
        {
            obj.Add(new BoxCollider { Size = touch });
        }

        var button = obj.Add(new UiButton());
        // Without a sprite size the image is drawn as large as the touch area. AutoSpin passes
        // both, to draw 210 by 96 over a touch area of 200 by 90. The button starts with its
        // enabled image.
        Sprite(obj, enabled, sprite ?? touch);
        obj.Add(new ExtendedButton { enabledSpriteName = enabled, disabledSpriteName = disabled });
        obj.Add(new ButtonColorTween { m_disabledColor = new Color(0.85f, 0.85f, 0.85f, 1f) });
        return button;
    }

    /// <summary>
    /// The image goes on a child of its own, one order above the parent, so a button at 20 shows
    /// its sprite at 21. AutoSpin later finds this view by searching the children.
    /// </summary>
    private static SpriteView Sprite(SceneObject parent, string name, Vector2 size) =>
        new SceneObject("Sprite", parent) { SortingOrder = parent.SortingOrder + 1 }.Add(new SpriteView { Sprite = name, Size = size });

    private static TextLabel Caption(SceneObject parent, string name, string text, float size, Vector2 at)
    {
        var label = SceneArt.Label(parent, name, text, size, Muted, new Vector3(at, 0f), 6);
        // This replaces the fixed order passed to Label with one relative to the parent: under a
        // box at 10 the caption lands at 16, above the well at 11. With the fixed 6 it would be
        // sorted below the well.
        label.Object.SortingOrder = (parent.SortingOrder) + 6;
        return label;
    }

    /// <summary>
    /// Sorted 7 above the parent, one more than a caption, so the number wins where the two touch.
    /// The caller states the space the text may fill through box, which is set together with
    /// AutoSize because amounts vary in length.
    /// </summary>
    private static TextLabel Value(SceneObject parent, string name, string text, float size, Vector2 at, Vector2 box)
    {
        var label = SceneArt.Label(parent, name, text, size, Ink, new Vector3(at, 0f), parent.SortingOrder + 7);
        label.Box = box;
        label.AutoSize = true;
        label.OutlineWidth = 2.5f;
        label.OutlineColor = SceneArt.Hex("#1a0530");
        return label;
    }

    private static SceneObject Panel(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var panel = Node(parent, name, at, 10);
        // The rim is 8 larger in both directions, so 4 shows on each side. Half the height as
        // corner radius makes a pill: for a height of 70 the rim gets 39 and the well 35.
        SceneArt.Rounded(panel, "Rim", size + new Vector2(8f, 8f), (size.Y + 8f) / 2f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 10);
        SceneArt.Rounded(panel, "Well", size, size.Y / 2f, SceneArt.Hex("#0e0320"), SceneArt.Hex("#2c1050"), Vector3.Zero, 11);
        return panel;
    }

    /// <summary>A captioned value box of the bottom bar.</summary>
    private static SceneObject Box(SceneObject parent, string name, Vector2 at, Vector2 size, string caption)
    {
        // The box comes without a value; the caller adds one below the caption.
        var box = Node(parent, name, at, 10);
        // The radii 22 and 18 differ by the 4 that the rim shows on each side, which keeps the
        // border even around the corners. Change them together.
        SceneArt.Rounded(box, "Rim", size + new Vector2(8f, 8f), 22f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 10);
        SceneArt.Rounded(box, "Well", size, 18f, SceneArt.Hex("#12042a"), SceneArt.Hex("#3a1468"), Vector3.Zero, 11);
        // The sheen stays in the upper half of the well: at a height of 100 it is 36 high and
        // centred at 25, so it runs from 7 to 43. It leaves 8 free on either side.
        SceneArt.Shape(box, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 16f, size.Y * 0.36f), Color.White.WithAlpha(0.06f), new Vector3(0f, size.Y * 0.25f, 0f), 12).CornerRadius = 12f;
        var label = Caption(box, "Caption", caption, 22f, new Vector2(0f, 32f));
        label.Color = Gold;
        return box;
    }

    /// <summary>A balance panel with its icon (a coin, or a gem); the object holding the value text.</summary>
    private static SceneObject Balance(SceneObject parent, string name, Vector2 at, Vector2 size, bool coin, out SceneObject icon)
    {
        // The panel takes the name with a suffix and the inner holder keeps the plain one, so a
        // search for the plain name finds the object that carries the text.
        var panel = Panel(parent, name + "Panel", at, size);
        // The icon is centred 8 inside the well's left edge: for a width of 300 that is x -142. A
        // coin 82 wide then reaches -183 and deliberately overhangs the panel, whose well ends at
        // -150.
        icon = Node(panel, name + "Icon", new Vector2((-size.X / 2f) + 8f, 0f), 14);
        if (coin)
        {
            SceneArt.Ball(icon, "CoinEdge", new Vector2(82f, 82f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), Vector3.Zero, 14);
            SceneArt.Ball(icon, "CoinFace", new Vector2(62f, 62f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), Vector3.Zero, 15);
            SceneArt.Label(icon, "CoinMark", "$", 40f, SceneArt.Hex("#9a5200"), new Vector3(0f, 2f, 0f), 16);
        }
        else
        {
            // A square turned by 45 degrees gives the diamond. Its side of 58 has a diagonal of
            // about 82, the coin's width before the rounding of the corners, so both icons take up
            // similar room.
            var gem = new SceneObject("Gem", icon) { LocalEulerAngles = new Vector3(0f, 0f, 45f), SortingOrder = 14 };
            SceneArt.Rounded(gem, "GemEdge", new Vector2(58f, 58f), 10f, SceneArt.Hex("#c8f7ff"), SceneArt.Hex("#0b6fa8"), Vector3.Zero, 14);
            SceneArt.Rounded(gem, "GemFace", new Vector2(40f, 40f), 6f, SceneArt.Hex("#8ff0ff"), SceneArt.Hex("#1aa0e0"), Vector3.Zero, 15);
            SceneArt.Shine(gem, new Vector2(18f, 10f), new Vector3(-6f, 8f, 0f), 16, 0.8f);
        }

        var holder = Node(panel, name, new Vector2(30f, 0f), 12);
        // The width leaves room for the icon: at 300 the text box is 210 wide around x 30, from
        // -75 to 135. That is 26 clear of a coin ending at -101, and 15 short of the well's right
        // edge.
        Value(holder, name + "Text", "0", 44f, Vector2.Zero, new Vector2(size.X - 90f, size.Y - 12f));
        return holder;
    }

    /// <summary>The quick-spin toggle: a lightning pill that lights while quick spin is on.</summary>
    private static UiToggle QuickToggle(SceneObject parent, Vector2 at)
    {
        // Both looks lie at the same spot on the one object that takes the touches, and ToggleLook
        // receives the pair.
        var obj = Node(parent, "QuickSpin", at, 30);
        obj.Add(new BoxCollider { Size = new Vector2(120f, 56f) });
        obj.Add(new UiButton());
        var toggle = obj.Add(new UiToggle());
        var off = Node(obj, "Off", Vector2.Zero, 30);
        SceneArt.Rounded(off, "Plate", new Vector2(120f, 52f), 26f, SceneArt.Hex("#4a2a70"), SceneArt.Hex("#1c0a33"), Vector3.Zero, 30);
        SceneArt.Label(off, "Text", "QUICK", 22f, Muted, Vector3.Zero, 31);
        var on = Node(obj, "On", Vector2.Zero, 30);
        // Order 29 puts the glow behind its plate at 30, and it is 10 wider, so it shows as a lit
        // edge.
        SceneArt.Feathered(on, "Glow", ShapeKind.RoundedRectangle, new Vector2(130f, 60f), Gold.WithAlpha(0.6f), Vector3.Zero, 29, 12f).CornerRadius = 30f;
        SceneArt.Rounded(on, "Plate", new Vector2(120f, 52f), 26f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d36a0a"), Vector3.Zero, 30);
        SceneArt.Label(on, "Text", "QUICK", 22f, SceneArt.Hex("#4a1800"), Vector3.Zero, 31);
        // Only the off look is visible at the start; leaving both active would draw two plates and
        // two texts over each other.
        on.SetActive(false);
        obj.Add(new ToggleLook { OnLook = on, OffLook = off });
        return toggle;
    }

    /// <summary>The vertical HUD's auto-spin toggle over its baked sprites.</summary>
    private static AutoSpinButton AutoSpin(SceneObject parent, Vector2 at)
    {
        // The button comes first because the ring and the lookup below both need its object.
        var button = Button(parent, "AutoSpinButton", at, AutoSpinButton.RELEASED_SPRITE, AutoSpinButton.DISABLED_SPRITE, new Vector2(200f, 90f), sprite: new Vector2(210f, 96f));
        var particles = Ring(button.Object);
        // The lookup returns the view that Button made, as the ring adds a particle system and no
        // second sprite. Including inactive objects lets it succeed even while the button is
        // hidden.
        return button.Object.Add(new AutoSpinButton { UIButton = button, sprite = button.Object.GetInChildren<SpriteView>(includeInactive: true), AutoSpinParticles = particles });
    }

    /// <summary>The free-spins counter over the spin button's place, hidden until free spins are won.</summary>
    private static void FreeSpins(SceneObject parent, MachineGUI hud, Vector2 at)
    {
        var counter = Node(parent, "FreeSpinsCounter", at, 38);
        SceneArt.Glow(counter, new Vector2(320f, 320f), SceneArt.Hex("#ff7ad9").WithAlpha(0.5f), Vector3.Zero, 38);
        SceneArt.Ball(counter, "Rim", new Vector2(236f, 236f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 39);
        SceneArt.Ball(counter, "Face", new Vector2(206f, 206f), SceneArt.Hex("#d45cff"), SceneArt.Hex("#4a0a78"), Vector3.Zero, 40);
        SceneArt.Label(counter, "Caption", "FREE SPINS", 26f, Gold, new Vector3(0f, 46f, 0f), 41);
        // Value sorts this at 38 + 7 = 45, above the face at 40 and the caption at 41. The HUD
        // gets its references before the counter is hidden.
        hud.freeSpinsAmount = Value(counter, "FreeSpinsAmount", "0", 80f, new Vector2(0f, -16f), new Vector2(170f, 90f));
        hud.freeSpinsContainer = counter;
        counter.SetActive(false);
    }

    // A ring of gold sparks around a button while auto-spin runs.
    private static ParticleSystem Ring(SceneObject parent) =>
        new SceneObject("AutoSpinParticles", parent) { SortingOrder = 60 }.Add(new ParticleSystem
        {
            PlayOnStart = false,
            EmissionRate = 40f,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(10f, 22f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 120f,
            EmitFromEdge = true,
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
        });

    /// <summary>
    /// Serves two effects. A burst releases 40 sparks at once, quickly and from a small circle;
    /// otherwise a loop emits 16 a second, slowly and over a wide one. With lives up to 1.1 seconds
    /// the loop holds about 18 sparks, so the cap of 80 covers both. Only the burst removes itself
    /// when its sparks are gone; the loop stays until its user ends it.
    /// </summary>
    private static SceneObject Sparkles(string name, bool burst)
    {
        var root = new SceneObject(name) { SortingOrder = 70 };
        root.Add(new ParticleSystem
        {
            Looping = !burst,
            Duration = burst ? 0.2f : 5f,
            BurstOnPlay = burst ? 40 : 0,
            EmissionRate = burst ? 0f : 16f,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.5f, 1.1f),
            StartSpeed = new FloatRange(burst ? 120f : 20f, burst ? 420f : 60f),
            StartSize = new FloatRange(12f, 28f),
            Shape = EmissionShape.Circle,
            ShapeRadius = burst ? 10f : 90f,
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
            DestroyWhenDead = burst,
        });
        return root;
    }

    private static SceneObject Star()
    {
        // The root takes the name from StarsExperienceGainAnimation, so a rename there carries
        // over here.
        var root = new SceneObject(StarsExperienceGainAnimation.STAR_TEMPLATE) { SortingOrder = 80 };
        var sprite = new SceneObject("Star", root) { SortingOrder = 81 }.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(90f, 90f), Tint = Gold });
        // The trail sits one order below the star, so sparks appear behind it. At 50 a second and
        // at most 0.6 seconds of life, about 30 exist at once, under the cap of 80.
        var trail = new SceneObject("Trail", root) { SortingOrder = 80 }.Add(new ParticleSystem
        {
            EmissionRate = 50f,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(5f, 30f),
            StartSize = new FloatRange(8f, 20f),
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
        // Sprite and trail are separate children, and the component gets a reference to each, so
        // it can treat the star and its sparks independently.
        root.Add(new ExperienceGainStar { starSprite = sprite, particleSystem = trail });
        return root;
    }
}
