/*
 * Runs the duel as a loop driven by taps, timed routines and animation events. PlayBonus keeps the
 * amount to hand back and fills Scores; a tap calls onWeaponChoose, which locks the buttons and
 * starts Clash. Clash draws the result, updates the victories and Scores, and sets off the
 * animation, whose end event reaches ClashEnded through onAnimationEnd. From there either
 * ButtonsBack opens the next round or EndSequence pays a remaining prize and closes the screen.
 * Since the opponent can take a third clash only when Scores is empty, every value of the strip is
 * shown as paid before the duel ends.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;


namespace Frelvik.Game.Bonuses.RockPaperScissorsDuel;

/// <summary>
/// A rock-paper-scissors duel, first to three won clashes. The score is split beforehand into one,
/// two or four values; each clash the player wins pays the next one, and a four-value strip makes
/// the player win three clashes and then pays the largest as the prize. The opponent's weapon
/// follows from the player's and a tie, win or loss drawn per clash. Whatever the duel shows, the
/// start score is handed back. Main thread only.
/// </summary>
public sealed partial class RockPaperScissors : AbstractBonus
{
    /// <summary>
    /// A strip with more values than this carries a prize, because three clashes won leave one
    /// value over.
    /// </summary>
    public const int MAX_STRIP_LENGTH = 3;
    public const int CLASHES_TO_WIN = 3;
    /// <summary>
    /// Draws run from 0 to 99, so 20 in 100 clashes are ties. Of the rest, 30 in 100 go to the
    /// player in the normal case, which makes 24 wins, 56 losses and 20 ties in 100.
    /// </summary>
    public const int TIE_BELOW = 20;
    public const int PLAYER_WINS_FROM = 70;
    public const float BUTTON_TRAVEL = 300f;
    public const float BUTTON_SECONDS = 1f;
    public const float TAPPED_BUTTON_DELAY = 0.5f;
    public const float PROMPT_SECONDS = 1f;
    public const float COUNT_SECONDS = 2f;
    /// <summary>
    /// Holds the count back so the score does not give the result away at the start of the clash
    /// animation.
    /// </summary>
    public const float CLASH_COUNT_DELAY = 2.5f;
    public const float END_SECONDS = 4f;
    public const float PRIZE_END_SECONDS = 5f;
    public const string TIE = "Tie";
    public const string WIN = "Win";
    public const string LOSE = "Lose";
    public const string ENEMY_HIT_EVENT = "onEnemyWeaponHit";
    public const string PLAYER_HIT_EVENT = "onPlayerWeaponHit";
    public const string CLASH_END_EVENT = "OnClashAnimationEnd";

    private int displayedScore;
    private Tween? scoreTween;
    private bool lastClash;
    /// <summary>
    /// Set once the deciding clash is over and not reset; it keeps AwaitsWeapon false while the
    /// closing sequence runs.
    /// </summary>
    private bool ending;

    public int minScoreValue { get; set; } = 25;

    /// <summary>The strip values still to pay, smallest first.</summary>
    public List<int> Scores { get; } = [];

    /// <summary>
    /// Known as soon as the strip is made, before any clash; it says that a prize is due, not that
    /// it has been paid.
    /// </summary>
    public bool hasWonPrize { get; private set; }

    public int numberOfPlayerVictories { get; private set; }

    public int numberOfEnemyVicories { get; private set; }

    /// <summary>
    /// Cleared at each choice and set only by a won clash, so onPlayerWeaponHit can tell whether
    /// coins should fly.
    /// </summary>
    public bool hasWonClash { get; private set; }

    /// <summary>
    /// Sum of the values paid so far, raised at once while displayedScoreProp catches up. It is for
    /// show only; EndBonus gets finalWinAmount.
    /// </summary>
    public int score { get; private set; }

    /// <summary>
    /// The count-up tween addresses this property by name and writes it step by step, so the label
    /// follows through the setter.
    /// </summary>
    public int displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    public long finalWinAmount { get; private set; }

    public Screen? screen { get; private set; }

    public List<WeaponSelectButton> buttons { get; private set; } = [];

    public string rockSprite { get; set; } = string.Empty;

    public string paperSprite { get; set; } = string.Empty;

    public string scissorSprite { get; set; } = string.Empty;

    public SceneObject? playerClashSprite { get; set; }

    public SceneObject? enemyClashSprite { get; set; }

    public Animator? bonusAnimator { get; set; }

    /// <summary>
    /// One-shot callback for the clash being shown: ShowClash sets it and OnClashAnimationEnd takes
    /// it away.
    /// </summary>
    public Action? onAnimationEnd { get; private set; }

    public RockPaperScissorsScoreBoard? scoreBoard { get; set; }

    public SceneObject? player { get; set; }

    /// <summary>The instructions shown at the start (an inactive template under the game, copied when shown).</summary>
    public SceneObject? InstructionsScreen { get; set; }

    /// <summary>The help the info button opens (an inactive template under the game, a new copy on each tap).</summary>
    public SceneObject? infoScreen { get; set; }

    public UiButton? infoScreenButton { get; set; }

    public TextLabel? ChooseYourWeaponTextMesh { get; set; }

    public TextLabel? scoreText { get; set; }

    public string hitSound { get; set; } = string.Empty;

    public string backgroundSound { get; set; } = string.Empty;

    public string itemFlyingSound { get; set; } = string.Empty;

    /// <summary>The weapons of the clash shown last (player, opponent), and the trigger it set.</summary>
    public (WeaponTypes Player, WeaponTypes Enemy, string Trigger)? LastClash { get; private set; }

    /// <summary>Clashes played so far, ties included.</summary>
    public int Clashes { get; private set; }

    /// <summary>Help copies the info button made.</summary>
    public List<SceneObject> InfoCopies { get; } = [];

    /// <summary>Whether a weapon can be chosen now.</summary>
    public bool AwaitsWeapon => !ending && buttons.Count > 0 && buttons.TrueForAll(b => b.myButton is { Enabled: true });

    public bool HasEndStarted => ending;

    /// <summary>The weapon that <paramref name="weapon"/> beats.</summary>
    public static WeaponTypes BeatenBy(WeaponTypes weapon) => weapon switch
    {
        WeaponTypes.ROCK => WeaponTypes.SCISSORS,
        WeaponTypes.PAPER => WeaponTypes.ROCK,
        _ => WeaponTypes.PAPER,
    };

    /// <summary>The weapon that beats <paramref name="weapon"/>.</summary>
    public static WeaponTypes Beating(WeaponTypes weapon) => weapon switch
    {
        WeaponTypes.ROCK => WeaponTypes.PAPER,
        WeaponTypes.PAPER => WeaponTypes.SCISSORS,
        _ => WeaponTypes.ROCK,
    };

    /// <summary>The trigger for a clash of these weapons.</summary>
    public static string TriggerFor(WeaponTypes playerWeapon, WeaponTypes enemyWeapon) =>
        playerWeapon == enemyWeapon ? TIE : BeatenBy(playerWeapon) == enemyWeapon ? WIN : LOSE;

    /// <summary>
    /// Who takes a clash: a first draw below 20 is a tie; otherwise the player wins when the opponent
    /// already has two clashes or a second draw (made only then) is 70 or more, and only while a
    /// value is left to pay; every other clash goes to the opponent. Null for a tie, else whether the
    /// player won.
    /// </summary>
    public static bool? Decide(int firstDraw, Func<int> secondDraw, int enemyVictories, bool valueLeft)
    {
        ArgumentNullException.ThrowIfNull(secondDraw);
        if (firstDraw < TIE_BELOW)
        {
            return null;
        }

        // At two opponent victories the second draw is skipped and the player takes every clash
        // that is not a tie, as long as a value is left.
        var playerWins = enemyVictories >= 2 || secondDraw() >= PLAYER_WINS_FROM;
        // With no value left the opponent wins even on a high draw. After a one-value strip is
        // paid, for example, each further clash is a tie or a loss until the opponent has three.
        return playerWins && valueLeft;
    }

    public string SpriteOf(WeaponTypes weapon) => weapon switch
    {
        WeaponTypes.ROCK => rockSprite,
        WeaponTypes.PAPER => paperSprite,
        _ => scissorSprite,
    };

    protected override void PlayBonus(long score)
    {
        // The parameter hides the score property here: this is the amount the bonus started with,
        // not the running sum.
        finalWinAmount = score;
        if (ShouldShowInstructions && InstructionsScreen is { } instructions)
        {
            Engine.Instantiate(instructions, Object).SetActive(true);
        }

        Scores.Clear();
        // The test for a positive minScoreValue comes first and so guards the remainder against
        // division by zero. An amount of 110 with a minimum of 25 leaves 10 and is refused. The
        // duel then still runs, with an empty strip: the player can only tie or lose, and
        // finalWinAmount is handed back all the same.
        if (minScoreValue <= 0 || score <= 0 || score % minScoreValue != 0 || score > BonusScreenClose.MAX_STRIP_SCORE)
        {
            LogManager.sharedManager.LogError("cant display bonus");
        }
        else
        {
            // If there is no generator or it returns null, the strip is simply empty.
            var strip = BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLengthWithCompletionReward, Engine.Random)
                ?.GenerateBonusResults((int)score, MAX_STRIP_LENGTH, minScoreValue) ?? [];
            // Ascending order is relied on later: Clash pays from the front, and EndSequence takes
            // the last value as the largest.
            Scores.AddRange(strip.Where(e => e.EntryType == BonusEntryType.DecimalValue).Select(e => e.EntryValue).Order());
            hasWonPrize = Scores.Count > MAX_STRIP_LENGTH;
        }

        BonusScreenClose.Music(this, backgroundSound);
    }

    protected override void OnCreated()
    {
        // The names must match the events in the clash animation. The end event matters most, as
        // it alone moves the duel on after an animated clash.
        bonusAnimator?.AddEventHandler(ENEMY_HIT_EVENT, onEnemyWeaponHit);
        bonusAnimator?.AddEventHandler(PLAYER_HIT_EVENT, onPlayerWeaponHit);
        bonusAnimator?.AddEventHandler(CLASH_END_EVENT, OnClashAnimationEnd);
        infoScreenButton?.Clicked += OnInfo;
    }

    protected override void OnStart()
    {
        screen = BonusScreenClose.ScreenOf(this);
        // Inactive buttons are included. Until this list is filled AwaitsWeapon is false and no
        // choice is accepted.
        buttons = [.. Object.GetAllInChildren<WeaponSelectButton>(includeInactive: true)];
        foreach (var button in buttons)
        {
            button.onWeaponSelect = onWeaponChoose;
        }

        playerClashSprite?.SetActive(false);
        enemyClashSprite?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        infoScreenButton?.Clicked -= OnInfo;
        base.OnDestroyed();
    }

    private void OnInfo(UiButton button)
    {
        if (infoScreen is { } help)
        {
            var copy = Engine.Instantiate(help, Object);
            copy.SetActive(true);
            InfoCopies.Add(copy);
        }
    }

    /// <summary>A weapon was chosen: the buttons leave, the clash is decided and shown.</summary>
    public void onWeaponChoose(WeaponTypes weapon, SceneObject button)
    {
        // Drops a second tap during a round, since the buttons stay off until ButtonsBack switches
        // them on again.
        if (!AwaitsWeapon)
        {
            return;
        }

        hasWonClash = false;
        SetButtons(false);
        if (ChooseYourWeaponTextMesh is { } prompt)
        {
            // Stops a fade-in that may still be running, so two tweens do not pull at the same
            // colour.
            Engine.Tweens().StopAll(prompt);
            Engine.Tweens().Play(new Tween(prompt, PROMPT_SECONDS) { Ease = Ease.SineIn }.Add(new ColorProperty(Color.White with { A = 0f })));
        }

        foreach (var weaponButton in buttons)
        {
            // The tapped button leaves half a second after the others, so the choice stays visible
            // for a moment.
            Move(weaponButton.Object, -BUTTON_TRAVEL, weaponButton.Object == button ? TAPPED_BUTTON_DELAY : 0f);
        }

        if (infoScreenButton is { } info)
        {
            Move(info.Object, -BUTTON_TRAVEL, 0f);
        }

        StartRoutine(Clash(weapon));
    }

    /// <summary>
    /// The shift is relative, so each move by -300 needs a matching +300, and one must finish
    /// before the other starts or the buttons end up off their places.
    /// </summary>
    private void Move(SceneObject target, float by, float delay) =>
        Engine.Tweens().Play(new Tween(target, BUTTON_SECONDS) { Ease = Ease.ExpoInOut, Delay = delay }.Add(new LocalPositionProperty(new Vector3(0f, by, 0f), isRelative: true)));

    private IEnumerator Clash(WeaponTypes weapon)
    {
        // 1 + 0.5 = 1.5 seconds, the time until the delayed tapped button has left too.
        yield return Wait.Seconds(BUTTON_SECONDS + TAPPED_BUTTON_DELAY);
        // Stays like this for a tie, where both show the same weapon.
        var enemy = weapon;
        var outcome = Decide(Engine.Random.Next(0, 100), () => Engine.Random.Next(0, 100), numberOfEnemyVicories, Scores.Count > 0);
        if (outcome == true)
        {
            // The smallest value left is paid first, and taking it out also lowers the count that
            // Decide looks at next time.
            var value = Scores[0];
            Scores.RemoveAt(0);
            addToScore(value, CLASH_COUNT_DELAY);
            numberOfPlayerVictories++;
            hasWonClash = true;
            enemy = BeatenBy(weapon);
        }
        else if (outcome == false)
        {
            numberOfEnemyVicories++;
            enemy = Beating(weapon);
        }

        // Worked out before the animation starts, because ClashEnded reads it when the animation
        // is over.
        lastClash = numberOfPlayerVictories >= CLASHES_TO_WIN || numberOfEnemyVicories >= CLASHES_TO_WIN;
        Clashes++;
        ShowClash(weapon, enemy);
    }

    private void ShowClash(WeaponTypes weapon, WeaponTypes enemy)
    {
        Picture(enemyClashSprite, enemy);
        Picture(playerClashSprite, weapon);
        PlaySound(itemFlyingSound);
        // Derived again from the weapons and agrees with the draw: rock with a win gives scissors
        // and "Win", rock with a loss gives paper and "Lose".
        var trigger = TriggerFor(weapon, enemy);
        LastClash = (weapon, enemy, trigger);
        // Has to be set before the trigger or the direct call below, since OnClashAnimationEnd
        // only runs what it finds here.
        onAnimationEnd = ClashEnded;
        if (bonusAnimator is null)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the duel has no clash animation; the clash ends at once");
            // Stands in for the animation's end event, so a scene without an animator still
            // reaches the next round or the end.
            OnClashAnimationEnd();
            return;
        }

        bonusAnimator.SetTrigger(trigger);
    }

    private void Picture(SceneObject? clash, WeaponTypes weapon)
    {
        if (clash is null)
        {
            return;
        }

        clash.SetActive(true);
        clash.Get<SpriteView>()?.Sprite = SpriteOf(weapon);
    }

    public void onEnemyWeaponHit()
    {
        enemyClashSprite?.GetInChildren<ParticleSystem>(includeInactive: true)?.Play();
        PlaySound(hitSound);
    }

    public void onPlayerWeaponHit()
    {
        playerClashSprite?.GetInChildren<ParticleSystem>(includeInactive: true)?.Play();
        PlaySound(hitSound);
        if (hasWonClash && scoreBoard is { } board)
        {
            var to = board.Object.Position;
            // The coins start 200 below the score board and fly up to it.
            Tools.ShootCoinsAt(to - new Vector3(0f, 200f, 0f), to, 1f, 10, this);
        }
    }

    public void OnClashAnimationEnd()
    {
        var ended = onAnimationEnd;
        // Cleared before the call, so a repeated end event cannot start the next round or the
        // ending twice.
        onAnimationEnd = null;
        ended?.Invoke();
        playerClashSprite?.SetActive(false);
        enemyClashSprite?.SetActive(false);
        // The lights are set from the totals, so running this again gives the same picture.
        scoreBoard?.showEnemyWinLights(numberOfEnemyVicories);
        scoreBoard?.showPlayerWinLights(numberOfPlayerVictories);
    }

    private void ClashEnded()
    {
        // After the deciding clash the buttons are left off screen and no further choice opens.
        if (lastClash)
        {
            ending = true;
            StartRoutine(EndSequence());
            return;
        }

        foreach (var button in buttons)
        {
            Move(button.Object, BUTTON_TRAVEL, 0f);
        }

        if (infoScreenButton is { } info)
        {
            Move(info.Object, BUTTON_TRAVEL, 0f);
        }

        StartRoutine(ButtonsBack());
    }

    private IEnumerator ButtonsBack()
    {
        // Waits until the buttons are back in place; enabling them earlier would let a new choice
        // add its move to an unfinished one.
        yield return Wait.Seconds(BUTTON_SECONDS);
        SetButtons(true);
        if (ChooseYourWeaponTextMesh is { } prompt)
        {
            Engine.Tweens().StopAll(prompt);
            Engine.Tweens().Play(new Tween(prompt, PROMPT_SECONDS) { Ease = Ease.SineIn }.Add(new ColorProperty(Color.White)));
        }
    }

    private void SetButtons(bool on)
    {
        foreach (var button in buttons)
        {
            if (on)
            {
                button.Enable();
            }
            else
            {
                button.Disable();
            }
        }

        infoScreenButton?.Enabled = on;
    }

    /// <summary>Adds a paid value and counts the shown score up to the sum over 2 s, after <paramref name="delay"/> seconds.</summary>
    public void addToScore(int value, float delay)
    {
        score += value;
        // Replaces a count still running. The new one aims at the full sum, so nothing is lost: 25
        // and then 50 paid in quick succession both end at 75.
        scoreTween?.Destroy();
        var target = score;
        // Uses a local copy of the sum, so the completion handler writes this count's own target
        // even if score has grown since.
        scoreTween = new Tween(this, COUNT_SECONDS) { Ease = Ease.ExpoInOut, Delay = delay, OnComplete = _ => displayedScoreProp = target }
            .Add(new IntProperty(nameof(displayedScoreProp), target));
        Engine.Tweens().Play(scoreTween);
    }

    private IEnumerator EndSequence()
    {
        // Three wins on a four-value strip leave exactly one value. With 25, 25, 50 and 100 the
        // clashes pay 25, 25 and 50, and the prize is 100, which brings the shown score to 200.
        if (hasWonPrize && Scores.Count > 0)
        {
            var prize = Scores[^1];
            Scores.Clear();
            addToScore(prize, 0f);
            if (scoreBoard is { } board && player is { } figure)
            {
                Tools.ShootCoinsAt(board.Object.Position, figure.Position, 2f, 20, this);
            }

            yield return Wait.Seconds(PRIZE_END_SECONDS);
        }
        else
        {
            yield return Wait.Seconds(END_SECONDS);
        }

        // Hands back the starting amount whatever the display reached, and only through the
        // callback given to the screen's closing.
        BonusScreenClose.Close(this, screen, () => EndBonus(finalWinAmount));
    }

    private void PlaySound(string clip)
    {
        // A clip name of zero length means no sound, and without a sound manager the call does
        // nothing.
        if (clip.Length > 0)
        {
            SoundManager.instance?.playEffect(clip, resourceRequestTag);
        }
    }
}
