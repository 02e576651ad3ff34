using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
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

    /// <summary>
    /// Gives every HUD under <paramref name="root"/> a skin's own spin button in place of the product's:
    /// <paramref name="make"/> builds the skin's button from the product's (its own references, e.g. its
    /// face), the product's button, caption, hint, particles, quick-spin toggle and caption offset move
    /// to it before it joins the product's object, and the product's button stays in its place, inert.
    /// A HUD whose button is already a <typeparamref name="T"/> is left as it is.
    /// </summary>
    public static void ReplaceSpinButton<T>(SceneObject root, Func<SpinButton, T> make)
        where T : SpinButton
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(make);
        foreach (var hud in root.GetAllInChildren<MachineGUI>(includeInactive: true))
        {
            if (hud.spinButton is not { } product || product is T)
            {
                continue;
            }

            var own = make(product);
            own.UIButton = product.UIButton;
            own.headRichText = product.headRichText;
            own.autoSpinRichText = product.autoSpinRichText;
            own.AutoSpinParticles = product.AutoSpinParticles;
            own.btn_quick = product.btn_quick;
            own.stopTextYOffset = product.stopTextYOffset;
            // the product's button keeps its place but no longer listens to the button
            product.UIButton = null;
            product.btn_quick = null;
            product.headRichText = null;
            product.autoSpinRichText = null;
            product.AutoSpinParticles = null;
            product.Enabled = false;
            hud.spinButton = product.Object.Add(own);
        }
    }
}
