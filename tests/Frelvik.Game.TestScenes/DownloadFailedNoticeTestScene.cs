/*
 * Drives the download-failed notice through one full showing. The notice is built in code as a
 * plate with text and an animator, registered as a template, then instantiated and shown by the
 * first step. Triggers move the animator between resting states, and events at the ends of its two
 * clips tell the popup that a movement has finished. The steps run in order on one shared notice,
 * so the later ones wait on the state left by the earlier ones and on the close counter its
 * callback raises.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The download-failed notice played by its animator over a row of machine tiles: it pops out,
/// stays three seconds, pops back in and, once its going-in clip ends, is gone and reports its close once.
/// </summary>
public sealed class DownloadFailedNoticeTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>The name the scene registers the animated notice under.</summary>
    public const string TEMPLATE = "AnimatedDownloadFailedPopup";

    /// <summary>Seconds of each of the notice's two clips.</summary>
    public const float CLIP_SECONDS = 0.5f;

    /// <summary>
    /// Assigned by the first step, not while the steps are being added, so only step bodies that
    /// run after it may read it.
    /// </summary>
    private LobbyDownloadFailedPopup notice = null!;
    private int closes;
    private int shownFrames;

    public override string Name => "DownloadFailedNotice";

    /// <summary>
    /// A notice whose animator comes out on "PopOutTrigger" (a back-out grow), rests, goes in on
    /// "PopInTrigger" (a shrink) and raises the two clip events at the ends of its clips.
    /// </summary>
    public static SceneObject BuildAnimatedNotice(bool withPopInEvent = true)
    {
        // The root carries the animator and the popup while only the plate below it is scaled, so
        // the root keeps its own transform throughout the animation.
        var root = new SceneObject("DownloadFailedPopup") { LocalPosition = new Vector3(0f, 0f, -40f) };
        // Starts at zero width and height because the Hidden state has no clip to shrink it;
        // otherwise the notice would be visible before its trigger.
        var plate = new SceneObject("Plate", root) { LocalScale = new Vector3(0f, 0f, 1f), SortingOrder = 1500 };
        plate.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(780f, 270f), CornerRadius = 44f, Color = Color.FromBytes(255, 213, 74), GradientBottom = Color.FromBytes(184, 134, 11) });
        var body = new SceneObject("Body", plate) { LocalPosition = new Vector3(0f, 0f, -0.1f), SortingOrder = 1501 };
        body.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(760f, 250f), CornerRadius = 38f, Color = Color.FromBytes(120, 20, 40), GradientBottom = Color.FromBytes(48, 6, 20) });
        var title = new SceneObject("Title", plate) { LocalPosition = new Vector3(0f, 55f, -0.2f), SortingOrder = 1502 };
        title.Add(new TextLabel { Text = "OOPS!", Font = "bold", FontSize = 60f, Color = Color.FromBytes(255, 213, 74), OutlineWidth = 3f, OutlineColor = Color.FromBytes(48, 6, 20) });
        var description = new SceneObject("Description", plate) { LocalPosition = new Vector3(0f, -40f, -0.2f), SortingOrder = 1502 };
        description.Add(new TextLabel { Text = "The machine could not be downloaded.\nPlease try again later.", FontSize = 32f, Color = Color.White, Box = new Vector2(700f, 110f), WordWrap = true });

        var animator = root.Add(new Animator());
        var layer = animator.AddLayer("Popup");
        layer.DefaultState = "Hidden";
        layer.AddState("Hidden").To("PopOut").When(AnimatorCondition.Trigger(LobbyDownloadFailedPopup.POP_OUT_TRIGGER));
        // The end event is placed inside the clip, so the popup hears that it is out from the
        // animation itself and not from a separate timer.
        layer.AddState("PopOut", Clip("PopOut", grow: true, LobbyDownloadFailedPopup.POP_OUT_COMPLETED_EVENT)).To("Out").AfterExitTime(1f);
        layer.AddState("Out").To("PopIn").When(AnimatorCondition.Trigger(LobbyDownloadFailedPopup.POP_IN_TRIGGER));
        // With withPopInEvent false the plate still shrinks, but the clip carries no event to say
        // it has finished.
        layer.AddState("PopIn", Clip("PopIn", grow: false, withPopInEvent ? LobbyDownloadFailedPopup.POP_IN_COMPLETED_EVENT : null)).To("In").AfterExitTime(1f);
        layer.AddState("In");
        root.Add(new LobbyDownloadFailedPopup { titleTextObject = title, descriptionTexObject = description });
        return root;
    }

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(Engine));
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Download Failed", "the notice pops out, stays 3 s, pops back in and reports its close");
        for (var i = 0; i < 4; i++)
        {
            var tile = new SceneObject("Tile" + i, root) { LocalPosition = new Vector3((i - 1.5f) * 400f, -120f, 0f) };
            tile.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(360f, 420f), CornerRadius = 30f, Color = Color.FromBytes(70, 50, 130), GradientBottom = Color.FromBytes(24, 16, 60) });
        }

        // The lambda is required: a method with an optional parameter does not convert to a
        // delegate that takes none.
        Engine.Templates.Register(TEMPLATE, () => BuildAnimatedNotice());
        AddStep("a download fails: show the notice", () =>
        {
            notice = Engine.Templates.Instantiate(TEMPLATE, parent: root)!.Get<LobbyDownloadFailedPopup>()!;
            notice.SetText("DOWNLOAD FAILED", "The machine could not be downloaded.\nPlease try again later.");
            notice.Show(() => closes++);
        });
        AddUntilStep("it comes out", () => notice._popOutAnimationCompleted, 120);
        // The counter rises once per check, and the notice must still be alive when it reaches
        // 150, so a notice that vanished early fails to pass.
        AddUntilStep("it stays out for three seconds", () => ++shownFrames >= 150 && notice.IsAlive, 240);
        AddUntilStep("it goes back in, is gone and reports its close", () => !notice.IsAlive && closes == 1, 240);
        AddAssert("its close is reported once", () => closes == 1);
    }

    private static AnimatorClip Clip(string name, bool grow, string? endEvent)
    {
        var clip = new AnimatorClip(name, CLIP_SECONDS)
        {
            Sample = (popup, time) =>
            {
                // The plate is looked up by name at each sample, so renaming it in
                // BuildAnimatedNotice would leave both clips running without moving anything.
                if (popup.FindDescendant("Plate") is not { } plate)
                {
                    return;
                }

                var t = Math.Clamp(time / CLIP_SECONDS, 0f, 1f);
                // Growing follows BackOut; shrinking starts slowly and speeds up, for example 0.75
                // at half time and 0 at the end.
                var s = grow ? BackOut(t) : 1f - (t * t);
                plate.LocalScale = new Vector3(s, s, 1f);
            },
        };
        if (endEvent is not null)
        {
            clip.AddEvent(CLIP_SECONDS, endEvent);
        }

        return clip;
    }

    /// <summary>
    /// Runs from 0 at t = 0 to 1 at t = 1 and overshoots on the way: at t = 0.5, u is -0.5 and the
    /// result is about 1.09, so the plate swells past full size before settling.
    /// </summary>
    private static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }
}
