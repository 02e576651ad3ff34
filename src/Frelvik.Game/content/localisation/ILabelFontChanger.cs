namespace Frelvik.Game.Content.Localisation;

/// <summary>Recolours a bet label while its bet is not allowed, and back.</summary>
public interface ILabelFontChanger
{
    void ChangeColorToDisabledBet();

    void RevertColorToEnabledBet();
}
