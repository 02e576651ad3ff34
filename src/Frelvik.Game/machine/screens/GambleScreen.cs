using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens;

// least form: the full gamble screen deals a card to guess, with its history row and a half-collect
/// <summary>
/// The gamble screen: shows the amount at stake; GAMBLE stakes it all at even odds (a win doubles
/// it and the player may go again, a loss closes the screen), COLLECT closes with the last result.
/// The back key collects as COLLECT does. The screen's object goes when it closes; <see cref="onScreenClose"/> is raised once.
/// </summary>
public sealed class GambleScreen : Component, IGambleScreen, IBackButtonListener
{
    /// <summary>The odds of each gamble.</summary>
    public const float ODDS = 0.5f;

    private IGambleResult lastResult = new GambleResult();
    private bool closed;
    private bool subscribed;

    public event Func<float, long, IGambleResult>? onGamble;

    public event Action<IGambleResult>? onScreenClose;

    public TextLabel? amountLabel { get; set; }

    public TextLabel? messageLabel { get; set; }

    public UiButton? gambleButton { get; set; }

    public UiButton? collectButton { get; set; }

    /// <summary>What a press of GAMBLE would stake now.</summary>
    public long amountAtStake { get; private set; }

    public bool IsClosed => closed;

    public void Show(long lastWinAmount, float constantGamblePayout)
    {
        amountAtStake = Math.Max(0, lastWinAmount);
        lastResult = new GambleResult { winAmount = amountAtStake, bet = 0 };
        closed = false;
        Subscribe();
        Refresh("DOUBLE OR NOTHING");
    }

    /// <summary>Stakes the amount at stake; a loss (or no answer) closes the screen.</summary>
    public void Gamble()
    {
        if (closed || amountAtStake <= 0)
        {
            return;
        }

        var result = onGamble?.Invoke(ODDS, amountAtStake);
        if (result == null)
        {
            Close();
            return;
        }

        lastResult = result;
        amountAtStake = Math.Max(0, result.winAmount);
        if (amountAtStake == 0)
        {
            Refresh("NO LUCK THIS TIME");
            Close();
            return;
        }

        Refresh("YOU WON! GO AGAIN?");
    }

    /// <summary>Closes with the last result.</summary>
    public void Collect() => Close();

    public void onBackButtonPress() => Collect();

    protected override void OnDestroyed() => Unsubscribe();

    private void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        Unsubscribe();
        var handler = onScreenClose;
        onScreenClose = null;
        handler?.Invoke(lastResult);
        Object.Destroy();
    }

    private void Refresh(string message)
    {
        if (amountLabel != null)
        {
            amountLabel.Text = amountAtStake.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }

        if (messageLabel != null)
        {
            messageLabel.Text = message;
        }
    }

    private void Subscribe()
    {
        if (subscribed)
        {
            return;
        }

        subscribed = true;
        if (gambleButton != null)
        {
            gambleButton.Clicked += OnGambleClicked;
        }

        if (collectButton != null)
        {
            collectButton.Clicked += OnCollectClicked;
        }
    }

    private void Unsubscribe()
    {
        if (!subscribed)
        {
            return;
        }

        subscribed = false;
        if (gambleButton != null)
        {
            gambleButton.Clicked -= OnGambleClicked;
        }

        if (collectButton != null)
        {
            collectButton.Clicked -= OnCollectClicked;
        }
    }

    private void OnGambleClicked(UiButton button) => Gamble();

    private void OnCollectClicked(UiButton button) => Collect();
}
