using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.Frenzy;

/// <summary>One slice of a fortune-frenzy wheel: its label and the score it shows.</summary>
public sealed class RedovadIradodWheelSlice : Component
{
    private int m_Score;

    /// <summary>The slice's label.</summary>
    public TextLabel? m_Text { get; set; }

    /// <summary>The slice's face, coloured by its kind.</summary>
    public ShapeView? m_Face { get; set; }

    /// <summary>The score shown; writing it shows the value as plain digits.</summary>
    public int score
    {
        get => m_Score;
        set
        {
            m_Score = value;
            if (m_Text != null)
            {
                m_Text.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
