using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// What the last frame asked to draw, kept by value, so a renderer can tell that the next frame
/// would draw the same picture and leave the one on screen: the same commands in the same order
/// with the same fields, the same cameras and screen size, and an atlas with no new pixels and no
/// sprite added or removed. Pixels a renderer keeps under names of its own (decoded pictures) are
/// its to watch. Loop thread only; allocates only while the frame grows past its largest size.
/// </summary>
public sealed class FrameSnapshot
{
    private readonly List<CommandState> commands = [];
    private readonly List<Vector2> points = [];
    private readonly List<CameraView> cameras = [];
    private int width = -1;
    private int height = -1;
    private long atlasVersion = -1;
    private ShaderGlobals? globals;
    private long globalsVersion = -1;
    private Atlas.SpriteAtlas? atlas;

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
        changed |= UpdateCommands(frame.Commands);
        return changed;
    }

    /// <summary>Drops what was recorded, so the next frame counts as changed.</summary>
    public void Forget()
    {
        commands.Clear();
        points.Clear();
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

    private bool UpdateCommands(IReadOnlyList<DrawCommand> frameCommands)
    {
        var changed = frameCommands.Count != commands.Count;
        var pointCursor = 0;
        for (var i = 0; i < frameCommands.Count; i++)
        {
            var state = CommandState.Of(frameCommands[i], pointCursor);

            // A kind of command this does not know may draw anything: the frame counts as changed.
            changed |= frameCommands[i] is not (SpriteCommand or TextCommand or ShapeCommand);
            if (frameCommands[i] is ShapeCommand { Points.Count: > 0 } shape)
            {
                changed |= UpdatePoints(shape.Points, pointCursor, changed);
                pointCursor += shape.Points.Count;
            }

            if (i < commands.Count)
            {
                changed |= !state.Equals(commands[i]);
                commands[i] = state;
            }
            else
            {
                commands.Add(state);
            }
        }

        commands.RemoveRange(frameCommands.Count, commands.Count - frameCommands.Count);
        points.RemoveRange(pointCursor, points.Count - pointCursor);
        return changed;
    }

    /// <summary>Copies a polyline's points to <paramref name="at"/>; true when they differ from those kept there (compared only while nothing before them differed).</summary>
    private bool UpdatePoints(List<Vector2> shapePoints, int at, bool alreadyChanged)
    {
        var changed = false;
        for (var j = 0; j < shapePoints.Count; j++)
        {
            var index = at + j;
            if (index < points.Count)
            {
                changed |= !alreadyChanged && points[index] != shapePoints[j];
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
    private readonly record struct CommandState(Common Common, SpriteState Sprite, TextState Text, ShapeState Shape)
    {
        public static CommandState Of(DrawCommand command, int pointStart)
        {
            var common = new Common(
                command.GetType(), command.World, command.Tint, command.Blend, command.Layer, command.SortingOrder, command.WorldClip,
                new MaterialState(command.Material, command.Material?.Version ?? 0, command.Properties, command.Properties?.Version ?? 0));
            return command switch
            {
                SpriteCommand s => new(common, new SpriteState(s.Sprite, s.Size, s.Pivot, s.SourceRect, s.FlipX, s.FlipY, s.SliceBorders, s.SliceSize, s.Clip, s.PointSampling), default, default),
                TextCommand t => new(common, default, new TextState(t.Text, t.Font, t.FontSize, t.Color, t.Alignment, t.Box, t.Layout, t.OutlineWidth, t.OutlineColor, t.Gradient), default),
                ShapeCommand h => new(common, default, default, new ShapeState(
                    h.Kind, h.Size, h.Color, h.GradientBottom, h.Gradient, h.CornerRadius, h.Filled, h.LineWidth, h.Feather, h.From, h.To,
                    pointStart, h.Points.Count, h.Closed, h.Join, h.Cap, h.MiterLimit)),
                _ => new(common, default, default, default),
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

    private readonly record struct ShapeState(
        ShapeKind Kind, Vector2 Size, Color Color, Color? GradientBottom, ShapeGradient Gradient, float CornerRadius, bool Filled, float LineWidth, float Feather,
        Vector2 From, Vector2 To, int PointStart, int PointCount, bool Closed, LineJoin Join, LineCap Cap, float MiterLimit);
}
