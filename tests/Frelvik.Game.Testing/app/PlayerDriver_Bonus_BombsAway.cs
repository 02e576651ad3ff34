using System.Numerics;
using Frelvik.Game.Bonuses.BombsAway;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays a running bombs-away game as a player does: presses PLAY on its popup, then taps the
    /// sea just ahead of the nearest boat in reach whenever the cannon is loaded and free. Says
    /// whether it tapped.
    /// </summary>
    private bool PlayBombsAway()
    {
        if (FindAll<BombsAwayBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is not { } game)
        {
            return false;
        }

        if (!game.Started)
        {
            return game.m_PlayButton is { IsActiveAndEnabled: true } play && TapButton(play);
        }

        if (game.m_Player is not { m_IsCanDoActions: true, m_IsShoting: false, m_CurrentBullet: not null } cannon)
        {
            return false;
        }

        var target = game.m_EnemyBoatsOnFOV
            .Where(b => b.Object.ActiveInHierarchy && !b.IsImmortal && Math.Abs(b.Object.Position.X) < 700f)
            .OrderBy(b => Math.Abs(b.Object.Position.X - cannon.Object.Position.X))
            .FirstOrDefault();
        if (target is null)
        {
            return false;
        }

        var ahead = target.IsMirrored ? -60f : 60f;
        var at = new Vector2(target.Object.Position.X + ahead, target.Object.Position.Y);
        Tapped.Add("sea");
        Host.Input.Tap(Engine.WorldToScreen(at));
        RunFrames(2);
        return true;
    }
}
