namespace Frelvik.Game.Presentation.Director;

/// <summary>How a spin's wins are shown: a spin the player started, a follow-up spin, a follow-up that pauses briefly after a loss, or an auto spin.</summary>
public enum DirectorDisplayBehaviour
{
    NORMAL = 0,
    WAIT_FOR_LINE_DISPLAY = 1,
    WAIT_FOR_LINE_DISPLAY_DELAY_LOSE = 2,
    AUTO_SPIN_DISPLAY = 3,
}
