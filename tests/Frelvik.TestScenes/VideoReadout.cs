using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Video;

namespace Frelvik.TestScenes;

/// <summary>Writes a video player's frame, its clip's frame count and whether it plays into a label, each frame.</summary>
public sealed class VideoReadout : Component
{
    public VideoPlayer? Player { get; set; }

    public TextLabel? Label { get; set; }

    protected override void OnUpdate()
    {
        if (Player is null || Label is null)
        {
            return;
        }

        var count = Player.Info?.FrameCount.ToString(CultureInfo.InvariantCulture) ?? "?";
        var shown = Player.FramesShown.ToString(CultureInfo.InvariantCulture);
        Label.Text = Player.IsPlaying ? $"PLAYING  ·  frame {Player.Frame + 1} of {count}" : $"ENDED  ·  {shown} of {count} frames shown";
    }
}
