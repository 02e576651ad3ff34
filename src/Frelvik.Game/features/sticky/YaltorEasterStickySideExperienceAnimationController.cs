using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The Easter machine's sticky look: every cell that becomes held is covered by a sticky wild
/// that stays in place over the spinning reels for the rest of the run; the run's ending record
/// hands all of them to its reel, which clears them with the next spin. Each call completes at
/// once, exactly once.
/// </summary>
public sealed class YaltorEasterStickySideExperienceAnimationController : Component, IStickySymbolAnimator
{
    /// <summary>The template of the wild laid over a held cell.</summary>
    public SceneObject? m_StickyWildPrefab { get; set; }

    /// <summary>The run's wilds not yet handed to a reel.</summary>
    public List<SceneObject> m_PendingStickyWilds { get; } = new(15);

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

                if (record.shouldEndExperience)
                {
                    HandPendingWilds(record.reelObject);
                    break;
                }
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

    public void SetMachineSettings(MachineSettings machineSettings)
    {
    }

    public void setReelSystemForAnimation(ReelSystem? reelsystem)
    {
    }

    public void OnSpinEnd()
    {
    }

    private void PlaceWild(StickySymbolsSideExperienceSymbolData record)
    {
        if (m_StickyWildPrefab is null)
        {
            Engine.Log.Error($"Easter sticky wilds: no sticky wild template; the cell ({record.column}, {record.row}) is held without one");
            return;
        }

        if (record.symbol is not { IsAlive: true } shown)
        {
            Engine.Log.Error($"Easter sticky wilds: the held cell ({record.column}, {record.row}) is not on a reel; it gets no sticky wild");
            return;
        }

        var wild = Engine.Instantiate(m_StickyWildPrefab, Object);
        wild.SetActive(true);
        wild.Position = shown.getSymbolPosition() + new Vector3(0f, 0f, StickySymbolsAnimationController.OVERLAY_Z);
        // Drawn in reel units: sized to the reel the held symbol stands on (not to the symbol, whose
        // own scale may be mid-animation).
        var inner = (record.reelObject is { IsAlive: true } reel ? reel.Object : shown.Object.Parent ?? shown.Object).LossyScale;
        var outer = Object.LossyScale;
        wild.LocalScale = new Vector3(Ratio(inner.X, outer.X), Ratio(inner.Y, outer.Y), 1f);
        m_PendingStickyWilds.Add(wild);
    }

    private static float Ratio(float inner, float outer) => inner == 0f || outer == 0f ? 1f : inner / outer;

    // The run is over: its wilds belong to the reel of the ending record from now on, which
    // clears them when the next spin starts. Without that reel they are cleared here.
    private void HandPendingWilds(Reel? reel)
    {
        if (reel is not { IsAlive: true } && m_PendingStickyWilds.Count > 0)
        {
            Engine.Log.Error("Easter sticky wilds: the run's ending record has no reel; its sticky wilds are cleared at once");
        }

        foreach (var wild in m_PendingStickyWilds)
        {
            if (!wild.IsAlive)
            {
                continue;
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
    }
}
