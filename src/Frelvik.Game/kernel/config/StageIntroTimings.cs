namespace Frelvik.Game.Kernel.Config;

/// <summary>Timings shared by the stage loader's uncovering and the stages' own intro animations.</summary>
public static class StageIntroTimings
{
    /// <summary>Seconds of the loader's uncovering fade.</summary>
    public const float transitionDuration = 0.3f;

    /// <summary>Seconds the HUD bars take to slide in when a stage opens.</summary>
    public const float stageEnterUiSlideDuration = 0.6f;

    /// <summary>Frame ends waited before the uncovering, so the new stage has laid itself out.</summary>
    public const int framesToWaitBeforeActualTransition = 50;
}
