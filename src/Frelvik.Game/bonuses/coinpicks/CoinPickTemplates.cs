/*
 * Builds the scene trees of two coin pick games and registers each in two forms, the bonus with
 * its screen and the board alone. A build puts the bonus, the results generator and the animator
 * on the same root, because the animator looks for the bonus on its own object and for the items
 * below it. The prefabs cloned during play hang under an inactive "Templates" child, out of sight.
 * The strip length, the number in the hint, the item values and the lists of pictures and sounds
 * must agree with each other; nothing here checks them.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Bonuses.Strips;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.CoinPicks;

/// <summary>
/// The coin-value games drawn in code, each a selectable bonus: "fv_bonus_coinvalues" (nine
/// treasure chests that flip to bronze, silver, gold and diamond coins) and "fv_bonus_dancers"
/// (eight stages, each with a dancer drawn at random, who bows and shows the pick's coins). Both
/// split the score into four or five picks of d, 2d, 4d and 8d. Each game's board (its name +
/// "Board") is what its bundle's template places.
/// </summary>
public static class CoinPickTemplates
{
    public const string COIN_VALUES = "fv_bonus_coinvalues";
    public const string DANCERS = "fv_bonus_dancers";
    public const string BOARD_SUFFIX = "Board";
    /// <summary>
    /// Base of the sorting orders; the layers are fixed offsets from it: backdrop 560, items 572,
    /// dancers 574, title 590, hint 595, score panel 600, floating text 620.
    /// </summary>
    public const int Order = 560;

    /// <summary>
    /// Each value doubles the one before, because the chest animator picks its picture by the
    /// base-2 logarithm of value ÷ denomination. With a denomination of 25 these give classes 0, 1,
    /// 2 and 3, which index both the coin pictures and the four item sounds.
    /// </summary>
    public static readonly IReadOnlyList<int> ItemResults = [25, 50, 100, 200];

    /// <summary>
    /// Hands over factories, not finished trees, so the art and the objects are made when a factory
    /// runs.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(COIN_VALUES, () => BuildCoins(true), COIN_VALUES);
        engine.Templates.Register(COIN_VALUES + BOARD_SUFFIX, () => BuildCoins(false), COIN_VALUES);
        engine.Templates.Register(DANCERS, () => BuildDancers(true), DANCERS);
        engine.Templates.Register(DANCERS + BOARD_SUFFIX, () => BuildDancers(false), DANCERS);
    }

    public static SceneObject BuildCoins(bool withScreen)
    {
        CoinPickArt.Ensure(Engine.Current);
        var root = PickBonusKit.Root(withScreen ? COIN_VALUES : COIN_VALUES + BOARD_SUFFIX, Order, withScreen);
        root.Add(new ItemSelectionBonus());
        // Five picks out of nine chests, so some stay closed. The hint below names the same
        // number; change both together.
        root.Add(new FixedLengthResultsGeneratorComponent { stripLength = 5, possibleItemResults = [.. ItemResults] });
        PickBonusKit.Backdrop(root, SceneArt.Hex("#0f766e"), SceneArt.Hex("#042f2e"), SceneArt.Hex("#99f6e4"), Order);
        PickBonusKit.Title(root, "TREASURE PICKS", SceneArt.Hex("#f59e0b"), SceneArt.Hex("#7c2d12"), Order + 30);
        var board = new SceneObject("Items", root) { LocalPosition = new Vector3(-200f, -60f, 0f) };
        for (var i = 0; i < 9; i++)
        {
            // Fills a 3 by 3 grid row by row from the top left, centred on the board: i = 0 lands
            // at (-260, 240) and i = 5 at (260, 0).
            PickBonusKit.Item(board, "Chest" + (i + 1), new Vector3(((i % 3) - 1) * 260f, (1 - (i / 3)) * 240f, 0f), CoinPickArt.CHEST, CoinPickArt.ItemSize, Order + 12);
        }

        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        // The animator writes to the first label inside this object and, at the end of the game,
        // moves and scales this object's parent.
        var score = PickBonusKit.ScorePanel(root, "TOTAL WIN", new Vector3(640f, 200f, -2f), SceneArt.Hex("#7c2d92"), Order + 40);
        var hint = Hint(root, "PICK 5 CHESTS!");
        root.Add(new FixedLengthItemSelectionAnimator
        {
            spriteNames = [.. CoinPickArt.Coins],
            instructions = hint,
            scoreTextObject = score,
            AddedScoreTextPrefab = PickBonusKit.FloatingText(templates, Order + 60),
            itemClickSound = SoundKeys.ButtonTap,
            bonusEndSound = SoundKeys.WinBig,
            soundsPerItem = [SoundKeys.Coin, SoundKeys.ChimeSmall, SoundKeys.ChimeBig, SoundKeys.CoinShower],
        });
        return root;
    }

    public static SceneObject BuildDancers(bool withScreen)
    {
        CoinPickArt.Ensure(Engine.Current);
        var root = PickBonusKit.Root(withScreen ? DANCERS : DANCERS + BOARD_SUFFIX, Order, withScreen);
        root.Add(new ItemSelectionBonus());
        root.Add(new FixedLengthResultsGeneratorComponent { stripLength = 4, possibleItemResults = [.. ItemResults] });
        PickBonusKit.Backdrop(root, SceneArt.Hex("#4c1d95"), SceneArt.Hex("#0f0524"), SceneArt.Hex("#f0abfc"), Order);
        for (var i = 0; i < 7; i++)
        {
            // The spots run from x = -900 to 900 in steps of 300 and tilt from -24 to 24 degrees,
            // so the middle one (i = 3) stands upright at x = 0.
            SceneArt.Feathered(root, "Spot" + i, ShapeKind.Ellipse, new Vector2(260f, 900f), SceneArt.Hex(i % 2 == 0 ? "#f0abfc" : "#93c5fd").WithAlpha(0.12f), new Vector3(-900f + (i * 300f), 200f, 0f), Order + 3, 90f).Object.LocalEulerAngles = new Vector3(0f, 0f, (i - 3) * 8f);
        }

        PickBonusKit.Title(root, "DANCE FOR COINS", SceneArt.Hex("#ec4899"), SceneArt.Hex("#701a75"), Order + 30);
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        // ToList builds the dancers once, now; a lazy sequence would create new objects each time
        // it was read.
        var dancers = Enumerable.Range(0, CoinPickArt.DANCERS).Select(d => Dancer(templates, d)).ToList();
        var board = new SceneObject("Stages", root) { LocalPosition = new Vector3(0f, -120f, 0f) };
        for (var i = 0; i < 8; i++)
        {
            // Two rows of four, centred by the 1.5 and shifted down by 20: i = 0 lands at (-570,
            // 170) and i = 6 at (190, -210).
            var at = new Vector3(((i % 4) - 1.5f) * 380f, (i < 4 ? 190f : -190f) - 20f, 0f);
            var item = PickBonusKit.Item(board, "Stage" + (i + 1), at, CoinPickArt.STAGE, CoinPickArt.StageSize, Order + 12);
            // Sets the tap area apart from the size of the stage art. This relies on the kit's
            // item carrying a BoxCollider; without one the line throws.
            item.Object.Get<Frelvik.Platform.Input.BoxCollider>()!.Size = new Vector2(300f, 320f);
        }

        var container = SceneArt.GoldPanel(root, new Vector2(420f, 150f), SceneArt.Hex("#7c2d92"), new Vector3(0f, -470f, -3f), SceneArt.Hex("#fff1b8"), SceneArt.Hex("#92400e"), Order + 40);
        container.Name = "ScorePanel";
        // The animator takes the first label under the container as the score text, so another
        // label must not come before this one.
        var text = SceneArt.Label(container, "Score", "0", 64f, SceneArt.Hex("#facc15"), Vector3.Zero, Order + 45);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#78350f");
        // The initializer runs before Add, so the container is already set when the animator's
        // OnCreated looks for the score label under it.
        root.Add(new PickADancerBonusAnimator
        {
            m_DancersPrefabs = dancers,
            m_FloatingScorePrefab = PickBonusKit.FloatingText(templates, Order + 60),
            m_InstructionsObject = Hint(root, "PICK 4 DANCERS!"),
            m_ScoreContainerObject = container,
            m_CollectSound = SoundKeys.Coin,
        });
        return root;
    }

    // A dancer that sways while idle and bows with a flourish on "finish".
    private static SceneObject Dancer(SceneObject templates, int look)
    {
        var dancer = new SceneObject("Dancer" + (look + 1), templates) { LocalPosition = new Vector3(0f, 40f, -0.5f), SortingOrder = Order + 14 };
        var view = dancer.Add(new SpriteView { Sprite = CoinPickArt.DancerFrame(look, 0), Size = CoinPickArt.DancerSize });
        var frames = Enumerable.Range(0, CoinPickArt.DANCER_FRAMES).Select(f => CoinPickArt.DancerFrame(look, f)).ToList();
        var animation = dancer.Add(new SpriteAnimation { Target = view, PlayOnStart = true, DefaultClip = "idle" });
        // Passes through frame 0 between frames 1 and 2, so the loop has no jump from one to the
        // other. It needs at least three frames.
        animation.Clips.Add(new SpriteClip("idle", [frames[0], frames[1], frames[0], frames[2]], 3f, loop: true));
        // The last frame stands three times in a row, which holds the pose before the clip ends.
        // The clip must not loop, because the pick is completed by the callback at its end.
        animation.Clips.Add(new SpriteClip(PickADancerBonusAnimator.FINISH_CLIP, [.. frames, frames[^1], frames[^1]], 8f, loop: false));
        return dancer;
    }

    private static SceneObject Hint(SceneObject root, string text)
    {
        var hint = new SceneObject("Instructions", root) { LocalPosition = new Vector3(0f, 360f, -2f), SortingOrder = Order + 35 };
        var label = SceneArt.Label(hint, "Text", text, 40f, Color.White, Vector3.Zero, Order + 35);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#1e1b4b");
        // Stays hidden until the animator's PlayGameStartAnimation switches it on.
        hint.SetActive(false);
        return hint;
    }
}
