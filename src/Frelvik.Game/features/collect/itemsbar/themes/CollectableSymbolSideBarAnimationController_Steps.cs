/*
 * Plays the items bar's look for one spin as nested coroutines. MainSequence yields each step's
 * routine in turn, so a step starts only when the one before has finished. Trails and shots run on
 * their own beside the routines, which wait by the same duration fields instead of by completion,
 * while the win screen and the final shrink are awaited through a flag set by their callbacks. The
 * end callback runs either after the shot, when the set is incomplete, or after the slots have
 * been emptied.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

/// <summary>The look's sequence: markers, frame trails, the shot, the full-set celebration and the end of a set.</summary>
public sealed partial class CollectableSymbolSideBarAnimationController
{
    private IEnumerator MainSequence(CollectableSymbolSideBarSideExperienceResultData resultData, List<CollectableSymbolSideBarSideExperienceSymbolData> cells, Action end)
    {
        foreach (var cell in cells)
        {
            // The reel is tested first, so a cell without a live one never gets a copy that would
            // stay behind under the bar.
            if (cell.Reel is { IsAlive: true } reel && getClonedSymbol(cell, CLONED_WIN_SYMBOL_Z_OFFSET) is { } marker)
            {
                reel.addReelObject(marker);
            }
        }

        // FramePaths reads Symbol without a null check, so cells whose symbol is missing or dead
        // must drop out here.
        var winning = cells.Where(c => c.IsWinSymbol && c.Symbol is { IsAlive: true }).ToList();
        if (winning.Count > 0)
        {
            yield return FrameTrails(winning);
            yield return Shot(winning);
        }

        // One missing item ends the look here: with four of five collected the slots stay lit. An
        // empty item list has nothing uncollected and goes on as a full set.
        if (resultData.CollectableItems.Exists(i => !i.IsCollected))
        {
            end();
            yield break;
        }

        // FullSetCelebration relies on this check when it instantiates the template. Without one
        // its clip and sounds are skipped too, and the bar just empties.
        if (m_WinScreenPrefab is not null)
        {
            yield return FullSetCelebration(resultData);
        }

        // The slots are hidden before end runs, so a bar update made from the callback is not
        // undone by the shrink.
        yield return endOfSideExperienceCycle();
        end();
    }

    private IEnumerator FrameTrails(List<CollectableSymbolSideBarSideExperienceSymbolData> winning)
    {
        playSound(m_SymbolWinSound);
        foreach (var cell in winning)
        {
            var (first, second) = FramePaths(cell);
            startSymbolAnimation(first, Color.White, DRAW_WIN_SYMBOLS_EFFECT_DURATION);
            startSymbolAnimation(second, Color.White, DRAW_WIN_SYMBOLS_EFFECT_DURATION);
        }

        // Starting a trail does not block, so the trails of all cells run side by side and this
        // single wait covers them.
        yield return Wait.Seconds(DRAW_WIN_SYMBOLS_EFFECT_DURATION);
    }

    /// <summary>
    /// The two paths round a winning cell: its column's width, its symbol's height cut at the
    /// reel's window, a little in front of the symbol; the first from the top right, the second
    /// from the bottom left.
    /// </summary>
    public static (Vector3[] First, Vector3[] Second) FramePaths(Vector3 at, float width, float height, float windowTop, float windowBottom, float zOffset)
    {
        // For a symbol at (100, 50, 0), width 200, height 160, a window from 100 to -100 and
        // offset 1, left is 0, right 200, top min(100, 130) = 100, bottom max(-100, -30) = -30 and
        // z -1.
        var left = at.X - (width / 2f);
        var right = at.X + (width / 2f);
        var top = Math.Min(windowTop, at.Y + (height / 2f));
        var bottom = Math.Max(windowBottom, at.Y - (height / 2f));
        var z = at.Z - zOffset;
        Vector3 tr = new(right, top, z), tl = new(left, top, z), bl = new(left, bottom, z), br = new(right, bottom, z);
        // Five points close the loop in four segments, 0.25 s each for a 1 s trail. Both paths
        // turn the same way from opposite corners, so the two trails stay half a lap apart.
        return ([tr, tl, bl, br, tr], [bl, br, tr, tl, bl]);
    }

    private (Vector3[] First, Vector3[] Second) FramePaths(CollectableSymbolSideBarSideExperienceSymbolData cell)
    {
        var symbol = cell.Symbol!;
        var at = (symbol.sprite is { IsAlive: true } sprite ? sprite.Object : symbol.Object).Position;
        var reel = cell.Reel;
        var width = reel?.xDistanceBetweenSymbols ?? 0f;
        var height = reel?.yDistanceBetweenSymbols ?? 0f;
        // With no reel, width and height are 0 and the window shrinks to the symbol's position, so
        // both paths collapse to one point.
        var (center, size) = reel?.getViewportBounds() ?? (at, new Vector3(width, height, 0f));
        return FramePaths(at, width, height, center.Y + (size.Y / 2f), center.Y - (size.Y / 2f), WIN_SYMBOL_EFFECT_Z_OFFSET);
    }

    private IEnumerator Shot(List<CollectableSymbolSideBarSideExperienceSymbolData> winning)
    {
        CollectableItemUI? firstSlot = null;
        foreach (var cell in winning)
        {
            // A cell without a slot is logged and passed over before the break below, so a later
            // cell can still shoot.
            if (SlotOf(cell.CollectableItem.Name) is not { } slot)
            {
                Engine.Log.Error(MISSING_SLOT + cell.CollectableItem.Name);
                continue;
            }

            if (firstSlot is null)
            {
                playSound(m_SymbolMoveToTargetSound);
            }

            firstSlot ??= slot;
            if (getClonedSymbol(cell, SHOOTABLE_WIN_SYMBOL_Z_OFFSET) is { } shot)
            {
                Fly(shot, slot);
            }
            else
            {
                // With no copy to fly, the slot lights at once, so the bar still shows the item.
                ShowSlot(slot);
            }

            if (!m_IsShootAllWinSymbols)
            {
                break;
            }
        }

        if (firstSlot is null)
        {
            yield break;
        }

        // Fly is not awaited. At the defaults this waits 2.5 + 0.5 = 3 s: the slot lights at 2.5
        // s, the collected clip starts at 3 s and the reached sound follows at 4 s. Only the first
        // slot gets the clip and sounds, even when every winning cell shoots.
        yield return Wait.Seconds(SHOOTABLE_ITEM_SHOOT_DURATION + DELAY_BEFORE_RUN_SYMBOL_COLLECTED_ANIMATION);
        var slotAt = firstSlot.Sprite is { IsAlive: true } target ? target.Object.Position : firstSlot.Object.Position;
        tryPlaySymbolAnimation(m_ItemCollectedAnimation, slotAt, SYMBOL_COLLECTED_ANIMATION_CLIP_NAME, SYMBOL_COLLECTED_ANIMATION_DURATION);
        playSound(firstSlot.SymbolAppearsSound);
        yield return Wait.Seconds(DELAY_BETWEEN_APPEARS_AND_REACHED_SOUND_EFFECTS);
        playSound(firstSlot.SymbolReachedSound);
    }

    // The shot shrinks over its long scale-out while it flies to the slot; on arrival it goes and the slot lights.
    private void Fly(SceneObject shot, CollectableItemUI slot)
    {
        var target = slot.Sprite is { IsAlive: true } sprite ? sprite.Object.Position : slot.Object.Position;
        var flow = new TweenFlow();
        // Both tweens start at 0. At the defaults the move ends 2.5 s into the 6 s shrink, so the
        // shot lands before it has shrunk away; a scale-out shorter than the move would make it
        // vanish in flight.
        flow.Insert(0f, new Tween(shot, SHOOTABLE_ITEM_SCALE_OUT_DURATION).Add(new ScaleProperty(Vector3.Zero)));
        var move = new Tween(shot, SHOOTABLE_ITEM_SHOOT_DURATION) { Ease = m_ShootType }.Add(new PositionProperty(new Vector3(target.X, target.Y, shot.Position.Z)));
        move.OnComplete = _ =>
        {
            // Hidden shots are never shown again, so they go rather than pile up spin after spin.
            if (shot.IsAlive)
            {
                shot.SetActive(false);
                shot.Destroy();
            }

            ShowSlot(slot);
        };
        flow.Insert(0f, move);
        Engine.Tweens().Play(flow);
    }

    private static void ShowSlot(CollectableItemUI slot)
    {
        if (slot.Sprite is { IsAlive: true } sprite)
        {
            // Full size is set before showing, as a slot left at zero scale by the end-of-set
            // shrink would be active but invisible.
            sprite.Object.LocalScale = Vector3.One;
            sprite.Object.SetActive(true);
        }
    }

    private IEnumerator FullSetCelebration(CollectableSymbolSideBarSideExperienceResultData resultData)
    {
        yield return Wait.Seconds(END_ANIMATION_DELAY);
        playSound(m_AllSymbolsCollectedSound);
        yield return Wait.Seconds(DELAY_BEFORE_RUN_ALLSYMBOLS_COLLECTED_ANIMATION);
        // A missing animation or clip skips the burst sound and its wait. At the defaults the wait
        // is 2 s and the clip holds for 4 s, so the screen opens while the burst still plays.
        if (m_AllItemsCollectedAnimation is { IsAlive: true } celebration
            && tryPlaySymbolAnimation(celebration, celebration.Object.Position, ALLSYMBOLS_COLLECTED_ANIMATION_CLIP_NAME, ALLSYMBOLS_COLLECTED_ANIMATION_CLIP_DURATION))
        {
            playSound(m_AllSymbolsCollectedAnimationSound);
            yield return Wait.Seconds(ALLSYMBOLS_COLLECTED_ANIMATION_DURATION);
        }

        var closed = false;
        var screen = Engine.Instantiate(m_WinScreenPrefab!);

        // The template's own position is its place relative to the bar.
        screen.SetParent(Object, false);
        screen.SetActive(true);
        if (screen.GetInChildren<ICollectableSymbolSideBarWinScreen>(includeInactive: true) is not { } winScreen)
        {
            Engine.Log.Error($"{m_MachineSettings?.machineTag}: the items bar's win screen \"{m_WinScreenPrefab!.Name}\" has no win screen component; the bar empties at once");
            screen.Destroy();
            yield break;
        }

        OpenWinScreen = screen;
        winScreen.Show(resultData.WinAmount, () => closed = true);
        // A screen destroyed without its close callback also ends the wait; otherwise the sequence
        // would hang and the spin's win would never end.
        yield return Wait.Until(() => closed || !screen.IsAlive);
        OpenWinScreen = null;
    }

    /// <summary>Every slot shrinks away together; then the slots hide, back at full size, and the routine ends.</summary>
    private IEnumerator endOfSideExperienceCycle()
    {
        var done = false;
        var flow = new TweenFlow();
        // The list is fixed here so that the slots hidden on completion are the ones that were
        // shrunk; liveness is checked again there because a sprite may die meanwhile.
        var slots = m_CollectableItems.Where(s => s is { IsAlive: true } && s.Sprite is { IsAlive: true }).ToList();
        foreach (var slot in slots)
        {
            flow.Insert(0f, new Tween(slot.Sprite!.Object, SYMBOL_SCALEOUT_DURATION).Add(new ScaleProperty(Vector3.Zero)));
        }

        flow.OnComplete = _ =>
        {
            foreach (var slot in slots.Where(s => s.Sprite is { IsAlive: true }))
            {
                // Hiding comes before the scale reset, so the emptied slots do not flash back at
                // full size.
                slot.Sprite!.Object.SetActive(false);
                slot.Sprite.Object.LocalScale = Vector3.One;
            }

            done = true;
        };
        Engine.Tweens().Play(flow);
        yield return Wait.Until(() => done);
    }
}
