/*
 * Builds five race lanes and a badge with its glow, prepares the badge's chain and the endless
 * pulse without playing them, then lets steps start each in turn. Completion callbacks count into
 * fields, and the waiting steps watch those counters or the animated objects themselves. The lists
 * of eases, colours and chips are matched by index, so chip 0 is the linear one and chip 2 the
 * back ease that the checks rely on.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.TestScenes;

/// <summary>
/// Tweens: five chips race across their lanes with different eases and all land exactly on the
/// finish; a win badge pops in, waits and spins while its text turns gold (a chain holding a flow);
/// then its endless glow pulse is completed on the spot.
/// </summary>
public sealed class TweensTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const float Start = -640f;
    private const float Finish = 240f;
    private const float RaceSeconds = 2f;
    /// <summary>
    /// Needs a colour at the same index in ChipColors. The checks name indexes 0 and 2 and the
    /// range 1 to 4, so reordering or extending this list affects them.
    /// </summary>
    private static readonly Ease[] Eases = [Ease.Linear, Ease.QuadOut, Ease.BackOut, Ease.ElasticOut, Ease.BounceOut];
    private static readonly Color[] ChipColors = [ScenePalette.Muted, ScenePalette.Sapphire, ScenePalette.Emerald, ScenePalette.Ruby, ScenePalette.Violet];

    private readonly List<SceneObject> chips = [];
    /// <summary>
    /// Starts at the lowest float so that the first sampled position replaces it.
    /// </summary>
    private float furthest = float.MinValue;
    private double raceStart;
    private int racesDone;
    private int badgeDone;
    private int pulseDone;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Tweens", "eases side by side, a chain holding a flow, completing an endless pulse");
        for (var i = 0; i < Eases.Length; i++)
        {
            Lane(root, i);
        }

        // Scaled to zero in x and y, so the badge and its children stay invisible until the chain
        // pops it in.
        var badge = new SceneObject("Badge", root) { LocalPosition = new Vector3(640f, 40f, 0f), LocalScale = new Vector3(0f, 0f, 1f) };
        var glowObject = new SceneObject("BadgeGlow", badge) { SortingOrder = -1 };
        glowObject.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(440f, 440f), Color = ScenePalette.Gold.WithAlpha(0.35f), Feather = 140f });
        badge.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(300f, 300f), CornerRadius = 60f, Color = ScenePalette.Ruby, GradientBottom = Color.FromBytes(90, 10, 40) });
        var text = SceneSetup.At(badge, "BadgeText", Vector2.Zero, new TextLabel { Text = "WIN", Font = "bold", FontSize = 110f, Color = Color.White, OutlineWidth = 4f, OutlineColor = Color.FromBytes(90, 10, 40) });
        text.Object.SortingOrder = 1;
        // Has no end of its own, so OnComplete is expected only from the CompleteNow step.
        var pulse = new Tween(glowObject, 0.5f) { Ease = Ease.SineInOut, LoopMode = LoopMode.PingPong, Iterations = Motion.Endless, OnComplete = _ => pulseDone++ }
            .Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f)));
        // Runs 0.5 s of popping in, 0.3 s of waiting and then the flow, 1.6 s in total. In the
        // flow the turn lasts from 0 to 0.8 s and the colour from 0.3 to 0.8 s, so both end
        // together.
        var show = new TweenChain { OnComplete = _ => badgeDone++ }
            .Append(new Tween(badge, 0.5f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)))
            .AppendDelay(0.3f)
            .Append(new TweenFlow()
                .Insert(0f, new Tween(badge, 0.8f) { Ease = Ease.CubicInOut }.Add(new RotationProperty(new Vector3(0f, 0f, 360f), isRelative: true)))
                .Insert(0.3f, new Tween(text, 0.5f).Add(new ColorProperty(ScenePalette.Gold))));

        AddStep("start the race", () =>
        {
            raceStart = Engine.Time.Time;
            for (var i = 0; i < chips.Count; i++)
            {
                // The target keeps the chip's own height, so only x changes.
                new Tween(chips[i], RaceSeconds) { Ease = Eases[i], OnComplete = _ => racesDone++ }
                    .Add(new LocalPositionProperty(new Vector3(Finish, chips[i].LocalPosition.Y, 0f)))
                    .Play();
            }
        });
        AddUntilStep("a quarter of the way", () => Engine.Time.Time - raceStart >= RaceSeconds / 4f);
        // After a quarter of the time the linear chip is near -640 + 880 × 0.25 = -420, while the
        // quadratic one, at about 0.44 of the way, is near -255.
        AddAssert("the eased-out chips lead the linear one", () => Enumerable.Range(1, 4).All(i => X(i) > X(0) + 20f));
        AddUntilStep("the race ends", () =>
        {
            // Samples the back-ease chip on each poll, because its overshoot is gone once the race
            // has ended.
            furthest = MathF.Max(furthest, X(2));
            return racesDone == Eases.Length;
        });
        AddAssert("the back ease overshot the finish on the way", () => furthest > Finish + 10f);
        // Exact equality on purpose: a tween must finish on its target value, not close to it.
        AddAssert("every chip ends exactly on the finish", () => Enumerable.Range(0, chips.Count).All(i => X(i) == Finish));
        AddStep("show the win badge", () => show.Play());
        AddUntilStep("the badge has popped in", () => badge.LocalScale.X == 1f);
        AddUntilStep("the chain finishes with a full turn and gold text", () => badgeDone == 1);
        AddAssert("the turn ended upright and the drawn text is gold", () => Upright(badge) && Recorder.FindText(t => t == "WIN")?.Color == ScenePalette.Gold);
        AddStep("pulse the glow for ever", () => pulse.Play());
        AddUntilStep("the glow swells", () => glowObject.LocalScale.X > 1.12f);
        AddStep("complete the pulse now", pulse.CompleteNow);
        // One round trip ends where it began, so completing leaves scale 1 and not the swollen
        // 1.2.
        AddAssert("the endless ping-pong ends on its way back", () => pulseDone == 1 && glowObject.LocalScale.X == 1f && !Engine.Tweens().IsTweening(glowObject));
    }

    /// <summary>
    /// The remainder makes a full turn of 360 degrees count the same as 0.
    /// </summary>
    private static bool Upright(SceneObject obj) => MathF.Abs(obj.LocalEulerAngles.Z % 360f) < 0.01f;

    private void Lane(SceneObject root, int index)
    {
        // Lanes lie 120 apart, from 230 for index 0 down to -250 for index 4.
        var y = 230f - (index * 120f);
        SceneSetup.At(root, $"Track{index}", new Vector2((Start + Finish) / 2f, y), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(Finish - Start + 100f, 70f), CornerRadius = 35f, Color = ScenePalette.Panel.WithAlpha(0.55f), GradientBottom = ScenePalette.PanelDark.WithAlpha(0.55f) }).Object.SortingOrder = -2;
        // The object sits at the root's origin, so From and To are plain scene coordinates.
        SceneSetup.At(root, $"Finish{index}", Vector2.Zero, new ShapeView { Kind = ShapeKind.Line, From = new Vector2(Finish, y - 32f), To = new Vector2(Finish, y + 32f), LineWidth = 5f, Color = ScenePalette.Gold }).Object.SortingOrder = -1;
        SceneSetup.At(root, $"Ease{index}", new Vector2(Start - 170f, y), new TextLabel { Text = Eases[index].ToString(), FontSize = 32f, Color = ScenePalette.Ink });
        var chip = new SceneObject($"Chip{index}", root) { LocalPosition = new Vector3(Start, y, 0f) };
        SceneSetup.Glow(chip, new Vector2(96f, 96f), ChipColors[index].WithAlpha(0.45f), 32f);
        chip.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(56f, 56f), Color = Color.Lerp(ChipColors[index], Color.White, 0.5f), GradientBottom = ChipColors[index], Gradient = ShapeGradient.Radial });
        // Chips are found by position in this list, so lanes must be created in index order.
        chips.Add(chip);
    }

    private float X(int chip) => chips[chip].LocalPosition.X;
}
