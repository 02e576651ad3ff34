using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>The Lindqual lock layer (see <see cref="StripShakeLockLayer"/>).</summary>
public sealed class LindqualSlotsLobbyMachineLockLayer : StripShakeLockLayer;

/// <summary>The Lindqual download layer (see <see cref="StripFadeOutDownloadLayer"/>).</summary>
public sealed class LindqualSlotsLobbyStageDownloadLayer : StripFadeOutDownloadLayer;

/// <summary>The Lindqual Facebook panel (see <see cref="StripFBGuiComponent"/>).</summary>
public sealed class LindqualFBGuiComponent : StripFBGuiComponent;

/// <summary>The object under which the Lindqual lobby's machine buttons sit.</summary>
public sealed class LindqualSlotsMachineButtonsHost : Component;
