using System.Drawing;
using System.Numerics;
using System.Runtime.InteropServices;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// What the last frame asked to draw, kept by value, so a renderer can tell that the next frame
/// would draw the same picture and leave the one on screen: the same commands in the same order
/// with the same fields, the same cameras and screen size, and an atlas with no new pixels and no
/// sprite added or removed. Pixels a renderer keeps under names of its own (decoded pictures) are
/// its to watch. A frame with the same screen, cameras, atlas and globals is laid out as the last
/// one (<see cref="SameLayout"/>) even when commands came or went: each command is matched with the
/// last frame's by the command object itself (a renderer component keeps its command from frame to
/// frame), and the snapshot says which commands are new, changed or drawn in another order among
/// the others (<see cref="ChangedCommands"/>) and which of the last frame's are gone
/// (<see cref="RemovedCommands"/>), so a renderer can draw again only where they were and are.
/// Loop thread only; allocates only while the frame grows past its largest size.
/// </summary>
public sealed class FrameSnapshot
{
    private readonly List<CameraView> cameras = [];
    private readonly List<int> changedCommands = [];
    private readonly List<int> removedCommands = [];
    private Frame current = new();
    private Frame previous = new();
    private int[] matched = [];
    private bool[] taken = [];
    private int width = -1;
    private int height = -1;
    private long atlasVersion = -1;
    private ShaderGlobals? globals;
    private long globalsVersion = -1;
    private Atlas.SpriteAtlas? atlas;

    /// <summary>
    /// True when the last recorded frame had the same screen, cameras, atlas and shader globals as
    /// the one before it and every command of a known kind (sprite, text, shape, mesh), each drawn
    /// once: only the commands in <see cref="ChangedCommands"/> and <see cref="RemovedCommands"/>
    /// differ. False for the first frame and after <see cref="Forget"/>.
    /// </summary>
    public bool SameLayout { get; private set; }

    /// <summary>
    /// The places in the last recorded frame's command list whose command is new, differs from the
    /// one before or now draws before a command it drew after (in order); meaningful when <see cref="SameLayout"/>.
    /// </summary>
    public IReadOnlyList<int> ChangedCommands => changedCommands;

    /// <summary>The places in the frame before the last whose command the last frame no longer drew (in order); meaningful when <see cref="SameLayout"/>.</summary>
    public IReadOnlyList<int> RemovedCommands => removedCommands;

    /// <summary>
    /// How many of the last recorded frame's first commands are the frame before's first commands,
    /// unchanged and in the same places: drawn in order, they leave the same picture. 0 when the
    /// frame is not laid out as the last (<see cref="SameLayout"/>).
    /// </summary>
    public int SamePrefix { get; private set; }

    /// <summary>How many commands the frame before the last had.</summary>
    public int PreviousCount => previous.States.Count;

    /// <summary>The place in the frame before the last of the command at <paramref name="index"/> of the last frame; -1 for a command it did not draw.</summary>
    public int PreviousIndexOf(int index) => index >= 0 && index < current.States.Count ? matched[index] : -1;

    /// <summary>
    /// Records <paramref name="frame"/> in place of the last one; true when it differs from it
    /// (always for the first frame and after <see cref="Forget"/>).
    /// </summary>
    public bool Update(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var changed = width != frame.Screen.Width || height != frame.Screen.Height;
        width = frame.Screen.Width;
        height = frame.Screen.Height;
        changed |= UpdateAtlas(frame.Atlas);
        changed |= UpdateCameras(frame.Cameras);
        changed |= !ReferenceEquals(globals, frame.Globals) || globalsVersion != frame.Globals.Version;
        globals = frame.Globals;
        globalsVersion = frame.Globals.Version;
        var sameCommands = UpdateCommands(frame.Commands);
        SameLayout = !changed && sameCommands;
        if (!SameLayout)
        {
            SamePrefix = 0;
        }

        return changed || !sameCommands || changedCommands.Count > 0 || removedCommands.Count > 0;
    }

    /// <summary>Drops what was recorded, so the next frame counts as changed.</summary>
    public void Forget()
    {
        SameLayout = false;
        SamePrefix = 0;
        changedCommands.Clear();
        removedCommands.Clear();
        current.Clear();
        previous.Clear();
        cameras.Clear();
        width = -1;
        height = -1;
        atlasVersion = -1;
        atlas = null;
        globals = null;
        globalsVersion = -1;
    }

