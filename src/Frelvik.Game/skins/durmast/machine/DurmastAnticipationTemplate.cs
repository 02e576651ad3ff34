using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.Skins.Durmast.Machines.DurmastMachineArt;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>"ScatterBuildupExecutor": the build-up executor with its frame, whose gold band, warm background and turquoise highlight are meshes shaped for each reel.</summary>
internal static class DurmastAnticipationTemplate
{
    private const int Order = 60;

    public static SceneObject Build()
    {
        var root = new SceneObject(BuildupContent.EXECUTOR_TEMPLATE) { SortingOrder = Order };
        root.Add(new DurmastAnticipationExcecutor { m_FramePrefab = Frame() });
        return root;
    }

    /// <summary>One frame: the band glows from gold at the reel's edge to clear outside it.</summary>
    public static SceneObject Frame()
    {
        var frame = new SceneObject("DurmastAnticipationFrame") { SortingOrder = Order };
        var band = Mesh(frame, "Frame", Gold, BlendMode.Additive, Order + 2);
        var background = Mesh(frame, "Background", SceneArt.Hex("#ffb84a").WithAlpha(0.12f), BlendMode.Alpha, Order);
        var highlight = Mesh(frame, "HighLight", Turquoise.WithAlpha(0.16f), BlendMode.Additive, Order + 1);
        frame.Add(new DurmastAnticipationFrame { m_FrameMesh = band, m_BackgroundMesh = background, m_HighLightMesh = highlight });
        return frame;
    }

    private static MeshView Mesh(SceneObject parent, string name, Color tint, BlendMode blend, int order)
    {
        var holder = new SceneObject(name, parent) { SortingOrder = order };
        var mesh = holder.Add(new MeshView());
        mesh.Material.Blend = blend;
        mesh.Material.SetColor(Material.TintColorProperty, tint);
        return mesh;
    }
}
