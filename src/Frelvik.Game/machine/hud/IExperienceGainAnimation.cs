namespace Frelvik.Game.Machines.Hud;

/// <summary>Shows experience gained by a spin, then calls <c>onEnd</c> (which shows the new score).</summary>
public interface IExperienceGainAnimation
{
    void ShowExperienceGainAnimation(float percent, Action? onEnd);
}
