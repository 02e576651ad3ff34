using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// What the last frame asked to draw, kept by value, so a renderer can tell that the next frame
/// would draw the same picture and leave the one on screen: the same commands in the same order
/// with the same fields, the same cameras and screen size, and an atlas with no new pixels and no
/// sprite added or removed. Pixels a renderer keeps under names of its own (decoded pictures) are
/// its to watch. When only some commands' fields changed it also says which ones
/// (<see cref="SameLayout"/>, <see cref="ChangedCommands"/>), so a renderer can draw again only
/// where they were and are. Loop thread only; allocates only while the frame grows past its largest size.
/// </summary>
public sealed class FrameSnapshot
{
    private readonly List<CommandState> commands = [];
    private readonly List<Vector2> points = [];
    private readonly MeshValues meshes = new();
    private readonly List<CameraView> cameras = [];
    private readonly List<int> changedCommands = [];
    private int width = -1;
    private int height = -1;
    private long atlasVersion = -1;
    private ShaderGlobals? globals;
    private long globalsVersion = -1;
    private Atlas.SpriteAtlas? atlas;

    /// <summary>
    /// True when the last recorded frame had the same screen, cameras, atlas, shader globals and
    /// the same number of commands, each of the same known kind (sprite, text, shape, mesh) as the one
    /// before it: only the commands in <see cref="ChangedCommands"/> differ. False for the first
    /// frame and after <see cref="Forget"/>.
    /// </summary>
    public bool SameLayout { get; private set; }

    /// <summary>The places in the last recorded frame's command list whose command differs from the one before (in order); meaningful when <see cref="SameLayout"/>.</summary>
    public IReadOnlyList<int> ChangedCommands => changedCommands;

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
        return changed || !sameCommands || changedCommands.Count > 0;
    }

    /// <summary>Drops what was recorded, so the next frame counts as changed.</summary>
    public void Forget()
    {
        SameLayout = false;
        changedCommands.Clear();
        commands.Clear();
        points.Clear();
        meshes.Clear();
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

    /// <summary>Records the commands and which of them changed; true when their number and kinds stayed and every kind is known.</summary>
    private bool UpdateCommands(IReadOnlyList<DrawCommand> frameCommands)
    {
        changedCommands.Clear();
        var same = frameCommands.Count == commands.Count;
        var pointCursor = 0;
        var meshCursor = default(MeshValues.Cursor);
        for (var i = 0; i < frameCommands.Count; i++)
        {
            var command = frameCommands[i];
            var state = CommandState.Of(command, pointCursor, meshCursor);

            // A kind of command this does not know may draw anything: the frame counts as changed.
            var known = command is SpriteCommand or TextCommand or ShapeCommand or MeshCommand;
            same &= known;
            var differs = !known;
            if (command is ShapeCommand { Points.Count: > 0 } shape)
            {
                differs |= UpdatePoints(shape.Points, pointCursor);
                pointCursor += shape.Points.Count;
            }
            else if (command is MeshCommand mesh)
            {
                differs |= meshes.Update(mesh, ref meshCursor);
            }

            if (i < commands.Count)
            {
                same &= commands[i].Common.Kind == state.Common.Kind;
                differs |= !state.Equals(commands[i]);
                commands[i] = state;
            }
            else
            {
                differs = true;
                commands.Add(state);
            }

            if (differs)
            {
                changedCommands.Add(i);
            }
        }

        commands.RemoveRange(frameCommands.Count, commands.Count - frameCommands.Count);
        points.RemoveRange(pointCursor, points.Count - pointCursor);
        meshes.Trim(meshCursor);
        return same;
    }

    /// <summary>Copies a polyline's points to <paramref name="at"/>; true when they differ from those kept there.</summary>
    private bool UpdatePoints(List<Vector2> shapePoints, int at)
    {
        var changed = false;
        for (var j = 0; j < shapePoints.Count; j++)
        {
            var index = at + j;
            if (index < points.Count)
            {
                changed |= points[index] != shapePoints[j];
                points[index] = shapePoints[j];
            }
            else
            {
                changed = true;
                points.Add(shapePoints[j]);
            }
        }

        return changed;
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
    }

    private readonly record struct Common(Type Kind, Matrix4x4 World, Color Tint, BlendMode Blend, int Layer, int SortingOrder, Core.ClipRect? WorldClip, MaterialState Material);

    /// <summary>The material and overrides a command drew with, by identity and version: a changed value bumps the version.</summary>
    private readonly record struct MaterialState(Material? Material, long Version, MaterialPropertyBlock? Properties, long PropertiesVersion);

    private readonly record struct SpriteState(
        string Sprite, Vector2 Size, Vector2 Pivot, RectangleF? SourceRect, bool FlipX, bool FlipY, Vector4? SliceBorders, Vector4 SliceSize, RectangleF? Clip, bool PointSampling);

    private readonly record struct TextState(
        string Text, string Font, float FontSize, Color Color, TextAlignment Alignment, Vector2 Box, TextLayout? Layout, float OutlineWidth, Color OutlineColor, TextGradient? Gradient);

    /// <summary>A mesh's texture and where its corners, triangles, texture coordinates and colours lie in the kept lists.</summary>
    private readonly record struct MeshState(string Texture, MeshValues.Cursor Start, int Vertices, int Triangles, int Uvs, int Colors);

    private readonly record struct ShapeState(
        ShapeKind Kind, Vector2 Size, Color Color, Color? GradientBottom, ShapeGradient Gradient, float CornerRadius, bool Filled, float LineWidth, float Feather,
        Vector2 From, Vector2 To, int PointStart, int PointCount, bool Closed, LineJoin Join, LineCap Cap, float MiterLimit);
}
