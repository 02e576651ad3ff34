using Frelvik.Platform.Core;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// A casino section's shape in the walk graph: <see cref="Apply"/> tags the nodes under its
/// <see cref="GraphUpdateShape"/> 1 (the section is open to walkers), <see cref="Remove"/> tags them 0
/// and makes them walkable again. The section calls them as it opens and closes; with
/// <see cref="automaticApply"/> the obstacle applies itself when it starts and removes itself when
/// destroyed. Its world rotation is kept at none. Loop thread only.
/// </summary>
public sealed class GraphObstacle : Component
{
    /// <summary>The tag of an open section's floor.</summary>
    public const int OPEN_TAG = 1;

    /// <summary>The tag of a closed section's floor.</summary>
    public const int CLOSED_TAG = 0;

    /// <summary>Applies itself when it starts and removes itself when destroyed (set on the template).</summary>
    public bool automaticApply { get; set; }

    /// <summary>The shape on the same object, taken when enabled.</summary>
    public GraphUpdateShape? graphUpdateScene { get; private set; }

    /// <summary>True after <see cref="Apply"/>, false after <see cref="Remove"/>.</summary>
    public bool IsApplied { get; private set; }

    /// <summary>How often <see cref="Apply"/> ran.</summary>
    public int ApplyCount { get; private set; }

    /// <summary>How often <see cref="Remove"/> ran.</summary>
    public int RemoveCount { get; private set; }

    /// <summary>Tags the covered nodes <see cref="OPEN_TAG"/>.</summary>
    public void Apply()
    {
        IsApplied = true;
        ApplyCount++;
        if (Shape() is { } shape)
        {
            shape.modifyTag = true;
            shape.setTag = OPEN_TAG;
            shape.Apply();
        }
    }

    /// <summary>Tags the covered nodes <see cref="CLOSED_TAG"/> and sets their walkability value to walkable.</summary>
    public void Remove()
    {
        IsApplied = false;
        RemoveCount++;
        if (Shape() is { } shape)
        {
            shape.modifyTag = true;
            shape.setTag = CLOSED_TAG;
            shape.setWalkability = true;
            shape.Apply();
        }
    }

    protected override void OnEnabled()
    {
        graphUpdateScene = Object.Get<GraphUpdateShape>();
        ResetRotation();
    }

    protected override void OnStart()
    {
        ResetRotation();
        if (automaticApply)
        {
            Apply();
        }
    }

    protected override void OnDestroyed()
    {
        if (automaticApply)
        {
            Remove();
        }
    }

    private void ResetRotation() => Object.EulerAngles = System.Numerics.Vector3.Zero;

    // The shape taken when enabled is used even while the object is being destroyed (its shape may go first).
    private GraphUpdateShape? Shape() => graphUpdateScene ??= Object.Get<GraphUpdateShape>();
}
