using Frelvik.Game.Lobbies.Gui;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// The product's news stand, at the head of the lobby's machine grid (<see cref="Build"/>), on
/// <see cref="FVLobbyGUI"/> with the product's page kinds. The lobby extension hands it the player.
/// </summary>
public sealed partial class FVNewsStand : NewsStand
{
    /// <summary>The product's lobby screen (set on the template).</summary>
    public FVLobbyGUI? m_Gui { get; set; }

    public override bool isStageLocked(string machine) => m_Gui?.isStageLocked(machine) ?? true;

    protected override ISlotsPromotionData? MakePage(string type) => type switch
    {
        NO_CTA => new FVNoCTAPromotion(),
        OPEN_STORE => new FVOpenStorePromotion(m_Gui),
        OPEN_URL => new FVURLPromotion(),
        _ => null,
    };

    protected override OpenMachineNewsPromotion MakeMachinePage() => new FVOpenMachinePromotion(m_Gui, m_SwipeContent, stageDownloadLayerTemplate);
}
