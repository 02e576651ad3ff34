using Frelvik.Game.Features.Tutorials;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD parts the coin-machine walk points at.</summary>
public partial class MachineGUI : ICoinWalkHud
{
    /// <summary>The object name the player-card button goes by under the HUD.</summary>
    public const string PLAYER_CARD_BUTTON_NAME = "PlayerCardButton";

    public UiButton? WalkSpinButton => spinButton?.UIButton;

    public SceneObject? WalkLevelDisplay => (m_levelProgressBar as Component)?.Object ?? levelLabelObject;

    public SceneObject? WalkTotalBetLabel => totalBetLabelObject;

    public UiButton? WalkStoreButton => openStoreButton;

    public UiButton? WalkMenuButton => moreGamesButton;

    public UiButton? WalkPlayerCardButton =>
        Object.GetAllInChildren<UiButton>(true).FirstOrDefault(b => string.Equals(b.Object.Name, PLAYER_CARD_BUTTON_NAME, StringComparison.OrdinalIgnoreCase));
}
