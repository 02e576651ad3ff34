using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pyramid;

/// <summary>
/// One brick of a pyramid layer: a tap while it is enabled hands it to its layer
/// (<see cref="onBrickSelect"/>); it shows its layer's lit ("-active") or unlit look, cracks open
/// on a reveal to show the value, or vanishes at a cash-out (leaving its cat when the game has
/// one). Main thread only.
/// </summary>
public sealed class Brick : Component
{
    public const string ACTIVE_SUFFIX = "-active";
    public const float REVEAL_SECONDS = 3f;
    public const float FLOAT_UP = 250f;

    /// <summary>The object with the brick's sprite.</summary>
    public SceneObject? brickSprite { get; set; }

    /// <summary>Hide the sprite at once on a reveal (else it fades out over 3 s).</summary>
    public bool removeSpriteOnSelection { get; set; }

    /// <summary>The revealed value rises and fades over 3 s.</summary>
    public bool scoreShouldFloatUp { get; set; }

    /// <summary>Shown at a cash-out when the game has a cat ending.</summary>
    public SceneObject? catObject { get; set; }

    /// <summary>The image the brick sprite had when the brick was created (its unlit look).</summary>
    public string startingName { get; private set; } = string.Empty;

    public UiButton? button { get; private set; }

    public TextLabel? scoreText { get; private set; }

    public bool isEnabled { get; private set; }

    /// <summary>Raised with the brick when it is tapped while enabled.</summary>
    public Action<Brick>? onBrickSelect { get; set; }

    private SpriteView? Sprite => brickSprite?.Get<SpriteView>();

    protected override void OnCreated()
    {
        startingName = Sprite?.Sprite ?? string.Empty;
        button = Object.Get<UiButton>() ?? Object.GetInChildren<UiButton>(includeInactive: true);
        scoreText = Object.GetInChildren<TextLabel>(includeInactive: true);
        button?.Clicked += OnClicked;
    }

    protected override void OnStart() => scoreText?.Object.SetActive(false);

    protected override void OnDestroyed() => button?.Clicked -= OnClicked;

    private void OnClicked(UiButton pressed)
    {
        if (isEnabled)
        {
            onBrickSelect?.Invoke(this);
        }
    }

    public void Enable() => isEnabled = true;

    public void Disable() => isEnabled = false;

    /// <summary>The lit look (the "-active" image) or the unlit one.</summary>
    public void ShowEnabled(bool enabled)
    {
        if (Sprite is { } sprite && startingName.Length > 0)
        {
            sprite.Sprite = enabled ? startingName + ACTIVE_SUFFIX : startingName;
        }
    }

    /// <summary>Cracks the brick open on <paramref name="win"/>; <paramref name="end"/> is not used.</summary>
    public void Display(long win, bool end)
    {
        if (brickSprite is { } picture)
        {
            if (removeSpriteOnSelection)
            {
                picture.SetActive(false);
            }
            else if (Sprite is { } sprite)
            {
                Engine.Tweens().Play(new Tween(sprite, REVEAL_SECONDS).Add(ColorProperty.Fade(0f)));
            }
        }

        if (scoreText is not { } text)
        {
            return;
        }

        text.Text = win.ToString(CultureInfo.InvariantCulture);
        text.Object.SetActive(true);
        if (scoreShouldFloatUp)
        {
            Engine.Tweens().Play(new Tween(text.Object, REVEAL_SECONDS).Add(new LocalPositionProperty(new Vector3(0f, FLOAT_UP, 0f), isRelative: true)));
            Engine.Tweens().Play(new Tween(text, REVEAL_SECONDS).Add(ColorProperty.Fade(0f)));
        }
    }

    /// <summary>The cash-out: the brick goes, its cat shows when the game has a cat ending.</summary>
    public void Disappear(bool hasCatEnding)
    {
        brickSprite?.SetActive(false);
        if (hasCatEnding && catObject is { } cat)
        {
            cat.SetActive(true);
        }
    }
}
