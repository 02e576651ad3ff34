using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pieces;

/// <summary>
/// One pickable cat of the cat game: a press of an undisplayed cat hands the cat to the game
/// (<see cref="onCatPress"/>), which then displays it with or without a win. Once displayed, or once
/// the game sets <see cref="wasCatDisplayed"/>, presses do nothing. Main thread only.
/// </summary>
public sealed class Cat : Component
{
    public const string CAT_SPRITE = "cat";
    public const float WIN_RISE = 100f;
    public const float WIN_SECONDS = 2f;

    public UiButton? catItem { get; set; }

    public SpriteView? catSprite { get; set; }

    public SceneObject? yarn { get; set; }

    public TextLabel? scoreText { get; set; }

    /// <summary>Called with the cat when an undisplayed cat is pressed.</summary>
    public Action<Cat>? onCatPress { get; set; }

    /// <summary>Once set, presses are ignored; the game may set it on every cat to end the picking.</summary>
    public bool wasCatDisplayed { get; set; }

    protected override void OnStart()
    {
        scoreText?.Object.SetActive(false);
        catItem?.Clicked += OnPressed;
    }

    protected override void OnDestroyed() => catItem?.Clicked -= OnPressed;

    private void OnPressed(UiButton button)
    {
        if (!wasCatDisplayed)
        {
            onCatPress?.Invoke(this);
        }
    }

    /// <summary>Marks the cat displayed: a miss shows the plain cat, a win hides the yarn and rises the win.</summary>
    public void Display(bool win, long winAmount)
    {
        wasCatDisplayed = true;
        if (!win)
        {
            catSprite?.Sprite = CAT_SPRITE;
            return;
        }

        yarn?.SetActive(false);
        ShowWin(winAmount);
    }

    /// <summary>"+" and the amount rising 100 units over 2 s, hidden when it stops.</summary>
    public void ShowWin(long amount)
    {
        if (scoreText is not { } text)
        {
            return;
        }

        text.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        text.Object.SetActive(true);
        Engine.Tweens().Play(new Tween(text.Object, WIN_SECONDS) { OnComplete = _ => text.Object.SetActive(false) }
            .Add(new LocalPositionProperty(new Vector3(0f, WIN_RISE, 0f), isRelative: true)));
    }

    public void Disable() => wasCatDisplayed = true;

    public void Enable() => wasCatDisplayed = false;
}
