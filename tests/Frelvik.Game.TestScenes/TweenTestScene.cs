/*
 * Registers one step that plays a tween flow on a coin, then two checks that read its result.
 * Create builds the coin and the status label at once, while the step lambdas run later. Each
 * tween's completion handler adds its duration to one list and rewrites the label from the list's
 * count, so that list is the only link between the animation and the checks.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Very short tweens inside a tween flow: two relative moves of a coin by (0, t, 0) lasting t, t
/// stepping by 0.00013 s (0.00013 s and 0.00026 s), each inserted into the flow at t. Both must
/// complete although each is far shorter than a frame.
/// </summary>
public sealed class TweenTestScene : TestScene
{
    public const float TimeStep = 0.00013f;

    /// <summary>
    /// Durations in the order their tweens completed: the count ends the wait, and the order is
    /// compared at the end.
    /// </summary>
    private readonly List<float> completed = [];

    public override string Name => "TweenTest";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Tween test", "two tweens of 0.00013 s and 0.00026 s in one flow both complete");
        var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(0f, -40f, 0f), SortingOrder = 10 };
        SceneSetup.Glow(coin, new Vector2(360f, 360f), ScenePalette.Gold.WithAlpha(0.35f));
        coin.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(220f, 220f), Color = ScenePalette.Gold, GradientBottom = Color.FromBytes(206, 112, 18), Gradient = ShapeGradient.Radial });
        new SceneObject("Rim", coin) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(170f, 170f), Filled = false, LineWidth = 8f, Color = Color.FromBytes(255, 236, 160) });
        var status = SceneSetup.At(root, "Status", new Vector2(0f, -260f), new TextLabel { Text = "0 of 2 complete", FontSize = 40f, Color = Color.White, OutlineWidth = 2f, OutlineColor = Color.FromBytes(30, 6, 40) });

        AddStep("play the flow of two very short tweens", () =>
        {
            var flow = new TweenFlow();
            var t = 0f;
            for (var i = 0; i < 2; i++)
            {
                // Raised before use, so the first tween starts at 0.00013 s and ends at 0.00026 s,
                // just where the second starts; that one ends at 0.00052 s.
                t += TimeStep;
                // A fresh copy per pass: the handler captures this variable, whereas capturing t
                // would make both handlers record its final 0.00026.
                var duration = t;
                Engine.Log.Info("ImpossibleValidTest MovementTime:" + duration.ToString(CultureInfo.InvariantCulture));
                flow.Insert(t, new Tween(coin, duration)
                {
                    OnComplete = _ =>
                    {
                        completed.Add(duration);
                        status.Text = $"{completed.Count} of 2 complete";
                        Engine.Log.Info("Impossible Valid Success");
                    },
                }.Add(new LocalPositionProperty(new Vector3(0f, duration, 0f), true)));
            }

            flow.Play();
        });
        AddUntilStep("both tweens complete", () => completed.Count == 2, 30);
        // Exact float comparison holds here, because adding TimeStep to itself gives the same
        // float as doubling it.
        AddAssert("the 0.00013 s and 0.00026 s tweens each completed once", () => completed.SequenceEqual([TimeStep, TimeStep * 2]));
    }
}
