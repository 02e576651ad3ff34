using Frelvik.Game.App.StartScenes;

namespace Frelvik.Game.Lobby;

/// <summary>
/// The stage of a downloaded lobby bundle: its art is the bundle's template, this component
/// names the stage and keeps the player's balance on <see cref="BalanceShowingStage.BalanceLabel"/>; the back key
/// returns to the built-in lobby.
/// </summary>
public sealed class ContentLobbyStage : BalanceShowingStage
{
    /// <summary>The name the stage reports; the bundle's name.</summary>
    public string StageName { get; set; } = string.Empty;

    public override string getStageName() => StageName;

    /// <summary>The back key returns to the built-in lobby.</summary>
    public override bool OnBackButtonPress()
    {
        Frelvik.Game.App.Startup.AppEnvironment.instance?.ReplaceStageAsync(PlaceholderLobbyStage.STAGE_NAME, Frelvik.Game.SpinEngine.Stages.StageOpenTriggerType.OpenedFromAnotherStage, null);
        return true;
    }
}
