/*
 * Builds the scene tree of a sack that flies freely over a darkened screen, and the animation of
 * its wings. BuildRoaming nests the picture in a sprite node inside the moving sack node, so the
 * riding coin, glitter and button move with the sack yet stay separate from its picture. Wings
 * builds the folded wings under a node named "Wings", which FlapClip looks up by that name and
 * reshapes once the animator's trigger fires. The finished parts are then handed to
 * FlyingSackScreen, which is added last.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class SackTemplates
{
    /// <summary>The flap of the roaming sack's wings, a loop once the "startWings" state is triggered.</summary>
    public const float FLAP_SECONDS = 0.36f;

    // The roaming sack: a darkened screen, the winged sack with its riding coin and glitter, the coin's flight nodes, the amount and the instructions.
    private static SceneObject BuildRoaming(Engine engine, string name, SackWinType kind, bool frost)
    {
        var look = LookOf(kind);
        var root = new SceneObject(name) { SortingOrder = Order };
        var dark = SceneArt.Shape(root, "DarkLayer", ShapeKind.Rectangle, new Vector2(2600f, 1500f), frost ? new Color(0.01f, 0.04f, 0.1f, 0.62f) : new Color(0.03f, 0.01f, 0.06f, 0.6f), Vector3.Zero, Order);
        // The collider matches the dark layer's size and sits on the root without a button; the
        // sack's own button is a separate node far above it in sorting order.
        root.Add(new BoxCollider { Size = new Vector2(2600f, 1500f) });

        var sackObject = new SceneObject("FlyingSack", root) { SortingOrder = Order + 20 };
        var sprite = new SceneObject("SackSprite", sackObject) { SortingOrder = Order + 20 };
        // The feathers use Order + 19 down to Order + 16, which keeps them behind the sack at
        // Order + 22.
        Wings(sprite, frost, Order + 19);
        Sack(sprite, "Sack", look, Order + 22);
        if (frost)
        {
            Frost(sprite, Order + 34);
        }

        var coin = new SceneObject("RidingCoin", sackObject) { SortingOrder = Order + 36, LocalPosition = new Vector3(70f, -86f, 0f) };
        SceneArt.Coin(coin, 62f, 46f, 30f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), Order + 36);
        var particles = Sparkles(sackObject, "Sparkles", frost ? SceneArt.Hex("#bfe9ff") : look.Glow, Order + 40, 120f);
        var button = new SceneObject("CloseButton", sackObject) { SortingOrder = Order + 60 };
        button.Add(new BoxCollider { Size = new Vector2(240f, 260f) });
        var close = button.Add(new UiButton());
        var animator = sackObject.Add(new Animator());
        var layer = animator.AddLayer("Wings");
        layer.DefaultState = "Folded";
        // Folded has no clip, so the wings keep the pose that Wings gave them until the trigger.
        // State and trigger share one name, and no transition leads back from the flap.
        layer.AddState("Folded").To(FlyingSackScreen.START_WINGS_STATE).When(AnimatorCondition.Trigger(FlyingSackScreen.START_WINGS_STATE));
        layer.AddState(FlyingSackScreen.START_WINGS_STATE, FlapClip());

        var path = new List<SceneObject>();
        // Centre, then 260 up, then 460 below the centre. The nodes hang on the root, so the
        // coin's route does not follow the sack, and their list order is the route's order.
        Vector3[] nodes = [new(0f, 0f, 0f), new(0f, 260f, 0f), new(0f, -460f, 0f)];
        for (var i = 0; i < nodes.Length; i++)
        {
            path.Add(new SceneObject("CoinPath" + i, root) { LocalPosition = nodes[i] });
        }

        var score = Score(root, Order + 80);
        var text = kind switch
        {
            SackWinType.BIG => "CATCH THE DIAMOND SACK!",
            SackWinType.PREMIUM => "CATCH THE PREMIUM SACK!",
            _ => "TAP THE FLYING SACK TO CATCH IT!",
        };
        var instructions = Instructions(root, text, frost ? SceneArt.Hex("#38bdf8") : look.Glow, frost ? SceneArt.Hex("#0c4a6e") : SceneArt.Darker(look.Dark, 0.2f), Order + 70);
        root.Add(new Screen());
        // The initializer fills in the references before Add receives the screen, so it is
        // attached complete.
        root.Add(new FlyingSackScreen
        {
            m_CloseButton = close,
            scoreText = score,
            m_WinSound = SackSounds.Clip(engine, SackSounds.WIN),
            m_SackObject = sackObject,
            m_CoinObject = coin,
            backGroundSound = SackSounds.Clip(engine, SackSounds.BACKGROUND),
            thrustSound = SackSounds.Clip(engine, SackSounds.THRUST),
            pressedSound = SackSounds.Clip(engine, SackSounds.PRESSED),
            m_CoinPath = path,
            m_Particle = particles,
            m_DarkLayerSprite = dark,
            m_SackSprite = sprite,
            m_instructionsScreen = instructions,
        });
        return root;
    }

    // Two feathered wings behind the sack, folded until the flap starts.
    private static SceneObject Wings(SceneObject sprite, bool frost, int order)
    {
        var wings = new SceneObject("Wings", sprite) { SortingOrder = order };
        var light = frost ? SceneArt.Hex("#f0fbff") : Color.White;
        var dark = frost ? SceneArt.Hex("#7cc4ef") : SceneArt.Hex("#e6d3a8");
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = new SceneObject(side < 0 ? "WingLeft" : "WingRight", wings) { SortingOrder = order, LocalPosition = new Vector3(side * 108f, 52f, 0f) };
            // The opposite sign on each side tilts the two wings as mirror images.
            wing.LocalEulerAngles = new Vector3(0f, 0f, side * -22f);
            for (var f = 0; f < 4; f++)
            {
                // The four feathers shrink from 170 through 142 and 114 to 86, each 20 lower and
                // turned 9 degrees further than the one before, with the longest on top.
                var length = 170f - (f * 28f);
                // At 0.42 of the length, less than half, the inner end reaches past the wing's
                // pivot: the first feather is centred at 71.4 and begins at -13.6. That keeps the
                // feathers joined at the root of the wing.
                var at = new Vector3(side * (length * 0.42f), 26f - (f * 20f), 0f);
                var feather = SceneArt.Ball(wing, "Feather" + f, new Vector2(length, 46f), light, dark, at, order - f);
                feather.Object.LocalEulerAngles = new Vector3(0f, 0f, side * (f * -9f));
            }
        }

        // Squashing the holder folds both wings at once. The flap writes this same scale, so a
        // pose set on the single wings would survive it but one set here does not.
        wings.LocalScale = new Vector3(1f, 0.35f, 1f);
        return wings;
    }

    // Icicles and a frosty rim on the frost machine's sack.
    private static void Frost(SceneObject sprite, int order)
    {
        for (var i = 0; i < 5; i++)
        {
            // Gives x -72, -36, 0, 36 and 72, with lengths alternating between 22 and 38. The x
            // goes into the points, so the icicle nodes themselves stay at the sprite's origin.
            var x = -72f + (i * 36f);
            var length = 22f + ((i % 2) * 16f);
            var ice = new SceneObject("Icicle" + i, sprite) { SortingOrder = order };
            var shape = ice.Add(new ShapeView { Kind = ShapeKind.Polyline, Filled = true, Closed = true, Color = SceneArt.Hex("#f0fbff"), GradientBottom = SceneArt.Hex("#7dd3fc") });
            shape.Points.AddRange([new Vector2(x - 10f, -112f), new Vector2(x + 10f, -112f), new Vector2(x, -112f - length)]);
        }

        SceneArt.Feathered(sprite, "FrostRim", ShapeKind.Ellipse, new Vector2(190f, 44f), SceneArt.Hex("#e0f7ff").WithAlpha(0.6f), new Vector3(0f, 104f, 0f), order, 12f);
    }

    // The wings beat: they open and close while their angle swings a little.
    private static AnimatorClip FlapClip() => new(FlyingSackScreen.START_WINGS_STATE, FLAP_SECONDS, loop: true)
    {
        Sample = static (root, time) =>
        {
            // Looked up on every sample because the clip holds no reference to a particular sack;
            // without a "Wings" node it changes nothing.
            if (root.FindDescendant("Wings") is not { } wings)
            {
                return;
            }

            // One full sine wave per clip length, so the loop closes without a jump: the beat is 0
            // at both 0 and 0.36 seconds, 1 at 0.09 and -1 at 0.27.
            var beat = MathF.Sin(time / FLAP_SECONDS * MathF.Tau);
            // The height swings between 0.4 and 1.1 around 0.75, so it never reaches zero or flips
            // the wings over. The node also rises and sinks by 6; its rotation is left alone.
            wings.LocalScale = new Vector3(1f, 0.75f + (0.35f * beat), 1f);
            wings.LocalPosition = new Vector3(0f, 6f * beat, 0f);
        },
    };
}
