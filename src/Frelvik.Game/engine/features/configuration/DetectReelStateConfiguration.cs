using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the detect-reel-state feature.</summary>
public sealed class DetectReelStateConfiguration
{
    public ResultStateConfiguration[] states = [];
}
