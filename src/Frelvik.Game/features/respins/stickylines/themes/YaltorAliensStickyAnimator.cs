using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.StickyLines.Themes;

/// <summary>
/// The alien machine's sticky look: every cell that becomes held gets an overlay showing exactly
/// the sprite its symbol shows, one cell after another a tenth of a second apart with a sound,
/// except the centre cell, where the run's spaceship stands. The overlays float over the
/// spinning reels for the run; its ending record hands each to its own reel, which clears them
/// with the next spin.
/// </summary>
public sealed class YaltorAliensStickyAnimator : Component, IStickySymbolAnimator
{
    public const float PLACE_INTERVAL = 0.1f;
    public const float AFTER_LINES_WAIT = 0.5f;

    private Action? pendingCompletion;

    /// <summary>The overlay; its first 2D sprite takes the held symbol's sprite.</summary>
    public SceneObject? stickySymbolPrefab { get; set; }

    /// <summary>x = column, y = row of the cell that never gets an overlay.</summary>
    public Vector2 centerPosition { get; set; } = new(2f, 1f);

    public SoundClip? m_StickySoundEffect { get; set; }

    /// <summary>The run's overlays and the reels they belong to.</summary>
    public Dictionary<SceneObject, Reel?> prefabReelDict { get; } = [];

    public void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsSideExperienceData);
        ArgumentNullException.ThrowIfNull(onCompletion);
        Complete();
        var called = false;
        Action done = () =>
        {
            if (!called)
            {
                called = true;
                onCompletion();
            }
        };
        pendingCompletion = done;
        StartRoutine(Place([.. symbolsSideExperienceData], done));
    }

    public IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win)
    {
        yield return Wait.Seconds(AFTER_LINES_WAIT);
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

    protected override void OnDestroyed() => Complete();

    private IEnumerator Place(List<StickySymbolsSideExperienceSymbolData> records, Action done)
    {
        foreach (var record in records)
        {
            if (!record.shouldBecomeSticky || IsCentre(record))
            {
                continue;
            }

            if (Overlay(record) is { } overlay)
            {
                SoundManager.instance?.playEffect(m_StickySoundEffect);
                prefabReelDict[overlay] = record.reelObject;
                yield return Wait.Seconds(PLACE_INTERVAL);
            }
        }

        if (records.Count > 0 && records[0].shouldEndExperience)
        {
            HandOverlaysToReels();
        }

        Complete(done);
    }

    private bool IsCentre(StickySymbolsSideExperienceSymbolData record) =>
        record.column == (int)centerPosition.X && record.row == (int)centerPosition.Y;

    private SceneObject? Overlay(StickySymbolsSideExperienceSymbolData record)
    {
        if (stickySymbolPrefab is null)
        {
            Engine.Log.Error($"Alien sticky symbols: no overlay template; the cell ({record.column}, {record.row}) is held without one");
            return null;
        }

        if (record.symbol is not { IsAlive: true } shown)
        {
            Engine.Log.Error($"Alien sticky symbols: the held cell ({record.column}, {record.row}) is not on a reel; it gets no overlay");
            return null;
        }

        var overlay = Engine.Instantiate(stickySymbolPrefab, Object);
        overlay.SetActive(true);
        overlay.GetInChildren<SpriteView>(includeInactive: true)?.Sprite = shown.GetGraphicsNodeSpriteName();
        overlay.Position = shown.getSymbolPosition() + new Vector3(0f, 0f, StickySymbolsAnimationController.OVERLAY_Z);
        // Drawn in reel units and sized to the reel the held symbol stands on.
        var inner = (record.reelObject is { IsAlive: true } reel ? reel.Object : shown.Object.Parent ?? shown.Object).LossyScale;
        var outer = Object.LossyScale;
        overlay.LocalScale = new Vector3(Ratio(inner.X, outer.X), Ratio(inner.Y, outer.Y), 1f);
        return overlay;
    }

    private static float Ratio(float inner, float outer) => inner == 0f || outer == 0f ? 1f : inner / outer;

    // The run is over: each overlay belongs to its reel from now on; one without a live reel goes at once.
    private void HandOverlaysToReels()
    {
        foreach (var (overlay, reel) in prefabReelDict)
        {
            if (!overlay.IsAlive)
            {
                continue;
            }

            if (reel is { IsAlive: true })
            {
                reel.addReelObject(overlay);
            }
            else
            {
                overlay.Destroy();
            }
        }

        prefabReelDict.Clear();
    }

    // Ends the call on show (or a given one); a later call's completion is left to that call.
    private void Complete(Action? done = null)
    {
        var pending = done ?? pendingCompletion;
        if (ReferenceEquals(pending, pendingCompletion))
        {
            pendingCompletion = null;
        }

        pending?.Invoke();
    }
}
