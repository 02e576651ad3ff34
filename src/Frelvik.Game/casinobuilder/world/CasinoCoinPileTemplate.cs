using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The casino world's coin pile spot, "CasinoCoinPileSpot": a gold-rimmed velvet stand whose coins
/// grow in four steps, a touch area over both, and above them a bubble (shown at twice its
/// authored size while the pile holds coins) with the amount and the fill bar, all wired into a
/// <see cref="CasinoProgressiveCoinCollectHandler"/> on the root. An empty pile fills in four hours,
/// a minute at a time, up to 10,000 coins. Loop thread only.
/// </summary>
public static class CasinoCoinPileTemplate
{
    public const string TEMPLATE = "CasinoCoinPileSpot";

    public const long MAX_COINS = 10_000;
    public const int SECONDS_PER_INCREASE = 60;
    public const int FULL_BAR_SECONDS = 4 * 60 * 60;

    /// <summary>Where the bubble's centre stands above the pile's floor point.</summary>
    public static readonly Vector3 BubbleAt = new(0f, 190f, 0f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, () => Build(engine));
    }

    /// <summary>The spot's tree (its pictures baked first).</summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoItemArt.Bake(engine, []);
        var root = new SceneObject("coin_pile");
        var lift = (CasinoItemArt.PileSize.Y / 2f) - CasinoItemArt.PileFloor;
        new SceneObject("Stand", root) { LocalPosition = new Vector3(0f, lift, 0f) }.Add(new SpriteView { Sprite = CasinoItemArt.PILE_STAND, Size = CasinoItemArt.PileSize });
        var coins = new SceneObject("Coins", root) { LocalPosition = new Vector3(0f, lift, 0f), SortingOrder = 1 }.Add(new SpriteView { Sprite = CasinoItemArt.PileSprites[0], Size = CasinoItemArt.PileSize });
        coins.Object.SetActive(false);
        var trigger = new SceneObject("Trigger", root) { LocalPosition = new Vector3(0f, 40f, 0f) };
        trigger.Add(new BoxCollider { Size = new Vector2(150f, 120f) });
        var button = trigger.Add(new UiButton { PressScaleEnabled = false });

        // Authored at half size: the handler scales the bubble to 2 × 2 while there are coins.
        var bubble = new SceneObject("InfoBubble", root) { LocalPosition = BubbleAt, SortingOrder = 5, LocalScale = new Vector3(0f, 0f, 1f) };
        var panel = new SceneObject("Panel", bubble) { LocalScale = new Vector3(0.5f, 0.5f, 1f) };
        panel.Add(new SpriteView { Sprite = CasinoItemArt.PILE_BUBBLE, Size = CasinoItemArt.BubbleSize });
        var text = SceneArt.Label(panel, "Amount", "0", 34f, SceneArt.Hex("#fff4c8"), new Vector3(22f, 10f, 0f), 2);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#3a1050");
        var barAt = new Vector3(0f, -42f, 0f);
        new SceneObject("BarBack", panel) { LocalPosition = barAt, SortingOrder = 1 }.Add(new SpriteView { Sprite = CasinoItemArt.PILE_BAR_BACK, Size = CasinoItemArt.BarSize });
        var fill = new SceneObject("BarFill", panel) { LocalPosition = barAt, SortingOrder = 2 }.Add(new SpriteView { Sprite = CasinoItemArt.PILE_BAR_FILL, Size = CasinoItemArt.BarFillSize });
        var bar = fill.Object.Add(new CutOffProgressBar { progressBarRenderer = fill });
        root.Add(new CasinoProgressiveCoinCollectHandler
        {
            maxAmountOfCoins = MAX_COINS,
            secondsPerIncrease = SECONDS_PER_INCREASE,
            timeForFullBarInSeconds = FULL_BAR_SECONDS,
            triggerButton = button,
            infoBubble = bubble,
            infoText = text,
            coinsImage = coins,
            coinsSprites = [.. CasinoItemArt.PileSprites],
            progressBar = bar,
        });
        return root;
    }
}
