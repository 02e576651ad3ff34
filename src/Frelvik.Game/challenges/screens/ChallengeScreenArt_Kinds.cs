/*
 * Paints the round badge that stands for a challenge kind. KindIcon, called by the painters that
 * Bake lists, draws shadow, rim and face in the kind's colour, then adds a Motif child and passes
 * it to one helper, which draws the kind's sign around the badge's centre. The helpers pass layers
 * from 4 to 15, above the face at 3 and below the shine at 20. They share no state beyond the
 * class's colours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Screens;

internal static partial class ChallengeScreenArt
{
    // A round badge in the kind's colour with its motif: coins for winning spins, a flame for a
    // streak, the wild plaque, the big-win words, a lamp, a sack, a diamond, a star, a crate, chips.
    private static void KindIcon(SceneObject tree, eChallengeType type)
    {
        // Colour and motif are picked by two separate switches. The bonus, sack, crate and bet
        // kinds have a motif below but no colour here, so they take the default violet; a new kind
        // needs a case in each to have both its own colour and its own sign.
        var face = type switch
        {
            eChallengeType.WINNING_SPINS_CHALLENGE => SceneArt.Hex("#19a35b"),
            eChallengeType.WINNING_STREAKS_CHALLENGE => SceneArt.Hex("#e8521a"),
            eChallengeType.WIN_WITH_WILD_CHALLENGE => SceneArt.Hex("#7b2fe0"),
            eChallengeType.BIG_WIN_CHALLENGE or eChallengeType.MEGA_WIN_CHALLENGE or eChallengeType.ULTRA_WIN_CHALLENGE => SceneArt.Hex("#d81b60"),
            eChallengeType.GENIE_CHALLENGE => SceneArt.Hex("#1e88e5"),
            eChallengeType.FLYING_DIAMOND_CHALLENGE => SceneArt.Hex("#0fa3b1"),
            _ => SceneArt.Hex("#5a4bd6"),
        };
        // Reaches 79 + 6 = 85 below the centre, half of the 170 high picture, so a larger or lower
        // shadow would be cut off.
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(158f, 158f), Color.Black.WithAlpha(0.4f), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Ball(tree, "Rim", new Vector2(156f, 156f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 2);
        SceneArt.Ball(tree, "Face", new Vector2(130f, 130f), SceneArt.Lighter(face, 0.35f), SceneArt.Darker(face, 0.45f), Vector3.Zero, 3);
        var motif = new SceneObject("Motif", tree) { SortingOrder = 4 };
        switch (type)
        {
            case eChallengeType.WINNING_SPINS_CHALLENGE:
                Coins(motif);
                break;
            case eChallengeType.WINNING_STREAKS_CHALLENGE:
                Flame(motif);
                break;
            case eChallengeType.WIN_WITH_WILD_CHALLENGE:
                Plaque(motif, "WILD", SceneArt.Hex("#2ee68a"));
                break;
            case eChallengeType.BIG_WIN_CHALLENGE:
                Words(motif, "BIG", "WIN");
                break;
            case eChallengeType.MEGA_WIN_CHALLENGE:
                Words(motif, "MEGA", "WIN");
                break;
            case eChallengeType.ULTRA_WIN_CHALLENGE:
                Words(motif, "ULTRA", "WIN");
                break;
            case eChallengeType.BONUS_SCORE_CHALLENGE:
                Plaque(motif, "BONUS", SceneArt.Hex("#ffb300"));
                break;
            case eChallengeType.GENIE_CHALLENGE:
                Lamp(motif);
                break;
            case eChallengeType.FLYING_SACK_CHALLENGE:
                Sack(motif);
                break;
            case eChallengeType.FLYING_DIAMOND_CHALLENGE:
                Diamond(motif);
                break;
            case eChallengeType.WIN_CRATE:
                Crate(motif);
                break;
            case eChallengeType.ACCUMULATED_BET_CHALLENGE:
                Chips(motif);
                break;
            // Symbol collection lands here, with any kind that has no case; ChallengeOpenScreen
            // hides this picture for that kind and places the symbol instead.
            default:
                StarMotif(motif);
                break;
        }

        SceneArt.Shine(tree, new Vector2(70f, 22f), new Vector3(-22f, 42f, 0f), 20, 0.35f);
    }

    private static void Coins(SceneObject motif)
    {
        for (var i = 0; i < 3; i++)
        {
            // Coins climb from lower left to upper right at (-18, -22), (0, 0) and (18, 22), on
            // layers 5, 8 and 11, so each later coin covers part of the one before.
            var coin = new SceneObject("Coin" + i, motif) { LocalPosition = new Vector3(-18f + (i * 18f), -22f + (i * 22f), 0f), SortingOrder = 5 + (i * 3) };
            SceneArt.Coin(coin, 62f, 52f, 34f, SceneArt.Hex("#fff1a8"), DeepGold, 5 + (i * 3));
        }

        SceneArt.Label(motif, "Twinkle", "✦", 30f, Color.White, new Vector3(36f, 40f, 0f), 15);
    }

    private static void Flame(SceneObject motif)
    {
        // The ellipses shrink and sink inwards, with centres at -6, -12 and -20, so the brightest
        // part sits low. The tip shares the outer ellipse's layer 5 and reads as one shape with
        // it.
        SceneArt.Feathered(motif, "Outer", ShapeKind.Ellipse, new Vector2(76f, 104f), SceneArt.Hex("#ff5a1f"), new Vector3(0f, -6f, 0f), 5, 8f);
        var tip = SceneArt.Feathered(motif, "Tip", ShapeKind.Ellipse, new Vector2(40f, 70f), SceneArt.Hex("#ff7a2a"), new Vector3(8f, 34f, 0f), 5, 8f);
        tip.Object.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        SceneArt.Feathered(motif, "Middle", ShapeKind.Ellipse, new Vector2(50f, 70f), SceneArt.Hex("#ffc02e"), new Vector3(0f, -12f, 0f), 6, 8f);
        SceneArt.Feathered(motif, "Core", ShapeKind.Ellipse, new Vector2(26f, 40f), SceneArt.Hex("#fff6c8"), new Vector3(0f, -20f, 0f), 7, 6f);
    }

    private static void Plaque(SceneObject motif, string word, Color glow)
    {
        SceneArt.Rounded(motif, "Edge", new Vector2(126f, 60f), 14f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 5);
        SceneArt.Rounded(motif, "Plate", new Vector2(114f, 48f), 10f, SceneArt.Lighter(glow, 0.2f), SceneArt.Darker(glow, 0.5f), Vector3.Zero, 6);
        // Five letters need the smaller size to fit the 114 wide plate: WILD gets 34, BONUS 28.
        var text = SceneArt.Label(motif, "Word", word, word.Length > 4 ? 28f : 34f, Color.White, Vector3.Zero, 7);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Darker(glow, 0.7f);
    }

    private static void Words(SceneObject motif, string top, string bottom)
    {
        SceneArt.Glyph(motif, "Top", top, top.Length > 4 ? 32f : 40f, Gold, new Vector3(0f, 16f, 0f), 5).OutlineWidth = 3f;
        SceneArt.Glyph(motif, "Bottom", bottom, 34f, Color.White, new Vector3(0f, -22f, 0f), 7).OutlineWidth = 3f;
    }

    private static void Lamp(SceneObject motif)
    {
        SceneArt.Ball(motif, "Body", new Vector2(84f, 46f), SceneArt.Hex("#ffe27a"), DeepGold, new Vector3(-4f, -14f, 0f), 5);
        // Starts at x 30, inside the body's right edge at 38, so no gap shows; the handle below is
        // on layer 4, behind the body, which hides its inner part.
        SceneArt.Line(motif, "Spout", new Vector2(30f, -10f), new Vector2(56f, 6f), 12f, SceneArt.Hex("#f0b43a"), 5);
        SceneArt.Outline(motif, "Handle", ShapeKind.Ellipse, new Vector2(30f, 30f), 7f, SceneArt.Hex("#f0b43a"), new Vector3(-48f, -10f, 0f), 4);
        SceneArt.Rounded(motif, "Foot", new Vector2(44f, 12f), 6f, SceneArt.Hex("#ffe27a"), DeepGold, new Vector3(-4f, -40f, 0f), 5);
        for (var i = 0; i < 3; i++)
        {
            // Puffs shrink from 26 to 18 wide as they rise from (54, 22) to (34, 58). The drift
            // inwards matters: at x 54 the top puff's centre would be about 79 from the middle,
            // outside the rim's radius of 78.
            SceneArt.Feathered(motif, "Smoke" + i, ShapeKind.Ellipse, new Vector2(26f - (i * 4f), 24f - (i * 4f)), SceneArt.Hex("#b9e6ff").WithAlpha(0.8f), new Vector3(54f - (i * 10f), 22f + (i * 18f), 0f), 6, 4f);
        }
    }

    private static void Sack(SceneObject motif)
    {
        SceneArt.Ball(motif, "Bag", new Vector2(90f, 84f), SceneArt.Hex("#d9a066"), SceneArt.Hex("#6e3f17"), new Vector3(0f, -12f, 0f), 5);
        SceneArt.Rounded(motif, "Neck", new Vector2(40f, 22f), 8f, SceneArt.Hex("#c88a4e"), SceneArt.Hex("#6e3f17"), new Vector3(0f, 34f, 0f), 5);
        // Lies across the join, where the bag's top at 30 overlaps the neck's foot at 23.
        SceneArt.Rounded(motif, "Tie", new Vector2(48f, 10f), 5f, Gold, DeepGold, new Vector3(0f, 24f, 0f), 6);
        SceneArt.Label(motif, "Mark", "$", 46f, Gold, new Vector3(0f, -14f, 0f), 7).OutlineWidth = 3f;
    }

    private static void Diamond(SceneObject motif)
    {
        var gem = SceneArt.Rounded(motif, "Gem", new Vector2(70f, 70f), 8f, SceneArt.Hex("#e0fbff"), SceneArt.Hex("#1fb6d4"), Vector3.Zero, 5);
        gem.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        gem.Object.LocalScale = new Vector3(0.9f, 1.2f, 1f);
        // The facets hang on the motif, not on the gem, so the gem's turn and stretch do not reach
        // them.
        SceneArt.Line(motif, "Facet", new Vector2(-30f, 0f), new Vector2(30f, 0f), 3f, Color.White.WithAlpha(0.7f), 6);
        SceneArt.Line(motif, "Facet2", new Vector2(0f, -54f), new Vector2(0f, 54f), 3f, Color.White.WithAlpha(0.5f), 6);
        SceneArt.Label(motif, "Twinkle", "✦", 30f, Color.White, new Vector3(30f, 38f, 0f), 7);
    }

    private static void StarMotif(SceneObject motif)
    {
        SceneArt.Label(motif, "Rim", "★", 104f, DeepGold, new Vector3(0f, -3f, 0f), 5);
        SceneArt.Label(motif, "Star", "★", 92f, Gold, Vector3.Zero, 6);
    }

    private static void Crate(SceneObject motif)
    {
        SceneArt.Rounded(motif, "Box", new Vector2(86f, 80f), 8f, SceneArt.Hex("#e0a060"), SceneArt.Hex("#7a4318"), Vector3.Zero, 5);
        SceneArt.Line(motif, "Plank", new Vector2(-36f, -32f), new Vector2(36f, 32f), 8f, SceneArt.Hex("#9a5a24"), 6);
        SceneArt.Line(motif, "Plank2", new Vector2(-36f, 32f), new Vector2(36f, -32f), 8f, SceneArt.Hex("#9a5a24"), 6);
        SceneArt.Outline(motif, "Frame", ShapeKind.RoundedRectangle, new Vector2(86f, 80f), 6f, SceneArt.Hex("#5e3210"), Vector3.Zero, 7, 8f);
    }

    private static void Chips(SceneObject motif)
    {
        for (var i = 0; i < 4; i++)
        {
            // Chip centres are at -30, -14, 2 and 18. Each side lies 6 lower on the layer just
            // under its chip, and layers rise by 2 per chip, so a higher chip covers the one
            // beneath.
            var y = -30f + (i * 16f);
            SceneArt.Shape(motif, "Side" + i, ShapeKind.Ellipse, new Vector2(86f, 34f), SceneArt.Hex("#9e0f24"), new Vector3(0f, y - 6f, 0f), 5 + (i * 2));
            SceneArt.Ball(motif, "Chip" + i, new Vector2(86f, 34f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#c2182d"), new Vector3(0f, y, 0f), 6 + (i * 2));
        }

        // Sits at 18, the top chip's centre; changing the count or step of the stack means moving
        // it too.
        SceneArt.Outline(motif, "Dash", ShapeKind.Ellipse, new Vector2(58f, 20f), 4f, Color.White.WithAlpha(0.9f), new Vector3(0f, 18f, 0f), 14);
    }
}
