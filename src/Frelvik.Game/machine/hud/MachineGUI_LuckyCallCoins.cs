using System.Collections;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The product skin's coin shoot for the phone scene; without the skin's extension the coins are logged as not flown and the action runs at once.</summary>
public partial class MachineGUI : ILuckyCallCoinShooter
{
    public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag)
    {
        if (getGuiExtension() is FVMachineGUIExtension extension)
        {
            return extension.runCoinShootAnimation(coinAmount, source, onComplete, startLifeTime, forceFieldDrag);
        }

        Engine.Current.Log.Warning($"MachineGUI: no product extension to fly {coinAmount} coins");
        return Then(onComplete);
    }
}
