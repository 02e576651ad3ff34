using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Preview;

/// <summary>The sprite names of the three progressive-jackpot bet buttons in their locked look, set on the button list template.</summary>
public sealed class PreviewScreenProgJackpotComponent : Component
{
    public string firstButtonOff { get; set; } = string.Empty;

    public string secondButtonOff { get; set; } = string.Empty;

    public string thirdButtonOff { get; set; } = string.Empty;

    public string getButtonGraphicsForFirstButton() => firstButtonOff;

    public string getButtonGraphicsForSecondButton() => secondButtonOff;

    public string getButtonGraphicsForThirdButton() => thirdButtonOff;
}
