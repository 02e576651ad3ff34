using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// A casino section's shape in the characters' walk graph: applied when the section opens,
/// removed when it closes.
/// </summary>
// stub: no walk graph exists yet; Apply and Remove only record the last call (IsApplied) and how often each ran.
public sealed class GraphObstacle : Component
{
    /// <summary>Applied by itself when enabled (set on the template).</summary>
    public bool automaticApply { get; set; }

    /// <summary>True after <see cref="Apply"/>, false after <see cref="Remove"/>.</summary>
    public bool IsApplied { get; private set; }

    public int ApplyCount { get; private set; }

    public int RemoveCount { get; private set; }

    public void Apply()
    {
        IsApplied = true;
        ApplyCount++;
    }

    public void Remove()
    {
        IsApplied = false;
        RemoveCount++;
    }

    protected override void OnEnabled()
    {
        if (automaticApply)
        {
            Apply();
        }
    }
}
