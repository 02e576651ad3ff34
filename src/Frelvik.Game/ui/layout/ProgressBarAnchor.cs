using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Layout;

/// <summary>
/// Rides the fill end of a <see cref="ProgressBar"/>: on every progress change its object moves to
/// the fill's start edge plus the drawn share of the full size, plus <see cref="offset"/>, keeping
/// its own z. The start edge is the left (x) and bottom (y) of the full fill around the bar.
/// </summary>
public sealed class ProgressBarAnchor : Component
{
    private ProgressBar? bar;

    public Vector2 offset { get; set; }

    public ProgressBar? progressBar
    {
        get => bar;
        set
        {
            if (bar != null)
            {
                bar.onProgressChange -= Follow;
            }

            bar = value;
            if (bar != null)
            {
                bar.onProgressChange += Follow;
            }
        }
    }

    /// <summary>Moves to the bar's fill end now.</summary>
    public void Follow()
    {
        if (bar == null)
        {
            return;
        }

        var full = bar.FullSize;
        var origin = bar.Object.Position;
        var clip = bar.ClipRect;
        var x = origin.X - (full.X / 2) + (clip.Width * full.X) + offset.X;
        var y = origin.Y - (full.Y / 2) + (clip.Height * full.Y) + offset.Y;
        Object.Position = new Vector3(x, y, Object.Position.Z);
    }

    protected override void OnDestroyed() => progressBar = null;
}
