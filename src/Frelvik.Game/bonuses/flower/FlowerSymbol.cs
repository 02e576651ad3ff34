using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Flower;

/// <summary>
/// A pickable item of the flower game's picking stages: a tap turns it (shrinks to nothing, draws or
/// announces what it holds, shows "symbol" + its index and grows back) and then it reports itself
/// revealed. Main thread only.
/// </summary>
public abstract class FlowerSymbol : Component
{
    public const string SYMBOL_SPRITE_PREFIX = "symbol";

    public UiButton? m_symbolButton { get; private set; }

    /// <summary>Which "symbol" sprite it shows once revealed.</summary>
    public int m_symbolSpriteIndex { get; set; }

    public SceneObject? m_smallerSymbolPrefab { get; set; }

    /// <summary>The sprite collection's name the "symbol" sprites are kept under (the atlas holds every game's sprites).</summary>
    public string m_spriteCollection { get; set; } = string.Empty;

    public string m_clickedSound { get; set; } = string.Empty;

    public string clickedOnGoodItemSound { get; set; } = string.Empty;

    public string symbolFlightSound { get; set; } = string.Empty;

    public SpriteView? Sprite => Object.Get<SpriteView>() ?? Object.GetInChildren<SpriteView>();

    /// <summary>True once its reveal has begun.</summary>
    public bool IsRevealed { get; private set; }

    public event Action<FlowerSymbol>? OnSymbolClicked;

    public event Action<FlowerSymbol>? OnSymbolRevealed;

    protected override void OnCreated()
    {
        m_symbolButton = Object.Get<UiButton>();
        m_symbolButton?.Enabled = false;
        m_symbolButton?.Clicked += OnClick;
    }

    public static string SpriteFor(int index) => SYMBOL_SPRITE_PREFIX + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sprite "symbol" + <paramref name="index"/> of this item's collection.</summary>
    public string SpriteName(int index) => m_spriteCollection + SpriteFor(index);

    public void setTouchEnable(bool on) => m_symbolButton?.Enabled = on;

    public bool IsTouchEnabled => m_symbolButton is { Enabled: true };

    private void OnClick(UiButton button)
    {
        if (IsRevealed)
        {
            return;
        }

        IsRevealed = true;
        button.Enabled = false;
        CardSounds.Play(this, m_clickedSound);
        OnSymbolClicked?.Invoke(this);
        revealSymbol();
    }

    private void revealSymbol()
    {
        var tweens = Engine.Tweens();
        var start = Object.LocalScale;
        tweens.Play(new TweenChain()
            .Append(new Tween(Object, 0.1f).Add(new ScaleProperty(start * 1.1f)))
            .Append(new Tween(Object, 0.3f)
            {
                OnComplete = _ =>
                {
                    onClicked();
                    Sprite?.Sprite = SpriteName(m_symbolSpriteIndex);
                },
            }.Add(new ScaleProperty(Vector3.Zero)))
            .Append(new Tween(Object, 0.3f).Add(new ScaleProperty(start * 1.1f)))
            .Append(new Tween(Object, 0.1f) { OnComplete = _ => onRevealSymbolCompleted() }.Add(new ScaleProperty(start))));
    }

    /// <summary>Runs after the reveal.</summary>
    protected abstract void onRevealSymbolCompleted();

    /// <summary>Draws or announces the item while it is turned.</summary>
    protected abstract void onClicked();

    protected void RaiseRevealed() => OnSymbolRevealed?.Invoke(this);

    /// <summary>Makes a small symbol under the item, 0.1 further back, hidden, showing the sprite.</summary>
    protected SceneObject MakeSmallSymbol(int spriteIndex)
    {
        var small = m_smallerSymbolPrefab is { } prefab ? Engine.Instantiate(prefab, Object) : new SceneObject("Small", Object);
        small.LocalPosition = new Vector3(0f, 0f, 0.1f);
        var sprite = small.Get<SpriteView>() ?? small.Add(new SpriteView { Size = new Vector2(60f, 60f) });
        sprite.Sprite = SpriteName(spriteIndex);
        small.SetActive(false);
        return small;
    }

    protected override void OnDestroyed() => m_symbolButton?.Clicked -= OnClick;
}
