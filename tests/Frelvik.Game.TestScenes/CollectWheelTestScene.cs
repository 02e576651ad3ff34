using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Collect;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The hourly collect wheel: fifteen labelled slices, a needle, the eleven-second turn that lands
/// the slice paying the credited win (<c>--arg win=N</c>) and the win panel's three counts.
/// </summary>
public sealed class CollectWheelTestScene : TestScene
{
    private const float Radius = 330f;

    private static readonly long[] Values = [1000, 2500, 1500, 5000, 2000, 10000, 3000, 1500, 25000, 4000, 2000, 7500, 3500, 50000, 6000];

    private static readonly Color[] SliceColors =
    [
        Color.FromBytes(200, 30, 70), Color.FromBytes(30, 90, 200), Color.FromBytes(240, 170, 20),
        Color.FromBytes(20, 160, 100), Color.FromBytes(140, 50, 200),
    ];

    public override string Name => "CollectWheel";

    public override IReadOnlyList<SceneArgument> Arguments => [new("win", "1500", "the credited collect; the wheel lands on the last slice paying it, slice 0 when none does")];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var win = IntArgument("win", 0, 1_000_000);
        var landing = CollectWheelSlices.Land(win, Values, Values, CollectWheelSlices.SliceCount, false, 1f);
        var stand = new SceneObject("WheelStand", root) { LocalPosition = new Vector3(-330f, -40f, 0f) };
        SceneSetup.Glow(stand, new Vector2(900f, 900f), Color.FromBytes(255, 190, 60, 90), 160f);
        stand.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2((Radius * 2f) + 70f, (Radius * 2f) + 70f), Color = Color.FromBytes(255, 215, 90), GradientBottom = Color.FromBytes(150, 80, 10) });
        var wheel = new SceneObject("Wheel", stand) { SortingOrder = 1 };
        wheel.Add(Slices());
        for (var i = 0; i < landing.SliceTexts.Count; i++)
        {
            // Slice i sits under the needle (at the top) after the wheel turns 24 × i counter-clockwise.
            var angle = -i * CollectWheelSlices.SliceDegrees;
            var dir = Direction(angle);
            var label = new SceneObject("Slice" + i, wheel) { SortingOrder = 3, LocalPosition = new Vector3(dir * Radius * 0.68f, 0f), LocalEulerAngles = new Vector3(0f, 0f, angle + 90f) };
            label.Add(new TextLabel { Text = landing.SliceTexts[i], Font = "bold", FontSize = 34f, Color = Color.White, OutlineWidth = 3f, OutlineColor = Color.FromBytes(40, 10, 30) });
        }

        for (var i = 0; i < 30; i++)
        {
            var bulb = new SceneObject("Bulb" + i, stand) { SortingOrder = 4, LocalPosition = new Vector3(Direction(i * 12f) * (Radius + 20f), 0f) };
            bulb.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(16f, 16f), Color = i % 2 == 0 ? Color.FromBytes(255, 250, 210) : Color.FromBytes(255, 160, 40) });
        }

        var hub = new SceneObject("Hub", stand) { SortingOrder = 5 };
        hub.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(130f, 130f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        new SceneObject("HubText", hub) { SortingOrder = 6 }.Add(new TextLabel { Text = "SPIN", Font = "bold", FontSize = 36f, Color = Color.FromBytes(110, 40, 0) });
        var needle = new SceneObject("Needle", stand) { SortingOrder = 6, LocalPosition = new Vector3(0f, Radius + 30f, 0f) };
        needle.Add(new MeshView { Vertices = { new(-34f, 40f), new(34f, 40f), new(0f, -50f) }, Triangles = { 0, 1, 2 }, Colors = { Color.FromBytes(255, 240, 180), Color.FromBytes(230, 150, 20), Color.FromBytes(160, 60, 0) } });
        SceneSetup.Heading(root, "Hourly Bonus Wheel", "15 slices · lands on the credited win · 11 s turn");
        var panel = Panel(root, landing, win);

        AddAssert("fifteen slices are labelled", () => landing.SliceTexts.Count == 15);
        AddStep("spin", () =>
        {
            var turn = new Tween(wheel, CollectWheelSlices.TurnSeconds) { Ease = Ease.QuartOut };
            turn.Add(new RotationProperty(new Vector3(0f, 0f, CollectWheelSlices.TurnDegrees(landing.WinValueIndex)), true));
            turn.OnComplete = _ => panel.SetActive(true);
            turn.Play();
        });
        AddUntilStep("the wheel lands with slice " + landing.WinValueIndex + " under the needle", () => panel.ActiveSelf, 1200);
        AddAssert("the landed slice pays the win", () => MathF.Abs(Normal(wheel.LocalEulerAngles.Z) - Normal(landing.WinValueIndex * CollectWheelSlices.SliceDegrees)) < 0.5f);
    }

    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static Vector2 Direction(float degreesFromTop)
    {
        var r = degreesFromTop * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }

    private static MeshView Slices()
    {
        var mesh = new MeshView();
        for (var i = 0; i < CollectWheelSlices.SliceCount; i++)
        {
            var at = mesh.Vertices.Count;
            var centre = -i * CollectWheelSlices.SliceDegrees;
            var color = SliceColors[i % SliceColors.Length];
            mesh.Vertices.AddRange([Vector2.Zero, Direction(centre - 12f) * Radius, Direction(centre + 12f) * Radius]);
            mesh.Colors.AddRange([color * Color.FromBytes(110, 110, 110), color, Color.Lerp(color, Color.White, 0.25f)]);
            mesh.Triangles.AddRange([at, at + 1, at + 2]);
        }

        return mesh;
    }

    private static SceneObject Panel(SceneObject root, CollectWheelLanding landing, long win)
    {
        var panel = new SceneObject("WinPanel", root) { LocalPosition = new Vector3(480f, -40f, 0f) };
        panel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(620f, 520f), CornerRadius = 36f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        new SceneObject("Rim", panel) { SortingOrder = 1 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(632f, 532f), CornerRadius = 40f, Filled = false, LineWidth = 8f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        Line(panel, "YOU WON", 180f, 60f, ScenePalette.Gold);
        Line(panel, "HOURLY WHEEL BONUS", 80f, 36f, Color.White);
        if (ProgressiveBonusCounts.CountsExtra(landing.WinAmountBeforeMultiplier, landing.Multiplier))
        {
            Line(panel, "LOYALTY +" + Tools.getNumericFormatString(ProgressiveBonusCounts.Extra(landing.WinAmountBeforeMultiplier, landing.Multiplier)), 20f, 36f, ScenePalette.Muted);
        }
        Line(panel, Tools.getNumericFormatString(win), -80f, 84f, ScenePalette.Gold);
        var collect = new SceneObject("Collect", panel) { LocalPosition = new Vector3(0f, -190f, 0f), SortingOrder = 2 };
        collect.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(300f, 90f), CornerRadius = 45f, Color = Color.FromBytes(70, 210, 90), GradientBottom = Color.FromBytes(20, 120, 40) });
        new SceneObject("CollectText", collect) { SortingOrder = 3 }.Add(new TextLabel { Text = "COLLECT", Font = "bold", FontSize = 44f, Color = Color.White, OutlineWidth = 2f, OutlineColor = Color.FromBytes(10, 70, 20) });
        panel.SetActive(false);
        return panel;
    }

    private static void Line(SceneObject panel, string text, float y, float size, Color color) =>
        new SceneObject("Text", panel) { LocalPosition = new Vector3(0f, y, 0f), SortingOrder = 2 }.Add(new TextLabel { Text = text, Font = "bold", FontSize = size, Color = color, OutlineWidth = 2f, OutlineColor = Color.FromBytes(30, 10, 40) });
}
