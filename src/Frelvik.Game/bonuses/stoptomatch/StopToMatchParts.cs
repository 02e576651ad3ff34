/*
 * Holds the bonus's smaller display pieces: the target panels, the opening dialog and the score
 * board. None of them knows the rules; StopToMatchBonus sets the panel images and lights, writes
 * the score and waits for the dialog's OnClose to begin. The panels and the dialog animate through
 * the engine's tweens, while the score board changes its text at once.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.StopToMatch;

/// <summary>One round's target panel: its frame and the image it shows.</summary>
public sealed record ImagePanel(SpriteView? FrameSprite, SpriteView? ImageSprite);

/// <summary>The row of three target panels, one per round; the round being played lights up.</summary>
public sealed class StopToMatchCurrentImagePanel : Component
{
    /// <summary>Each round's frame, in round order (kept as plain lists so a copy of the template points at its own sprites).</summary>
    public List<SpriteView> _frameSprites { get; set; } = [];

    public List<SpriteView> _imageSprites { get; set; } = [];

    /// <summary>
    /// Rebuilt from the two lists on every read, pairing them by index up to the shorter one: three
    /// frames and two images give two panels.
    /// </summary>
    public List<ImagePanel> _imagePanels => [.. Enumerable.Range(0, Math.Min(_frameSprites.Count, _imageSprites.Count)).Select(i => new ImagePanel(_frameSprites[i], _imageSprites[i]))];

    public List<string> _spriteNames { get; set; } = [];

    public Color _disabledColor { get; set; } = Color.White.WithAlpha(0.2f);

    public Color _enabledColor { get; set; } = Color.White;

    public void DisableAllPanels()
    {
        // Sets the tint directly, without a tween, so the row is already dim when the game opens.
        foreach (var panel in _imagePanels)
        {
            panel.FrameSprite?.Tint = _disabledColor;
            panel.ImageSprite?.Tint = _disabledColor;
        }
    }

    public void SetPanelSprite(int panelIndex, int spriteIndex)
    {
        // An image index outside the names, or a panel past the end, leaves the sprites as they
        // are.
        if (panelIndex < _imagePanels.Count && spriteIndex >= 0 && spriteIndex < _spriteNames.Count)
        {
            _imagePanels[panelIndex].ImageSprite?.Sprite = _spriteNames[spriteIndex];
        }
    }

    public void EnablePanel(int panelIndex) => Light(panelIndex, _enabledColor, 1.2f);

    public void DisablePanel(int panelIndex) => Light(panelIndex, _disabledColor, 1f);

    /// <summary>
    /// Frame and image change colour together over half a second, but just the image is scaled. The
    /// scale is an end value, not a factor, so DisablePanel brings it back to exactly 1.
    /// </summary>
    private void Light(int panelIndex, Color colour, float scale)
    {
        if (panelIndex < 0 || panelIndex >= _imagePanels.Count)
        {
            return;
        }

        var panel = _imagePanels[panelIndex];
        foreach (var sprite in new[] { panel.FrameSprite, panel.ImageSprite })
        {
            if (sprite != null)
            {
                Engine.Tweens().Play(new Tween(sprite, 0.5f).Add(new ColorProperty(colour)));
            }
        }

        if (panel.ImageSprite is { } image)
        {
            Engine.Tweens().Play(new Tween(image.Object, 0.5f).Add(new ScaleProperty(new Vector3(scale, scale, 1f))));
        }
    }
}

/// <summary>The opening dialog: its go button pops the dialog away and raises <see cref="OnClose"/>.</summary>
public sealed class StopToMatchStartDialog : Component
{
    public UiButton? _goButtonItem { get; set; }

    public ShapeView? _backgroundSprite { get; set; }

    public SceneObject? _popup { get; set; }

    public event Action? OnClose;

    protected override void OnStart() => _goButtonItem?.Clicked += HandleGoButtonPress;

    private void HandleGoButtonPress(UiButton button)
    {
        // Unsubscribing and disabling come first, so a second click during the fade cannot raise
        // OnClose again.
        button.Clicked -= HandleGoButtonPress;
        button.Enabled = false;
        if (_popup is { } popup)
        {
            // The two steps take 0.2 seconds together, so the popup has shrunk away before the 0.3
            // second fade hides the dialog.
            Engine.Tweens().Play(new TweenChain()
                .Append(new Tween(popup, 0.1f).Add(new ScaleProperty(new Vector3(1.05f, 1.05f, 1f))))
                .Append(new Tween(popup, 0.1f).Add(new ScaleProperty(Vector3.Zero))));
        }

        // Without a background this tween has no property and serves as a timer on the component,
        // so OnClose is still raised after 0.3 seconds.
        var fade = new Tween(_backgroundSprite is { } back ? back : this, 0.3f)
        {
            OnComplete = _ =>
            {
                Object.SetActive(false);
                OnClose?.Invoke();
            },
        };
        if (_backgroundSprite != null)
        {
            fade.Add(ColorProperty.Fade(0f));
        }

        Engine.Tweens().Play(fade);
    }

    /// <summary>
    /// After a click the handler is already gone, and removing it again does nothing.
    /// </summary>
    protected override void OnDestroyed() => _goButtonItem?.Clicked -= HandleGoButtonPress;
}

/// <summary>The score board: the payouts so far in plain digits.</summary>
public sealed class StopToMatchScoreBoard : Component
{
    private int _score;

    public TextLabel? _scoreText { get; set; }

    public int Score
    {
        get => _score;
        // The label is written just here, so the score and its text change together; a missing
        // label still leaves the score stored.
        set
        {
            _score = value;
            _scoreText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
