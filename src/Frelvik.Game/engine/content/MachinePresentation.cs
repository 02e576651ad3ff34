namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// Presentation hints of a machine for the procedural art: its title, colour scheme (each
/// "#RRGGBB") and the name and colour of each symbol. From the machine's content form.
/// </summary>
public sealed class MachinePresentation
{
    public string title = string.Empty;
    public string backgroundColour = "#000000";
    public string reelColour = "#202020";
    public string frameColour = "#808080";
    public string accentColour = "#FFFFFF";
    public string textColour = "#FFFFFF";
    public List<SymbolPresentation> symbols = [];

    /// <summary>The colours by name, in declaration order.</summary>
    public IEnumerable<(string Name, string Value)> colours()
    {
        yield return (nameof(backgroundColour), backgroundColour);
        yield return (nameof(reelColour), reelColour);
        yield return (nameof(frameColour), frameColour);
        yield return (nameof(accentColour), accentColour);
        yield return (nameof(textColour), textColour);
    }
}
