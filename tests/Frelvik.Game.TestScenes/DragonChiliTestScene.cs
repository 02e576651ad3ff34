/*
 * Plays the whole chili sequence on one kitchen: baby dragons eat, the big dragon enters, eats and
 * leaves. Each animator call receives a callback that raises one shared counter, and the following
 * step waits for the counter's next value, so the calls never overlap and their order cannot be
 * changed without renumbering the checks.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The chili kitchen: six baby dragons under a six-by-five grill eat the chilis of reels 0 and 5
/// together, then the big dragon rises with the reels shaking, eats two chilis and breathes fire,
/// and sinks again while the baby dragons come back.
/// </summary>
public sealed class DragonChiliTestScene : TestScene
{
    private DragonChiliAnimator animator = null!;
    private readonly List<Symbol> chilis = [];
    /// <summary>
    /// Running total over the four animator calls; the checks expect exactly 1, 2, 3 and 4, so a
    /// callback raised twice would stall the next wait.
    /// </summary>
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        AddStep("place the kitchen and a chili at the foot of four reels", () =>
        {
            animator = DragonChiliArt.Kitchen(root);
            foreach (var reel in new[] { 0, 2, 3, 5 })
            {
                // Filled in reel order 0, 2, 3, 5, so list index 3 is the chili of reel 5, not of
                // reel 3.
                chilis.Add(Chili(root, reel));
            }
        });
        AddAssert("six baby dragons stand under the reels and the warning sign is clear", () =>
            animator.babyDragons.Count == 6 && animator.warnningSignSpriteRendere is { Tint.A: 0f });
        AddStep("the baby dragons of reels 0 and 5 eat their chilis", () =>
            animator.DisplayBabyDragonFireAnimations([new(0, chilis[0]), new(5, chilis[3])], () => completions++));
        AddUntilStep("both breathed fire and the display completed once", () => completions == 1 && animator.babyDragons[0].FireCount == 1 && animator.babyDragons[5].FireCount == 1, 600);
        AddStep("the big dragon comes in", () => animator.PlayBigDragonEntrence(() => completions++));
        AddUntilStep("it is up", () => completions == 2, 600);
        AddStep("the big dragon eats two chilis", () =>
            animator.DisplayBigDragonFireAnimation([new(2, chilis[1]), new(3, chilis[2])], () => completions++));
        AddUntilStep("it breathed fire and the display completed", () => completions == 3 && animator.bigDragon!.FireCount == 1, 600);
        AddStep("the big dragon leaves", () => animator.PlayBigDragonExit(() => completions++));
        AddUntilStep("it has gone and the baby dragons are back", () => completions == 4, 600);
    }

    private static Symbol Chili(SceneObject root, int reel)
    {
        // Centres the chili in its reel with the six-reel grid centred on zero: reel 0 gives -2.5
        // cell widths and reel 5 gives 2.5.
        var x = (-3f * DragonChiliArt.CellWidth) + ((reel + 0.5f) * DragonChiliArt.CellWidth);
        var obj = new SceneObject("Chili" + reel, root) { LocalPosition = new Vector3(x, -2f * DragonChiliArt.CellHeight, -5f) };
        var symbol = obj.Add(new Symbol());
        DragonChiliArt.Chili(obj);
        return symbol;
    }
}
