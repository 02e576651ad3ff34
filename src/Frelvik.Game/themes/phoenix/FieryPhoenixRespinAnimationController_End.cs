using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Phoenix;

public sealed partial class FieryPhoenixRespinAnimationController
{
    public const string TRANSITION_SOUND_TAG = "respinTransitionEffect";

    /// <summary>The sprite the first reel's cells show again as the run ends, unless content names its own.</summary>
    public const string COLUMN_END_SPRITE = "item_01";

    /// <summary>
    /// The end sprite this machine's art bakes: sprite names share one atlas, so a machine whose other
    /// art also has an "item_01" names its own here.
    /// </summary>
    public string columnEndSprite { get; set; } = COLUMN_END_SPRITE;

    public const float END_START_WAIT = 1f;
    public const float GLOW_WAIT = 1f;
    public const float FADE_SECONDS = 1f;
    public const float PHOENIX_DESTROY_DELAY = 3f;
    public const float MUSIC_FADE_SECONDS = 2f;
    public const float PLACEMENT_WAIT = 1f;
    public const float TRANSITION_WAIT = 0.5f;
    public const float WIN_WAIT = 1f;
    public const float CLOSING_WAIT = 2f;
    public const float TRANSITION_SOUND_INTERVAL = 1f;

    /// <summary>The finishing symbols lie just behind the held ones, and further behind the first reel's cells.</summary>
    public const float BEHIND_STICKY = 0.1f;
    public const float BEHIND_COLUMN = 4f;

    /// <summary>
    /// The end of the run, handed over by the sticky look: the held symbols get their finishing
    /// symbols, the glows and the phoenix go, the first reel comes back, and
    /// <paramref name="onCompletion"/> is called once, 5.5 s after the hand-over began.
    /// <paramref name="symbolsArray"/> ([reel][row]) gets the finishing symbols in place of the held ones.
    /// </summary>
    public IEnumerator runEndOfExperienceFromStickyExperience(
        IReadOnlyList<SceneObject?> stickySymbols,
        SceneObject?[][] symbolsArray,
        Action? onCompletion,
        long winAmount,
        IReadOnlyList<SceneObject?> additionalStickyPrefabs)
    {
        onStickyCompletion = onCompletion;
        if (onCompletion is not null)
        {
            pendingCompletions.Add(onCompletion);
        }

        yield return Wait.Seconds(END_START_WAIT);
        PlaceBehindStickies(symbolsArray);
        foreach (var glow in additionalStickyPrefabs ?? [])
        {
            if (glow is not { IsAlive: true })
            {
                continue;
            }

            glow.GetInChildren<FieryPhoenixPurpleShineScript>(includeInactive: true)?.endAnimation();
            glow.Destroy(DESTROY_DELAY);
        }

        yield return Wait.Seconds(GLOW_WAIT);
        // A machine whose art has no end sprite shows the column's own symbols again instead.
        var hasEndSprite = Engine.Atlas.TryGet(columnEndSprite, out _);
        if (!hasEndSprite)
        {
            Missing($"sprite '{columnEndSprite}' for its column");
        }

        foreach (var cell in LeftColumnCells())
        {
            if (CellSprite(cell) is { } sprite)
            {
                if (hasEndSprite)
                {
                    sprite.Sprite = columnEndSprite;
                }

                sprite.Fade(FADE_SECONDS, 1f).Play();
            }
        }

        SendPhoenixAway();
        SoundManager.instance?.stopSpinSound(MUSIC_FADE_SECONDS);
        StartRoutine(PlaceSymbolsOnLeftColumn());
        foreach (var sticky in stickySymbols ?? [])
        {
            if (sticky is not { IsAlive: true })
            {
                continue;
            }

            if (!string.IsNullOrEmpty(nameOfStickyTransitionAnimation) && sticky.GetInChildren<SpriteAnimation>(includeInactive: true) is { } clips && clips.FindClip(nameOfStickyTransitionAnimation) is not null)
            {
                clips.Play(nameOfStickyTransitionAnimation);
            }

            SoundManager.instance?.playEffectAndBlockForInterval(transitionSoundEffect, TRANSITION_SOUND_TAG, TRANSITION_SOUND_INTERVAL);
        }

        yield return Wait.Seconds(TRANSITION_WAIT);
        PlayFromClip(winSound);
        yield return Wait.Seconds(WIN_WAIT);
        StartRoutine(ClosingStep(onCompletion));
    }

