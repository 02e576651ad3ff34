/*
 * Draws the Easter machine's side reel from shapes and registers it as a template, which
 * SymbolsToWildSideExperienceDisplayer.Attach loads by name and machine tag. Register prepares the
 * sound first, then passes the same library to Build through the template callback. Build lays out
 * the frame and the cards, then adds the controller that animates them. The card order here has to
 * agree with the indexes the controller uses.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>
/// The Easter machine's built-in "SymbolsToWildSideExperienceAnimationController": a side reel of
/// four painted-egg cards (A, K, Q, J) in a wicker frame left of the reels, a star glare for the
/// turning symbols and a chime for the wilds' arrival.
/// </summary>
public static class SymbolsToWildTemplates
{
    /// <summary>The machine whose content holds the side reel.</summary>
    public const string EASTER_TAG = "fv_eastereggs";

    public const string WILD_TRANSITION_SOUND = "symbols_to_wild_transition_sound";

    /// <summary>Where the side reel stands: left of the 5 × 3 reels, centred on their middle row.</summary>
    public static readonly Vector3 SideReelPosition = new(-640f, 30f, 0f);

    /// <summary>
    /// Base layer of the side reel: frame and cards use Order - 2 to Order + 6, so 28 to 36, which
    /// stays below the transition glare at 60 and 61.
    /// </summary>
    private const int Order = 30;
    /// <summary>
    /// Distance between card centres, not the drawn height: an egg is 136 high, which leaves a gap
    /// of 14.
    /// </summary>
    private const float CardHeight = 150f;
    private static readonly Color Wicker = SceneArt.Hex("#c58b4a");
    private static readonly Color WickerDark = SceneArt.Hex("#6d4421");

    /// <summary>
    /// Position matters: Build hands entries 0 to 3 to the A, K, Q and J properties, and
    /// symbolToSideBarIndex returns those same indexes. Swapping entries would rest the highlight
    /// on the wrong letter.
    /// </summary>
    private static readonly (string Letter, string Top, string Bottom, string Band)[] Cards =
    [
        ("A", "#f8bbd0", "#ec407a", "#fff59d"),
        ("K", "#b2ebf2", "#26a69a", "#ffcc80"),
        ("Q", "#e1bee7", "#8e24aa", "#c5e1a5"),
        ("J", "#fff9c4", "#f9a825", "#90caf9"),
    ];

    /// <summary>Registers the side reel for the Easter machine and its sound; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        // A sound already registered under this name is kept, so a repeated call does not replace
        // it. Without the big chime nothing is registered under the name.
        if (!library.Contains(WILD_TRANSITION_SOUND) && library.TryGet(SoundKeys.ChimeBig, out var chime))
        {
            library.Register(chime.Named(WILD_TRANSITION_SOUND));
        }

        engine.Templates.Register(SymbolsToWildSideExperienceDisplayer.TEMPLATE, () => Build(library), EASTER_TAG);
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(SymbolsToWildSideExperienceDisplayer.TEMPLATE) { Position = SideReelPosition, LocalScale = new Vector3(0.72f) };
        // Four cards of 150 plus 70 give a height of 670, which leaves 35 above and below the card
        // slots. The root's scale of 0.72 then shrinks it all together.
        var frameSize = new Vector2(190f, (CardHeight * 4f) + 70f);
        SceneArt.Feathered(root, "Halo", ShapeKind.RoundedRectangle, frameSize + new Vector2(40f, 40f), SceneArt.Hex("#f48fb1").WithAlpha(0.18f), Vector3.Zero, Order - 2, 24f);
        SceneArt.Rounded(root, "Frame", frameSize, 34f, Wicker, WickerDark, Vector3.Zero, Order);
        SceneArt.Outline(root, "FrameRim", ShapeKind.RoundedRectangle, frameSize, 6f, SceneArt.Hex("#ffe082"), Vector3.Zero, Order + 1, 34f);
        SceneArt.Rounded(root, "Well", frameSize - new Vector2(26f, 26f), 26f, SceneArt.Hex("#2e1a47"), SceneArt.Hex("#14091f"), Vector3.Zero, Order + 1);

        var cards = new YaltorEasterSideReelSymbol[Cards.Length];
        for (var i = 0; i < Cards.Length; i++)
        {
            // Centres the column on the root: with four cards y is 225, 75, -75 and -225, top to
            // bottom. The 2f keeps the half step; integer division would give 1 instead of 1.5 and
            // shift the column down.
            var y = ((Cards.Length - 1) / 2f - i) * CardHeight;
            cards[i] = Card(root, Cards[i], new Vector3(0f, y, 0f));
        }

        library.TryGet(WILD_TRANSITION_SOUND, out var sound);
        // The cards are set before the component joins the root because OnCreated copies them into
        // m_SideBarSymbols once; a card assigned later would not reach that array.
        root.Add(new YaltorEasterSideExperienceAnimationController
        {
            m_SideBarSymbolA = cards[0],
            m_SideBarSymbolK = cards[1],
            m_SideBarSymbolQ = cards[2],
            m_SideBarSymbolJ = cards[3],
            m_GlareSpritePrefab = Glare(root),
            m_WildTransitionSound = sound,
        });
        return root;
    }

    private static YaltorEasterSideReelSymbol Card(SceneObject parent, (string Letter, string Top, string Bottom, string Band) look, Vector3 position)
    {
        var card = new SceneObject("Card" + look.Letter, parent) { LocalPosition = position };
        var face = new SceneObject("Face", card);
        SceneArt.Rounded(face, "Egg", new Vector2(112f, 136f), 56f, SceneArt.Hex(look.Top), SceneArt.Hex(look.Bottom), Vector3.Zero, Order + 3);
        SceneArt.Shape(face, "Band", ShapeKind.Rectangle, new Vector2(108f, 16f), SceneArt.Hex(look.Band), new Vector3(0f, -34f, 0f), Order + 4);
        SceneArt.Shape(face, "Dots", ShapeKind.Rectangle, new Vector2(100f, 6f), SceneArt.Hex("#ffffff").WithAlpha(0.7f), new Vector3(0f, 36f, 0f), Order + 4);
        SceneArt.Shine(face, new Vector2(40f, 70f), new Vector3(-24f, 22f, 0f), Order + 5, 0.45f);
        SceneArt.Glyph(face, "Letter", look.Letter, 64f, SceneArt.Hex("#ffffff"), new Vector3(0f, 4f, 0f), Order + 6);

        // The glare sits one layer under the egg and is larger (170 against 112 by 136), so it
        // shows as a glow around the edge.
        var glare = SceneArt.Feathered(card, "Glare", ShapeKind.Ellipse, new Vector2(170f, 170f), SceneArt.Hex("#fffde7"), Vector3.Zero, Order + 2, 40f);
        // Starts fully transparent, as Light leaves the glare of an unlit card.
        glare.Color = glare.Color.WithAlpha(0f);
        var symbol = card.Add(new YaltorEasterSideReelSymbol { m_Sprite = face, m_GlareSprite = glare });
        // Grey is the unlit tint, so all four cards start dark, even card 0 where m_SideReelIndex
        // begins.
        symbol.tint = YaltorEasterSideReelSymbol.Grey;
        return symbol;
    }

    // The glare over a turning symbol: a soft star burst (its first child sprite fades, the whole scales up).
    private static SceneObject Glare(SceneObject parent)
    {
        var glare = new SceneObject("WildGlare", parent) { SortingOrder = 60 };
        // Added before the rays, since the fade acts on the first child sprite.
        SceneArt.Feathered(glare, "Burst", ShapeKind.Ellipse, new Vector2(220f, 220f), SceneArt.Hex("#fff9c4").WithAlpha(0.9f), Vector3.Zero, 60, 60f);
        SceneArt.Rays(glare, 8, 120f, 14f, 4f, SceneArt.Hex("#fffde7"), 0.35f, 0.7f, 61);
        // Kept inactive so that this instance does not show on the side reel; the controller
        // receives it as m_GlareSpritePrefab.
        glare.SetActive(false);
        return glare;
    }
}
