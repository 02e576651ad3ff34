namespace Frelvik.Game.App;

// least form: remote settings come with the economy
/// <summary>
/// The holder of the server-tuned settings; for now only the game server's address, which the
/// start-up sets: the embedded server's loopback address, a <c>--server</c> address, or none
/// (offline, every request then ends through its failure callback).
/// </summary>
public sealed partial class AppSettingsManager
{
    private static AppSettingsManager? instance;

    public AppSettingsManager(string? host)
    {
        HOST = string.IsNullOrWhiteSpace(host) ? null : host.Trim().TrimEnd('/');
    }

    /// <summary>The single instance (offline until the start-up installs one with an address); tests install their own.</summary>
    public static AppSettingsManager Instance
    {
        get => instance ??= new AppSettingsManager(null);
        set => instance = value;
    }

    /// <summary>The game server's base address (scheme and host, no trailing slash), or null when offline.</summary>
    public string? HOST { get; }

    /// <summary>Starting value of the progressive coin-collect balance: the build's value until remote settings exist.</summary>
    public long getProgressiveCoinsCollectInitialValue() => GameConfig.data?.getProgressiveCollectInitialValue() ?? 0;

    /// <summary>Creates the instance if there is none.</summary>
    public static AppSettingsManager Init() => Instance;
}
