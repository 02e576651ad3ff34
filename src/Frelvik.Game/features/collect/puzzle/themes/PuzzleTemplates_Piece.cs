/*
 * Builds the prefab of a puzzle piece on a reel symbol: a gold glow at the back, a tilted photo
 * card in front of it and a particle burst on top. BuildPiece hands these parts, the glow sound
 * and the picture atlases to a PuzzlePiece component on the root. The burst is set up but not
 * started here.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Puzzle.Themes;

public static partial class PuzzleTemplates
{
    /// <summary>The size a piece shows at on its reel symbol.</summary>
    public static readonly Vector2 REEL_PIECE_SIZE = new(66f, 110f);

    /// <summary>
    /// The piece uses orders 340 to 346, so it draws below the satchel at 420 and the open frame.
    /// </summary>
    private const int PieceOrder = 340;

    /// <summary>A piece on its symbol: a glowing gold card behind a photo-bordered piece of the picture, and its sparkle burst.</summary>
    public static SceneObject BuildPiece(Engine engine, SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(ReelPuzzleSideExperience.PUZZLE_PIECE_PREFAB) { SortingOrder = PieceOrder };
        var backgroundObject = new SceneObject("Background", root) { SortingOrder = PieceOrder };
        // Both ends of the radial gradient are the same gold and only the alpha drops to zero, so
        // the glow fades without a change of tint.
        var background = backgroundObject.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(170f, 170f), Color = Gold.WithAlpha(0.85f), GradientBottom = Gold.WithAlpha(0f), Gradient = ShapeGradient.Radial, Feather = 24f });

        // Shadow, border, sprite and rim share this parent, so one offset and one tilt place the
        // whole card while the glow stays centred on the root.
        var piece = new SceneObject("Piece", root) { SortingOrder = PieceOrder + 2, LocalPosition = new Vector3(22f, -18f, -0.1f) };
        piece.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        SceneArt.Feathered(piece, "Shadow", ShapeKind.RoundedRectangle, REEL_PIECE_SIZE + new Vector2(14f, 14f), Color.Black.WithAlpha(0.5f), new Vector3(4f, -5f, 0f), PieceOrder + 2, 6f);
        // Ten units more than the picture in each direction gives a white border 5 units wide.
        SceneArt.Rounded(piece, "Border", REEL_PIECE_SIZE + new Vector2(10f, 10f), 4f, Color.White, SceneArt.Hex("#e5e7eb"), Vector3.Zero, PieceOrder + 3);
        var spriteObject = new SceneObject("Sprite", piece) { SortingOrder = PieceOrder + 4 };
        // The reels use the suffixed sprite of a piece, whereas the frame's slots use the plain
        // piece name.
        var sprite = spriteObject.Add(new SpriteView { Collection = PostcardArt.Sheet(engine, PostcardArt.HARBOUR), Sprite = PuzzleSideExperience.PieceName(1) + PuzzlePiece.REELS_SPRITE_SUFFIX, Size = REEL_PIECE_SIZE });
        SceneArt.Outline(piece, "Rim", ShapeKind.RoundedRectangle, REEL_PIECE_SIZE + new Vector2(10f, 10f), 2f, Gold, Vector3.Zero, PieceOrder + 5, 4f);

        var sparkles = new SceneObject("Flash", root) { SortingOrder = PieceOrder + 6 };
        // With an emission rate of zero, the 36 particles of the burst are the only ones a play
        // produces, within the cap of 60. They live up to 0.9 seconds, longer than the 0.6 second
        // duration, and fade to clear instead of vanishing abruptly.
        var flash = sparkles.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 0.6f,
            EmissionRate = 0f,
            BurstOnPlay = 36,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(120f, 300f),
            Spread = 360f,
            StartSize = new FloatRange(8f, 20f),
            StartColor = new ColorRange(Gold, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });

        // Atlases lists the pictures under their built-in and default names, so the component can
        // match either. The sound may be null, as Clip has a nullable result.
        root.Add(new PuzzlePiece
        {
            puzzlePieceObject = piece,
            puzzlePieceSprite = sprite,
            puzzlePieceBackground = background,
            flashSystem = flash,
            pieceGlowSound = Clip(clips, GLOW_SOUND),
            puzzlePieceAtlases = Atlases(engine),
        });
        return root;
    }
}
