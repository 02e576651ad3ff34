using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Tutorials;

/// <summary>A skin's first-time tutorial over the machine screen: it runs on the HUD and calls <c>onComplete</c> once when it ends.</summary>
public interface IFirstTimeExperienceAnimator
{
    void SetupAnimator(IMachineHudControls? machineGUI, string machineTag, Action onComplete);
}
