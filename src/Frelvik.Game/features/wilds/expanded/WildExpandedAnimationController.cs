/*
 * Plays the expansion of a spin's wild cells as a chain of timed routines.
 * RunExpandedWildsAnimation starts SmallWilds, which waits and then starts Expansion; that starts
 * a Transition for each record, and the clip of a middle cell calls PlaceTallWild when it
 * completes. The steps share the records on hand, the small wilds still to be destroyed, the tall
 * wilds by column and one looped sound. Machine settings must be set before a run for cells to
 * take the wild face, and a record without a living symbol shows nothing.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>
/// The standard look of an expansion: the wild that landed plays a small-wild animation, then every
/// expanded cell shows the wild face and the middle cell of each expanded reel plays a transition
/// that ends in a reel-tall wild with a looped sound. The display may go on
/// <see cref="smallWildAnimationDuration"/> + <see cref="animationDuration"/> seconds after it
/// began; the tall wilds and the loop stay until the reels spin again.
/// </summary>
public sealed class WildExpandedAnimationController : WildExpandedAnimationControllerBase
{
    /// <summary>How far in front of the symbol (towards the viewer, so nearer in depth) the transition and the tall wild are placed.</summary>
    public const float DEPTH_OFFSET = 4f;

    /// <summary>
    /// Filled by SmallWilds and emptied by the first Transition that gets past its delay.
    /// </summary>
    private readonly List<SceneObject> m_WildSymbolsToDestroyList = [];
    /// <summary>
    /// Keyed by the record's column from 0; PlaceTallWild keeps it to one tall wild per column.
    /// </summary>
    private readonly Dictionary<int, SceneObject> m_WildAnimationDict = [];
    private List<WildExpandedSideExperienceSymbolData> m_changedSymbols = [];
    private MachineSettings? machineSettings;
    private bool loggedMissingClip;

    public SoundClip? m_TallWildAnimationAudioClip { get; set; }

    public SoundClip? m_WildAnimationTransitionAudioClip { get; set; }

    public SoundClip? m_SecondaryWildAnimationTransitionAudioClip { get; set; }

    public SoundClip? m_SmallWildAnimationAudioClip { get; set; }

    public SoundClip? m_BigWildAnimationAudioClip { get; set; }

    /// <summary>The reel-tall wild.</summary>
    public SceneObject? m_WildAnimation { get; set; }

    /// <summary>The sprite animation that leads into the tall wild; its completion places it.</summary>
    public SceneObject? m_WildAnimationTransition { get; set; }

    public SceneObject? m_SmallWildAnimation { get; set; }

    public float smallWildSoundDelay { get; set; }

    public float bigWildSoundDelay { get; set; }

    /// <summary>
    /// When true, Transition leaves each cell the face it had; the transition clip and the tall
    /// wild still play.
    /// </summary>
    public bool m_IsHideSwapSymbolsToWildAnimation { get; set; }

    public float smallWildAnimationDuration { get; set; } = 0.5f;

    public float animationDuration { get; set; } = 1.5f;

    public float animationStartDelay { get; set; } = 0.03f;

    /// <summary>The looped sound under the tall wilds; none when it is not playing.</summary>
    public SoundSource? loopedSound { get; private set; }

    /// <summary>The tall wilds standing, by column from 0.</summary>
    public IReadOnlyDictionary<int, SceneObject> TallWilds => m_WildAnimationDict;

    /// <summary>The records of the display on hand.</summary>
    public IReadOnlyList<WildExpandedSideExperienceSymbolData> changedSymbols => m_changedSymbols;

    public override void SetMachineSettings(MachineSettings machineSettings) => this.machineSettings = machineSettings;

    /// <summary>
    /// A null list runs as an empty one: no cell changes, but onCompletion still comes after both
    /// waits.
    /// </summary>
    public override void RunExpandedWildsAnimation(List<WildExpandedSideExperienceSymbolData> symbolsList, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(onCompletion);
        StartRoutine(SmallWilds(symbolsList ?? [], onCompletion));
    }

    public override void destroyExpandedWildSymbols(int reelIndex)
    {
        // Reels count from 1 and columns from 0, so reel 3 removes the entry under key 2. A reel
        // with no tall wild, or a second call for the same reel, changes nothing.
        if (m_WildAnimationDict.Remove(reelIndex - 1, out var tall))
        {
            tall.Destroy();
        }
    }

    public override void resetAnimations()
    {
        // Only the sound ends here; tall wilds go reel by reel through destroyExpandedWildSymbols.
        // Clearing the field lets the next PlaceTallWild start a loop again.
        if (loopedSound is not null)
        {
            SoundManager.instance?.StopEffectLooped(loopedSound);
            loopedSound = null;
        }
    }

    protected override void OnDestroyed() => resetAnimations();

    private IEnumerator SmallWilds(List<WildExpandedSideExperienceSymbolData> symbolsList, Action onCompletion)
    {
        // A new list rather than a cleared one, so a list read earlier through changedSymbols
        // keeps its records.
        m_changedSymbols = [];
        foreach (var record in symbolsList)
        {
            // A record whose earlier item was already WILD marks a wild that was there before the
            // expansion. Its reel symbol is hidden under the small-wild copy until Transition
            // shows it again; without a small-wild template the symbol simply stays visible.
            if (record.origItemIdentifier == nameof(OddsData.SYMBOLS.WILD) && m_SmallWildAnimation is not null && record.symbol is { IsAlive: true } symbol)
            {
                var small = Engine.Instantiate(m_SmallWildAnimation);
                small.SetActive(true);
                small.Position = symbol.Object.Position;
                StartRoutine(Tools.waitRoutine(smallWildSoundDelay, playSmallSound));
                symbol.Object.SetActive(false);
                m_WildSymbolsToDestroyList.Add(small);
            }

            m_changedSymbols.Add(record);
        }

        yield return Wait.Seconds(smallWildAnimationDuration);
        StartRoutine(Expansion(onCompletion));
    }

    private IEnumerator Expansion(Action onCompletion)
    {
        foreach (var record in m_changedSymbols)
        {
            StartRoutine(Transition(record, animationStartDelay));
        }

        // This wait runs alongside the transitions and does not depend on their clips. With the
        // defaults the transitions start at about 0.53 s and onCompletion comes at about 2.0 s, so
        // a clip longer than about 1.47 s places its tall wild after the display has gone on.
        yield return Wait.Seconds(animationDuration);
        onCompletion();
    }

    private IEnumerator Transition(WildExpandedSideExperienceSymbolData record, float delay)
    {
        yield return Wait.Seconds(delay);
        // The first routine to arrive destroys the small wilds of all cells and clears the list;
        // the others find it empty.
        foreach (var small in m_WildSymbolsToDestroyList)
        {
            if (small.IsAlive)
            {
                small.Destroy();
            }
        }

        m_WildSymbolsToDestroyList.Clear();
        // Checked after the cleanup, so a symbol that has gone does not leave small wilds
        // standing.
        if (record.symbol is not { IsAlive: true } symbol)
        {
            yield break;
        }

        symbol.Object.SetActive(true);
        if (!m_IsHideSwapSymbolsToWildAnimation && machineSettings is { } settings)
        {
            var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, Engine.Log);
            symbol.setSymbol((int)OddsData.SYMBOLS.WILD, names, settings.HEIGHT_CONFIGURATION);
        }

        // Other cells of the column are finished once their face has changed; only the middle one
        // leads to a tall wild.
        if (!record.isInTheMiddle || m_WildAnimationTransition is null)
        {
            yield break;
        }

        var transition = Engine.Instantiate(m_WildAnimationTransition);
        transition.SetActive(true);
        // Smaller z is nearer the viewer: a symbol at z 10 gets its transition at z 6.
        transition.Position = symbol.Object.Position + new Vector3(0f, 0f, -DEPTH_OFFSET);
        Play(m_WildAnimationTransitionAudioClip);
        Play(m_SecondaryWildAnimationTransitionAudioClip);

        transition.SetParent(symbol.Object.Parent, true);
        transition.LocalScale = Vector3.One;
        if (transition.GetInChildren<SpriteAnimation>(includeInactive: true) is not { } clip)
        {
            // The flag limits the log to one entry per controller, however many reels expand.
            if (!loggedMissingClip)
            {
                loggedMissingClip = true;
                Engine.Log.Error($"{machineSettings?.machineTag}: the expanded-wild transition \"{m_WildAnimationTransition.Name}\" has no sprite animation; no tall wild is shown");
            }

            yield break;
        }

        clip.PlayOnce(completed: () => PlaceTallWild(record, transition));
    }

    private void PlaceTallWild(WildExpandedSideExperienceSymbolData record, SceneObject transition)
    {
        // The transition goes before the checks below, so it is removed even when no tall wild can
        // follow.
        if (transition.IsAlive)
        {
            transition.Destroy();
        }

        // The clip completes some time after it started, so the symbol or this controller may be
        // gone by now.
        if (m_WildAnimation is null || record.symbol is not { IsAlive: true } symbol || !IsAlive)
        {
            return;
        }

        var tall = Engine.Instantiate(m_WildAnimation);
        tall.SetActive(true);
        tall.SetParent(symbol.Object.Parent, true);
        tall.LocalScale = Vector3.One;
        tall.Position = symbol.Object.Position + new Vector3(0f, 0f, -DEPTH_OFFSET);
        record.reel?.addReelObject(tall);
        // Several tall wilds share one loop: the first to stand starts it and later ones keep it.
        // If none could be started the field stays null and the next tall wild tries again.
        loopedSound ??= m_TallWildAnimationAudioClip is null ? null : SoundManager.instance?.PlayEffectLooped(m_TallWildAnimationAudioClip);
        // Taken out before the new one is stored, since overwriting the entry would lose the only
        // reference here to the older object.
        if (m_WildAnimationDict.Remove(record.column, out var older) && older.IsAlive)
        {
            older.Destroy();
        }

        m_WildAnimationDict[record.column] = tall;
        StartRoutine(Tools.waitRoutine(bigWildSoundDelay, playBigSound));
    }

    private void playSmallSound() => Play(m_SmallWildAnimationAudioClip);

    private void playBigSound() => Play(m_BigWildAnimationAudioClip);

    private static void Play(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }
}
