/*
 * Draws lightning from the recorded symbols to middleSymbol, one record at a time.
 * runStickyTransitionAnimation first checks the bolt template, the middle symbol and the
 * displayer, then hands the records to the Bolts routine, which spaces them by timed waits. When
 * the check fails, the callback runs at once, so the win does not wait for an animation that
 * cannot play.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.Tornado;

public sealed partial class TornadoSlotsSideExperienceDisplayer
{
    public const float BOLT_INTERVAL = 0.5f;
    /// <summary>
    /// As long as BOLT_INTERVAL, so a bolt's time is up when the next record's turn comes.
    /// </summary>
    public const float BOLT_LIFE = 0.5f;
    public const float AFTER_BOLTS = 0.5f;

    /// <summary>The length a bolt's art spans at scale 1, from its origin along +x.</summary>
    public const float BOLT_LENGTH = 500f;

    /// <summary>One bolt from each tornado to the middle wild, 0.5 s apart; <paramref name="onWinEnd"/> is called once, 0.5 s after the last.</summary>
    public void runStickyTransitionAnimation(List<TornadoSlotsStickyTransitionSymbolData> records, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        string? missing = m_LightninigShootPrefab is null ? LIGHTNING_TEMPLATE : middleSymbol is not { IsAlive: true } ? MIDDLE_SYMBOL : null;
        if (missing is not null || !IsAlive)
        {
            TemplateSideExperience.Error(Engine, $"{MachineTag}: no \"{missing ?? "displayer"}\" for the tornados' lightning; its win ends at once");
            onWinEnd();
            return;
        }

        var routine = StartRoutine(Bolts(records ?? [], onWinEnd));
        routine.Ended += _ => onWinEnd();
    }

    private IEnumerator Bolts(List<TornadoSlotsStickyTransitionSymbolData> records, Action onWinEnd)
    {
        foreach (var record in records)
        {
            // Both ends are checked again for each record, as a symbol can die during the waits.
            // Such a record draws no bolt but still takes its sound and its 0.5 s.
            if (record.symbol is { IsAlive: true } symbol && middleSymbol is { IsAlive: true } target)
            {
                var bolt = Engine.Instantiate(m_LightninigShootPrefab!);
                bolt.SetParent(symbol.Object, false);
                bolt.SetActive(true);
                var v = target.Position - bolt.Position;
                bolt.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
                // The art is 500 units long and distance / 250 * 0.5 is distance / 500, so a
                // target 400 units away gives an x scale of 0.8. A change to BOLT_LENGTH must be
                // matched here.
                bolt.LocalScale = new Vector3(new Vector2(v.X, v.Y).Length() / 250f * 0.5f, 1f, 1f);
                bolt.Destroy(BOLT_LIFE);
            }

            SoundManager.instance?.playEffect(lightningStrike);
            yield return Wait.Seconds(BOLT_INTERVAL);
        }

        yield return Wait.Seconds(AFTER_BOLTS);
        onWinEnd();
    }
}
