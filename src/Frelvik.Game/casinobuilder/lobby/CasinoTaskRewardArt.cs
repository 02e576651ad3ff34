using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The baked art of the task reward screen (its panel and coin pile) and of the timed task's bubble
/// (its plate with the tail, the stopwatch and the complete badge), in the group "CasinoTaskReward".
/// </summary>
public static class CasinoTaskRewardArt
{
    public const string GROUP = "CasinoTaskReward";
    public const string REWARD_PANEL = "CasinoTaskReward_Panel";
    public const string REWARD_COINS = "CasinoTaskReward_Coins";
    public const string BUBBLE_PLATE = "CasinoTimerBubble_Plate";
    public const string BUBBLE_CLOCK = "CasinoTimerBubble_Clock";
    public const string BUBBLE_COMPLETE = "CasinoTimerBubble_Complete";

    public static readonly Vector2 PanelSize = new(780f, 560f);
    public static readonly Vector2 CoinsSize = new(380f, 230f);
    public static readonly Vector2 PlateSize = new(168f, 100f);
    public static readonly Vector2 ClockSize = new(56f, 60f);
    public static readonly Vector2 CompleteSize = new(100f, 100f);

    private static readonly Color CoinLight = SceneArt.Hex("#fff0a0");
    private static readonly Color CoinDark = SceneArt.Hex("#b8680a");

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (REWARD_PANEL, PanelSize, DrawPanel),
            (REWARD_COINS, CoinsSize, DrawCoins),
            (BUBBLE_PLATE, PlateSize, DrawPlate),
            (BUBBLE_CLOCK, ClockSize, DrawClock),
            (BUBBLE_COMPLETE, CompleteSize, DrawComplete),
        };
        return SpriteBakes.Bake(engine, GROUP, "CasinoTaskRewardBakes", jobs, "$");
    }

    // A gold-rimmed violet panel with a soft burst behind where the coins stand and a thin inner line.
    private static void DrawPanel(SceneObject root)
    {
        var gold = CasinoFrelvikLobbyGUIArt.Gold;
        SceneArt.Rounded(root, "Rim", PanelSize - new Vector2(2f, 2f), 50f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "RimInner", PanelSize - new Vector2(16f, 16f), 44f, SceneArt.Hex("#c98a1a"), SceneArt.Hex("#ffe38a"), Vector3.Zero, 2);
        SceneArt.Rounded(root, "Face", PanelSize - new Vector2(28f, 28f), 38f, SceneArt.Hex("#7a34c0"), SceneArt.Hex("#230840"), Vector3.Zero, 3);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(520f, 340f), SceneArt.Hex("#ffcf6a").WithAlpha(0.35f), new Vector3(0f, 20f, 0f), 4, 90f);
        SceneArt.Rays(new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 20f, 0f) }, 20, 330f, 54f, 10f, SceneArt.Hex("#ffe9a8"), 0.1f, 0.18f, 5);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, PanelSize - new Vector2(52f, 52f), 2f, gold.WithAlpha(0.45f), Vector3.Zero, 6, 30f);
        SceneArt.Shine(root, new Vector2(PanelSize.X - 140f, 40f), new Vector3(0f, (PanelSize.Y / 2f) - 50f, 0f), 7, 0.18f, 0f);
    }

    // A heap of gold coins: three stacks of rising height, a front row lying flat and two coins
    // standing on their edge, with a few glints.
    private static void DrawCoins(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(340f, 60f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -88f, 0f), 0, 20f);
        Stack(root, "StackL", new Vector2(-92f, -62f), 5, 1);
        Stack(root, "StackR", new Vector2(96f, -62f), 6, 1);
        Stack(root, "StackM", new Vector2(0f, -70f), 9, 20);
        Standing(root, "StandL", new Vector3(-150f, -40f, 0f), -18f, 40);
        Standing(root, "StandR", new Vector3(150f, -34f, 0f), 14f, 40);
        for (var i = 0; i < 5; i++)
        {
            var x = -120f + (i * 60f);
            Flat(root, "Front" + i, new Vector2(x, -84f + ((i % 2) * 6f)), 60);
        }

        foreach (var (x, y) in new[] { (-60f, 70f), (70f, 40f), (-140f, 0f), (10f, 96f) })
        {
            Glint(root, new Vector3(x, y, 0f), 80);
        }
    }

    // Coins lying flat, one on another, from the bottom up.
    private static void Stack(SceneObject root, string name, Vector2 at, int count, int order)
    {
        var stack = new SceneObject(name, root);
        for (var i = 0; i < count; i++)
        {
            Flat(stack, "Coin" + i, at + new Vector2((i % 2) * 2f, i * 15f), order + (i * 2));
        }
    }

    // A coin lying flat: its edge band and its face as a wide ellipse.
    private static void Flat(SceneObject parent, string name, Vector2 at, int order)
    {
        var coin = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f) };
        SceneArt.Rounded(coin, "Edge", new Vector2(88f, 30f), 15f, SceneArt.Hex("#d88a14"), SceneArt.Hex("#7a4004"), new Vector3(0f, -5f, 0f), order);
        SceneArt.Ball(coin, "Face", new Vector2(88f, 26f), CoinLight, SceneArt.Hex("#e0a020"), Vector3.Zero, order + 1);
        SceneArt.Outline(coin, "Ring", ShapeKind.Ellipse, new Vector2(62f, 16f), 2f, CoinDark.WithAlpha(0.7f), Vector3.Zero, order + 1);
    }

    // A coin standing on its edge, turned by degrees, with the "$" on its face.
    private static void Standing(SceneObject parent, string name, Vector3 at, float degrees, int order)
    {
        var coin = new SceneObject(name, parent) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, degrees) };
        SceneArt.Ball(coin, "Edge", new Vector2(92f, 92f), SceneArt.Hex("#d88a14"), SceneArt.Hex("#6a3804"), new Vector3(5f, -3f, 0f), order);
        SceneArt.Coin(coin, 88f, 72f, 50f, CoinLight, CoinDark, order + 1);
        SceneArt.Shine(coin, new Vector2(40f, 10f), new Vector3(-12f, 26f, 0f), order + 4, 0.55f);
    }

    // A four-pointed glint: two crossed thin bars with a bright core.
    private static void Glint(SceneObject parent, Vector3 at, int order)
    {
        var glint = new SceneObject("Glint", parent) { LocalPosition = at };
        SceneArt.Line(glint, "H", new Vector2(-16f, 0f), new Vector2(16f, 0f), 3f, Color.White.WithAlpha(0.9f), order);
        SceneArt.Line(glint, "V", new Vector2(0f, -16f), new Vector2(0f, 16f), 3f, Color.White.WithAlpha(0.9f), order);
        SceneArt.Ball(glint, "Core", new Vector2(8f, 8f), Color.White, SceneArt.Hex("#fff3b0"), Vector3.Zero, order + 1);
    }

    // The bubble: a white pill with a lilac foot and a thin violet edge, its tail pointing down at the spot.
    private static void DrawPlate(SceneObject root)
    {
        var tail = SceneArt.Rounded(root, "Tail", new Vector2(26f, 26f), 4f, SceneArt.Hex("#efe6fb"), SceneArt.Hex("#d8c8f0"), new Vector3(0f, -26f, 0f), 1);
        tail.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Rounded(root, "Edge", new Vector2(164f, 74f), 37f, SceneArt.Hex("#8a4de0"), SceneArt.Hex("#3a0b6e"), new Vector3(0f, 12f, 0f), 2);
        SceneArt.Rounded(root, "Body", new Vector2(156f, 66f), 33f, Color.White, SceneArt.Hex("#e4d8f6"), new Vector3(0f, 12f, 0f), 3);
        SceneArt.Shape(root, "Shine", ShapeKind.RoundedRectangle, new Vector2(120f, 16f), Color.White.WithAlpha(0.7f), new Vector3(0f, 32f, 0f), 4).CornerRadius = 8f;
    }

    // A gold stopwatch: the crown, the rim, a white dial with ticks and two hands.
    private static void DrawClock(SceneObject root)
    {
        SceneArt.Rounded(root, "Crown", new Vector2(14f, 9f), 3f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), new Vector3(0f, 25f, 0f), 1);
        SceneArt.Ball(root, "Rim", new Vector2(52f, 52f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8680a"), new Vector3(0f, -3f, 0f), 2);
        SceneArt.Ball(root, "Dial", new Vector2(40f, 40f), Color.White, SceneArt.Hex("#e8e0f4"), new Vector3(0f, -3f, 0f), 3);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var centre = new Vector2(0f, -3f);
            SceneArt.Line(root, "Tick" + i, centre + (direction * 14f), centre + (direction * 18f), 2.5f, SceneArt.Hex("#5a2a80"), 4);
        }

        SceneArt.Line(root, "Minute", new Vector2(0f, -3f), new Vector2(0f, 11f), 3f, SceneArt.Hex("#3a0b55"), 5);
        SceneArt.Line(root, "Hour", new Vector2(0f, -3f), new Vector2(9f, -3f), 3f, SceneArt.Hex("#d0203a"), 5);
        SceneArt.Ball(root, "Pin", new Vector2(6f, 6f), SceneArt.Hex("#d0203a"), SceneArt.Hex("#7a0a20"), new Vector3(0f, -3f, 0f), 6);
    }

    // The complete badge: a green ball in a gold rim with a white tick.
    private static void DrawComplete(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(76f, 76f), SceneArt.Hex("#9cff7a").WithAlpha(0.5f), Vector3.Zero, 0, 8f);
        SceneArt.Ball(root, "Rim", new Vector2(64f, 64f), CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 1);
        SceneArt.Ball(root, "Face", new Vector2(54f, 54f), SceneArt.Hex("#7cf26a"), SceneArt.Hex("#117a1c"), Vector3.Zero, 2);
        SceneArt.Stroke(root, "TickShadow", [new Vector2(-13f, -2f), new Vector2(-4f, -13f), new Vector2(15f, 10f)], 8f, SceneArt.Hex("#0a4a10").WithAlpha(0.6f), 3).Object.LocalPosition = new Vector3(1f, -2f, 0f);
        SceneArt.Stroke(root, "Tick", [new Vector2(-13f, 0f), new Vector2(-4f, -11f), new Vector2(15f, 12f)], 8f, Color.White, 4);
        SceneArt.Shine(root, new Vector2(30f, 10f), new Vector3(-8f, 16f, 0f), 5, 0.45f);
    }
}
