/*
 * Plays one keyed clip over a banner built in code and checks which frames it enters, in three
 * runs: once through, a short range, then looping. BuildBanner makes the object tree and
 * BuildCounter the frame counter and progress bar. The FrameEntered handler records each frame and
 * updates both displays, and the Completed handler counts finished runs. The steps share that list
 * and count: the list is cleared before the second and third runs, while the count carries on.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// A "5 OF A KIND" win banner played from layer-animation data: the ribbon bursts in, the five
/// pops, coins fly in turning, glints blink on. A counter shows the frame entered. It plays through
/// once, replays frames 10 to 20, then loops.
/// </summary>
public sealed class LayerAnimationTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Frames in the order they were entered since the last clear, which lets the checks catch a
    /// skipped, repeated or misplaced one.
    /// </summary>
    private readonly List<int> entered = [];
    private LayerAnimation banner = null!;
    private TextLabel counter = null!;
    private ShapeView progress = null!;
    /// <summary>
    /// A running total: 1 after the full run, 2 after the replay, and still 2 while looping.
    /// </summary>
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Layer animation", "a win banner played from keyed layer data, with the frame it entered");
        var bannerObject = BuildBanner(root);
        // Sets counter and progress, which the FrameEntered handler uses, so it has to run before
        // the banner plays.
        BuildCounter(root);
        banner = bannerObject.Add(new LayerAnimation { ClipText = BannerClip.Json });
        banner.FrameEntered += (_, frame) =>
        {
            entered.Add(frame);
            // Frames count from 0 but are shown from 1, so frame 0 reads 01 and frame 89 reads 90.
            counter.Text = string.Create(CultureInfo.InvariantCulture, $"FRAME {frame + 1:00} / {BannerClip.Length}");
            // The bar's width is the share of frames entered: frame 44 of 90 gives 760 * 45 / 90 =
            // 380. The floor of 8 keeps a visible stub for a longer clip, where one frame would
            // add less.
            progress.Size = new Vector2(MathF.Max(8f, 760f * (frame + 1) / BannerClip.Length), 14f);
            // A shape is placed by its centre, so the centre moves by half the width to hold the
            // left edge at -380. A width of 380 puts it at -190, and the full 760 puts it at 0.
            progress.Object.LocalPosition = new Vector3(-380f + (progress.Size.X / 2f), -400f, 0f);
        };
        banner.Completed += _ => completions++;

        AddStep("play the banner", () => banner.Play());
        AddUntilStep("it plays through and completes", () => completions == 1, maxFrames: 400);
        AddAssert("every frame was entered once, in order", () => entered.SequenceEqual(Enumerable.Range(0, BannerClip.Length)));
        AddAssert("the counter reads the last frame", () => counter.Text == "FRAME 90 / 90" && !banner.IsPlaying);
        AddStep("replay frames 10 to 20", () =>
        {
            // Cleared before Play so that the list holds the replay's frames alone.
            entered.Clear();
            banner.Play(10, 20);
        });
        AddUntilStep("it stops on frame 20, completing once more", () => completions == 2);
        // The second argument of Range is a count, so 10 and 11 mean 10 to 20 with both ends
        // included.
        AddAssert("frames 10 to 20 were entered", () => entered.SequenceEqual(Enumerable.Range(10, 11)) && banner.Frame == 20);
        AddStep("loop it", () =>
        {
            entered.Clear();
            // Loop is set before Play so that the run starts out as a looping one.
            banner.Loop = true;
            banner.Play();
        });
        // More than 95 entries means the second pass is under way, so the next check can index the
        // list past the first.
        AddUntilStep("it goes round again", () => entered.Count > BannerClip.Length + 5, maxFrames: 400);
        // Index 90 is the first entry after a full pass of 90 frames, so a 0 there shows the wrap.
        AddAssert("the loop re-enters frame 0 and never completes", () => entered[BannerClip.Length] == 0 && completions == 2);
    }

    /// <summary>
    /// Builds the tree back to front, with sorting orders rising from the glow at 1 to the sparkles
    /// at 30. Returns the top object, which Create gives the LayerAnimation.
    /// </summary>
    private static SceneObject BuildBanner(SceneObject root)
    {
        var banner = new SceneObject("Banner", root) { LocalPosition = new Vector3(0f, 20f, 0f) };
        new SceneObject("Glow", banner) { SortingOrder = 1 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1500f, 640f), Color = ScenePalette.Gold.WithAlpha(0.35f), Feather = 220f });
        var rays = new SceneObject("Rays", banner) { SortingOrder = 2 };
        // Each ray is a bar through the centre that shows on both sides, so 12 turns of 15
        // degrees, from 0 to 165, fill the whole circle.
        for (var i = 0; i < 12; i++)
        {
            var ray = new SceneObject($"Ray{i}", rays) { LocalEulerAngles = new Vector3(0f, 0f, i * 15f) };
            // Even rays are 26 thick and odd ones 12, which gives a broad and narrow pattern.
            ray.Add(new ShapeView { Size = new Vector2(1500f, i % 2 == 0 ? 26f : 12f), Color = ScenePalette.Gold.WithAlpha(0.10f), Feather = 10f });
        }

        var ribbon = new SceneObject("Ribbon", banner) { SortingOrder = 10 };
        new SceneObject("Shadow", ribbon) { SortingOrder = 10, LocalPosition = new Vector3(0f, -18f, 0f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1120f, 250f), CornerRadius = 60f, Color = Color.Black.WithAlpha(0.5f), Feather = 30f });
        new SceneObject("Tail", ribbon) { SortingOrder = 11, LocalPosition = new Vector3(0f, 0f, 0f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1260f, 150f), CornerRadius = 20f, Color = Color.FromBytes(120, 20, 50), GradientBottom = Color.FromBytes(60, 8, 28) });
        new SceneObject("Face", ribbon) { SortingOrder = 12 }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1080f, 230f), CornerRadius = 56f, Color = Color.FromBytes(245, 80, 110), GradientBottom = Color.FromBytes(150, 16, 60) });
        // The shine spans y 27 to 97, inside the face's upper half, and fades to nothing at its
        // lower edge.
        new SceneObject("Shine", ribbon) { SortingOrder = 13, LocalPosition = new Vector3(0f, 62f, 0f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1000f, 70f), CornerRadius = 34f, Color = Color.White.WithAlpha(0.28f), GradientBottom = Color.White.WithAlpha(0f) });
        new SceneObject("Border", ribbon) { SortingOrder = 14 }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1080f, 230f), CornerRadius = 56f, Filled = false, LineWidth = 10f, Color = ScenePalette.Gold });
        var gold = new TextGradient(Color.FromBytes(255, 246, 190), Color.FromBytes(255, 246, 190), Color.FromBytes(255, 170, 30), Color.FromBytes(255, 170, 30));
        new SceneObject("Five", ribbon) { SortingOrder = 16, LocalPosition = new Vector3(-330f, 4f, 0f) }
            .Add(new TextLabel { Text = "5", Font = "bold", FontSize = 190f, Color = Color.White, Gradient = gold, OutlineWidth = 8f, OutlineColor = Color.FromBytes(110, 40, 0) });
        new SceneObject("Kind", ribbon) { SortingOrder = 16, LocalPosition = new Vector3(90f, 0f, 0f) }
            .Add(new TextLabel { Text = "OF A KIND", Font = "bold", FontSize = 112f, Color = Color.White, Gradient = gold, OutlineWidth = 6f, OutlineColor = Color.FromBytes(110, 40, 0) });

        // At 690 out and 105 in radius, a coin reaches in to 585 and overlaps the ribbon's tail,
        // which ends at 630.
        foreach (var (name, x) in new[] { ("CoinLeft", -690f), ("CoinRight", 690f) })
        {
            var coin = new SceneObject(name, banner) { SortingOrder = 20, LocalPosition = new Vector3(x, 0f, 0f) };
            // Sorted one below the coin, which would otherwise be drawn under its own glow.
            SceneSetup.Glow(coin, new Vector2(300f, 300f), ScenePalette.Gold.WithAlpha(0.35f), 90f).Object.SortingOrder = 19;
            coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(210f, 210f) });
        }

        var glints = new[] { new Vector2(-470f, 150f), new Vector2(430f, 140f), new Vector2(-120f, -150f), new Vector2(300f, -140f) };
        for (var i = 0; i < glints.Length; i++)
        {
            // Names count from 1, so the four glints are Sparkle1 to Sparkle4.
            var sparkle = new SceneObject($"Sparkle{i + 1}", banner) { SortingOrder = 30, LocalPosition = new Vector3(glints[i], 0f) };
            sparkle.Add(new ShapeView { Size = new Vector2(34f, 34f), Color = Color.White, Feather = 6f });
            new SceneObject("Halo", sparkle) { SortingOrder = 29 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(110f, 110f), Color = ScenePalette.Gold.WithAlpha(0.45f), Feather = 40f });
        }

        return banner;
    }

    private void BuildCounter(SceneObject root)
    {
        // The track is 780 by 26 and the full bar 760 by 14, which leaves a margin of 10 at the
        // ends and 6 above and below.
        SceneSetup.At(root, "Track", new Vector2(0f, -400f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(780f, 26f), CornerRadius = 13f, Color = ScenePalette.PanelDark });
        // A centre of -376 and a width of 8 put the left edge at -380, where the FrameEntered
        // handler keeps it, so the bar does not jump on the first frame.
        progress = SceneSetup.At(root, "Progress", new Vector2(-376f, -400f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(8f, 14f), CornerRadius = 7f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        progress.Object.SortingOrder = 1;
        counter = SceneSetup.At(root, "Counter", new Vector2(0f, -340f), new TextLabel { Text = "FRAME -- / 90", Font = "bold", FontSize = 40f, Color = ScenePalette.Ink });
    }
}
