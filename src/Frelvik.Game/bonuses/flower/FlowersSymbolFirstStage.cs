using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>
/// A hidden flower of the flower field: when tapped it draws a coloured symbol (one gem for its
/// bar), a wild (a gem for every bar) or the extra bonus (once per game: after its game has found
/// it, no later flower offers it). Main thread only.
/// </summary>
public sealed class FlowersSymbolFirstStage : FlowerSymbol
{
    public const string HIDDEN_SPRITE = "symbol6";

    public enum eSymbolType
    {
        FIRST_SYMBOL = 0,
        SECOND_SYMBOL = 1,
        THIRD_SYMBOL = 2,
        FORTH_SYMBOL = 3,
        WILD = 4,
        EXTRA_BONUS = 5,
    }

    public eSymbolType SymbolType { get; private set; }

    /// <summary>The kinds' weights, in kind order.</summary>
    public List<int> m_symbolProbabilities { get; set; } = [20, 30, 40, 50, 20, 22];

    public List<SceneObject> SmallerSymbols { get; } = [];

    public string m_gotExtraBonusSound { get; set; } = string.Empty;

    /// <summary>The game the flower belongs to; it keeps whether the extra bonus was found.</summary>
    public FlowerBonusFirstStage? Game { get; set; }

    protected override void OnStart() => Sprite?.Sprite = m_spriteCollection + HIDDEN_SPRITE;

    protected override void onClicked()
    {
        var weights = m_symbolProbabilities.ToList();
        var game = Game ?? Object.GetInParents<FlowerBonusFirstStage>();
        if (game is { WasExtraBonusSymbolCollected: true } && weights.Count > (int)eSymbolType.EXTRA_BONUS)
        {
            weights.RemoveAt(weights.Count - 1);
        }

        var drawn = Tools.getRandomIndexFromWeightsArray([.. weights]);
        SymbolType = (eSymbolType)Math.Clamp(drawn, 0, (int)eSymbolType.EXTRA_BONUS);
        m_symbolSpriteIndex = (int)SymbolType;
        switch (SymbolType)
        {
            case eSymbolType.EXTRA_BONUS:
                CardSounds.Play(this, m_gotExtraBonusSound);
                game?.WasExtraBonusSymbolCollected = true;
                break;
            case eSymbolType.WILD:
                CardSounds.Play(this, clickedOnGoodItemSound);
                for (var i = 0; i < 4; i++)
                {
                    SmallerSymbols.Add(MakeSmallSymbol(i));
                }

                break;
            default:
                CardSounds.Play(this, clickedOnGoodItemSound);
                SmallerSymbols.Add(MakeSmallSymbol((int)SymbolType));
                break;
        }
    }

    protected override void onRevealSymbolCompleted()
    {
        CardSounds.Play(this, symbolFlightSound);
        for (var i = 0; i < SmallerSymbols.Count; i++)
        {
            var small = SmallerSymbols[i];
            small.SetActive(true);
            var flat = SymbolType == eSymbolType.FORTH_SYMBOL || (SymbolType == eSymbolType.WILD && i == 3);
            small.Pulse(new Vector3(0.1f, flat ? 0f : 0.1f, 0f), 0.2f)?.Play();
        }

        RaiseRevealed();
    }
}
