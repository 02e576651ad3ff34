/*
 * Shows held symbols as overlay objects and closes a sticky run on screen. SetMachineSettings has
 * to come first, because the respin branches depend on the configuration it stores;
 * setReelSystemForAnimation then sizes the table of overlays by reel and row.
 * RunStickySymbolsAnimation walks a spin's records, makes and stores overlays through MakeOverlay
 * and Store, and notes in shouldEndExperience and winAmount whether the run is over. The finishing
 * routine it starts reads those fields, hands the collected overlays to the respin animator or
 * cleans up itself, and resets them for the next run.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The generic sticky animator: each newly held symbol gets its animated overlay (and the extra
/// pop-in overlay), forced cells animate through their overlay, and at a run's end the overlays go
/// to their reels; on a respin machine the respin animator closes the run. Every run of
/// <see cref="RunStickySymbolsAnimation"/> completes exactly once.
/// </summary>
public sealed class StickySymbolsAnimationController : Component, IStickySymbolAnimator
{
    public const string RESPIN_OBJECT_NAME = "RespinExperience(Clone)";
    public const string ADDITION_SOUND_BLOCK_KEY = "stickyAdditionSound";
    /// <summary>How far in front of its symbol a held overlay sits (negative z is nearer).</summary>
    public const float OVERLAY_Z = -0.04f;
    public const float DELAY_AFTER_NEW_HOLDS = 1f;

    /// <summary>A child of a held overlay that shows the held symbol's sprite for the machine.</summary>
    public const string HELD_FACE = "HeldFace";

    public SceneObject? stickyAdditionPrefab;

    public List<PrefabsToNames> stickySymbolsPrefabs = [];

    public MachineSettings? _machineSettings { get; private set; }

    public SideExperiencesConfiguration? sideExperienceConfig { get; private set; }

    public SceneObject? respinObject { get; private set; }

    /// <summary>The held overlay per reel and row; built on the first sticky win and kept.</summary>
    public SceneObject?[][]? symbolsToUseAsWinAnimations { get; private set; }

    /// <summary>
    /// Extra overlays gathered over the spins of a run; at its end they are destroyed here or
    /// passed on with the list to the respin animator.
    /// </summary>
    public List<SceneObject> additionalStickyPrefabs { get; private set; } = [];

    public List<SceneObject> stickyAnimationsForRespin { get; private set; } = [];

    /// <summary>Item identifiers that count as the respin feature's symbol; their overlays go to the respin animator at a run's end.</summary>
    public HashSet<string> respinSymbols { get; } = [];

    public bool shouldEndExperience { get; private set; }

    public long winAmount { get; private set; }

    public bool shouldDelayNextSpinForAnimation { get; private set; }

    /// <summary>
    /// Reads as false until SetMachineSettings has stored a configuration, so the respin branches
    /// are skipped before that.
    /// </summary>
    private bool HasRespin => sideExperienceConfig?.hasRespinSideExperience == true;

    public void SetMachineSettings(MachineSettings machineSettings)
    {
        _machineSettings = machineSettings ?? throw new ArgumentNullException(nameof(machineSettings));
        sideExperienceConfig = machineSettings.data.sideExperiencesConfiguration;
        // Cleared first, so a second call with other settings leaves no respin symbols of the
        // earlier machine behind.
        respinSymbols.Clear();
        if (HasRespin)
        {
            // A miss here is not final: RespinAnimator searches again when the run ends.
            respinObject = Engine.Find(RESPIN_OBJECT_NAME, includeInactive: true);
            foreach (var config in sideExperienceConfig?.respinSideExperienceConfiguration?.symbolConfigs ?? [])
            {
                if (!string.IsNullOrEmpty(config?.respinSymbol))
                {
                    respinSymbols.Add(config.respinSymbol);
                }
            }
        }
    }

    public void setReelSystemForAnimation(ReelSystem? reelsystem)
    {
        // The table is made once, so a later call leaves the stored overlays alone. With no reels
        // the lookup of the first reel below would fail, so that case returns too.
        if (symbolsToUseAsWinAnimations is not null || reelsystem is null || reelsystem.numberOfReels == 0)
        {
            return;
        }

        // The first reel's height serves for every column: 5 reels with 4 symbols on the first
        // give 5 columns of 4 empty slots. Store lengthens a column when a taller reel needs it.
        var rows = reelsystem.reelsList[0].symbolList.Count;
        symbolsToUseAsWinAnimations = new SceneObject?[reelsystem.numberOfReels][];
        for (var reel = 0; reel < symbolsToUseAsWinAnimations.Length; reel++)
        {
            symbolsToUseAsWinAnimations[reel] = new SceneObject?[rows];
        }
    }

    public void RunStickySymbolsAnimation(List<StickySymbolsSideExperienceSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsSideExperienceData);
        ArgumentNullException.ThrowIfNull(onCompletion);
        // Set again only when a record of this spin makes an overlay, so holds from earlier spins
        // do not delay this one.
        shouldDelayNextSpinForAnimation = false;
        foreach (var record in symbolsSideExperienceData)
        {
            if (record.shouldBecomeSticky)
            {
                MakeOverlay(record);
            }

            // Looked up after MakeOverlay, so a symbol held in this same pass already finds its
            // new overlay, while a cell held on an earlier spin finds the stored one.
            var overlay = Overlay(record);
            if (record.shouldChangeSymbolForAnimation && overlay?.Get<IAnimatedSymbol>() is { } animated && Serves(record.symbolName))
            {
                record.symbol?.setAnimatedSymbol(animated);
            }

            // A record whose cell was never put on a reel still ends the run; only its overlay stays unhanded.
            if (record.shouldEndExperience)
            {
                if (overlay is not null)
                {
                    record.reelObject?.addReelObject(overlay);
                }

                shouldEndExperience = true;
                // With several ending records the last amount stands and nothing is summed: 200
                // followed by 500 gives 500.
                winAmount = record.winAmount;
            }
        }

        StartRoutine(finishAnimationRoutineForSticky(onCompletion));
    }

    public IEnumerator OnAfterLinesDisplay(StickySymbolsSideExperienceWin win)
    {
        yield break;
    }

    public void OnSpinEnd()
    {
    }

    /// <summary>
    /// Ends the spin's sticky display. At the end of a run on a respin machine the respin animator
    /// closes it and completes; without one (logged) the display completes by itself.
    /// </summary>
    public IEnumerator finishAnimationRoutineForSticky(Action onCompletion)
    {
        // Kept in a local because the field is cleared before the wait, while the cleanup after it
        // still needs the answer.
        var runEnded = shouldEndExperience;
        var complete = true;
        if (HasRespin && runEnded)
        {
            var respinAnimator = RespinAnimator();
            if (respinAnimator is null)
            {
                Engine.Log.Error($"{_machineSettings?.machineTag}: no respin animator \"{RESPIN_OBJECT_NAME}\" to close the sticky run; it ends by itself");
            }
            else
            {
                complete = false;
                // The lists pass to the respin animator, and fresh ones take their place before
                // the yield, so overlays added later do not end up in the lists it is working on.
                var handed = stickyAnimationsForRespin;
                var extras = additionalStickyPrefabs;
                stickyAnimationsForRespin = [];
                additionalStickyPrefabs = [];
                // The animator gets onCompletion and becomes the one to call it, which is why
                // complete is false here. winAmount is read at this point, ahead of the reset
                // below.
                yield return respinAnimator.runEndOfExperienceFromStickyExperience(handed, symbolsToUseAsWinAnimations ?? [], onCompletion, winAmount, extras);
            }
        }

        shouldEndExperience = false;
        winAmount = 0;
        // The wait comes before the cleanup, so the extra overlays of a run's last spin stay up
        // for that second as well.
        if (shouldDelayNextSpinForAnimation)
        {
            yield return Wait.Seconds(DELAY_AFTER_NEW_HOLDS);
        }

        // Only a run that was not handed over is cleaned up here. The extra overlays are
        // destroyed; the held ones are merely dropped from the list, since the record loop gives
        // them to their reels.
        if (runEnded && (!HasRespin || complete))
        {
            foreach (var extra in additionalStickyPrefabs)
            {
                extra.Destroy();
            }

            additionalStickyPrefabs.Clear();
            stickyAnimationsForRespin.Clear();
        }

        if (complete)
        {
            onCompletion();
        }
    }

    private IRespinAnimator? RespinAnimator()
    {
        respinObject ??= Engine.Find(RESPIN_OBJECT_NAME, includeInactive: true);
        if (respinObject?.GetAllInChildren<Component>(includeInactive: true).OfType<IRespinAnimator>().FirstOrDefault() is { } found)
        {
            return found;
        }

        // A machine that draws its respins itself carries its respin animator on its own object.
        var machine = Object.Parent;
        // Climbs to the topmost ancestor. If this object has no parent, machine stays null and so
        // does the result.
        while (machine?.Parent is not null)
        {
            machine = machine.Parent;
        }

        return machine?.GetAllInChildren<Component>(includeInactive: true).OfType<IRespinAnimator>().FirstOrDefault();
    }

    private bool Serves(string symbolName) => stickySymbolsPrefabs.Any(p => p.symbolsForPrefab.Contains(symbolName));

    /// <summary>
    /// Checks the row against its own column, because Store can leave columns of different lengths.
    /// A cell outside the table, or a table not yet built, gives null.
    /// </summary>
    private SceneObject? Overlay(StickySymbolsSideExperienceSymbolData record) =>
        symbolsToUseAsWinAnimations is { } table && record.column >= 0 && record.column < table.Length && record.row >= 0 && record.row < table[record.column].Length
            ? table[record.column][record.row]
            : null;

    /// <summary>
    /// Goes from the item identifier to its symbol definition, then to that symbol's sprite names,
    /// and shows the first name. If the child, the definition or the names are missing, the face
    /// keeps the sprite it has.
    /// </summary>
    private void ShowHeldFace(SceneObject overlay, string symbolName)
    {
        if (_machineSettings is not { } settings || overlay.FindChild(HELD_FACE)?.Get<SpriteView>() is not { } face)
        {
            return;
        }

        if (settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(symbolName, Engine.Log) is { } kind
            && settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind.symbolIdentifier, kind.itemIdentifier, Engine.Log) is [var sprite, ..])
        {
            face.Sprite = sprite;
        }
    }

    /// <summary>Keeps the cell's overlay; a cell outside the table (no reel system was given, or a taller reel) widens it.</summary>
    private void Store(int column, int row, SceneObject overlay)
    {
        // A cell with a negative index has no slot: its overlay still shows, but Overlay cannot
        // find it later.
        if (column < 0 || row < 0)
        {
            return;
        }

        var table = symbolsToUseAsWinAnimations ?? [];
        if (column >= table.Length)
        {
            var wider = new SceneObject?[column + 1][];
            Array.Copy(table, wider, table.Length);
            for (var reel = table.Length; reel < wider.Length; reel++)
            {
                // Empty arrays rather than nulls, because the row check below and Overlay both
                // read the column's length. With 3 columns and column 4 asked for, columns 3 and 4
                // start out empty.
                wider[reel] = [];
            }

            table = wider;
        }

        // Grows just far enough for the row: storing row 2 in an empty column gives length 3, with
        // rows 0 and 1 left null.
        if (row >= table[column].Length)
        {
            var taller = new SceneObject?[row + 1];
            Array.Copy(table[column], taller, table[column].Length);
            table[column] = taller;
        }

        table[column][row] = overlay;
        // Written back because table may be a new array by now, either widened or created for the
        // first hold.
        symbolsToUseAsWinAnimations = table;
    }

    private void MakeOverlay(StickySymbolsSideExperienceSymbolData record)
    {
        SceneObject? overlay = null;
        foreach (var entry in stickySymbolsPrefabs)
        {
            foreach (var name in entry.symbolsForPrefab)
            {
                if (name != record.symbolName || entry.prefabForSticky is null)
                {
                    continue;
                }

                // Set only where a prefab matches, so a symbol without one causes no pause.
                shouldDelayNextSpinForAnimation = true;
                overlay = Engine.Instantiate(entry.prefabForSticky, Object);
                overlay.GetInChildren<SpriteAnimation>(includeInactive: true)?.Play();
                if (overlay.GetInChildren<AnimatedStickySideExperienceSymbol>(includeInactive: true) is { } animated)
                {
                    SoundManager.instance?.playEffectAndBlockForInterval(animated.symbolSound, AnimatedStickySideExperienceSymbol.SOUND_BLOCK_KEY, animated.soundInterval);
                }
            }
        }

        if (overlay is null)
        {
            return;
        }

        ShowHeldFace(overlay, record.symbolName);
        // A symbol at z 0 gets its overlay at z -0.04. A record without a symbol places it at the
        // origin with the same offset.
        var position = (record.symbol?.getSymbolPosition() ?? Vector3.Zero) + new Vector3(0f, 0f, OVERLAY_Z);
        overlay.Position = position;
        Store(record.column, record.row, overlay);

        // On a respin machine holds in column 0 get no extra overlay; on other machines the column
        // does not matter.
        if (stickyAdditionPrefab is not null && (!HasRespin || record.column != 0))
        {
            var extra = Engine.Instantiate(stickyAdditionPrefab, Object);
            if (extra.GetInChildren<SoundHolder>(includeInactive: true)?.sound is { } sound)
            {
                SoundManager.instance?.playEffectAndBlockForInterval(sound, ADDITION_SOUND_BLOCK_KEY, 0.5f);
            }

            extra.Position = position;
            additionalStickyPrefabs.Add(extra);
            extra.GetInChildren<StickySymbolSideExperienceAdditionalGraphicsScript>(includeInactive: true)?.startAnimation();
        }

        // Collected spin by spin and kept until the run ends, when the whole list goes to the
        // respin animator.
        if (HasRespin && respinSymbols.Contains(record.symbolName))
        {
            stickyAnimationsForRespin.Add(overlay);
        }
    }
}
