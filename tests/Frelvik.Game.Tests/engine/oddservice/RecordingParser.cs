using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>A feature odds parser that keeps what it was handed and asks for the identifier a test sets.</summary>
internal sealed class RecordingParser(string uniqueName, string? identifier = null) : ISideExperienceOdds
{
    public List<string> Parsed { get; } = [];

    public string? Identifier { get; set; } = identifier;

    public void Parse(JsonObject item) => Parsed.Add(item.ToJsonString());

    public string getOddsUniqueName() => uniqueName;

    public SideExperienceDataType getDataType() => SideExperienceDataType.CASCADE_MACHINE;

    public string? getOddsIdentifier() => Identifier;
}
