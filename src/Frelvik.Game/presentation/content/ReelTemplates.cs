using Frelvik.Game.Content;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Presentation.Content;

/// <summary>
/// A machine's reel templates, registered under its tag: "Symbol" (one cell: a <see cref="Symbol"/>
/// with its sprite, looking names up in the machine's sprite group), "Reels" (the machine's reels
/// with their window symbols and the frame around them; for a composite machine every sub-machine's
/// reels side by side, each under an id marker with its number shown, the sub-machines' own templates
/// registered under their tags, their symbols looking up in the composite's sprite group), the stop effects
/// "{value}_stopped_particle", on a cascade machine its "smokePuff", and, for each kind with a sprite animation, its shine
/// "{sprite}_symbol_spriteAnimationPrefab". The sprites themselves come from <see cref="MachineSymbolArt"/>.
/// </summary>
public static partial class ReelTemplates
{
    public const string SYMBOL_TEMPLATE = "Symbol";
    public const string REELS_TEMPLATE = "Reels";
    public const string RESULT_SYMBOL_TAG = "resultSymbol";
    public const string SPRITE_ANIMATION_SUFFIX = "_symbol_spriteAnimationPrefab";
    public const string STOPPED_PARTICLE_SUFFIX = "_stopped_particle";

    /// <summary>
    /// Whether <paramref name="name"/> may be one of the templates <see cref="Register(Engine, MachineSettings)"/>
    /// and the bursting explosions register under a machine's tag (a variant's with its suffix):
    /// the names whose lookup must find a built-in machine's content read.
    /// </summary>
    public static bool MayRegister(string name) =>
        name.StartsWith(SYMBOL_TEMPLATE, StringComparison.Ordinal)
        || name.StartsWith(REELS_TEMPLATE, StringComparison.Ordinal)
        || name.StartsWith(CascadeEffects.SmokePuffTemplate, StringComparison.Ordinal)
        || name.Contains(STOPPED_PARTICLE_SUFFIX, StringComparison.Ordinal)
        || name.Contains(SPRITE_ANIMATION_SUFFIX, StringComparison.Ordinal)
        || BurstingTemplates.Names.Any(n => name.StartsWith(n, StringComparison.Ordinal));

    /// <summary>World units between two reels beside the cell width (the dividers stand in it).</summary>
    public const float REEL_GAP = 16f;

    /// <summary>
    /// Registers the machine's templates under its tag; a variant machine that shares another's
    /// assets (an inner machine of a composite temple) has them under the shared machine's tag with
    /// its suffix, where its lookups go.
    /// </summary>
    public static void Register(Engine engine, MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        Register(engine, settings, settings.machineTag ?? string.Empty);
    }

    // The templates of one machine whose symbols look their sprites up in the atlas group named
    // (a composite's sub-machines in the composite's, where their sprites are baked; a sibling app's
    // twin in its base's).
    internal static void Register(Engine engine, MachineSettings settings, string spriteGroup)
    {
        var tag = settings.machineTag ?? string.Empty;
        var (assetTag, suffix) = ResourceConversionTable.machineTagToAssetPrefixTable.TryGetValue(tag, out var variant) ? variant : (tag, string.Empty);
        void Put(string name, Func<SceneObject> build) => engine.Templates.Register(name + suffix, build, assetTag);

        Put(SYMBOL_TEMPLATE, () => BuildSymbol(spriteGroup));
        if (settings.MACHINE_TYPE == MachineType.COMPOSITE && settings.MACHINE_SETTINGS_LIST.Count > 0)
        {
            Put(REELS_TEMPLATE, () => BuildCompositeReels(settings));
            settings.MACHINE_SETTINGS_LIST.ForEach(sub => Register(engine, sub, spriteGroup));
        }
        else
        {
            Put(REELS_TEMPLATE, () => BuildReels(settings, null, spriteGroup));
        }

        if (settings.MACHINE_TYPE == MachineType.CASCADE)
        {
            Put(CascadeEffects.SmokePuffTemplate, () => BuildSmokePuff(settings));
        }

        foreach (var (name, colour) in StopEffects(settings))
        {
            Put(name, () => name == StoppedParticle(SYMBOLS.SCATTER) ? BuildScatterStopEffect(name, colour) : BuildStopEffect(name, colour));
        }

        // A generic kind's entry is marked animated too, but its effect is the machine's own template, not a flip-book.
        foreach (var entry in settings.data.symbolSpritesDefinitions.symbolsList.Where(e => e.hasSpriteAnimation && e.symbolAnimationType == AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION))
        {
            foreach (var sprite in entry.spriteNames.Where(n => !string.IsNullOrEmpty(n)))
            {
                Put(sprite + SPRITE_ANIMATION_SUFFIX, () => BuildSpriteAnimation(sprite));
            }
        }
    }

    /// <summary>One cell: an object with a <see cref="Symbol"/> and a child sprite of one cell, which is its sprite and graphics node, looking its sprites up in the group <paramref name="machineTag"/>.</summary>
    public static SceneObject BuildSymbol(string machineTag)
    {
        var root = new SceneObject(SYMBOL_TEMPLATE);
        var sprite = new SceneObject(Symbol.SpriteObjectName, root) { SortingOrder = SYMBOL_ORDER }.Add(new SpriteView { Size = new Vector2(MachineSymbolArt.CELL_SIZE) });
        var symbol = root.Add<Symbol>();
        symbol.sprite = sprite;
        symbol.graphicsNode = sprite;
        symbol.m_tk2dSpriteCollection = new SymbolSpriteCollection(machineTag);
        symbol.symbol1x1Width = MachineSymbolArt.CELL_SIZE;
        symbol.symbol1x1Height = MachineSymbolArt.CELL_SIZE;
        return root;
    }

    // A kind's shine: its frames played once at 12 a second, started by the animated symbol.
    private static SceneObject BuildSpriteAnimation(string sprite)
    {
        var root = new SceneObject(sprite + SPRITE_ANIMATION_SUFFIX) { SortingOrder = 30 };
        var view = root.Add(new SpriteView { Sprite = sprite, Size = new Vector2(MachineSymbolArt.CELL_SIZE) });
        var animation = root.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "shine" });
        animation.Clips.Add(new SpriteClip("shine", MachineSymbolArt.ShineFrames(sprite), 12f, loop: false));
        return root;
    }
}
