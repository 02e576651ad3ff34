using System.Drawing;

namespace Frelvik.Platform.Core;

/// <summary>The drawable area in pixels; the window host updates it on resize.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        Resize(width, height);
    }

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public event Action<int, int>? Resized;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The part of the screen free of notches and bars (the whole window on the desktop).</summary>
    public RectangleF SafeArea { get; set; }

    public float AspectRatio => Height == 0 ? 1f : Width / (float)Height;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var changed = width != Width || height != Height;
        Width = width;
        Height = height;
        SafeArea = new RectangleF(0, 0, width, height);
        if (changed)
        {
            Resized?.Invoke(width, height);
        }
    }
}
