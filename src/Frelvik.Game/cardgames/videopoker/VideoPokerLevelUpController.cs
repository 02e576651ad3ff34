/*
 * Runs the level-up screen as two timed routines that share the closing and
 * levelAnimationCompleted flags. Construct finds the labels, stores the numbers and starts
 * Entrance. A press or the back key reaches Tapped, which calls the bonus callback and starts
 * Closing. Closing waits, brings an unfinished entrance to its end state and leaves through the
 * inherited CloseThroughScreen.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CardGames.VideoPoker;

/// <summary>
/// The video poker table's level-up screen: the old level shows, the star shrinks and the new
/// level steps in at <see cref="STEP_UP_SECONDS"/>, the star grows back, then the bet-unlocked
/// line and the reward pop. The first press of the screen or its close button hands the bonus to
/// the give-bonus callback once (the coins fly while the screen is up) and closes it 1.5 s later;
/// the close callback runs once after the close animation.
/// </summary>
public sealed class VideoPokerLevelUpController : AbstarctLevelUpScreen, IBackButtonListener
{
    public const string LEVEL_UP_TEMPLATE = "VideoPokerLevelUp";
    public const float BONUS_SECONDS = 1.5f;
    public const float STEP_UP_SECONDS = 1.5f;

    private bool closing;
    private Routine? entrance;
    private int displayedLevel;
    private long displayedBonusAmount;

    public UiButton? screenButton { get; set; }

    public UiButton? closeButton { get; set; }

    public SceneObject? levelTextObject { get; set; }

    public SceneObject? rewardTextObject { get; set; }

    public SceneObject? betUnlockedTextObject { get; set; }

    public SceneObject? star { get; set; }

    public SceneObject? rewardUI { get; set; }

    public string? m_levelUpSound { get; set; }

    public Action<float>? m_giveBonus { get; set; }

    public float baseTweenDuration { get; set; } = 0.75f;

    public TextLabel? levelText { get; private set; }

    public TextLabel? rewardText { get; private set; }

    public bool levelAnimationCompleted { get; private set; }

    public int displayedLevelProp
    {
        get => displayedLevel;
        set
        {
            displayedLevel = value;
            levelText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public long displayedBonusAmountProp
    {
        get => displayedBonusAmount;
        set
        {
            displayedBonusAmount = value;
            rewardText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public void registerGiveBonus(Action<float> giveBonus) => m_giveBonus = giveBonus;

    public override void Construct(int level, long bonus, OnClose? onClose)
    {
        screen = Object.Get<Screen>();
        levelText = levelTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        rewardText = rewardTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        newLevel = level;
        bonusAmount = bonus;
        onCloseCallback = onClose;
        // Both setters also write their label, so the labels must be looked up before this point.
        // For level 12 the label reads 11 until Entrance steps it up.
        displayedBonusAmountProp = bonus;
        displayedLevelProp = level - 1;
        // With no bet unlocked at this level, the reward moves to this object's X and keeps its
        // own Y and Z. Entrance checks ActiveSelf, so the hidden line gets no pop and takes no
        // time.
        if (!LevelComponent.hasBetUnlock(level) && betUnlockedTextObject != null)
        {
            betUnlockedTextObject.SetActive(false);
            rewardUI?.Position = new Vector3(Object.Position.X, rewardUI.Position.Y, rewardUI.Position.Z);
        }

        entrance = StartRoutine(Entrance());
    }

    public void onBackButtonPress() => Tapped();

    protected override void OnCreated() => StartListening(screenButton, closeButton);

    protected override void OnDestroyed() => StopListening(screenButton, closeButton);

    /// <summary>The first press pays and closes; later ones do nothing.</summary>
    protected override void Tapped()
    {
        if (closing)
        {
            return;
        }

        // Set before the callback runs, so a press arriving during it already returns above.
        // Disabling the buttons does not hold off the back key, which also calls Tapped; this flag
        // does.
        closing = true;
        if (screenButton != null)
        {
            screenButton.Enabled = false;
        }

        if (closeButton != null)
        {
            closeButton.Enabled = false;
        }

        m_giveBonus?.Invoke(BONUS_SECONDS);
        StartRoutine(Closing());
    }

    private IEnumerator Entrance()
    {
        if (!string.IsNullOrEmpty(m_levelUpSound))
        {
            SoundManager.instance?.playEffect(m_levelUpSound, string.Empty);
        }

        // Scale only starts a tween, so the waits set the pace. With d at 0.75 the star shrinks
        // from 0.75 s, the level changes at 1.5 s and the star is back at 2.25 s. STEP_UP_SECONDS
        // is not read here and matches only while baseTweenDuration is 0.75.
        var d = baseTweenDuration;
        yield return Wait.Seconds(d);
        Scale(star, new Vector3(0.1f, 0.1f, 1f), d);
        yield return Wait.Seconds(d);
        displayedLevelProp = newLevel;
        Scale(star, Vector3.One, d);
        yield return Wait.Seconds(d);
        // A null entry is skipped without waiting. Each pop lasts 2 × 0.25 s, so by default the
        // entrance ends at 3.25 s with both texts and at 2.75 s with the reward alone.
        foreach (var pop in (SceneObject?[])[betUnlockedTextObject is { ActiveSelf: true } ? betUnlockedTextObject : null, rewardTextObject])
        {
            if (pop == null)
            {
                continue;
            }

            Scale(pop, new Vector3(1.4f, 1.4f, 1f), d / 3f);
            yield return Wait.Seconds(d / 3f);
            Scale(pop, Vector3.One, d / 3f);
            yield return Wait.Seconds(d / 3f);
        }

        levelAnimationCompleted = true;
    }

    private IEnumerator Closing()
    {
        yield return Wait.Seconds(BONUS_SECONDS);
        // A press at 1 s gets here at 2.5 s, before the entrance has ended. The routine is stopped
        // and the new level set directly, so the screen does not close on a half-played entrance.
        if (!levelAnimationCompleted)
        {
            StopRoutine(entrance);
            displayedLevelProp = newLevel;
            star?.LocalScale = Vector3.One;
            levelAnimationCompleted = true;
        }

        CloseThroughScreen();
    }

    private static void Scale(SceneObject? target, Vector3 to, float seconds)
    {
        if (target != null)
        {
            new Tween(target, seconds).Add(new ScaleProperty(to)).Play();
        }
    }
}
