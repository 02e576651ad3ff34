using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A popup's background of any size: a 43-unit frame of corner and edge tiles from one atlas
/// picture around a filled octagon that reaches 12 units under the frame, built when the object
/// is created for the inner <see cref="width"/> × <see cref="height"/> set on the template.
/// </summary>
public sealed class CasinoFrelvikPopupScreenMesh : Component
{
    /// <summary>The built-in frame picture: a gilded rim around deep plum, and the plum fill.</summary>
    public const string FrameSprite = "casino/popup_frame";

    private const float Corner = 43f;
    private const float Margin = 12f;
    private const int Pixels = 128;

    // The fill octagon, then the frame's corners and edges clockwise from the top left.
    private static readonly int[] Triangles =
    [
        16, 17, 18, 16, 18, 19, 20, 16, 19, 20, 19, 23, 21, 20, 23, 21, 23, 22,
        0, 3, 1, 0, 2, 3, 1, 6, 4, 1, 3, 6, 4, 7, 5, 4, 6, 7, 14, 5, 15, 14, 4, 5,
        12, 15, 13, 12, 14, 15, 9, 14, 12, 9, 11, 14, 8, 11, 9, 8, 10, 11, 10, 1, 11, 10, 0, 1,
    ];

    private static readonly Vector2[] Uvs =
    [
        new(0f, 0.296875f), new(0.1640625f, 0.296875f), new(0f, 0.4609375f), new(0.1640625f, 0.4609375f),
        new(0.296875f, 0.296875f), new(0.4609375f, 0.296875f), new(0.296875f, 0.4609375f), new(0.4609375f, 0.4609375f),
        new(0f, 0f), new(0.1640625f, 0f), new(0f, 0.1640625f), new(0.1640625f, 0.1640625f),
        new(0.296875f, 0f), new(0.4609375f, 0f), new(0.296875f, 0.1640625f), new(0.4609375f, 0.1640625f),
        new(0.5f, 0.5f), new(0.5f, 0.5f), new(1f, 0.5f), new(1f, 0.5f),
        new(0.5f, 0f), new(0.5f, 0f), new(1f, 0f), new(1f, 0f),
    ];

    /// <summary>The popup's inner width, set on the template.</summary>
    public uint width { get; set; }

    /// <summary>The popup's inner height, set on the template.</summary>
    public uint height { get; set; }

    /// <summary>The sorting order the object's mesh draws with, set on the template.</summary>
    public int order { get; set; }

    /// <summary>The mesh built at creation (the object's own, added when missing).</summary>
    public MeshView? mesh { get; private set; }

    protected override void OnCreated()
    {
        mesh = Object.Get<MeshView>() ?? Object.Add(new MeshView());
        if (mesh.Texture.Length == 0)
        {
            mesh.Texture = EnsureFrameSprite(Engine);
        }

        mesh.Vertices.Clear();
        mesh.Vertices.AddRange(Vertices(width, height));
        mesh.Uvs.Clear();
        mesh.Uvs.AddRange(Uvs);
        mesh.Triangles.Clear();
        mesh.Triangles.AddRange(Triangles);
        Object.SortingOrder = order;
    }

    /// <summary>The 24 corners for an inner rectangle of <paramref name="w"/> × <paramref name="h"/>, all at z 0.</summary>
    public static Vector2[] Vertices(uint w, uint h)
    {
        var hw = (float)w / 2f;
        var hh = (float)h / 2f;
        return
        [
            new(-hw - Corner, hh), new(-hw, hh), new(-hw - Corner, hh + Corner), new(-hw, hh + Corner),
            new(hw, hh), new(hw + Corner, hh), new(hw, hh + Corner), new(hw + Corner, hh + Corner),
            new(-hw - Corner, -hh - Corner), new(-hw, -hh - Corner), new(-hw - Corner, -hh), new(-hw, -hh),
            new(hw, -hh - Corner), new(hw + Corner, -hh - Corner), new(hw, -hh), new(hw + Corner, -hh),
            new(-hw - Margin, hh), new(-hw, hh + Margin), new(hw, hh + Margin), new(hw + Margin, hh),
            new(-hw - Margin, -hh), new(-hw, -hh - Margin), new(hw, -hh - Margin), new(hw + Margin, -hh),
        ];
    }

    /// <summary>Puts the frame picture on the atlas once and returns its name.</summary>
    public static string EnsureFrameSprite(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Atlas.Contains(FrameSprite))
        {
            return FrameSprite;
        }

        var rgba = new byte[Pixels * Pixels * 4];
        for (var y = 0; y < Pixels; y++)
        {
            for (var x = 0; x < Pixels; x++)
            {
                // Outside the framed box all is fill, so the fill region's edges sample no clear texels.
                var colour = x < 60 && y < 60 ? Frame(x, y) : Fill;
                var at = ((y * Pixels) + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = colour;
            }
        }

        engine.Atlas.Register(FrameSprite, "casino", Pixels, Pixels, rgba);
        return FrameSprite;
    }

    // The fill, flat deep plum: the frame's inside is the same, so no seam shows where they meet.
    private static readonly (byte R, byte G, byte B, byte A) Fill = (59, 26, 82, 255);

    // The 60-pixel framed box the corner and edge tiles are cut from: 21-pixel corners stand for 43 units.
    private static (byte R, byte G, byte B, byte A) Frame(int x, int y)
    {
        const float size = 60f;
        const float radius = 15f;
        var px = x + 0.5f;
        var py = y + 0.5f;
        // Distance in from the box's rounded outline.
        var cx = Math.Clamp(px, radius, size - radius);
        var cy = Math.Clamp(py, radius, size - radius);
        var inward = radius - Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy));
        if (px > radius && px < size - radius || py > radius && py < size - radius)
        {
            inward = Math.Min(Math.Min(px, py), Math.Min(size - px, size - py));
        }

        if (inward <= 0f)
        {
            return default;
        }

        var edge = Math.Clamp(inward, 0f, 1f);
        if (inward < 2f)
        {
            return (120, 70, 20, (byte)(255 * edge));
        }

        if (inward < 8f)
        {
            // The gilded band, brightest along its middle.
            var shine = 1f - (Math.Abs(inward - 5f) / 3f);
            return ((byte)(200 + (55 * shine)), (byte)(150 + (60 * shine)), (byte)(50 + (60 * shine)), 255);
        }

        if (inward < 9.5f)
        {
            return (110, 60, 20, 255);
        }

        return Fill;
    }
}
