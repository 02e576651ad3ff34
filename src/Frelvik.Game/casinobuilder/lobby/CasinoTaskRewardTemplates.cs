/*
 * Assembles two object trees in code: the task reward screen and the bubble over a timed task.
 * Each builder first has CasinoTaskRewardArt bake its sprites on the current engine, then places
 * sprites, shapes and labels, and finally adds the component that runs the tree to the root,
 * handing it the label and button it works with. Positions are hand-laid around the art's sizes,
 * and layers are offsets from RewardOrder or BubbleOrder, so moving one piece usually means
 * checking its neighbours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in templates of the task reward screen ("CasinoTaskRewardScreen": a dimmed stage
/// with a gold-rimmed panel, a coin pile, the amount and a collect button, growing in to the
/// toolkit's coin shower) and of the
/// timed task's bubble ("TimerBubble": plate, stopwatch and time under "sprite_bubble", the complete
/// badge there too, switched off and clear).
/// </summary>
public static class CasinoTaskRewardTemplates
{
    /// <summary>
    /// The screen's pieces are given offsets up to 10 above this and the bubble's up to 4 above
    /// BubbleOrder; moving a base value moves its whole tree.
    /// </summary>
    public const int RewardOrder = 360;
    public const int BubbleOrder = 200;

    public const string HEADING = "TASK REWARD";
    public const string SUBHEADING = "YOUR CASINO EARNED";
    public const string COLLECT = "COLLECT";

    /// <summary>The reward screen, in front of the HUD it opens under.</summary>
    public static SceneObject RewardScreen()
    {
        // Needs a current engine, as Bake throws on null. The sprites are referred to by name
        // below, so they are baked before the tree is built.
        CasinoTaskRewardArt.Bake(Engine.Current);
        var gold = CasinoFrelvikLobbyGUIArt.Gold;
        // The pieces below go under content and not under root, because content is what scales in
        // while dim only fades.
        var (root, content, dim) = SceneArt.DimStage(FVCasinoBuilderTaskRewardScreen.TEMPLATE, gold, RewardOrder, 0.8f);
        root.LocalPosition = new Vector3(0f, 0f, -40f);
        new SceneObject("Panel", content) { SortingOrder = RewardOrder + 2 }
            .Add(new SpriteView { Sprite = CasinoTaskRewardArt.REWARD_PANEL, Size = CasinoTaskRewardArt.PanelSize });

        // The title on a red ribbon across the panel's top edge.
        var ribbon = new Vector3(0f, (CasinoTaskRewardArt.PanelSize.Y / 2f) - 4f, -1f);
        // The ribbon's centre is at 280 - 4 = 276 and it is 96 high, so it runs from 228 to 324
        // and straddles the panel's top edge at 280.
        SceneArt.Rounded(content, "RibbonRim", new Vector2(470f, 96f), 48f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, ribbon, RewardOrder + 4);
        SceneArt.Rounded(content, "Ribbon", new Vector2(450f, 78f), 39f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), ribbon, RewardOrder + 5);
        var title = Text(content, "Title", HEADING, 50f, gold, ribbon + new Vector3(0f, 2f, -1f), RewardOrder + 6, 5f);
        title.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe88a"), gold, CasinoFrelvikLobbyGUIArt.DeepGold);

        Text(content, "Subheading", SUBHEADING, 30f, SceneArt.Hex("#f0e4ff"), new Vector3(0f, 190f, -2f), RewardOrder + 6, 3f);
        // The column is tightly packed: the coins span 175 to -55, the amount plate -57 to -153
        // and the button -176 to -268, with the panel ending at -280. A taller piece pushes into
        // the next one.
        new SceneObject("Coins", content) { LocalPosition = new Vector3(0f, 60f, -2f), SortingOrder = RewardOrder + 5 }
            .Add(new SpriteView { Sprite = CasinoTaskRewardArt.REWARD_COINS, Size = CasinoTaskRewardArt.CoinsSize });

        // The amount on a dark plate, a coin at its left.
        var plate = new Vector3(0f, -105f, -2f);
        SceneArt.Rounded(content, "AmountPlate", new Vector2(520f, 96f), 48f, SceneArt.Hex("#1a0630"), SceneArt.Hex("#3a1466"), plate, RewardOrder + 5);
        SceneArt.Outline(content, "AmountEdge", ShapeKind.RoundedRectangle, new Vector2(520f, 96f), 3f, gold.WithAlpha(0.8f), plate, RewardOrder + 6, 48f);
        var coin = new SceneObject("AmountCoin", content) { LocalPosition = plate + new Vector3(-210f, 0f, -1f), SortingOrder = RewardOrder + 7 };
        SceneArt.Coin(coin, 70f, 56f, 40f, SceneArt.Hex("#fff0a0"), SceneArt.Hex("#b8680a"), RewardOrder + 7);
        // The "0" stands until the reward is written through winText, which receives this label
        // below.
        var amount = Text(content, "Amount", "0", 64f, gold, plate + new Vector3(30f, 0f, -1f), RewardOrder + 8, 5f);
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe88a"), gold, CasinoFrelvikLobbyGUIArt.DeepGold);
        // Around x = 30 the box runs from -170 to 230. The coin ends at -175 and the plate at 260,
        // so a long amount has to fit between them.
        amount.Box = new Vector2(400f, 84f);
        amount.AutoSize = true;

        SceneArt.Sparkles(content, "Sparkles", new Vector2(700f, 480f), gold, RewardOrder + 9);
        var collect = SceneArt.PillButton(content, "Collect", COLLECT, new Vector2(320f, 92f), new Vector3(0f, -222f, -3f),
            SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, RewardOrder + 10);
        // Only content grows, so the dimming covers the whole stage from the start of the
        // animation.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f, onOpenSound = ToolkitSounds.COLLECT });
        // Added once the button and the amount exist, since it is given both here.
        root.Add(new FVCasinoBuilderTaskRewardScreen { collectButton = collect, winText = amount });
        return root;
    }

    /// <summary>The bubble over a timed task's spot; its tap covers the plate.</summary>
    public static SceneObject TimerBubble()
    {
        CasinoTaskRewardArt.Bake(Engine.Current);
        var root = new SceneObject(CasinoFrelvikTimerBubble.TEMPLATE) { SortingOrder = BubbleOrder };
        // Lifted by 70 so that the root can stand on the spot itself: the plate's tail then ends a
        // little above the root's origin.
        var bubble = new SceneObject("sprite_bubble", root) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = BubbleOrder };
        // The plate's art draws its pill 12 above the sprite's middle to leave room for the tail.
        // Moving the sprite down by 12 puts the pill's centre on the bubble's origin, which is why
        // the time can sit at y = 0.
        new SceneObject("sprite_text_container", bubble) { LocalPosition = new Vector3(0f, -12f, 0f), SortingOrder = BubbleOrder + 1 }
            .Add(new SpriteView { Sprite = CasinoTaskRewardArt.BUBBLE_PLATE, Size = CasinoTaskRewardArt.PlateSize });
        new SceneObject("sprite_timer", bubble) { LocalPosition = new Vector3(-51f, 2f, 0f), SortingOrder = BubbleOrder + 2 }
            .Add(new SpriteView { Sprite = CasinoTaskRewardArt.BUBBLE_CLOCK, Size = CasinoTaskRewardArt.ClockSize });
        var text = SceneArt.Label(bubble, "text", "00:00", 30f, SceneArt.Hex("#3a0b55"), new Vector3(26f, 0f, 0f), BubbleOrder + 3);
        // Around x = 26 the box runs from -18 to 70, between the stopwatch, which ends at -23, and
        // the pill's inner edge at 78.
        text.Box = new Vector2(88f, 40f);
        text.AutoSize = true;
        var complete = new SceneObject("sprite_complete", bubble) { SortingOrder = BubbleOrder + 4 };
        // Hidden in two ways, by a clear tint and by being inactive. Showing it takes both
        // switching it on and raising the alpha; either alone leaves it unseen.
        complete.Add(new SpriteView { Sprite = CasinoTaskRewardArt.BUBBLE_COMPLETE, Size = CasinoTaskRewardArt.CompleteSize * 0.8f, Tint = new Color(1f, 1f, 1f, 0f) });
        complete.SetActive(false);
        // On the bubble and not the root, so the tap area moves and scales with the plate. It is a
        // little larger than the 164 by 74 pill, which makes a small target easier to hit.
        bubble.Add(new BoxCollider { Size = new Vector2(170f, 90f) });
        var tap = bubble.Add(new UiButton());
        // Takes the text's object, not the label itself, together with the button.
        root.Add(new CasinoFrelvikTimerBubble { timerTextObject = text.Object, ui = tap });
        return root;
    }

    /// <summary>
    /// Label with a dark violet outline, for the light texts of the reward screen. The bubble's
    /// time is dark on white and uses SceneArt.Label directly.
    /// </summary>
    private static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order, float outline)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.OutlineWidth = outline;
        label.OutlineColor = SceneArt.Hex("#2a0640");
        return label;
    }
}
