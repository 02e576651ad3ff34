using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A line drawn as one strip of quads through <see cref="Positions"/> (world points, or the object's
/// local points without <see cref="UseWorldSpace"/>), its width going from <see cref="StartWidth"/>
/// to <see cref="EndWidth"/> and its colour from <see cref="StartColor"/> to <see cref="EndColor"/>
/// along its length. It draws the material's "_MainTex" texture (flat colour without one) stretched
/// once along the whole line, across its width from the left edge (v = 0) to the right; the
/// material's tiling of "_MainTex" repeats it (an x tiling of 4 shows it four times end to end).
/// Recorded as a mesh: two corners per position, two triangles per segment. Fewer than two
/// positions draw nothing.
/// </summary>
public sealed class LineStripView : Renderable
{
    private MeshCommand command = new();
    private List<Vector3> positions = [];

    /// <summary>The points of the line, first to last; read every frame.</summary>
    public List<Vector3> Positions => positions;

    /// <summary>The number of positions: growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            var count = Math.Max(0, value);
            if (count < positions.Count)
            {
                positions.RemoveRange(count, positions.Count - count);
            }

            while (positions.Count < count)
            {
                positions.Add(Vector3.Zero);
            }
        }
    }

    /// <summary>Positions are world points (the default); off, they are in the object's local units and follow its transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 10f;

    public float EndWidth { get; set; } = 10f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets the position at <paramref name="index"/>; an index outside the positions is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (index >= 0 && index < positions.Count)
        {
            positions[index] = position;
        }
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < positions.Count ? positions[index] : Vector3.Zero;

    protected override void Collect(DrawList list)
    {
        command.Texture = DrawnMaterial?.GetTexture(Material.MainTexture) ?? string.Empty;
        command.Vertices.Clear();
        command.Triangles.Clear();
        command.Uvs.Clear();
        command.Colors.Clear();
        if (positions.Count < 2)
        {
            return;
        }

        Build();
        if (UseWorldSpace)
        {
            // World points: drawn untransformed, at the object's depth.
            list.Add(command, this, Matrix4x4.CreateTranslation(0f, 0f, Object.Position.Z));
        }
        else
        {
            list.Add(command, this);
        }
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        command = new MeshCommand();
        positions = [.. positions];
    }

    private void Build()
    {
        var total = 0f;
        for (var i = 1; i < positions.Count; i++)
        {
            total += Vector2.Distance(Flat(i - 1), Flat(i));
        }

        var along = 0f;
        var lastDirection = Vector2.UnitX;
        for (var i = 0; i < positions.Count; i++)
        {
            if (i > 0)
            {
                along += Vector2.Distance(Flat(i - 1), Flat(i));
            }

            var t = total > 0f ? along / total : (float)i / (positions.Count - 1);
            var direction = Direction(i, ref lastDirection);
            var half = float.Lerp(StartWidth, EndWidth, t) * 0.5f;
            var normal = new Vector2(-direction.Y, direction.X) * half;
            var color = Color.Lerp(StartColor, EndColor, t);
            command.Vertices.Add(Flat(i) + normal);
            command.Vertices.Add(Flat(i) - normal);
            command.Uvs.Add(new Vector2(t, 0f));
            command.Uvs.Add(new Vector2(t, 1f));
            command.Colors.Add(color);
            command.Colors.Add(color);
            if (i > 0)
            {
                var at = (i - 1) * 2;
                command.Triangles.AddRange([at, at + 1, at + 3, at, at + 3, at + 2]);
            }
        }
    }

    /// <summary>The line's heading at a point: the mean of the segments meeting there (a repeated point or a U-turn keeps the last heading).</summary>
    private Vector2 Direction(int i, ref Vector2 last)
    {
        var into = i > 0 ? Flat(i) - Flat(i - 1) : Vector2.Zero;
        var outOf = i < positions.Count - 1 ? Flat(i + 1) - Flat(i) : Vector2.Zero;
        var sum = Unit(into) + Unit(outOf);
        if (sum.LengthSquared() > 1e-8f)
        {
            last = Vector2.Normalize(sum);
        }

        return last;
    }

    private static Vector2 Unit(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;

    private Vector2 Flat(int i) => new(positions[i].X, positions[i].Y);
}