    // Every held symbol off the first reel gets a finishing symbol just behind it, given to its cell; empty cells get none.
    private void PlaceBehindStickies(SceneObject?[][]? grid)
    {
        if (grid is not { Length: > 1 } || grid[0] is not { } first)
        {
            return;
        }

        if (symbolToChangeToOnFinish is null)
        {
            Missing("finishing symbol");
            return;
        }

        var reels = reelSystem?.reelsList;
        for (var i = 1; i < grid.Length; i++)
        {
            if (grid[i] is not { } column)
            {
                continue;
            }

            for (var r = 0; r < first.Length && r < column.Length; r++)
            {
                if (column[r] is not { IsAlive: true } held)
                {
                    continue;
                }

                var placed = Engine.Instantiate(symbolToChangeToOnFinish, held.Position + new Vector3(0f, 0f, BEHIND_STICKY));
                placed.SetActive(true);
                column[r] = placed;
                if (reels is not null && i < reels.Count && reels[i] is { IsAlive: true } reel)
                {
                    GiveToCell(reel, r, placed);
                }
            }
        }
    }

    private void SendPhoenixAway()
    {
        if (phoenix is not { IsAlive: true } leaving)
        {
            phoenix = null;
            return;
        }

        foreach (var sprite in leaving.GetAllInChildren<Renderable>(includeInactive: true))
        {
            sprite.Fade(FADE_SECONDS, 0f).Play();
        }

        if (leaving.GetInChildren<ParticleSystem>(includeInactive: true) is { } sparks)
        {
            sparks.Stop(clear: true);
            sparks.Clear();
        }

        Tweener.For(Engine).StopAll(leaving);
        phoenixScaleChain?.Destroy();
        phoenixPosChain?.Destroy();
        phoenixScaleChain = null;
        phoenixPosChain = null;
        leaving.Destroy(PHOENIX_DESTROY_DELAY);
        phoenix = null;
    }

    // The first reel's three cells get their finishing symbols a second after the phoenix leaves.
    private IEnumerator PlaceSymbolsOnLeftColumn()
    {
        yield return Wait.Seconds(PLACEMENT_WAIT);
        if (symbolToChangeToOnFinish is null || reelSystem?.reelsList is not { Count: > 0 } reels || reels[0] is not { IsAlive: true } column)
        {
            yield break;
        }

        for (var r = 0; r < SPLIT_CELLS && r < column.symbolList.Count; r++)
        {
            var placed = Engine.Instantiate(symbolToChangeToOnFinish, column.symbolList[r].Object.Position + new Vector3(0f, 0f, BEHIND_COLUMN));
            placed.SetActive(true);
            GiveToCell(column, r, placed);
        }
    }

    private static void GiveToCell(Presentation.Reels.Reel reel, int row, SceneObject placed)
    {
        if (row < reel.symbolList.Count && (placed.Get<IAnimatedSymbol>() ?? placed.GetInChildren<IAnimatedSymbol>()) is { } animated)
        {
            reel.symbolList[row].setAnimatedSymbol(animated);
        }

        reel.addReelObject(placed);
    }

    private IEnumerator ClosingStep(Action? completion)
    {
        yield return Wait.Seconds(CLOSING_WAIT);
        DestroyLeftColumn();
        if (completion is null || !pendingCompletions.Remove(completion))
        {
            yield break;
        }

        if (onStickyCompletion == completion)
        {
            onStickyCompletion = null;
        }

        completion();
    }
}
