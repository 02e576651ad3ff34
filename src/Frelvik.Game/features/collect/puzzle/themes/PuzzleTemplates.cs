using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.Puzzle.Themes;

/// <summary>
/// The built-in puzzle look under the content tag "puzzlebag": "PuzzleBag" (a leather satchel
/// with its postcard frame), "PuzzlePiece" (a piece on a glowing card for the reels), one
/// "_postcard_atlas" per built-in picture (also under the three default picture names), and the
/// flight, stick and completion sounds, each an alias of a synthesized clip.
/// </summary>
public static partial class PuzzleTemplates
{
    public const string TAG = PuzzleSideExperienceDisplayer.DEFAULT_PUZZLE_TAG;
    public const string OPEN_SOUND = "PuzzleBag_open";
    public const string CLOSE_SOUND = "PuzzleBag_close";
    public const string GLOW_SOUND = "PuzzlePiece_glow";

    /// <summary>The default picture names a machine without its own list shows, each drawn as one of the built-in pictures.</summary>
    public static readonly IReadOnlyDictionary<string, string> DefaultPictures = new Dictionary<string, string>
    {
        ["davaduvedizi"] = PostcardArt.HARBOUR,
        ["zevedivudezozuz"] = PostcardArt.LAKE,
        ["vidividerovev"] = PostcardArt.COVE,
    };

    private static readonly (string Name, string Clip)[] Sounds =
    [
        (PuzzleSideExperienceDisplayer.PIECE_FLY_SOUND, SoundKeys.CascadePuff),
        (PuzzleSideExperienceDisplayer.PIECE_STICKS_SOUND, SoundKeys.ChimeSmall),
        (PuzzleSideExperienceDisplayer.COMPLETE_SOUND, SoundKeys.WinBig),
        (OPEN_SOUND, SoundKeys.ButtonTap),
        (CLOSE_SOUND, SoundKeys.UiClick),
        (GLOW_SOUND, SoundKeys.ChimeBig),
    ];

    /// <summary>Registers the look; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(PuzzleSideExperienceDisplayer.PUZZLE_BAG_PREFAB, () => BuildBag(engine, clips), TAG);
        engine.Templates.Register(ReelPuzzleSideExperience.PUZZLE_PIECE_PREFAB, () => BuildPiece(engine, clips), TAG);
        foreach (var picture in PostcardArt.Pictures)
        {
            engine.Templates.Register(picture + PuzzleFrame.ATLAS_TEMPLATE_SUFFIX, () => BuildAtlas(engine, picture), TAG);
        }

        foreach (var (name, picture) in DefaultPictures)
        {
            engine.Templates.Register(name + PuzzleFrame.ATLAS_TEMPLATE_SUFFIX, () => BuildAtlas(engine, picture), TAG);
        }
    }

    /// <summary>A postcard template: the whole picture, carrying the picture's sheet.</summary>
    public static SceneObject BuildAtlas(Engine engine, string picture)
    {
        var root = new SceneObject(picture + PuzzleFrame.ATLAS_TEMPLATE_SUFFIX);
        root.Add(new SpriteView { Collection = PostcardArt.Sheet(engine, picture), Sprite = PostcardArt.COMPLETE_SPRITE, Size = new Vector2(PostcardArt.WIDTH, PostcardArt.HEIGHT) });
        return root;
    }

    /// <summary>Every built-in picture's pieces, for the reel overlay: the built-in names and the default ones.</summary>
    public static List<PuzzleAtlas> Atlases(Engine engine) =>
        [.. PostcardArt.Pictures.Select(p => new PuzzleAtlas(p, PostcardArt.Sheet(engine, p))),
         .. DefaultPictures.Select(d => new PuzzleAtlas(d.Key, PostcardArt.Sheet(engine, d.Value)))];

    private static SoundClip? Clip(SoundLibrary clips, string name) => ThemeSounds.Clip(clips, name);
}
