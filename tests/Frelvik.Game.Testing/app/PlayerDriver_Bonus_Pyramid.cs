using Frelvik.Game.Bonuses.Pyramid;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays a pyramid bonus that waits for a pick, as a player would: taps a lit (or, on the top,
    /// an enabled) brick of the layer in play, the leftmost one; says whether it tapped anything.
    /// </summary>
    public bool PlayPyramidBonus()
    {
        var bonus = FindAll<PyramidBonus>().FirstOrDefault(b => b.IsAlive && b.Object.ActiveInHierarchy && !b.HasEnded);
        if (bonus is null || !bonus.IsPicking || bonus.IsSinking || bonus.HasEndStarted || bonus.brickLayers.Length == 0)
        {
            return false;
        }

        var brick = bonus.brickLayers[bonus.brickLayerIndex].bricks.FirstOrDefault(b => b.isEnabled);
        return brick is not null && TapObject(brick.Object);
    }
}
