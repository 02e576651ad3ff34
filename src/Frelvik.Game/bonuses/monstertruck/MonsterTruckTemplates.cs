/*
 * Builds the object tree of the monster-truck bonus and registers the builder with the engine.
 * Register hands over Build, which prepares the art, makes the root with its bonus script, and
 * then calls one helper per element to hang objects under the root, the road or an inactive
 * Templates node. Helpers that make something a script needs return it, and Build stores it in
 * that script. The bonus script has to exist before the start panel, because Instructions writes
 * its button into it. Draw order is Order plus a fixed offset for each layer.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>
/// The monster-truck game drawn in code, registered as the "bonus" of the machines that play it:
/// a floodlit arena with the crowd in its stands, the dirt road scrolling down the middle, the truck
/// near the bottom, the spawner with its car and ramp templates, the score panel and the start
/// panel. The road layer's origin sits near the screen's bottom edge, so an object 180 below it
/// has left the screen.
/// </summary>
public static partial class MonsterTruckTemplates
{
    public const string MACHINE_BONUS = "bonus";
    /// <summary>
    /// Base of the draw order: road 630, ramps 645, cars 650, truck 660, smoke 670, points 680,
    /// score panel from 690, start panel from 700. A new object needs an offset between those of
    /// the layers it should lie between.
    /// </summary>
    public const int Order = 620;

    /// <summary>The road layer's origin in the game.</summary>
    public static readonly Vector3 RoadOrigin = new(0f, -460f, 0f);

    /// <summary>The lanes' x, left to right, and the truck's height in the road layer.</summary>
    public static readonly IReadOnlyList<float> LaneX = [-440f, 0f, 440f];

    /// <summary>
    /// Measured in the road's space, so the truck stands at 150 - 460 = -310 in the root's. The
    /// lane markers use the same height.
    /// </summary>
    public const float TRUCK_Y = 150f;

    /// <summary>The machines whose own bonus is the monster truck.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_monstermayhem"];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var tag in MachineTags)
        {
            // Nothing is built here, only the method is passed on. The key is the same for each
            // machine and the tag tells them apart, so another machine is added through its tag in
            // MachineTags.
            engine.Templates.Register(MACHINE_BONUS, Build, tag);
        }
    }

    /// <summary>A new monster-truck game tree with its screen (not in any scene's play until placed).</summary>
    public static SceneObject Build()
    {
        // Comes before any sprite view below is given one of the art's sprites.
        MonsterTruckArt.Ensure(Engine.Current);
        var root = new SceneObject(MACHINE_BONUS) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        var screen = root.Add(new Screen { fadesOut = true, timeToFade = 0.4f });
        // Has the size of Arena's backdrop and of the start panel's dimming sheet, so a change of
        // the play area concerns all three.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var bonus = root.Add(new MonsterTruckBonusScript
        {
            m_Screen = screen,
            bonusgame_MONSTERTRUCK = SoundKeys.ChimeSmall,
            go_sound = SoundKeys.LevelUp,
            engine_sound = SoundKeys.ReelSpinLoop,
            rev_sound = SoundKeys.UiClick,
            exhaust_sound = SoundKeys.CascadePuff,
            pointscore_sound = SoundKeys.Coin,
            hillclimb_sound = SoundKeys.ChimeBig,
            crash_sound = SoundKeys.ReelStop(1),
            gameover_BONUSGAME = SoundKeys.WinBig,
        });
        Arena(root);
        var road = new SceneObject("Road", root) { LocalPosition = RoadOrigin, SortingOrder = Order + 10 };
        RoadParts(road);
        bonus.m_LeftBound = new SceneObject("LeftBound", root) { LocalPosition = new Vector3(-960f, 0f, 0f) };
        bonus.m_RightBound = new SceneObject("RightBound", root) { LocalPosition = new Vector3(960f, 0f, 0f) };
        // The lane markers hang under the road, unlike the two bounds above, so they share the
        // truck's coordinates.
        bonus.m_LeftMostTruckPos = new SceneObject("LeftTruckPos", road) { LocalPosition = new Vector3(LaneX[0], TRUCK_Y, 0f) };
        bonus.m_MiddleTruckPos = new SceneObject("MiddleTruckPos", road) { LocalPosition = new Vector3(LaneX[1], TRUCK_Y, 0f) };
        bonus.m_RightMostTruckPos = new SceneObject("RightTruckPos", road) { LocalPosition = new Vector3(LaneX[2], TRUCK_Y, 0f) };
        var templates = new SceneObject("Templates", root);
        // A template is hidden twice, by this parent and by its own flag. Spawned cars and ramps
        // are copied under the spawner, out of this parent's reach, and SpawnOne then switches on
        // the copy's own flag.
        templates.SetActive(false);
        var spawner = new SceneObject("Spawner", road) { SortingOrder = Order + 20 };
        // A wave of three lasts 3 x 0.35 s and the pause 1.4 s, so the next wave starts 2.45 s
        // after it. SpawnOne uses m_Ypos as a world height, not one relative to the road, and
        // shifts x by up to 30 to either side of the lane.
        spawner.Add(new SpawningCarsManagerScript
        {
            startWait = 1f,
            m_Ypos = 760f,
            m_XOffset = 30f,
            m_TimeBetweenCars = 0.35f,
            m_TimeBetweenWaves = 1.4f,
            m_Cars = [.. MonsterTruckArt.Cars.Select((c, i) => CarTemplate(templates, i)), RampTemplate(templates)],
        });
        bonus.m_SpawningCarsManager = spawner;
        bonus.m_Truck = Truck(road);
        bonus.m_Points = PointsTemplate(templates);
        bonus.m_ParticleFX = SmokeTemplate(templates);
        bonus.m_ScoreTextObject = ScorePanel(root);
        bonus.m_Instructions = Instructions(root, bonus);
        return root;
    }

    private static void RoadParts(SceneObject road)
    {
        var parts = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The three pieces start at the same spot. Nothing here spaces them out; the
            // background script receives them in this order.
            parts[i] = new SceneObject("RoadPart" + i, road) { SortingOrder = Order + 10, LocalPosition = new Vector3(0f, 200f, 0f) };
            parts[i].Add(new SpriteView { Sprite = MonsterTruckArt.ROAD, Size = MonsterTruckArt.RoadSize });
        }

        road.Add(new MonsterTruckBgScript { m_BgParts = parts });
    }

    private static SceneObject Truck(SceneObject road)
    {
        var truck = new SceneObject("Truck", road) { LocalPosition = new Vector3(LaneX[1], TRUCK_Y, -2f), SortingOrder = Order + 40 };
        var sprite = truck.Add(new SpriteView { Sprite = MonsterTruckScript.TOP_1, Size = MonsterTruckArt.TruckSize });
        // Kinematic and without gravity, so forces do not move the truck and its motion has to
        // come from script.
        truck.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic, GravityScale = 0f });
        // Lanes are 440 apart and a car's box is 120 wide. A car shifted 30 towards the truck's
        // lane still leaves 440 - 30 - 90 - 60 = 260 free, so a truck standing in its lane touches
        // only what comes down that lane. Check this sum when changing a box, a lane or m_XOffset.
        truck.Add(new BoxCollider2D { Size = new Vector2(180f, 250f), IsTrigger = true });
        truck.Add(new MonsterTruckScript { carSprite = sprite });
        return truck;
    }

    private static SceneObject CarTemplate(SceneObject templates, int colour)
    {
        // The index must lie within MonsterTruckArt.Cars; Build takes it from that same list.
        var (whole, broken, _, _) = MonsterTruckArt.Cars[colour];
        var car = new SceneObject("Car" + colour, templates) { SortingOrder = Order + 30 };
        car.SetActive(false);
        var sprite = car.Add(new SpriteView { Sprite = whole, Size = MonsterTruckArt.CarSize });
        car.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        car.Add(new BoxCollider2D { Size = new Vector2(120f, 220f), IsTrigger = true });
        car.Add(new MonsterTruckMovingObject());
        // Despite its name, m_DamagedCar gets the whole picture, the one the sprite already shows;
        // m_BrokenCar gets the broken one.
        car.Add(new MonsterTruckCarScript { m_DamagedCar = whole, m_BrokenCar = broken, carSprite = sprite });
        return car;
    }

    /// <summary>
    /// The ramp is one entry beside the car colours in m_Cars, and SpawnOne picks entries evenly,
    /// so with n colours about one object in n + 1 is a ramp.
    /// </summary>
    private static SceneObject RampTemplate(SceneObject templates)
    {
        var ramp = new SceneObject("Ramp", templates) { SortingOrder = Order + 25 };
        ramp.SetActive(false);
        ramp.Add(new SpriteView { Sprite = MonsterTruckArt.RAMP, Size = MonsterTruckArt.RampSize });
        // A child of the ramp, so it travels along, one layer higher to stay visible on top of it.
        var arrow = new SceneObject("Arrow", ramp) { SortingOrder = Order + 26, LocalPosition = new Vector3(0f, -6f, -0.1f) };
        arrow.Add(new SpriteView { Sprite = MonsterTruckArt.ARROW, Size = MonsterTruckArt.ArrowSize });
        ramp.Add(new BoxCollider2D { Size = new Vector2(220f, 150f), IsTrigger = true });
        ramp.Add(new MonsterTruckMovingObject());
        ramp.Add(new MonsterTruckRamp { m_Arrow = arrow });
        return ramp;
    }

    private static SceneObject PointsTemplate(SceneObject templates)
    {
        var points = new SceneObject("Points", templates) { SortingOrder = Order + 60 };
        points.SetActive(false);
        var text = SceneArt.Glyph(points, "Text", "+0", 72f, SceneArt.Hex("#fde047"), Vector3.Zero, Order + 60);
        text.OutlineWidth = 6f;
        text.OutlineColor = SceneArt.Hex("#7c2d12");
        points.Add(new MonsterTruckPointsScript { m_Points = text, m_YOffset = 140f });
        return points;
    }

    private static SceneObject SmokeTemplate(SceneObject templates)
    {
        var smoke = new SceneObject("Smoke", templates) { SortingOrder = Order + 50 };
        smoke.SetActive(false);
        var puffs = SceneArt.Sparkles(smoke, "Puffs", new Vector2(140f, 140f), SceneArt.Hex("#78716c"), Order + 50);
        // With looping off and no steady emission, one play gives a single burst of 30 puffs, gone
        // after at most 1.2 s. The fastest, longest-lived puff gets about 200 x 1.2 = 240 away if
        // nothing slows it.
        puffs.Looping = false;
        puffs.EmissionRate = 0f;
        puffs.BurstOnPlay = 30;
        puffs.StartSpeed = new Frelvik.Platform.Particles.FloatRange(60f, 200f);
        puffs.Lifetime = new Frelvik.Platform.Particles.FloatRange(0.6f, 1.2f);
        puffs.StartSize = new Frelvik.Platform.Particles.FloatRange(30f, 70f);
        return smoke;
    }
}
