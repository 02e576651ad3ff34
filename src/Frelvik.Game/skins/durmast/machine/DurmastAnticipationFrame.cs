using System.Numerics;
using Frelvik.Game.Machines.Hud.SpinButtons;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>
/// The glowing frame round a reel that builds up to a scatter: a band <see cref="m_FrameExtent"/>
/// wide outside the reel's window (inset by a sixteenth of the width), a background quad on the
/// reel's plane and a highlight over it, all three meshes made at run time for the reel's size and
/// faded through their materials' "_TintColor". Loop thread only.
/// </summary>
public sealed class DurmastAnticipationFrame : Component
{
    public const float FADE_SECONDS = 0.25f;

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Black = new(0f, 0f, 0f, 0f);

    private readonly Dictionary<MeshView, RendererMaterialColors> faded = [];
    private Color frameColor = Color.White;
    private Color backgroundColor = Color.White;
    private Color highlightColor = Color.White;

    public MeshView? m_FrameMesh { get; set; }

    public MeshView? m_BackgroundMesh { get; set; }

    public MeshView? m_HighLightMesh { get; set; }

    public float m_FrameExtent { get; set; } = 40f;

    /// <summary>The four band quads round the inner rectangle: 16 corners, 24 indices; v is 0 inside, 1 outside; u runs 1 to −3 once round.</summary>
    public static MeshData FrameMesh(float height, float width, float extent)
    {
        var (a, h) = Inner(height, width);
        var e = extent;
        Vector2[] vertices =
        [
            new(-a, h), new(a, h), new(-a - e, h + e), new(a + e, h + e),
            new(a, h), new(a, -h), new(a + e, h + e), new(a + e, -h - e),
            new(-a, -h), new(a, -h), new(-a - e, -h - e), new(a + e, -h - e),
            new(-a, -h), new(-a, h), new(-a - e, -h - e), new(-a - e, h + e),
        ];
        Vector2[] uvs =
        [
            new(1, 0), new(0, 0), new(1, 1), new(0, 1),
            new(0, 0), new(-1, 0), new(0, 1), new(-1, 1),
            new(-2, 0), new(-1, 0), new(-2, 1), new(-1, 1),
            new(-2, 0), new(-3, 0), new(-2, 1), new(-3, 1),
        ];
        int[] triangles = [0, 3, 1, 0, 2, 3, 4, 7, 5, 4, 6, 7, 8, 9, 11, 8, 11, 10, 12, 15, 13, 12, 14, 15];
        return new MeshData(vertices, uvs, triangles);
    }

    /// <summary>One quad a quarter of the band outside the inner rectangle.</summary>
    public static MeshData BackgroundMesh(float height, float width, float extent)
    {
        var (a, h) = Inner(height, width);
        var k = extent / 4f;
        Vector2[] vertices = [new(-a - k, h + k), new(a + k, h + k), new(a + k, -h - k), new(-a - k, -h - k)];
        Vector2[] uvs = [new(0.75f, 0f), new(0.75f, 1f), new(0.25f, 1f), new(0.25f, 0f)];
        return new MeshData(vertices, uvs, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>Builds the meshes for a reel of that size and moves the background (and highlight) back by <paramref name="depth"/>.</summary>
    public void Init(float height, float width, float depth)
    {
        Apply(m_FrameMesh, FrameMesh(height, width, m_FrameExtent), glow: true);
        var background = BackgroundMesh(height, width, m_FrameExtent);
        Apply(m_BackgroundMesh, background, glow: false);
        Apply(m_HighLightMesh, background, glow: false);
        if (m_BackgroundMesh is { } back)
        {
            back.Object.LocalPosition += new Vector3(0f, 0f, depth);
        }

        if (m_HighLightMesh is { } light && light.Object != m_BackgroundMesh?.Object)
        {
            light.Object.LocalPosition += new Vector3(0f, 0f, depth);
        }
    }

    public void Show()
    {
        FadeFrom(m_FrameMesh, Clear, frameColor);
        FadeFrom(m_BackgroundMesh, Clear, backgroundColor);
        FadeFrom(m_HighLightMesh, Black, highlightColor);
    }

    public void Hide()
    {
        FadeTo(m_FrameMesh, Clear);
        FadeTo(m_BackgroundMesh, Clear);
        FadeTo(m_HighLightMesh, Black);
    }

    protected override void OnCreated()
    {
        frameColor = TemplateColor(m_FrameMesh);
        backgroundColor = TemplateColor(m_BackgroundMesh);
        highlightColor = TemplateColor(m_HighLightMesh);
    }

    protected override void OnDestroyed()
    {
        foreach (var target in faded.Values)
        {
            Engine.Tweens().StopAll(target);
        }

        faded.Clear();
    }

    private static (float A, float H) Inner(float height, float width)
    {
        var inset = width / 16f;
        return ((0.5f * width) - inset, (0.5f * height) - inset);
    }

    private static Color TemplateColor(MeshView? mesh) =>
        mesh is not null && mesh.Material.HasColor(Material.TintColorProperty) ? mesh.Material.GetColor(Material.TintColorProperty) : Color.White;

    // The band glows from its inner edge out: full colour inside, clear at the outer edge.
    private static void Apply(MeshView? view, MeshData mesh, bool glow)
    {
        if (view is null)
        {
            return;
        }

        view.Vertices.Clear();
        view.Vertices.AddRange(mesh.Vertices);
        view.Uvs.Clear();
        view.Uvs.AddRange(mesh.Uvs);
        view.Triangles.Clear();
        view.Triangles.AddRange(mesh.Triangles);
        view.Colors.Clear();
        foreach (var uv in mesh.Uvs)
        {
            view.Colors.Add(glow ? Color.White.WithAlpha(1f - uv.Y) : Color.White);
        }
    }

    private RendererMaterialColors? Target(MeshView? view)
    {
        if (view is null)
        {
            return null;
        }

        if (!faded.TryGetValue(view, out var target))
        {
            target = new RendererMaterialColors(view);
            faded.Add(view, target);
        }

        Engine.Tweens().StopAll(target);
        return target;
    }

    private void FadeFrom(MeshView? view, Color from, Color to)
    {
        if (Target(view) is not { } target)
        {
            return;
        }

        target.SetMaterialColor(Material.TintColorProperty, from);
        Engine.Tweens().Play(target, FADE_SECONDS, new TweenConfig().MaterialColor(Material.TintColorProperty, to));
    }

    private void FadeTo(MeshView? view, Color to)
    {
        if (Target(view) is not { } target)
        {
            return;
        }

        Engine.Tweens().Play(target, FADE_SECONDS, new TweenConfig().MaterialColor(Material.TintColorProperty, to));
    }
}
