using System.Collections;
using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Vault;

/// <summary>
/// The vault: coins and money sacks rain down while a countdown runs and the player drags a
/// treasure box under them. Each caught coin adds its face value, a sack 25 (and makes the treasure
/// glow). At zero nothing new falls; 3 s later the screen closes and the caught total is handed
/// back. The spin's score is not used. One vault runs at a time (<see cref="instance"/>). Main
/// thread only: the countdown and the spawning are two routines that meet through <see cref="time"/>.
/// </summary>
public sealed class VaultController : AbstractBonus
{
    public const float GRACE_SECONDS = 3f;
    public const float GLOW_IN_SECONDS = 0.75f;
    public const float GLOW_OUT_SECONDS = 0.15f;

    public static VaultController? instance { get; private set; }

    public TextLabel? winText { get; set; }

    public TextLabel? timeText { get; set; }

    /// <summary>The game's length in whole seconds, counted down in place (under 60: there is no minutes field).</summary>
    public int time { get; set; } = 30;

    public UiButton? goButton { get; set; }

    public SceneObject? startLayer { get; set; }

    public string backgroundMusic { get; set; } = string.Empty;

    /// <summary>The treasure's glow, faded in and out by each caught sack.</summary>
    public SpriteView? treasureGlowObject { get; set; }

    public VaultCoinsAndSackSpwaner? spawner { get; set; }

    public int score { get; private set; }

    public Motion? glowTween { get; private set; }

    public Screen? myScreen { get; private set; }

    /// <summary>True once go was pressed.</summary>
    public bool Started { get; private set; }

    public static string formatTime(float t)
    {
        var seconds = (int)t;
        return seconds < 10
            ? "00:0" + seconds.ToString(CultureInfo.InvariantCulture)
            : "00:" + seconds.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreated() => instance = this;

    /// <summary>The spin's score is not used: the vault pays what was caught.</summary>
    protected override void PlayBonus(long score)
    {
    }

    protected override void OnStart()
    {
        instance = this;
        winText?.Text = score.ToString(CultureInfo.InvariantCulture);
        timeText?.Text = formatTime(time);
        goButton?.Clicked += onButtonClick;
        myScreen = Object.Get<Screen>();
    }

    public void onButtonClick(UiButton button)
    {
        if (Started)
        {
            return;
        }

        Started = true;
        button.Clicked -= onButtonClick;
        button.Enabled = false;
        startLayer?.SetActive(false);
        StartRoutine(Timer());
        spawner?.BeginSpawn();
        SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, resourceRequestTag);
        SoundManager.instance?.playEffect(backgroundMusic, resourceRequestTag);
    }

    private IEnumerator Timer()
    {
        while (time > 0)
        {
            time -= 1;
            timeText?.Text = formatTime(time);
            yield return Wait.Seconds(1f);
        }

        yield return Wait.Seconds(GRACE_SECONDS);
        SoundManager.instance?.crossInSpinSound();
        var paid = score;
        if (myScreen is { } screen)
        {
            screen.Close(() => EndBonus(paid));
        }
        else
        {
            EndBonus(paid);
            Object.Destroy();
        }
    }

    /// <summary>Called by a caught item: adds its value; a sack restarts the treasure's glow.</summary>
    public void AddScore(int scoreToAdd, bool wasSack)
    {
        if (HasEnded)
        {
            return;
        }

        score += scoreToAdd;
        if (wasSack && treasureGlowObject is { } glow)
        {
            glowTween?.CompleteNow();
            glowTween = new TweenChain()
                .Append(new Tween(glow, GLOW_IN_SECONDS).Add(ColorProperty.Fade(1f)))
                .Append(new Tween(glow, GLOW_OUT_SECONDS).Add(ColorProperty.Fade(0f)));
            Engine.Tweens().Play(glowTween);
        }

        winText?.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroyed()
    {
        glowTween?.Destroy();
        goButton?.Clicked -= onButtonClick;
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroyed();
    }
}
