namespace Frelvik.Platform.Rendering;

/// <summary>
/// The headless renderer: draws nothing and keeps a snapshot of the last frame's commands, in
/// draw order, so tests can ask what was drawn (texts, sprites, positions).
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawRecord> last = [];
    private long globalsVersion;

    // Material values recorded last frame and this one, by material and overrides: an unchanged
    // material shares its snapshot, so a scene of many shared materials copies each once.
    private Dictionary<(Material, MaterialPropertyBlock?), MaterialSnapshot> recorded = [];
    private Dictionary<(Material, MaterialPropertyBlock?), MaterialSnapshot> recording = [];

    /// <summary>What the last frame drew, back to front.</summary>
    public IReadOnlyList<DrawRecord> LastFrame => last;

    /// <summary>Frames rendered so far.</summary>
    public long FramesRendered { get; private set; }

    /// <summary>The texts of the last frame, back to front.</summary>
    public IEnumerable<string> Texts => last.Where(r => r.Kind == DrawKind.Text).Select(r => r.Text);

    /// <summary>The cameras of the last frame, in depth order.</summary>
    public IReadOnlyList<CameraView> LastCameras { get; private set; } = [];

    public IEnumerable<DrawRecord> Sprites => last.Where(r => r.Kind == DrawKind.Sprite);

    /// <summary>The shader global textures of the last frame, by name.</summary>
    public IReadOnlyDictionary<string, string> LastGlobalTextures { get; private set; } = new Dictionary<string, string>();

    /// <summary>The shader global matrices of the last frame, by name.</summary>
    public IReadOnlyDictionary<string, System.Numerics.Matrix4x4> LastGlobalMatrices { get; private set; } = new Dictionary<string, System.Numerics.Matrix4x4>();

    /// <summary>The 3D cameras of the last frame, in depth order.</summary>
    public IReadOnlyList<PerspectiveView> LastPerspectives { get; private set; } = [];

    /// <summary>Every 3D camera picture the frames so far asked to free, in order.</summary>
    public List<string> ReleasedTargets { get; } = [];

    /// <summary>The solids and camera-facing quads of the last frame that <paramref name="view"/> draws.</summary>
    public IEnumerable<DrawRecord> DrawnBy(PerspectiveView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return last.Where(r => view.Draws(r.Command));
    }

    public bool DrewText(string text) => last.Any(r => r.Kind == DrawKind.Text && r.Text == text);

    public DrawRecord? FindText(Func<string, bool> match) => last.FirstOrDefault(r => r.Kind == DrawKind.Text && match(r.Text));

    public void Render(RenderFrame frame)
    {
        FramesRendered++;
        ArgumentNullException.ThrowIfNull(frame);
        LastCameras = frame.Cameras;
        LastPerspectives = frame.Perspectives;
        if (frame.Globals.Version != globalsVersion)
        {
            // Copied only when they changed, so an unchanged frame copies nothing.
            globalsVersion = frame.Globals.Version;
            LastGlobalTextures = new Dictionary<string, string>(frame.Globals.Textures, StringComparer.Ordinal);
            LastGlobalMatrices = new Dictionary<string, System.Numerics.Matrix4x4>(frame.Globals.Matrices, StringComparer.Ordinal);
        }
        ReleasedTargets.AddRange(frame.ReleasedTargets);
        last.Clear();
        (recorded, recording) = (recording, recorded);
        recording.Clear();
        foreach (var command in frame.Commands)
        {
            last.Add(Snapshot(command, frame.ReflectionMap));
        }
    }

    private MaterialValues? Values(DrawCommand command)
    {
        if (command.Material is not { } material)
        {
            return null;
        }

        var key = (material, command.Properties);
        var version = material.Version;
        var propertiesVersion = command.Properties?.Version ?? 0;
        var found = recording.TryGetValue(key, out var kept) || recorded.TryGetValue(key, out kept);
        if (!found || kept.Version != version || kept.PropertiesVersion != propertiesVersion || kept.RenderQueue != command.RenderQueue)
        {
            kept = new MaterialSnapshot(version, propertiesVersion, command.RenderQueue, MaterialValues.Of(command)!);
        }

        recording[key] = kept;
        return kept.Values;
    }

    // One record a command, made with all its values at once.
    private DrawRecord Snapshot(DrawCommand command, string reflectionMap)
    {
        var mirrors = command is SolidCommand { Reflectivity: > 0f } && reflectionMap.Length > 0;
        var (kind, color, text, sprite) = command switch
        {
            TextCommand t => (DrawKind.Text, t.Color * t.Tint, t.Text, string.Empty),
            SpriteCommand s => (DrawKind.Sprite, s.Tint, string.Empty, s.Sprite),
            MeshCommand m => (DrawKind.Mesh, m.Tint, string.Empty, m.Texture),
            SolidCommand solid => (DrawKind.Solid, solid.Tint, string.Empty, solid.Texture),
            BillboardCommand quad => (DrawKind.Billboard, quad.DrawnColor, quad.Text, quad.Texture),
            ShapeCommand sh => (DrawKind.Shape, sh.Color * sh.Tint, string.Empty, string.Empty),
            _ => (DrawKind.Shape, command.Tint, string.Empty, string.Empty),
        };

        return new DrawRecord(kind, command.Source?.Name, command.Position, command.SortingOrder, color, text, sprite, command)
        {
            Blend = command.Blend,
            Material = Values(command),
            World = command.World,
            Size = command switch
            {
                SolidCommand solid => solid.Size,
                BillboardCommand quad => new System.Numerics.Vector3(quad.Size, 0f),
                _ => default,
            },
            Shape = command is SolidCommand shaped ? shaped.Shape : default,
            TextureCoordinates = command is SolidCommand textured ? [.. textured.TextureCoordinates ?? SolidGeometry.BaseTextureCoordinates(textured.Shape)] : [],
            ReflectionMap = mirrors ? reflectionMap : string.Empty,
            Reflectivity = mirrors ? ((SolidCommand)command).Reflectivity : 0f,
            Brightness = command is BillboardCommand bright ? bright.Brightness : 1f,
            Points = command switch
            {
                ShapeCommand { Kind: ShapeKind.Polyline } shape => [.. shape.Points],
                MeshCommand mesh => [.. mesh.Vertices],
                _ => [],
            },
            Triangles = command is MeshCommand drawn ? [.. drawn.DrawnTriangles()] : [],
        };
    }

    private readonly record struct MaterialSnapshot(long Version, long PropertiesVersion, int RenderQueue, MaterialValues Values);
}
