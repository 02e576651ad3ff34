/*
 * Builds the getaway-truck bar and its end screen. In TruckBar the fill object is the moving
 * point: it starts on BarStart, BarEnd marks the goal, and the truck is its child and so rides
 * along. TruckRoadBand gets the fill, the start and the loot band, so the band can follow that
 * point. Three small animators cover truck, band and frame; they change state on the trigger names
 * of ThievesSymbolSideBar, so the names must match on both sides. TruckEndScreen draws the same
 * truck again as plain art beside the amount.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

public static partial class ThemeBarTemplates
{
    /// <summary>
    /// The distance from BarStart to BarEnd in the road's own space, from -450 to 450. The markers
    /// and asphalt follow it, but the twelve dashes have fixed positions and need changing by hand.
    /// </summary>
    public const float RoadLength = 900f;

    /// <summary>
    /// Names the clip and the state, and is the target of the way back from driving, so the
    /// constant keeps all three equal.
    /// </summary>
    public const string TRUCK_IDLE = "Idle";

    /// <summary>
    /// Used like the idle name: for the clip, the state and the transition that leads to it.
    /// </summary>
    public const string TRUCK_DRIVE = "Drive";

    private static readonly Color Asphalt = SceneArt.Hex("#1f2937");
    /// <summary>
    /// Colours the band and also the end screen's glow, so a change here shows in both.
    /// </summary>
    private static readonly Color Loot = SceneArt.Hex("#22c55e");

    // The heist road: a night-city plate with the count and goal, an asphalt strip between a start
    // flag and the vault, the loot fill sliding along it and the truck riding the fill's front.
    private static SceneObject TruckBar()
    {
        var root = new SceneObject(TRUCK_BAR) { SortingOrder = Order };
        var plate = new SceneObject("Plate", root);
        SceneArt.Feathered(plate, "Shadow", ShapeKind.RoundedRectangle, new Vector2(1160f, 230f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -12f, 0f), Order, 22f).CornerRadius = 40f;
        // The sizes leave a rim of 12 on every side, so the inner face ends at y 98.
        SceneArt.Rimmed(plate, new Vector2(1160f, 220f), 40f, Cream, DeepGold, new Vector2(1136f, 196f), 32f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#0b0a24"), Order + 1, "Frame");
        for (var i = 0; i < 9; i++)
        {
            // the skyline stays inside the frame
            var height = 30f + ((i * 37) % 41);
            // Adding half the height puts every tower's foot at y 20. Heights lie between 30 and
            // 70, so the tallest possible tower ends at 90, under the face's edge at 98.
            SceneArt.Shape(plate, "Tower" + i, ShapeKind.Rectangle, new Vector2(70f, height), SceneArt.Hex("#312e81").WithAlpha(0.8f), new Vector3(-480f + (i * 120f), 20f + (height / 2f), 0f), Order + 2);
            SceneArt.Shape(plate, "Window" + i, ShapeKind.Rectangle, new Vector2(10f, 10f), Gold.WithAlpha(0.7f), new Vector3(-490f + (i * 120f), 32f + (height / 2f), 0f), Order + 3);
        }

        var road = new SceneObject("Road", plate) { LocalPosition = new Vector3(20f, -20f, 0f) };
        // The strip is 40 longer than the road, so 20 of asphalt shows beyond the start and the
        // end.
        SceneArt.Rounded(road, "Asphalt", new Vector2(RoadLength + 40f, 86f), 20f, SceneArt.Lighter(Asphalt, 0.12f), SceneArt.Darker(Asphalt, 0.4f), Vector3.Zero, Order + 4);
        for (var i = 0; i < 12; i++)
        {
            // The dashes run from x -430 to 428 in steps of 78, so they stay between the two
            // markers.
            SceneArt.Shape(road, "Dash" + i, ShapeKind.RoundedRectangle, new Vector2(38f, 6f), Cream.WithAlpha(0.55f), new Vector3(-430f + (i * 78f), 0f, 0f), Order + 5).CornerRadius = 3f;
        }

        // Start, end and fill are all children of the road, so a position between the markers can
        // be given to the fill without conversion.
        var start = new SceneObject("BarStart", road) { LocalPosition = new Vector3(-RoadLength / 2f, 0f, 0f) };
        var end = new SceneObject("BarEnd", road) { LocalPosition = new Vector3(RoadLength / 2f, 0f, 0f) };

        // the loot band stretches from the flag to the fill, the point the truck rides on
        var bandObj = new SceneObject("Band", road);
        // The band starts with no width, as an empty bar should; its width is left to
        // TruckRoadBand, which also gets the sheen to keep the two alike.
        var band = SceneArt.Rounded(bandObj, "Loot", new Vector2(0f, 54f), 14f, SceneArt.Lighter(Loot, 0.3f), SceneArt.Darker(Loot, 0.35f), Vector3.Zero, Order + 6);
        // The sheen is a child of the band's object, and Glow looks it up by the name Sheen;
        // renaming it would end the glow without any error.
        var sheen = SceneArt.Shape(band.Object, "Sheen", ShapeKind.RoundedRectangle, new Vector2(0f, 12f), Color.White.WithAlpha(0.25f), new Vector3(0f, 14f, 0f), Order + 7);
        sheen.CornerRadius = 6f;
        // Starting on BarStart means that nothing is filled yet.
        var fill = new SceneObject("BarFill", road) { LocalPosition = start.LocalPosition };
        // The animator sits on the fill, where the bar can reach it, but it brightens the band,
        // which is a separate object and is therefore passed in.
        fill.Add(FillAnimator(band.Object));
        road.Add(new TruckRoadBand { fill = fill, start = start, band = band, sheen = sheen });

        var truck = Truck(fill);
        // Flag and vault hang on the markers, so they move along if the road's length changes.
        Flag(start);
        Vault(end);

        // The same x and y as the road, given on the root because the plate has no offset; z -3
        // lies in front of the truck at -1 and the flag and vault at -2.
        var target = new SceneObject("ParticleTarget", root) { LocalPosition = new Vector3(20f, -20f, -3f) };
        SceneArt.Feathered(target, "Glow", ShapeKind.Ellipse, new Vector2(80f, 80f), Gold.WithAlpha(0.5f), Vector3.Zero, Order + 8, 26f);
        // Trail returns it switched off, which suits a pattern that is not to be seen on the bar
        // itself.
        var prefab = Trail(root, "CoinTrail", Gold, Order + 30);

        var counter = new SceneObject("Counter", plate) { LocalPosition = new Vector3(-250f, 66f, 0f) };
        // The count is aligned right and the goal left, so both grow away from the slash. Their
        // boxes end at x 57 and begin at x 73, on either side of the slash at 66.
        var accumulated = Title(counter, "Accumulated", "0", 40f, Gold, new Vector3(-8f, 0f, 0f), SceneArt.Hex("#5a2a00"), Order + 10);
        accumulated.Alignment = TextAlignment.Right;
        accumulated.Box = new Vector2(130f, 50f);
        Title(counter, "Slash", "/", 34f, Cream, new Vector3(66f, 0f, 0f), SceneArt.Hex("#1c0505"), Order + 10);
        var goal = Title(counter, "Goal", "0", 34f, Cream, new Vector3(128f, 0f, 0f), SceneArt.Hex("#1c0505"), Order + 10);
        goal.Alignment = TextAlignment.Left;
        goal.Box = new Vector2(110f, 50f);
        Title(plate, "Caption", "GETAWAY RUN", 34f, Gold, new Vector3(320f, 66f, 0f), SceneArt.Hex("#5a2a00"), Order + 10);

        var frame = new SceneObject("BarFrame", plate);
        frame.Add(BarFrameAnimator());
        // The bar gets its parts by reference, so they must exist by now. The two texts are passed
        // as scene objects and not as labels.
        root.Add(new ThievesSymbolSideBar
        {
            m_BarFill = fill,
            m_BarStart = start,
            m_BarEnd = end,
            m_Truck = truck,
            m_Bar = frame.Get<Animator>(),
            m_ParticleToShootPrefab = prefab,
            m_ParticleTarget = target,
            m_AccumulatedTextObject = accumulated.Object,
            m_GoalTextObject = goal.Object,
        });
        return root;
    }

    // A boxy armoured truck with its wheels, windshield and a sack of loot on the roof.
    private static Animator Truck(SceneObject fill)
    {
        // The offset puts the truck's box behind the fill point and the cab ahead of it, with the
        // wheels down on the road.
        var truck = new SceneObject("Truck", fill) { LocalPosition = new Vector3(-30f, 22f, -1f) };
        // The clips write the body's position and tilt, so the body needs its own object;
        // animating the truck object would overwrite the offset set above.
        var body = new SceneObject("Body", truck);
        SceneArt.Feathered(body, "Shadow", ShapeKind.Ellipse, new Vector2(170f, 26f), new Color(0f, 0f, 0f, 0.5f), new Vector3(0f, -46f, 0f), Order + 11, 10f);
        SceneArt.Rounded(body, "Box", new Vector2(120f, 74f), 10f, SceneArt.Hex("#9ca3af"), SceneArt.Hex("#4b5563"), new Vector3(-20f, 6f, 0f), Order + 12);
        SceneArt.Rounded(body, "Cab", new Vector2(56f, 56f), 12f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"), new Vector3(64f, -4f, 0f), Order + 12);
        SceneArt.Rounded(body, "Windshield", new Vector2(30f, 24f), 6f, SceneArt.Hex("#bae6fd"), SceneArt.Hex("#0369a1"), new Vector3(72f, 6f, 0f), Order + 13);
        SceneArt.Shape(body, "Stripe", ShapeKind.Rectangle, new Vector2(120f, 8f), Gold, new Vector3(-20f, -6f, 0f), Order + 13);
        Title(body, "Mark", "$", 30f, Gold, new Vector3(-20f, 14f, 0f), SceneArt.Hex("#1c0505"), Order + 14);
        SceneArt.Ball(body, "Sack", new Vector2(44f, 34f), SceneArt.Hex("#d6b37a"), SceneArt.Hex("#7c5a2b"), new Vector3(-30f, 56f, 0f), Order + 12);
        SceneArt.Shape(body, "Headlight", ShapeKind.Ellipse, new Vector2(12f, 12f), Cream, new Vector3(92f, -16f, 0f), Order + 14);
        SceneArt.Feathered(body, "Beam", ShapeKind.Ellipse, new Vector2(120f, 40f), Cream.WithAlpha(0.35f), new Vector3(150f, -16f, 0f), Order + 11, 20f);
        // The x value places wheel and hub and also makes their names unique, so two wheels must
        // not share one.
        foreach (var x in new[] { -50f, 10f, 64f })
        {
            SceneArt.Ball(body, "Wheel" + x, new Vector2(30f, 30f), SceneArt.Hex("#374151"), SceneArt.Hex("#030712"), new Vector3(x, -32f, 0f), Order + 14);
            SceneArt.Shape(body, "Hub" + x, ShapeKind.Ellipse, new Vector2(10f, 10f), SceneArt.Hex("#d1d5db"), new Vector3(x, -32f, 0f), Order + 15);
        }

        var animator = truck.Add(new Animator());
        var layer = animator.AddLayer("Truck");
        // One whole sine wave per 1.2 seconds, 1.5 up and down. It is zero at both ends, so the
        // loop has no jump; at 0.3 seconds the body is at its highest.
        var idle = new AnimatorClip(TRUCK_IDLE, 1.2f, loop: true) { Sample = (o, t) => Pose(o, MathF.Sin(t / 1.2f * MathF.Tau) * 1.5f, 0f) };
        // The absolute value of half a wave gives one hop per 0.3 seconds: 0 at the start, 5 at
        // 0.15, 0 at the end. The tilt holds at -3 degrees.
        var drive = new AnimatorClip(TRUCK_DRIVE, 0.3f, loop: true) { Sample = (o, t) => Pose(o, MathF.Abs(MathF.Sin(t / 0.3f * MathF.PI)) * 5f, -3f) };
        // Go by the wiring and not by the trigger names: TRUCK_END takes the truck from idle to
        // driving, and TRUCK_START takes it back.
        layer.AddState(TRUCK_IDLE, idle).To(TRUCK_DRIVE).When(AnimatorCondition.Trigger(ThievesSymbolSideBar.TRUCK_END));
        layer.AddState(TRUCK_DRIVE, drive).To(TRUCK_IDLE).When(AnimatorCondition.Trigger(ThievesSymbolSideBar.TRUCK_START));
        layer.DefaultState = TRUCK_IDLE;
        return animator;
    }

    /// <summary>
    /// Sets the pose outright instead of adding to the last one, so repeated samples do not drift
    /// and a change of clip leaves no remainder behind.
    /// </summary>
    private static void Pose(SceneObject truck, float bounce, float tilt)
    {
        // Without a child named Body nothing happens, so renaming that object would stop the
        // movement silently.
        if (truck.FindChild("Body") is { } body)
        {
            body.LocalPosition = new Vector3(0f, bounce, 0f);
            body.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        }
    }

    // The loot band glows brighter for a moment when it moves.
    private static Animator FillAnimator(SceneObject band)
    {
        var animator = new Animator();
        var layer = animator.AddLayer("Fill");
        // Rest has no sample and changes nothing, so a moving clip must end on the resting look by
        // itself.
        var rest = new AnimatorClip("Rest", 1f, loop: true);
        // The alpha goes from 0.25 to 0.75 at half a second and back to 0.25. That is the sheen's
        // alpha from TruckBar, so the glow begins and ends without a jump; change both together.
        var move = new AnimatorClip("Move", 1f) { Sample = (_, t) => Glow(band, "Sheen", 0.25f + (0.5f * MathF.Sin(t * MathF.PI))) };
        // The trigger is wired from Rest alone; Move has no transition of its own for it.
        layer.AddState("Rest", rest).To("Move").When(AnimatorCondition.Trigger(ThievesSymbolSideBar.FILL_TRIGGER));
        // Goes back once the clip has played through, with no trigger needed.
        layer.AddState("Move", move).To("Rest").AfterExitTime(1f);
        layer.DefaultState = "Rest";
        return animator;
    }

    // The plate's rim flashes when the bar takes symbols.
    private static Animator BarFrameAnimator()
    {
        var animator = new Animator();
        var layer = animator.AddLayer("Frame");
        var rest = new AnimatorClip("Rest", 1f, loop: true);
        // Widens the object by 2 percent at 0.3 seconds and ends at exactly 1 again, which matters
        // because Rest does not reset the scale.
        var action = new AnimatorClip("Action", 0.6f) { Sample = (o, t) => o.LocalScale = new Vector3(1f + (0.02f * MathF.Sin(t / 0.6f * MathF.PI)), 1f, 1f) };
        layer.AddState("Rest", rest).To("Action").When(AnimatorCondition.Trigger(ThievesSymbolSideBar.BAR_TRIGGER));
        layer.AddState("Action", action).To("Rest").AfterExitTime(1f);
        layer.DefaultState = "Rest";
        return animator;
    }

    /// <summary>
    /// Changes the alpha of a named child and keeps its colour.
    /// </summary>
    private static void Glow(SceneObject obj, string child, float alpha)
    {
        // A missing child, or one without a renderable, is passed over without an error.
        if (obj.FindChild(child)?.Get<Renderable>() is { } view)
        {
            view.Tint = view.Tint with { A = alpha };
        }
    }

    // A chequered start flag on its pole.
    private static void Flag(SceneObject at)
    {
        SceneArt.Shape(at, "Pole", ShapeKind.Rectangle, new Vector2(6f, 110f), Cream, new Vector3(-14f, 20f, -2f), Order + 16);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Row and column together decide the shade, so squares that share an edge differ;
                // the top left one is dark.
                var dark = (row + col) % 2 == 0;
                // Squares of 12 on a step of 12 leave no gaps. The first begins at x -10, right
                // beside the pole, whose edge is at -11.
                SceneArt.Shape(at, $"Check{row}{col}", ShapeKind.Rectangle, new Vector2(12f, 12f), dark ? SceneArt.Hex("#111827") : Color.White, new Vector3(-4f + (col * 12f), 66f - (row * 12f), -2f), Order + 16);
            }
        }
    }

    // The vault at the end of the road: a round steel door with its wheel.
    private static void Vault(SceneObject at)
    {
        SceneArt.Ball(at, "Door", new Vector2(110f, 110f), SceneArt.Hex("#e5e7eb"), SceneArt.Hex("#4b5563"), new Vector3(20f, 10f, -2f), Order + 16);
        SceneArt.Outline(at, "Rim", ShapeKind.Ellipse, new Vector2(96f, 96f), 6f, Gold, new Vector3(20f, 10f, -2f), Order + 17);
        for (var i = 0; i < 3; i++)
        {
            // A bar runs through the centre, so three bars at 0, 60 and 120 degrees look like six
            // spokes; the hub is drawn over their crossing.
            var spoke = new SceneObject("Spoke" + i, at) { LocalPosition = new Vector3(20f, 10f, -2f), LocalEulerAngles = new Vector3(0f, 0f, i * 60f) };
            SceneArt.Shape(spoke, "Bar", ShapeKind.RoundedRectangle, new Vector2(60f, 8f), SceneArt.Hex("#9ca3af"), Vector3.Zero, Order + 18).CornerRadius = 4f;
        }

        SceneArt.Shape(at, "Hub", ShapeKind.Ellipse, new Vector2(18f, 18f), Gold, new Vector3(20f, 10f, -2f), Order + 19);
    }

    // "Thieves_BarEndScreen": the loot haul with the count-up of the reward and the collect button.
    private static SceneObject TruckEndScreen()
    {
        var (root, content) = ScreenStage(ThievesSymbolSideBar.END_SCREEN, Loot);
        Panel(content, new Vector2(1100f, 640f), SceneArt.Hex("#052e16"), new Vector3(0f, -10f, 0f));
        Sparkles(content, "Sparkles", new Vector2(1100f, 640f), Gold, Order + 11);
        Title(content, "Title", "CLEAN GETAWAY!", 92f, Gold, new Vector3(0f, 220f, 0f), SceneArt.Hex("#5a2a00"), Order + 12);
        Title(content, "Prompt", "THE LOOT IS YOURS", 40f, Cream, new Vector3(0f, 120f, 0f), SceneArt.Hex("#052e16"), Order + 12);
        // The parent's scale also applies to the offset inside Truck, so its (-30, 22) becomes
        // about (-42, 31) here.
        var truckArt = new SceneObject("TruckArt", content) { LocalPosition = new Vector3(-330f, -40f, 0f), LocalScale = new Vector3(1.4f, 1.4f, 1f) };
        // The returned animator is not needed: the truck stays in its default idle state and
        // bounces gently as decoration.
        Truck(truckArt);
        var well = new SceneObject("AmountWell", content) { LocalPosition = new Vector3(80f, -20f, 0f) };
        SceneArt.Rounded(well, "Well", new Vector2(640f, 150f), 40f, SceneArt.Hex("#14532d"), SceneArt.Hex("#022c22"), Vector3.Zero, Order + 10);
        var count = Title(well, "Count", "0", 96f, Gold, Vector3.Zero, SceneArt.Hex("#5a2a00"), Order + 12);
        count.Box = new Vector2(600f, 130f);
        count.AutoSize = true;
        // Counts up in the large label in the well over 1.5 seconds; it is given the label's
        // object, as the win screen is below.
        well.Add(new ScreenScoreCountUpAnimaton { m_TextObject = count.Object, duration = 1.5f });
        var score = Title(content, "scoreText", "0", 40f, Cream, new Vector3(0f, -140f, 0f), SceneArt.Hex("#052e16"), Order + 12);
        // Hidden, as the number to be seen is Count in the well, yet this label is the one passed
        // to the win screen as its score text, so it must stay in the tree.
        score.Object.SetActive(false);
        var collect = Button(content, "Collect", "COLLECT", new Vector2(340f, 110f), new Vector3(0f, -230f, 0f), SceneArt.Hex("#22c55e"), SceneArt.Hex("#14532d"), Order + 20);
        // Both references point to objects under content, while the component itself sits on the
        // root beside the Screen from ScreenStage.
        root.Add(new SymbolSideBarWinScreen { scoreTextObj = score.Object, button = collect });
        return root;
    }
}
