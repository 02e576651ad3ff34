/*
 * Registers the sack screens' templates and supplies the pieces they are drawn from. Register
 * first makes the sounds available, then stores five factories for each of the three kinds: a
 * general one and one for each of four machines, all under the kind's single template name. It
 * ends by registering the mystery box. LookOf picks a kind's colours and mark, and Sack, Sparkles,
 * Instructions and Score each add one piece below a given parent, at a sorting order their caller
 * chooses.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The sack screens, drawn in code: the roaming sack under the bare names (every machine's
/// fallback) and fv_frostpeaks' frosty one, the emperor's path sack of fv_jaguarways, the beetle's
/// of fv_treasuresofpersia and the product's of fv_goldenlines, each in the three kinds' colours.
/// </summary>
public static partial class SackTemplates
{
    /// <summary>
    /// The four machine names are lookup keys for the overrides in Register, so they have to match
    /// the machines' own names exactly; otherwise the machine falls back to the general sack.
    /// </summary>
    public const string ROAMING_MACHINE = "fv_frostpeaks";
    public const string EMPEROR_MACHINE = "fv_jaguarways";
    public const string BEATLE_MACHINE = "fv_treasuresofpersia";
    public const string FRELVIK_MACHINE = "fv_goldenlines";

    private const int Order = 600;

    /// <summary>
    /// Register walks this list, so a kind left out of it gets no template at all. With three kinds
    /// and five registrations each, 15 factories are stored.
    /// </summary>
    private static readonly SackWinType[] Kinds = [SackWinType.SMALL, SackWinType.BIG, SackWinType.PREMIUM];

    // A sack's colours: cloth light and dark, its rope, the glow around it and its mark.
    private readonly record struct SackLook(Color Light, Color Dark, Color Rope, Color Glow, string Mark, Color MarkColour);

    /// <summary>Registers the sounds and every sack template; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Comes before the templates so that the clip names exist whenever a factory runs and
        // looks one up.
        SackSounds.Register(engine);
        foreach (var kind in Kinds)
        {
            // TemplateOf can return null; the mark asserts that it does not for the kinds listed
            // above. Name and kind are fresh in each pass, so every lambda below keeps its own
            // pair.
            var name = FlyingSackScreens.TemplateOf(kind)!;
            engine.Templates.Register(name, () => BuildRoaming(engine, name, kind, frost: false));
            // The same name again, now with a machine name as the third argument: this makes it
            // that machine's version, while the registration without one serves the rest.
            engine.Templates.Register(name, () => BuildRoaming(engine, name, kind, frost: true), ROAMING_MACHINE);
            engine.Templates.Register(name, () => BuildPath(engine, name, kind, PathTheme.Emperor), EMPEROR_MACHINE);
            engine.Templates.Register(name, () => BuildPath(engine, name, kind, PathTheme.Beatle), BEATLE_MACHINE);
            engine.Templates.Register(name, () => BuildPath(engine, name, kind, PathTheme.Frelvik), FRELVIK_MACHINE);
        }

        MysteryBoxTemplates.Register(engine);
    }

    /// <summary>
    /// The last arm serves SMALL and any value not named here, so a new kind would look like the
    /// small sack until it gets its own arm. BIG and PREMIUM share a mark and differ in colour
    /// alone.
    /// </summary>
    private static SackLook LookOf(SackWinType kind) => kind switch
    {
        SackWinType.BIG => new SackLook(SceneArt.Hex("#d6f1ff"), SceneArt.Hex("#1f5fa8"), SceneArt.Hex("#f2fbff"), SceneArt.Hex("#7dd3fc"), "♦", SceneArt.Hex("#e8f7ff")),
        SackWinType.PREMIUM => new SackLook(SceneArt.Hex("#f9d2ff"), SceneArt.Hex("#7a1fa2"), SceneArt.Hex("#ffe3f6"), SceneArt.Hex("#f472b6"), "♦", SceneArt.Hex("#ff9be0")),
        _ => new SackLook(SceneArt.Hex("#f4c983"), SceneArt.Hex("#8a4a12"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#fbbf24"), "$", SceneArt.Hex("#ffd54a")),
    };

    // A plump coin sack centred on its object: halo, body, neck, tied rope, frilled top with coins peeking out, the kind's mark and a shine.
    private static SceneObject Sack(SceneObject parent, string name, SackLook look, int order)
    {
        // The scale applies to every piece below, so sizes here are not final: the body's 214 by
        // 196 comes out at about 257 by 235. Layers run from order to order + 10, so anything
        // meant to lie over the sack needs a higher one.
        var sack = new SceneObject(name, parent) { SortingOrder = order, LocalScale = new Vector3(1.2f, 1.2f, 1f) };
        SceneArt.Feathered(sack, "Halo", ShapeKind.Ellipse, new Vector2(260f, 260f), look.Glow.WithAlpha(0.42f), new Vector3(0f, -10f, 0f), order, 70f);
        SceneArt.Ball(sack, "Top", new Vector2(150f, 64f), SceneArt.Lighter(look.Light, 0.2f), look.Dark, new Vector3(0f, 98f, 0f), order + 1);
        for (var i = 0; i < 3; i++)
        {
            // Gives (-36, 112), (0, 122) and (36, 112), a row with the middle coin raised by 10.
            // Order + 2 puts the coins over the top's cloth but under the neck.
            var at = new Vector3(-36f + (i * 36f), 112f + (i == 1 ? 10f : 0f), 0f);
            SceneArt.Ball(sack, "PeekCoin" + i, new Vector2(40f, 40f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77d0a"), at, order + 2);
        }

        SceneArt.Rounded(sack, "Neck", new Vector2(84f, 52f), 20f, look.Light, SceneArt.Darker(look.Dark, 0.1f), new Vector3(0f, 66f, 0f), order + 3);
        SceneArt.Ball(sack, "Body", new Vector2(214f, 196f), SceneArt.Lighter(look.Light, 0.15f), look.Dark, new Vector3(0f, -28f, 0f), order + 4);
        SceneArt.Feathered(sack, "Belly", ShapeKind.Ellipse, new Vector2(150f, 60f), SceneArt.Darker(look.Dark, 0.4f).WithAlpha(0.35f), new Vector3(0f, -104f, 0f), order + 5, 20f);
        SceneArt.Rounded(sack, "Rope", new Vector2(112f, 20f), 10f, SceneArt.Lighter(look.Rope, 0.3f), SceneArt.Darker(look.Rope, 0.35f), new Vector3(0f, 54f, 0f), order + 6);
        SceneArt.Ball(sack, "Knot", new Vector2(28f, 28f), SceneArt.Lighter(look.Rope, 0.4f), SceneArt.Darker(look.Rope, 0.4f), new Vector3(30f, 50f, 0f), order + 7);
        // Starts near the knot at (30, 50) and shares its order, so the loose end seems to hang
        // from it; move the two together.
        SceneArt.Stroke(sack, "RopeEnd", [new Vector2(34f, 42f), new Vector2(44f, 20f), new Vector2(38f, 4f)], 8f, SceneArt.Darker(look.Rope, 0.2f), order + 7);
        SceneArt.Glyph(sack, "Mark", look.Mark, 104f, look.MarkColour, new Vector3(0f, -34f, 0f), order + 8);
        SceneArt.Shine(sack, new Vector2(70f, 36f), new Vector3(-50f, 14f, 0f), order + 10, 0.55f, 30f);
        return sack;
    }

    // Glitter that twinkles round the sack while it flies.
    private static ParticleSystem Sparkles(SceneObject parent, string name, Color colour, int order, float radius)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order };
        // Does not start by itself: whoever gets the returned system has to play it. If the rate
        // is per second, at most about 29 sparkles live at once (26 times 1.1), well under the cap
        // of 90. Each fades in over the first fifth of its life, so none pops into view.
        return obj.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 26f,
            MaxParticles = 90,
            Lifetime = new FloatRange(0.5f, 1.1f),
            StartSpeed = new FloatRange(20f, 90f),
            StartSize = new FloatRange(8f, 22f),
            StartColor = new ColorRange(Color.White, SceneArt.Lighter(colour, 0.3f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.2f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Circle,
            ShapeRadius = radius,
            Sprite = ParticleSystem.SoftCircleSprite,
        });
    }

    // The banner that tells a first-time player what to do.
    private static SceneObject Instructions(SceneObject root, string text, Color light, Color dark, int order)
    {
        var panel = new SceneObject("Instructions", root) { SortingOrder = order, LocalPosition = new Vector3(0f, 330f, 0f) };
        // The rim is 20 units larger than the face each way, which leaves a border of 10. Its gold
        // is fixed, while the face and the text's outline follow the colours passed in.
        SceneArt.Rounded(panel, "Rim", new Vector2(980f, 118f), 36f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, order);
        SceneArt.Rounded(panel, "Face", new Vector2(960f, 98f), 30f, light, dark, Vector3.Zero, order + 1);
        var label = SceneArt.Label(panel, "Text", text, 46f, Color.White, Vector3.Zero, order + 2);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Darker(dark, 0.5f);
        return panel;
    }

    // The rising "+amount".
    private static TextLabel Score(SceneObject root, int order)
    {
        // Returns the label itself so the caller can replace the "+0" and move it; nothing here
        // animates it. The z of -10 sets it apart from the flat pieces at 0.
        var score = SceneArt.Label(root, "Score", "+0", 112f, SceneArt.Hex("#ffe27a"), new Vector3(0f, 0f, -10f), order);
        score.OutlineWidth = 7f;
        score.OutlineColor = SceneArt.Hex("#5a2a00");
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#ffc21a"), SceneArt.Hex("#e08a00"));
        return score;
    }
}
