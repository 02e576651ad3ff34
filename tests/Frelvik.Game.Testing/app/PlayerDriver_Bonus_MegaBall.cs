using Frelvik.Game.Bonuses.MegaBall;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Balls the driver fired on pin boards.</summary>
    public int MegaBallsFired { get; private set; }

    /// <summary>
    /// Plays a running pin board as a player does: a tap on the play area fires the cannon
    /// wherever it points, once the last ball has landed. Says whether it tapped.
    /// </summary>
    private bool PlayMegaBall()
    {
        if (FindAll<MegaBallBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is not { m_GameStage: MegaBallStage.USER_INPUT, m_UIObject: { ActiveInHierarchy: true } area } board
            || board.HasEnded)
        {
            return false;
        }

        var fired = board.BallsFired;
        TapObject(area);
        MegaBallsFired += board.BallsFired - fired;
        return true;
    }
}
