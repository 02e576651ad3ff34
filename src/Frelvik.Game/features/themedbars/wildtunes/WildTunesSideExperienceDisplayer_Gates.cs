/*
 * Plays a stage change of the bar as routines that wait on one another: the gates shut, the scene
 * is swapped while they hide it, and they open again. handleResultData picks the stage from a
 * record, and runDoorsAnimationWithState runs closeGate, then either Layout and openGate or
 * PlayTiles, which opens and shuts the gates itself. Gate moves are relative, so a closeGate has
 * to be followed by one openGate or the gates end up displaced. The pick shares chosenButton and
 * waitingChoice with onChoiceMade, which ends its wait. Reveal and pick pieces are reset after use
 * because later stage changes show them again.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.ThemedBars.WildTunes.Tiles;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

public sealed partial class WildTunesSideExperienceDisplayer
{
    /// <summary>Where a machine not in the layout waits: behind the temple's back wall.</summary>
    public static readonly Vector3 OFF_STAGE = new(0f, 0f, 50f);

    /// <summary>
    /// Distance along X that a gate slides; closing and opening use the same value with opposite
    /// signs, which brings the gates back to where they started.
    /// </summary>
    public const float GATE_TRAVEL = 700f;

    /// <summary>The stage change a record shows, in flag order; none without a flag.</summary>
    public static eWildTunesDoorStates? DoorState(WildTunesCompositeSideExperienceResultData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // The first flag that is set wins, so a record with both setTwoSystems and setFourSystems
        // gives TWO_MACHINES.
        return record.setOneSystem ? eWildTunesDoorStates.REGULAR
            : record.setTwoSystems ? eWildTunesDoorStates.TWO_MACHINES
            : record.setFourSystems ? eWildTunesDoorStates.FOUR_MACHINES
            : record.setRegularPickingBonus ? eWildTunesDoorStates.PICKING_REGULAR
            : record.setMultiplierPickingBonus ? eWildTunesDoorStates.PICKING_MULTIPLIER
            : null;
    }

    public IEnumerator handleResultData(WildTunesCompositeSideExperienceResultData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // A record without a stage flag ends here with the gates untouched; displayRoutine still
        // takes its coins.
        if (DoorState(record) is { } state)
        {
            yield return Wait.For(StartRoutine(runDoorsAnimationWithState(state, record)));
        }
    }

    /// <summary>Gates shut, the machines laid out (or the tile bonus played) behind them, gates open.</summary>
    public IEnumerator runDoorsAnimationWithState(eWildTunesDoorStates state, WildTunesCompositeSideExperienceResultData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        yield return Wait.For(StartRoutine(closeGate(state, record.isRandomBonus)));
        // The picking stages leave the machines where they are: PlayTiles does its own opening and
        // second closing, so the Layout and openGate below must not run for them.
        if (state is eWildTunesDoorStates.PICKING_REGULAR or eWildTunesDoorStates.PICKING_MULTIPLIER)
        {
            yield return Wait.For(StartRoutine(PlayTiles(state, record)));
            yield break;
        }

        // Runs only once closeGate has finished, so the machines jump and rescale out of the
        // player's sight.
        Layout(state);
        yield return Wait.For(StartRoutine(openGate(state)));
    }

    /// <summary>The reel systems of a layout: one large machine, machines 1 and 3, or the four small ones; the others off stage.</summary>
    public void Layout(eWildTunesDoorStates state)
    {
        foreach (var part in new[] { singleReelSystemBG, singleReelSystemFG, dualReelSystemBG, dualReelSystemFG, quadReelSystemBG, quadReelSystemFG })
        {
            part?.SetActive(false);
        }

        // The index here is the index in reelSystems, which ForMachine fills in itemIdentifier
        // order: 0 is the large machine and 1 to 4 are the small ones. A null entry means the
        // machine is not part of this layout.
        var places = state switch
        {
            eWildTunesDoorStates.FOUR_MACHINES => new[] { null, quadUpperLeftPositioningObject, quadUpperRightPositioningObject, quadLowerLeftPositioningObject, quadLowerRightPositioningObject },
            eWildTunesDoorStates.TWO_MACHINES => [null, dualUpperPositioningObject, null, dualLowerPositioningObject, null],
            _ => [singleMachinePositioniningObject, null, null, null, null],
        };
        var (bg, fg) = state switch
        {
            eWildTunesDoorStates.FOUR_MACHINES => (quadReelSystemBG, quadReelSystemFG),
            eWildTunesDoorStates.TWO_MACHINES => (dualReelSystemBG, dualReelSystemFG),
            _ => (singleReelSystemBG, singleReelSystemFG),
        };
        bg?.SetActive(true);
        fg?.SetActive(true);
        // Stopping a spin is disabled while the machines are split and allowed again with the
        // single machine; shouldDisableStopSpin reports this value.
        shouldDisableStopSpinVal = state != eWildTunesDoorStates.REGULAR;
        for (var i = 0; i < reelSystems.Count; i++)
        {
            // A machine beyond the five entries gets no place and goes off stage like the null
            // ones.
            var place = i < places.Length ? places[i] : null;
            // The markers hold the world scale a machine shows at; the machines stand under the scaled reels stand.
            var standScale = WorldScale(reelSystems[i].Parent);
            reelSystems[i].Position = place?.Position ?? OFF_STAGE;
            // Dividing by the stand's scale cancels what the parents add: a marker of 0.5 under a
            // stand drawn at 2 gives a local scale of 0.25, which shows at 0.5. Without a place
            // the result is 1.
            var scale = (place?.LocalScale.X ?? standScale) / standScale;
            reelSystems[i].LocalScale = new Vector3(scale, scale, 1f);
            reelSystems[i].SetActive(place is not null);
            // The reels measured their window where they stood before: they measure it here again.
            foreach (var reel in reelSystems[i].GetAllInChildren<Reel>(includeInactive: true))
            {
                reel.measureAgain();
            }
        }
    }

    /// <summary>The gates slide shut over 1.8 seconds with smoke; then the pick, or the reveal of what comes next.</summary>
    public IEnumerator closeGate(eWildTunesDoorStates state, bool shouldRandom)
    {
        PlaySound(gateCloseSound);
        Shake(background, 1.7f);
        // The slide lasts 1.8 seconds and runs alongside the waits below: smoke starts at 1.7,
        // just before the gates meet, and stops at 3.1, well after they have shut.
        MoveGates(GATE_TRAVEL);
        yield return Wait.Seconds(1.7);
        smokeScreenOne?.Play();
        smokeScreenTwo?.Play();
        yield return Wait.Seconds(1.4);
        smokeScreenOne?.Stop();
        smokeScreenTwo?.Stop();
        // Ends the treasure glow that goldPileRoutine leaves running, now that the gates cover it.
        glowOne?.Stop(true, true);
        glowTwo?.Stop(true, true);
        // The pick takes the place of the reveal, so neither the bar reset nor the bonus symbol
        // below runs after it.
        if (shouldRandom)
        {
            yield return Wait.For(StartRoutine(runChoiceRoutine(state)));
            yield break;
        }

        // Returning to one machine has nothing to reveal. The bar is reset unseen and shown again,
        // because the reveal of another stage hides it.
        if (state == eWildTunesDoorStates.REGULAR)
        {
            resetBar();
            barObject?.SetActive(true);
            yield break;
        }

        if (bonusSymbol is not null)
        {
            // A stage without a symbol name keeps the sprite already shown.
            bonusSymbol.Sprite = SpriteOf(state) ?? bonusSymbol.Sprite;
            barObject?.SetActive(false);
            // The symbol pops up from the zero scale openGate leaves it at, overshooting to 1.1
            // before settling at 1.
            new TweenChain()
                .Append(new Tween(bonusSymbol.Object, 0.5f).Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1f))))
                .Append(new Tween(bonusSymbol.Object, 0.1f).Add(new ScaleProperty(Vector3.One)))
                .Play();
        }

        PlaySound(bonusSymbolRevealSound);
        yield return Wait.Seconds(2);
    }

    /// <summary>The player's pick of a cover; whichever is picked shows the drawn stage.</summary>
    public IEnumerator runChoiceRoutine(eWildTunesDoorStates state)
    {
        buttons.ForEach(b => b.Enabled = true);
        if (randomChoiceScreen is not null)
        {
            randomChoiceScreen.SetActive(true);
            randomChoiceScreen.LocalScale = new Vector3(0f, 0f, 1f);
            new TweenChain()
                .Append(new Tween(randomChoiceScreen, 0.3f).Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1f))))
                .Append(new Tween(randomChoiceScreen, 0.1f).Add(new ScaleProperty(Vector3.One)))
                .Play();
        }

        yield return Wait.Seconds(0.4);
        chosenButton = -1;
        // Without any buttons nobody could end the wait, so it is skipped.
        waitingChoice = buttons.Count > 0;
        yield return Wait.Until(() => !waitingChoice);
        // chosenButton is still -1 when there was nothing to click; the first cover then stands in
        // for the pick.
        var pick = Math.Max(0, chosenButton);
        // The pick only chooses which cover opens: the sprite comes from the stage already in the
        // record. The sprite lists run parallel to buttons and may be shorter, hence the range
        // checks.
        if (state != eWildTunesDoorStates.REGULAR && pick < bonusesSprites.Count && SpriteOf(state) is { } sprite)
        {
            bonusesSprites[pick].Sprite = sprite;
            barObject?.SetActive(false);
        }

        if (pick < buttonsSprites.Count)
        {
            buttonsSprites[pick].Fade(0.75f, 0f).Play();
        }

        yield return Wait.Seconds(1.5);
        if (randomChoiceScreen is not null)
        {
            foreach (var part in randomChoiceScreen.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>())
            {
                part.Fade(0.5f, 0f).Play();
            }

            yield return Wait.Seconds(0.5);
            // Hidden before its parts get their alpha back, so the faded screen does not flash up
            // again. The zero scale lets the next pick grow from nothing.
            randomChoiceScreen.SetActive(false);
            randomChoiceScreen.LocalScale = new Vector3(0f, 0f, 1f);
            foreach (var part in randomChoiceScreen.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>(includeInactive: true))
            {
                part.Tint = part.Tint with { A = 1f };
            }
        }

        foreach (var cover in buttonsSprites)
        {
            // Brings back the picked cover, which was faded to 0 above, for the next pick.
            cover.Tint = Frelvik.Platform.Rendering.Color.White;
        }
    }

    /// <summary>The reveal fades, the gates slide open with the stage's vocal; the split stages start their own music.</summary>
    public IEnumerator openGate(eWildTunesDoorStates state)
    {
        if (bonusSymbol is not null)
        {
            // Fades during the one second wait below; only after that are its scale and tint
            // reset, so the reset is not seen.
            bonusSymbol.Fade(1f, 0f).Play();
        }

        if (state == eWildTunesDoorStates.REGULAR)
        {
            SoundManager.instance?.stopSpinSound(1f);
        }

        yield return Wait.Seconds(1);
        if (bonusSymbol is not null)
        {
            bonusSymbol.Object.LocalScale = new Vector3(0f, 0f, 1f);
            bonusSymbol.Tint = Frelvik.Platform.Rendering.Color.White;
        }

        var tag = settings?.machineTag ?? string.Empty;
        if (state == eWildTunesDoorStates.REGULAR)
        {
            // The single machine's spin sound is loaded but not started here, unlike that of the
            // split stages further down.
            SoundManager.instance?.LoadSpinSound(tag, "spin_sound");
        }

        PlaySound(gateOpenSound);
        // A return to one machine has no vocal: PlaySound ignores the null.
        PlaySound(state switch
        {
            eWildTunesDoorStates.PICKING_REGULAR or eWildTunesDoorStates.PICKING_MULTIPLIER => bonusVocal,
            eWildTunesDoorStates.FOUR_MACHINES => fourMachinesVocal,
            eWildTunesDoorStates.TWO_MACHINES => twoMachinesVocal,
            _ => null,
        });
        Shake(background, 1.7f);
        MoveGates(-GATE_TRAVEL);
        // Matches the length of the gate slide, so the split stages' music starts as the gates
        // finish opening.
        yield return Wait.Seconds(1.8);
        if (state is eWildTunesDoorStates.TWO_MACHINES or eWildTunesDoorStates.FOUR_MACHINES)
        {
            SoundManager.instance?.LoadSpinSound(tag, "scatter_spin_sound");
            SoundManager.instance?.playSpinSound(1f);
        }

        yield return Wait.Seconds(1.2);
    }

    // The tile bonus behind the gates: titled, revealed, played until it calls back, then the gates close over it and open on one machine.
    private IEnumerator PlayTiles(eWildTunesDoorStates state, WildTunesCompositeSideExperienceResultData record)
    {
        var multiplier = record.setMultiplierPickingBonus;
        SceneObject? made = null;
        GoldenTreasureBonus? bonus = null;
        if (bonusPrefab is not null)
        {
            // Created while the gates are shut, so the player first sees it when they open.
            made = Engine.Instantiate(bonusPrefab, Object);
            made.SetActive(true);
            bonus = made.GetInChildren<GoldenTreasureBonus>(includeInactive: true);
        }

        if (bonus is null)
        {
            TemplateSideExperienceLog($"no {nameof(GoldenTreasureBonus)} in the tile bonus template; its coins are paid without the game");
        }

        bonus?.setTitle(multiplier);
        yield return Wait.For(StartRoutine(openGate(state)));
        // Without a bonus the wait below ends at once, and the gates still open, close and open
        // again to leave the scene in order.
        var ended = bonus is null;
        // The callback is the only thing that ends the wait below. Until it comes, displayRoutine
        // cannot hand back the win.
        bonus?.startBonus(multiplier, () => ended = true, record.pickingBonusResults, record.bonusMultiplier, record.averageBet);
        yield return Wait.Until(() => ended);
        // Passing REGULAR also resets the bar and shows it again behind the gates.
        yield return Wait.For(StartRoutine(closeGate(eWildTunesDoorStates.REGULAR, false)));
        if (made is not null)
        {
            // Destroyed only after the gates have shut over it, so it does not vanish in view.
            Engine.Destroy(made);
        }

        yield return Wait.For(StartRoutine(openGate(eWildTunesDoorStates.REGULAR)));
    }

    // The scale an object's children are drawn at: the product of its own and its ancestors' scales (1 when unusable).
    private static float WorldScale(SceneObject? at)
    {
        var scale = 1f;
        for (; at is not null; at = at.Parent)
        {
            scale *= at.LocalScale.X;
        }

        // Layout divides by this value, so a zero or negative product is replaced by 1.
        return scale > 0f ? scale : 1f;
    }

    /// <summary>
    /// Null for REGULAR, which has no symbol; callers then leave the current sprite alone.
    /// </summary>
    private string? SpriteOf(eWildTunesDoorStates state) => state switch
    {
        eWildTunesDoorStates.TWO_MACHINES => twoMachinesSymbol,
        eWildTunesDoorStates.FOUR_MACHINES => fourMachinesSymbol,
        eWildTunesDoorStates.PICKING_REGULAR => pickingBonusSymbol,
        eWildTunesDoorStates.PICKING_MULTIPLIER => multiplierBonusSymbol,
        _ => null,
    };

    // The gates stand just off the sides, yet at their open place their inner edges still reach the
    // screen's sides, over the HUD: they show only while they close, stay shut and open again.
    private void MoveGates(float inward)
    {
        // The direction mirrors the two gates: with 700 the left one moves +700 and the right one
        // -700, and with -700 they move back.
        foreach (var (gate, direction) in new[] { (leftGate, 1f), (rightGate, -1f) })
        {
            if (gate is null)
            {
                continue;
            }

            if (inward > 0f)
            {
                // Must be active before the slide in, because the previous opening switched it
                // off.
                gate.SetActive(true);
            }

            var tween = new Tween(gate, 1.8f) { Ease = Ease.QuadInOut }.Add(new LocalPositionProperty(new Vector3(direction * inward, 0f, 0f), isRelative: true));
            if (inward < 0f)
            {
                tween.OnComplete = _ => gate.SetActive(false);
            }

            tween.Play();
        }
    }

    private void Shake(SceneObject? target, float seconds)
    {
        if (target is not null)
        {
            new Tween(target, seconds).Add(new ShakeProperty(new Vector3(5f, 5f, 0f))).Play();
        }
    }
}
