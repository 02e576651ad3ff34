/*
 * Holds the timed sequences of the sword and the arrows, and the cell change they share. Sword and
 * Arrows mix raccoon animations, sounds and shakes with waits, and each finishes with Leave, which
 * hides the raccoon. Both pass their records to StartCellChange, the sword one by one through
 * CellChanges and the arrows a volley at a time through PlaceArrowChanges. There the new symbol id
 * is read from the record, and an effect at the cell carries out the change.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Platform.Core;
using static Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperience;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public sealed partial class RaccoonHoodSideExperienceDisplayer
{
    private static readonly Vector3 SmallShake = new(5f, 5f, 0f);
    private static readonly Vector3 HammerShake = new(10f, 5f, 0f);
    private bool missingCellEffectLogged;

    private IEnumerator Sword(RaccoonHoodSideExperienceWin win)
    {
        Raccoon(DRAWS_SWORD);
        yield return Wait.Seconds(1.5);
        Fade(m_ReelsFadeLayer, 0.5f, 0.7f);
        yield return Wait.Seconds(0.5);
        Raccoon(SWORD_SWING);
        yield return Wait.Seconds(0.1);
        PlayEffect(m_SwordSoundEffect);
        yield return Wait.Seconds(0.8);
        SpawnUnderMachine(m_ScreenSlashParticlePrefab);
        yield return Wait.Seconds(0.2);
        // Runs beside this routine, 1.1 s after the swing (0.1 + 0.8 + 0.2). With 15 cells the
        // starts spread over about 0.15 s, so the shake 0.1 s later falls among them.
        StartRoutine(CellChanges(win.SymbolsDataList, m_symbolSlashAnimationPrefab, fire: false));
        yield return Wait.Seconds(0.1);
        Shake(1f, SmallShake);
        Fade(m_ScreenFadeLayer, 0.2f, 0.6f);
        yield return Wait.Seconds(0.2);
        Fade(m_ScreenFadeLayer, 0.3f, 0f);
        Fade(m_ReelsFadeLayer, 0.5f, 0f);
        yield return Wait.Seconds(1.0);
        Leave();
    }

    private IEnumerator Arrows(RaccoonHoodSideExperienceWin win, bool fire)
    {
        var shot = fire ? m_WildArrowsSoundEffect : m_ArrowsSoundEffect;
        var right = win.SymbolsDataList.Where(r => (r.Data as LuckyArrowsSymbolResultData)?.Direction == RaccoonArrowsShot.Right).ToList();
        // Takes whatever is not marked Right, including a record without arrow data, so each
        // record belongs to exactly one volley.
        var left = win.SymbolsDataList.Where(r => (r.Data as LuckyArrowsSymbolResultData)?.Direction != RaccoonArrowsShot.Right).ToList();

        Raccoon(fire ? SHOOTING_FIRE : SHOOTING);
        yield return Wait.Seconds(1.1);
        PlayEffect(shot);
        yield return Wait.Seconds(0.9);
        PlaceArrowChanges(right, fire);
        yield return Wait.Seconds(0.2);
        Shake(1f, SmallShake);
        yield return Wait.Seconds(1.8);
        Raccoon(JUMPS_OUT);
        yield return Wait.Seconds(1.0);

        // The second volley, at the left cells, is shot from the right place, with the raccoon
        // mirrored by the negative X scale. The move waits until 1.0 s after the jump out was
        // started.
        if (m_RaccoonObject is { IsAlive: true } raccoon)
        {
            raccoon.Position = rightRacconPosition;
            raccoon.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        Raccoon(JUMPS_IN);
        yield return Wait.Seconds(2.0);
        Raccoon(fire ? SHOOTING_FIRE : SHOOTING);
        yield return Wait.Seconds(1.1);
        PlayEffect(shot);
        yield return Wait.Seconds(0.9);
        PlaceArrowChanges(left, fire);
        yield return Wait.Seconds(0.2);
        Shake(1f, SmallShake);
        yield return Wait.Seconds(1.8);
        // Next(0, 2) gives 0 or 1, so both exits are equally likely; JUMPS_OUT_2 gets 1.5 s
        // instead of 1.0 s before Leave hides the raccoon.
        if (Engine.Random.Next(0, 2) == 1)
        {
            Raccoon(JUMPS_OUT);
        }
        else
        {
            Raccoon(JUMPS_OUT_2);
            yield return Wait.Seconds(0.5);
        }

        yield return Wait.Seconds(1.0);
        Leave();
    }

    private void PlaceArrowChanges(List<RaccoonHoodSideExperienceSymbolData> records, bool fire)
    {
        foreach (var record in records)
        {
            StartCellChange(record, m_symbolLuckyArrowsAnimationPrefab, fire);
        }
    }

    /// <summary>The sword's changes: one cell after the other, a hundredth of a second apart.</summary>
    private IEnumerator CellChanges(List<RaccoonHoodSideExperienceSymbolData> records, SceneObject? prefab, bool fire)
    {
        // Iterates over a copy, because the routine pauses inside the loop and a change to the
        // list in the meantime would break the enumeration.
        foreach (var record in records.ToList())
        {
            StartCellChange(record, prefab, fire);
            yield return Wait.Seconds(0.01);
        }
    }

    /// <summary>
    /// Places the cell's effect at its shown symbol, handed to its reel, and starts the change; a cell
    /// without an effect (logged once) or without a shown symbol takes its new look at once.
    /// </summary>
    private void StartCellChange(RaccoonHoodSideExperienceSymbolData record, SceneObject? prefab, bool fire)
    {
        var newId = record.Data switch
        {
            LuckySwordSymbolResultData s => s.NewSymbolId,
            LuckyArrowsSymbolResultData a => a.NewSymbolId,
            LuckyHammerSymbolResultData h => h.NewSymbolId,
            _ => -1,
        };
        // The id is −1 when the data is null or of no listed kind. Such a record, like one without
        // a living symbol, changes nothing on screen.
        if (newId < 0 || record.Symbol is not { IsAlive: true } symbol)
        {
            return;
        }

        var effect = prefab is null ? null : Engine.Instantiate(prefab);
        var animation = effect?.GetInChildren<RaccoonSymbolTransformAnimation>(includeInactive: true);
        // An effect lacking its animation could not carry out the change, so it is destroyed and
        // the symbol gets its look directly.
        if (effect is null || animation is null)
        {
            effect?.Destroy();
            if (!missingCellEffectLogged)
            {
                missingCellEffectLogged = true;
                TemplateSideExperience.Error(Engine, $"{MachineTag}: no raccoon cell effect with its transform animation; the cells change without it");
            }

            SetLook(symbol, newId);
            return;
        }

        effect.Position = symbol.getSymbolPosition() - new Vector3(0f, 0f, 0.2f);
        effect.SetActive(true);
        if (record.Reel is { IsAlive: true } reel)
        {
            reel.addReelObject(effect);
        }
        else
        {
            effect.SetParent(Object, true);
        }

        var direction = (record.Data as LuckyArrowsSymbolResultData)?.Direction;
        // Only arrow data has a direction, so its absence selects the sword's change, where fire
        // plays no part. The routine is started on the effect's own animation, not on this
        // displayer.
        animation.StartRoutine(direction is null
            ? animation.SwordChange(this, symbol, newId)
            : animation.ArrowChange(this, symbol, newId, direction.Value, fire));
    }
}
