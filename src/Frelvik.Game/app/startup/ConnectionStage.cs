using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The login stage: shows "Connecting..." with a busy indicator and asks the game server
/// ("login.php") whether this player and build may play. Yes opens the stage of the build's bundle
/// at <see cref="m_AssetBundleIndex"/>, the Facebook login stage, which waits for the server
/// essentials and the initial data; a build whose next stage is another one (no Facebook login
/// stage) has this stage wait for them (<see cref="AppEnvironment.hasRecievedMandatoryServerData"/>,
/// the initial data) before it opens it. No shows the server's text with a button that quits; a
/// failure or an unreadable reply offers to try again, as often as the player likes.
/// </summary>
public sealed partial class ConnectionStage : AbstractStage
{
    public const string STAGE_NAME = "connectionstage";
    public const string CONNECTING_TEXT = "Connecting...";
    public const string NETWORK_ERROR_TEXT = "An error with the network\nhas occured, try again?";

    public static string URL { get; set; } = "login.php";

    /// <summary>The bundle index a login opens unless its template says otherwise.</summary>
    public const int DEFAULT_ASSET_BUNDLE_INDEX = 1;

    /// <summary>
    /// The lobby the login leads to: the build's bundle at <see cref="LobbyBundleIndex"/>, or the
    /// build's first stage when that is a lobby itself (a build without a login) or the build has no
    /// such bundle. Empty without a configuration.
    /// </summary>
    public static string LoginTargetName(IGameConfig? config)
    {
        if (config is null)
        {
            return string.Empty;
        }

        var first = config.FIRST_STAGE;
        var bundles = config.ASSET_BUNDLE_CONFIGURATIONS;
        var index = LobbyBundleIndex(bundles);
        var firstIsLobby = config.getStageConfiguration(first) is { assetBundleType: AssetBundleType.Lobby };
        return firstIsLobby || bundles.Count <= index ? first : bundles[index].name;
    }

    /// <summary>
    /// Where the lobby stands in the build's bundle list: after the Facebook login stage when the
    /// login opens that one (<see cref="FacebookLoginStage.DEFAULT_ASSET_BUNDLE_INDEX"/>), else at
    /// <see cref="DEFAULT_ASSET_BUNDLE_INDEX"/>.
    /// </summary>
    public static int LobbyBundleIndex(IReadOnlyList<AssetBundleConfiguration> bundles)
    {
        ArgumentNullException.ThrowIfNull(bundles);
        return bundles.Count > DEFAULT_ASSET_BUNDLE_INDEX && bundles[DEFAULT_ASSET_BUNDLE_INDEX].name == FacebookLoginStage.STAGE_NAME
            ? FacebookLoginStage.DEFAULT_ASSET_BUNDLE_INDEX
            : DEFAULT_ASSET_BUNDLE_INDEX;
    }

    /// <summary>Index into the build's bundle list of the stage opened after a successful login.</summary>
    public int m_AssetBundleIndex { get; set; } = DEFAULT_ASSET_BUNDLE_INDEX;

    /// <summary>The status text's object (set by the stage's template).</summary>
    public SceneObject? m_TextObject { get; set; }

    /// <summary>The busy indicator's object (set by the stage's template).</summary>
    public SceneObject? m_BufferObject { get; set; }

    /// <summary>True while a login the server accepted waits for the server essentials.</summary>
    public bool WaitingForServerData { get; private set; }

    /// <summary>How many login requests this stage sent.</summary>
    public int Attempts { get; private set; }

    private TextLabel? m_Text => m_TextObject?.Get<TextLabel>();

    private Player? m_Player { get; set; }

    public override string getStageName() => STAGE_NAME;

    public override void setPlayer(Player player)
    {
        m_Player = player;
        connect();
    }

    /// <summary>Shows the busy state and posts the standard request to "login.php".</summary>
    public void connect()
    {
        if (m_Player == null)
        {
            return;
        }

        SetStatusVisible(true);
        Attempts++;
        Reporter.getStandardServerRequest(m_Player).sendRequest(URL, response => evaluate(response.text), _ => showNetworkErrorDialog());
    }

    private void SetStatusVisible(bool visible)
    {
        if (m_Text is { } text)
        {
            text.Text = CONNECTING_TEXT;
        }

        m_TextObject?.SetActive(visible);
        m_BufferObject?.SetActive(visible);
    }
}
