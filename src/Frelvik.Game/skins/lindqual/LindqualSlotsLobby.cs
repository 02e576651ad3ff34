using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>The Lindqual lobby extension: Facebook log-in and the rewarded-video offer behind the free-coins button (no inbox).</summary>
public sealed class LindqualSlotsLobby : StripLobbyExtension<LindqualSlotsLobbyGUI>;
