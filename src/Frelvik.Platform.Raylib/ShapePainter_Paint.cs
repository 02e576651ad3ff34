/*
 * Turns local points into coloured pixel vertices for the triangles ShapePainter draws. Draw
 * builds one Paint per shape, fixing the tinted colours, gradient and half size; Fill, Stroke and
 * DrawPolyline then send their points through Vertex or Quad. Those calls belong between
 * Rlgl.Begin and Rlgl.End, as they only add to the open batch.
 */
using System.Numerics;
using Frelvik.Platform.Rendering;
using Raylib_cs;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Platform.Raylib;

internal static partial class ShapePainter
{
    /// <summary>Colours a local point by the shape's gradient and sends it, transformed to pixels, to rlgl.</summary>
    private readonly struct Paint
    {
        private readonly Color start;
        private readonly Color end;
        private readonly ShapeGradient gradient;
        private readonly Vector2 half;
        private readonly Matrix4x4 toPixels;

        public Paint(ShapeCommand shape, Matrix4x4 toPixels)
        {
            start = shape.Color * shape.Tint;
            end = (shape.GradientBottom ?? shape.Color) * shape.Tint;
            gradient = shape.GradientBottom is null ? ShapeGradient.Vertical : shape.Gradient;
            // The floor of 1e-4 keeps the divisions in Vertex finite for a shape of zero width or
            // height.
            half = new Vector2(Math.Max(shape.Size.X / 2f, 1e-4f), Math.Max(shape.Size.Y / 2f, 1e-4f));
            this.toPixels = toPixels;
        }

        public void Vertex(Vector2 local, float alpha)
        {
            // Local y grows upwards, so vertical t runs from 0 at the top to 1 at the bottom:
            // half.Y = 10 and y = 5 give 5 / 20 = 0.25. Fringe points outside the shape can fall
            // outside 0 to 1.
            var t = gradient switch
            {
                ShapeGradient.Horizontal => (local.X + half.X) / (2f * half.X),
                ShapeGradient.Radial => (local / half).Length(),
                _ => (half.Y - local.Y) / (2f * half.Y),
            };
            var c = Mix(start, end, t);
            var p = Vector2.Transform(local, toPixels);
            Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));
            Rlgl.Vertex2f(p.X, p.Y);
        }

        /// <summary>Two triangles a-b-c, a-c-d; a and d get <paramref name="alphaAD"/>, b and c <paramref name="alphaBC"/>.</summary>
        public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float alphaAD, float alphaBC)
        {
            Vertex(a, alphaAD);
            Vertex(b, alphaBC);
            Vertex(c, alphaBC);
            Vertex(a, alphaAD);
            Vertex(c, alphaBC);
            Vertex(d, alphaAD);
        }

        private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
    }
}
