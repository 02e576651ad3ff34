/*
 * Builds the pinata bonus in code: objects, shapes, physics bodies and bat animations, with no
 * layout read from a file. Register hands BuildScene and Bind to StagedBonusTemplates as
 * callbacks; BuildScene fills a root through the small private builders, and Bind then finds the
 * pieces by path and gives them to a PinataGameController. The two are tied only by object names,
 * so a name changed in one must change in the other. Sizes and positions derive from the shared
 * constants, and draw order from one base number. The class keeps no state that changes between
 * calls.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Pinata;

/// <summary>
/// The pinata's built-in look under the bundle's tag "fv_bonus_pinata": "PinataScene" (a fiesta
/// yard under paper flags, the pinata hanging from a beam on a hinge, a bat on each side with its
/// hit button, the score bar, the start dialog and the burst templates) and "pinata" (the scene with
/// its screen and <see cref="PinataGameController"/>).
/// </summary>
public static class PinataTemplates
{
    public const string TAG = "fv_bonus_pinata";
    public const string TEMPLATE = "pinata";
    public const string SCENE_TEMPLATE = "PinataScene";
    /// <summary>
    /// The beam, the hook, the rope's length and the hinge anchor derive from this height, so
    /// moving it keeps them joined.
    /// </summary>
    public const float HOOK_Y = 470f;
    public const float PINATA_Y = 20f;
    public const float PINATA_MASS = 1500f;
    /// <summary>
    /// Degrees about z for the left bat; the right bat uses the same angles times -1. The clips
    /// start or end on this value, so a bat comes back to the pose Bat gives it.
    /// </summary>
    public const float BAT_REST = 30f;
    public const float BAT_STRIKE = -80f;
    /// <summary>
    /// Must stay above the 0.1 s wind-up in SwingAnimator: the strike takes what is left, 0.22 s,
    /// and its progress is divided by that length.
    /// </summary>
    public const float SWING_SECONDS = 0.32f;
    public const float RETURN_SECONDS = 0.25f;
    public const float RECOIL_SECONDS = 0.3f;
    /// <summary>
    /// The left bat's handle; Bat multiplies X by side, which puts the right one at 400.
    /// </summary>
    public static readonly Vector2 BatPivot = new(-400f, -260f);

    /// <summary>
    /// Base of the sorting orders. The offsets used below run from 0 for the sky to 86 for the Go
    /// button, so changing this shifts the whole scene and keeps its layering.
    /// </summary>
    private const int Order = 660;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    /// <summary>
    /// Bunting cycles through the array by its length, but the bat bands and the bursts read
    /// entries 0 and 2 directly, so it needs at least three colours.
    /// </summary>
    private static readonly Color[] Flags = [SceneArt.Hex("#ff4f8b"), SceneArt.Hex("#ffb020"), SceneArt.Hex("#3fd0c0"), SceneArt.Hex("#8a5cf0"), SceneArt.Hex("#6fdc4a")];

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, PinataArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>
    /// Adds the controller to root, not to scene, with its references set in the initializer before
    /// Add runs. Root and scene must not be null, but a path that is not found, or an object
    /// without the wanted component, leaves that reference null without an error.
    /// </summary>
    public static PinataGameController Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        return root.Add(new PinataGameController
        {
            _leftHitButton = scene.FindByPath("LeftHitButton")?.Get<HitButton>(),
            _rightHitButton = scene.FindByPath("RightHitButton")?.Get<HitButton>(),
            _leftBat = scene.FindByPath("LeftBat")?.Get<BatScript>(),
            _rightBat = scene.FindByPath("RightBat")?.Get<BatScript>(),
            _pinata = scene.FindByPath("Pinata")?.Get<PinataScript>(),
            _coinsParticles = scene.FindByPath("Particles/CoinsBurst"),
            _gameOverParticles = scene.FindByPath("Particles/GameOverBurst"),
            _startDialog = scene.FindByPath("StartDialog")?.Get<StartDialog>(),
            _particlesLayer = scene.FindByPath("Particles"),
            _scoreBar = scene.FindByPath("ScoreBar")?.Get<ScoreBar>(),
            _backgroundMusic = "pinata_music",
            _punchSound = "pinata_punch",
            _winSound = "pinata_win",
            _gameOverSound = "pinata_gameover",
        });
    }

    /// <summary>
    /// Fills the given root and returns the same object. The names given to its children here are
    /// the paths Bind looks up.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#ff8a5c"), SceneArt.Hex("#ffd27a"), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Sun", ShapeKind.Ellipse, new Vector2(420f, 420f), SceneArt.Hex("#fff1b0").WithAlpha(0.8f), new Vector3(-620f, 180f, 0f), Order + 1, 60f);
        SceneArt.Rounded(root, "Wall", new Vector2(2400f, 380f), 0f, SceneArt.Hex("#e0a070"), SceneArt.Hex("#b86a40"), new Vector3(0f, -360f, 0f), Order + 2);
        SceneArt.Rounded(root, "Ground", new Vector2(2400f, 200f), 0f, SceneArt.Hex("#c9814a"), SceneArt.Hex("#8a4a24"), new Vector3(0f, -480f, 0f), Order + 3);
        Bunting(root, 360f, 0);
        // The second string starts two colours further on, so flags above one another differ.
        Bunting(root, 250f, 2);
        var title = SceneArt.Glyph(root, "Title", "PINATA PARTY", 84f, Gold, new Vector3(-560f, 440f, -1f), Order + 40);
        title.OutlineColor = SceneArt.Hex("#8a1a40");

        // The beam and the hook the pinata's rope hangs from.
        SceneArt.Rounded(root, "Beam", new Vector2(900f, 40f), 14f, SceneArt.Hex("#9a5a2a"), SceneArt.Hex("#4a2410"), new Vector3(0f, HOOK_Y + 30f, -1f), Order + 10);
        // The ring is 30 across and centred on HOOK_Y, so its top at 485 overlaps the beam, whose
        // lower edge is at 480.
        var hook = new SceneObject("Hook", root) { LocalPosition = new Vector3(0f, HOOK_Y, -1f), SortingOrder = Order + 11 };
        SceneArt.Outline(hook, "Ring", ShapeKind.Ellipse, new Vector2(30f, 30f), 6f, SceneArt.Hex("#c0c0c8"), Vector3.Zero, Order + 11);
        // A static body stays put under load, which gives the pinata's hinge a fixed point. It has
        // to exist before Pinata runs, since the joint takes it as ConnectedBody.
        var hookBody = hook.Add(new RigidBody2D { Kind = BodyKind2D.Static });
        Pinata(root, hookBody);

        Bat(root, "LeftBat", 1f);
        Bat(root, "RightBat", -1f);
        HitButton(root, "LeftHitButton", new Vector3(-720f, -400f, -3f), SceneArt.Hex("#ff4f8b"), SceneArt.Hex("#8a1a40"));
        HitButton(root, "RightHitButton", new Vector3(720f, -400f, -3f), SceneArt.Hex("#3fb0f0"), SceneArt.Hex("#0a4a8a"));

        // Offset 70 draws the bursts over the bats, hit buttons and score bar, but under the start
        // dialog at 80.
        var particles = new SceneObject("Particles", root) { LocalPosition = new Vector3(0f, 0f, -4f), SortingOrder = Order + 70 };
        BurstTemplate(particles, "CoinsBurst", 1);
        BurstTemplate(particles, "GameOverBurst", 3);

        ScoreBar(root);
        StartDialog(root);
        return root;
    }

    // A string of paper pennants sagging across the yard.
    private static void Bunting(SceneObject root, float y, int shift)
    {
        var line = new SceneObject("Bunting" + y.ToString(System.Globalization.CultureInfo.InvariantCulture), root) { LocalPosition = new Vector3(0f, y, -0.5f), SortingOrder = Order + 5 };
        // A parabola that is 0 at x = ±1100 and -90 in the middle; at x = -1000 it gives about
        // -15.6.
        static float Sag(float x) => -90f * (1f - (x * x / (1100f * 1100f)));
        // 23 points, 100 apart, run from -1100 to 1100. The 21 flags below stop one step short of
        // each end.
        SceneArt.Stroke(line, "String", Enumerable.Range(0, 23).Select(k => new Vector2(-1100f + (k * 100f), Sag(-1100f + (k * 100f)))), 3f, SceneArt.Hex("#5a3a20"), Order + 5);
        for (var i = 0; i < 21; i++)
        {
            var x = -1000f + (i * 100f);
            var colour = Flags[(i + shift) % Flags.Length];
            var flag = SceneArt.Shape(line, "Flag" + i, ShapeKind.Rectangle, new Vector2(46f, 46f), colour, new Vector3(x, Sag(x) - 4f, 0f), Order + 6);
            flag.GradientBottom = SceneArt.Darker(colour, 0.25f);
            // Turned by 45 degrees, the 46-unit square becomes a diamond about 65 wide, which fits
            // the 100-unit spacing.
            flag.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        }
    }

    private static void Pinata(SceneObject root, RigidBody2D hook)
    {
        var pinata = new SceneObject("Pinata", root) { LocalPosition = new Vector3(0f, PINATA_Y, -2f), SortingOrder = Order + 30 };
        // 470 - 20 = 450, the distance from the pinata's centre to the hook.
        var rope = HOOK_Y - PINATA_Y;
        // The rope is 420 long and centred at 240, so it spans 30 to 450 above the pinata's
        // centre: its lower end is hidden behind the body and its upper end meets the hook. As a
        // child it turns with the pinata.
        SceneArt.Rounded(pinata, "Rope", new Vector2(8f, rope - 30f), 4f, SceneArt.Hex("#e8d8a8"), SceneArt.Hex("#a89060"), new Vector3(0f, 30f + ((rope - 30f) / 2f), 0.5f), Order + 29);
        pinata.Add(new SpriteView { Sprite = PinataArt.BODY, Size = PinataArt.Size });
        // Starts active with the first damage image; PinataScript.OnStart hides it by setting
        // level 0.
        var damage = new SceneObject("Damage", pinata) { LocalPosition = new Vector3(0f, 0f, -0.1f), SortingOrder = Order + 31 };
        damage.Add(new SpriteView { Sprite = PinataScript.DAMAGE_1, Size = PinataArt.Size });
        pinata.Add(new RigidBody2D { Mass = PINATA_MASS, LinearDrag = 0.4f, AngularDrag = 1.2f });
        pinata.Add(new BoxCollider2D { Size = new Vector2(280f, 200f), Offset = new Vector2(0f, 0f) });
        // The anchor is local to the pinata: 450 above its centre is the hook's own position, so
        // the joint starts without a gap to pull shut.
        pinata.Add(new HingeJoint2D { ConnectedBody = hook, Anchor = new Vector2(0f, rope) });
        // Must sit on the same object as the body's SpriteView, because level 3 swaps that view's
        // image for the broken one.
        pinata.Add(new PinataScript { _damageSpriteObj = damage, _finalStageSprite = PinataArt.BROKEN });
    }

    /// <summary>
    /// A bat turning about its handle: rest leaning out, the swing winds up, strikes in towards
    /// the pinata (its barrel's collider on from the wind-up's end to the strike's end) and comes
    /// back; a strike stops the swing and the bat recoils to rest. <paramref name="side"/> is 1 for
    /// the left bat, -1 for the right one (mirrored).
    /// </summary>
    private static void Bat(SceneObject root, string name, float side)
    {
        // The object's origin is the handle's end and the parts are stacked upwards from it, so
        // turning the object swings the whole bat about its pivot.
        var bat = new SceneObject(name, root) { LocalPosition = new Vector3(BatPivot.X * side, BatPivot.Y, -3f), SortingOrder = Order + 40, LocalEulerAngles = new Vector3(0f, 0f, BAT_REST * side) };
        SceneArt.Rounded(bat, "Handle", new Vector2(30f, 200f), 14f, SceneArt.Hex("#7a4a22"), SceneArt.Hex("#3a1e0a"), new Vector3(0f, 100f, 0f), Order + 40);
        SceneArt.Rounded(bat, "Grip", new Vector2(36f, 70f), 14f, SceneArt.Hex("#3a3a4a"), SceneArt.Hex("#101018"), new Vector3(0f, 40f, 0f), Order + 41);
        var barrel = new SceneObject("Barrel", bat) { LocalPosition = new Vector3(0f, 330f, 0f), SortingOrder = Order + 41 };
        SceneArt.Rounded(barrel, "Wood", new Vector2(74f, 230f), 36f, SceneArt.Hex("#d89a5a"), SceneArt.Hex("#8a5226"), Vector3.Zero, Order + 41);
        SceneArt.Rounded(barrel, "Band", new Vector2(76f, 16f), 6f, Flags[side > 0 ? 0 : 2], SceneArt.Darker(Flags[side > 0 ? 0 : 2], 0.4f), new Vector3(0f, -60f, 0f), Order + 42);
        // Only the barrel has a collider, reaching from 215 to 445 along the bat. For the left bat
        // and a pinata at rest, the tip's centre line meets the pinata's box at about -36 degrees,
        // well before BAT_STRIKE.
        var collider = barrel.Add(new BoxCollider2D { Size = new Vector2(80f, 230f) });
        // Kinematic, since the animator's clips set the angle directly and forces must not move
        // the bat.
        bat.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        bat.Add(SwingAnimator(side));
        // Points inwards and a little upwards: (1, 0.35) for the left bat, (-1, 0.35) for the
        // right.
        bat.Add(new BatScript { _collider = collider, _hitDirection = new Vector2(side, 0.35f) });
    }

    /// <summary>
    /// Eases 0 to 1 with no speed at either end; 0.5 stays 0.5. Outside 0 to 1 it overshoots or
    /// turns back, so callers keep t in that range.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - (2f * t));

    /// <summary>The bat's states: "Idle", "Swing" (trigger "Hit"), "Return" after it, and "Recoil" when "Stop" is set.</summary>
    public static Animator SwingAnimator(float side)
    {
        var animator = new Animator();
        var layer = animator.AddLayer("Bat");
        layer.AddState("Idle");
        layer.DefaultState = "Idle";
        const float Windup = 0.1f;
        var swing = new AnimatorClip("Swing", SWING_SECONDS)
        {
            Sample = (obj, t) =>
            {
                // The wind-up goes from 30 to 45 degrees, then the strike covers -125 degrees to
                // end at -80. Both branches give 45 at 0.1 s, so there is no jump; at 0.21 s the
                // angle is 45 - 62.5 = -17.5.
                var angle = t < Windup
                    ? BAT_REST + (15f * Smooth(t / Windup))
                    : BAT_REST + 15f + ((BAT_STRIKE - BAT_REST - 15f) * Smooth(Math.Clamp((t - Windup) / (SWING_SECONDS - Windup), 0f, 1f)));
                obj.LocalEulerAngles = new Vector3(0f, 0f, angle * side);
            },
        };
        // The second event comes 0.01 s before the clip's end, so it lies inside the clip and not
        // on the moment the exit to Return is due.
        swing.AddEvent(Windup, BatScript.ABOUT_TO_HIT_EVENT).AddEvent(SWING_SECONDS - 0.01f, BatScript.HIT_COMPLETED_EVENT);
        var back = new AnimatorClip("Return", RETURN_SECONDS)
        {
            Sample = (obj, t) => obj.LocalEulerAngles = new Vector3(0f, 0f, (BAT_STRIKE + ((BAT_REST - BAT_STRIKE) * Smooth(Math.Clamp(t / RETURN_SECONDS, 0f, 1f)))) * side),
        };
        var recoil = new AnimatorClip("Recoil", RECOIL_SECONDS)
        {
            Sample = (obj, t) =>
            {
                // StopAngle is taken as the object's real angle, with its sign, so it is not
                // multiplied by side as the fallback is. A right bat stopped at 20 eases from 20
                // to -30 and passes -5 halfway.
                var from = obj.Get<BatScript>()?.StopAngle ?? (BAT_STRIKE * side);
                obj.LocalEulerAngles = new Vector3(0f, 0f, from + (((BAT_REST * side) - from) * Smooth(Math.Clamp(t / RECOIL_SECONDS, 0f, 1f))));
            },
        };
        // Only Idle listens for the trigger, so a new swing starts once Return or Recoil has
        // played out. A full miss takes 0.32 + 0.25 = 0.57 s of clips.
        layer.FindState("Idle")!.To("Swing").When(AnimatorCondition.Trigger(BatScript.HIT));
        layer.AddState("Swing", swing);
        layer.AddState("Return", back).To("Idle").AfterExitTime(1f);
        layer.AddState("Recoil", recoil).To("Idle").AfterExitTime(1f);
        // The condition holds for as long as the bool is true, so it must be cleared before the
        // next swing, or that swing goes to Recoil too.
        layer.FindState("Swing")!.To("Recoil").When(AnimatorCondition.Bool(BatScript.STOP, true));
        layer.FindState("Swing")!.To("Return").AfterExitTime(1f);
        return animator;
    }

    private static void HitButton(SceneObject root, string name, Vector3 at, Color light, Color dark)
    {
        var button = SceneArt.PillButton(root, name, "HIT!", new Vector2(300f, 150f), at, light, dark, Cream, GoldDeep, Order + 50);
        // Goes on the pill's own object, where Bind looks for it under the given name.
        button.Object.Add(new HitButton());
    }

    /// <summary>
    /// Size scales the three bursts alike: 1 gives 30 + 20 + 20 = 70 particles, 3 gives 210.
    /// </summary>
    private static void BurstTemplate(SceneObject parent, string name, int size)
    {
        var holder = new SceneObject(name, parent) { SortingOrder = Order + 70 };
        var coins = PickArt.Burst(holder, "Coins", Gold, Order + 70);
        coins.BurstOnPlay = 30 * size;
        var candies = PickArt.Burst(holder, "Candies", Flags[0], Order + 71);
        candies.BurstOnPlay = 20 * size;
        var sweets = PickArt.Burst(holder, "Sweets", Flags[2], Order + 71);
        sweets.BurstOnPlay = 20 * size;
        // Leaves the template inactive, so it does not show in the scene itself.
        holder.SetActive(false);
    }

    private static void ScoreBar(SceneObject root)
    {
        // ScoreBar.RunGameOverAnimation takes the bar from here to local height 0, which is 410
        // units up, and keeps its x and z.
        var bar = new SceneObject("ScoreBar", root) { LocalPosition = new Vector3(0f, -410f, -5f), SortingOrder = Order + 60 };
        var panel = SceneArt.GoldPanel(bar, new Vector2(460f, 110f), SceneArt.Hex("#8a1a60"), Vector3.Zero, Gold, GoldDeep, Order + 60);
        SceneArt.Label(panel, "Caption", "WIN", 40f, Gold, new Vector3(-150f, 0f, 0f), Order + 64);
        var score = PickArt.Text(panel, "Score", "0", 64f, Color.White, SceneArt.Hex("#3a0020"), new Vector3(40f, 0f, 0f), Order + 64);
        // SetScore writes to this label only; the caption beside it stays as it is.
        bar.Add(new ScoreBar { _scoreTextMesh = score });
    }

    private static void StartDialog(SceneObject root)
    {
        var dialog = new SceneObject("StartDialog", root) { LocalPosition = new Vector3(0f, 0f, -8f), SortingOrder = Order + 80 };
        SceneArt.Shape(dialog, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        // Covers the whole yard at z -8, in front of the hit buttons at -3. The Go button is one
        // unit nearer still, at -9, so the collider does not lie over it.
        dialog.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var panel = SceneArt.GoldPanel(dialog, new Vector2(960f, 520f), SceneArt.Hex("#8a1a60"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "PINATA PARTY", 84f, Gold, new Vector3(0f, 170f, 0f), Order + 85);
        var text = SceneArt.Label(panel, "Rules", "PRESS HIT TO SWING A BAT!\nEVERY HIT ON THE PINATA PAYS.\nBREAK IT OPEN FOR THE BIG PRIZE!", 38f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(880f, 190f);
        text.WordWrap = true;
        var go = SceneArt.PillButton(dialog, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -170f, -1f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
        dialog.Add(new StartDialog { _goButton = go.Object.Add(new GoButton()) });
    }
}
