/*
 * Changes the portraits of the casino dialog: who stands on each side, with which expression, and
 * whether as speaker or listener. setCharacter picks the side's fields, then either slides the
 * portrait out and back, with LoadStep run between the two moves, or calls LoadStep directly for
 * the same character. LoadStep picks the sprite through LoadPortrait and starts the scale, tint,
 * fade and effect. The current character and emotion of each side are what the next call is
 * compared with.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Platform.Atlas;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

public sealed partial class CasinoDialogMessage
{
    /// <summary>The content bundle (atlas group) of the portraits, named lower-case "&lt;character&gt;_&lt;emotion&gt;".</summary>
    public const string CHARACTERS_BUNDLE = "casinofrelvikcharacters";

    /// <summary>
    /// Length of each single move or fade; a change of character takes two moves, 0.6 seconds in
    /// all.
    /// </summary>
    public const float PORTRAIT_TIME = 0.3f;
    public const float SLIDE_OFFSET = 300f;
    public const float LISTENER_SCALE = 0.85f;

    /// <summary>
    /// Alpha must stay 1: a new picture fades in to alpha 1, and LoadStep later compares the tint
    /// with this whole colour to see whether the role has changed.
    /// </summary>
    public static readonly Color ListenerColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The portrait sprite's name for a character and emotion.</summary>
    public static string PortraitName(string character, eCharacterEmotion emotion) => CasinoCharacters.PortraitName(character, emotion);

    /// <summary>
    /// Puts a character on a side: a new character slides out 300 and back in (to the middle spot in
    /// close view) with its picture changed between; the same one changes expression in place.
    /// </summary>
    public void setCharacter(string newCharacter, eCharacterEmotion emotionType, eCharacterSide side, bool isSpeaker, bool isCloseView)
    {
        // Null counts as the empty name, which clears the side: the old portrait slides out and
        // comes back with no picture.
        newCharacter ??= string.Empty;
        var left = side == eCharacterSide.LEFT;
        var current = left ? currentLeftCharacter : currentRightCharacter;
        // Read before the fields are overwritten below, as LoadStep needs the old emotion to tell
        // whether the expression changes.
        var currentEmotion = left ? currentLeftCharacterEmotion : currentRightCharacterEmotion;
        var image = left ? leftCharacterImage : rightCharacterImage;
        var copy = left ? leftCharacterImageCopy : rightCharacterImageCopy;
        var initial = left ? leftImageInitialPos : rightImageInitialPos;
        // Outwards on either side: with the template's positions the left portrait goes from -430
        // to -730 and the right one from 430 to 730.
        var offset = new Vector3(left ? -SLIDE_OFFSET : SLIDE_OFFSET, 0f, 0f);
        // Case matters here, so the same name in other letter case counts as a new character.
        var changed = !string.Equals(current, newCharacter, StringComparison.Ordinal);
        if (image != null)
        {
            if (changed)
            {
                // Ends moves still running on this portrait first, so that an earlier slide does
                // not compete with the new chain for its position.
                Engine.Tweens().CompleteAll(image.Object);
                var target = isCloseView && middlePosition != null ? middlePosition.LocalPosition : initial;
                var chain = new TweenChain();
                chain.Append(new Tween(image.Object, PORTRAIT_TIME)
                {
                    OnComplete = _ => LoadStep(image, copy, initial, newCharacter, emotionType, currentEmotion, true, isSpeaker, isCloseView),
                }.Add(new LocalPositionProperty(initial + offset)));
                chain.Append(new Tween(image.Object, PORTRAIT_TIME).Add(new LocalPositionProperty(target)));
                chain.Play();
            }
            else
            {
                LoadStep(image, copy, initial, newCharacter, emotionType, currentEmotion, false, isSpeaker, isCloseView);
            }
        }

        if (left)
        {
            // Recorded at once, even while the slide is still running or when the side has no
            // image, so a following call compares with the newest request.
            currentLeftCharacter = newCharacter;
            currentLeftCharacterEmotion = emotionType;
        }
        else
        {
            currentRightCharacter = newCharacter;
            currentRightCharacterEmotion = emotionType;
        }
    }

    /// <summary>The portrait sprite of the characters' bundle of that name; null when there is none.</summary>
    public AtlasSprite? LoadPortrait(string name) =>
        Engine.Atlas.TryGet(name, out var sprite) && string.Equals(sprite.Group, CHARACTERS_BUNDLE, StringComparison.Ordinal) ? sprite : null;

    // The picture, scale, colour, effect and position of a portrait for its new character and emotion.
    private void LoadStep(SpriteView image, SpriteView? copy, Vector3 initial, string character, eCharacterEmotion emotion, eCharacterEmotion oldEmotion, bool changed, bool isSpeaker, bool isCloseView)
    {
        // The slide's callback comes later, when the portrait may already have been destroyed.
        if (!image.IsAlive)
        {
            return;
        }

        var sprite = image.Sprite;
        EmotionParticle? effect = null;
        // UNSET keeps the picture of an unchanged character: HAPPY followed by UNSET gives false,
        // and the sprite name stays as it was.
        var reload = changed || (emotion != oldEmotion && emotion != eCharacterEmotion.UNSET && character.Length > 0);
        if (reload)
        {
            // Listeners get no effect, even when their expression changes.
            effect = isSpeaker
                ? emotionParticles.FirstOrDefault(p => p.emotionKey == emotion && string.Equals(p.character, character, StringComparison.OrdinalIgnoreCase))
                : null;
            // An empty character or a portrait that cannot be found gives an empty name, which
            // clears the picture further down.
            sprite = character.Length > 0 && LoadPortrait(PortraitName(character, emotion)) is { } found ? found.Name : string.Empty;
        }

        // Keeps the mirroring: a right-hand listener goes to (-0.85, 0.85, 1), while a plain
        // positive scale would turn the portrait round.
        var sign = image.Object.LocalScale.X < 0f ? -1f : 1f;
        var scale = isSpeaker ? 1f : LISTENER_SCALE;
        var color = isSpeaker ? Color.White : ListenerColor;
        new Tween(image.Object, PORTRAIT_TIME).Add(new ScaleProperty(new Vector3(sign * scale, scale, 1f))).Play();
        if (effect != null && effect.particlePrefab.Length > 0)
        {
            currentEmotionParticle = Engine.Templates.Instantiate(effect.particlePrefab, null, image.Object);
            currentEmotionParticle?.LocalPosition = effect.localPosition + new Vector3(0f, 0f, 0.2f);
        }

        if (sprite.Length == 0)
        {
            image.Sprite = string.Empty;
            copy?.Sprite = string.Empty;
            image.Tint = color;
        }
        else if (!string.Equals(sprite, image.Sprite, StringComparison.Ordinal))
        {
            if (copy != null)
            {
                // The copy takes over the old picture and tint before the image's own are
                // overwritten, then fades out while the new picture fades in.
                copy.Sprite = image.Sprite;
                copy.Tint = image.Tint;
                new Tween(copy, PORTRAIT_TIME).Add(ColorProperty.Fade(0f)).Play();
            }

            image.Tint = color.WithAlpha(0f);
            new Tween(image, PORTRAIT_TIME).Add(ColorProperty.Fade(1f)).Play();
        }
        else if (image.Tint != color)
        {
            // Same picture, so only the role differs, and the tint moves between white and grey
            // without a cross-fade.
            new Tween(image, PORTRAIT_TIME) { Ease = Ease.SineIn }.Add(new ColorProperty(color)).Play();
        }

        if (!changed)
        {
            // Only for an unchanged character, since the chain in setCharacter already moves a new
            // one. Without close view this also brings a portrait back from the middle; with
            // closeViewTaken set, the move into the middle waits 0.3 seconds.
            var target = isCloseView && middlePosition != null ? middlePosition.LocalPosition : initial;
            new Tween(image.Object, PORTRAIT_TIME) { Delay = isCloseView && closeViewTaken ? PORTRAIT_TIME : 0f }
                .Add(new LocalPositionProperty(target)).Play();
        }

        // Set last, because the comparison and the copy above still need the old sprite name.
        image.Sprite = sprite;
    }

    private void RemoveEmotionParticle()
    {
        currentEmotionParticle?.Destroy();
        // Forgetting the reference makes a repeated call do nothing.
        currentEmotionParticle = null;
    }
}
