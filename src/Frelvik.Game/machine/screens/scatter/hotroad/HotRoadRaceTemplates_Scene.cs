/*
 * Builds the hot-road race out of shapes, labels and components: the desert backdrop, the
 * four-lane road, the cars and the summary panel. Each method hangs its objects under the parent
 * it is given. Stacking comes from fixed offsets to Order: backdrop 1 to 7, road 8 to 14, cars
 * from 20 and summary from 60, so a new piece needs an offset that fits between its neighbours.
 * LaneHeights ties road and cars together: Highway derives its dashes from it and returns it, and
 * Car takes one height as its lane. The animation clips move a car's Drive object, while
 * HotRoadRacingCar shakes the Body inside it.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Screens.Scatter.HotRoad;

public static partial class HotRoadRaceTemplates
{
    /// <summary>The lanes' heights, top lane first.</summary>
    public static readonly float[] LaneHeights = [170f, 20f, -130f, -280f];

    // Sunset over the desert: a burning sky, the sun low behind the mesas, and the sand.
    private static void Desert(SceneObject content)
    {
        SceneArt.Rounded(content, "Sky", new Vector2(1920f, 1080f), 0f, SceneArt.Hex("#4c1d95"), SceneArt.Hex("#fb923c"), Vector3.Zero, Order + 1);
        SceneArt.Feathered(content, "SunGlow", ShapeKind.Ellipse, new Vector2(620f, 620f), SceneArt.Hex("#fde047").WithAlpha(0.55f), new Vector3(380f, 260f, 0f), Order + 2, 120f);
        SceneArt.Ball(content, "Sun", new Vector2(300f, 300f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#f59e0b"), new Vector3(380f, 260f, 0f), Order + 3);
        // Each mesa is a centre x, a width and a height. All stand on y 250, so the centre lies at
        // 250 plus half the height and the cap at 250 plus the whole: the first, 180 high, is
        // centred at 340 and capped at 430.
        var mesas = new (float X, float W, float H)[] { (-760f, 360f, 180f), (-420f, 240f, 120f), (-80f, 420f, 210f), (640f, 300f, 150f), (900f, 260f, 190f) };
        foreach (var (x, w, h) in mesas)
        {
            SceneArt.Rounded(content, "Mesa" + x, new Vector2(w, h), 14f, SceneArt.Hex("#9a3412"), SceneArt.Hex("#431407"), new Vector3(x, 250f + (h / 2f), 0f), Order + 4);
            SceneArt.Rounded(content, "MesaCap" + x, new Vector2(w + 30f, 24f), 10f, SceneArt.Hex("#c2410c"), SceneArt.Hex("#7c2d12"), new Vector3(x, 250f + h, 0f), Order + 5);
        }

        // The sand reaches from y -300 to 260 and is layered over the mesas, so it buries the
        // lowest 10 units of each and they seem to rise from the ground.
        SceneArt.Rounded(content, "Sand", new Vector2(1920f, 560f), 0f, SceneArt.Hex("#f59e0b"), SceneArt.Hex("#92400e"), new Vector3(0f, -20f, 0f), Order + 6);
        for (var i = 0; i < 7; i++)
        {
            // Seven cacti stand 300 apart, from x -880 to 920, and their scale cycles through 0.6,
            // 0.75 and 0.9. Their feet at y 262 are covered by the road's shoulder, whose top edge
            // is at 265.
            var x = -880f + (i * 300f);
            Cactus(content, "Cactus" + i, new Vector3(x, 262f, 0f), 0.6f + ((i % 3) * 0.15f));
        }
    }

    // A saguaro: a trunk and two raised arms.
    private static void Cactus(SceneObject parent, string name, Vector3 at, float scale)
    {
        // The local origin is the foot of the trunk, which is 130 high and centred at 65, so
        // scaling the parent changes the size without lifting the cactus off the ground.
        var cactus = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        var green = SceneArt.Hex("#166534");
        var dark = SceneArt.Hex("#052e16");
        SceneArt.Rounded(cactus, "Trunk", new Vector2(30f, 130f), 15f, green, dark, new Vector3(0f, 65f, 0f), Order + 7);
        SceneArt.Rounded(cactus, "Left", new Vector2(20f, 60f), 10f, green, dark, new Vector3(-26f, 80f, 0f), Order + 7);
        SceneArt.Rounded(cactus, "LeftJoin", new Vector2(30f, 18f), 9f, green, dark, new Vector3(-16f, 56f, 0f), Order + 7);
        SceneArt.Rounded(cactus, "Right", new Vector2(20f, 50f), 10f, green, dark, new Vector3(26f, 96f, 0f), Order + 7);
        SceneArt.Rounded(cactus, "RightJoin", new Vector2(30f, 18f), 9f, green, dark, new Vector3(16f, 76f, 0f), Order + 7);
    }

    // Four lanes of blacktop with their dashes, the checkered start line and the finish banner.
    private static float[] Highway(SceneObject content)
    {
        var road = new SceneObject("Highway", content) { LocalPosition = new Vector3(0f, 0f, -1f) };
        // The shoulder spans y -375 to 265 and the asphalt -355 to 245, which leaves a 20-unit
        // strip showing above the blacktop. The strip below it is covered by the verge, whose top
        // meets the asphalt at -355.
        SceneArt.Rounded(road, "Shoulder", new Vector2(1920f, 640f), 0f, SceneArt.Hex("#52525b"), SceneArt.Hex("#3f3f46"), new Vector3(0f, -55f, 0f), Order + 8);
        SceneArt.Rounded(road, "Asphalt", new Vector2(1920f, 600f), 0f, SceneArt.Lighter(Asphalt, 0.1f), SceneArt.Darker(Asphalt, 0.3f), new Vector3(0f, -55f, 0f), Order + 9);
        SceneArt.Shape(road, "EdgeTop", ShapeKind.Rectangle, new Vector2(1920f, 8f), Gold, new Vector3(0f, 240f, 0f), Order + 10);
        SceneArt.Shape(road, "EdgeBottom", ShapeKind.Rectangle, new Vector2(1920f, 8f), Gold, new Vector3(0f, -350f, 0f), Order + 10);
        // Dashes go between neighbouring lanes, so there is one row fewer than there are lanes.
        // Each row lies midway between two heights: 170 and 20 give 95, then come -55 and -205.
        for (var lane = 0; lane < LaneHeights.Length - 1; lane++)
        {
            var y = (LaneHeights[lane] + LaneHeights[lane + 1]) / 2f;
            for (var i = 0; i < 14; i++)
            {
                SceneArt.Shape(road, $"Dash{lane}_{i}", ShapeKind.RoundedRectangle, new Vector2(80f, 8f), Cream.WithAlpha(0.8f), new Vector3(-900f + (i * 140f), y, 0f), Order + 10).CornerRadius = 4f;
            }
        }

        // Thirty rows of 20-unit squares run from y 240 down to -360, across the whole blacktop.
        // The two columns cover x -570 to -530, and a parked car's hull ends at -720 + 150 = -570,
        // so its nose just touches the line.
        for (var row = 0; row < 30; row++)
        {
            for (var column = 0; column < 2; column++)
            {
                // Neighbouring squares differ by one in row or column, so the parity of the sum
                // alternates the colours both ways.
                var white = (row + column) % 2 == 0;
                SceneArt.Shape(road, $"Check{row}_{column}", ShapeKind.Rectangle, new Vector2(20f, 20f), white ? Cream : SceneArt.Hex("#0a0a0a"), new Vector3(-560f + (column * 20f), 230f - (row * 20f), 0f), Order + 11);
            }
        }

        // the roadside below the blacktop: rocks, brush and the route sign
        SceneArt.Rounded(road, "Verge", new Vector2(1920f, 190f), 0f, SceneArt.Hex("#d97706"), SceneArt.Hex("#78350f"), new Vector3(0f, -450f, 0f), Order + 9);
        for (var i = 0; i < 9; i++)
        {
            // The remainders scatter the rocks without a random generator, so the roadside looks
            // the same each time it is built. Rock 1 gets an offset of 53 and lands at x -632,
            // rock 2 gets 106 % 70 = 36 and lands at -434. The offset stays under 70, well below
            // the 215 step, so the rocks keep their order.
            var x = -900f + (i * 215f) + ((i * 53) % 70);
            SceneArt.Ball(road, "Rock" + i, new Vector2(70f + ((i * 31) % 50), 36f + ((i * 17) % 20)), SceneArt.Hex("#a16207"), SceneArt.Hex("#451a03"), new Vector3(x, -420f - ((i * 23) % 60), 0f), Order + 10);
            SceneArt.Feathered(road, "Brush" + i, ShapeKind.Ellipse, new Vector2(60f, 30f), SceneArt.Hex("#65a30d").WithAlpha(0.8f), new Vector3(x + 90f, -470f + ((i * 41) % 50), 0f), Order + 10, 8f);
        }

        var sign = new SceneObject("RouteSign", road) { LocalPosition = new Vector3(760f, -420f, 0f) };
        // The post's top 35 units overlap the board, which is layered above it, so no gap shows
        // between them.
        SceneArt.Rounded(sign, "Post", new Vector2(14f, 120f), 4f, SceneArt.Hex("#9ca3af"), SceneArt.Hex("#374151"), new Vector3(0f, -30f, 0f), Order + 11);
        SceneArt.Rounded(sign, "Board", new Vector2(230f, 90f), 16f, SceneArt.Hex("#15803d"), SceneArt.Hex("#14532d"), new Vector3(0f, 40f, 0f), Order + 12);
        SceneArt.Outline(sign, "Rim", ShapeKind.RoundedRectangle, new Vector2(220f, 80f), 3f, Cream, new Vector3(0f, 40f, 0f), Order + 13, 12f);
        SceneArt.Label(sign, "Text", "FREE SPINS", 26f, Cream, new Vector3(0f, 52f, 0f), Order + 14);
        SceneArt.Label(sign, "Exit", "NEXT EXIT", 18f, Gold, new Vector3(0f, 22f, 0f), Order + 14);
        // This is the shared array itself, not a copy: a caller that writes to it changes the lane
        // heights for everyone.
        return LaneHeights;
    }

    // A side-on hot rod in its lane: the body that drives off (and rumbles at idle), its flames and
    // chrome, and the won-spins badge that stays on the start line.
    private static HotRoadRacingCar Car(SceneObject content, int index, float lane, SoundLibrary clips)
    {
        // Paints repeat when there are more cars than paints. The index must not be negative,
        // since the remainder would then be negative too.
        var (paint, dark) = Paints[index % Paints.Length];
        // Each car starts four sorting steps above the one before and one unit further along
        // negative z, so lower lanes overlap the upper ones. The first car starts at Order + 20,
        // the fourth at Order + 32.
        var car = new SceneObject("Car" + (index + 1), content) { LocalPosition = new Vector3(-720f, lane, -2f - index), SortingOrder = Order + 20 + (index * 4) };
        // Three nested objects keep the movements apart. The car root stays on the start line with
        // the badge, the clips move Drive, and HotRoadRacingCar rewrites Body's position on each
        // update for the rumble. If the clips moved Body instead, the rumble would overwrite them.
        var drive = new SceneObject("Drive", car);
        var body = new SceneObject("Body", drive);
        var order = Order + 20 + (index * 4);
        SceneArt.Feathered(body, "Shadow", ShapeKind.Ellipse, new Vector2(300f, 34f), new Color(0f, 0f, 0f, 0.55f), new Vector3(10f, -44f, 0f), order, 10f);
        SceneArt.Rounded(body, "Hull", new Vector2(280f, 52f), 22f, SceneArt.Lighter(paint, 0.2f), dark, new Vector3(10f, -6f, 0f), order + 1);
        SceneArt.Rounded(body, "Cabin", new Vector2(100f, 50f), 18f, SceneArt.Lighter(paint, 0.1f), dark, new Vector3(-40f, 34f, 0f), order + 1);
        SceneArt.Rounded(body, "Window", new Vector2(70f, 30f), 10f, SceneArt.Hex("#bae6fd"), SceneArt.Hex("#0369a1"), new Vector3(-36f, 38f, 0f), order + 2);
        SceneArt.Rounded(body, "Blower", new Vector2(46f, 34f), 6f, SceneArt.Hex("#e5e7eb"), SceneArt.Hex("#4b5563"), new Vector3(82f, 30f, 0f), order + 2);
        SceneArt.Shape(body, "Scoop", ShapeKind.Rectangle, new Vector2(40f, 8f), SceneArt.Hex("#111827"), new Vector3(82f, 46f, 0f), order + 3);
        SceneArt.Shape(body, "Flame1", ShapeKind.Ellipse, new Vector2(110f, 18f), Gold, new Vector3(70f, -4f, 0f), order + 2);
        SceneArt.Shape(body, "Flame2", ShapeKind.Ellipse, new Vector2(80f, 14f), Flame, new Vector3(90f, -12f, 0f), order + 3);
        SceneArt.Shape(body, "Flame3", ShapeKind.Ellipse, new Vector2(60f, 10f), Ember, new Vector3(110f, 4f, 0f), order + 3);
        SceneArt.Label(body, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30f, Cream, new Vector3(-36f, -8f, 0f), order + 3).OutlineWidth = 3f;
        SceneArt.Rounded(body, "Exhaust", new Vector2(50f, 10f), 5f, SceneArt.Hex("#f3f4f6"), SceneArt.Hex("#6b7280"), new Vector3(-132f, -22f, 0f), order + 2);
        // The larger wheel is at the rear and the smaller at the front. The x value becomes part
        // of the object names, so two wheels need different positions to have different names.
        foreach (var (x, size) in new[] { (-88f, 66f), (102f, 50f) })
        {
            SceneArt.Ball(body, "Tyre" + x, new Vector2(size, size), SceneArt.Hex("#27272a"), SceneArt.Hex("#030712"), new Vector3(x, -30f, 0f), order + 3);
            SceneArt.Ball(body, "Rim" + x, new Vector2(size * 0.5f, size * 0.5f), SceneArt.Hex("#f9fafb"), SceneArt.Hex("#9ca3af"), new Vector3(x, -30f, 0f), order + 4);
        }

        // The smoke hangs under Drive, so it travels with the car but does not rumble with Body.
        // It starts just behind the exhaust's tip at x -157 and shares the shadow's sorting step,
        // below the bodywork.
        var smoke = new SceneObject("Smoke", drive) { LocalPosition = new Vector3(-160f, -24f, 0f), SortingOrder = order };
        // PlayOnStart is off because the start clip switches the smoke on. At 40 particles a
        // second living at most 0.9 seconds, about 36 are alive at once, well under the cap of 80.
        smoke.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 40f,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(60f, 160f),
            Direction = 180f,
            Spread = 40f,
            StartSize = new FloatRange(18f, 40f),
            StartColor = new ColorRange(SceneArt.Hex("#d4d4d8").WithAlpha(0.7f), SceneArt.Hex("#a1a1aa").WithAlpha(0.5f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });

        // The badge hangs under the car root, not Drive, so the won spins stay readable at the
        // line after the car has left. Its offset of 30 lifts it above the bodywork of the cars in
        // the other lanes as well.
        var badge = new SceneObject("Badge", car) { LocalPosition = new Vector3(0f, 90f, -3f), SortingOrder = order + 30 };
        var plate = SceneArt.Rounded(badge, "Plate", new Vector2(150f, 64f), 32f, Gold, DeepGold, Vector3.Zero, order + 30);
        // Glow, text and caption are children of the plate because HotRoadRacingCar hides the
        // plate's object and fades the renderables found below it. A piece hung directly on the
        // badge would escape both.
        SceneArt.Feathered(plate.Object, "Glow", ShapeKind.RoundedRectangle, new Vector2(190f, 100f), Gold.WithAlpha(0.5f), Vector3.Zero, order + 29, 20f).CornerRadius = 50f;
        var text = SceneArt.Label(plate.Object, "Text", "0", 40f, SceneArt.Hex("#7c2d12"), new Vector3(-24f, 0f, 0f), order + 31);
        SceneArt.Label(plate.Object, "Caption", "SPINS", 18f, SceneArt.Hex("#7c2d12"), new Vector3(30f, 0f, 0f), order + 31);

        // Collider, button and animator sit on the same object as HotRoadRacingCar, which looks up
        // the button and animator there when it prepares itself.
        car.Add(new BoxCollider { Size = new Vector2(320f, 130f) });
        car.Add(new Frelvik.Platform.Ui.UiButton());
        var animator = car.Add(new Animator());
        var layer = animator.AddLayer("Car");
        layer.AddState("Idle", new AnimatorClip("Idle", 1f, loop: true) { Sample = (o, _) => Drive(o, Vector3.Zero, 0f) });
        // The name and length come from HotRoadRacingCar's constants because it plays the state by
        // that name and reports the end after that time.
        layer.AddState(HotRoadRacingCar.SELECTION_STATE, new AnimatorClip(HotRoadRacingCar.SELECTION_STATE, HotRoadRacingCar.SELECTION_TIME)
        {
            Sample = (o, t) =>
            {
                // Three half-waves of the sine give three hops of half a second each. At t = 0.25
                // the car is at its peak of 26 with a tilt of 6.5, and at 1.5 it is back on the
                // ground, before the race screen's 1.7-second wait is over.
                var hop = MathF.Abs(MathF.Sin(t / HotRoadRacingCar.SELECTION_TIME * MathF.PI * 3f)) * 26f;
                Drive(o, new Vector3(0f, hop, 0f), hop * 0.25f);
            },
        });
        layer.AddState(HotRoadRacingCar.START_STATE, new AnimatorClip(HotRoadRacingCar.START_STATE, 2.5f)
        {
            Sample = (o, t) =>
            {
                // The divisor must match the clip's length of 2.5 seconds, or the run would be cut
                // short or finish early. The car reports completion only after START_TIME, 4
                // seconds, so the drive is over by then.
                var k = Math.Min(1f, t / 2.5f);
                // Squaring k makes the car gather speed: halfway through the time it has covered a
                // quarter of the distance. The nose rises towards 4 during the first fifth, then
                // settles from 3.2 to level at the end.
                Drive(o, new Vector3(DRIVE_DISTANCE * k * k, 0f, 0f), k < 0.2f ? k * 20f : 4f * (1f - k));
                // The sample runs again and again, so the smoke is started only while it is not
                // yet playing, and not once the run is over. It is looked up by name; renaming
                // Drive or Smoke would silently leave the car without smoke.
                if (o.FindChild("Drive")?.FindChild("Smoke")?.Get<ParticleSystem>() is { IsPlaying: false } exhaust && k < 1f)
                {
                    exhaust.Play();
                }
            },
        });
        layer.DefaultState = "Idle";
        return car.Add(new HotRoadRacingCar
        {
            m_CarGraphics = body,
            m_FreeSpinsWonGraphics = plate,
            m_FreeSpinsWonText = text,
            m_CarSoundEffect = Frelvik.Game.UI.Sound.ThemeSounds.Clip(clips, CAR_SOUND),
        });
    }

    // The animated part of a car (its clips run on copies of the template, so they find it by name).
    private static void Drive(SceneObject car, Vector3 at, float tilt)
    {
        if (car.FindChild("Drive") is { } drive)
        {
            // The position is set, not added, so each sample is measured from the start line and
            // repeated samples do not build up.
            drive.LocalPosition = at;
            drive.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        }
    }

    // The summary: base free spins, "+" the extra, and the total counted up, with collect and OK.
    private static SceneObject Summary(SceneObject root)
    {
        var (summary, content, dim) = SceneArt.DimStage("Summary", Flame, Order + 60);
        summary.SetParent(root, false);
        summary.Add(new Screen { fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.3f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        SceneArt.GoldPanel(content, new Vector2(900f, 560f), SceneArt.Hex("#7c2d12"), Vector3.Zero, Cream, DeepGold, Order + 62);
        SceneArt.Glyph(content, "Header", "FREE SPINS WON!", 66f, Gold, new Vector3(0f, 200f, -1f), Order + 66);
        // The three numbers stand left to right in the order of the sum, base, extra and total, at
        // x -220, 0 and 220, each with its caption below.
        var baseText = SceneArt.Glyph(content, "Base", "0", 84f, Cream, new Vector3(-220f, 60f, -1f), Order + 66);
        SceneArt.Label(content, "BaseCaption", "SCATTER", 24f, Gold, new Vector3(-220f, -10f, -1f), Order + 66);
        var extra = SceneArt.Glyph(content, "Extra", "+0", 84f, SceneArt.Hex("#a3e635"), new Vector3(0f, 60f, -1f), Order + 66);
        SceneArt.Label(content, "ExtraCaption", "HOT ROD", 24f, Gold, new Vector3(0f, -10f, -1f), Order + 66);
        var total = SceneArt.Glyph(content, "Total", "0", 110f, Gold, new Vector3(220f, 60f, -1f), Order + 66);
        SceneArt.Label(content, "TotalCaption", "TOTAL", 24f, Gold, new Vector3(220f, -10f, -1f), Order + 66);
        // Either button leads to the race screen's endExperience, which acts only on its first
        // call, so tapping both closes the race once.
        var collect = SceneArt.PillButton(content, "CollectButton", "COLLECT", new Vector2(300f, 96f), new Vector3(-170f, -170f, -1f), SceneArt.Hex("#22c55e"), SceneArt.Hex("#14532d"), Cream, DeepGold, Order + 68);
        var ok = SceneArt.PillButton(content, "OkButton", "OK", new Vector2(220f, 96f), new Vector3(190f, -170f, -1f), Flame, Ember, Cream, DeepGold, Order + 68);
        summary.Add(new HotRoadScatterSummaryScreen
        {
            m_BaseValueText = baseText,
            m_AdditionalFreeSpinText = extra,
            m_TotalFreeSpins = total,
            m_CollectButton = collect,
            m_OkButton = ok,
        });
        // The summary is built inactive. The race screen instantiates its summary template when
        // the race is over, finds the summary component even while inactive, and then activates
        // the copy.
        summary.SetActive(false);
        return summary;
    }
}
