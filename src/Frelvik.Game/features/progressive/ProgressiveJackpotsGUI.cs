using System.Numerics;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Progressive;

/// <summary>
/// The progressive panel under the HUD: the bronze, silver and gold pot widgets, and a tab that
/// slides them away and back. Amounts, qualified states and minimum bets reach the widget of
/// their kind; a kind without a widget is logged.
/// </summary>
public sealed class ProgressiveJackpotsGUI : Component
{
    public const string TEMPLATE = "ProgressiveJackpots";
    public const string ARROW_UP = "progressive_jackpot_arrow_up";
    public const string ARROW_DOWN = "progressive_jackpot_arrow_down";

    private const float ToggleSeconds = 1f;

    public SceneObject? bronzeJackpotObject;
    public SceneObject? silverJackpotObject;
    public SceneObject? goldJackpotObject;

    /// <summary>The show/hide tab; may be absent.</summary>
    public SceneObject? hideJackpotObject;

    /// <summary>The tab's two arrow looks, drawn in code; the one named by <see cref="arrowSpriteName"/> shows.</summary>
    public SceneObject? arrowUp;
    public SceneObject? arrowDown;

    private TweenFlow? toggleTweenChain;

    public IProgressiveJackpotItem? m_BronzeDragon { get; private set; }

    public IProgressiveJackpotItem? m_SilverDragon { get; private set; }

    public IProgressiveJackpotItem? m_GoldDragon { get; private set; }

    public UiButton? m_hideJackpot { get; private set; }

    public bool jackpotShowing { get; private set; }

    /// <summary>The tab's look: <see cref="ARROW_UP"/> while the panel shows, <see cref="ARROW_DOWN"/> while hidden.</summary>
    public string arrowSpriteName { get; private set; } = ARROW_UP;

    /// <summary>The panel is sliding in or out; the tab takes no clicks meanwhile.</summary>
    public bool isMoving => toggleTweenChain is not null;

    protected override void OnCreated()
    {
        m_BronzeDragon = ItemOn(bronzeJackpotObject);
        m_SilverDragon = ItemOn(silverJackpotObject);
        m_GoldDragon = ItemOn(goldJackpotObject);
        if (hideJackpotObject is not null)
        {
            m_hideJackpot = hideJackpotObject.Get<UiButton>() ?? hideJackpotObject.GetInChildren<UiButton>(includeInactive: true);
            m_hideJackpot?.Clicked += _ => toggleJackpot();
        }

        jackpotShowing = true;
        ShowArrow();
    }

    protected override void OnDestroyed()
    {
        toggleTweenChain?.Destroy();
        toggleTweenChain = null;
    }

    public void setProgressiveJackpotAmount(eJackpotType kind, long amount)
    {
        if (Find(kind) is { } item)
        {
            item.SetJackpotAmount(amount);
        }
    }

    public void setProgressiveJackpotStatus(eJackpotType kind, bool status)
    {
        if (Find(kind) is { } item)
        {
            item.SetJackpotQualifiedStatus(status);
        }
    }

    /// <summary>The first of the bronze, silver and gold widgets showing <paramref name="kind"/>; none otherwise.</summary>
    public IProgressiveJackpotItem? getItemByJacpotType(eJackpotType kind) =>
        new[] { m_BronzeDragon, m_SilverDragon, m_GoldDragon }.FirstOrDefault(item => item is not null && item.JackpotType == kind);

    /// <summary>The qualifying bets the widgets show (the HUD passes total bets).</summary>
    public void setProgressiveJackpotMinBets(long bronzeMinBet, long silverMinBet, long goldMinBet)
    {
        m_BronzeDragon?.setMinBet(bronzeMinBet);
        m_SilverDragon?.setMinBet(silverMinBet);
        m_GoldDragon?.setMinBet(goldMinBet);
    }

    /// <summary>Slides the panel back in when it is hidden.</summary>
    public void showJackpot()
    {
        if (!jackpotShowing)
        {
            toggleJackpot();
        }
    }

    /// <summary>
    /// Slides the three widgets away (up and back) or in again over one second, bronze first, silver
    /// 0.1 s and gold 0.2 s later; the tab takes no clicks until they have all arrived.
    /// </summary>
    public void toggleJackpot()
    {
        if (toggleTweenChain is not null)
        {
            return;
        }

        jackpotShowing = !jackpotShowing;
        m_hideJackpot?.Enabled = false;
        var direction = jackpotShowing ? -1f : 1f;
        var move = new Vector3(0f, 100f * direction, 500f * direction);
        var flow = new TweenFlow();
        var offset = 0f;
        foreach (var widget in new[] { bronzeJackpotObject, silverJackpotObject, goldJackpotObject })
        {
            if (widget is not null)
            {
                flow.Insert(offset, new Tween(widget, ToggleSeconds) { Ease = Ease.ElasticInOut }.Add(new LocalPositionProperty(move, isRelative: true)));
            }

            offset += 0.1f;
        }

        flow.OnComplete = _ =>
        {
            toggleTweenChain = null;
            ShowArrow();
            m_hideJackpot?.Enabled = true;
        };
        toggleTweenChain = flow;
        flow.Play();
    }

    private void ShowArrow()
    {
        arrowSpriteName = jackpotShowing ? ARROW_UP : ARROW_DOWN;
        arrowUp?.SetActive(jackpotShowing);
        arrowDown?.SetActive(!jackpotShowing);
    }

    private IProgressiveJackpotItem? Find(eJackpotType kind)
    {
        if (getItemByJacpotType(kind) is { } item)
        {
            return item;
        }

        Engine.Log.Error("Couldn't find Progressive jackpot of type " + kind);
        return null;
    }

    private static IProgressiveJackpotItem? ItemOn(SceneObject? widget) =>
        widget?.Components.OfType<IProgressiveJackpotItem>().FirstOrDefault() ?? widget?.GetInChildren<IProgressiveJackpotItem>(includeInactive: true);
}
