using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.TimedChallenges.Themes;

/// <summary>
/// The win screen of a completed challenge: the prize, the time bonus and their sum, each counted
/// up and then written in the short form (1,500 as 1.5K); the collect button (or the close cross) closes it, and
/// <see cref="Closed"/> runs once when it has closed.
/// </summary>
public sealed class ZuvozodaDovoChallengeWinScreen : Component
{
    /// <summary>Each amount counts up over this many seconds, the bonus after the prize, the sum last.</summary>
    public const float COUNT_SECONDS = 0.8f;

    private long score;
    private long bonus;
    private long win;
    private bool closing;
    private bool closed;

    public Screen? screen { get; private set; }

    public UiButton? collectButton { get; set; }

    /// <summary>The screen's close cross; it collects as the collect button does.</summary>
    public UiButton? closeButton { get; set; }

    public TextLabel? challengeScoreText { get; set; }

    public TextLabel? challengeBonusText { get; set; }

    public TextLabel? challengeWin { get; set; }

    /// <summary>The count of the three amounts.</summary>
    public TweenChain? countChain { get; private set; }

    /// <summary>Runs once when the screen has closed.</summary>
    public event Action? Closed;

    /// <summary>
    /// Makes the win screen of <paramref name="template"/> and plays it for <paramref name="challengeData"/>;
    /// <paramref name="opened"/> learns the screen first and <paramref name="onClosed"/> runs once it
    /// has closed. A template without a win screen is logged with <paramref name="missing"/> and
    /// <paramref name="onClosed"/> runs at once, so the next challenge still starts; then it answers null.
    /// </summary>
    public static ZuvozodaDovoChallengeWinScreen? Open(Engine engine, SceneObject? template, TimedChallengeResultData challengeData, Action<ZuvozodaDovoChallengeWinScreen> opened, Action onClosed, string missing)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(opened);
        ArgumentNullException.ThrowIfNull(onClosed);
        var instance = template is null ? null : engine.Instantiate(template);
        var winScreen = instance?.Get<ZuvozodaDovoChallengeWinScreen>() ?? instance?.GetInChildren<ZuvozodaDovoChallengeWinScreen>(includeInactive: true);
        if (winScreen is null)
        {
            instance?.Destroy();
            Features.Framework.TemplateSideExperience.Error(engine, missing);
            onClosed();
            return null;
        }

        instance!.SetActive(true);
        opened(winScreen);
        winScreen.Closed += onClosed;
        winScreen.runWinAnimation(challengeData);
        return winScreen;
    }

    public long ShownScore
    {
        get => score;
        set => challengeScoreText?.Text = Short(score = value);
    }

    public long ShownBonus
    {
        get => bonus;
        set => challengeBonusText?.Text = Short(bonus = value);
    }

    public long ShownWin
    {
        get => win;
        set => challengeWin?.Text = Short(win = value);
    }

    /// <summary>Counts the prize, the bonus and the win up from 0 into their texts.</summary>
    public void runWinAnimation(TimedChallengeResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ShownScore = 0;
        ShownBonus = 0;
        ShownWin = 0;
        countChain?.Destroy();
        countChain = new TweenChain()
            .Append(new Tween(this, COUNT_SECONDS).Add(new LongProperty(nameof(ShownScore), data.challengePrize)))
            .Append(new Tween(this, COUNT_SECONDS).Add(new LongProperty(nameof(ShownBonus), data.challengeBonus)))
            .Append(new Tween(this, COUNT_SECONDS).Add(new LongProperty(nameof(ShownWin), data.winAmount)));
        countChain.OnComplete = _ =>
        {
            ShownScore = data.challengePrize;
            ShownBonus = data.challengeBonus;
            ShownWin = data.winAmount;
        };
        countChain.Play();
    }

    /// <summary>Closes the screen (the counts jump to their ends first).</summary>
    public void onCollectClick()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        countChain?.CompleteNow();
        if (screen is { IsAlive: true } open)
        {
            open.Close(Finish);
        }
        else
        {
            Object.Destroy();
            Finish();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        screen = Object.Get<Screen>();
        collectButton?.Clicked += OnCollect;
        closeButton?.Clicked += OnCollect;
    }

    protected override void OnDestroyed()
    {
        collectButton?.Clicked -= OnCollect;
        closeButton?.Clicked -= OnCollect;
        countChain?.Destroy();
        Finish();
        base.OnDestroyed();
    }

    private static string Short(long amount) => Tools.convertToThreeDigitWithDecimal(amount);

    private void OnCollect(UiButton button) => onCollectClick();

    private void Finish()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var action = Closed;
        Closed = null;
        action?.Invoke();
    }
}
