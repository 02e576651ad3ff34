/*
 * Supplies the small pieces the rainbow bonus is put together from. The pot switches its pictures
 * and its collider as one, and shows one sprite per fill level. The score text looks after itself
 * once started: it moves, fades and then destroys its own object.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.LuckyRainbows;

/// <summary>The record of a rainbow's selection: its index.</summary>
public sealed class RainbowSelectedEventArgs : EventArgs
{
    public int RainbowIndex { get; set; }
}

/// <summary>The pot: hidden (and not catching) until play begins; its picture follows its fill level.</summary>
public sealed class PotScript : Component
{
    public const string POT_TAG = "Pot";

    /// <summary>
    /// Hides the pot on start, so a SetVisible(true) made before this runs is undone.
    /// </summary>
    protected override void OnStart() => SetVisible(false);

    public void SetVisible(bool visible)
    {
        foreach (var renderer in Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            renderer.Enabled = visible;
        }

        Object.Get<BoxCollider2D>()?.Enabled = visible;
    }

    public void SetFillLevel(int level)
    {
        // Levels 0 to 3 give the sprites "pot0" to "pot3"; with another level the current sprite
        // stays.
        if (level is < 0 or > 3)
        {
            LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "Invalid level value. level={0}", level));
            return;
        }

        Object.Get<SpriteView>()?.Sprite = "pot" + level.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The value that flies up from the pot and fades.</summary>
public sealed class CoinScoreTextScript : Component
{
    public TextLabel? _textMesh { get; private set; }

    protected override void OnCreated() => _textMesh = Object.GetInChildren<TextLabel>();

    /// <summary>
    /// Looks the label up when it is not yet known, so a score can be set before OnCreated has run.
    /// </summary>
    public void SetScore(int score) => (_textMesh ??= Object.GetInChildren<TextLabel>())?.Text = score.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        // The object goes when this 2 second move ends, half a second after the 1.5 second fade is
        // complete.
        Engine.Tweens().Play(new Tween(Object, 2f) { Ease = Ease.SineIn, OnComplete = _ => Object.Destroy() }
            .Add(new LocalPositionProperty(new Vector3(0f, 150f, 0f), isRelative: true)));
        if (_textMesh is { } text)
        {
            Engine.Tweens().Play(new Tween(text, 1.5f) { Ease = Ease.SineIn }.Add(ColorProperty.Fade(0f)));
        }
    }
}
