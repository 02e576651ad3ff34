/*
 * Runs a pick game whose outcome is fixed before the first tap: PlayBonus turns a generated strip
 * into a queue of picks, and each touch takes the next one. OnStart subscribes to the cookies on
 * the board. A touch sets the ribbon and cracks the cookie, which calls straight back into Cracked
 * to add the value and, for a VIP or end pick, start a routine. IsUpgrading and IsEnding make the
 * touch handler ignore taps while those routines work. The score built up here feeds the display,
 * while the amount handed back is finalWinAmount.
 */
using System.Collections;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Cookies;

/// <summary>
/// The fortune cookies bonus: each tap cracks a cookie on the next pick of a strip drawn at the
/// start (values, at most one VIP cookie, then the end cookie), whichever cookie was touched. A
/// VIP cookie fades the plain board away and turns every cookie into a VIP cookie; the end cookie
/// closes the game four seconds later. It hands back the score it was started with; a second
/// start is ignored (logged), so the score goes back once.
/// </summary>
public sealed class FortuneCookies : AbstractBonus
{
    public const int STRIP_LENGTH = 11;
    public const int STRIP_DENOMINATION = 25;
    public const int LEVEL_ITEMS = 6;
    /// <summary>
    /// Value of a tap that finds the queue empty, as when no result has been set yet. At 100 it
    /// falls between the two thresholds and gets the middle ribbon.
    /// </summary>
    public const int EMPTY_QUEUE_PICK = 100;
    public const float VIP_PAUSE_SECONDS = 2f;
    public const float VIP_FADE_SECONDS = 2f;
    public const float END_SECONDS = 4f;

    public const string RIBBON_VIP = "ribbon-the-best-is-yet-to-come";
    public const string RIBBON_END = "ribbon-better-luck-next-time";
    public const string RIBBON_LOW = "ribbon-how-fortunate";
    public const string RIBBON_MID = "ribbon-this-is-your-lucky-day";
    public const string RIBBON_HIGH = "ribbon-youre-about-to-get-rich";

    private int displayedScore;
    /// <summary>
    /// Set by the first start and not cleared in this class, so one instance plays one game.
    /// </summary>
    private bool started;

    /// <summary>
    /// With a denomination of 25 the thresholds are three and six units.
    /// </summary>
    public FortuneCookies()
    {
        LOW_SCORE = 75;
        HIGH_SCORE = 150;
    }

    public int LOW_SCORE { get; }

    public int HIGH_SCORE { get; }

    public string backgroundMusic { get; set; } = string.Empty;

    public string cashOut { get; set; } = string.Empty;

    public string vipUpgrade { get; set; } = string.Empty;

    public List<string> cookieCrunchSound { get; set; } = [];

    public TextLabel? scoreText { get; set; }

    /// <summary>The plain board's background, faded away by the VIP upgrade.</summary>
    public SpriteView? background { get; set; }

    public long finalWinAmount { get; private set; }

    /// <summary>
    /// Picks in the order they will be revealed; the front one goes to the next cookie touched.
    /// </summary>
    public Queue<CookieData> bonusGameResult { get; private set; } = new();

    public List<Cookie> cookiesList { get; private set; } = [];

    /// <summary>
    /// The sum of the values revealed so far. It is separate from finalWinAmount, which keeps the
    /// score given at the start.
    /// </summary>
    public int score { get; private set; }

    /// <summary>
    /// The count-up addresses this property by name, and the setter keeps the label in step.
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

    public Screen? screen { get; private set; }

    /// <summary>The board has turned VIP.</summary>
    public bool IsVip { get; private set; }

    public bool IsUpgrading { get; private set; }

    public bool IsEnding { get; private set; }

    /// <summary>The crunch clips played, in order.</summary>
    public List<string> CrunchesPlayed { get; } = [];

    /// <summary>The ribbon of a pick; a right-hand cookie takes the "-1" form.</summary>
    public string RibbonOf(CookieData pick, bool isLeft)
    {
        ArgumentNullException.ThrowIfNull(pick);
        // The type is tested before the value, because VIP and end picks carry 0 and would
        // otherwise get the low ribbon. For values, 50 is low, 75 is already middle and 150 is
        // high; a right-hand cookie with 75 gets "ribbon-this-is-your-lucky-day-1".
        var name = pick.type switch
        {
            CookieType.VIP => RIBBON_VIP,
            CookieType.END => RIBBON_END,
            _ when pick.winAmount < LOW_SCORE => RIBBON_LOW,
            _ when pick.winAmount < HIGH_SCORE => RIBBON_MID,
            _ => RIBBON_HIGH,
        };
        return isLeft ? name : name + "-1";
    }

    public override void StartBonus(long score, Action<long>? onBonusEnd)
    {
        if (started)
        {
            LogManager.sharedManager.LogError("fortune cookies: started a second time; the second start is ignored, the score goes back once");
            return;
        }

        // Set before the base call, so a start made from within it is refused as well.
        started = true;
        base.StartBonus(score, onBonusEnd);
    }

    /// <summary>
    /// Replaces the queue, with null taken as empty. PlayBonus replaces it too, so a result set
    /// before PlayBonus runs is lost.
    /// </summary>
    public void StartGameWithResult(Queue<CookieData> result) => bonusGameResult = result ?? new Queue<CookieData>();

    public void Enable()
    {
        foreach (var cookie in cookiesList)
        {
            cookie.Enable();
        }
    }

