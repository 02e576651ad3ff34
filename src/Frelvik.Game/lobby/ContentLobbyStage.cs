using Frelvik.Game.Kernel;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The stage of a downloaded lobby bundle: its art is the bundle's template, this component
/// names the stage and keeps the player's balance on <see cref="BalanceShowingStage.BalanceLabel"/>; the back key
/// returns to the built-in lobby.
/// </summary>
public sealed class ContentLobbyStage : BalanceShowingStage
{
    /// <summary>The built-in lobby's stage, where the back key returns.</summary>
    public const string BACK_STAGE_NAME = "lobby";

    /// <summary>The name the stage reports; the bundle's name.</summary>
    public string StageName { get; set; } = string.Empty;

    public override string getStageName() => StageName;

    /// <summary>The back key returns to the built-in lobby.</summary>
    public override bool OnBackButtonPress()
    {
        AppEnvironmentHook.root?.ReplaceStageAsync(BACK_STAGE_NAME, StageOpenTriggerType.OpenedFromAnotherStage, null);
        return true;
    }
}
