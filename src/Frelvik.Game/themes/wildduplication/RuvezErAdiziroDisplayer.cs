using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.WildDuplication;

/// <summary>
/// The wild duplication look of the machine whose top-row wilds on its first three reels turn the
/// reel three places to the right wild. For each source reel whose trigger the spin reported, seven
/// wild copies stack on its three cells (two, three, two), wait, fly to the seven rows of the target
/// reel and stay there as that reel's animated symbols until the reel clears its objects; the win
/// ends with 0 once every flight has landed, and the lines then pay the wild reels. The same
/// component is the machine's free-spins look: a rain of fire while free spins run.
/// </summary>
public class RuvezErAdiziroDisplayer : EnforceReelStateDisplayer, IBackgroundChanger
{
    /// <summary>The machine sound played when a duplication starts, when content sets no clip.</summary>
    public const string DUPLICATION_SOUND = "ruvezeradiziro_duplication";

    /// <summary>The triggers of source reels 0, 1 and 2, in slot order.</summary>
    public static readonly IReadOnlyList<string> Triggers = ["wild_on_reel_1", "wild_on_reel_2", "wild_on_reel_3"];

    public const int SOURCE_REELS = 3;
    public const int SOURCE_ROWS = 3;
    public const int TARGET_ROWS = COPIES;
    public const int COPIES = 7;

    /// <summary>How many reels a target lies to the right of its source.</summary>
    public const int TARGET_SHIFT = 3;

    public const float STACK_SECONDS = 0.5f;
    public const float FLIGHT_SECONDS = 0.5f;

    /// <summary>Each stacked copy k stands 0.02 × (k + 1) nearer the viewer than its source cell.</summary>
    public const float STACK_Z_STEP = 0.02f;

    /// <summary>A landed copy stands this much nearer the viewer than its target cell's graphics.</summary>
    public const float LANDED_Z_OFFSET = 0.5f;

    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly List<SceneObject> flying = [];
    private Routine? waiter;
    private WinEndOnce? awaited;

    /// <summary>The wild copy: its artwork, an animated-symbol component and a particle effect among its children.</summary>
    public SceneObject? m_SymbolSpritePrefab { get; set; }

    /// <summary>The machine's reels, entries 0 to 2 the sources and 3 to 5 the targets; when content sets none, the reels of the machine this stands on.</summary>
    public Reel[] m_Reels { get; set; } = [];

    /// <summary>Played once when a duplication starts; when unset, the machine's <see cref="DUPLICATION_SOUND"/>.</summary>
    public SoundClip? duplicationSound { get; set; }

    /// <summary>The free-spins fire rain.</summary>
    public ParticleSystem? m_FireRainParticles { get; set; }

    /// <summary>Slot n holds the running animation of source reel n; all empty between displays.</summary>
    public Routine?[] m_ActiveCoroutines { get; } = new Routine?[SOURCE_REELS];

    /// <summary>How many duplications have started since the machine opened (a display with at least one trigger).</summary>
    public int Duplications { get; private set; }

    /// <summary>The copies the last duplication made, by source reel; kept for whoever asks after the display.</summary>
    public Dictionary<int, List<SceneObject>> LastCopies { get; } = [];

    private string Tag => m_Settings?.machineTag ?? Object.Name;

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var once = new WinEndOnce(onWinEnd);
        if (!TemplateSideExperience.TryTake<EnforceReelStateSideExperienceWin>(Engine, win, SIDE_WIN_TYPE.ENFORCE_REEL_STATE, out var forced))
        {
            once.End();
            return;
        }

        var sources = SourcesOf(forced);
        if (sources.Count == 0)
        {
            once.End();
            return;
        }

        var reels = Reels();
        var prefab = m_SymbolSpritePrefab;
        if (prefab is not { IsAlive: true })
        {
            Report("the wild copy template (m_SymbolSpritePrefab) is missing; the duplication is not shown");
            once.End();
            return;
        }

        if (!LayoutHolds(reels, sources))
        {
            once.End();
            return;
        }

        StopRunning();
        LastCopies.Clear();
        TemplateSideExperience.Run(Engine, Tag, "wild duplication", () => Start(sources, reels, prefab), once.End);
        if (once.HasEnded)
        {
            StopRunning();
            return;
        }

