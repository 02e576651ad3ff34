using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud.JackpotTab;

/// <summary>The jackpot bar's two looks: one while the bet qualifies for the jackpot, the other while it does not.</summary>
public sealed class JackpotBarGUI : Component
{
    public SceneObject? m_EligibleJackpot { get; set; }

    public SceneObject? m_NotEligibleJackpot { get; set; }

    /// <summary>Whether the bar shows the qualifying look.</summary>
    public bool IsEligible { get; private set; } = true;

    /// <summary>Stores the status and shows the look that belongs to it, hiding the other.</summary>
    public void ChangeEligibilityStatus(bool status)
    {
        IsEligible = status;
        m_EligibleJackpot?.SetActive(status);
        m_NotEligibleJackpot?.SetActive(!status);
    }
}
