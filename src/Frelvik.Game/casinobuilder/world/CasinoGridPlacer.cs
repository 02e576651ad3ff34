using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// An aid for laying out the casino's isometric tiles: a tile <see cref="spriteToPlace"/> of
/// <see cref="tileSize"/> steps <see cref="angle"/> degrees up makes the grid step
/// <see cref="positionOffset"/> = (w, w × tan angle), w the sprite's width × tile size, and
/// <see cref="SnapChildren()"/> puts each direct child on it. It is for the layout tools only: in
/// the running game it removes itself as soon as it is created.
/// </summary>
public sealed class CasinoGridPlacer : Component
{
    public SpriteDefinition? spriteToPlace { get; set; }

    /// <summary>Degrees the grid rises per step across.</summary>
    public float angle { get; set; } = 30f;

    public float tileSize { get; set; } = 1f;

    /// <summary>The grid step, from <see cref="UpdateOffset"/>.</summary>
    public Vector2 positionOffset { get; private set; }

    /// <summary>Works out <see cref="positionOffset"/> from the sprite (nothing without one).</summary>
    public void UpdateOffset()
    {
        if (spriteToPlace is not { } sprite)
        {
            return;
        }

        var w = sprite.Region.Width * tileSize;
        positionOffset = new Vector2(w, w * MathF.Tan(angle * (MathF.PI / 180f)));
    }

    /// <summary>Puts each direct child of <paramref name="root"/> on the grid of step <paramref name="offset"/> (halves to the even neighbour), at depth 0.</summary>
    public static void SnapChildren(SceneObject root, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (offset.X == 0f || offset.Y == 0f)
        {
            return;
        }

        foreach (var child in root.Children)
        {
            var p = child.LocalPosition;
            child.LocalPosition = new Vector3(
                MathF.Round(p.X / offset.X, MidpointRounding.ToEven) * offset.X,
                MathF.Round(p.Y / offset.Y, MidpointRounding.ToEven) * offset.Y,
                0f);
        }
    }

    /// <summary>Snaps this placer's own children to its grid.</summary>
    public void SnapChildren() => SnapChildren(Object, positionOffset);

    protected override void OnCreated() => Engine.Destroy(this);
}