        Duplications++;
        PlayDuplicationSound();
        awaited = once;
        waiter = StartRoutine(AwaitSlots(once));
    }

    public void ChangeBackground()
    {
        if (m_FireRainParticles is { IsAlive: true, IsPlaying: false } rain)
        {
            rain.Play();
        }
    }

    public void RestoreBackground()
    {
        if (m_FireRainParticles is { IsAlive: true } rain)
        {
            rain.Stop();
        }
    }

    /// <summary>The machine is being left: the animations stop and their flying copies go; the screen that waited for the win is gone with the machine.</summary>
    public override void OnMachineExit() => StopRunning(endWin: false);

    protected override void OnCreated()
    {
        if (m_FireRainParticles is { } rain)
        {
            rain.PlayOnStart = false;
        }

        RestoreBackground();
    }

    /// <summary>The source reels the win's triggers name, in record order; a repeated trigger appears again.</summary>
    private static List<int> SourcesOf(EnforceReelStateSideExperienceWin forced)
    {
        var sources = new List<int>();
        foreach (var record in forced.resultSet.sideExperiencesResultData)
        {
            if (record is TriggerResultData { type: SideExperienceDataType.TRIGGER } trigger && IndexOf(trigger.trigger) is var source and >= 0)
            {
                sources.Add(source);
            }
        }

        return sources;
    }

    private static int IndexOf(string? trigger)
    {
        for (var i = 0; i < Triggers.Count; i++)
        {
            if (string.Equals(Triggers[i], trigger, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private IReadOnlyList<Reel> Reels()
    {
        if (m_Reels is { Length: > 0 } set)
        {
            return set;
        }

        return Object.GetInChildren<ReelSystem>(includeInactive: true)?.reelsList ?? [];
    }

    // The duplication needs six reels, three cells on each source and seven on each target; a
    // layout short of that is logged and the win ends at once, with nothing drawn.
    private bool LayoutHolds(IReadOnlyList<Reel> reels, List<int> sources)
    {
        if (reels.Count < SOURCE_REELS + TARGET_SHIFT || reels.Take(SOURCE_REELS + TARGET_SHIFT).Any(r => r is not { IsAlive: true }))
        {
            Report($"the wild duplication needs {SOURCE_REELS + TARGET_SHIFT} reels but the machine has {reels.Count(r => r is { IsAlive: true })}; it is not shown");
            return false;
        }

        foreach (var source in sources.Distinct())
        {
            if (reels[source].symbolList.Count < SOURCE_ROWS)
            {
                Report($"the wild duplication needs {SOURCE_ROWS} rows on reel {source + 1} but it has {reels[source].symbolList.Count}; it is not shown");
                return false;
            }

            var target = reels[source + TARGET_SHIFT];
            if (target.symbolList.Count < TARGET_ROWS)
            {
                Report($"the wild duplication needs {TARGET_ROWS} rows on reel {source + TARGET_SHIFT + 1} but it has {target.symbolList.Count}; it is not shown");
                return false;
            }
        }

        return true;
    }

    private void Start(List<int> sources, IReadOnlyList<Reel> reels, SceneObject prefab)
    {
        foreach (var source in sources)
        {
            var copies = new List<SceneObject>(COPIES);
            LastCopies[source] = copies;
            m_ActiveCoroutines[source] = StartRoutine(AnimateReel(reels[source], reels[source + TARGET_SHIFT], prefab, copies));
        }
    }

    /// <summary>The source row a copy is stacked on: copies 0 and 1 on row 0, 2 to 4 on row 1, 5 and 6 on row 2.</summary>
    public static int SourceRowOf(int copy) => copy switch
    {
        < 2 => 0,
        < 5 => 1,
        _ => 2,
    };

    private IEnumerator AnimateReel(Reel source, Reel target, SceneObject prefab, List<SceneObject> copies)
    {
        for (var k = 0; k < COPIES; k++)
        {
            var at = source.symbolList[SourceRowOf(k)].Object.Position;

            // The copies fly beside the reels, scaled as they are, and outside any one reel's window.
            var copy = Engine.Instantiate(prefab, source.Object.Parent ?? Object);
            copy.SetActive(true);
            copy.Position = at with { Z = at.Z - (STACK_Z_STEP * (k + 1)) };
            copies.Add(copy);
            flying.Add(copy);
        }

        yield return Wait.Seconds(STACK_SECONDS);
        for (var k = 0; k < copies.Count; k++)
        {
            if (copies[k] is { IsAlive: true } copy)
            {
                var to = target.symbolList[k].Object.Position;
                new Tween(copy, FLIGHT_SECONDS).Add(new PositionProperty(new Vector3(to.X, to.Y, copy.Position.Z))).Play();
            }
        }

        yield return Wait.Seconds(FLIGHT_SECONDS);
        yield return null;
        for (var k = 0; k < copies.Count; k++)
        {
            if (copies[k] is not { IsAlive: true } copy || !target.IsAlive)
            {
                continue;
            }

            var symbol = target.symbolList[k];
            target.addReelObject(copy);
            flying.Remove(copy);
            var landed = symbol.Object.Position;
            copy.Position = new Vector3(landed.X, landed.Y, symbol.getGraphicsNodePosition().Z - LANDED_Z_OFFSET);
            if (copy.Components.OfType<IAnimatedSymbol>().FirstOrDefault() is { } animated)
            {
                symbol.setAnimatedSymbol(animated);
            }

            copy.GetInChildren<ParticleSystem>(includeInactive: true)?.Stop();
        }
    }

    private void PlayDuplicationSound()
    {
        var clip = duplicationSound ?? ResourceManager.Slot.ValueOrNull?.LoadSound(DUPLICATION_SOUND, Tag, false);
        if (clip is not null)
        {
            SoundManager.instance?.playEffectFromClip(clip);
        }
    }

    // Waits for slots 0, 1 and 2 in that order, clearing each, then ends the win with 0.
    private IEnumerator AwaitSlots(WinEndOnce once)
    {
        for (var slot = 0; slot < SOURCE_REELS; slot++)
        {
            if (m_ActiveCoroutines[slot] is { } running)
            {
                yield return Wait.Until(() => !running.IsRunning);
                m_ActiveCoroutines[slot] = null;
            }
        }

        flying.Clear();
        awaited = null;
        waiter = null;
        once.End();
    }

    // Stops the animations still running; their copies that never reached a reel go with them, and
    // the win they were shown for ends now (unless the machine is being left), so that every win
    // still ends once.
    private void StopRunning(bool endWin = true)
    {
        waiter?.Stop();
        waiter = null;
        var ending = awaited;
        awaited = null;
        for (var slot = 0; slot < SOURCE_REELS; slot++)
        {
            m_ActiveCoroutines[slot]?.Stop();
            m_ActiveCoroutines[slot] = null;
        }

        foreach (var copy in flying)
        {
            if (copy.IsAlive)
            {
                copy.Destroy();
            }
        }

        flying.Clear();
        if (endWin)
        {
            ending?.End();
        }
    }

    private void Report(string problem)
    {
        if (reported.Add(problem))
        {
            Engine.Log.Error($"{GetType().Name} on machine '{Tag}': {problem}; the win ends at once with 0");
        }
    }
}
