using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    private void DrawCamera(RenderFrame frame, CameraView camera, int width, int height)
    {
        var viewport = camera.Projection.ViewportPixels;
        var x = (int)MathF.Round(viewport.X);
        var y = (int)MathF.Round(viewport.Y);
        var w = Math.Min(width - x, (int)MathF.Round(viewport.Width));
        var h = Math.Min(height - y, (int)MathF.Round(viewport.Height));
        if (w <= 0 || h <= 0)
        {
            return;
        }

        RL.BeginScissorMode(x, y, w, h);
        if (camera.ClearColor is { } clear && camera.TargetTexture is null)
        {
            RL.DrawRectangle(x, y, w, h, clear.ToRaylib());
        }

        BeginBlend();
        var worldToPixels = camera.Projection.WorldToPixels;
        foreach (var command in frame.Commands)
        {
            if (!camera.Draws(command))
            {
                continue;
            }

            UseBlend(command.Blend);

            if (command.WorldClip is { } clip)
            {
                // A clipped subtree (a scroll area's viewport) draws only inside its rectangle.
                if (!TryScissor(clip, worldToPixels, x, y, w, h))
                {
                    continue;
                }

                DrawCommand(command, command.World * worldToPixels);
                RL.BeginScissorMode(x, y, w, h);
                continue;
            }

            DrawCommand(command, command.World * worldToPixels);
        }

        EndBlend();
        RL.EndScissorMode();
    }

    private static bool TryScissor(ClipRect clip, Matrix4x4 worldToPixels, int x, int y, int w, int h)
    {
        var a = Vector3.Transform(new Vector3(clip.Min, 0f), worldToPixels);
        var b = Vector3.Transform(new Vector3(clip.Max, 0f), worldToPixels);
        var left = Math.Max(x, (int)MathF.Floor(MathF.Min(a.X, b.X)));
        var top = Math.Max(y, (int)MathF.Floor(MathF.Min(a.Y, b.Y)));
        var right = Math.Min(x + w, (int)MathF.Ceiling(MathF.Max(a.X, b.X)));
        var bottom = Math.Min(y + h, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y)));
        if (right <= left || bottom <= top)
        {
            return false;
        }

        RL.BeginScissorMode(left, top, right - left, bottom - top);
        return true;
    }

    private void DrawCommand(DrawCommand command, Matrix4x4 toPixels)
    {
        switch (command)
        {
            case ShapeCommand shape:
                ShapePainter.Draw(shape, toPixels);
                break;
            case SpriteCommand sprite:
                DrawSprite(sprite, toPixels);
                break;
            case TextCommand text:
                TextPainter.Draw(text, fonts, toPixels);
                break;
        }
    }
}
