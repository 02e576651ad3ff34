namespace Frelvik.Game.Machines.Hud;

/// <summary>How the HUD moves its spin button towards the right screen edge on wide screens.</summary>
public sealed class SpinButtonAdjuster
{
    public bool usesAdjuster { get; set; }

    public float bufferValue { get; set; } = 40f;

    public float buttonRatioToAdjustBy { get; set; } = 1.75f;
}
