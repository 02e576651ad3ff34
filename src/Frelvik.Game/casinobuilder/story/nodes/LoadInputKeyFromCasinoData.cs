using Frelvik.Game.Players.Data;

namespace Frelvik.Game.CasinoBuilder.Story.Nodes;

/// <summary>Pure value node: the player'\''s answer stored under <see cref="inputKey"/> in the casino data, the empty string when there is none.</summary>
public sealed class LoadInputKeyFromCasinoData : StorySequenceNode
{
    /// <summary>The input field's key.</summary>
    public string inputKey { get; set; } = string.Empty;

    protected override void RegisterPorts() => AddValueOutput("Input Value", () => CasinoData.Slot.ValueOrNull?.getPlayerInputField(inputKey) ?? string.Empty);
}
