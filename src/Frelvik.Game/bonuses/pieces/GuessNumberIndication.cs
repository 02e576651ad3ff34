using System.Globalization;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Pieces;

/// <summary>The marker of one guess in the high-low game: its number and an icon that shows whether it is the current guess. Main thread only.</summary>
public sealed class GuessNumberIndication : Component
{
    public const string GUESS_NUMBER_INDICATION_SPRITE_NAME = "_guess";
    public const string CURRENT_GUESS_NUMBER_ICON_SPRITE_NAME = "current_guess_icon";
    public const string GUESS_NUMBER_ICON_SPRITE_NAME = "guess_icon";

    public SpriteView? numberIndication { get; set; }

    public SpriteView? icon { get; private set; }

    public bool isDuringThisGuess { get; private set; }

    /// <summary>Shows guess <paramref name="guessNumber"/> (the first one as the current guess) and fades it in over <paramref name="fadeDuration"/>.</summary>
    public void Init(int guessNumber, float fadeDuration)
    {
        numberIndication?.Sprite = guessNumber.ToString(CultureInfo.InvariantCulture) + GUESS_NUMBER_INDICATION_SPRITE_NAME;
        icon = Object.Get<SpriteView>();
        if (guessNumber == 1)
        {
            SwitchSprite();
        }

        Fade(fadeDuration, 1f);
    }

    /// <summary>Makes the marker the current guess, or stops it being it.</summary>
    public void SwitchSprite()
    {
        isDuringThisGuess = !isDuringThisGuess;
        icon?.Sprite = isDuringThisGuess ? CURRENT_GUESS_NUMBER_ICON_SPRITE_NAME : GUESS_NUMBER_ICON_SPRITE_NAME;
    }

    /// <summary>Tweens the icon's and the number's alpha to <paramref name="alpha"/>, keeping their colours.</summary>
    public void Fade(float duration, float alpha)
    {
        foreach (var sprite in new Renderable?[] { icon, numberIndication })
        {
            if (sprite is not null)
            {
                Engine.Tweens().Play(sprite.Fade(duration, alpha));
            }
        }
    }
}
