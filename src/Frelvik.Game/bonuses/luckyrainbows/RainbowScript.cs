/*
 * Turns taps on a rainbow or its coin into a selection event, and keeps coins coming while
 * generation is on. Each coin is copied from the controller's template, given its path and
 * listened to; when it reports hitting the ground, the next one is made, so the coins drive their
 * own succession. The source position and path are read as a coin is made, so they must be set
 * before that. Listeners get the scene object as sender, not this script.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.LuckyRainbows;

/// <summary>One rainbow: a tap on it (or on its coin) selects it; while generation is on it slides one coin at a time.</summary>
public sealed class RainbowScript : Component
{
    public int _rainbowIndex { get; set; }

    /// <summary>Where each new coin starts, in the space of the rainbow's parent.</summary>
    public Vector3 _coinsSourcePosition { get; set; }

    /// <summary>The slide's way from the source to the rainbow's foot, in the same space.</summary>
    public List<Vector3> _slidePath { get; set; } = [];

    public LuckyRainbowsController? _controller { get; private set; }

    public SceneObject? _slidingCoinObj { get; private set; }

    public CoinScript? _slidingCoinScript { get; private set; }

    public bool _generateCoins { get; private set; }

    public event EventHandler? CoinCollected;

    public event EventHandler<RainbowSelectedEventArgs>? RainbowSelected;

    public event EventHandler? CoinGenerated;

    protected override void OnStart()
    {
        _controller = LuckyRainbowsController.Instance;
        InstantiateCoin();
    }

    protected override void OnUpdate()
    {
        // Only a hit on the rainbow's own object counts here; a coin's click arrives through
        // OnCoinClicked.
        if (Engine.Input.WasPointerPressed && Engine.HitTest(Engine.ScreenToWorld(Engine.Input.PointerPosition))?.Collider.Object == Object)
        {
            NotifyRainbowSelectedEvent();
        }
    }

    public void NotifyRainbowSelectedEvent() =>
        RainbowSelected?.Invoke(Object, new RainbowSelectedEventArgs { RainbowIndex = _rainbowIndex });

    /// <summary>
    /// Switching off leaves the current coin sliding; when it lands, InstantiateCoin returns
    /// without making another.
    /// </summary>
    public void SetCoinsGeneration(bool enabled)
    {
        _generateCoins = enabled;
        if (enabled)
        {
            InstantiateCoin();
        }
    }

    private void InstantiateCoin()
    {
        if (!_generateCoins || (_controller ??= LuckyRainbowsController.Instance)?._slidingCoin is not { } template)
        {
            return;
        }

        var coin = Engine.Instantiate(template, Object.Parent);
        coin.LocalPosition = _coinsSourcePosition;
        coin.SetActive(true);
        // The index counts from 0 but the tags from 1: index 0 gives "Coin1".
        var tag = "Coin" + (_rainbowIndex + 1).ToString(CultureInfo.InvariantCulture);
        coin.Tag = tag;
        coin.FindByPath("coinSprite")?.Tag = tag;
        _slidingCoinObj = coin;
        _slidingCoinScript = coin.GetInChildren<CoinScript>();
        if (_slidingCoinScript is { } script)
        {
            // The source comes first, so a slide path of two points gives the coin three.
            script.SlidePath = [_coinsSourcePosition, .. _slidePath];
            script.CoinCollected += OnCoinCollected;
            script.CoinHitGround += OnCoinHitGround;
            script.CoinClicked += OnCoinClicked;
        }

        CoinGenerated?.Invoke(Object, EventArgs.Empty);
    }

    private void OnCoinCollected(object? sender, EventArgs e)
    {
        // The coin is hidden, not destroyed, because its ground hit is what brings the next coin.
        if (sender is SceneObject sprite)
        {
            sprite.Get<Renderable>()?.Enabled = false;
            foreach (var renderer in sprite.GetAllInChildren<Renderable>())
            {
                renderer.Enabled = false;
            }
        }

        CoinCollected?.Invoke(Object, EventArgs.Empty);
    }

    private void OnCoinHitGround(object? sender, EventArgs e)
    {
        // The sender's parent is removed, unless that parent carries a CoinScript itself.
        if (sender is SceneObject { Parent: { } root } && root.Get<CoinScript>() is null)
        {
            root.Destroy();
        }

        InstantiateCoin();
    }

    private void OnCoinClicked(object? sender, EventArgs e) => NotifyRainbowSelectedEvent();
}
