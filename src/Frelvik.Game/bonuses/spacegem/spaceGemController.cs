using System.Collections;
using System.Globalization;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// Space gem: gems, asteroids and power-ups drift across in two streams and the player's taps fire
/// two laser cannons that pull items back for their points. A clock freezes the countdown for ten
/// ticks, a potion doubles the pulling speed for five seconds, and once a game a saucer worth 40 may
/// cross. When the countdown is over and no item is left the screen closes and the points collected
/// are handed back; the spin's score is not used. Only one game runs at a time. Main thread only.
/// </summary>
public sealed class spaceGemController : AbstractBonus
{
    public const float STRENGTH_POTION_DURATION = 5f;
    public const int FREEZE_TICKS = 10;

    private bool closing;

    /// <summary>The running game.</summary>
    public static spaceGemController? instance { get; private set; }

    /// <summary>The countdown's length in seconds, then what is left of it.</summary>
    public float time { get; set; } = 30f;

    /// <summary>Countdown ticks still frozen.</summary>
    public float timeFreeze { get; set; }

    public SceneObject? winText { get; set; }

    public SceneObject? timeText { get; set; }

    public UiButton? goButton { get; set; }

    public string enabledButtonName { get; set; } = string.Empty;

    public string pressedButtonName { get; set; } = string.Empty;

    public SceneObject? startLayer { get; set; }

    public SceneObject? scoreTextObject { get; set; }

    public SceneObject? spaceShip { get; set; }

    public SceneObject? spinningWheels { get; set; }

    public SceneObject? laser1 { get; set; }

    public SceneObject? laser2 { get; set; }

    public SceneObject? FlyingSpaceship { get; set; }

    public string backgroundMusic { get; set; } = string.Empty;

    public string beamShoot { get; set; } = string.Empty;

    public string timeFrozen { get; set; } = string.Empty;

    public string potionSound { get; set; } = string.Empty;

    public string asteroidSound { get; set; } = string.Empty;

    public string gemBigSound { get; set; } = string.Empty;

    public string gemMediumSound { get; set; } = string.Empty;

    public string gemSmallSound { get; set; } = string.Empty;

    /// <summary>Points collected.</summary>
    public int score { get; private set; }

    /// <summary>Items alive on their paths or on a beam.</summary>
    public int gemCount { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The amount handed back: the spin's score until the end, then the points collected.</summary>
    public long finalWinAmount { get; private set; }

    public bool gameRunning { get; private set; }

    public bool canRun { get; private set; }

    public bool isSpaceShipFlyed { get; private set; }

    /// <summary>The countdown as shown: "00:" and the whole seconds, two digits.</summary>
    public static string formatTime(float t)
    {
        var whole = ((int)t).ToString(CultureInfo.InvariantCulture);
        return t >= 10 ? "00:" + whole : "00:0" + whole;
    }

    public override BonusType getBonusType() => BonusType.SKILL;

    public override void StartBonus(long score, Action<long>? onBonusEnd)
    {
        finalWinAmount = score;
        base.StartBonus(score, onBonusEnd);
    }

    /// <summary>The game plays to its own end; the spin's score is not used.</summary>
    protected override void PlayBonus(long score)
    {
    }

    public void AddGemToList() => gemCount++;

    public void RemoveGemFromList() => gemCount = Math.Max(0, gemCount - 1);

    /// <summary>Books a caught item: its points, a clock's freeze, its sound and a potion's strength.</summary>
    public void AddPower(GemInfo g)
    {
        ArgumentNullException.ThrowIfNull(g);
        score += g.Score;
        ShowText(winText, score.ToString(CultureInfo.InvariantCulture));
        if (g.Type == GEM_TYPE.TIME_FREEZE && time > 0)
        {
            timeFreeze = FREEZE_TICKS;
        }

        CardSounds.Play(this, CollectSound(g.Type));
        if (g.Type == GEM_TYPE.STRENGTH_POTION)
        {
            Strengthen(true);
            StartRoutine(EndStrength());
        }

        if (g.Score > 0)
        {
            StartDropScore(g.Score);
        }
    }

    /// <summary>The collect sound of an item of <paramref name="type"/>.</summary>
    public string CollectSound(GEM_TYPE type) => type switch
    {
        GEM_TYPE.TIME_FREEZE => timeFrozen,
        GEM_TYPE.STRENGTH_POTION => potionSound,
        GEM_TYPE.SMALL_GEM => gemSmallSound,
        GEM_TYPE.SMALL_ASTEROID or GEM_TYPE.BIG_ASTEROID => asteroidSound,
        GEM_TYPE.MEDIUM_GEM => gemMediumSound,
        _ => gemBigSound,
    };

    protected override void OnCreated()
    {
        instance = this;
        base.OnCreated();
    }

    protected override void OnStart()
    {
        instance = this;
        GamFactory.instance.Random = Engine.Random;
        screen = Object.Get<Screen>();
        ShowText(winText, score.ToString(CultureInfo.InvariantCulture));
        ShowText(timeText, formatTime(time));
        if (goButton is { } button)
        {
            button.Clicked += onButtonClick;
            button.Pressed += OnGoPressed;
            button.Released += OnGoReleased;
        }
    }

    protected override void OnUpdate()
    {
        if (gameRunning && Engine.Input.WasPointerPressed)
        {
            Fire(Engine.Input.PointerPosition);
        }

        if (canRun && !gameRunning)
        {
            gameRunning = true;
        }
    }

    /// <summary>A tap at <paramref name="screenPoint"/>: the first cannon that can shoot turns there and fires; with both beams out the tap is lost.</summary>
    public bool Fire(Vector2 screenPoint)
    {
        var cannon = new[] { laser1, laser2 }.Select(l => l?.Get<LaserCannon>()).FirstOrDefault(c => c is not null && c.CanShoot());
        if (cannon is null)
        {
            return false;
        }

        cannon.PointAndshoot(screenPoint);
        CardSounds.Play(this, beamShoot);
        return true;
    }

    /// <summary>The cannons, in firing order.</summary>
    public IEnumerable<LaserCannon> Cannons => new[] { laser1, laser2 }.Select(l => l?.Get<LaserCannon>()).OfType<LaserCannon>();

    private void onButtonClick(UiButton button)
    {
        if (canRun)
        {
            return;
        }

        startLayer?.SetActive(false);
        StartRoutine(Timer());
        spinningWheels?.Get<SpinWheels>()?.StartSpinWheels();
        GemSpawner.instance?.BeginSpawn();
        SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, resourceRequestTag);
        CardSounds.Play(this, backgroundMusic);
        canRun = true;
    }

