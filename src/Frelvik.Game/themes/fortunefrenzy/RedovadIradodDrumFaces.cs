using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>
/// Keeps a drum's faces in depth order on the flat renderer. The drum lies in the reels' plane, as
/// flat reels do, so the cabinet's layers and the screens over it sort against it by their orders
/// alone; among its own pieces the orders stand for depth: a face turned toward the viewer is drawn
/// in the front band (<see cref="FRONT_ORDER"/> up), above the drum's core, and a face turned away
/// in the back band, under it. Each late update re-bands the faces whose turn or figure changed
/// since the last one (a new figure comes in the front band). Main thread.
/// </summary>
public sealed class RedovadIradodDrumFaces : Component
{
    /// <summary>The lowest order of a face's pieces in the front band; the band holds <see cref="BAND_SIZE"/> orders.</summary>
    public const int FRONT_ORDER = 18;

    /// <summary>The same piece turned away is drawn this many orders lower.</summary>
    public const int BACK_SHIFT = 14;

    public const int BAND_SIZE = 4;

    private readonly List<(SceneObject Face, RedovadIradodSymbol? Symbol)> faces = [];
    private bool[] front = [];
    private SceneObject?[] figures = [];
    private Quaternion lastTurn;
    private bool measured;

    /// <summary>Whether face <paramref name="face"/> (a child of the drum) is turned toward the viewer now.</summary>
    public static bool FacesViewer(SceneObject face)
    {
        ArgumentNullException.ThrowIfNull(face);

        // A face's own z points out of its drum; the viewer looks along +z.
        return Vector3.Transform(Vector3.UnitZ, face.Rotation).Z < 0f;
    }

    /// <summary>Puts the drum's faces in their bands now.</summary>
    public void Arrange()
    {
        Collect();
        for (var i = 0; i < faces.Count; i++)
        {
            var (face, symbol) = faces[i];
            if (!face.IsAlive)
            {
                continue;
            }

            var toward = FacesViewer(face);
            var figure = symbol?.SymbolMesh;
            if (measured && toward == front[i] && ReferenceEquals(figure, figures[i]))
            {
                continue;
            }

            front[i] = toward;
            figures[i] = figure;
            Band(face, toward);
        }

        measured = true;
        lastTurn = Object.Rotation;
    }

    protected override void OnLateUpdate()
    {
        if (measured && Object.Rotation == lastTurn && !FiguresChanged())
        {
            return;
        }

        Arrange();
    }

    // The pieces of the face's two bands move to the band it faces.
    private static void Band(SceneObject face, bool toward)
    {
        foreach (var piece in face.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>(includeInactive: true))
        {
            var order = piece.Object.SortingOrder;
            if (toward && order >= FRONT_ORDER - BACK_SHIFT && order < FRONT_ORDER - BACK_SHIFT + BAND_SIZE)
            {
                piece.Object.SortingOrder = order + BACK_SHIFT;
            }
            else if (!toward && order >= FRONT_ORDER && order < FRONT_ORDER + BAND_SIZE)
            {
                piece.Object.SortingOrder = order - BACK_SHIFT;
            }
        }
    }

    private bool FiguresChanged()
    {
        for (var i = 0; i < faces.Count; i++)
        {
            if (!ReferenceEquals(faces[i].Symbol?.SymbolMesh, figures[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void Collect()
    {
        if (faces.Count == Object.Children.Count)
        {
            return;
        }

        faces.Clear();
        foreach (var child in Object.Children)
        {
            faces.Add((child, child.Get<RedovadIradodSymbol>()));
        }

        front = new bool[faces.Count];
        figures = new SceneObject?[faces.Count];
        measured = false;
    }
}
