/*
 * Sets up four coins with the same two clips and checks each through a different way of playing.
 * Assertions look both at the animation's own state and at the sprite last recorded as drawn,
 * which is found by object name, so the coins' names have to stay unique and match the look-ups.
 * Completion counters are raised by callbacks and read by later steps.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// Flip-book animations of the turning coin: one looping for ever, one played once that completes
/// on its last frame, one whose play is replaced before it ends, and one stopped and scrubbed.
/// </summary>
public sealed class SpriteAnimationTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Holds builtin/coin-0 to builtin/coin-7 in playing order, so an index here is also the frame
    /// number.
    /// </summary>
    private static readonly string[] CoinFrames = [.. Enumerable.Range(0, 8).Select(i => $"builtin/coin-{i}")];

    private readonly HashSet<string> loopFramesSeen = [];
    private int onceCompletions;
    private int replacedCompletions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Sprite animation", "flip-book of the turning coin: loop, once, replaced play, stop and scrub");
        var looping = Coin(root, "Loop", -630f, "LOOPING  12 fps");
        looping.PlayOnStart = true;
        var once = Coin(root, "Once", -210f, "ONCE");
        once.Completed += (_, _) => onceCompletions++;
        var replaced = Coin(root, "Replaced", 210f, "REPLACED");
        var scrubbed = Coin(root, "Scrubbed", 630f, "STOPPED");

        AddUntilStep("the looping coin turns through all eight frames", () =>
        {
            // Skips updates in which the coin has not been drawn yet; an empty name in the set
            // would keep it from ever equalling the eight frames.
            if (Drawn("Loop") is { Length: > 0 } frame)
            {
                loopFramesSeen.Add(frame);
            }

            return loopFramesSeen.SetEquals(CoinFrames);
        });
        AddAssert("and keeps playing", () => looping.IsPlaying && looping.CurrentClip?.Name == "spin");
        AddStep("play the second coin once", () => once.PlayOnce("spin"));
        AddAssert("it starts on the first frame", () => once.Frame == 0 && once.IsPlaying);
        // Eight frames at 12 per second take about 0.67 seconds, which the limit of 60 frames has
        // to cover.
        AddUntilStep("it finishes by itself", () => !once.IsPlaying, maxFrames: 60);
        AddUntilStep("it rests on the last frame, completed once", () => Drawn("Once") == CoinFrames[^1] && onceCompletions == 1);
        AddStep("play the third coin, then replace its play by the fast clip", () =>
        {
            // Both plays start within one step, so the first has no time to finish and its
            // callback must stay silent.
            replaced.PlayOnce("spin", () => replacedCompletions++);
            replaced.Play("fast");
        });
        AddUntilStep("the fast clip turns it", () => replaced.Frame >= 4);
        AddAssert("the replaced play never completes", () => replacedCompletions == 0 && replaced.CurrentClip?.Name == "fast");
        AddStep("play the fourth coin and stop it", () =>
        {
            scrubbed.Play();
            scrubbed.Stop();
            // 0.25 seconds at 12 frames per second is frame 3; the 30 fps clip would give 7, so
            // the next check also shows that the plain play chose the first clip.
            scrubbed.ClipTime = 0.25f;
        });
        AddAssert("scrubbing shows that moment's frame at once", () => scrubbed.Frame == 3 && !scrubbed.IsPlaying);
        // Waiting for a frame count divisible by ten usually lets a few frames pass before the
        // sprite is checked again.
        AddUntilStep("the stopped coin holds its frame", () => Drawn("Scrubbed") == CoinFrames[3] && Engine.Time.FrameCount % 10 == 0);
        AddAssert("still the same frame", () => Drawn("Scrubbed") == CoinFrames[3]);
    }

    /// <summary>
    /// Adds the sprite view, showing the first frame, before the animation, and returns the
    /// animation idle. The order of the clips matters, since the parameterless play and
    /// play-on-start are expected to use spin.
    /// </summary>
    private static SpriteAnimation Coin(SceneObject root, string name, float x, string caption)
    {
        var obj = new SceneObject(name, root) { LocalPosition = new Vector3(x, 40f, 0f) };
        SceneSetup.Glow(obj, new Vector2(280f, 280f), ScenePalette.Gold.WithAlpha(0.25f), 80f);
        SceneSetup.At(root, $"{name}Plinth", new Vector2(x, -150f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(260f, 50f), Color = Color.Black.WithAlpha(0.45f), Feather = 20f });
        SceneSetup.At(root, $"{name}Caption", new Vector2(x, -230f), new TextLabel { Text = caption, Font = "bold", FontSize = 32f, Color = ScenePalette.Ink });
        obj.Add(new SpriteView { Sprite = CoinFrames[0], Size = new Vector2(240f, 240f) });
        var animation = obj.Add(new SpriteAnimation());
        animation.Clips.Add(new SpriteClip("spin", CoinFrames, 12f));
        animation.Clips.Add(new SpriteClip("fast", CoinFrames, 30f));
        return animation;
    }

    /// <summary>
    /// Gives an empty string when no sprite was recorded for that object, so comparisons simply
    /// fail and waiting steps try again.
    /// </summary>
    private string Drawn(string name) => Recorder.Sprites.FirstOrDefault(r => r.ObjectName == name)?.Sprite ?? string.Empty;
}
