using Frelvik.Game.Features.Tutorials;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD parts the coin-machine walk points at.</summary>
public partial class MachineGUI : ICoinWalkHud
{
    public UiButton? WalkSpinButton => spinButton?.UIButton;

    public SceneObject? WalkLevelDisplay => (m_levelProgressBar as Component)?.Object ?? levelLabelObject;

    public SceneObject? WalkTotalBetLabel => totalBetLabelObject;

    public UiButton? WalkStoreButton => openStoreButton;

    public UiButton? WalkMenuButton => moreGamesButton;

    /// <summary>The social player card's button while the card is shown; a hidden card has nothing to point at or press.</summary>
    public UiButton? WalkPlayerCardButton =>
        socialPlayerCardObject is { IsAlive: true, ActiveInHierarchy: true } card ? card.Get<UiButton>() : null;

    public void OpenWalkPlayerCard() => OnOpenPlayerCardButtonClicked();
}
