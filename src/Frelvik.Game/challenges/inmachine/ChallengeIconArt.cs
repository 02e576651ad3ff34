/*
 * Draws the challenge icons and reward medals out of simple shapes in code. Build collects one job
 * per picture, made of a sprite name, a size and a drawing method, and hands the list to
 * SpriteBakes.Bake. The drawing methods share no state and only add shapes under the root they are
 * given, placed around its origin. The sprite names are the link to the rest of the game:
 * ChallengeProgressBar sets its icon by a reward type's name.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// The challenge kinds' icons and the reward medals, drawn once in code and baked into named sprites
/// of the atlas group <see cref="GROUP"/> ("challenge_wins", "challenge_winstreak",
/// "challenge_winwild", and one medal per reward type, named as the type). A sprite already baked
/// under its name is kept.
/// </summary>
public static class ChallengeIconArt
{
    public const string GROUP = "ChallengeIcons";
    public const string WINS = "challenge_wins";
    public const string WIN_STREAK = "challenge_winstreak";
    public const string WIN_WILD = "challenge_winwild";

    public static readonly Vector2 IconSize = new(128f, 128f);

    public static IReadOnlyList<string> Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (WINS, IconSize, Wins),
            (WIN_STREAK, IconSize, Streak),
            (WIN_WILD, IconSize, Wild),
        };
        // Covers each value of the enum, so a new reward type gets a medal with no change here, in
        // the gold colours unless Medal names it.
        foreach (var reward in Enum.GetValues<eChallengeRewardType>())
        {
            // The sprite name is the enum member's name, the same ToString that
            // ChallengeProgressBar.Create uses to pick its icon. The lambda keeps its own reward
            // because a foreach variable is new on each turn.
            jobs.Add((reward.ToString(), IconSize, root => Medal(root, reward)));
        }

        // The last argument holds the characters the drawings write: WILD on the gem plate and the
        // star on the medals.
        return SpriteBakes.Bake(engine, GROUP, "ChallengeIconBakes", jobs, "WILD★");
    }

    // A stack of gold coins under a rising green arrow.
    private static void Wins(SceneObject root)
    {
        for (var i = 0; i < 3; i++)
        {
            // The centres climb by 20, to y -38, -18 and 2, and the coins are 26 tall, so
            // neighbours overlap by 6. A radius of 13, half the height, rounds the ends fully.
            SceneArt.Rounded(root, "Coin" + i, new Vector2(86f, 26f), 13f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b06d0c"), new Vector3(-8f, -38f + (i * 20f), -i * 0.1f), 1 + i);
        }

        SceneArt.Coin(new SceneObject("Top", root) { LocalPosition = new Vector3(-8f, 18f, -0.5f), LocalScale = new Vector3(0.62f) }, 46f, 40f, 26f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b06d0c"), 5);
        SceneArt.Stroke(root, "ArrowShaft", [new Vector2(20f, -30f), new Vector2(44f, 30f)], 12f, SceneArt.Hex("#7dff5a"), 8);
        SceneArt.Stroke(root, "ArrowHead", [new Vector2(26f, 28f), new Vector2(46f, 40f), new Vector2(54f, 16f)], 12f, SceneArt.Hex("#7dff5a"), 9);
    }

    // A flame in three tongues of fire.
    private static void Streak(SceneObject root)
    {
        SceneArt.Feathered(root, "Heat", ShapeKind.Ellipse, new Vector2(110f, 120f), SceneArt.Hex("#ff6a00").WithAlpha(0.35f), Vector3.Zero, 1, 20f);
        // The three bodies shrink while their centres drop (-4, -14, -26), which keeps the hottest
        // colour low in the flame.
        SceneArt.Ball(root, "Outer", new Vector2(78f, 104f), SceneArt.Hex("#ff9a1a"), SceneArt.Hex("#c21d00"), new Vector3(0f, -4f, -0.1f), 2);
        SceneArt.Ball(root, "Middle", new Vector2(54f, 74f), SceneArt.Hex("#ffd84a"), SceneArt.Hex("#ff7a00"), new Vector3(0f, -14f, -0.2f), 3);
        SceneArt.Ball(root, "Core", new Vector2(28f, 40f), SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffd84a"), new Vector3(0f, -26f, -0.3f), 4);
        // Centred at 42 and 44 tall, the tip reaches 64, the top edge of the 128 icon.
        SceneArt.Ball(root, "Tip", new Vector2(30f, 44f), SceneArt.Hex("#ffb020"), SceneArt.Hex("#e04000"), new Vector3(10f, 42f, -0.1f), 2);
    }

    // A purple gem plate lettered WILD.
    private static void Wild(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", new Vector2(118f, 86f), 22f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8660a"), Vector3.Zero, 1);
        // 14 smaller than the rim in both directions, which leaves a border 7 wide all round.
        SceneArt.Rounded(root, "Face", new Vector2(104f, 72f), 16f, SceneArt.Hex("#d04cff"), SceneArt.Hex("#4a0a86"), new Vector3(0f, 0f, -0.1f), 2);
        var label = SceneArt.Glyph(root, "Text", "WILD", 38f, SceneArt.Hex("#ffe878"), new Vector3(0f, 0f, -0.2f), 3);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#2a0050");
    }

    // A round medal in the reward's metal on a red ribbon.
    private static void Medal(SceneObject root, eChallengeRewardType reward)
    {
        var (light, dark) = reward switch
        {
            eChallengeRewardType.BRONZE_CHALLENGE => (SceneArt.Hex("#ffb47a"), SceneArt.Hex("#8a3e12")),
            eChallengeRewardType.SILVER_CHALLENGE => (SceneArt.Hex("#ffffff"), SceneArt.Hex("#7a8494")),
            _ => (SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b06d0c")),
        };
        // The two strips start 68 apart at the top and close to 20 apart at y 0, where the disc
        // covers their lower ends.
        SceneArt.Line(root, "RibbonLeft", new Vector2(-34f, 62f), new Vector2(-10f, 0f), 30f, SceneArt.Hex("#d81b3c"), 1);
        SceneArt.Line(root, "RibbonRight", new Vector2(34f, 62f), new Vector2(10f, 0f), 30f, SceneArt.Hex("#a0102a"), 1);
        SceneArt.Coin(new SceneObject("Disc", root) { LocalPosition = new Vector3(0f, -18f, -0.2f), LocalScale = new Vector3(1.9f) }, 46f, 38f, 24f, light, dark, 3);
        SceneArt.Glyph(root, "Star", "★", 56f, Color.White.WithAlpha(0.9f), new Vector3(0f, -18f, -1f), 6);
    }
}
