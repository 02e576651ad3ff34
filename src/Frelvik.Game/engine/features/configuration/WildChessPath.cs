/*
 * Describes a knight's move as ordered legs, so one end point reached by either leg first counts
 * as two paths. The default table is built afresh on each call, with new path and step objects, so
 * editing one table leaves the others unchanged.
 */
namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>A knight's move as its legs, walked in order.</summary>
public sealed class WildChessPath
{
    public WildChessStep[] WildChessSteps = [];

    public WildChessPath()
    {
    }

    /// <summary>
    /// Keeps the array it is given without copying, so a later change to a passed array changes
    /// this path too.
    /// </summary>
    public WildChessPath(params WildChessStep[] steps) => WildChessSteps = steps;

    /// <summary>The sixteen knight moves: each of the eight end points twice, once for either leg first.</summary>
    public static WildChessPath[] DefaultTable() =>
    [
        Of(eStepDirection.Up, 1, eStepDirection.Right, 2),
        Of(eStepDirection.Right, 2, eStepDirection.Up, 1),
        Of(eStepDirection.Right, 1, eStepDirection.Down, 2),
        Of(eStepDirection.Down, 2, eStepDirection.Right, 1),
        Of(eStepDirection.Down, 1, eStepDirection.Left, 2),
        Of(eStepDirection.Left, 2, eStepDirection.Down, 1),
        Of(eStepDirection.Left, 1, eStepDirection.Up, 2),
        Of(eStepDirection.Up, 2, eStepDirection.Left, 1),
        Of(eStepDirection.Up, 2, eStepDirection.Right, 1),
        Of(eStepDirection.Right, 1, eStepDirection.Up, 2),
        Of(eStepDirection.Right, 2, eStepDirection.Down, 1),
        Of(eStepDirection.Down, 1, eStepDirection.Right, 2),
        Of(eStepDirection.Down, 2, eStepDirection.Left, 1),
        Of(eStepDirection.Left, 1, eStepDirection.Down, 2),
        Of(eStepDirection.Left, 2, eStepDirection.Up, 1),
        Of(eStepDirection.Up, 1, eStepDirection.Left, 2),
    ];

    /// <summary>
    /// Up 1 then Right 2 ends at the same cell as Right 2 then Up 1, but turns at a different one.
    /// </summary>
    private static WildChessPath Of(eStepDirection first, int firstCells, eStepDirection second, int secondCells) =>
        new(new WildChessStep(first, firstCells), new WildChessStep(second, secondCells));
}
