/*
 * Draws the railway, the trains and the stop lever from basic shapes, each piece a child of the
 * object passed in. BigTrain joins an Engine to a row of Wagons, and both stand on Wheels;
 * ChestWagon builds the car with the chest and two Doors. ChestWagon and Lever return the parts
 * that Build passes to the controller. Positions are local to the parent, so moving a train's root
 * object moves the whole train. Parts that cover others mostly take a higher sorting order and a
 * smaller z, and a new part should keep the two in step.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes.RareRewardArt;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;

public static partial class MoneyTrainTemplates
{
    /// <summary>
    /// Distance between the centres of neighbouring wagons in a big train. A chassis is 350 long,
    /// so 50 units stay open between two wagons, and the 60-unit coupler on a wagon's left side
    /// spans them.
    /// </summary>
    private const float WagonLength = 400f;

    // The railway across the screen: a gravel bed, sleepers and two steel rails.
    private static void Track(SceneObject root, int order)
    {
        var rail = new SceneObject("Railway", root) { LocalPosition = new Vector3(0f, -175f, 1f), SortingOrder = order };
        SceneArt.Rounded(rail, "Bed", new Vector2(4000f, 70f), 10f, C("#78716c"), C("#44403c"), Vector3.Zero, order);
        // The step of 60 lands exactly on 1950, which gives 66 sleepers; the outer ones end 39
        // units short of the ends of the 4000-unit bed.
        for (var x = -1950f; x <= 1950f; x += 60f)
        {
            SceneArt.Shape(rail, "Sleeper", ShapeKind.Rectangle, new Vector2(22f, 56f), C("#5b3a1e"), new Vector3(x, 0f, -0.01f), order + 1);
        }

        SceneArt.Rounded(rail, "RailBack", new Vector2(4000f, 9f), 3f, C("#e5e7eb"), C("#6b7280"), new Vector3(0f, 16f, -0.02f), order + 2);
        SceneArt.Rounded(rail, "RailFront", new Vector2(4000f, 11f), 3f, C("#f3f4f6"), C("#4b5563"), new Vector3(0f, -14f, -0.02f), order + 2);

        // The far line the small engine runs on, below a row of dark hills.
        var far = new SceneObject("FarLine", root) { LocalPosition = new Vector3(0f, 196f, 1.5f), SortingOrder = order - 1 };
        // Eleven hills, 520 wide and 380 apart, overlap by 140 units, so they run together into
        // one ridge.
        for (var x = -1900f; x <= 1900f; x += 380f)
        {
            SceneArt.Feathered(far, "Hill", ShapeKind.Ellipse, new Vector2(520f, 200f), C("#1e1b4b"), new Vector3(x, 40f, 0.01f), order - 1, 30f);
        }

        SceneArt.Rounded(far, "Rail", new Vector2(4000f, 8f), 3f, C("#9ca3af"), C("#4b5563"), Vector3.Zero, order);
    }

    // A big train: an engine facing left at its front, then gold-laden wagons behind it to the right.
    private static void BigTrain(SceneObject train, int order, Color colour, int wagons)
    {
        // The engine is drawn around the train's own origin, so the train's position is that of
        // its engine and the wagons trail at growing x.
        Engine(train, order, colour, facingRight: false);
        for (var i = 1; i <= wagons; i++)
        {
            // Wagon 1 is centred at 420 and wagon 2 at 820; the extra 20 keeps wagon 1, whose
            // chassis starts at 245, clear of the engine's roof, which ends at 220. Odd wagons
            // carry coins and are darkened by 0.15, even ones carry bars with a darkening of 0.
            Wagon(train, "Wagon" + i, new Vector3(i * WagonLength + 20f, 0f, 0f), order, SceneArt.Darker(colour, 0.15f * (i % 2)), i % 2 == 1);
        }
    }

    // A steam engine: boiler, cab, funnel with a brass band, cow-catcher and red wheels.
    private static void Engine(SceneObject train, int order, Color colour, bool facingRight)
    {
        // The parts below are laid out facing left; an x scale of -1 mirrors them together for a
        // right-facing engine, so the coordinates need no second set.
        var engine = new SceneObject("Engine", train) { SortingOrder = order, LocalScale = new Vector3(facingRight ? -1f : 1f, 1f, 1f) };
        SceneArt.Rounded(engine, "Boiler", new Vector2(260f, 110f), 50f, SceneArt.Lighter(colour, 0.2f), SceneArt.Darker(colour, 0.4f), new Vector3(-30f, 40f, 0f), order);
        SceneArt.Rounded(engine, "Cab", new Vector2(130f, 190f), 14f, colour, SceneArt.Darker(colour, 0.5f), new Vector3(140f, 70f, -0.01f), order + 1);
        SceneArt.Rounded(engine, "Roof", new Vector2(160f, 22f), 8f, C("#1f2937"), C("#030712"), new Vector3(140f, 172f, -0.02f), order + 2);
        SceneArt.Rounded(engine, "Window", new Vector2(70f, 60f), 10f, C("#fef3c7"), C("#fbbf24"), new Vector3(140f, 100f, -0.02f), order + 2);
        SceneArt.Rounded(engine, "Funnel", new Vector2(46f, 90f), 8f, C("#374151"), C("#111827"), new Vector3(-110f, 130f, -0.01f), order + 1);
        SceneArt.Rounded(engine, "FunnelTop", new Vector2(70f, 22f), 8f, C("#fde68a"), C("#b45309"), new Vector3(-110f, 178f, -0.02f), order + 2);
        SceneArt.Ball(engine, "Lamp", new Vector2(40f, 40f), C("#fef9c3"), C("#f59e0b"), new Vector3(-170f, 60f, -0.02f), order + 2);
        SceneArt.Rounded(engine, "Band", new Vector2(18f, 112f), 6f, C("#fde68a"), C("#b45309"), new Vector3(10f, 40f, -0.02f), order + 2);
        SceneArt.Rounded(engine, "Catcher", new Vector2(60f, 50f), 6f, C("#6b7280"), C("#1f2937"), new Vector3(-180f, -15f, -0.02f), order + 2);
        SceneArt.Rounded(engine, "Chassis", new Vector2(380f, 30f), 8f, C("#1f2937"), C("#030712"), new Vector3(20f, -20f, -0.03f), order + 3);
        foreach (var x in new[] { -110f, -10f, 90f, 170f })
        {
            // The two middle wheels get 84 and the outer ones 58. The pattern tests the same
            // literals as the array above, so moving a middle wheel means changing both places, or
            // it drops to 58.
            Wheel(engine, x, x is -10f or 90f ? 84f : 58f, order + 4);
        }

        SceneArt.Shine(engine, new Vector2(200f, 14f), new Vector3(-40f, 78f, -0.05f), order + 5, 0.35f, 0f);
    }

    // A wagon heaped with gold coins (or with gold bars on the others).
    private static void Wagon(SceneObject train, string name, Vector3 at, int order, Color colour, bool coins)
    {
        var wagon = new SceneObject(name, train) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(wagon, "Coupler", new Vector2(60f, 12f), 4f, C("#374151"), C("#111827"), new Vector3(-200f, -10f, 0.01f), order);
        for (var i = 0; i < 7; i++)
        {
            // Seven pieces run from x -135 to 135 and alternate between y 92 and 106. The body's
            // top edge is at y 90 and ranks one order higher, so a low bar, reaching from 79 to
            // 105, is tucked in behind it and the load looks heaped inside.
            var item = new SceneObject("Load" + i, wagon) { LocalPosition = new Vector3(-135f + (i * 45f), 92f + ((i % 2) * 14f), 0.005f), SortingOrder = order };
            if (coins)
            {
                SceneArt.Coin(item, 52f, 42f, 26f, C("#fff1a8"), C("#b45309"), order);
            }
            else
            {
                SceneArt.Rounded(item, "Bar", new Vector2(50f, 26f), 4f, C("#fde047"), C("#a16207"), Vector3.Zero, order);
            }
        }

        SceneArt.Rounded(wagon, "Body", new Vector2(340f, 120f), 12f, colour, SceneArt.Darker(colour, 0.5f), new Vector3(0f, 30f, -0.01f), order + 1);
        SceneArt.Outline(wagon, "Trim", ShapeKind.RoundedRectangle, new Vector2(320f, 100f), 4f, C("#fde68a"), new Vector3(0f, 30f, -0.02f), order + 2, 10f);
        var mark = SceneArt.Label(wagon, "Mark", "$", 64f, C("#fde68a"), new Vector3(0f, 28f, -0.03f), order + 3);
        mark.OutlineWidth = 4f;
        mark.OutlineColor = C("#1f2937");
        SceneArt.Rounded(wagon, "Chassis", new Vector2(350f, 24f), 8f, C("#1f2937"), C("#030712"), new Vector3(0f, -36f, -0.02f), order + 3);
        foreach (var x in new[] { -110f, 110f })
        {
            Wheel(wagon, x, 60f, order + 4);
        }
    }

    // The last train's chest wagon: an open-sided gold car holding the chest behind two doors.
    private static (SceneObject Chest, SceneObject Left, SceneObject Right) ChestWagon(SceneObject train, Vector3 at, int order)
    {
        var wagon = new SceneObject("ChestWagon", train) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(wagon, "Body", new Vector2(420f, 300f), 18f, C("#fde047"), C("#a16207"), new Vector3(0f, 110f, 0f), order);
        // The opening is 340 by 230 and a door is 170 by 230, centred at -85 or 85, so the closed
        // pair covers it edge to edge. Resize opening and doors together.
        SceneArt.Rounded(wagon, "Inside", new Vector2(340f, 230f), 12f, C("#3b0764"), C("#0b0418"), new Vector3(0f, 110f, -0.01f), order + 1);
        SceneArt.Rounded(wagon, "Roof", new Vector2(450f, 34f), 12f, C("#7e22ce"), C("#3b0764"), new Vector3(0f, 272f, -0.01f), order + 1);
        var chest = new SceneObject("Chest", wagon) { LocalPosition = new Vector3(0f, 70f, -0.02f), SortingOrder = order + 2 };
        // At 0.55 the chest's body is 165 wide, about half the opening, so it fits between the
        // door frames.
        OpenChestLooks(chest, 0.55f, order + 2);
        var left = Door(wagon, "LeftDoor", -85f, order + 12);
        var right = Door(wagon, "RightDoor", 85f, order + 12);
        SceneArt.Rounded(wagon, "Chassis", new Vector2(440f, 26f), 8f, C("#1f2937"), C("#030712"), new Vector3(0f, -50f, -0.03f), order + 14);
        foreach (var x in new[] { -140f, 140f })
        {
            Wheel(wagon, x, 64f, order + 15);
        }

        // Build needs these three for the controller; the rest of the wagon just follows the
        // train.
        return (chest, left, right);
    }

    private static SceneObject Door(SceneObject wagon, string name, float x, int order)
    {
        // The door's origin is its centre, and panel, rim and handle are its children, so moving
        // the returned object slides them as one.
        var door = new SceneObject(name, wagon) { LocalPosition = new Vector3(x, 110f, -0.1f), SortingOrder = order };
        SceneArt.Rounded(door, "Panel", new Vector2(170f, 230f), 8f, C("#b45309"), C("#78350f"), Vector3.Zero, order);
        SceneArt.Outline(door, "Rim", ShapeKind.RoundedRectangle, new Vector2(150f, 210f), 4f, C("#fde68a"), new Vector3(0f, 0f, -0.01f), order + 1, 6f);
        // The handle goes on the side next to the seam: in the wagon's space the left door's is at
        // -85 + 60 = -25 and the right door's at 25.
        SceneArt.Ball(door, "Handle", new Vector2(18f, 18f), C("#fde68a"), C("#b45309"), new Vector3(x < 0 ? 60f : -60f, 0f, -0.02f), order + 2);
        return door;
    }

    private static void Wheel(SceneObject parent, float x, float size, int order)
    {
        // The centre is at -60 for the largest size, 84, and drops by a tenth of the difference
        // for smaller ones: 58 gives -60 - 13 * 0.2 = -62.6.
        var wheel = new SceneObject("Wheel", parent) { LocalPosition = new Vector3(x, -60f + ((84f - size) / 2f) * -0.2f, -0.04f), SortingOrder = order };
        SceneArt.Ball(wheel, "Tyre", new Vector2(size, size), C("#4b5563"), C("#111827"), Vector3.Zero, order);
        // Hub and axle are fractions of the tyre, so a wheel keeps its proportions at any size.
        SceneArt.Ball(wheel, "Hub", new Vector2(size * 0.72f, size * 0.72f), C("#ef4444"), C("#7f1d1d"), new Vector3(0f, 0f, -0.01f), order + 1);
        SceneArt.Ball(wheel, "Axle", new Vector2(size * 0.22f, size * 0.22f), C("#fde68a"), C("#b45309"), new Vector3(0f, 0f, -0.02f), order + 2);
    }

    // The stop lever: a brass base, a red-knobbed handle that bobs, two lit looks cycled while it waits.
    private static (UiButton Button, Renderable Handle) Lever(SceneObject root, Vector3 at, int order)
    {
        var lever = new SceneObject("StopButton", root) { LocalPosition = at, SortingOrder = order };
        SceneArt.Feathered(lever, "Glow", ShapeKind.Ellipse, new Vector2(300f, 300f), C("#fde047").WithAlpha(0.35f), Vector3.Zero, order, 60f);
        var looks = new SceneObject("Looks", lever) { SortingOrder = order + 1 };
        foreach (var (name, light) in new[] { ("lever_idle", C("#b45309")), ("lever_lit", C("#fde047")) })
        {
            // These names must match the stop sprite names Build gives the controller, since the
            // looks are told apart by name.
            var look = new SceneObject(name, looks) { SortingOrder = order + 1 };
            SceneArt.Rounded(look, "Base", new Vector2(200f, 80f), 20f, light, C("#78350f"), new Vector3(0f, -70f, 0f), order + 1);
            // The idle look starts active and the lit one inactive, so one base shows at first.
            look.SetActive(name == "lever_idle");
        }

        var handleObject = new SceneObject("Handle", lever) { LocalPosition = new Vector3(0f, 0f, -0.1f), SortingOrder = order + 3 };
        var handle = handleObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(22f, 150f), Color = C("#d1d5db"), GradientBottom = C("#4b5563"), CornerRadius = 10f });
        // The knob hangs under the handle object, so whatever moves or turns that object carries
        // the knob along.
        SceneArt.Ball(handleObject, "Knob", new Vector2(64f, 64f), C("#f87171"), C("#991b1b"), new Vector3(0f, 80f, -0.01f), order + 4);
        // A child of the lever and not of a look, so the caption stays in view when the looks are
        // switched.
        var caption = SceneArt.Label(lever, "Caption", "STOP", 40f, Color.White, new Vector3(0f, -72f, -0.2f), order + 5);
        caption.OutlineWidth = 4f;
        caption.OutlineColor = C("#431407");
        // Reaches 120 units to either side and 150 up and down from the lever's origin, which
        // takes in the base, the handle and the knob, whose top is at y 112.
        lever.Add(new BoxCollider { Size = new Vector2(240f, 300f) });
        return (lever.Add(new UiButton()), handle);
    }
}
