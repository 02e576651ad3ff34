/*
 * Lays out baked sprites in rows and checks that the engine's atlas holds each one. Show places a
 * sprite and returns its name, Create gathers those names in shown, and the closing assertion
 * looks them all up. The art must be ensured before that check runs.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Pickers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Every sprite the bonus pickers bake, side by side: the product picker's four boxes and six game
/// icons on the top rows, the sibling skin's nine reel badges below, each over its blurred form.
/// </summary>
public sealed class PickerArtTestScene : TestScene
{
    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        SceneSetup.CameraAndBackdrop(root);
        PickerArt.Ensure(root.Engine);
        var shown = new List<string>();
        // Both flag values are taken for one type before the next, giving REGULAR false, REGULAR
        // true, QUICK false, QUICK true at x = -780, -600, -420 and -240.
        var boxes = new[] { BONUS_BOX_TYPE.REGULAR, BONUS_BOX_TYPE.QUICK }.SelectMany(t => new[] { false, true }.Select(o => BonusSelectionBox.BoxSpriteName(t, o))).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            shown.Add(Show(root, boxes[i], new Vector2(-780f + (i * 180f), 380f), new Vector2(170f, 170f)));
        }

        for (var i = 0; i < FrelvikBonusNames.All.Count; i++)
        {
            // Icons start at x = -20, to the right of the last box, which ends at -155.
            shown.Add(Show(root, BonusSelectionBox.IconSpriteName(FrelvikBonusNames.All[i]), new Vector2(-20f + (i * 150f), 380f), new Vector2(136f, 136f)));
        }

        for (var i = 0; i < YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES.Count; i++)
        {
            var name = YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES[i];
            var x = -800f + (i * 200f);
            shown.Add(Show(root, name, new Vector2(x, 120f), new Vector2(180f, 180f)));
            // The blurred sprite shares its badge's x and sits 240 lower, so each pair reads as a
            // column.
            shown.Add(Show(root, name + YaltorBonusSelectionBonus.BLUR_SUFFIX, new Vector2(x, -120f), new Vector2(180f, 180f)));
        }

        AddAssert("every picker sprite is baked", () => shown.TrueForAll(root.Engine.Atlas.Contains));
    }

    /// <summary>
    /// Returns the sprite name unchanged so that placing and recording stay one expression.
    /// </summary>
    private static string Show(SceneObject root, string sprite, Vector2 at, Vector2 size)
    {
        var item = new SceneObject(sprite, root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 100 };
        item.Add(new SpriteView { Sprite = sprite, Size = size });
        return sprite;
    }
}
