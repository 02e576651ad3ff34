using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>A news page that opens a link outside the game ("OPEN_URL", its "url"); an entry without a link only logs and reports when tapped.</summary>
public abstract class URLNewsPromotion : NewsStandPromotion
{
    protected URLNewsPromotion() => m_PromoId = "N/A";

    /// <summary>The link opened on a tap.</summary>
    public string? m_URL { get; private set; }

    public override string promotionType => "yns_open_url";

    public override string promotionName => "Yaltor News Stand Open Url Promotion";

    /// <summary>A fresh action each time it is read.</summary>
    public override Action? onClick => openUrl;

    public void openUrl()
    {
        Tools.openUrl(m_URL);
        ReportAction();
    }

    protected override bool ReadOwnFields(JsonObject data) => ReadString(data, "url", v => m_URL = v);
}
