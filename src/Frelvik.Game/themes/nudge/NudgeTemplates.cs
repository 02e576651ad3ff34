using System.Numerics;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Nudge;

/// <summary>
/// The compass quest machine's nudging wilds: its "ExpandedWildsExperience" carries the nudging
/// animator, and its wild animation is the golden idol wild under a flash of gold and a ring of
/// sparks that settles over each cell once the reel has nudged into place.
/// </summary>
public static class NudgeTemplates
{
    public const string COMPASS_QUEST_TAG = "fv_compassquest";
    public const string WILD_ANIMATION_TEMPLATE = "NudgingWildAnimation";
    public const string COMPASS_QUEST_WILD_SPRITE = "compassquest_goldenidolwild";

    public const string NUDGE_SOUND = "nudge_sound";
    public const string WILD_TRANSFORM_SOUND = "nudge_wild_sound";

    /// <summary>How long the flash over a nudged cell takes to fade.</summary>
    public const float FLASH_SECONDS = 0.6f;

    private const float Cell = MachineSymbolArt.CELL_SIZE;
    private const int Order = 60;

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (NUDGE_SOUND, SoundKeys.CascadePuff),
        (WILD_TRANSFORM_SOUND, SoundKeys.ChimeSmall),
    ];

    /// <summary>Registers the compass quest's nudge and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(WILD_ANIMATION_TEMPLATE, () => WildAnimation(COMPASS_QUEST_WILD_SPRITE), COMPASS_QUEST_TAG);
        engine.Templates.Register(WildExpandedSideExperienceDisplayer.TEMPLATE, () => Build(engine, clips), COMPASS_QUEST_TAG);
    }

    private static SceneObject Build(Engine engine, SoundLibrary clips)
    {
        var root = new SceneObject(WildExpandedSideExperienceDisplayer.TEMPLATE);
        root.Add(new NudgingWildsAnimationController
        {
            wildAnimation = engine.Templates.Get(WILD_ANIMATION_TEMPLATE, COMPASS_QUEST_TAG),
            nudgingSound = ThemeSounds.Clip(clips, NUDGE_SOUND),
            wildTransformSound = ThemeSounds.Clip(clips, WILD_TRANSFORM_SOUND),
        });
        return root;
    }

    /// <summary>The wild laid over a nudged cell: the machine's wild face, a gold flash that fades and a ring of sparks.</summary>
    public static SceneObject WildAnimation(string wildSprite)
    {
        var root = new SceneObject(WILD_ANIMATION_TEMPLATE) { SortingOrder = Order };
        SceneArt.Feathered(root, "Halo", ShapeKind.RoundedRectangle, new Vector2(Cell + 24f, Cell + 24f), SceneArt.Hex("#ffd54f").WithAlpha(0.45f), new Vector3(0f, 0f, 0.01f), Order, 18f);
        new SceneObject("Face", root) { SortingOrder = Order + 1 }.Add(new SpriteView { Sprite = wildSprite, Size = new Vector2(Cell, Cell) });
        var flash = SceneArt.Feathered(root, "Flash", ShapeKind.RoundedRectangle, new Vector2(Cell, Cell), SceneArt.Hex("#fff8e1").WithAlpha(0.9f), new Vector3(0f, 0f, -0.01f), Order + 2, 30f);
        flash.Object.Add(new NudgeWildFlash { Seconds = FLASH_SECONDS });
        var sparks = SceneArt.Sparkles(root, "Sparks", new Vector2(Cell, Cell), SceneArt.Hex("#ffe082"), Order + 3);
        sparks.BurstOnPlay = 24;
        sparks.Looping = false;
        sparks.Duration = 0.5f;
        return root;
    }
}
