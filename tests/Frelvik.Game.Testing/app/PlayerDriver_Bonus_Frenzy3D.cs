using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>Presses the cabinet's 3D wheel SPIN when a bonus runs and the button is live (once per record). Says whether it tapped.</summary>
    private bool PlayFrenzy3DBonus()
    {
        foreach (var bonus in FindAll<RedovadIradod3DBonusController>())
        {
            if (bonus.IsRunning && bonus.m_WheelDisplayer?.SpinButton is { IsActiveAndEnabled: true } spin && spin.Object.Get<Collider>() is { } spinArea)
            {
                Tapped.Add(spin.Object.Name);
                Tap(spinArea);
                return true;
            }
        }

        return false;
    }
}
