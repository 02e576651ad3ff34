using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD's back button, auto-spin and coin shower as the displays that stand over them hold them.</summary>
public partial class MachineGUI : IMachineBackControls
{
    public SceneObject? MoreGamesButtonObject => moreGamesButton?.Object;

    public void PressMoreGames() => MoreGamesPressed();

    public bool IsAutoSpinOn => Object.GetInParents<Machine>()?.isAutoSpinOn ?? false;

    public void StopAutoSpin() => spinButton?.stopAutoSpin?.Invoke();

    public IEnumerator RunCoinShoot(long coins, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        getGuiExtension() is { } extension ? extension.runCoinShootAnimation(coins, source, onComplete, startLifeTime, forceFieldDrag) : Then(onComplete);
}
