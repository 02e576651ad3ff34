using Frelvik.Game.CasinoBuilder.Characters;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>
/// Opens the section <see cref="sectionID"/> and makes it the characters' wandering area (its
/// centre and radius); continues at once, also when the world has no such section.
/// </summary>
public sealed class EnableSection : StorySequenceNode
{
    /// <summary>The section's id.</summary>
    public string sectionID { get; set; } = string.Empty;

    public override string name => DefaultName + "(" + sectionID + ")";

    protected override void RegisterPorts()
    {
        var output = AddFlowOutput(string.Empty);
        AddFlowInput(string.Empty, flow =>
        {
            if (CasinoView?.getSectionById(sectionID) is { } section)
            {
                section.enableSection();
                if (Lobby?.Object.GetInChildren<CharactersManager>() is { } characters)
                {
                    characters.wanderingArea = section.wanderingCenter;
                    characters.wanderingRadius = section.wanderingRadius;
                }
            }

            output.Call(flow);
        });
    }
}
