using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Pieces;

/// <summary>
/// One pickable scroll of the ancient-scrolls game. It draws its hidden symbol when it starts (one
/// gem, or four for a wild); its button stays off until the game enables it. A pick unrolls the
/// scroll (1 s out, the symbol and gems shown, 1 s back), fades the paper and reports the reveal.
/// Main thread only.
/// </summary>
public sealed class Scroll : Component
{
    public const string SYMBOL = "symbol";
    public const int SYMBOL_AMOUNT = 5;
    public const float REAVEL_ANIMATION_TIME = 2f;

    private static readonly int[] symbolProbabilities = [20, 45, 55, 80, 30];

    private UiButton? button;

    public enum eSymbolType
    {
        BLUE_GEM = 0,
        YELLOW_GEM = 1,
        RED_GEM = 2,
        GREEN_GEM = 3,
        WILD = 4,
    }

    public SceneObject? gemTemplate { get; set; }

    public SceneObject? symbol { get; set; }

    public SoundClip? scrollSound { get; set; }

    public SceneObject? rightEndOfScroll { get; set; }

    public eSymbolType symbolType { get; private set; }

    /// <summary>The gems made for the drawn symbol: one, or for a wild four in colour order.</summary>
    public List<SceneObject> gems { get; } = [];

    public Action<Scroll>? OnScrollClicked { get; set; }

    public Action<Scroll>? OnScrollRevealed { get; set; }

    public float sizeOfScroll { get; private set; }

    /// <summary>The weights of the five symbols, in symbol order.</summary>
    public static IReadOnlyList<int> SymbolProbabilities => symbolProbabilities;

    protected override void OnCreated()
    {
        button = Object.Get<UiButton>() ?? Object.GetInChildren<UiButton>(includeInactive: true);
        button?.Enabled = false;
        button?.Clicked += OnPicked;
    }

    protected override void OnStart()
    {
        sizeOfScroll = Object.Get<SpriteView>()?.Bounds.Width ?? 0f;
        symbolType = Draw(Engine.Random.Next(0, symbolProbabilities.Sum()));
        if (symbolType == eSymbolType.WILD)
        {
            for (var colour = 0; colour < 4; colour++)
            {
                AddGem((eSymbolType)colour);
            }
        }
        else
        {
            AddGem(symbolType);
        }

        symbol?.Get<SpriteView>()?.Sprite = SYMBOL + ((int)symbolType).ToString(CultureInfo.InvariantCulture);
        symbol?.SetActive(false);
    }

    protected override void OnDestroyed() => button?.Clicked -= OnPicked;

    /// <summary>The symbol a draw of <paramref name="r"/> in [0, 230) picks: the first whose running sum of weights exceeds it.</summary>
    public static eSymbolType Draw(int r)
    {
        var sum = 0;
        for (var i = 0; i < symbolProbabilities.Length; i++)
        {
            sum += symbolProbabilities[i];
            if (r < sum)
            {
                return (eSymbolType)i;
            }
        }

        return eSymbolType.BLUE_GEM;
    }

    public void setTouchEnable(bool shouldEnable) => button?.Enabled = shouldEnable;

    /// <summary>Shows the symbol of a scroll never picked, faded in to 0.65 over 2 s.</summary>
    public void revealScrollAfterBonusEnded()
    {
        if (symbol?.Get<SpriteView>() is not { } sprite)
        {
            return;
        }

        sprite.Tint = Color.White with { A = 0f };
        symbol.SetActive(true);
        Engine.Tweens().Play(sprite.Fade(REAVEL_ANIMATION_TIME, 0.65f));
    }

    private void AddGem(eSymbolType colour)
    {
        if (gemTemplate is null)
        {
            return;
        }

        var gem = Engine.Instantiate(gemTemplate, Object);
        gem.Position -= new Vector3(0f, 0f, 0.1f);
        gem.GetInChildren<ParticleSystem>(includeInactive: true)?.Stop();
        gem.Get<SpriteView>()?.Sprite = colour.ToString().ToLowerInvariant();
        gem.SetActive(false);
        gems.Add(gem);
    }

    private void OnPicked(UiButton pressed)
    {
        SoundManager.instance?.playEffect(scrollSound);
        button?.Enabled = false;
        OnScrollClicked?.Invoke(this);
        if (rightEndOfScroll is not { } roller)
        {
            Revealed();
            return;
        }

        var rest = roller.Position;
        Engine.Tweens().Play(new Tween(roller, 1f)
        {
            OnComplete = _ =>
            {
                symbol?.SetActive(true);
                gems.ForEach(g => g.SetActive(true));
                Engine.Tweens().Play(new Tween(roller, 1f) { OnComplete = _ => Revealed() }.Add(new PositionProperty(rest)));
            },
        }.Add(new PositionProperty(rest - new Vector3(1.03f * sizeOfScroll, 0f, 0f))));
    }

    private void Revealed()
    {
        symbol?.SetActive(true);
        foreach (var gem in gems)
        {
            gem.SetActive(true);
            gem.Position -= new Vector3(0f, 0f, 8f);
        }

        foreach (var paper in new[] { Object.Get<SpriteView>(), rightEndOfScroll?.Get<SpriteView>() })
        {
            if (paper is not null)
            {
                Engine.Tweens().Play(paper.Fade(REAVEL_ANIMATION_TIME, 0f, Ease.SineIn));
            }
        }

        OnScrollRevealed?.Invoke(this);
    }
}
