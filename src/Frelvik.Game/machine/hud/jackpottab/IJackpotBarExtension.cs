namespace Frelvik.Game.Machines.Hud.JackpotTab;

/// <summary>A skin's own jackpot bar behaviour, found on the HUD's jackpot bar object.</summary>
public interface IJackpotBarExtension
{
    /// <summary>The jackpot eligibility shown on the bar changed on a machine whose jackpot depends on the bet.</summary>
    void PopOutJackpotBar();

    /// <summary>A spin starts.</summary>
    void RetractJackpotBar();

    /// <summary>While set, taps on the bar are ignored.</summary>
    void SetIsDuringSpin(bool isDuringSpin);
}
