/*
 * Plays a roll that is already decided: playBunnyHopExperienceAnimation is given the die and the
 * moves and only shows them. It runs as a coroutine that yields in turn to showRollButton, the
 * die's RollRoutine and moveBunnyCoroutine for each move, which yields to switchBoardAnimation
 * when a move brings a new board. Clicks and the spark's arrival come in as callbacks and reach
 * the waiting coroutine through rollPressed and IsWaitingForRoll. The bunny's cell stays in
 * currentPositionOfBunny between rolls, so moves count on from there unless SetBunnyAtIndex
 * changes it.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>A roll's steps: the wait for the roll press, the die, every move's hops and what the bunny lands on.</summary>
public sealed partial class BunnyHopAnimationController
{
    public const float ROLL_BUTTON_GROW_SECONDS = 0.5f;
    public const float SYMBOL_EFFECT_SECONDS = 1f;
    public const float PICKUP_SECONDS = 1f;
    public const float PICKUP_WAIT_SECONDS = 0.1f;
    public const float SWITCH_OUT_SECONDS = 0.5f;
    /// <summary>
    /// Longer than the 0.5 s shrink, so the pictures are gone before their types change.
    /// </summary>
    public const float SWITCH_OUT_WAIT_SECONDS = 0.6f;
    public const float SWITCH_IN_SECONDS = 0.5f;
    public const float HOP_HEIGHT = 26f;

    /// <summary>
    /// Set by onRollButtonClicked and polled by showRollButton's wait; it is cleared before each
    /// wait so that an earlier press cannot start the next roll.
    /// </summary>
    private bool rollPressed;
    private bool loggedNoRollButton;

    /// <summary>Plays a roll: the press, the die, then every move in turn; <paramref name="done"/> when the bunny stops.</summary>
    public IEnumerator playBunnyHopExperienceAnimation(List<BunnyHopSideExperienceMove> moves, int die, BunnyHopSideExperienceSymbolData? symbolData, bool isAutoSpinOn, bool inFreeSpins, Action? done)
    {
        // As this is an iterator, the check runs when the coroutine takes its first step, not when
        // the method is called.
        ArgumentNullException.ThrowIfNull(moves);
        var sound = SoundManager.instance;
        sound?.stopSpinSound();
        m_DiceResult = die;
        m_InFreeSpins = inFreeSpins;
        yield return showRollButton(symbolData, isAutoSpinOn);
        if (m_BunnyHopDice is { } dice)
        {
            dice.Object.SetActive(true);
            // Turns the die into a sprite index: a 3 gives index 2. The clamp keeps it within the
            // sprites there are, and an empty list gives 0.
            yield return dice.RollRoutine(Math.Clamp(die - 1, 0, Math.Max(0, dice.diceSprites.Count - 1)), null);
            dice.Object.SetActive(false);
        }

        m_BunnyLoopedSoundEffect = sound?.playEffectFromClipLoop(m_BunnyMovementSoundEffect);
        foreach (var move in moves)
        {
            yield return moveBunnyCoroutine(move);
        }

        // In free spins showRollButton left before swapping any button, so there is only the spin
        // sound to resume; otherwise the swap is undone here.
        if (m_InFreeSpins)
        {
            sound?.playSpinSound();
        }
        else
        {
            if (m_rollButtonParticles is { } sparkles)
            {
                sparkles.Stop();
                sparkles.Object.SetActive(false);
            }

            m_ScreenButton?.Object.SetActive(false);
            m_SpinButton?.SetActive(true);
            m_RollButton?.Object.SetActive(false);
        }

        if (m_BunnyLoopedSoundEffect is { } loop)
        {
            sound?.StopEffectLooped(loop);
            m_BunnyLoopedSoundEffect = null;
        }

        // Comes last, so the caller carries on with the buttons restored and the movement loop
        // stopped.
        done?.Invoke();
    }

    /// <summary>The roll press: both buttons stop taking presses, the roll button greys and the roll goes on.</summary>
    public void onRollButtonClicked()
    {
        // The roll button, the screen button and the auto-spin spark all end up here; only the
        // first press of a wait counts.
        if (!IsWaitingForRoll)
        {
            return;
        }

        IsWaitingForRoll = false;
        rollPressed = true;
        if (m_RollButton is { } roll)
        {
            roll.Enabled = false;
        }

        if (m_ScreenButton is { } screen)
        {
            screen.Enabled = false;
        }

        ShowRollSprite(ROLL_BTN_DISABLE_STRING);
    }

    // Waits for the player's press (or, in auto-spin, the spark's arrival); free spins roll at once.
    private IEnumerator showRollButton(BunnyHopSideExperienceSymbolData? symbolData, bool isAutoSpinOn)
    {
        if (m_InFreeSpins)
        {
            yield break;
        }

        EnsureRollButton();
        rollPressed = false;
        IsWaitingForRoll = true;
        ShowRollSprite(ROLL_BTN_ACTIVE_STRING);
        m_SpinButton?.SetActive(false);
        m_ScreenButton?.Object.SetActive(true);
        if (m_ScreenButton is { } screen)
        {
            // The screen button is shown but takes no press until AcceptPresses, so a tap cannot
            // roll while the roll button is still growing.
            screen.Enabled = false;
        }

        var at = (m_SpinButton?.Position ?? Object.Position) + rollButtonOffset;
        if (m_RollButton is { } roll)
        {
            roll.Object.Position = at;
            // Scaled to zero before it is activated, so it doesn't appear at full size before
            // growing.
            roll.Object.LocalScale = Vector3.Zero;
            roll.Object.SetActive(true);
            roll.Enabled = false;
            new Tween(roll.Object, ROLL_BUTTON_GROW_SECONDS) { Ease = Ease.BackOut, OnComplete = _ => AcceptPresses() }.Add(new ScaleProperty(Vector3.One)).Play();
        }
        else
        {
            AcceptPresses();
        }

        FlySpark(symbolData, at, isAutoSpinOn);
        // Also ends when the board's object is gone, since no press could then be expected.
        yield return Wait.Until(() => rollPressed || !Object.IsAlive);
    }

    /// <summary>
    /// Runs when the button has grown, at once when there is no button, and on the spark's arrival
    /// in auto-spin. Without the guard, a call arriving after the press would enable the greyed
    /// buttons again.
    /// </summary>
    private void AcceptPresses()
    {
        if (!IsWaitingForRoll)
        {
            return;
        }

        if (m_RollButton is { } roll)
        {
            roll.Enabled = true;
        }

        if (m_ScreenButton is { } screen)
        {
            screen.Enabled = true;
        }
    }

    // The spark flies from the dice symbol to the roll button; its arrival lights the button's sparkles and, in auto-spin, presses it.
    private void FlySpark(BunnyHopSideExperienceSymbolData? symbolData, Vector3 button, bool isAutoSpinOn)
    {
        // When the dice symbol is missing or already destroyed, the spark starts at the button
        // itself.
        var start = symbolData?.symbol is { Object.IsAlive: true } symbol ? symbol.Object.Position : button;
        SceneObject? spark = null;
        if (symbolEffect is not null)
        {
            spark = Engine.Instantiate(symbolEffect, Object);
            spark.Position = start with { Z = start.Z - 1f };
            spark.SetActive(true);
        }

        void Arrived()
        {
            if (m_rollButtonParticles is { } sparkles)
            {
                sparkles.Object.SetActive(true);
                sparkles.Object.Position = button + new Vector3(0f, 0f, 1f);
                sparkles.Play();
            }

            spark?.Destroy();
            if (isAutoSpinOn)
            {
                AcceptPresses();
                onRollButtonClicked();
            }
        }

        if (spark is null)
        {
            // Without a spark the arrival still comes after the same second, so auto-spin presses
            // the button either way.
            StartRoutine(Tools.waitRoutine(SYMBOL_EFFECT_SECONDS, Arrived));
            return;
        }

        new Tween(spark, SYMBOL_EFFECT_SECONDS) { Ease = Ease.QuadInOut, OnComplete = _ => Arrived() }.Add(new PositionProperty(button + new Vector3(0f, 0f, 0.1f))).Play();
    }

    /// <summary>
    /// Builds the button once and keeps it while it lives, so its click handler is attached once
    /// per instance. On failure m_RollButton is not set, and showRollButton then opens the screen
    /// button at once.
    /// </summary>
    private void EnsureRollButton()
    {
        if (m_RollButton is { IsAlive: true })
        {
            return;
        }

        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(ROLL_BUTTON_TEMPLATE, m_MachineTag) ?? Engine.Templates.Get(ROLL_BUTTON_TEMPLATE, m_MachineTag);
        if (template is null)
        {
            if (!loggedNoRollButton)
            {
                loggedNoRollButton = true;
                Engine.Log.Error($"{m_MachineTag}: no template \"{ROLL_BUTTON_TEMPLATE}\"; the roll waits for a tap on the screen");
            }

            return;
        }

        var instance = Engine.Instantiate(template, Object);
        instance.Name = ROLL_BUTTON_TEMPLATE;
        m_RollButton = instance.GetInChildren<UiButton>(includeInactive: true);
        m_RollSprite = instance.FindDescendant("RollSprite") ?? instance;
        m_RollButton?.Clicked += _ => onRollButtonClicked();
        // Stays hidden until showRollButton has placed it.
        instance.SetActive(false);
    }

    /// <summary>
    /// Shows the child named like the sprite and hides the other "Bt_roll" children; children with
    /// other names are left alone.
    /// </summary>
    private void ShowRollSprite(string sprite)
    {
        if (m_RollSprite is not { IsAlive: true } look)
        {
            return;
        }

        foreach (var child in look.Children)
        {
            if (child.Name.StartsWith("Bt_roll", StringComparison.Ordinal))
            {
                child.SetActive(string.Equals(child.Name, sprite, StringComparison.Ordinal));
            }
        }
    }

    /// <summary>One run of hops, then what the cell it ends on does.</summary>
    public IEnumerator moveBunnyCoroutine(BunnyHopSideExperienceMove move)
    {
        ArgumentNullException.ThrowIfNull(move);
        var count = m_BoardCells.Count;
        var seconds = move.StepType == BunnyHopSideExperienceMove.eBunnyHopStep.FAST ? FAST_STEP_SPEED : NORMAL_STEP_SPEED;
        var sound = SoundManager.instance;
        // The count test also keeps the modulo below from dividing by zero on a board without
        // cells.
        for (var step = 0; step < move.Steps && count > 0; step++)
        {
            // Advanced before the hop, because MoveBunnyForward reads it as the target. It wraps
            // at the end: on 28 cells, two steps from 27 visit 0 and then 1.
            currentPositionOfBunny = (currentPositionOfBunny + 1) % count;
            MoveBunnyForward(seconds);
            yield return Wait.Seconds(seconds);
            // Reaching the start pays during the run, not only at its end, and a new board is
            // swapped in fully before the remaining hops go on.
            if (currentPositionOfBunny == 0)
            {
                sound?.playEffect(m_GoalPassSoundEffect);
                playRewardAnimation(move.Reward);
                setBunnySprite();
                if (move.Board is { } lap)
                {
                    yield return switchBoardAnimation(lap);
                }
            }
        }

        setBunnySprite();
        if (count == 0)
        {
            yield break;
        }

        var cell = m_BoardCells[currentPositionOfBunny];
        switch (cell.CellType)
        {
            // Nothing more to do on these cells; a reward for reaching the start was already shown
            // in the loop.
            case eBunnyHopCellType.NONE or eBunnyHopCellType.GO:
                yield break;
            case eBunnyHopCellType.BOOST:
                sound?.playEffect(m_BoostSoundEffect);
                cell.ScaleAnimation(PICKUP_SECONDS, 0f);
                // Waits 0.1 s of the 1 s shrink, so the next move can begin while the picture is
                // still shrinking.
                yield return Wait.Seconds(PICKUP_WAIT_SECONDS);
                yield break;
            case eBunnyHopCellType.SHUFFLE:
                sound?.playEffect(m_ShuffleSoundEffect);
                if (move.Board is { } shuffled)
                {
                    yield return switchBoardAnimation(shuffled);
                }

                yield break;
            // Any other cell type is a pick-up that shows the move's reward.
            default:
                playRewardAnimation(move.Reward);
                sound?.playEffect(m_CollectSoundEffect);
                cell.ScaleAnimation(PICKUP_SECONDS, 0f);
                yield return Wait.Seconds(PICKUP_WAIT_SECONDS);
                yield break;
        }
    }

    /// <summary>Every picture shrinks away, takes the board's type and grows back.</summary>
    public IEnumerator switchBoardAnimation(BunnyHopSideExperienceBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        foreach (var cell in m_BoardCells)
        {
            cell.ScaleAnimation(SWITCH_OUT_SECONDS, 0f);
        }

        yield return Wait.Seconds(SWITCH_OUT_WAIT_SECONDS);
        for (var i = 0; i < m_BoardCells.Count; i++)
        {
            // Pictures beyond the board's size are set to NONE, so none keeps a type from the
            // previous board.
            m_BoardCells[i].setCellType(i < board.BoardSize ? board.getCellType(i) : eBunnyHopCellType.NONE);
            m_BoardCells[i].ScaleAnimation(SWITCH_IN_SECONDS, 1f);
        }

        yield return Wait.Seconds(SWITCH_IN_SECONDS);
    }

    // One hop to the bunny's new cell, with the hop clip of its facing.
    private void MoveBunnyForward(float seconds)
    {
        var clip = HopAnimationOf(currentPositionOfBunny);
        // The look changes only when the facing does, such as from cell 6 (left) to 7 (back).
        // setBunnySprite clears the clip, so the first hop after a stop sets it again.
        if (bunnyAnimator != clip)
        {
            bunnyAnimator = clip;
            ShowBunnyFacing();
        }

        if (bunnySprite is not { } bunny)
        {
            return;
        }

        var target = m_BoardCells[currentPositionOfBunny].Object.Position;
        // Keeps the bunny's own Z, and lasts as long as the caller waits, so each slide has its
        // time before the next hop.
        new Tween(bunny, seconds) { Ease = Ease.Linear }.Add(new PositionProperty(new Vector3(target.X, target.Y, bunny.Position.Z))).Play();
        // The arc is played on the child in local space, so it adds to the parent's slide. Up and
        // down take half the hop each: 0.25 s and 0.25 s at normal speed. Without that child the
        // bunny only slides.
        if (bunny.FindChild("Hop") is { } hop)
        {
            var up = new Tween(hop, seconds / 2f) { Ease = Ease.QuadOut }.Add(new LocalPositionProperty(new Vector3(0f, HOP_HEIGHT, 0f)));
            var down = new Tween(hop, seconds / 2f) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(Vector3.Zero));
            new TweenChain().Append(up).Append(down).Play();
        }
    }

    // While hopping the bunny shows the still sprite of its hop's facing.
    private void ShowBunnyFacing() => ShowBunny(StillSpriteOf(currentPositionOfBunny));
}
