namespace Frelvik.Game.CasinoBuilder.Lobbies;

public partial class CasinoFrelvikLobby
{
    /// <summary>False while a story sequence (or anything else) keeps the world's placement and collect clicks off.</summary>
    public bool worldClicksEnabled { get; private set; } = true;

    /// <summary>Switches the world view's placement clicks and coin collect clicks together.</summary>
    public void setWorldClicksEnable(bool enabled)
    {
        worldClicksEnabled = enabled;
        m_CasinoView?.setWorldClicksEnable(enabled);
        m_CasinoView?.setCollectClickEnable(enabled);
    }

    /// <summary>When the world view reports a change, its module becomes the casino module, is stored in the casino data and saved; otherwise nothing.</summary>
    public void SaveCasino()
    {
        if (m_CasinoView is not { viewChanged: true } view)
        {
            return;
        }

        m_CasinoModule = view.GetModule();
        Players.Data.CasinoData.instance.module = m_CasinoModule;
        Players.Data.CasinoData.instance.Save();
    }
}