    /// <summary>Unsubscribes from every cookie.</summary>
    public void Destroy()
    {
        foreach (var cookie in cookiesList)
        {
            cookie.onCookieTouch -= onCookieTouch;
        }
    }

    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        // The cast gives null if the factory returns another kind of generator. The strip is then
        // empty and the first tap reveals the end cookie.
        var levels = BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLengthWithLevels, Engine.Random) as LimitedLengthWithLevelsBonusResultsGenerator;
        levels?.m_MaxLevels = 1;
        levels?.m_LevelItemsAmount = LEVEL_ITEMS;
        var strip = levels?.GenerateBonusResults(BonusScreenClose.StripScore(score), STRIP_LENGTH, STRIP_DENOMINATION) ?? [];
        bonusGameResult = new Queue<CookieData>();
        foreach (var entry in strip)
        {
            // An enum entry marks the VIP step and adds nothing; the other entries keep their
            // value. A strip of 25, 50, enum, 100 becomes two values, a VIP pick and a third
            // value.
            bonusGameResult.Enqueue(entry.EntryType == BonusEntryType.EnumValue ? new CookieData(0, CookieType.VIP) : new CookieData(entry.EntryValue, CookieType.SCORE));
        }

        // Comes last, after the strip is used up, because this pick is what closes the game.
        bonusGameResult.Enqueue(new CookieData(0, CookieType.END));
    }

    protected override void OnCreated() => FortuneCookiesArt.Ensure(Engine);

    protected override void OnStart()
    {
        screen = BonusScreenClose.ScreenOf(this);
        BonusScreenClose.Music(this, backgroundMusic);
        // The list is taken once, so a cookie added to the board later would not be heard.
        cookiesList = Object.GetAllInChildren<Cookie>();
        foreach (var cookie in cookiesList)
        {
            cookie.onCookieTouch += onCookieTouch;
        }
    }

    private void onCookieTouch(object? sender, EventArgs args)
    {
        // Checked before anything is dequeued, so a tap during the upgrade or the ending does not
        // use up a pick.
        if (sender is not Cookie cookie || IsEnding || IsUpgrading)
        {
            return;
        }

        var pick = bonusGameResult.Count > 0 ? bonusGameResult.Dequeue() : new CookieData(EMPTY_QUEUE_PICK, CookieType.SCORE);
        // Set while the ribbon is still hidden, since CrackOpen shows it.
        cookie.SetRibbon(RibbonOf(pick, cookie.isLeft));
        cookie.Disable();
        if (cookieCrunchSound.Count > 0)
        {
            // A single clip is taken directly, without a random draw.
            var crunch = cookieCrunchSound[cookieCrunchSound.Count == 1 ? 0 : Engine.Random.Next(0, cookieCrunchSound.Count - 1)];
            CrunchesPlayed.Add(crunch);
            CardSounds.Play(this, crunch);
        }

        // CrackOpen invokes the callback itself, so Cracked has run by the time this call returns.
        cookie.CrackOpen(pick, () => Cracked(cookie, pick));
    }

    private void Cracked(Cookie cookie, CookieData pick)
    {
        // Runs for each kind of pick; VIP and end picks add 0, so the total stays as it was.
        addToScore(pick.winAmount);
        if (pick.type == CookieType.END)
        {
            StartRoutine(EndRoutine());
        }
        else if (pick.type == CookieType.VIP)
        {
            StartRoutine(ResetToVip(cookie));
        }
    }

    /// <summary>
    /// The total moves at once and the shown number follows, so a quick next pick adds to the right
    /// sum.
    /// </summary>
    private void addToScore(int amount)
    {
        score += amount;
        BonusScreenClose.CountUp(this, nameof(displayedScoreProp), score, total => displayedScoreProp = total);
    }

    /// <summary>
    /// Closes the other cookies, pauses, fades the plain background and then changes the whole
    /// board, the VIP cookie included.
    /// </summary>
    private IEnumerator ResetToVip(Cookie vipCookie)
    {
        IsUpgrading = true;
        // The VIP cookie is left out so that its ribbon stays readable through the pause and the
        // fade.
        foreach (var cookie in cookiesList.Where(c => c != vipCookie))
        {
            cookie.Reset();
        }

        // Must come after the loop above, because Reset switches each button on again.
        foreach (var cookie in cookiesList)
        {
            cookie.Disable();
        }

        yield return Wait.Seconds(VIP_PAUSE_SECONDS);
        CardSounds.Play(this, vipUpgrade);
        if (background != null)
        {
            var faded = false;
            new Tween(background, VIP_FADE_SECONDS) { Ease = Ease.ExpoInOut, OnComplete = _ => faded = true }
                .Add(new ColorProperty(new Color(1f, 1f, 1f, 0f))).Play();
            // Holds the routine until the tween reports its end, so the background is hidden after
            // it has turned transparent. With no background this step is skipped.
            yield return Wait.Until(() => faded);
            background.Object.SetActive(false);
        }

        IsVip = true;
        foreach (var cookie in cookiesList)
        {
            cookie.ResetToVIP();
        }

        // The cookies are still changing art here. ResetToVIP keeps a cookie's button off until it
        // has shrunk and grown back, about 1.5 seconds, so taps are now held off by the buttons
        // and not by this flag.
        IsUpgrading = false;
    }

    private IEnumerator EndRoutine()
    {
        // Not cleared again, so later touches are ignored until the bonus closes.
        IsEnding = true;
        foreach (var cookie in cookiesList)
        {
            cookie.Disable();
        }

        CardSounds.Play(this, cashOut);
        yield return Wait.Seconds(END_SECONDS);
        // EndBonus is passed as a callback for the closing step to run. It gets the score from the
        // start, not the sum of the cookies.
        BonusScreenClose.Close(this, screen, () => EndBonus(finalWinAmount));
    }
}
