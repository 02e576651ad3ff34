using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Darkens everything but a window around one control: a mesh of the window quad and four bands
/// out to a fixed ±2000 square, drawn with the object's texture, and an invisible click area
/// (<see cref="actionButton"/>) over the control.
/// </summary>
public sealed class CasinoFrelvikDarkenMesh : Component
{
    public const int NEGATIVE_VAL = -2000;

    public const int POSITIVE_VAL = 2000;

    /// <summary>The built-in darkening picture: white at its rim, fading to clear inside, so the window shows through and the bands carry the rim out.</summary>
    public const string WindowSprite = "casino/darken_window";

    private const int WindowPixels = 64;

    // Window quad, then the top, right, bottom and left bands.
    private static readonly int[] Triangles = [0, 1, 3, 0, 3, 2, 0, 4, 5, 0, 5, 1, 1, 5, 7, 1, 7, 3, 3, 7, 6, 3, 6, 2, 2, 6, 4, 2, 4, 0];

    private static readonly Vector2[] Uvs = [new(0f, 1f), new(1f, 1f), new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f), new(0f, 0f), new(1f, 0f)];

    private UiButton? boundButton;
    private SceneObject? button;

    /// <summary>The click area over the window (a child with a box collider and a button), set on the template; its clicks raise <see cref="onActionButtonClicked"/>.</summary>
    public SceneObject? actionButton
    {
        get => button;
        set
        {
            boundButton?.Clicked -= OnActionButton;
            button = value;
            boundButton = value?.Get<UiButton>();
            boundButton?.Clicked += OnActionButton;
        }
    }

    public Action? onActionButtonClicked { get; set; }

    /// <summary>
    /// How many times <see cref="POSITIVE_VAL"/> the bands reach out from the window (1 by default):
    /// a darkening drawn through a camera zoomed out by z needs 1/z to cover the screen.
    /// </summary>
    public float bandReach { get; set; } = 1f;

    /// <summary>The mesh the darkening draws into (the object's own, added when missing).</summary>
    public MeshView? mesh { get; private set; }

    /// <summary>Rebuilds the mesh with a window of <paramref name="width"/> × <paramref name="height"/> around (x, y) of the position; z is not used.</summary>
    public void buildMesh(Vector3 buildPositionVector, uint width, uint height)
    {
        mesh ??= Object.Get<MeshView>() ?? Object.Add(new MeshView());
        if (mesh.Texture.Length == 0)
        {
            mesh.Texture = EnsureWindowSprite(Engine);
        }

        var a = width / 2f;
        var b = height / 2f;
        var x = buildPositionVector.X;
        var y = buildPositionVector.Y;
        var reach = bandReach >= 1f && float.IsFinite(bandReach) ? bandReach : 1f;
        mesh.Vertices.Clear();
        mesh.Vertices.AddRange(
        [
            new(x - a, y + b), new(x + a, y + b), new(x - a, y - b), new(x + a, y - b),
            new(NEGATIVE_VAL * reach, POSITIVE_VAL * reach), new(POSITIVE_VAL * reach, POSITIVE_VAL * reach),
            new(NEGATIVE_VAL * reach, NEGATIVE_VAL * reach), new(POSITIVE_VAL * reach, NEGATIVE_VAL * reach),
        ]);
        mesh.Uvs.Clear();
        mesh.Uvs.AddRange(Uvs);
        mesh.Triangles.Clear();
        mesh.Triangles.AddRange(Triangles);
    }

    /// <summary>Sizes the click area to (width, height) and moves it to the world position, then to local z −2.</summary>
    public void buildCollider(Vector3 buildPositionVector, uint width, uint height)
    {
        if (actionButton is null)
        {
            Engine.Log.Error("CasinoFrelvikDarkenMesh: no action button to size");
            return;
        }

        var collider = actionButton.Get<BoxCollider>() ?? actionButton.Add(new BoxCollider());
        collider.Size = new Vector2(width, height);
        actionButton.Position = buildPositionVector;
        actionButton.LocalPosition = actionButton.LocalPosition with { Z = -2f };
    }

    protected override void OnDestroyed()
    {
        boundButton?.Clicked -= OnActionButton;
        boundButton = null;
    }

    /// <summary>Puts the darkening picture on the atlas once and returns its name.</summary>
    public static string EnsureWindowSprite(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Atlas.Contains(WindowSprite))
        {
            return WindowSprite;
        }

        var rgba = new byte[WindowPixels * WindowPixels * 4];
        for (var y = 0; y < WindowPixels; y++)
        {
            for (var x = 0; x < WindowPixels; x++)
            {
                // Distance in from the nearest edge, 0 on the rim; the window clears over its outer sixth.
                var inward = Math.Min(Math.Min(x, y), Math.Min(WindowPixels - 1 - x, WindowPixels - 1 - y)) / (WindowPixels / 6f);
                var alpha = Math.Clamp(1f - inward, 0f, 1f);
                var at = ((y * WindowPixels) + x) * 4;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                rgba[at + 3] = (byte)MathF.Round(alpha * alpha * 255f);
            }
        }

        engine.Atlas.Register(WindowSprite, "casino", WindowPixels, WindowPixels, rgba);
        return WindowSprite;
    }

    private void OnActionButton(UiButton button) => onActionButtonClicked?.Invoke();
}
