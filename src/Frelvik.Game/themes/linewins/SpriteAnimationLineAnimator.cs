using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Animation;

namespace Frelvik.Game.Themes.LineWins;

/// <summary>
/// The line animator of machines whose line animator type is SPRITE_ANIMATION: each winning cell
/// gets a sprite animation of the machine's "LineWinSpriteAnimation" template, played from its
/// start when shown; a tall scatter gets it on the whole symbol's centre.
/// </summary>
public sealed class SpriteAnimationLineAnimator : PooledLineWinAnimator<SpriteAnimation>
{
    public const string ANIMATION_PREFAB_NAME = "LineWinSpriteAnimation";

    public SpriteAnimationLineAnimator(ReelSystem reelSystem, MachineSettings machineSettings)
        : base(reelSystem, machineSettings, ANIMATION_PREFAB_NAME)
    {
        FillPool(static _ => { });
    }

    protected override void ShowLine(int reel, int row)
    {
        if (CellOf(reel, row) is not { } cell)
        {
            return;
        }

        var symbol = cell.Symbol;
        var position = symbol.getSymbolPosition();
        if (IsTallScatter(symbol))
        {
            position = symbol.getGraphicsNodePosition();
            position.Z -= 2 * Z_VALUE_OFFSET;
        }
        else
        {
            position.Y += winningSquaresDrawSettings.yOffestFromSymbol;
            position.Z += winningSquaresDrawSettings.offsetFromSymbol;
        }

        if (TakeFromPool() is not { } animation)
        {
            return;
        }

        animation.Object.Position = position;
        if (animation.Clips.Count > 0)
        {
            animation.Play();
        }

        m_ActiveLineAnimations.Push(animation);
    }
}
