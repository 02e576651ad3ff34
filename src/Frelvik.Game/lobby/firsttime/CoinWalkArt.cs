/*
 * Draws the coin-machine walk's speech bubbles and buttons from simple shapes and labels and has
 * them baked into sprites. Build pairs each sprite name with a frame size and a draw delegate,
 * then hands the list to SpriteBakes.Bake; the delegates call Bubble or Button, and Bubble calls
 * TailShape for the tail. Coordinates are centred on the sprite's frame, with y upwards. TailTip
 * works from the same BubbleSize, so whoever places a bubble has to pass the tail side and tailX
 * that Build drew it with.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.FirstTime;

/// <summary>
/// The coin-machine walk's sprites, drawn once in code and baked into <see cref="GROUP"/>: a hint
/// bubble per HUD stop (its tail pointing at the part it explains) and the open and skip buttons.
/// The arrow is the lobby walk's. Loop thread only; a sprite already baked is not baked again.
/// </summary>
public static class CoinWalkArt
{
    public const string GROUP = "CoinWalk";
    public const string SPIN_BUBBLE = "CoinWalkSpinBubble";
    public const string LEVEL_BUBBLE = "CoinWalkLevelBubble";
    public const string TOTAL_BET_BUBBLE = "CoinWalkTotalBetBubble";
    public const string STORE_BUBBLE = "CoinWalkStoreBubble";
    public const string MENU_BUBBLE = "CoinWalkMenuBubble";
    public const string PLAYER_CARD_BUBBLE = "CoinWalkPlayerCardBubble";
    public const string OPEN_BUTTON = "CoinWalkOpenButton";
    public const string SKIP_BUTTON = "CoinWalkSkipButton";

    public const string SPIN_TEXT = "TAP TO SPIN!";
    public const string SPIN_SUBTEXT = "Your first spin starts here";
    public const string LEVEL_TEXT = "LEVEL UP!";
    public const string LEVEL_SUBTEXT = "Every spin fills your level bar";
    public const string TOTAL_BET_TEXT = "TOTAL BET";
    public const string TOTAL_BET_SUBTEXT = "Bet more for bigger wins";
    public const string STORE_TEXT = "COIN STORE";
    public const string STORE_SUBTEXT = "Top up your coins any time";
    public const string MENU_TEXT = "MENU";
    public const string MENU_SUBTEXT = "Back to the lobby and more games";
    public const string PLAYER_CARD_TEXT = "YOUR PLAYER CARD";
    public const string PLAYER_CARD_SUBTEXT = "Your stats, gifts and friends";
    public const string OPEN_TEXT = "OPEN";
    public const string SKIP_TEXT = "SKIP";

    /// <summary>
    /// The whole frame, tail and shadow included. Bubble takes fixed margins off it for the body,
    /// so a new size moves the body and TailTip's result together, while the tail's length and the
    /// text offsets stay as they are.
    /// </summary>
    public static readonly Vector2 BubbleSize = new(440f, 190f);

    /// <summary>The player card stands in the top bar's right half: its bubble's tail sits near the bubble's right end, so the bubble opens leftwards and stays on the screen.</summary>
    public const float PLAYER_CARD_TAIL_X = 170f;
    public static readonly Vector2 ButtonSize = new(260f, 100f);

    /// <summary>Where a bubble's tail points from its body.</summary>
    public enum Tail
    {
        Up,
        Down,
        /// <summary>
        /// Handled by the default arms of the switches, which ignore tailX and keep the tail at
        /// mid-height. A further member would get this side's tip, shift and strokes, but the body
        /// size meant for Up and Down.
        /// </summary>
        Right,
    }

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The walk borrows its arrow from the lobby walk's art, so that is built too. Its result
        // is dropped: the returned names cover this group only.
        LobbyFirstTimeArt.Build(engine);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (SPIN_BUBBLE, BubbleSize, root => Bubble(root, SPIN_TEXT, SPIN_SUBTEXT, SceneArt.Hex("#1f9d3a"), Tail.Right, 0f)),
            (LEVEL_BUBBLE, BubbleSize, root => Bubble(root, LEVEL_TEXT, LEVEL_SUBTEXT, SceneArt.Hex("#8a3dff"), Tail.Up, -130f)),
            (TOTAL_BET_BUBBLE, BubbleSize, root => Bubble(root, TOTAL_BET_TEXT, TOTAL_BET_SUBTEXT, SceneArt.Hex("#ff3d7f"), Tail.Down, 0f)),
            (STORE_BUBBLE, BubbleSize, root => Bubble(root, STORE_TEXT, STORE_SUBTEXT, SceneArt.Hex("#e07a00"), Tail.Up, 0f)),
            (MENU_BUBBLE, BubbleSize, root => Bubble(root, MENU_TEXT, MENU_SUBTEXT, SceneArt.Hex("#2f7bff"), Tail.Up, -170f)),
            (PLAYER_CARD_BUBBLE, BubbleSize, root => Bubble(root, PLAYER_CARD_TEXT, PLAYER_CARD_SUBTEXT, SceneArt.Hex("#c2186b"), Tail.Up, PLAYER_CARD_TAIL_X)),
            (OPEN_BUTTON, ButtonSize, root => Button(root, OPEN_TEXT, SceneArt.Hex("#7dff6a"), SceneArt.Hex("#138a1f"))),
            (SKIP_BUTTON, ButtonSize, root => Button(root, SKIP_TEXT, SceneArt.Hex("#b9a6e6"), SceneArt.Hex("#4a2f80"))),
        };
        // Holds every caption the jobs above draw. A caption added to a job must be added here as
        // well, since the two lists are not linked.
        var glyphs = SPIN_TEXT + SPIN_SUBTEXT + LEVEL_TEXT + LEVEL_SUBTEXT + TOTAL_BET_TEXT + TOTAL_BET_SUBTEXT + STORE_TEXT + STORE_SUBTEXT
            + MENU_TEXT + MENU_SUBTEXT + PLAYER_CARD_TEXT + PLAYER_CARD_SUBTEXT + OPEN_TEXT + SKIP_TEXT;
        return SpriteBakes.Bake(engine, GROUP, "CoinWalkBakes", jobs, glyphs);
    }

    /// <summary>The tail's tip in a bubble sprite's frame, for placing the sprite so the tip meets its anchor.</summary>
    public static Vector2 TailTip(Tail tail, float tailX) => tail switch
    {
        Tail.Up => new Vector2(tailX, BubbleSize.Y / 2f),
        Tail.Down => new Vector2(tailX, -BubbleSize.Y / 2f),
        _ => new Vector2(BubbleSize.X / 2f, 0f),
    };

    // A cream speech bubble with a gold rim, a coloured heading and a line under it; the tail sticks out of one side.
    private static void Bubble(SceneObject root, string text, string subtext, Color accent, Tail tail, float tailX)
    {
        // The side with the tail loses 44 units and the other axis 20: Up and Down give a 420 by
        // 146 body, Right gives 396 by 170.
        var body = tail == Tail.Right ? new Vector2(BubbleSize.X - 44f, BubbleSize.Y - 20f) : new Vector2(BubbleSize.X - 20f, BubbleSize.Y - 44f);
        // Shifts the body away from the tail. For Up, the 44 spare units split into 36 above and 8
        // below, and those 8 are just what the shadow's drop uses: -14 - 73 - 8 = -95, the frame's
        // lower edge.
        var centre = tail switch
        {
            Tail.Up => new Vector3(0f, -14f, 0f),
            Tail.Down => new Vector3(0f, 14f, 0f),
            _ => new Vector3(-14f, 0f, 0f),
        };
        SceneArt.Rounded(root, "Shadow", body, 40f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.45f), centre + new Vector3(0f, -8f, 0f), 1);
        SceneArt.Rounded(root, "Rim", body, 40f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8700c"), centre, 2);
        TailShape(root, tail, tailX, body, centre);
        // Sixteen units smaller than the rim both ways, which leaves an 8-unit gold border all
        // round.
        SceneArt.Rounded(root, "Face", body - new Vector2(16f, 16f), 32f, Color.White, SceneArt.Hex("#fff2c9"), centre, 3);
        // Divides the two texts: relative to the centre the heading's box spans 1 to 59, this band
        // -8 to 0 and the lower line's box -53 to -19. Moving one means checking the others.
        SceneArt.Rounded(root, "Band", new Vector2(body.X - 40f, 8f), 4f, accent.WithAlpha(0.85f), accent.WithAlpha(0.85f), centre + new Vector3(0f, -4f, 0f), 4);
        SceneArt.Shine(root, new Vector2(body.X * 0.6f, 14f), centre + new Vector3(-30f, (body.Y / 2f) - 24f, 0f), 4, 0.6f, 0f);
        var heading = SceneArt.Glyph(root, "Heading", text, 50f, accent, centre + new Vector3(0f, 30f, 0f), 5);
        heading.Box = new Vector2(body.X - 50f, 58f);
        heading.AutoSize = true;
        // The heading's shadow is a label of its own, so it needs the same box and sizing to keep
        // matching the heading; without such a child the step is skipped.
        if (root.FindChild("HeadingShadow")?.Get<TextLabel>() is { } shadow)
        {
            shadow.Box = heading.Box;
            shadow.AutoSize = true;
        }

        var line = SceneArt.Label(root, "Line", subtext, 27f, SceneArt.Hex("#5a3a1a"), centre + new Vector3(0f, -36f, 0f), 7);
        line.Box = new Vector2(body.X - 56f, 34f);
        line.AutoSize = true;
    }

    // The tail: a triangle of gold strokes from the body's edge to the tip.
    private static void TailShape(SceneObject root, Tail tail, float tailX, Vector2 body, Vector3 centre)
    {
        var node = new SceneObject("Tail", root) { SortingOrder = 2 };
        const float length = 30f;
        const float half = 30f;
        // Sixteen strokes, 2 units apart and 2.6 thick, so neighbours overlap and leave no gaps.
        for (var d = 0f; d <= length; d += 2f)
        {
            // Half the stroke's width, falling from 31 at the body to 1 at the tip. With a
            // 420-wide body, a tailX beyond 179 either way would push the tail's base past the
            // body's side.
            var w = half * (1f - (d / length)) + 1f;
            switch (tail)
            {
                case Tail.Up:
                    // Starts 4 units inside the body's edge so the tail joins the rim without
                    // reaching the face. For Up the edge is at -14 + 73 = 59, so the strokes run
                    // from 55 to 85.
                    var yUp = centre.Y + (body.Y / 2f) - 4f + d;
                    SceneArt.Line(node, "Slice", new Vector2(tailX - w, yUp), new Vector2(tailX + w, yUp), 2.6f, SceneArt.Hex("#fff1a8"), 2);
                    break;
                case Tail.Down:
                    var yDown = centre.Y - (body.Y / 2f) + 4f - d;
                    SceneArt.Line(node, "Slice", new Vector2(tailX - w, yDown), new Vector2(tailX + w, yDown), 2.6f, SceneArt.Hex("#b8700c"), 2);
                    break;
                default:
                    var x = centre.X + (body.X / 2f) - 4f + d;
                    SceneArt.Line(node, "Slice", new Vector2(x, -w), new Vector2(x, w), 2.6f, SceneArt.Hex("#e0a530"), 2);
                    break;
            }
        }
    }

    private static void Button(SceneObject root, string text, Color light, Color dark)
    {
        SceneArt.Rounded(root, "Shadow", ButtonSize - new Vector2(8f, 8f), 42f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Rounded(root, "Rim", ButtonSize - new Vector2(8f, 14f), 42f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 2);
        // Leaves an 8-unit rim on each side, as on the bubbles; the radius of 34 is almost half
        // the 70-unit height, which makes the ends nearly round.
        SceneArt.Rounded(root, "Face", ButtonSize - new Vector2(24f, 30f), 34f, light, dark, Vector3.Zero, 3);
        SceneArt.Shine(root, new Vector2(ButtonSize.X * 0.55f, 14f), new Vector3(-16f, 20f, 0f), 4, 0.55f, 0f);
        var label = SceneArt.Glyph(root, "Label", text, 50f, Color.White, new Vector3(0f, 2f, 0f), 5);
        label.Box = new Vector2(ButtonSize.X - 60f, 56f);
        label.AutoSize = true;
    }
}