    private bool UpdateAtlas(Atlas.SpriteAtlas? frameAtlas)
    {
        var version = frameAtlas?.Version ?? 0;
        var changed = !ReferenceEquals(atlas, frameAtlas) || atlasVersion != version
            || frameAtlas is { PendingUploads.Count: > 0 } or { FreedPages.Count: > 0 };
        atlas = frameAtlas;
        atlasVersion = version;
        return changed;
    }

    private bool UpdateCameras(IReadOnlyList<CameraView> views)
    {
        var changed = views.Count != cameras.Count;
        for (var i = 0; i < views.Count; i++)
        {
            if (i < cameras.Count)
            {
                changed |= !views[i].Equals(cameras[i]);
                cameras[i] = views[i];
            }
            else
            {
                cameras.Add(views[i]);
            }
        }

        cameras.RemoveRange(views.Count, cameras.Count - views.Count);
        return changed;
    }

    /// <summary>
    /// Records the commands, matches each with the last frame's same command object and notes
    /// which are new, changed or moved and which went; true when every kind is known and no command
    /// is drawn twice.
    /// </summary>
    private bool UpdateCommands(IReadOnlyList<DrawCommand> frameCommands)
    {
        (previous, current) = (current, previous);
        current.Clear();
        changedCommands.Clear();
        removedCommands.Clear();
        var count = frameCommands.Count;
        if (matched.Length < count)
        {
            matched = new int[Math.Max(count, matched.Length * 2)];
        }

        var before = previous.States.Count;
        if (taken.Length < before)
        {
            taken = new bool[Math.Max(before, taken.Length * 2)];
        }

        Array.Clear(taken, 0, before);
        var same = true;

        // A command drawn before one it drew after covers it where it covered the command: such a
        // command counts as changed. Walking in the new order, one whose last place lies before a
        // place already passed has moved back past that command.
        var furthest = -1;
        var prefix = 0;
        for (var i = 0; i < count; i++)
        {
            var command = frameCommands[i];
            var state = current.Add(command);

            // A kind of command this does not know may draw anything: the frame counts as changed.
            var known = command is SpriteCommand or TextCommand or ShapeCommand or MeshCommand;
            same &= known & current.Index.TryAdd(command, i);
            var old = previous.Index.TryGetValue(command, out var at) && !taken[at] ? at : -1;
            matched[i] = old;
            var differs = !known || old < 0 || !current.Same(state, previous, old);
            if (old >= 0)
            {
                taken[old] = true;
                differs |= old < furthest;
                furthest = Math.Max(furthest, old);
            }

            if (differs)
            {
                changedCommands.Add(i);
            }
            else if (prefix == i && old == i)
            {
                prefix++;
            }
        }

        for (var i = 0; i < before; i++)
        {
            if (!taken[i])
            {
                removedCommands.Add(i);
                prefix = Math.Min(prefix, i);
            }
        }

        SamePrefix = prefix;

        return same;
    }

    /// <summary>One frame's commands by value: their states in order, the polylines' points and the meshes' values one after another, and each command object's place.</summary>
    private sealed class Frame
    {
        private readonly List<Vector2> points = [];
        private readonly MeshValues meshes = new();
        private MeshValues.Cursor meshEnd;

        public List<CommandState> States { get; } = [];

        public Dictionary<DrawCommand, int> Index { get; } = new(ReferenceEqualityComparer.Instance);

        public CommandState Add(DrawCommand command)
        {
            var state = CommandState.Of(command, points.Count, meshEnd);
            if (command is ShapeCommand { Points.Count: > 0 } shape)
            {
                points.AddRange(shape.Points);
            }
            else if (command is MeshCommand mesh)
            {
                meshes.Append(mesh, ref meshEnd);
            }

            States.Add(state);
            return state;
        }

        /// <summary>Whether <paramref name="state"/> (of this frame) draws exactly what <paramref name="other"/>'s command at <paramref name="index"/> drew: the same fields, points and mesh values.</summary>
        public bool Same(CommandState state, Frame other, int index)
        {
            var old = other.States[index];
            if (!state.WithoutPlaces().Equals(old.WithoutPlaces()))
            {
                return false;
            }

            var shape = state.Shape;
            if (shape.PointCount > 0
                && !CollectionsMarshal.AsSpan(points).Slice(shape.PointStart, shape.PointCount).SequenceEqual(CollectionsMarshal.AsSpan(other.points).Slice(old.Shape.PointStart, shape.PointCount)))
            {
                return false;
            }

            return state.Common.Kind != typeof(MeshCommand) || meshes.Same(state.Mesh.Start, other.meshes, old.Mesh.Start, state.Mesh.Counts);
        }

