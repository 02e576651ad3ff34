using Frelvik.Game.Features.Framework;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>The piece overlay on a reel symbol: the piece of its picture on a glowing card, which flashes before it flies to the bag.</summary>
public sealed class PuzzlePiece : Component
{
    public const string REELS_SPRITE_SUFFIX = "_reels";
    public const float FADE_SECONDS = 0.5f;

    /// <summary>The part that flies to the bag.</summary>
    public SceneObject? puzzlePieceObject { get; set; }

    public SpriteView? puzzlePieceSprite { get; set; }

    public Renderable? puzzlePieceBackground { get; set; }

    public ParticleSystem? flashSystem { get; set; }

    public SoundClip? pieceGlowSound { get; set; }

    public List<PuzzleAtlas> puzzlePieceAtlases { get; set; } = [];

    /// <summary>Shows piece <paramref name="itemName"/> of picture <paramref name="atlasName"/> (its sprite itemName + "_reels"); an unknown picture is logged and the sprite stays.</summary>
    public void setPuzzlePiece(string itemName, string atlasName)
    {
        var atlas = puzzlePieceAtlases.FirstOrDefault(a => string.Equals(a.atlasName, atlasName, StringComparison.Ordinal));
        if (atlas is null)
        {
            TemplateSideExperience.Error(Engine, "Could not find atlas: " + atlasName + " in puzzle piece");
            return;
        }

        if (puzzlePieceSprite is not null)
        {
            puzzlePieceSprite.Collection = atlas.atlas;
            puzzlePieceSprite.Sprite = itemName + REELS_SPRITE_SUFFIX;
        }
    }

    /// <summary>The glow: its sound and its sparkle burst.</summary>
    public void Flash()
    {
        SoundManager.instance?.playEffect(pieceGlowSound);
        flashSystem?.Play();
    }

    /// <summary>The card behind the piece fades out over 0.5 s.</summary>
    public void FadeBackground()
    {
        if (puzzlePieceBackground is not null)
        {
            Engine.Tweens().Play(new Tween(puzzlePieceBackground, FADE_SECONDS).Add(ColorProperty.Fade(0f)));
        }
    }
}
