using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The jade-dragon sticky look: a glowing jade wild covers every newly held cell for the rest of
/// the run. The wilds of the run's first spin light their particles when that spin's display ends;
/// later wilds light theirs as they appear. The run's ending record hands every wild to its reel.
/// Each call completes at once, exactly once.
/// </summary>
public sealed class JadeDragonStickyController : Component, IStickySymbolAnimator
{
    /// <summary>How far in front of the held symbol the wild stands (nearer the camera is lower z).</summary>
    public const float OVERLAY_Z = StickySymbolsAnimationController.OVERLAY_Z;

    private string machineTag = string.Empty;

    /// <summary>The template of the wild laid over a newly held cell; carries particle systems and an animated symbol.</summary>
    public SceneObject? m_StickyWildPrefab { get; set; }

    /// <summary>The run's wilds, not yet handed to a reel.</summary>
    public List<StickySymbolHolder> m_PendingStickyWilds { get; } = new(15);

    public StickyState currentState { get; private set; } = StickyState.NOT_RUNNING;

    public void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsSideExperienceData);
        ArgumentNullException.ThrowIfNull(onCompletion);
        try
        {
            foreach (var record in symbolsSideExperienceData)
            {
                if (record.shouldBecomeSticky)
                {
                    PlaceWild(record);
                }
            }

            foreach (var record in symbolsSideExperienceData)
            {
                if (record.column != 0)
                {
                    LendAnimation(record);
                }
            }

            var ending = symbolsSideExperienceData.FirstOrDefault(r => r.shouldEndExperience);
            if (ending is not null)
            {
                EndRun(ending.reelObject);
            }
        }
        finally
        {
            onCompletion();
        }
    }

    public IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win)
    {
        yield break;
    }

    /// <summary>Keeps the machine's tag for the log lines.</summary>
    public void SetMachineSettings(MachineSettings machineSettings) => machineTag = machineSettings?.machineTag ?? string.Empty;

    public void setReelSystemForAnimation(ReelSystem? reelsystem)
    {
    }

    public void OnSpinEnd()
    {
        switch (currentState)
        {
            case StickyState.END_SPIN:
                currentState = StickyState.NOT_RUNNING;
                break;
            case StickyState.FIRST_SPIN:
                foreach (var holder in m_PendingStickyWilds)
                {
                    PlayParticles(holder.sticky_sprite);
                }

                currentState = StickyState.FOLLOW_UP_SPIN;
                break;
        }
    }

    private void PlaceWild(StickySymbolsSideExperienceSymbolData record)
    {
        if (m_StickyWildPrefab is null)
        {
            Engine.Log.Error($"Jade dragon sticky wilds ({machineTag}): no sticky wild template; the cell ({record.column}, {record.row}) is held without one");
            return;
        }

        if (record.symbol is not { IsAlive: true } shown)
        {
            Engine.Log.Error($"Jade dragon sticky wilds ({machineTag}): the held cell ({record.column}, {record.row}) is not on a reel; it gets no sticky wild");
            return;
        }

        var wild = Engine.Instantiate(m_StickyWildPrefab, Object);
        wild.SetActive(true);
        wild.Position = shown.getSymbolPosition() + new Vector3(0f, 0f, OVERLAY_Z);
        // Sized to the reel the held symbol stands on, not to the symbol, whose own scale may be mid-animation.
        var inner = (record.reelObject is { IsAlive: true } reel ? reel.Object : shown.Object.Parent ?? shown.Object).LossyScale;
        var outer = Object.LossyScale;
        wild.LocalScale = new Vector3(Ratio(inner.X, outer.X), Ratio(inner.Y, outer.Y), 1f);
        if (currentState == StickyState.NOT_RUNNING)
        {
            currentState = StickyState.FIRST_SPIN;
        }
        else if (currentState == StickyState.FOLLOW_UP_SPIN)
        {
            PlayParticles(wild);
        }

        m_PendingStickyWilds.Add(new StickySymbolHolder(wild, null, record.row, record.column));
    }

    // The held cell's win animation plays the jade wild over it; the first reel keeps its own.
    private void LendAnimation(StickySymbolsSideExperienceSymbolData record)
    {
        if (record.symbol is not { IsAlive: true } shown)
        {
            return;
        }

        foreach (var holder in m_PendingStickyWilds)
        {
            if (holder.column != record.column || holder.row != record.row || !holder.sticky_sprite.IsAlive)
            {
                continue;
            }

            var animated = holder.sticky_sprite.GetInChildren<IAnimatedSymbol>(includeInactive: true);
            if (animated is null)
            {
                Engine.Log.Error($"Jade dragon sticky wilds ({machineTag}): the sticky wild '{holder.sticky_sprite.Name}' has no animated symbol; the cell ({record.column}, {record.row}) keeps its own");
                continue;
            }

            shown.setAnimatedSymbol(animated);
        }
    }

    // The run is over: its wilds go dark and belong to the ending record's reel, which clears them
    // when the next spin starts. Without that reel they are cleared here.
    private void EndRun(Reel? reel)
    {
        if (reel is not { IsAlive: true } && m_PendingStickyWilds.Count > 0)
        {
            Engine.Log.Error($"Jade dragon sticky wilds ({machineTag}): the run's ending record has no reel; its sticky wilds are cleared at once");
        }

        foreach (var holder in m_PendingStickyWilds)
        {
            var wild = holder.sticky_sprite;
            if (!wild.IsAlive)
            {
                continue;
            }

            foreach (var particles in wild.GetAllInChildren<ParticleSystem>(includeInactive: true))
            {
                particles.Stop(withChildren: false);
            }

            if (reel is { IsAlive: true })
            {
                reel.addReelObject(wild);
            }
            else
            {
                wild.Destroy();
            }
        }

        m_PendingStickyWilds.Clear();
        if (currentState != StickyState.NOT_RUNNING)
        {
            currentState = StickyState.END_SPIN;
        }
    }

    private static void PlayParticles(SceneObject wild)
    {
        if (!wild.IsAlive)
        {
            return;
        }

        foreach (var particles in wild.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.Play(withChildren: false);
        }
    }

    private static float Ratio(float inner, float outer) => inner == 0f || outer == 0f ? 1f : inner / outer;
}
