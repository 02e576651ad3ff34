using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>The pick screen with a row of package buttons, one per free-spins package in the machine's order.</summary>
public sealed class SelectionScatterWinScreen : PickScatterWinScreen
{
    public const string TEMPLATE = "SelectionScatterWinScreen";

    public UiButton?[] m_Buttons { get; set; } = [];

    protected override IReadOnlyList<UiButton?> PickButtons => m_Buttons;
}
