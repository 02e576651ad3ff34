using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;

/// <summary>
/// The pirates' wheel of symbols: the symbols stand in slots, a blurred band loops while it spins,
/// and on the stop the chosen symbol is swapped into the slot under the cannon. Main thread.
/// </summary>
public sealed class SymbolWheelController : Component
{
    public const string SYMBOL_PREFIX = "symbol_";
    public const float MOVE_SECONDS = 1f;
    public const float LOOP_SECONDS = 0.5f;

    private bool looping;

    /// <summary>The wheel's symbol objects, each named "symbol_" and its item number; symbol i shows item i + 1.</summary>
    public List<SceneObject> symbols { get; set; } = [];

    public SceneObject? prizeReel { get; set; }

    public SceneObject? blurredPrizeReel { get; set; }

    public SceneObject? prizeReelStartPosition { get; set; }

    public SceneObject? prizeReelOutOfScreenPosition { get; set; }

    public SceneObject? blurredReelStartPosition { get; set; }

    /// <summary>The local x of the slot under the cannon.</summary>
    public float SymbolIndexCannonXPosition { get; set; }

    public float blurredReelWidth { get; set; } = -1483f;

    public bool spinBlurredReel { get; set; } = true;

    /// <summary>The content's prefix of the item sprites' names.</summary>
    public string itemSpritePrefix { get; set; } = string.Empty;

    public int chosenSymbol { get; set; }

    public Action? onComplete { get; set; }

    /// <summary>Only stores the number.</summary>
    public void Setup(int chosenSymbol) => this.chosenSymbol = chosenSymbol;

    /// <summary>Swaps the places of symbols 1 … last with a symbol drawn from their own index on; the first keeps its place.</summary>
    public void ShuffleList()
    {
        for (var i = 1; i < symbols.Count; i++)
        {
            var j = Engine.Random.Next(i, symbols.Count);
            (symbols[i].LocalPosition, symbols[j].LocalPosition) = (symbols[j].LocalPosition, symbols[i].LocalPosition);
        }
    }

    /// <summary>Shows both bands; the blurred one moves to its start and loops, the prize band leaves the screen.</summary>
    public void Spin()
    {
        prizeReel?.SetActive(true);
        blurredPrizeReel?.SetActive(true);
        if (blurredPrizeReel is { } blurred)
        {
            var toStart = new Tween(blurred, MOVE_SECONDS) { Ease = Ease.BackIn }.Add(new LocalPositionProperty(blurredReelStartPosition?.LocalPosition ?? blurred.LocalPosition));
            toStart.OnComplete = _ => StartRoutine(BlurredLoop());
            toStart.Play();
        }

        if (prizeReel is { } prize)
        {
            new Tween(prize, MOVE_SECONDS) { Ease = Ease.BackIn }.Add(new LocalPositionProperty(prizeReelOutOfScreenPosition?.LocalPosition ?? prize.LocalPosition)).Play();
        }
    }

    /// <summary>Stops on the chosen symbol: it is swapped into the slot under the cannon, the prize band comes back, then completion.</summary>
    public void StopSpin()
    {
        ShuffleList();
        var under = GetCannonSymbolIndex();
        var chosen = symbols.FindIndex(s => string.Equals(s.Name, SYMBOL_PREFIX + chosenSymbol, StringComparison.Ordinal));
        if (chosen < 0)
        {
            // No named symbol (no choice on the win): the swap takes the first.
            chosen = 0;
        }

        if (symbols.Count > 0)
        {
            (symbols[chosen].LocalPosition, symbols[under].LocalPosition) = (symbols[under].LocalPosition, symbols[chosen].LocalPosition);
        }

        spinBlurredReel = false;
        blurredPrizeReel?.SetActive(false);
        if (prizeReel is { } prize && prizeReelStartPosition is { } start)
        {
            Engine.Tweens().StopAll(prize);
            prize.LocalPosition = start.LocalPosition;
        }

        onComplete?.Invoke();
    }

    /// <summary>The last index whose symbol stands exactly at the cannon's x; 0 when none does.</summary>
    public int GetCannonSymbolIndex()
    {
        var found = 0;
        for (var i = 0; i < symbols.Count; i++)
        {
            if (symbols[i].LocalPosition.X == SymbolIndexCannonXPosition)
            {
                found = i;
            }
        }

        return found;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < symbols.Count; i++)
        {
            if ((symbols[i].Get<SpriteView>() ?? symbols[i].GetInChildren<SpriteView>(includeInactive: true)) is { } view)
            {
                view.Sprite = ScatterOddsPopupShared.ItemSprite(itemSpritePrefix, i + 1);
            }
        }

        ShuffleList();
    }

    private IEnumerator BlurredLoop()
    {
        if (looping || blurredPrizeReel is not { } blurred)
        {
            yield break;
        }

        looping = true;
        while (spinBlurredReel)
        {
            var pass = new Tween(blurred, LOOP_SECONDS) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(blurredReelWidth, blurred.LocalPosition.Y, blurred.LocalPosition.Z)));
            pass.Play();
            yield return Wait.Seconds(LOOP_SECONDS);
            pass.CompleteNow();
            blurred.LocalPosition = blurredReelStartPosition?.LocalPosition ?? blurred.LocalPosition;
        }

        looping = false;
    }
}
