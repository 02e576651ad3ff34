using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

public abstract partial class BurstingAnimatorBase
{
    /// <summary>
    /// Depth between two rows of a dropping reel. The rows stack towards the viewer from the bottom
    /// slot's depth up, in steps small enough that no row ends up behind the reel's backdrop.
    /// </summary>
    public const float ROW_DEPTH_STEP = 0.01f;

    /// <summary>
    /// Drops the reels' own symbols in, reel by reel: every symbol of a reel starts one row above its
    /// top slot (each row a little further back than the one above it, so the top row falls in front)
    /// and all leave together at
    /// (reel + 0.5) × 0.35 s × factor. A main-explosion symbol carries its charge down with it.
    /// </summary>
    public void CascadeAllSymbols(ReelSystem reelSystem, MachineSettings machineSettings, ISpinResult spinResult, Action<Symbol>? onSymbolStopped, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        ArgumentNullException.ThrowIfNull(spinResult);
        hideAllSymbols(reelSystem);
        var flow = new TweenFlow();
        var burst = getBurstingData(spinResult.resultSet);
        for (var i = 0; i < reelSystem.reelsList.Count; i++)
        {
            var reel = reelSystem.reelsList[i];
            var n = reel.symbolList.Count;
            var d = reel.yDistanceBetweenSymbols;
            var basePosition = reel.positionToAdd;
            for (var j = 0; j < n; j++)
            {
                var symbol = reel.symbolList[j];
                symbol.Object.SetActive(true);
                symbol.Object.Position = new Vector3(basePosition.X, basePosition.Y + (d * n), basePosition.Z - (ROW_DEPTH_STEP * (n - 1 - j)));
                var landed = symbol;
                flow.Insert((i + 0.5f) * delayStepPerCol * delayFactor, tweenSymbolDownBy(symbol, -d * (j + 1), _ =>
                {
                    playCascadeHit();
                    onSymbolStopped?.Invoke(landed);
                }));
                if (checkIfMainExplosion(burst, i, j))
                {
                    AttachMainExplosion(symbol);
                }
            }
        }

        flow.OnComplete = _ => OnComplete?.Invoke();
        flow.Play();
    }

    /// <summary>
    /// An unstarted sine-in fall of the symbol by <paramref name="yMovement"/> from where it is when
    /// the fall starts, at 1080 units a second scaled by the factor; then <paramref name="onCompletion"/>.
    /// </summary>
    public Tween tweenSymbolDownBy(Symbol symbol, float yMovement, Action<Symbol>? onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var tween = new Tween(symbol.Object, MathF.Abs(yMovement) / FALL_SPEED * delayFactor) { Ease = Ease.SineIn }
            .Add(new PositionProperty(new Vector3(0f, yMovement, 0f), isRelative: true));
        tween.OnComplete = _ => onCompletion?.Invoke(symbol);
        return tween;
    }

    // The charge sits 0.01 in front of the symbol's sprite and hangs on it, so it falls with it.
    private void AttachMainExplosion(Symbol symbol)
    {
        if (MainTemplate() is not { } template)
        {
            return;
        }

        var sprite = symbol.sprite?.Object ?? symbol.Object;
        var at = sprite.Position;
        var effect = Engine.Current.Instantiate(template, sprite);
        effect.Position = at with { Z = at.Z - 0.01f };
    }
}
