using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>The world's progressive coin pile.</summary>
public sealed partial class CasinoView
{
    private CasinoProgressiveCoinCollectHandler? m_CasinoCoinCollectHandler;

    /// <summary>The coin pile once wired up; none before the view's first frame or in a world without one.</summary>
    public CasinoProgressiveCoinCollectHandler? getCollectDataHandler() => m_CasinoCoinCollectHandler;

    /// <summary>Whether a coin pile stands among the view's active descendants.</summary>
    public bool hasCollectHandler() => Object.GetInChildren<CasinoProgressiveCoinCollectHandler>() is not null;

    /// <summary>
    /// Keeps the coin pile, forwards its clicks as <see cref="OnCoinCollectClick"/>, raises
    /// <see cref="OnCollectComponentAvailable"/> and depth-sorts the pile once.
    /// </summary>
    public void initializaCollectComponent()
    {
        var handler = Object.GetInChildren<CasinoProgressiveCoinCollectHandler>();
        if (handler is null)
        {
            return;
        }

        UnhookCollectHandler();
        m_CasinoCoinCollectHandler = handler;
        handler.onCollectClick = OnPileClicked;
        OnCollectComponentAvailable?.Invoke();
        DepthSortSpriteOrder.SortElements(handler.Object);
    }

    /// <summary>Shows <paramref name="totalCoins"/> on the wired coin pile; nothing before it is wired.</summary>
    public void setCoinCollectData(long totalCoins) => m_CasinoCoinCollectHandler?.setData(totalCoins);

    /// <summary>Whether taps on the coin pile collect; nothing while the world has no pile.</summary>
    public void setCollectClickEnable(bool enabled)
    {
        if ((m_CasinoCoinCollectHandler ?? Object.GetInChildren<CasinoProgressiveCoinCollectHandler>()) is { } handler)
        {
            handler.setClickEnable(enabled);
        }
    }

    private void OnPileClicked(SceneObject pile) => OnCoinCollectClick?.Invoke(pile);

    private void UnhookCollectHandler()
    {
        if (m_CasinoCoinCollectHandler is { } handler && handler.onCollectClick == (Action<SceneObject>)OnPileClicked)
        {
            handler.onCollectClick = null;
        }

        m_CasinoCoinCollectHandler = null;
    }
}
