using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>The Savrine download layer (see <see cref="StripFadeOutDownloadLayer"/>).</summary>
public sealed class SavrineSlotsLobbyStageDownloadLayer : StripFadeOutDownloadLayer;
