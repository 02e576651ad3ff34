using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A pretend device screen inside the window: keeps its camera's viewport at one aspect ratio, as
/// large as fits in a slot of the window, with a bezel and a caption drawn around it by the stage
/// camera. Scenes use it to show how a screen adapter behaves on screens of other shapes side by
/// side, the same way in the window as headless. Each frame's world sits at its own x, far from the
/// stage and from the other frames, so each camera draws only its own content.
/// </summary>
internal sealed class DeviceFrame : Component
{
    private const float BezelPixels = 14f;
    private float aspect = 16f / 9f;
    private ShapeView bezel = null!;
    private TextLabel caption = null!;

    public Camera Stage { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>The part of the window the frame may use, normalised from the top left.</summary>
    public RectangleF Slot { get; set; }

    /// <summary>Width over height of the pretend screen; the viewport follows a change at once.</summary>
    public float Aspect
    {
        get => aspect;
        set
        {
            aspect = value;
            Apply();
        }
    }

    /// <summary>What the caption under the frame says, asked every frame.</summary>
    public Func<string> Describe { get; set; } = () => string.Empty;

    /// <summary>The world x the frame's camera looks at.</summary>
    public float WorldX => Object.Position.X;

    /// <summary>Opens a frame whose camera (design frame 1920 × 1080) looks at world x <paramref name="worldX"/>.</summary>
    public static DeviceFrame Open(SceneObject root, Camera stage, string name, float worldX, RectangleF slot, float aspect, int depth = 1)
    {
        var holder = new SceneObject(name, root) { LocalPosition = new Vector3(worldX, 0f, 0f) };
        var camera = holder.Add(new Camera { Depth = depth, ClearColor = Color.FromBytes(10, 8, 20) });
        var bezelObject = new SceneObject(name + "Bezel", root) { SortingOrder = 10 };
        var bezel = bezelObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Color = Color.FromBytes(70, 64, 96), GradientBottom = Color.FromBytes(22, 18, 36), CornerRadius = 28f });
        var captionObject = new SceneObject(name + "Caption", root) { SortingOrder = 11 };
        var caption = captionObject.Add(new TextLabel { Font = "bold", FontSize = 30f, Color = ScenePalette.Ink });
        var frame = new DeviceFrame { Stage = stage, Camera = camera, Slot = slot, aspect = aspect, bezel = bezel, caption = caption };
        return holder.Add(frame);
    }

    /// <summary>The world point at <paramref name="at"/> from the centre of this frame's design frame.</summary>
    public Vector2 World(Vector2 at) => new(WorldX + at.X, at.Y);

    protected override void OnCreated() => Apply();

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        if (Camera is null)
        {
            return;
        }

        var screen = Engine.Screen;
        var slot = new RectangleF(Slot.X * screen.Width, Slot.Y * screen.Height, Slot.Width * screen.Width, Slot.Height * screen.Height);
        var size = slot.Width / slot.Height > aspect ? new Vector2(slot.Height * aspect, slot.Height) : new Vector2(slot.Width, slot.Width / aspect);
        var corner = new Vector2(slot.X + ((slot.Width - size.X) / 2f), slot.Y + ((slot.Height - size.Y) / 2f));
        Camera.Viewport = new RectangleF(corner.X / screen.Width, corner.Y / screen.Height, size.X / screen.Width, size.Y / screen.Height);

        var units = Stage.Projection.PixelsPerUnit;
        var centre = Stage.ScreenToWorld(corner + (size / 2f));
        bezel.Object.Position = new Vector3(centre, 0f);
        bezel.Size = (size + new Vector2(BezelPixels * 2f)) / units;
        caption.Object.Position = new Vector3(centre.X, centre.Y - (((size.Y / 2f) + BezelPixels + 30f) / units), 0f);
        caption.Text = Describe();
    }
}
