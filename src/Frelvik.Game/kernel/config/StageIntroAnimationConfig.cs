namespace Frelvik.Game.Kernel.Config;

/// <summary>Intro animations of the product's stages.</summary>
public sealed class StageIntroAnimationConfig
{
    public bool IsStageIntroAnimationEnabled { get; set; }

    public bool HasLobbyIntroAnimation { get; set; }

    public bool HasMachineIntroAnimation { get; set; }
}
