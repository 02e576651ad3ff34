/*
 * Builds a medallion whose look is driven by a three-state animator, then queues steps that play
 * it through and check the result. Create wires everything first; the steps run afterwards in the
 * order they were added, and each relies on the state the previous one left. Clip samples write
 * the look through Pose, while DrawnColor and DrawnScale read it back from the recorded frame, so
 * the checks cover what was drawn and not just what was set.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// An animator driving a jackpot medallion: a breathing idle loop, a win pop started by a trigger
/// that pays out through a clip event halfway and returns to idle after one pass, a locked state
/// held by a bool, and a paused animator that freezes its clip.
/// </summary>
public sealed class AnimatorTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Used by the dimmed pose and by the check on the drawn color, which compares for exact
    /// equality.
    /// </summary>
    private static readonly Color Locked = Color.FromBytes(110, 104, 130);

    /// <summary>
    /// Raised by the clip event handler and compared with exact counts, so an event that fires
    /// twice is caught.
    /// </summary>
    private int payouts;
    private float frozenAt;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Animator", "states, a trigger, a bool, a clip event and exit time on a jackpot medallion");
        var medallion = new SceneObject("Medallion", root) { LocalPosition = new Vector3(0f, 40f, 0f) };
        var halo = SceneSetup.Glow(medallion, new Vector2(440f, 440f), ScenePalette.Gold.WithAlpha(0.3f), 120f);
        // Sits on the medallion object itself, unlike the ring and the seven, so a lookup of
        // "Medallion" finds this shape's color.
        var face = medallion.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(300f, 300f), Color = Color.FromBytes(255, 236, 150), GradientBottom = ScenePalette.DeepGold, Gradient = ShapeGradient.Radial });
        var ring = SceneSetup.At(medallion, "Ring", Vector2.Zero, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(300f, 300f), Filled = false, LineWidth = 8f, Color = ScenePalette.Gold });
        ring.Object.SortingOrder = 1;
        SceneSetup.At(medallion, "Seven", new Vector2(0f, 6f), new TextLabel { Text = "7", Font = "bold", FontSize = 170f, Color = ScenePalette.Ruby, OutlineWidth = 5f, OutlineColor = Color.White }).Object.SortingOrder = 2;
        var state = SceneSetup.At(root, "State", new Vector2(0f, -210f), new TextLabel { Text = string.Empty, Font = "bold", FontSize = 44f, Color = ScenePalette.Ink });
        var payout = SceneSetup.At(root, "Payout", new Vector2(0f, -280f), new TextLabel { Text = string.Empty, FontSize = 40f, Color = ScenePalette.Gold });

        var animator = medallion.Add(new Animator());
        var layer = animator.AddLayer("Base");
        // One full sine wave per 1.2 s pass: 1.04 at 0.3 s, 0.96 at 0.9 s and back to 1 at the
        // end, so the loop has no jump.
        var idle = layer.AddState("Idle", new AnimatorClip("Breathe", 1.2f, loop: true)
        {
            Sample = (obj, t) => Pose(obj, face, halo, 1f + (0.04f * MathF.Sin(t / 1.2f * MathF.Tau)), Color.FromBytes(255, 236, 150), 0.3f),
        });
        // Half a sine wave: scale 1 and glow 0.3 at both ends, 1.35 and 0.6 at 0.5 s, the moment
        // of the PayOut event.
        var win = layer.AddState("Win", new AnimatorClip("Pop", 1f)
        {
            Sample = (obj, t) => Pose(obj, face, halo, 1f + (0.35f * MathF.Sin(MathF.PI * t)), Color.White, 0.3f + (0.3f * MathF.Sin(MathF.PI * t))),
        }.AddEvent(0.5f, "PayOut"));
        // The pose ignores time, so the look stays constant for as long as the state is held.
        var locked = layer.AddState("Locked", new AnimatorClip("Dim", 0.5f)
        {
            Sample = (obj, _) => Pose(obj, face, halo, 0.9f, Locked, 0.05f),
        });
        idle.To("Win").When(AnimatorCondition.Trigger("Win"));
        idle.To("Locked").When(AnimatorCondition.Bool("Locked", true));
        // No condition is needed here: finishing one pass is what leads back to idle. Locked has
        // no transition to Win, which a later step relies on.
        win.To("Idle").AfterExitTime(1f);
        locked.To("Idle").When(AnimatorCondition.Bool("Locked", false));
        animator.AddEventHandler("PayOut", () =>
        {
            payouts++;
            payout.Text = $"+{payouts * 500} COINS";
        });
        animator.StateEntered += (_, entered) => state.Text = entered.Name.ToUpperInvariant();

        AddUntilStep("the medallion starts idle", () => animator.IsInState("Idle") && Recorder.DrewText("IDLE"));
        AddUntilStep("idle breathes: the medallion grows past its rest size", () => DrawnScale() > 1.02f);
        AddStep("trigger a win", () => animator.SetTrigger("Win"));
        // A trigger that stayed set would start another win as soon as idle came back.
        AddUntilStep("the trigger moves it to the win state and is used up", () => animator.IsInState("Win") && !animator.IsTriggerSet("Win"));
        AddUntilStep("halfway through the pop the clip event pays out", () => payouts == 1 && Recorder.DrewText("+500 COINS"));
        // Must follow the payout closely: the scale is above 1.3 only from about 0.33 s to 0.67 s
        // of the pop.
        AddAssert("at its peak the medallion is lit white", () => DrawnColor("Medallion") == Color.White && DrawnScale() > 1.3f);
        AddUntilStep("after one pass it goes back to idle", () => animator.IsInState("Idle"));
        AddAssert("the event fired once", () => payouts == 1);
        AddStep("lock the machine", () => animator.SetBool("Locked", true));
        AddUntilStep("the medallion dims", () => animator.IsInState("Locked") && DrawnColor("Medallion") == Locked);
        AddStep("trigger a win while locked", () => animator.SetTrigger("Win"));
        // No transition out of Locked uses the trigger, so it stays set. The step after unlocking
        // depends on that and sets no new one.
        AddAssert("the locked state has no way to the win", () => animator.IsInState("Locked") && animator.IsTriggerSet("Win"));
        AddStep("unlock", () => animator.SetBool("Locked", false));
        AddUntilStep("the waiting trigger plays the win right after idle", () => animator.IsInState("Win"));
        // Pausing at a quarter puts the freeze before the event at 0.5, so the payout count must
        // still be 1.
        AddUntilStep("a quarter of the way in", () => animator.StateTime() >= 0.25f);
        AddStep("pause the animator", () =>
        {
            animator.Speed = 0f;
            frozenAt = animator.StateTime();
        });
        // Frames go on while the animator stands still; the wait ends on a frame number divisible
        // by 30.
        AddUntilStep("time stands still while paused", () => Engine.Time.FrameCount % 30 == 0);
        AddAssert("no time passed and no payout", () => animator.StateTime() == frozenAt && payouts == 1);
        AddStep("resume", () => animator.Speed = 1f);
        AddUntilStep("the second win pays out too", () => payouts == 2 && Recorder.DrewText("+1000 COINS"));
    }

    /// <summary>
    /// Sets scale, face color and glow together, so no state inherits part of the look of the one
    /// before.
    /// </summary>
    private static void Pose(SceneObject obj, ShapeView face, ShapeView halo, float scale, Color color, float glow)
    {
        obj.LocalScale = new Vector3(scale, scale, 1f);
        face.Color = color;
        halo.Color = ScenePalette.Gold.WithAlpha(glow);
    }

    /// <summary>
    /// A medallion that was not drawn gives black, which matches none of the expected colors.
    /// </summary>
    private Color DrawnColor(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name)?.Color ?? Color.Black;

    /// <summary>
    /// M11 of the world matrix equals the horizontal scale while nothing is rotated. The fallback 0
    /// fails both scale checks.
    /// </summary>
    private float DrawnScale() => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == "Medallion")?.Command.World.M11 ?? 0f;
}
