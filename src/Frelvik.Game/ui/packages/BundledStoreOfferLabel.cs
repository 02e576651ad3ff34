using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Packages;

/// <summary>One ribbon of an offer tile ("BEST VALUE", "+20%"); the tile shows the one of its offer's label type.</summary>
public sealed class BundledStoreOfferLabel : Component
{
    public eOfferLabelType m_Type { get; set; }

    public TextLabel? m_ValueTextField { get; set; }

    public string m_Value { get; private set; } = string.Empty;

    public eOfferLabelType Type
    {
        get => m_Type;
        set => m_Type = value;
    }

    /// <summary>Shows the ribbon with <paramref name="value"/> in its text field.</summary>
    public void Enable(string value)
    {
        m_Value = value ?? string.Empty;
        m_ValueTextField?.Text = m_Value;
        Object.SetActive(true);
    }

    public void Disable() => Object.SetActive(false);
}
