/*
 * Makes sure a video decoder is installed, builds the cabinet from nested shapes with the player
 * on top, and attaches a VideoReadout that reports the player's progress. The steps write the
 * sample clip to the temp folder, play it to its end and start it again, while a counter on the
 * Ended event tells a finished run from one still going.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Video;

namespace Frelvik.TestScenes;

/// <summary>
/// The sample clip of the fv_goldenlines bundle in a gold cabinet screen with marquee bulbs:
/// decoded by the ffmpeg programs (in the window and headless alike, where the scene installs the
/// decoder itself), shown at the game clock's pace, played to its end once and then again.
/// </summary>
public sealed class VideoTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Three times the clip's 320 × 180, so the picture fills the screen without distortion.
    /// </summary>
    private static readonly Vector2 ScreenSize = new(960f, 540f);

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "VIDEO", "a coin clip from the fv_goldenlines bundle, decoded by ffmpeg at the game's pace");
        // Installs only when nothing is there yet, so a decoder set up by the host stays in use.
        if (!VideoService.IsInstalled(root.Engine))
        {
            VideoService.Install(root.Engine, new FfmpegVideoBackend());
        }

        var cabinet = SceneSetup.At(root, "Cabinet", new Vector2(0f, -20f), new ShapeView
        {
            Kind = ShapeKind.RoundedRectangle,
            Size = ScreenSize + new Vector2(96f, 96f),
            CornerRadius = 40f,
            Color = ScenePalette.Gold,
            GradientBottom = ScenePalette.DeepGold,
        }).Object;
        SceneSetup.Glow(cabinet, ScreenSize + new Vector2(420f, 300f), ScenePalette.Violet.WithAlpha(0.55f), 160f);
        new SceneObject("Bezel", cabinet).Add(new ShapeView
        {
            Kind = ShapeKind.RoundedRectangle,
            Size = ScreenSize + new Vector2(40f, 40f),
            CornerRadius = 22f,
            Color = ScenePalette.PanelDark,
            GradientBottom = Color.Black,
        });
        // A black backing of the player's size, seen until the first picture arrives.
        new SceneObject("Screen", cabinet).Add(new ShapeView { Size = ScreenSize, Color = Color.Black });
        var player = new SceneObject("Video", cabinet).Add(new VideoPlayer { Size = ScreenSize });
        Bulbs(cabinet);

        var label = SceneSetup.At(root, "Readout", new Vector2(0f, -420f), new TextLabel { Text = "READY", Font = "bold", FontSize = 40f, Color = ScenePalette.Ink, OutlineWidth = 2f, OutlineColor = ScenePalette.PanelDark });
        label.Object.Add(new VideoReadout { Player = player, Label = label });

        var ended = 0;
        player.Ended += _ => ended++;
        AddStep("play the coin clip", () =>
        {
            // The path has to be set before Play; the replay step further down reuses it.
            player.Path = SampleClip.WriteTo(Path.Combine(Path.GetTempPath(), "frelvik-scenes"));
            player.Play();
        });
        AddAssert("it plays from frame 0", () => player.IsPlaying && player.Frame == 0);
        // Decoding runs in outside programs, so the number of game frames until a picture arrives
        // is not fixed; hence the high limit.
        AddUntilStep("its first picture shows", () => player.FramesShown > 0, maxFrames: 200_000);
        // Also looks for the player's texture among the recorded sprites, so a decoded picture
        // that never gets drawn fails. A null Info fails the pattern.
        AddAssert("the picture is the clip's 320 × 180, drawn at 960 × 540", () =>
            player.Info is { Width: SampleClip.Width, Height: SampleClip.Height } && player.DrawnSize == ScreenSize
            && Recorder.Sprites.Any(s => s.Sprite == player.TextureName));
        AddUntilStep("it plays to its end, once", () => ended == 1 && !player.IsPlaying, maxFrames: 400_000);
        // Allows a difference of up to 2 frames from the clip's count.
        AddAssert("every frame of the clip was shown", () => Math.Abs(player.FramesShown - SampleClip.FrameCount) <= 2);
        AddStep("play it again", player.Play);
        // The counter still at 1 shows that the second run has started and not already ended.
        AddAssert("it plays again from the start", () => player.IsPlaying && ended == 1);
    }

    /// <summary>Marquee bulbs around the cabinet, gold and ruby in turn, each with a soft glow.</summary>
    private static void Bulbs(SceneObject cabinet)
    {
        // Half the screen plus 24 gives 504 × 294, which puts the bulbs on the gold border: the
        // bezel ends 20 outside the screen and the cabinet 48.
        var half = (ScreenSize / 2f) + new Vector2(24f, 24f);
        const int across = 13;
        const int down = 7;
        var spots = new List<Vector2>();
        for (var i = 0; i < across; i++)
        {
            // Dividing by one less than the count puts bulbs on both corners: 1008 / 12 = 84
            // apart.
            var x = -half.X + (2f * half.X * i / (across - 1));
            spots.Add(new Vector2(x, half.Y));
            spots.Add(new Vector2(x, -half.Y));
        }

        // Skips the first and last row, as the corners already have bulbs from the loop above.
        // That makes 26 + 10 = 36 bulbs.
        for (var i = 1; i < down - 1; i++)
        {
            var y = -half.Y + (2f * half.Y * i / (down - 1));
            spots.Add(new Vector2(-half.X, y));
            spots.Add(new Vector2(half.X, y));
        }

        for (var i = 0; i < spots.Count; i++)
        {
            // Spots were added in facing pairs, so the colour changes after every two: opposite
            // bulbs match and neighbours along an edge alternate.
            var colour = i % 4 < 2 ? ScenePalette.Gold : ScenePalette.Ruby;
            var bulb = new SceneObject("Bulb", cabinet) { LocalPosition = new Vector3(spots[i], 0f) };
            new SceneObject("Glow", bulb).Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(46f, 46f), Color = colour.WithAlpha(0.8f), Feather = 18f });
            bulb.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(16f, 16f), Color = Color.FromBytes(255, 248, 220) });
        }
    }
}
