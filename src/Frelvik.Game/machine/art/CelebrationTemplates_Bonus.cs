/*
 * Builds the bonus-win screen and the small free-spins label shown on a retrigger, each returned
 * as a root with its components attached. The bonus root carries the Screen from ScreenOf plus two
 * bonus components, which share one close button and one score label. The retrigger root has no
 * dim layer, panel or button.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class CelebrationTemplates
{
    // The bonus-win screen in the product's look: the coin and the score pop in under a stretching ribbon, coins fall behind.
    private static SceneObject BuildBonusWin()
    {
        var (root, content, dim) = Stage(WinBonusScreen.TEMPLATE, SceneArt.Hex("#4ade80"), 1.1f);
        // The coin rain gets its own container so that the skin can fade it on close through
        // particleSystemContainerToFadeOnClose.
        var coins = new SceneObject("Particles", content);
        CoinRain(coins, "CoinRain", 1400f, Order + 3, playOnStart: true);
        Panel(content, new Vector2(980f, 580f), SceneArt.Hex("#14532d"), new Vector3(0f, -20f, 0f));
        Sparkles(content, "Sparkles", new Vector2(1040f, 620f), SceneArt.Hex("#bbf7d0"), Order + 11);
        var (ribbon, _) = Ribbon(content, "Ribbon", "BONUS WIN", new Vector2(700f, 126f), new Vector3(0f, 270f, 0f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"));
        Title(content, "YouWon", "YOU WON", 70f, SceneArt.Hex("#dcfce7"), new Vector3(0f, 150f, 0f), SceneArt.Hex("#052e16"));
        var coin = Coin(content, "Coin", 170f, new Vector3(-330f, 10f, 0f), Order + 13);
        // Starts at 0 for the screen to overwrite; AutoSize works within the 640 by 170 box, so
        // long scores need no layout change here.
        var score = Amount(content, "ScoreText", "0", 150f, new Vector3(90f, 10f, 0f), new Vector2(640f, 170f));
        var close = Button(content, "CloseButton", "COLLECT", new Vector2(380f, 112f), new Vector3(0f, -200f, 0f), SceneArt.Hex("#facc15"), SceneArt.Hex("#c2410c"));
        ScreenOf(root, content, dim);

        // the skin comes first: it answers the back key
        root.Add(new FVWinBonusScreen { m_CloseButton = close, scoreText = score, coin = coin, ribbon = ribbon, particleSystemContainerToFadeOnClose = coins });
        // Takes the score's scene object, where the skin above takes the label itself; both refer
        // to the same text.
        root.Add(new WinBonusScreen { m_CloseButton = close, TextBonusWinObject = score.Object, ShouldAutoCloseOnAutoSpin = true });
        return root;
    }

    // The "+n" that rises off the free-spins counter.
    private static SceneObject BuildRetrigger()
    {
        // Order + 50 puts the label above the layers of the celebration screens, which share the
        // same base order.
        var root = new SceneObject(RetriggerAnimationScreen.TEMPLATE) { SortingOrder = Order + 50 };
        var text = SceneArt.Label(root, "FreeSpins", "+0", 96f, Color.White, Vector3.Zero, Order + 52);
        text.Gradient = new TextGradient(Cream, SceneArt.Hex("#e0f2fe"), SceneArt.Hex("#7dd3fc"), SceneArt.Hex("#0ea5e9"));
        text.OutlineWidth = 6f;
        text.OutlineColor = SceneArt.Hex("#0c1e5b");
        // The label starts at the root's own position; the rise, growth and timing are left to
        // this component through the values set here.
        root.Add(new RetriggerAnimationScreen { m_FreeSpins = text, MAX_SCALE = 1.5f, ANIMATION_DURATION = 1.4f, m_YOffset = 150f });
        return root;
    }
}
