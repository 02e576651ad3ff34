namespace Frelvik.Game.Content.Localisation;

/// <summary>A component that fits its object's text to a box again after the text changed.</summary>
public interface IScaledText
{
    void ScaleText();
}
