/*
 * Draws the solitaire sprites as scene-object trees and bakes them into the engine's atlas, where
 * card views find them by name. Ensure is the entry point and must run before a sprite is looked
 * up. It hands Bake a name, a size and a drawing callback; Bake builds a tree, lets the callback
 * fill it, then bakes it. Sprite names come from SolitaireCard, so both sides agree on them.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CardGames.Solitaires;

/// <summary>
/// The solitaire table's sprites, drawn in code and baked once: the 52 faces named "1-hearts" …
/// "13-spades" (the hi-lo bonus's faces, at the table's card size), the red card back "deck_back",
/// the empty-pile mark and the hint marker.
/// </summary>
public static class SolitaireArt
{
    public const string GROUP = "Solitaire";
    public const string EMPTY_PILE = "solitaire_empty_pile";
    public const string HINT = "solitaire_hint";

    /// <summary>
    /// Card colliders, drop corners and pile hit tests use this size too, so changing it alters
    /// touch as well as looks.
    /// </summary>
    public static readonly Vector2 CardSize = new(140f, 196f);

    /// <summary>
    /// Shrinks the hi-lo drawing to the card: 200 by 280 units become 140 by 196.
    /// </summary>
    private const float Scale = 0.7f;

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The back stands for the whole set: once the atlas holds it, nothing is baked again.
        if (engine.Atlas.Contains(SolitaireCard.BACK_SPRITE))
        {
            return;
        }

        var holder = new SceneObject("SolitaireArtBakes");
        holder.Add<BakeSources>();
        foreach (var suit in (ReadOnlySpan<eCardsSuit>)[eCardsSuit.HEARTS, eCardsSuit.DIAMONDS, eCardsSuit.CLUBS, eCardsSuit.SPADES])
        {
            for (var value = eCardValue.ACE; value <= eCardValue.KING; value++)
            {
                // A for loop shares one variable between its rounds, so the callback captures
                // copies of its own.
                var (s, v) = (suit, value);
                Bake(engine, holder, new SolitaireCard(s, v).SpriteName, CardSize, root =>
                {
                    var face = new SceneObject("Face", root) { LocalScale = new Vector3(Scale, Scale, 1f) };
                    // The cast keeps the number, so both enums must number the ranks alike.
                    HiLoArt.DrawFace(face, ToHiLo(s), (HiLoCard.eNumber)(int)v);
                });
            }
        }

        Bake(engine, holder, SolitaireCard.BACK_SPRITE, CardSize, Back);
        Bake(engine, holder, EMPTY_PILE, CardSize, root =>
            SceneArt.Outline(root, "Mark", ShapeKind.RoundedRectangle, CardSize - new Vector2(8f, 8f), 4f, SceneArt.Hex("#bbf7d0").WithAlpha(0.55f), Vector3.Zero, 0, 14f));
        // The area is 180 by 236, leaving the glow room to spread 15 units past each card edge.
        Bake(engine, holder, HINT, CardSize + new Vector2(40f, 40f), root =>
        {
            SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, CardSize + new Vector2(30f, 30f), SceneArt.Hex("#fde047").WithAlpha(0.85f), Vector3.Zero, 0, 16f).CornerRadius = 22f;
            SceneArt.Rounded(root, "Cut", CardSize - new Vector2(6f, 6f), 12f, SceneArt.Hex("#fde047").WithAlpha(0.15f), SceneArt.Hex("#fde047").WithAlpha(0.15f), Vector3.Zero, 1);
        });
    }

    private static HiLoCard.eType ToHiLo(eCardsSuit suit) => suit switch
    {
        eCardsSuit.HEARTS => HiLoCard.eType.HEARTS,
        eCardsSuit.DIAMONDS => HiLoCard.eType.DIAMONDS,
        eCardsSuit.CLUBS => HiLoCard.eType.CLUBS,
        _ => HiLoCard.eType.SPADES,
    };

    /// <summary>
    /// Layers go from the full card inward, each smaller one leaving a rim of the one before.
    /// </summary>
    private static void Back(SceneObject root)
    {
        SceneArt.Rounded(root, "Edge", CardSize, 13f, SceneArt.Hex("#e7e5e4"), SceneArt.Hex("#a8a29e"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Paper", CardSize - new Vector2(6f, 6f), 11f, Color.White, SceneArt.Hex("#f1ede4"), Vector3.Zero, 1);
        SceneArt.Rounded(root, "Back", CardSize - new Vector2(18f, 18f), 8f, SceneArt.Hex("#b91c1c"), SceneArt.Hex("#7f1d1d"), Vector3.Zero, 2);
        SceneArt.Outline(root, "Frame", ShapeKind.RoundedRectangle, CardSize - new Vector2(28f, 28f), 2f, SceneArt.Hex("#fde68a"), Vector3.Zero, 3, 6f);
        for (var row = -3; row <= 3; row++)
        {
            for (var col = -2; col <= 2; col++)
            {
                var dot = SceneArt.Shape(root, "Lattice", ShapeKind.RoundedRectangle, new Vector2(11f, 11f), SceneArt.Hex("#fca5a5").WithAlpha(0.6f), new Vector3(col * 21f, row * 22f, 0f), 4);
                // Turned by 45 degrees, the squares become diamonds under 16 units across, so
                // neighbours 21 apart stay separate.
                dot.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            }
        }

        SceneArt.Ball(root, "Seal", new Vector2(56f, 56f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), Vector3.Zero, 5);
        SceneArt.Glyph(root, "Mark", "F", 34f, SceneArt.Hex("#7c2d12"), new Vector3(0f, 1f, 0f), 6);
    }

    private static void Bake(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw)
    {
        var tree = new SceneObject(name, holder);
        tree.SetActive(false);
        draw(tree);
        // Drawings are centred on zero, so a card's area runs from -70 to 70 and -98 to 98, at one
        // pixel per unit.
        engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }
}
