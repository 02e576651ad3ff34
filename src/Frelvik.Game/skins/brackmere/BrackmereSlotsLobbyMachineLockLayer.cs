using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>The Brackmere lock layer (see <see cref="StripShakeLockLayer"/>).</summary>
public sealed class BrackmereSlotsLobbyMachineLockLayer : StripShakeLockLayer;
