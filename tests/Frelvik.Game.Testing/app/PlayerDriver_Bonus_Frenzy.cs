using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays the fortune-frenzy bonus when one waits for the player: presses the wheel's SPIN once it
    /// is live, and touches a bill of an open money catch while catching is open. Says whether it tapped.
    /// </summary>
    private bool PlayFrenzyBonus()
    {
        foreach (var game in FindAll<MoneyCatchController>())
        {
            if (game.IsActiveAndEnabled && game.m_CanCatch && game.m_ButtonToRigidBodyDict.Keys.FirstOrDefault(b => b.IsActiveAndEnabled) is { } bill
                && bill.Object.Get<Collider>() is { } billArea)
            {
                Tapped.Add("MoneyCatchBill");
                Tap(billArea);
                return true;
            }
        }

        foreach (var wheel in FindAll<RedovadIradodBonusController>())
        {
            if (wheel.IsActiveAndEnabled && wheel.m_SpinButton is { IsActiveAndEnabled: true } spin && spin.Object.Get<Collider>() is { } spinArea)
            {
                Tapped.Add(spin.Object.Name);
                Tap(spinArea);
                return true;
            }
        }

        return false;
    }
}
