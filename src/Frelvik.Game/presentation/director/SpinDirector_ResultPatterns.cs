/*
 * Covers blocks of equal symbols with one larger animation when a block is part of a win. The
 * coroutine tries the definitions in turn at the grid positions where they fit, with BlockMatches
 * deciding and MarkCovered reserving the cells, both walking the block through Cells. A shared set
 * of covered cells keeps blocks apart, so the order of the definitions sets their priority. After
 * the wait, the placed objects either pass to their reels or are destroyed here.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    public const string ANIMATION_PATTERN_SOUND = "animation_pattern_sound";

    /// <summary>
    /// Places an animation over each block of equal symbols of a pattern's size that touches a
    /// winning line (blocks tried from the left reel and the top row, never overlapping), waits the
    /// setting's time when any was placed, then hands them to their reels or removes them.
    /// </summary>
    public IEnumerator DisplayResultPatternSymbolAnimations(MachineSettings settings, ISpinResult spinResult)
    {
        // In an iterator these checks run at the first step of the routine, not when the method is
        // called.
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(spinResult);
        var pattern = settings.SpecialEffects.resultPatternSymbolAnimationSetting;
        var grid = spinResult.resultSet?.actualSymbols ?? [];
        var tag = settings.machineTag ?? string.Empty;
        // Turns the winning cells into whole (reel, row) pairs, the form in which the block's
        // cells are looked up.
        var winning = (spinResult.lineWinsList ?? []).SelectMany(l => l.winningSymbols).Select(c => ((int)c.X, (int)c.Y)).ToHashSet();
        var covered = new HashSet<(int Reel, int Row)>();
        var animations = new List<SceneObject>();
        var onReels = new List<(SceneObject Animation, int Reel)>();
        string? loadedName = null;
        SceneObject? template = null;
        SoundClip? sound = null;
        var soundLoaded = false;
        foreach (var definition in pattern.resultPatternSymbolAnimationDefinitions ?? [])
        {
            if (definition is null || definition.width < 1 || definition.height < 1)
            {
                continue;
            }

            // The last start still leaves room for the full width: 5 reels and width 2 give starts
            // 0 to 3. The row limit comes from the left column alone, so BlockMatches checks the
            // others' lengths.
            for (var c = 0; c + definition.width <= grid.Length; c++)
            {
                for (var r = 0; r + definition.height <= (grid[c]?.Length ?? 0); r++)
                {
                    if (!BlockMatches(grid, definition, c, r, covered, winning))
                    {
                        continue;
                    }

                    // Only the latest prefab is remembered, so neighbouring matches of one name
                    // load it once, while a change of name loads again.
                    if (loadedName != definition.getPrefabName())
                    {
                        loadedName = definition.getPrefabName();
                        template = ResourceManager.sharedManager.LoadPrefab(loadedName, tag);
                    }

                    // Reserved before the template and anchor are tested, so a block that cannot
                    // be drawn still keeps its cells from later definitions.
                    MarkCovered(definition, c, r, covered);
                    if (template is null || SymbolAt(new Vector2(c, r)) is not { } anchor)
                    {
                        continue;
                    }

                    var position = anchor.Object.Position;
                    var animation = Engine.Instantiate(template, new Vector3(position.X, position.Y, 0f));
                    animations.Add(animation);
                    if (pattern.shouldAddToReel)
                    {
                        // A block over several reels is handed to its leftmost one, though the
                        // symbols of all its cells get the animation below.
                        onReels.Add((animation, c));
                        var animated = animation.GetInChildren<IAnimatedSymbol>();
                        foreach (var (reel, row) in Cells(definition, c, r))
                        {
                            SymbolAt(new Vector2(reel, row))?.setAnimatedSymbol(animated);
                        }
                    }

                    if (pattern.shouldPlayAnimationSound)
                    {
                        // A separate flag, since the loaded clip may be null; testing the clip
                        // would repeat a failed load at each block.
                        if (!soundLoaded)
                        {
                            sound = ResourceManager.sharedManager.LoadSound(ANIMATION_PATTERN_SOUND, tag, false);
                            soundLoaded = true;
                        }

                        SoundManager.instance?.playEffect(sound);
                    }

                    // The reel system is set at this point, because SymbolAt finds no anchor
                    // without one.
                    animation.Get<AbstractResultPatternAnimation>()?.init(reelSystem!, c, r);
                }
            }
        }

        if (animations.Count > 0)
        {
            yield return Wait.Seconds(pattern.timeToWait);
        }

        if (pattern.shouldAddToReel)
        {
            // An animation may have been destroyed during the wait, and a dead object must not be
            // given to a reel.
            foreach (var (animation, reel) in onReels.Where(p => p.Animation.IsAlive))
            {
                reelSystem!.reelsList[reel].addReelObject(animation);
            }
        }
        else
        {
            animations.ForEach(a => a.Destroy());
        }
    }

    /// <summary>
    /// A block matches when its cells are all free, inside their columns and of the wanted symbol,
    /// and at least one of them is winning. A block of equal symbols beside a line is therefore
    /// refused.
    /// </summary>
    private static bool BlockMatches(ResultSymbolData?[][] grid, ResultPatternSymbolAnimationDefinition definition, int c, int r, HashSet<(int, int)> covered, HashSet<(int, int)> winning)
    {
        var touchesWin = false;
        foreach (var cell in Cells(definition, c, r))
        {
            var column = grid[cell.Reel];
            if (covered.Contains(cell) || column is null || cell.Row >= column.Length || column[cell.Row]?.itemIdentifier != definition.symbol)
            {
                return false;
            }

            touchesWin |= winning.Contains(cell);
        }

        return touchesWin;
    }

    private static void MarkCovered(ResultPatternSymbolAnimationDefinition definition, int c, int r, HashSet<(int, int)> covered)
    {
        foreach (var cell in Cells(definition, c, r))
        {
            covered.Add(cell);
        }
    }

    /// <summary>
    /// Goes down one reel before moving to the next: width 2 and height 2 from (1, 0) give (1, 0),
    /// (1, 1), (2, 0), (2, 1). It checks no bounds, so callers that index the grid must.
    /// </summary>
    private static IEnumerable<(int Reel, int Row)> Cells(ResultPatternSymbolAnimationDefinition definition, int c, int r)
    {
        for (var reel = c; reel < c + definition.width; reel++)
        {
            for (var row = r; row < r + definition.height; row++)
            {
                yield return (reel, row);
            }
        }
    }
}
