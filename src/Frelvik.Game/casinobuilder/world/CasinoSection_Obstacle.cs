using Frelvik.Game.CasinoBuilder.Characters;

namespace Frelvik.Game.CasinoBuilder.World;

public sealed partial class CasinoSection
{
    /// <summary>The section's shape in the characters' walk graph (authored, optional).</summary>
    public GraphObstacle? Obstacle { get; set; }

    // The obstacle is in the walk graph while the section is open and out of it while it is locked.
    private void ApplyObstacle(bool available)
    {
        if (Obstacle is not { } obstacle)
        {
            return;
        }

        if (available)
        {
            obstacle.Apply();
        }
        else
        {
            obstacle.Remove();
        }
    }
}
