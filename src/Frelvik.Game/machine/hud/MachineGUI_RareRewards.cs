using Frelvik.Game.Features.BoardGames.ChestAndTrain;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD as the chest and train scenes hold it: coin and gem flights and the balances counted up.</summary>
public partial class MachineGUI : IRareRewardHud;
