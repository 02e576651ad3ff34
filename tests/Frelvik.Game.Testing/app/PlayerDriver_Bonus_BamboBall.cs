using Frelvik.Game.Bonuses.BamboBall;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>The arrow's power band the driver rolls its bambo-balls in: the third hole's.</summary>
    public const float BamboBallAimFrom = 0.5f;

    public const float BamboBallAimTo = 0.6f;

    /// <summary>
    /// Plays a running bambo-ball as a player does: start, then each roll as the arrow passes the
    /// middle of the gauge, then the end panel's button. Says whether it tapped.
    /// </summary>
    private bool PlayBamboBall()
    {
        if (FindAll<BamboBallBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is not { } game)
        {
            return false;
        }

        if (game.AwaitsStart)
        {
            return TapObject(game.m_StartBtn!.Object);
        }

        if (game.AwaitsShot && game.AimPower >= BamboBallAimFrom && game.AimPower <= BamboBallAimTo)
        {
            return TapObject(game.m_ShotBtn!.Object);
        }

        return game.AwaitsFinish && TapObject(game.m_FinishBtn!.Object);
    }
}
