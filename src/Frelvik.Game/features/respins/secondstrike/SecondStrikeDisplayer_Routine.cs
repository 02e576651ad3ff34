/*
 * Plays one spin's second-strike win as a coroutine: the frame fades in, fills with symbol copies,
 * the highlight runs its lap, and on a strike the struck copies fly to the marked cells before the
 * frame fades out. DisplaySideExperience checks the frame, the copy template and the settings and
 * sets the time multiplier before it starts routine, which relies on all of them. The flights run
 * as routines of their own, gathered in a shared list so that the main one can wait for them. The
 * marked cells take the struck symbol only at the end, while the landed copies still cover them.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.SecondStrike;

public sealed partial class SecondStrikeDisplayer
{
    /// <summary>The frame fades in and out over this many seconds (×m).</summary>
    public const float FADE_SECONDS = 0.5f;

    /// <summary>A copy pops into its slot over this many seconds (×m).</summary>
    public const float POP_SECONDS = 0.3f;

    /// <summary>The highlight's lap lasts this many seconds (×m).</summary>
    public const float LAP_SECONDS = 3f;

    /// <summary>One flight starts this many seconds (×m) after the one before.</summary>
    public const float FLIGHT_GAP_SECONDS = 0.75f;

    /// <summary>Each stage of a flight lasts this many seconds (×m).</summary>
    public const float FLIGHT_STAGE_SECONDS = 0.5f;

    /// <summary>
    /// Flights of the strike being played; emptied before each strike, so the wait after the last
    /// launch covers that strike's flights only.
    /// </summary>
    private readonly List<Routine> flights = [];

    /// <summary>The bingo routine of one spin's record; <paramref name="onWinEnd"/> ends the win.</summary>
    public IEnumerator routine(SecondStrikeWin win, Action onWinEnd)
    {
        // In an iterator these checks run when the routine takes its first step, not when the
        // method is called.
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var data = win.data;
        var m = m_AnimationTimeMultiplier;
        var struck = data.isStrike;
        var frame = m_FrameSprite!.Object;
        // Must come before the opacity is set to 0: the capture reads the parts' tints, and after
        // that write it would record them as transparent.
        CaptureFrameParts();
        frame.SetActive(true);
        frameOpacity = 0f;
        yield return PlayAndWait(new Tween(this, FADE_SECONDS * m).Add(new FloatProperty(nameof(frameOpacity), 1f)));

        // Fill the frame: the struck copies first, then 3 to 5 of each other winning type.
        var free = Enumerable.Range(0, BINGO_FRAME_SLOTS_COUNT).ToList();
        var struckCopies = new List<SpriteView>();
        var plainCopies = new List<SpriteView>();
        var targetSlot = -1;
        var pop = new TweenFlow();
        // The struck type goes first so that its copies get slots before the others use them up.
        // Without a strike the winning symbol gets no copies of its own.
        var types = struck ? new[] { data.winningSymbol }.Concat(data.otherSymbols) : data.otherSymbols;
        var first = true;
        foreach (var type in types)
        {
            var isStruck = struck && first;
            first = false;
            var count = isStruck ? data.symbolData.Length : Engine.Random.Next(3, 6);
            var sprite = m_MachineSettings!.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)type, Engine.Log)?.FirstOrDefault() ?? string.Empty;
            // Stops at one free slot, so at most 59 copies are placed and the pick of a free
            // target slot below has something to choose from.
            for (var i = 0; i < count && free.Count > 1; i++)
            {
                var index = Engine.Random.Next(0, free.Count);
                var slot = free[index];
                free.RemoveAt(index);
                var copy = PlaceCopy(slot, sprite);
                if (isStruck)
                {
                    struckCopies.Add(copy);
                    // Overwritten by each struck copy, so the highlight will stop on the one
                    // placed last.
                    targetSlot = slot;
                }
                else
                {
                    plainCopies.Add(copy);
                }

                // IsFrom makes the zero scale the start of the tween, so the copy grows to the
                // scale it already has.
                pop.Insert(0f, new Tween(copy.Object, POP_SECONDS * m) { Ease = Ease.BackOut, IsFrom = true }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))));
            }
        }

        yield return PlayAndWait(pop);
        // A lost spin stops the highlight on an empty slot. A strike without struck copies does
        // the same, as no slot was recorded.
        if (!struck || targetSlot < 0)
        {
            targetSlot = free[Engine.Random.Next(0, free.Count)];
        }

        yield return Wait.Seconds(1f * m);

        // The lap: once round the frame, then on to the target slot.
        if (m_FrameHightLightSprite is { IsAlive: true } highlight)
        {
            highlight.Object.SetActive(true);
        }

        // The slot still holds the previous win's stop; without this reset the lap would start
        // from there.
        frameHightLightSlot = 0;
        var run = SoundManager.instance?.PlayEffectLooped(m_RunSound);
        // The tween counts past 59 and SlotPosition wraps it: for target slot 5 it runs from 0 to
        // 65, a full lap and then five slots more.
        yield return PlayAndWait(new Tween(this, LAP_SECONDS * m) { Ease = Ease.SineInOut }.Add(new IntProperty(nameof(frameHightLightSlot), targetSlot + BINGO_FRAME_SLOTS_COUNT)));
        SoundManager.instance?.StopEffectLooped(run);
        if (!struck)
        {
            SoundManager.instance?.playEffect(m_LoseSound);
            yield return Wait.Seconds(1f * m);
        }

        // Brings the value back into 0 to 59 without moving the highlight: 65 and 5 are the same
        // place.
        frameHightLightSlot = targetSlot;
        m_FrameHightLightSprite?.Object.SetActive(false);

        if (struck)
        {
            SoundManager.instance?.playEffect(m_WinSound);
            flights.Clear();
            for (var i = 0; i < data.symbolData.Length && i < struckCopies.Count; i++)
            {
                // Takes the copies from last to first, so the first flight leaves the highlighted
                // slot. With copies placed on slots 12, 47 and 5, the flights leave from 5, 47 and
                // 12, towards cells 0, 1 and 2.
                var copy = struckCopies[struckCopies.Count - 1 - i];
                if (data.symbolData[i].symbol is { IsAlive: true } target)
                {
                    flights.Add(StartRoutine(frameSymbolFlyToTargetRoutine(copy, target)));
                }

                if (i < data.symbolData.Length - 1)
                {
                    yield return Wait.Seconds(FLIGHT_GAP_SECONDS * m);
                }
            }

            // A flight has two stages of 0.5 s but the next starts after 0.75 s, so flights
            // overlap and the last is still under way here.
            yield return Wait.Until(() => flights.TrueForAll(f => !f.IsRunning));
        }

        foreach (var copy in plainCopies)
        {
            copy.Object.Destroy();
        }

        yield return PlayAndWait(new Tween(this, FADE_SECONDS * m).Add(new FloatProperty(nameof(frameOpacity), 0f)));
        frame.SetActive(false);

        if (struck)
        {
            // Done before the struck copies are destroyed: each flight faded its cell's sprite
            // out, so the cell would otherwise show empty.
            TurnMarkedCells(data);
        }

        foreach (var copy in struckCopies)
        {
            copy.Object.Destroy();
        }

        onWinEnd();
    }

    /// <summary>One struck copy's flight from its slot onto <paramref name="target_symbol"/>.</summary>
    public IEnumerator frameSymbolFlyToTargetRoutine(SpriteView symbol, Symbol target_symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        ArgumentNullException.ThrowIfNull(target_symbol);
        var m = m_AnimationTimeMultiplier;
        var copy = symbol.Object;
        PlayOnce(m_BingoWinAnimation, copy.Position + new Vector3(0f, 0f, -0.1f));
        yield return PlayAndWait(new Tween(copy, FLIGHT_STAGE_SECONDS * m) { Ease = Ease.BounceOut }.Add(new ScaleProperty(new Vector3(0.6f, 0.6f, 1f))));

        var targetPosition = target_symbol.getSymbolPosition();
        PlayOnce(m_SymbolTransformAnimation, targetPosition + new Vector3(0f, 0f, -0.2f));
        // Brings the copy forward for the flight. The position tween reads this shifted depth, so
        // it must be built afterwards; the shift is undone on landing.
        copy.Position += new Vector3(0f, 0f, -0.2f);
        var flight = new TweenFlow();
        flight.Insert(0f, new Tween(copy, FLIGHT_STAGE_SECONDS * m).Add(new PositionProperty(new Vector3(targetPosition.X, targetPosition.Y, copy.Position.Z))));
        flight.Insert(0f, new Tween(copy, FLIGHT_STAGE_SECONDS * m).Add(new ScaleProperty(Vector3.One)));
        if (target_symbol.sprite is { IsAlive: true } shown)
        {
            flight.Insert(0f, new Tween(shown, 0.3f * m) { Ease = Ease.BackIn }.Add(ColorProperty.Fade(0f)));
        }

        SoundManager.instance?.playEffect(m_SymbolFlySound);
        yield return PlayAndWait(flight);
        if (copy.IsAlive)
        {
            copy.Position += new Vector3(0f, 0f, 0.2f);
        }
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        frameParts.Clear();
        flights.Clear();
    }

    private SpriteView PlaceCopy(int slot, string sprite)
    {
        // Parented to the displayer rather than the frame sprite, the space in which
        // SlotPosition's coordinates apply.
        var copy = Engine.Instantiate(m_BingoFrameSymbol!.Object, Object);
        copy.SetActive(true);
        copy.LocalPosition = SlotPosition(slot);
        var view = copy.Get<SpriteView>() ?? copy.Add(new SpriteView());
        view.Sprite = sprite;
        return view;
    }

    // The struck cells show the struck symbol until the replay's result reaches the reels.
    private void TurnMarkedCells(SecondStrikeResultData data)
    {
        var settings = m_MachineSettings!;
        var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)data.winningSymbol, Engine.Log);
        foreach (var record in data.symbolData)
        {
            // The symbol is filled in by ReelSecondStrike when the result reaches the reel; a cell
            // without a live one is skipped.
            if (record.symbol is not { IsAlive: true } shown)
            {
                continue;
            }

            shown.setSymbol(0, names, settings.HEIGHT_CONFIGURATION);
            if (shown.sprite is { IsAlive: true } sprite)
            {
                // Restores the opacity that the flight's fade took away.
                sprite.Tint = Color.White;
            }
        }
    }

    // An effect clip played once where a flight starts or lands, removed once it stops playing.
    private void PlayOnce(SpriteAnimation? template, Vector3 position)
    {
        if (template is null)
        {
            return;
        }

        var effect = Engine.Instantiate(template.Object, Object);
        effect.SetActive(true);
        effect.Position = position;
        if (effect.Get<SpriteAnimation>() is not { } animation)
        {
            effect.Destroy();
            return;
        }

        animation.Play();
        StartRoutine(RemoveWhenStopped(animation));
    }

    private static IEnumerator RemoveWhenStopped(SpriteAnimation animation)
    {
        yield return Wait.NextFrame;
        while (animation.IsAlive && animation.IsPlaying)
        {
            yield return Wait.EndOfFrame;
        }

        if (animation.IsAlive)
        {
            animation.Object.Destroy();
        }
    }

    private void CaptureFrameParts()
    {
        // Captures once only: a later call would read tints already scaled by frameOpacity.
        if (frameParts.Count > 0 || m_FrameSprite is null)
        {
            return;
        }

        foreach (var part in m_FrameSprite.Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            // The frame sprite counts as fully opaque whatever its tint; other parts keep their
            // own alpha, so one drawn at 0.5 shows at 0.25 when frameOpacity is 0.5.
            frameParts.Add((part, part == m_FrameSprite ? 1f : part.Tint.A));
        }
    }

    private IEnumerator PlayAndWait(Motion motion)
    {
        Engine.Tweens().Play(motion);
        // Idle counts as pending, so a motion that has not begun yet is waited for; any other
        // state than Running ends the wait.
        yield return Wait.Until(() => motion.State is not (MotionState.Idle or MotionState.Running));
    }
}
