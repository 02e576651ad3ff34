using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>The Brackmere lobby extension: Facebook log-in and the rewarded-video offer (no inbox).</summary>
public sealed class BrackmereSlotsLobby : StripLobbyExtension<BrackmereSlotsLobbyGUI>;
