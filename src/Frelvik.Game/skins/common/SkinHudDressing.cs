using Frelvik.Game.Machines;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// Dresses the HUD a twin's stage opens with. A stage names its HUD by template (the machine's
/// <see cref="Machine.machineGUIPrefab"/>, the HUD every machine shares), so the HUD is not among the
/// stage's children: the twin's stage gets its own copy of that HUD, and the dressing is done on the
/// copy (a HUD already under the stage is dressed where it is). Loop thread only, while the stage's
/// template is built.
/// </summary>
public static class SkinHudDressing
{
    public static void Dress(Engine engine, SceneObject stage, Action<SceneObject> dress)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(dress);
        dress(stage);
        foreach (var machine in stage.GetAllInChildren<Machine>(includeInactive: true))
        {
            if (machine.machineGUIPrefab is { IsAlive: true } shared)
            {
                var own = engine.CopyTemplate(shared);
                dress(own);
                machine.machineGUIPrefab = own;
            }
        }
    }
}
