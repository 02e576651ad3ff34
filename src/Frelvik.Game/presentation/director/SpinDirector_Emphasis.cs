using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Director;

public partial class SpinDirector
{
    private const float SymbolScaleSeconds = 0.25f;

    /// <summary>
    /// Grows and shrinks the symbols of one line win in one flow: on ways machines all together
    /// (0.1 s and 0.35 s), otherwise one after another, 0.1 s apart.
    /// </summary>
    public void animateSymbolsInARow(int lineWinIndex)
    {
        var lines = spinResult?.lineWinsList;
        if (lines is null || lineWinIndex < 0 || lineWinIndex >= lines.Count)
        {
            return;
        }

        var size = machineSettings!.SpecialEffects.animateSymbolsOnWinTargetSize;
        var ways = machineSettings.CALCULATION_TYPE == CalculationType.WAYS;
        var flow = new TweenFlow();
        var i = 0;
        foreach (var cell in lines[lineWinIndex].winningSymbols)
        {
            if (SymbolAt(cell) is not { sprite: { IsAlive: true } sprite })
            {
                i++;
                continue;
            }

            var grow = ways ? 0.1f : i * 0.1f;
            var shrink = ways ? 0.35f : grow + SymbolScaleSeconds;
            flow.Insert(grow, tweenSymbolScale(sprite.Object, size, SymbolScaleSeconds));
            flow.Insert(shrink, tweenSymbolScale(sprite.Object, 1f, SymbolScaleSeconds));
            i++;
        }

        flow.Play();
    }

    /// <summary>A scale tween of a symbol's sprite to (s, s, 1), sine-in, unplayed.</summary>
    public static Tween tweenSymbolScale(SceneObject symbol, float scaleFactor, float tweenTime) =>
        new Tween(symbol, tweenTime) { Ease = Ease.SineIn }.Add(new ScaleProperty(new Vector3(scaleFactor, scaleFactor, 1f)));

    /// <summary>Runs the drawing animation of each symbol of one line win, one after another.</summary>
    public IEnumerator runSymbolAnimationsOnWinningLineCoroutine(int lineIndex, bool soundShouldPlay)
    {
        var lines = spinResult?.lineWinsList;
        if (lines is null || lineIndex < 0 || lineIndex >= lines.Count)
        {
            yield break;
        }

        var i = 0;
        foreach (var cell in lines[lineIndex].winningSymbols.ToList())
        {
            if (SymbolAt(cell)?.getAnimationForEvent(SymbolAnimationEvents.ON_WINNING_LINE_DRAWING, i, soundShouldPlay) is { } animation)
            {
                yield return animation;
            }

            i++;
        }
    }

    /// <summary>Runs the event's animation of every winning symbol of all line wins in order, then waits 1 s when any ran.</summary>
    public IEnumerator runSymbolsAnimationRoutine(SymbolAnimationEvents symbolAnimationEvent)
    {
        var cells = (spinResult?.lineWinsList ?? []).SelectMany(l => l.winningSymbols).ToList();
        var ran = false;
        for (var i = 0; i < cells.Count; i++)
        {
            if (SymbolAt(cells[i])?.getAnimationForEvent(symbolAnimationEvent, i, false) is { } animation)
            {
                ran = true;
                yield return animation;
            }
        }

        if (ran)
        {
            yield return Wait.Seconds(1.0);
        }
    }

    /// <summary>A wait of that many seconds before the lines are cleared.</summary>
    public static IEnumerator lineClearDelayRoutine(float delayDuration)
    {
        yield return Wait.Seconds(delayDuration);
    }

    // The window symbol at a (reel, row) cell; none outside the reels.
    private Symbol? SymbolAt(Vector2 cell)
    {
        var reel = (int)cell.X;
        var row = (int)cell.Y;
        if (reelSystem is null || reel < 0 || reel >= reelSystem.numberOfReels || row < 0 || row >= reelSystem.getNumOfSymbolsInReel(reel))
        {
            return null;
        }

        return reelSystem.getSymbol(reel, row);
    }
}
