/*
 * Builds the object trees of two win screens from one shared routine, which the two public methods
 * call with their own template name, title and flag. Each call makes a new tree on a dimmed stage,
 * with the pieces in their starting pose: the panel and amount box shrunk, the title high above
 * its resting place. The moving pieces then go to a PellidorWinSequence on the root, so a piece
 * changed here must still suit that sequence. The screen component added last makes the tree a big
 * win or a jackpot.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Pellidor.Machines;

/// <summary>
/// The Pellidor win screens' trees: a dim with a rose-gold sunburst, a plum panel that grows in, the
/// title ("BIG WIN" or "JACKPOT") that drops in from above and squashes as it lands, the amount in
/// a gold box, the COLLECT button, petals drifting and a sparkling trail.
/// </summary>
public static class PellidorWinTemplates
{
    /// <summary>
    /// Base of the sorting orders used here. The pieces sit at fixed offsets above it, from the
    /// panel at +2 to the petals at +14, so changing it moves the whole screen and keeps the
    /// layering.
    /// </summary>
    public const int ORDER = 700;

    public static SceneObject Big() => Build(PellidorBigWinScreen.TEMPLATE, "BIG WIN", jackpot: false);

    public static SceneObject Jackpot() => Build(Frelvik.Game.Machines.Screens.Jackpots.AbstractJackpotWinScreen.TEMPLATE, "JACKPOT", jackpot: true);

    private static SceneObject Build(string name, string title, bool jackpot)
    {
        var glow = jackpot ? SceneArt.Hex("#ffd35a") : SceneArt.Hex("#f472b6");
        var (root, content, dim) = SceneArt.DimStage(name, glow, ORDER);
        dim.Color = dim.Color.WithAlpha(0.78f);
        // Starts at a fifth of its size, because the sequence receives it as the object to grow.
        var background = new SceneObject("Background", content) { SortingOrder = ORDER + 2, LocalScale = new Vector3(0.2f, 0.2f, 1f) };
        SceneArt.GoldPanel(background, new Vector2(900f, 520f), SceneArt.Hex(jackpot ? "#4c0519" : "#3b0a45"), Vector3.Zero, SceneArt.Hex("#fff1c1"), SceneArt.Hex("#9a5a08"), ORDER + 2);

        // An empty marker for the title's resting place. The title starts at y 720, so it has 520
        // units to fall to reach y 200.
        var end = new SceneObject("TitleEnd", content) { LocalPosition = new Vector3(0f, 200f, 0f) };
        var titleObject = new SceneObject("Title", content) { SortingOrder = ORDER + 10, LocalPosition = new Vector3(0f, 720f, 0f) };
        SceneArt.Glyph(titleObject, "TitleText", title, jackpot ? 130f : 120f, jackpot ? SceneArt.Hex("#ffd35a") : SceneArt.Hex("#f9a8d4"), Vector3.Zero, ORDER + 10);

        // Plate, rim and amount are children of this box, so its scale of 0.1 shrinks them
        // together.
        var box = new SceneObject("TextBox", content) { SortingOrder = ORDER + 6, LocalScale = new Vector3(0.1f, 0.1f, 1f), LocalPosition = new Vector3(0f, 10f, 0f) };
        SceneArt.Rounded(box, "Plate", new Vector2(640f, 140f), 60f, SceneArt.Hex("#24061a"), SceneArt.Hex("#0b0208"), Vector3.Zero, ORDER + 6);
        SceneArt.Outline(box, "Rim", ShapeKind.RoundedRectangle, new Vector2(640f, 140f), 6f, SceneArt.Hex("#ffd35a"), Vector3.Zero, ORDER + 7, 60f);
        var amount = SceneArt.Label(box, "Amount", "0", 92f, SceneArt.Hex("#fff7d6"), Vector3.Zero, ORDER + 8);
        amount.OutlineWidth = 4f;
        amount.OutlineColor = SceneArt.Hex("#7a2e0e");

        var collect = SceneArt.PillButton(content, "Collect", "COLLECT", new Vector2(360f, 100f), new Vector3(0f, -190f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), SceneArt.Hex("#fff1c1"), SceneArt.Hex("#9a5a08"), ORDER + 12);
        // Petals leave a thin strip 1800 wide above the panel. At 18 a second and 3 to 4.5 seconds
        // of life, about 54 to 81 exist at once.
        var petals = new SceneObject("Petals", content) { SortingOrder = ORDER + 14, LocalPosition = new Vector3(0f, 560f, 0f) }.Add(new ParticleSystem
        {
            EmissionRate = 18f,
            Lifetime = new FloatRange(3f, 4.5f),
            StartSpeed = new FloatRange(120f, 220f),
            StartSize = new FloatRange(12f, 22f),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(1800f, 10f),
            Direction = 270f,
            StartColor = ColorRange.Constant(SceneArt.Hex("#fbcfe8")),
        });
        // A child of the title, so the sparkles follow it down.
        var trail = SceneArt.Sparkles(titleObject, "Trail", new Vector2(520f, 140f), SceneArt.Hex("#fff1c1"), ORDER + 11);
        root.Add(new Screen());
        root.Add(new PellidorWinSequence
        {
            m_CollectButton = collect,
            m_AmountText = amount,
            TitleObject = titleObject,
            titleEndPosition = end,
            backgroundObject = background,
            textBox = box,
            particles = petals,
            particlesTrail = trail,
            m_ShouldCloseOnAutoSpin = true,
        });
        // Everything above is common to both wins apart from title, size and colours; only this
        // component tells the screens apart.
        if (jackpot)
        {
            root.Add(new PellidorJackpotScreen());
        }
        else
        {
            root.Add(new PellidorBigWinScreen());
        }

        return root;
    }
}
