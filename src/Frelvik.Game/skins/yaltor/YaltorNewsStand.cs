using Frelvik.Game.Lobbies.NewsStands;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>The Yaltor skin's news stand, on <see cref="YaltorSlotsLobbyGUI"/> with the skin's page kinds.</summary>
public sealed class YaltorNewsStand : NewsStand
{
    /// <summary>The skin's lobby screen (set on the template).</summary>
    public YaltorSlotsLobbyGUI? m_Gui { get; set; }

    public override bool isStageLocked(string machine) => m_Gui?.isStageLocked(machine) ?? true;

    protected override ISlotsPromotionData? MakePage(string type) => type switch
    {
        NO_CTA => new YNSNoCTAPromotion(),
        OPEN_STORE => new YNSOpenStorePromotion(m_Gui),
        OPEN_URL => new YNSURLPromotion(),
        _ => null,
    };

    protected override OpenMachineNewsPromotion MakeMachinePage() => new YNSOpenMachinePromotion(m_Gui, m_SwipeContent, stageDownloadLayerTemplate);
}
