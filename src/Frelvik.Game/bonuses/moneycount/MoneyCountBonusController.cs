/*
 * Drives the bonus from the GO click to the payout through button handlers, coroutines and a tween
 * callback. Each count runs two things side by side: a tween that moves winAmount from 0 to the
 * drawn amount, and a routine that grows the pile and ends the counter sound. The end of the tween
 * closes the try, then either opens the choice or goes straight to taking. Those steps share
 * m_currentTry, m_scoreAmount and IsTaking, and taking ends in EndBonus, by way of the screen's
 * close when a screen was found.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.MoneyCount;

/// <summary>
/// The money-counting machine: after GO it counts out a random amount on its digits while a pile of
/// bills grows; the player takes it or tries again, a new amount replacing the old one, up to one try
/// per attempt display, the last try being taken at once. The game hands back the amount taken; the
/// spin's score plays no part. Main thread only.
/// </summary>
public sealed class MoneyCountBonusController : AbstractBonus
{
    /// <summary>
    /// Both the tween's length and the pile routine's waits are built from this value, which keeps
    /// digits and bills in step.
    /// </summary>
    public const float STEP_SECONDS = 0.3f;

    /// <summary>
    /// Holds each motion started through Play, so that OnDestroyed can destroy them along with this
    /// component.
    /// </summary>
    private readonly List<Motion> running = [];
    private int currentScoreAmount;
    /// <summary>
    /// The looping counter sound of the count in progress; null once the pile routine has stopped
    /// it.
    /// </summary>
    private SoundSource? counterSource;
    private bool set;

    public UiButton? m_TakeWinButton { get; set; }

    public UiButton? m_TryAgainButton { get; set; }

    public UiButton? m_GoButton { get; set; }

    public SceneObject? m_Instructions { get; set; }

    public SceneObject? m_DarkenPanel { get; set; }

    public SceneObject? m_Machine { get; set; }

    public string m_BackgroundSound { get; set; } = string.Empty;

    public string m_CounterdSound { get; set; } = string.Empty;

    public string m_CountEndSound { get; set; } = string.Empty;

    /// <summary>The machine's counting look: the clip restarted at every step.</summary>
    public SpriteAnimation? m_countAnimation { get; set; }

    public SpriteView? m_moneyPileSprite { get; set; }

    /// <summary>Entry 0 the empty pile, entries 1 to 5 the growing pile.</summary>
    public List<string> BILLS_PILE_SPRITE_NAMES { get; set; } = [];

    /// <summary>The machine's digits, most significant first.</summary>
    public List<SpriteIdView> m_machineDisplay { get; set; } = [];

    public List<MoneyCountAttemptScoreController> mMoneyCountAttemptScoreControllers { get; set; } = [];

    public int MIN_WIN_AMOUNT { get; set; } = 350;

    public int MAX_WIN_AMOUNT { get; set; } = 700;

    public float END_BONUS_DELAY { get; set; } = 3f;

    public float START_BONUS_DELAY { get; set; } = 1f;

    public int numOfTries { get; private set; }

    /// <summary>
    /// Goes up when a count ends, not when it starts. During a count it is therefore the index of
    /// the display to fill, and afterwards the number of finished tries.
    /// </summary>
    public int m_currentTry { get; private set; }

    /// <summary>The amount drawn last: what the game hands back.</summary>
    public long m_scoreAmount { get; private set; }

    public Screen? m_screen { get; private set; }

    /// <summary>The value being counted; writing it shows it on the machine's digits.</summary>
    public int winAmount
    {
        // The count tween finds this property by its name and writes it at each tick, so the
        // setter must stay cheap. With three digits, 437 shows as 4, 3, 7 and 0 as 0, 0, 0.
        get => currentScoreAmount;
        set
        {
            currentScoreAmount = value;
            SpriteIntTweenProperty.WriteDigits(m_machineDisplay, value, 10);
        }
    }

    /// <summary>True while both buttons wait for the player.</summary>
    public bool AwaitsChoice => m_TakeWinButton is { Enabled: true } && m_TryAgainButton is { Enabled: true };

    /// <summary>
    /// Set once by OnTakeMoney and not cleared again; from then on neither a second take nor a new
    /// count can begin.
    /// </summary>
    public bool IsTaking { get; private set; }

    /// <summary>The number of count steps (0.3 s each) for <paramref name="amount"/>.</summary>
    public static int LoopsFor(long amount) => amount switch
    {
        <= 299 => 1,
        <= 349 => 2,
        <= 399 => 3,
        <= 499 => 4,
        _ => 5,
    };

    protected override void PlayBonus(long score)
    {
        // This value is overwritten by the first draw in OnTryAgain.
        m_scoreAmount = score;
        SetUp();
    }

    protected override void OnStart() => SetUp();

    private void SetUp()
    {
        // Both OnStart and PlayBonus come here, and whichever is first does the work. Subscribing
        // twice would make one try-again click start two counts, as m_currentTry does not move
        // until a count ends.
        if (set)
        {
            return;
        }

        set = true;
        m_DarkenPanel?.SetActive(false);
        m_Instructions?.SetActive(true);
        m_GoButton?.Clicked += CloseInstructions;
        if (m_TakeWinButton is { } take)
        {
            take.Clicked += OnTakeMoney;
            take.Pressed += ShowPressed;
            take.Released += ShowReleased;
        }

        if (m_TryAgainButton is { } again)
        {
            again.Clicked += OnTryAgain;
            again.Pressed += ShowPressed;
            again.Released += ShowReleased;
        }

        SetTakeMoneyButtonState(0);
        SetTryAgainButtonState(0);
        m_screen = Object.Get<Screen>();
        // The number of displays sets the number of tries, so adding or removing a display changes
        // the game's length.
        numOfTries = mMoneyCountAttemptScoreControllers.Count;
        if (numOfTries == 0)
        {
            Frelvik.Game.Kernel.Logging.LogManager.sharedManager.LogError("money count has no attempt displays; it pays one try");
        }
    }

    public void SetTakeMoneyButtonState(int status) => SetButton(m_TakeWinButton, status);

    public void SetTryAgainButtonState(int status) => SetButton(m_TryAgainButton, status);

    private static void SetButton(UiButton? button, int status)
    {
        if (button == null)
        {
            return;
        }

        // The status doubles as the sprite id: 0 is the inactive look and also disables the
        // button, while 1 and 2 leave it enabled.
        button.Object.GetInChildren<SpriteIdView>()?.SpriteId = status;
        button.Enabled = status != 0;
    }

    private void ShowPressed(UiButton button)
    {
        // A disabled button keeps its inactive look when pressed.
        if (button.Enabled)
        {
            button.Object.GetInChildren<SpriteIdView>()?.SpriteId = 2;
        }
    }

    private void ShowReleased(UiButton button)
    {
        // If the click handler has already disabled the button when the release arrives, this
        // check stops look 1 from replacing look 0.
        if (button.Enabled)
        {
            button.Object.GetInChildren<SpriteIdView>()?.SpriteId = 1;
        }
    }

    private void CloseInstructions(UiButton button)
    {
        // Unsubscribing and disabling let GO start one opening routine; a second would run a
        // second count beside the first.
        button.Clicked -= CloseInstructions;
        button.Enabled = false;
        m_Instructions?.SetActive(false);
        StartRoutine(TryTakeMoney());
    }

    private IEnumerator TryTakeMoney()
    {
        SoundManager.instance?.crossInBackgroundMusic(m_BackgroundSound, resourceRequestTag);
        yield return Wait.Seconds(START_BONUS_DELAY);
        // The first count takes the same path as a retry, with null standing for "no button
        // clicked".
        OnTryAgain(null);
    }

    private void OnTryAgain(UiButton? button)
    {
        // The buttons go off before anything else and stay off until the count ends. The check
        // below cannot stop a second click during a count, because m_currentTry has not yet
        // changed.
        SetTakeMoneyButtonState(0);
        SetTryAgainButtonState(0);
        // Without attempt displays the game still makes its one try.
        if (m_currentTry >= Math.Max(numOfTries, 1) || IsTaking)
        {
            return;
        }

        SpriteIntTweenProperty.WriteDigits(m_machineDisplay, 0, 10);
        ShowPile(0);
        // Keeps the lower bound under the upper one even when the settings are crossed: 350 and
        // 700 give 350, while 800 and 700 give 699.
        var low = Math.Min(MIN_WIN_AMOUNT, MAX_WIN_AMOUNT - 1);
        m_scoreAmount = Engine.Random.Next(low, Math.Max(MAX_WIN_AMOUNT, low + 1));
        PlayMachineAnimation(m_scoreAmount);
        // From the second try on, the display filled by the previous try is marked as rejected:
        // with m_currentTry at 1 that is display 0.
        if (m_currentTry > 0 && m_currentTry - 1 < mMoneyCountAttemptScoreControllers.Count)
        {
            mMoneyCountAttemptScoreControllers[m_currentTry - 1].SetAttemptDisabled();
        }
    }

    private void PlayMachineAnimation(long amount)
    {
        // With 600 this gives 5 steps, or 1.5 s. QuadOut runs fast first and slows down, so at
        // 0.75 s the digits already show 450.
        var loops = LoopsFor(amount);
        // The tween takes its start from the property's current value, so without this reset a
        // retry would count from the previous amount.
        winAmount = 0;
        var digits = new SpriteIntTweenProperty(nameof(winAmount), (int)Math.Clamp(m_scoreAmount, 0, int.MaxValue), 10, false);
        digits.setSpriteRendererArray(m_machineDisplay);
        var count = new Tween(this, loops * STEP_SECONDS) { Ease = Ease.QuadOut, OnComplete = _ => PlayAmountScaleAnimation() }.Add(digits);
        Play(count);
        counterSource = SoundManager.instance?.PlayEffectLooped(m_CounterdSound, resourceRequestTag);
        StartRoutine(playMachineAnimationWithPile(loops));
    }

    private IEnumerator playMachineAnimationWithPile(int loops)
    {
        // The pile changes after each wait, so entry 0 stays for the first 0.3 s. An amount of 350
        // runs 3 steps and ends on entry 3; 500 or more ends on entry 5.
        for (var i = 0; i < loops; i++)
        {
            m_countAnimation?.Rewind();
            m_countAnimation?.Play();
            yield return Wait.Seconds(STEP_SECONDS);
            ShowPile(i + 1);
        }

        if (counterSource is { } source)
        {
            SoundManager.instance?.StopEffectLooped(source);
            counterSource = null;
        }
    }

    private void ShowPile(int entry)
    {
        // An entry beyond the list leaves the last pile showing.
        if (m_moneyPileSprite is { } pile && entry < BILLS_PILE_SPRITE_NAMES.Count)
        {
            pile.Sprite = BILLS_PILE_SPRITE_NAMES[entry];
        }
    }

    private void PlayAmountScaleAnimation()
    {
        CardSounds.Play(this, m_CountEndSound);
        // The display is looked up before m_currentTry rises, as the old value is its index.
        var shown = m_currentTry < mMoneyCountAttemptScoreControllers.Count ? mMoneyCountAttemptScoreControllers[m_currentTry] : null;
        shown?.SetAttemptScore(m_scoreAmount);
        m_currentTry++;
        // With three displays the third count makes this 3 >= 3 and takes the amount with both
        // buttons still off. With no displays, 1 >= 0 ends the game after one count.
        if (m_currentTry >= numOfTries)
        {
            OnTakeMoney(null);
            return;
        }

        SetTakeMoneyButtonState(1);
        SetTryAgainButtonState(1);
        shown?.PlayScaleAnimation();
    }

    private void OnTakeMoney(UiButton? button)
    {
        SetTakeMoneyButtonState(0);
        SetTryAgainButtonState(0);
        // A click and the automatic take after the last try share this method; the flag keeps the
        // closing routine, and so EndBonus, from being started twice.
        if (IsTaking)
        {
            return;
        }

        IsTaking = true;
        StartRoutine(TakeMoneyRoutine());
    }

    private IEnumerator TakeMoneyRoutine()
    {
        // With the default END_BONUS_DELAY the waits add up to 4 s: 0.5, two of 0.25, then 3. The
        // machine's 1 s tween is not waited for separately; it runs on under the sounds and the
        // final delay.
        yield return Wait.Seconds(0.5f);
        m_DarkenPanel?.SetActive(true);
        if (m_Machine is { } machine)
        {
            Play(new Tween(machine, 1f)
                .Add(new ScaleProperty(new Vector3(1.4f, 1.4f, 1f)))
                .Add(new LocalPositionProperty(new Vector3(0f, 0f, machine.Position.Z))));
        }

        CardSounds.Play(this, m_CountEndSound);
        yield return Wait.Seconds(0.25f);
        CardSounds.Play(this, m_CountEndSound);
        yield return Wait.Seconds(0.25f);
        CardSounds.Play(this, m_CountEndSound);
        yield return Wait.Seconds(END_BONUS_DELAY);
        SoundManager.instance?.crossInSpinSound();
        var score = m_scoreAmount;
        // With a screen, the bonus ends in the callback passed to Close. Without one, this routine
        // ends the bonus itself and destroys the object.
        if (m_screen is { } screen)
        {
            screen.Close(() => EndBonus(score));
        }
        else
        {
            EndBonus(score);
            Object.Destroy();
        }
    }

    private void Play(Motion motion)
    {
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        // The object may go away in the middle of a count, so its motions and looping sound are
        // ended here. Removing a handler that is not subscribed does nothing in C#, so the lines
        // below also hold when GO was already clicked or SetUp never ran.
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        if (counterSource is { } source)
        {
            SoundManager.instance?.StopEffectLooped(source);
        }

        m_GoButton?.Clicked -= CloseInstructions;
        if (m_TakeWinButton is { } take)
        {
            take.Clicked -= OnTakeMoney;
            take.Pressed -= ShowPressed;
            take.Released -= ShowReleased;
        }

        if (m_TryAgainButton is { } again)
        {
            again.Clicked -= OnTryAgain;
            again.Pressed -= ShowPressed;
            again.Released -= ShowReleased;
        }

        base.OnDestroyed();
    }
}
