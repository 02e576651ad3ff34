using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the detect-reel-state feature, a block of the machine's feature configuration.</summary>
public sealed class DetectReelStateConfiguration
{
    public ResultStateConfiguration[] states = [];
}
