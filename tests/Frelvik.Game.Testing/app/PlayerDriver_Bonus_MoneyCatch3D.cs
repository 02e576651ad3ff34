using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays the cabinet's money catch when one waits for the player: presses its play button on
    /// the instructions, then touches a bill (one well inside the stage) while catching is open.
    /// Says whether it tapped.
    /// </summary>
    private bool PlayMoneyCatch3D()
    {
        foreach (var game in FindAll<MoneyCatch3DController>())
        {
            if (!game.IsActiveAndEnabled || game.bonusEnded)
            {
                continue;
            }

            if (game.m_PlayButton is { IsActiveAndEnabled: true, Enabled: true } play && play.Object.Get<Collider>() is { } playArea)
            {
                Tapped.Add("MoneyCatch3DPlay");
                Tap(playArea);
                return true;
            }

            var bills = game.m_ButtonToRigidBodyDict.Keys.Where(b => b.IsActiveAndEnabled).ToList();
            var bill = bills.FirstOrDefault(b => Math.Abs(b.Object.LocalPosition.Y) < 380f && Math.Abs(b.Object.LocalPosition.X) < 850f) ?? bills.FirstOrDefault();
            if (game.m_CanCatch && bill?.Object.Get<Collider>() is { } billArea)
            {
                Tapped.Add("MoneyCatch3DBill");
                Tap(billArea);
                return true;
            }
        }

        return false;
    }
}
