/*
 * Builds the scene tree of a sack that flies along a fixed path. BuildPath puts the sack, its
 * trail and its button under one moving node, while the path nodes, amount and instructions hang
 * on the root and do not move with it. The theme picks the decoration, the instruction colours and
 * the PathFlyingSack subclass in separate switches, which have to agree. Crown, Beetle and Ribbon
 * draw into the sack node they are given, and ShotCoin adds a coin to the root for the themes that
 * take one. Offsets from the shared Order settle what covers what.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class SackTemplates
{
    /// <summary>The path sacks' speed in the built-in templates: slow enough for a player to reach the sack.</summary>
    public const float PATH_SACK_SPEED = 620f;

    /// <summary>
    /// A value without its own arm in BuildPath's switches falls to the default arms, so it gets
    /// the ribbon, the look's colours and FrelvikFlyingSack, just as Frelvik does.
    /// </summary>
    private enum PathTheme
    {
        Emperor,
        Beatle,
        Frelvik,
    }

    // The sack's way across the machine: in from the left, over the reels in two swoops, out at the right.
    private static readonly Vector3[] PathNodes =
    [
        new(-1180f, -160f, 0f), new(-620f, 240f, 0f), new(-120f, -60f, 0f), new(380f, 260f, 0f), new(820f, 0f, 0f), new(1200f, 200f, 0f),
    ];

    // A path sack: the themed sack with its catch button and trail, the path nodes, the amount and the instructions.
    private static SceneObject BuildPath(Engine engine, string name, SackWinType kind, PathTheme theme)
    {
        var look = LookOf(kind);
        var root = new SceneObject(name) { SortingOrder = Order };
        // Starts on the first node, at x -1180, so the sack is not in the middle of the machine
        // before its flight begins.
        var sackObject = new SceneObject("FlyingSack", root) { SortingOrder = Order + 20, LocalPosition = PathNodes[0] };
        // The sack is drawn alike for all themes at Order + 22; the decoration starts at Order +
        // 34 to lie over it.
        switch (theme)
        {
            case PathTheme.Emperor:
                Sack(sackObject, "Sack", look, Order + 22);
                Crown(sackObject, Order + 34);
                break;
            case PathTheme.Beatle:
                Sack(sackObject, "Sack", look, Order + 22);
                Beetle(sackObject, Order + 34);
                break;
            default:
                Sack(sackObject, "Sack", look, Order + 22);
                Ribbon(sackObject, kind, Order + 34);
                break;
        }

        // Order + 40 puts the trail above the highest decoration layer, the beetle's at Order +
        // 37. Only the beetle theme replaces the glow of the sack's look.
        var trail = Sparkles(sackObject, "Particles", theme == PathTheme.Beatle ? SceneArt.Hex("#5eead4") : look.Glow, Order + 40, 110f);
        trail.PlayOnStart = true;
        // A child of the sack node, so the tap area travels with the sack. It has no picture of
        // its own; the collider alone gives its size.
        var button = new SceneObject("CloseButton", sackObject) { SortingOrder = Order + 60 };
        button.Add(new BoxCollider { Size = new Vector2(250f, 280f) });
        button.Add(new UiButton());
        // The list keeps the order of PathNodes, PathNode0 to PathNode5, and becomes sackPath
        // below. The nodes belong to the root because under the sack they would move along with
        // it.
        var path = PathNodes.Select((p, i) => new SceneObject("PathNode" + i, root) { LocalPosition = p }).ToList();
        var score = Score(root, Order + 80);
        var (light, dark) = theme switch
        {
            PathTheme.Emperor => (SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d")),
            PathTheme.Beatle => (SceneArt.Hex("#14b8a6"), SceneArt.Hex("#134e4a")),
            _ => (look.Glow, SceneArt.Darker(look.Dark, 0.2f)),
        };
        var instructions = Instructions(root, "TAP THE SACK BEFORE IT FLIES AWAY!", light, dark, Order + 70);
        root.Add(new Screen());
        // Only the chosen arm runs, so a CoinPrefab exists under the root just for the emperor and
        // beetle themes. Those two take the particle system itself, while FrelvikFlyingSack takes
        // its scene object and the background music.
        PathFlyingSack sack = theme switch
        {
            PathTheme.Emperor => new EmperorFlyingSack { coinPrefab = ShotCoin(root, SceneArt.Hex("#fef08a"), SceneArt.Hex("#b45309")), particles = trail },
            PathTheme.Beatle => new BeatleFlyingSack { coinPrefab = ShotCoin(root, SceneArt.Hex("#ccfbf1"), SceneArt.Hex("#0f766e")), particles = trail },
            _ => new FrelvikFlyingSack { particlesObj = trail.Object, backgroundMusic = SackSounds.Clip(engine, SackSounds.MUSIC) },
        };
        sack.scoreTextObj = score.Object;
        sack.m_SackObject = sackObject;
        sack.pressedSound = SackSounds.Clip(engine, SackSounds.PRESSED);
        sack.sackPath = path;
        sack.m_instructionsScreen = instructions;
        sack.sackSpeed = PATH_SACK_SPEED;
        // Added once the shared fields are set, so the component is never attached with its
        // references half filled.
        root.Add(sack);
        return root;
    }

    // The template's own coin: hidden in the template, each shot coin a copy.
    private static SceneObject ShotCoin(SceneObject root, Color light, Color dark)
    {
        // Order + 50 lies over the sack and its trail but under the instructions (+70) and the
        // amount (+80).
        var coin = new SceneObject("CoinPrefab", root) { SortingOrder = Order + 50 };
        SceneArt.Feathered(coin, "Glow", ShapeKind.Ellipse, new Vector2(70f, 70f), light.WithAlpha(0.5f), Vector3.Zero, Order + 50, 18f);
        SceneArt.Coin(coin, 52f, 40f, 26f, light, dark, Order + 51);
        coin.SetActive(false);
        return coin;
    }

    // The emperor's gold crown sitting on the sack's knot.
    private static void Crown(SceneObject sack, int order)
    {
        var crown = new SceneObject("Crown", sack) { SortingOrder = order, LocalPosition = new Vector3(0f, 150f, 0f) };
        var shape = crown.Add(new ShapeView { Kind = ShapeKind.Polyline, Filled = true, Closed = true, Color = SceneArt.Hex("#fff3b0"), GradientBottom = SceneArt.Hex("#d97706") });
        // The points run around the outline: along the base from left to right, then back over the
        // tips at 30, 40 and 30 with dips to 4 between them. Closed joins the last to the first,
        // so changing their order would make the edges cross.
        shape.Points.AddRange([new Vector2(-60f, -26f), new Vector2(60f, -26f), new Vector2(70f, 30f), new Vector2(34f, 4f), new Vector2(0f, 40f), new Vector2(-34f, 4f), new Vector2(-70f, 30f)]);
        // The band reaches from y -31 to -13 and is 124 wide, so it hides the crown's 120 wide
        // base edge at y -26.
        SceneArt.Rounded(crown, "Band", new Vector2(124f, 18f), 6f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), new Vector3(0f, -22f, 0f), order + 1);
        SceneArt.Ball(crown, "Ruby", new Vector2(22f, 22f), SceneArt.Hex("#fecaca"), SceneArt.Hex("#b91c1c"), new Vector3(0f, -22f, 0f), order + 2);
        SceneArt.Ball(crown, "JadeLeft", new Vector2(16f, 16f), SceneArt.Hex("#bbf7d0"), SceneArt.Hex("#15803d"), new Vector3(-36f, -22f, 0f), order + 2);
        SceneArt.Ball(crown, "JadeRight", new Vector2(16f, 16f), SceneArt.Hex("#bbf7d0"), SceneArt.Hex("#15803d"), new Vector3(36f, -22f, 0f), order + 2);
    }

    // The scarab that carries the beetle machine's sack: shell halves, head, legs gripping the sack's neck.
    private static void Beetle(SceneObject sack, int order)
    {
        var beetle = new SceneObject("Beetle", sack) { SortingOrder = order, LocalPosition = new Vector3(0f, 168f, 0f) };
        var leg = SceneArt.Hex("#134e4a");
        // The side is the sign of x, so one set of numbers draws both halves mirrored: the knee of
        // the leg lies at x -62, then at 62. It also ends the names, which keeps them distinct.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Stroke(beetle, "Leg" + side, [new Vector2(side * 30f, -10f), new Vector2(side * 62f, -40f), new Vector2(side * 40f, -80f)], 9f, leg, order);
            SceneArt.Feathered(beetle, "Wing" + side, ShapeKind.Ellipse, new Vector2(120f, 54f), SceneArt.Hex("#ccfbf1").WithAlpha(0.55f), new Vector3(side * 84f, 22f, 0f), order, 10f)
                .Object.LocalEulerAngles = new Vector3(0f, 0f, side * 18f);
        }

        // The halves overlap: the left spans x -58 to 18 and the right -18 to 58. The seam at x 0,
        // one layer higher, is what makes them read as two shells.
        SceneArt.Ball(beetle, "ShellLeft", new Vector2(76f, 96f), SceneArt.Hex("#5eead4"), SceneArt.Hex("#0f766e"), new Vector3(-20f, 6f, 0f), order + 1);
        SceneArt.Ball(beetle, "ShellRight", new Vector2(76f, 96f), SceneArt.Hex("#5eead4"), SceneArt.Hex("#0f766e"), new Vector3(20f, 6f, 0f), order + 1);
        SceneArt.Line(beetle, "Seam", new Vector2(0f, 50f), new Vector2(0f, -40f), 4f, SceneArt.Hex("#042f2e"), order + 2);
        // Spans y 40 to 80 and so covers the top of the shells, which end at y 54; the gap-free
        // joint depends on both positions.
        SceneArt.Ball(beetle, "Head", new Vector2(50f, 40f), SceneArt.Hex("#2dd4bf"), SceneArt.Hex("#134e4a"), new Vector3(0f, 60f, 0f), order + 2);
        SceneArt.Shine(beetle, new Vector2(30f, 16f), new Vector3(-26f, 30f, 0f), order + 3, 0.6f, 40f);
        SceneArt.Ball(beetle, "Sun", new Vector2(26f, 26f), SceneArt.Hex("#fef3c7"), SceneArt.Hex("#f59e0b"), new Vector3(0f, 90f, 0f), order + 3);
    }

    // The product's ribbon badge on the sack: "LUCKY", "DIAMOND" or "PREMIUM".
    private static void Ribbon(SceneObject sack, SackWinType kind, int order)
    {
        // Any kind other than BIG and PREMIUM reads "LUCKY".
        var word = kind switch
        {
            SackWinType.BIG => "DIAMOND",
            SackWinType.PREMIUM => "PREMIUM",
            _ => "LUCKY",
        };
        // Rim, face and text are separate children of the sack, so they line up only while all
        // three keep the same position. The rim shows 6 units at the sides and 5 above and below
        // the face.
        SceneArt.Rounded(sack, "BadgeRim", new Vector2(176f, 46f), 20f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), new Vector3(0f, -120f, 0f), order);
        SceneArt.Rounded(sack, "Badge", new Vector2(164f, 36f), 16f, SceneArt.Hex("#ef4444"), SceneArt.Hex("#7f1d1d"), new Vector3(0f, -120f, 0f), order + 1);
        var label = SceneArt.Label(sack, "BadgeText", word, 26f, Color.White, new Vector3(0f, -120f, 0f), order + 2);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#450a0a");
    }
}
