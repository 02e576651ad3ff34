using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// Registers the Garvenholt twins' built-in pieces under each twin's tag: the twin's "stage" is
/// dressed so its spin button wears the fortress look, swapping to its auto-spin face while
/// auto-spin shows (<see cref="GarvenholtSpinButtonComponent"/>).
/// </summary>
public static class GarvenholtMachineTemplates
{
    public const string REGULAR_SET = "garvenholt_spin_regular_";
    public const string AUTOSPIN_SET = "garvenholt_spin_auto_";
    public const string FACE = "face";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var twin in GarvenholtSkin.Twins)
        {
            engine.Templates.Decorate(YaltorMachineTemplates.STAGE_TEMPLATE, twin.Tag, root =>
            {
                GarvenholtMachineArt.Bake(engine);
                DressSpinButton(root);
            });
        }
    }

    /// <summary>Gives every spin button under <paramref name="root"/> the Garvenholt face and its auto-spin swap.</summary>
    public static void DressSpinButton(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var spin in root.GetAllInChildren<SpinButton>(includeInactive: true))
        {
            var button = spin.Object;
            if (button.Get<GarvenholtSpinButtonComponent>() != null)
            {
                continue;
            }

            // The face goes first among the button's sprites, so the skin finds it.
            var face = new SceneObject("GarvenholtFace", button) { SortingOrder = button.SortingOrder };
            face.Add(new SpriteView { Sprite = REGULAR_SET + FACE, Size = GarvenholtMachineArt.SpinFaceSize });
            face.SetSiblingIndex(0);
            button.Add(new GarvenholtSpinButtonComponent { regularCollection = REGULAR_SET, autospinCollection = AUTOSPIN_SET, spriteName = FACE });
        }
    }
}
