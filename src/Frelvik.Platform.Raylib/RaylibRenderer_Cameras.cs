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

        var full = new PixelRect(x, y, w, h);
        drawingProjection = camera.Projection;
        drawingHeight = height;
        RL.BeginScissorMode(x, y, w, h);
        if (camera.ClearColor is { } clear && camera.TargetTexture is null)
        {
            RL.DrawRectangle(x, y, w, h, clear.ToRaylib());
        }

        BeginBlend();
        var worldToPixels = camera.Projection.WorldToPixels;
        // Changing the scissor ends the batch, so it changes only when the next command's clip differs
        // (the symbols of one reel window share theirs).
        var scissor = full;
        foreach (var command in frame.Commands)
        {
            if (!camera.Draws(command))
            {
                continue;
            }

            var wanted = full;
            if (command.WorldClip is { } clip && !TryScissor(clip, worldToPixels, full, out wanted))
            {
                // A clipped subtree (a scroll area's viewport) draws only inside its rectangle: none is left.
                continue;
            }

            UseBlend(command.Blend);
            if (wanted != scissor)
            {
                scissor = wanted;
                RL.BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
            }

            DrawCommand(command, command.World * worldToPixels);
        }

        EndBlend();
        RL.EndScissorMode();
    }

    private static bool TryScissor(ClipRect clip, Matrix4x4 worldToPixels, PixelRect view, out PixelRect scissor)
    {
        var a = Vector3.Transform(new Vector3(clip.Min, 0f), worldToPixels);
        var b = Vector3.Transform(new Vector3(clip.Max, 0f), worldToPixels);
        var left = Math.Max(view.X, (int)MathF.Floor(MathF.Min(a.X, b.X)));
        var top = Math.Max(view.Y, (int)MathF.Floor(MathF.Min(a.Y, b.Y)));
        var right = Math.Min(view.X + view.Width, (int)MathF.Ceiling(MathF.Max(a.X, b.X)));
        var bottom = Math.Min(view.Y + view.Height, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y)));
        scissor = new PixelRect(left, top, right - left, bottom - top);
        return right > left && bottom > top;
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
            case MeshCommand mesh:
                DrawMesh(mesh, toPixels);
                break;
            case TextCommand text:
                TextPainter.Draw(text, fonts, toPixels);
                break;
        }
    }
}
