using System.Numerics;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Sticky;

public static partial class StickyThemeTemplates
{
    /// <summary>
    /// The sprites the fiery phoenix's held symbols show: the machine's own fire pearl and fire wild.
    /// The pearl is also the sprite the respin show puts back on the first reel as a run ends.
    /// </summary>
    public const string PHOENIX_PEARL_SPRITE = PhoenixTemplates.PEARL_SPRITE;
    public const string PHOENIX_WILD_SPRITE = "fieryphoenix_firewild";

    /// <summary>The item identifiers the fiery phoenix holds: its fire pearl (the respin symbol) and its wild.</summary>
    public static IReadOnlyList<string> FieryPhoenixStickySymbols { get; } = ["NORMAL_8", "WILD"];

    private const float PhoenixCell = 152f;
    private const int PhoenixOrder = 58;

    private static void RegisterFieryPhoenix(Engine engine) =>
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, () => FieryPhoenixExperience(engine), PhoenixTemplates.TAG);

    // The held fire pearl and fire wild sit in a ring of flame over their cells; the purple glow
    // behind each is the phoenix's own glow template.
    private static SceneObject FieryPhoenixExperience(Engine engine)
    {
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        var glow = engine.Templates.Get(PhoenixTemplates.GLOW_TEMPLATE);
        if (glow is null)
        {
            engine.Log.Error($"{PhoenixTemplates.TAG}: no template \"{PhoenixTemplates.GLOW_TEMPLATE}\"; held symbols get no glow");
        }

        root.Add(new FieryPhoenixStickyAnimationController
        {
            stickySymbolsPrefabs =
            [
                new PrefabsToNames { prefabForSticky = FlamingHold(templates, "PearlSticky", PHOENIX_PEARL_SPRITE), symbolsForPrefab = ["NORMAL_8"] },
                new PrefabsToNames { prefabForSticky = FlamingHold(templates, "WildSticky", PHOENIX_WILD_SPRITE), symbolsForPrefab = ["WILD"] },
            ],
            stickyAdditionPrefab = glow,
        });
        return root;
    }

    // A held symbol: its face in a gold rim and a ring of flame, and the "burn" clip that the
    // respin show plays on it as the run ends.
    private static SceneObject FlamingHold(SceneObject parent, string name, string face)
    {
        var sticky = new SceneObject(name, parent);
        SceneArt.Outline(sticky, "FlameRing", ShapeKind.RoundedRectangle, new Vector2(PhoenixCell + 6f, PhoenixCell - 2f), 12f, SceneArt.Hex("#ff7a1a").WithAlpha(0.55f), Vector3.Zero, PhoenixOrder, 30f).Feather = 10f;
        var view = new SceneObject("Face", sticky) { SortingOrder = PhoenixOrder + 1 }.Add(new SpriteView { Sprite = face, Size = new Vector2(PhoenixCell - 8f, PhoenixCell - 8f) });
        SceneArt.Outline(sticky, "Rim", ShapeKind.RoundedRectangle, new Vector2(PhoenixCell - 4f, PhoenixCell - 6f), 4f, SceneArt.Hex("#ffd54a"), Vector3.Zero, PhoenixOrder + 2, 22f);
        var clips = view.Object.Add(new SpriteAnimation { Target = view });
        clips.Clips.Add(new SpriteClip(PhoenixTemplates.TRANSITION_CLIP, [face], 12f, loop: false));
        sticky.Add(new AnimatedStickySideExperienceSymbol());
        return sticky;
    }
}
