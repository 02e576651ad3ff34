using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>The four-colour pick screen: red, orange, purple and green pick packages 0 to 3.</summary>
public sealed class RudavOdazuScatterWinScreen : PickScatterWinScreen
{
    public const string TEMPLATE = "RudavOdazuScatterWinScreen";

    public UiButton? m_RedBtn { get; set; }

    public UiButton? m_OrangeBtn { get; set; }

    public UiButton? m_PurpleBtn { get; set; }

    public UiButton? m_GreenBtn { get; set; }

    protected override IReadOnlyList<UiButton?> PickButtons => [m_RedBtn, m_OrangeBtn, m_PurpleBtn, m_GreenBtn];
}
