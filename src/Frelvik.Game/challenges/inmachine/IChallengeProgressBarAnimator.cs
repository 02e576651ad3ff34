using System.Collections;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>The challenge's progress bar on the machine (a dial or a bar), carried by the side-bar template and driven by the displayer only.</summary>
public interface IChallengeProgressBarAnimator
{
    /// <summary>Shows the challenge's count at entry.</summary>
    void Create(ChallengeConstructorData data, MachineSettings machine_settings);

    /// <summary>A step-wise routine that animates the bar to the win's count; the caller starts it.</summary>
    IEnumerator AnimateProgress(ChallengeWin win, bool stopSpinPressed);

    /// <summary>The count the bar shows (the latest win's count once its animation has ended).</summary>
    int currentAccumlated { get; }
}