        public void Clear()
        {
            States.Clear();
            Index.Clear();
            points.Clear();
            meshes.Clear();
            meshEnd = default;
        }
    }

    /// <summary>Every field of a command that shapes its pixels: the common ones and those of its kind (the other kinds' stay default).</summary>
    private readonly record struct CommandState(Common Common, SpriteState Sprite, TextState Text, ShapeState Shape, MeshState Mesh)
    {
        public static CommandState Of(DrawCommand command, int pointStart, MeshValues.Cursor meshStart)
        {
            var common = new Common(
                command.GetType(), command.World, command.Tint, command.Blend, command.Layer, command.SortingOrder, command.WorldClip,
                new MaterialState(command.Material, command.Material?.Version ?? 0, command.Properties, command.Properties?.Version ?? 0));
            return command switch
            {
                SpriteCommand s => new(common, new SpriteState(s.Sprite, s.Size, s.Pivot, s.SourceRect, s.FlipX, s.FlipY, s.SliceBorders, s.SliceSize, s.Clip, s.PointSampling), default, default, default),
                TextCommand t => new(common, default, new TextState(t.Text, t.Font, t.FontSize, t.Color, t.Alignment, t.Box, t.Layout, t.OutlineWidth, t.OutlineColor, t.Gradient), default, default),
                ShapeCommand h => new(common, default, default, new ShapeState(
                    h.Kind, h.Size, h.Color, h.GradientBottom, h.Gradient, h.CornerRadius, h.Filled, h.LineWidth, h.Feather, h.From, h.To,
                    pointStart, h.Points.Count, h.Closed, h.Join, h.Cap, h.MiterLimit), default),
                MeshCommand m => new(common, default, default, default, new MeshState(
                    m.Texture, meshStart, m.Vertices.Count, m.Triangles.Count, m.Uvs.Count, m.Colors.Count)),
                _ => new(common, default, default, default, default),
            };
        }

        /// <summary>The state with the places of its points and mesh values in their frame's lists left out, so two frames' states compare by what they draw.</summary>
        public CommandState WithoutPlaces() => this with { Shape = Shape with { PointStart = 0 }, Mesh = Mesh with { Start = default } };
    }

    private readonly record struct Common(Type Kind, Matrix4x4 World, Color Tint, BlendMode Blend, int Layer, int SortingOrder, Core.ClipRect? WorldClip, MaterialState Material);

    /// <summary>The material and overrides a command drew with, by identity and version: a changed value bumps the version.</summary>
    private readonly record struct MaterialState(Material? Material, long Version, MaterialPropertyBlock? Properties, long PropertiesVersion);

    private readonly record struct SpriteState(
        string Sprite, Vector2 Size, Vector2 Pivot, RectangleF? SourceRect, bool FlipX, bool FlipY, Vector4? SliceBorders, Vector4 SliceSize, RectangleF? Clip, bool PointSampling);

    private readonly record struct TextState(
        string Text, string Font, float FontSize, Color Color, TextAlignment Alignment, Vector2 Box, TextLayout? Layout, float OutlineWidth, Color OutlineColor, TextGradient? Gradient);

    /// <summary>A mesh's texture and where its corners, triangles, texture coordinates and colours lie in the kept lists.</summary>
    private readonly record struct MeshState(string Texture, MeshValues.Cursor Start, int Vertices, int Triangles, int Uvs, int Colors)
    {
        /// <summary>How many of each value the mesh has, as a cursor's distances.</summary>
        public MeshValues.Cursor Counts => new(Vertices, Triangles, Uvs, Colors);
    }

    private readonly record struct ShapeState(
        ShapeKind Kind, Vector2 Size, Color Color, Color? GradientBottom, ShapeGradient Gradient, float CornerRadius, bool Filled, float LineWidth, float Feather,
        Vector2 From, Vector2 To, int PointStart, int PointCount, bool Closed, LineJoin Join, LineCap Cap, float MiterLimit);
}