    private void OnGoPressed(UiButton button) => ShowButtonSprite(pressedButtonName);

    private void OnGoReleased(UiButton button) => ShowButtonSprite(enabledButtonName);

    private void ShowButtonSprite(string sprite)
    {
        if (sprite.Length > 0 && goButton?.Object.GetInChildren<SpriteView>() is { } view)
        {
            view.Sprite = sprite;
        }
    }

    private IEnumerator Timer()
    {
        while (time > 0)
        {
            if (timeFreeze != 0)
            {
                timeFreeze -= 1;
            }
            else
            {
                time -= 1;
            }

            ShowSpaceShip();
            if (time <= 0)
            {
                gameRunning = false;
                StartRoutine(EndRoutine());
            }

            ShowText(timeText, formatTime(time));
            yield return Wait.Seconds(1f);
        }
    }

    private void ShowSpaceShip()
    {
        if (isSpaceShipFlyed || time < 0 || Engine.Random.Next(0, 10) != 0)
        {
            return;
        }

        isSpaceShipFlyed = true;
        FlyingSpaceship?.SetActive(true);
    }

    private IEnumerator EndRoutine()
    {
        // A beam already out when the cannons go off may still catch the saucer in the wait: the
        // close then waits for that catch to be booked, so the points shown are the points paid.
        do
        {
            while (gemCount >= 1)
            {
                yield return null;
            }

            foreach (var cannon in Cannons)
            {
                cannon.off = true;
            }

            yield return Wait.Seconds(2f);
        }
        while (gemCount >= 1);

        Finish();
    }

    private void Finish()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        finalWinAmount = score;
        var win = finalWinAmount;
        SoundManager.instance?.crossInSpinSound();
        if (screen is { } own)
        {
            own.Close(() => EndBonus(win));
        }
        else
        {
            EndBonus(win);
            Object.Destroy();
        }
    }

    private IEnumerator EndStrength()
    {
        yield return Wait.Seconds(STRENGTH_POTION_DURATION);
        Strengthen(false);
    }

    private void Strengthen(bool on)
    {
        foreach (IShipWeapon cannon in Cannons)
        {
            if (on)
            {
                cannon.AddStrength();
            }
            else
            {
                cannon.RemoveStrength();
            }
        }
    }

    // A "+points" text drops 430 units from the ship over 2.2 s, fading out over 2 s.
    private void StartDropScore(int points)
    {
        if (scoreTextObject is not { } template)
        {
            return;
        }

        var from = spaceShip?.Position ?? Object.Position;
        var text = Engine.Instantiate(template, Object);
        text.SetActive(true);
        text.Position = new Vector3(from.X, from.Y, Object.Position.Z - 5f);
        if ((text.Get<TextLabel>() ?? text.GetInChildren<TextLabel>()) is { } label)
        {
            label.Text = "+" + points.ToString(CultureInfo.InvariantCulture);
            Engine.Tweens().Play(new Tween(label, 2f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f)));
        }

        var drop = new Tween(text, 2.2f) { Ease = Ease.Linear, OnComplete = _ => text.Destroy() };
        drop.Add(new PositionProperty(new Vector3(0f, -430f, 0f), isRelative: true));
        Engine.Tweens().Play(drop);
    }

    private static void ShowText(SceneObject? holder, string text)
    {
        if (holder?.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = text;
        }
    }

    protected override void OnDestroyed()
    {
        if (goButton is { } button)
        {
            button.Clicked -= onButtonClick;
            button.Pressed -= OnGoPressed;
            button.Released -= OnGoReleased;
        }

        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroyed();
    }
}
