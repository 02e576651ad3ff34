using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A box, plane or quad on an object for the 3D cameras (<see cref="PerspectiveCamera"/>): its
/// <see cref="Renderable.Tint"/> or the picture <see cref="Texture"/> (tinted), shaded from the
/// scene's one light. 2D cameras never draw it.
/// </summary>
public sealed class SolidView : Renderable
{
    private SolidCommand command = new();

    public SolidShape Shape { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public string Texture { get; set; } = string.Empty;

    public bool Unlit { get; set; }

    /// <summary>
    /// Where each corner takes its colour in <see cref="Texture"/>: four per face in the order of
    /// <see cref="SolidGeometry.Faces"/>, normalised from the picture's top left; null shows the
    /// whole picture on every face (<see cref="SolidGeometry.BaseTextureCoordinates"/>).
    /// </summary>
    public IReadOnlyList<Vector2>? TextureCoordinates { get; set; }

    /// <summary>How much of the scene's reflection map (<see cref="SceneReflection"/>) the surface mirrors, 0 (none) to 1.</summary>
    public float Reflectivity { get; set; }

    protected override void Collect(DrawList list)
    {
        command.Shape = Shape;
        command.Size = Size;
        command.Texture = Texture;
        command.Unlit = Unlit;
        command.TextureCoordinates = TextureCoordinates;
        command.Reflectivity = Math.Clamp(Reflectivity, 0f, 1f);
        list.Add(command, this);
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        command = new SolidCommand();
    }
}
