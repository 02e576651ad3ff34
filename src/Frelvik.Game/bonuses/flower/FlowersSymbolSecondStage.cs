/*
 * Holds one pickable item whose outcome is settled before it is tapped. Initiallize fixes the
 * kind, the reward and the small flying symbol while the hidden picture is shown, so a tap only
 * uncovers a result that already exists. onClicked and onRevealSymbolCompleted then play the
 * sounds and effects for that kind. RaiseRevealed comes last and hands the item to its listeners,
 * which read Reward and SmallerSymbol.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>An item of the extra-bonus row: a good item worth a few points or the bad item that ends the row. Main thread only.</summary>
public sealed class FlowersSymbolSecondStage : FlowerSymbol
{
    public const string HIDDEN_SPRITE = "symbol4";

    public enum eSymbolType
    {
        BAD_ITEM = 0,
        GOOD_ITEM_0 = 1,
        GOOD_ITEM_1 = 2,
        GOOD_ITEM_2 = 3,
    }

    public eSymbolType SymbolType { get; private set; }

    /// <summary>
    /// Weights in kind order. With these, an item that isn't forced is bad 10 times in 55, about 18
    /// percent.
    /// </summary>
    public List<int> m_weightsProbabilitiesArray { get; set; } = [10, 15, 15, 15];

    /// <summary>
    /// Indexed by the kind's number, so the leading 0 belongs to BAD_ITEM; the row takes a reward
    /// of 0 as its end.
    /// </summary>
    public List<int> m_symbolsValueArray { get; set; } = [0, 1, 2, 3];

    public int Reward { get; private set; }

    public SceneObject? SmallerSymbol { get; private set; }

    public TextLabel? m_rewardText { get; set; }

    public string m_clickedOnBadItemSound { get; set; } = string.Empty;

    /// <summary>Draws the item's kind (bad when forced) and its value; shows it hidden.</summary>
    public void Initiallize(bool shouldForceBadItem) => Initiallize(shouldForceBadItem ? eSymbolType.BAD_ITEM : null);

    /// <summary>Sets the kind (drawn by weight when none is given) and its value; shows the item hidden.</summary>
    public void Initiallize(eSymbolType? kind)
    {
        // A given kind skips the draw. The clamp keeps a drawn index within 0 to 3, the defined
        // kinds.
        var drawn = kind ?? (eSymbolType)Math.Clamp(Tools.getRandomIndexFromWeightsArray([.. m_weightsProbabilitiesArray]), 0, 3);
        SymbolType = drawn;
        m_symbolSpriteIndex = (int)drawn;
        // A kind beyond the end of the value list is worth 0 instead of throwing.
        Reward = (int)drawn < m_symbolsValueArray.Count ? m_symbolsValueArray[(int)drawn] : 0;
        Sprite?.Sprite = m_spriteCollection + HIDDEN_SPRITE;
        SmallerSymbol = MakeSmallSymbol((int)drawn);
    }

    protected override void onClicked()
    {
        if (SymbolType != eSymbolType.BAD_ITEM)
        {
            CardSounds.Play(this, clickedOnGoodItemSound);
        }
    }

    protected override void onRevealSymbolCompleted()
    {
        var tweens = Engine.Tweens();
        if (SymbolType == eSymbolType.BAD_ITEM)
        {
            CardSounds.Play(this, m_clickedOnBadItemSound);
            tweens.Play(new Tween(Object, 1.5f).Add(new ShakeProperty(new Vector3(5f, 5f, 0f))));
        }
        else
        {
            CardSounds.Play(this, symbolFlightSound);
            SmallerSymbol?.SetActive(true);
            if (m_rewardText is { } text)
            {
                text.Text = "+" + Reward.ToString(CultureInfo.InvariantCulture);
                text.Tint = text.Tint.WithAlpha(1f);
                // The move is relative, so the label rises 70 units from where it stands while it
                // fades over the same second.
                tweens.Play(new Tween(text.Object, 1f).Add(new LocalPositionProperty(new Vector3(0f, 70f, 0f), isRelative: true)));
                tweens.Play(text.Fade(1f, 0f));
            }

            if (SmallerSymbol is { } pulsing)
            {
                pulsing.Pulse(0.1f, 0.2f)?.Play();
            }
        }

        // Raised after the small symbol is switched on, because a listener may send that symbol
        // flying straight away.
        RaiseRevealed();
    }
}
