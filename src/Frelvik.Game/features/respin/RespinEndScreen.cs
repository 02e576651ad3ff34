/*
 * Counts up a run's win and reports back once the player has closed the screen. Buttons is the
 * state that drives it: None ignores presses, Skip finishes the count, and Close shuts the screen.
 * It moves from None to Skip when the count starts, and to Close on a press or when ExitDelay runs
 * out. Closing and destruction both end in Finish, which empties onWinClose before running it, so
 * the caller gets control back once whichever way the screen goes.
 */
using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The end-of-run screen: the run's win counts up from 0 in 4 s after a 1 s pause. The first
/// press of either button shows the full amount at once, the next closes; 5.4 s after opening an
/// unskipped screen's buttons close straight away. <see cref="onWinClose"/> runs once, after the
/// screen has closed.
/// </summary>
public sealed class RespinEndScreen : Component
{
    public const float COUNT_DELAY = 1f;
    public const float MOVE_SECONDS = 0.4f;
    public const float COUNT_SECONDS = 4f;
    /// <summary>
    /// Equals the pause, the move and the count together: 1 + 0.4 + 4 seconds.
    /// </summary>
    public const float EXIT_DELAY = 5.4f;
    public const float CHARACTER_DELAY = 0.5f;
    public const int CHARACTER_PLAYS = 4;

    private long winAmount;
    private bool started;
    private bool closed;
    private Screen? screen;

    public UiButton? m_CloseButton { get; set; }

    public UiButton? m_CollectButton { get; set; }

    public TextLabel? winAmountText { get; set; }

    public SceneObject? transformToMoveWinAmountTo { get; set; }

    /// <summary>The sound played as the count starts.</summary>
    public string? winClip { get; set; }

    /// <summary>The character that bounces while the screen opens (its sprite animation when it has one).</summary>
    public SceneObject? tigerAnimationObject { get; set; }

    /// <summary>Runs once when the screen has closed.</summary>
    public event Action? onWinClose;

    public TweenChain? chain { get; private set; }

    public RespinEndScreenButtons Buttons { get; private set; }

    /// <summary>The shown amount; setting it writes the text.</summary>
    public long winAmountProperty
    {
        get => winAmount;
        // The count tween writes through this setter by name, so the label follows the number at
        // each step.
        set
        {
            winAmount = value;
            winAmountText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>Starts the count to <paramref name="amount"/> on this screen.</summary>
    public void runScreenAnimation(long amount) => StartRoutine(runWinAmountAnimation(amount));

    public IEnumerator runWinAmountAnimation(long amount)
    {
        SoundManager.instance?.stopSpinSound(1f);
        yield return Wait.Seconds(COUNT_DELAY);
        if (!string.IsNullOrEmpty(winClip))
        {
            SoundManager.instance?.playEffect(winClip);
        }

        var counting = new TweenChain();
        // Without a label or a target the move is left out, and the count starts 0.4 s earlier.
        if (winAmountText is not null && transformToMoveWinAmountTo is not null)
        {
            counting.Append(new Tween(winAmountText.Object, MOVE_SECONDS) { Ease = Ease.QuadOut }.Add(new PositionProperty(transformToMoveWinAmountTo.Position)));
        }

        counting.Append(new Tween(this, COUNT_SECONDS).Add(new LongProperty(nameof(winAmountProperty), amount)));
        // Stored before Skip is offered, so a press that skips finds a chain to complete.
        chain = counting;
        counting.Play();
        // Leaves a state that ExitDelay has already moved on to Close, which can happen when the
        // count is started late.
        if (Buttons == RespinEndScreenButtons.None)
        {
            Buttons = RespinEndScreenButtons.Skip;
        }
    }

    protected override void OnCreated()
    {
        // Shows zero during the pause before the count. Buttons must be assigned by now, since one
        // set later would get no handler.
        winAmountProperty = 0;
        m_CloseButton?.Clicked += OnPressed;
        m_CollectButton?.Clicked += OnPressed;
    }

    protected override void OnStart()
    {
        if (started)
        {
            return;
        }

        started = true;
        screen = Object.Get<Screen>();
        StartRoutine(CharacterAnimation());
        StartRoutine(ExitDelay());
    }

    /// <summary>
    /// Covers a screen that is destroyed without being closed: the chain stops writing to it and
    /// the waiting caller is still told.
    /// </summary>
    protected override void OnDestroyed()
    {
        m_CloseButton?.Clicked -= OnPressed;
        m_CollectButton?.Clicked -= OnPressed;
        chain?.Destroy();
        Finish();
    }

    private IEnumerator CharacterAnimation()
    {
        yield return Wait.Seconds(CHARACTER_DELAY);
        // The plays start 0.5, 1.5, 2.5 and 3.5 seconds after the start; the 0.35 s bounce used
        // without a sprite animation fits into the one-second gap.
        for (var i = 0; i < CHARACTER_PLAYS; i++)
        {
            if (tigerAnimationObject?.Get<SpriteAnimation>() is { } sprites)
            {
                sprites.Play();
            }
            else if (tigerAnimationObject is not null)
            {
                new TweenChain()
                    .Append(RespinFades.ScaleTo(tigerAnimationObject, new System.Numerics.Vector3(1.12f, 0.92f, 1f), 0.15f))
                    .Append(RespinFades.ScaleTo(tigerAnimationObject, System.Numerics.Vector3.One, 0.2f))
                    .Play();
            }

            yield return Wait.Seconds(1f);
        }
    }

    private IEnumerator ExitDelay()
    {
        yield return Wait.Seconds(EXIT_DELAY);
        // The closed check keeps Buttons at None when the player has skipped and closed before the
        // delay ends, say at 2 s and 3 s.
        if (Buttons != RespinEndScreenButtons.Close && !closed)
        {
            Buttons = RespinEndScreenButtons.Close;
        }
    }

    private void OnPressed(UiButton _)
    {
        switch (Buttons)
        {
            case RespinEndScreenButtons.Skip:
                // A press at 2 s jumps to the full amount and leaves the screen open, so the total
                // can be read before the next press closes it.
                chain?.CompleteNow();
                Buttons = RespinEndScreenButtons.Close;
                break;
            case RespinEndScreenButtons.Close:
                Close();
                break;
        }
    }

    private void Close()
    {
        if (closed)
        {
            return;
        }

        // Set first and paired with removing the handlers, so a quick second press does not close
        // the screen again.
        closed = true;
        Buttons = RespinEndScreenButtons.None;
        m_CloseButton?.Clicked -= OnPressed;
        m_CollectButton?.Clicked -= OnPressed;
        // With a live Screen, Finish waits for its closing to end; otherwise the object is
        // destroyed directly and Finish follows at once.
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

    private void Finish()
    {
        var action = onWinClose;
        // Emptied before the call, so a second Finish, for instance from OnDestroyed while the
        // action runs, finds nothing to do.
        onWinClose = null;
        if (action is null)
        {
            return;
        }

        // A failing action is logged and goes no further, so it does not break the closing or
        // destruction that called Finish.
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: the end screen's close action failed: {e.Message}");
        }
    }
}
