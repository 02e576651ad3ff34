namespace Frelvik.Game.UI;

// least form: music, effects and mixer groups come with the UI toolkit
/// <summary>The volume coefficients of music and effects (0–1).</summary>
public sealed class SoundManager
{
    public static SoundManager sharedManager { get; set; } = new();

    public float musicValueCoefficient { get; set; } = 1f;

    public float effectsCoefficient { get; set; } = 1f;
}
