using Frelvik.Game.Lobbies.Gui;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>A news page that opens the coin store ("OPEN_STORE"): the tap raises the lobby screen's store press, so the store opens by the lobby's own road.</summary>
public abstract class OpenStoreNewsPromotion : NewsStandPromotion
{
    protected OpenStoreNewsPromotion(AbstractLobbyGUI? gui)
    {
        m_Gui = gui;
        m_PromoId = "N/A";
    }

    public AbstractLobbyGUI? m_Gui { get; }

    public override string promotionType => "yns_open_store";

    public override string promotionName => "Yaltor News Stand Open Store Promotion";

    /// <summary>A fresh action each time it is read.</summary>
    public override Action? onClick => openStore;

    public void openStore()
    {
        m_Gui?.pressOpenStore();
        ReportAction();
    }
}
