namespace Frelvik.TestScenes;

/// <summary>A short length of braided rope as RGBA rows: strands twisting across, darker at the edges; it repeats end to end.</summary>
internal static class RopeArt
{
    public const int Width = 64;
    public const int Height = 16;

    public static byte[] Pixels()
    {
        var rgba = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Four twists along the length, each strand leaning by its place across the rope.
                var strand = MathF.Sin(((x * 4f / Width) + (y * 1.5f / Height)) * MathF.PI * 2f);
                var across = MathF.Abs(((y + 0.5f) / Height) - 0.5f) * 2f;
                var light = (0.55f + (0.45f * strand)) * (1f - (0.55f * across * across));
                var i = ((y * Width) + x) * 4;
                rgba[i] = (byte)(90 + (150 * light));
                rgba[i + 1] = (byte)(50 + (120 * light));
                rgba[i + 2] = (byte)(20 + (60 * light));
                rgba[i + 3] = (byte)(across > 0.9f ? 150 : 255);
            }
        }

        return rgba;
    }
}
