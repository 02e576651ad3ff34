/*
 * Plays the reveal as routines that pair timed waits with tweens, and reports back through one
 * callback. RunSymbolSwappingAnimation picks Uncover for overlays, Singular for a substituted
 * face, or RestoreFaces when no routine can run. The records must already hold the symbol and
 * overlay that ReelSymbolSwappingSideExperience stored as the reel landed. Symbols and overlays
 * can be destroyed during a wait, so the routines test IsAlive again before touching them. Waits
 * and tweens run side by side, so both must use the same constants to stay in step.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>
/// The reveal of the machine's "SymbolSwappingExperience" template. Uniform and non-uniform: the
/// overlays fade away while the faces under them fade in, half a second in and half a second long;
/// control returns after 1 s and the overlays are removed 0.5 s later. Singular: the substitute face
/// fades out, turns into the revealed symbol and fades back under a spinning star; control returns
/// after 1.7 s. A reveal with no records, or method <c>NONE</c>, returns control at once.
/// </summary>
public sealed class SymbolSwappingAnimationController : Component
{
    public const float FADE_START = 0.5f;
    public const float FADE_TIME = 0.5f;
    public const float OVERLAY_LINGER = 0.5f;
    /// <summary>
    /// Counted from the start of the fade: the effect goes 0.5 + 0.8 = 1.3 s into the reveal, after
    /// control returns at 1 s and before the overlays go at 1.5 s.
    /// </summary>
    public const float TRANSITION_LIFE = 0.8f;
    public const float SINGULAR_FADE = 0.75f;
    public const float SINGULAR_HOLD = 0.2f;
    /// <summary>
    /// Equals two fades and the hold, 0.75 + 0.75 + 0.2 = 1.7 s, so the effect ends as control
    /// returns; change them together.
    /// </summary>
    public const float SINGULAR_EFFECT_LIFE = 1.7f;

    /// <summary>The effect over each uncovered cell; none plays without it.</summary>
    public SceneObject? transitionPrefab { get; set; }

    public SceneObject? singularTransitionPrefab { get; set; }

    public SoundClip? singularTransitionSound { get; set; }

    /// <summary>The overlays of the reveal in progress.</summary>
    public List<SceneObject> replacingSymbolsToDestroy { get; private set; } = [];

    public MachineSettings? m_machineSettings { get; private set; }

    /// <summary>
    /// Needed before a singular reveal: without settings no sprite name is found, and the
    /// substitute face fades back unchanged.
    /// </summary>
    public void SetMachineSettings(MachineSettings machineSettings) => m_machineSettings = machineSettings;

    /// <summary>
    /// The first record decides for the whole list, so its records should share one method; a null
    /// or empty list gives NONE.
    /// </summary>
    public static e_swappingMethod getSymbolSwappingMethod(IReadOnlyList<SymbolSwappingSideExperienceSymbolData> records) =>
        records is { Count: > 0 } ? records[0].swappingMethod : e_swappingMethod.NONE;

    public void RunSymbolSwappingAnimation(List<SymbolSwappingSideExperienceSymbolData> records, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(onCompletion);
        // Shared by the routine's last step and its Ended event: whichever comes first calls
        // onCompletion, and the other does nothing.
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                onCompletion();
            }
        }

        records ??= [];
        // Calling an iterator method runs none of its body, so no fade has started if the
        // controller proves dead below.
        IEnumerator? steps = getSymbolSwappingMethod(records) switch
        {
            e_swappingMethod.UNIFORM or e_swappingMethod.NON_UNIFORM => Uncover(records, Complete),
            e_swappingMethod.SINGULAR => Singular(records, Complete),
            _ => null,
        };
        if (steps is null || !IsAlive)
        {
            RestoreFaces(records);
            Complete();
            return;
        }

        var routine = StartRoutine(steps);
        routine.Ended += _ => Complete();
    }

    /// <summary>Shows every covered face at once and removes the overlays: the fallback when no reveal can play.</summary>
    public static void RestoreFaces(IEnumerable<SymbolSwappingSideExperienceSymbolData> records)
    {
        foreach (var record in records ?? [])
        {
            if (record.symbol?.sprite is { IsAlive: true } sprite)
            {
                // Changes alpha only, so the tint keeps its colour.
                sprite.Tint = sprite.Tint.WithAlpha(1f);
            }

            if (record.swappingSymbol is { IsAlive: true } overlay)
            {
                overlay.Destroy();
            }
        }
    }

    private IEnumerator Uncover(List<SymbolSwappingSideExperienceSymbolData> records, Action complete)
    {
        var overlays = new List<SceneObject>();
        // The routine works on its own reference, so a later reveal that replaces the property
        // does not change which overlays this one removes.
        replacingSymbolsToDestroy = overlays;
        var flow = new TweenFlow();
        foreach (var record in records.Where(r => r.shouldChangeSymbol))
        {
            if (record.swappingSymbol is { IsAlive: true } overlay)
            {
                if (transitionPrefab is not null)
                {
                    // Runs beside this routine with the position taken now, so the effect no
                    // longer depends on the overlay.
                    StartRoutine(runTransitionOnPosition(overlay.Position));
                }

                overlays.Add(overlay);
                overlay.GetInChildren<SpriteAnimation>()?.Play();
                if (overlay.GetInChildren<SoundHolder>() is { sound: { } clip })
                {
                    SoundManager.instance?.playEffect(clip);
                }

                foreach (var part in overlay.GetAllInChildren<Renderable>())
                {
                    // Inserted at the same point as the other fades, so they run together from 0.5
                    // s to 1 s instead of one after another.
                    flow.Insert(FADE_START, new Tween(part, FADE_TIME).Add(ColorProperty.Fade(0f)));
                }
            }

            if (record.symbol?.sprite is { IsAlive: true } sprite)
            {
                flow.Insert(FADE_START, new Tween(sprite, FADE_TIME).Add(ColorProperty.Fade(1f)));
            }
        }

        Engine.Tweens().Play(flow);
        yield return Wait.Seconds(FADE_START + FADE_TIME);
        // Sets full alpha outright instead of relying on the tweens having reached their last
        // step, and includes records that change no symbol.
        foreach (var record in records)
        {
            if (record.symbol?.sprite is { IsAlive: true } sprite)
            {
                sprite.Tint = sprite.Tint.WithAlpha(1f);
            }
        }

        foreach (var overlay in overlays)
        {
            if (overlay.IsAlive)
            {
                overlay.Destroy(OVERLAY_LINGER);
            }
        }

        complete();
    }

    private IEnumerator runTransitionOnPosition(Vector3 position)
    {
        yield return Wait.Seconds(FADE_START);
        // Tested again because the property can be cleared during the wait.
        if (transitionPrefab is null)
        {
            yield break;
        }

        var effect = Engine.Instantiate(transitionPrefab);
        effect.SetActive(true);
        if (effect.GetInChildren<SoundHolder>() is { sound: { } clip })
        {
            SoundManager.instance?.playEffectAndBlockForInterval(clip, "transition", 1f);
        }

        effect.Position = position - new Vector3(0f, 0f, 4f);
        effect.Destroy(TRANSITION_LIFE);
    }

    private IEnumerator Singular(List<SymbolSwappingSideExperienceSymbolData> records, Action complete)
    {
        var faces = new List<(SpriteView Sprite, string? Name)>();
        foreach (var record in records)
        {
            if (singularTransitionSound is not null)
            {
                SoundManager.instance?.playEffectAndBlockForInterval(singularTransitionSound, "singularTransition", 1f);
            }

            if (record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            var kind = SymbolSwappingSideExperience.getSymbolIdentifierFromItemIdentifier(record.endSymbol);
            var names = kind < 0 || m_machineSettings is null ? null : m_machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)kind, Engine.Log);
            if (symbol.GetInChildren<SpriteView>() is { } sprite)
            {
                // A null name means no sprite was found for endSymbol; that face still fades out
                // and in, with its picture unchanged.
                faces.Add((sprite, names is [var first, ..] ? first : null));
                Engine.Tweens().Play(new Tween(sprite, SINGULAR_FADE).Add(ColorProperty.Fade(0f)));
            }

            if (singularTransitionPrefab is not null)
            {
                var effect = Engine.Instantiate(singularTransitionPrefab);
                effect.SetActive(true);
                effect.Position = symbol.Object.Position + new Vector3(0f, 0f, 4f);
                effect.GetInChildren<SymbolSwappingSingularAnimationScript>()?.startAnimation();
                effect.Destroy(SINGULAR_EFFECT_LIFE);
            }
        }

        yield return Wait.Seconds(SINGULAR_FADE);
        foreach (var (sprite, name) in faces)
        {
            // Done between the two fades, so the picture changes while the face is transparent.
            if (sprite.IsAlive && name is not null && sprite.Object.GetInParents<Presentation.Symbols.Symbol>() is { } symbol)
            {
                symbol.ShowSprite(name);
            }

            if (sprite.IsAlive)
            {
                Engine.Tweens().Play(new Tween(sprite, SINGULAR_FADE).Add(ColorProperty.Fade(1f)));
            }
        }

        yield return Wait.Seconds(SINGULAR_FADE);
        foreach (var (sprite, _) in faces)
        {
            if (sprite.IsAlive)
            {
                sprite.Tint = sprite.Tint.WithAlpha(1f);
            }
        }

        // The two fades take 1.5 s; this fills the time up to the effect's 1.7 s.
        yield return Wait.Seconds(SINGULAR_HOLD);
        complete();
    }
}
