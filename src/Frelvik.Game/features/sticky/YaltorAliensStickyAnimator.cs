using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The aliens' sticky look: every newly held cell but the centre, where the run's spaceship
/// stands, gets an overlay showing exactly the sprite the held symbol shows, sized to its reel,
/// one cell every <see cref="PLACE_INTERVAL"/> seconds with a sound. The overlays float over the
/// spinning reels for the run; its ending record hands each to its own reel, which clears them
/// with the next spin. A call made while the previous one still places its overlays completes at
/// once; every call completes exactly once, also when the placing is cut short (the animator
/// destroyed or switched off).
/// </summary>
public sealed class YaltorAliensStickyAnimator : Component, IStickySymbolAnimator
{
    /// <summary>Seconds between two overlays.</summary>
    public const float PLACE_INTERVAL = 0.1f;

    /// <summary>How far in front of the held symbol an overlay stands (nearer the camera is lower z).</summary>
    public const float OVERLAY_Z = StickySymbolsAnimationController.OVERLAY_Z;

    /// <summary>Seconds the routine shown after the lines takes.</summary>
    public const float AFTER_LINES_SECONDS = 0.5f;

    private string machineTag = string.Empty;

    // The completion of the call still placing its overlays; null while none places.
    private Action? placing;

    /// <summary>The overlay template; its first child sprite takes the held symbol's sprite.</summary>
    public SceneObject? stickySymbolPrefab { get; set; }

    /// <summary>x = column, y = row of the cell that never gets an overlay.</summary>
    public Vector2 centerPosition { get; set; }

    /// <summary>Played for every overlay.</summary>
    public SoundClip? m_StickySoundEffect { get; set; }

    /// <summary>The run's overlays and the reels they belong to.</summary>
    public Dictionary<SceneObject, Reel?> prefabReelDict { get; } = [];

    public void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsSideExperienceData);
        ArgumentNullException.ThrowIfNull(onCompletion);
        if (placing is not null)
        {
            Engine.Log.Error($"Aliens sticky look ({machineTag}): asked to place overlays while the last ones are still placed; this call completes at once");
            onCompletion();
            return;
        }

        placing = onCompletion;
        var routine = StartRoutine(Place([.. symbolsSideExperienceData]));
        if (routine.IsRunning)
        {
            // A stopped routine runs no further step: its call still completes.
            routine.Ended += _ => CompletePlacing();
        }
        else
        {
            CompletePlacing();
        }
    }

    public IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win)
    {
        yield return Wait.Seconds(AFTER_LINES_SECONDS);
    }

    /// <summary>Keeps the machine's tag for the log lines.</summary>
    public void SetMachineSettings(MachineSettings machineSettings) => machineTag = machineSettings?.machineTag ?? string.Empty;

    public void setReelSystemForAnimation(ReelSystem? reelsystem)
    {
    }

    public void OnSpinEnd()
    {
    }

    private IEnumerator Place(List<StickySymbolsSideExperienceSymbolData> records)
    {
        foreach (var record in records)
        {
            if (!record.shouldBecomeSticky || IsCentre(record))
            {
                continue;
            }

            if (PlaceOverlay(record))
            {
                yield return Wait.Seconds(PLACE_INTERVAL);
            }
        }

        if (records.Count > 0 && records[0].shouldEndExperience)
        {
            HandOverlays();
        }

        CompletePlacing();
    }

    private void CompletePlacing()
    {
        var done = placing;
        placing = null;
        done?.Invoke();
    }

    private bool IsCentre(StickySymbolsSideExperienceSymbolData record) =>
        record.column == (int)MathF.Round(centerPosition.X) && record.row == (int)MathF.Round(centerPosition.Y);

    private bool PlaceOverlay(StickySymbolsSideExperienceSymbolData record)
    {
        if (stickySymbolPrefab is null)
        {
            Engine.Log.Error($"Aliens sticky look ({machineTag}): no sticky overlay template; the cell ({record.column}, {record.row}) is held without one");
            return false;
        }

        if (record.symbol is not { IsAlive: true } shown)
        {
            Engine.Log.Error($"Aliens sticky look ({machineTag}): the held cell ({record.column}, {record.row}) is not on a reel; it gets no overlay");
            return false;
        }

        SoundManager.instance?.playEffect(m_StickySoundEffect);
        var overlay = Engine.Instantiate(stickySymbolPrefab, Object);
        overlay.SetActive(true);
        var face = FirstChildSprite(overlay);
        if (face is null)
        {
            Engine.Log.Error($"Aliens sticky look ({machineTag}): the overlay '{overlay.Name}' has no sprite; the cell ({record.column}, {record.row}) shows it bare");
        }
        else if (ShownSprite(shown) is { Length: > 0 } sprite)
        {
            face.Sprite = sprite;
        }

        overlay.Position = shown.getSymbolPosition() + new Vector3(0f, 0f, OVERLAY_Z);
        // The template is drawn in reel units: sized to the reel the held symbol stands on.
        var inner = (record.reelObject is { IsAlive: true } reel ? reel.Object : shown.Object.Parent ?? shown.Object).LossyScale;
        var outer = Object.LossyScale;
        overlay.LocalScale = new Vector3(Ratio(inner.X, outer.X), Ratio(inner.Y, outer.Y), 1f);
        prefabReelDict[overlay] = record.reelObject;
        return true;
    }

    // The sprite that really draws the symbol (a tall graphic or animation may cover its own).
    private static string ShownSprite(Symbol shown)
    {
        var drawn = shown.GetGraphicsNodeSpriteName();
        return drawn.Length > 0 ? drawn : shown.spriteName;
    }

    private static float Ratio(float inner, float outer) => inner == 0f || outer == 0f ? 1f : inner / outer;

    private static SpriteView? FirstChildSprite(SceneObject overlay)
    {
        foreach (var child in overlay.Children)
        {
            var found = child.GetInChildren<SpriteView>(includeInactive: true);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // The run is over: each overlay belongs to its reel, which clears it when the next spin starts.
    private void HandOverlays()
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
                Engine.Log.Error($"Aliens sticky look ({machineTag}): the overlay '{overlay.Name}' has no reel; it is cleared at once");
                overlay.Destroy();
            }
        }

        prefabReelDict.Clear();
    }
}
