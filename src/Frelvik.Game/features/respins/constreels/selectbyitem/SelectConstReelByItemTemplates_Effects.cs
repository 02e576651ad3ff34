/*
 * Builds in code the effect templates for a diamond's flight, the flash where it departs, the fire
 * round a group and a cell's change to wild. Each builder parents its new object to the caller's
 * templates object and returns it. Layers are offsets from the shared Order, so their stacking
 * relative to one another holds when Order changes. The flight and the flash carry no motion
 * component, while the fire hands its parts to AnimatedLineDrawer and the transformation hands its
 * parts to TransformationPulse.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

public static partial class SelectConstReelByItemTemplates
{
    // The diamond that flies to its socket, leaving a stream of icy sparkles.
    private static SceneObject FlyingDiamond(SceneObject templates)
    {
        var flyer = new SceneObject("FlyingDiamond", templates) { SortingOrder = Order + 20 };
        flyer.Add(new SpriteView { Sprite = "Diamond-full", Size = new Vector2(84f, 84f) });
        var trail = new SceneObject("Trail", flyer);
        // The emitter sits on a child of the flyer, so it travels wherever the flyer is moved. At
        // 140 particles a second living at most 0.6 s, about 84 are alive at once, under the cap
        // of 240.
        trail.Add(new ParticleSystem
        {
            MaxParticles = 240,
            EmissionRate = 140f,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(4f, 30f),
            StartSize = new FloatRange(10f, 22f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0.9f)),
                new GradientKey(0.4f, Ice.WithAlpha(0.7f)),
                new GradientKey(1f, SceneArt.Hex("#2a7bff").WithAlpha(0f))),
            Drag = 2f,
            SharedMaterial = Glow(),
        });
        return flyer;
    }

    // A short white-blue flash on the cell the diamond leaves.
    private static SceneObject Sparkle(SceneObject templates)
    {
        var sparkle = new SceneObject("DepartSparkle", templates) { SortingOrder = Order + 19 };
        SceneArt.Feathered(sparkle, "Flash", ShapeKind.Ellipse, new Vector2(150f, 150f), Ice.WithAlpha(0.7f), Vector3.Zero, Order + 19, 60f);
        SceneArt.Rays(sparkle, 8, 90f, 8f, 3f, Color.White, 0.8f, 0.5f, Order + 20);
        return sparkle;
    }

    // The fire that runs round a reached group: a hot head trailing flames.
    private static SceneObject FireTrail(SceneObject templates)
    {
        var root = new SceneObject("FireTrail", templates) { SortingOrder = Order + 12 };
        var mover = new SceneObject("Flame", root) { SortingOrder = Order + 12 };
        // The flames sit on the child given to the drawer as its moving object, not on the root.
        // At 220 a second for at most 0.55 s, about 121 are alive, under the cap of 320.
        var flames = mover.Add(new ParticleSystem
        {
            MaxParticles = 320,
            EmissionRate = 220f,
            Lifetime = new FloatRange(0.25f, 0.55f),
            StartSpeed = new FloatRange(6f, 34f),
            StartSize = new FloatRange(14f, 28f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(0.6f, 0.7f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, SceneArt.Hex("#fff6c0").WithAlpha(0.95f)),
                new GradientKey(0.35f, SceneArt.Hex("#ffb020").WithAlpha(0.8f)),
                new GradientKey(1f, SceneArt.Hex("#d92b00").WithAlpha(0f))),
            Drag = 2.5f,
            SharedMaterial = Glow(),
        });
        var head = new SceneObject("Head", mover) { SortingOrder = Order + 13 };
        head.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(26f, 26f), Color = SceneArt.Hex("#fff3c4"), Feather = 11f, SharedMaterial = Glow() });
        // The 0.7 s delay is longer than the longest flame lifetime of 0.55 s; compare the two
        // when changing either.
        root.Add(new AnimatedLineDrawer { movingObject = mover, particleSystem = flames, destroyDelay = 0.7f });
        return root;
    }

    // A cell turning wild: a gold (or, for the diamond, ice-blue) burst that swells and fades with
    // a "WILD" stamp, over the cell for the animation's two seconds.
    private static SceneObject Transformation(SceneObject templates, string item)
    {
        // The match is exact: any other item name gets the gold look and the brown outline.
        var diamond = item == "WILD_DIAMOND";
        var tone = diamond ? Ice : Gold;
        var root = new SceneObject(item + "_Transformation", templates) { SortingOrder = Order + 15 };
        var burst = SceneArt.Feathered(root, "Burst", ShapeKind.Ellipse, new Vector2(200f, 200f), tone.WithAlpha(0.6f), Vector3.Zero, Order + 15, 70f);
        // The rays have their own parent so that the pulse can turn and scale them together
        // without turning the burst or the stamp.
        var rays = new SceneObject("Rays", root) { SortingOrder = Order + 16 };
        SceneArt.Rays(rays, 12, 110f, 10f, 4f, SceneArt.Lighter(tone, 0.5f), 0.55f, 0.35f, Order + 16);
        var stamp = SceneArt.Label(root, "Wild", "WILD", 44f, Color.White, new Vector3(0f, -62f, 0f), Order + 18);
        stamp.OutlineWidth = 5f;
        stamp.OutlineColor = diamond ? SceneArt.Hex("#0b3d91") : SceneArt.Hex("#8a2c00");
        // The pulse reads these references in OnStart and skips a null one. It fades the burst and
        // rays to nothing but only scales the stamp.
        root.Add(new TransformationPulse { Burst = burst, Rays = rays, Stamp = stamp });
        return root;
    }
}
