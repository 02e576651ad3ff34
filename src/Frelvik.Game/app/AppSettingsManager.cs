namespace Frelvik.Game.App;

// least form: the remote settings with their server refresh replace this
/// <summary>
/// The holder of the economy values the game server may tune. This form offers only the
/// starting value of the progressive coin collect, which comes from the build configuration.
/// </summary>
public sealed class AppSettingsManager
{
    private static AppSettingsManager? instance;

    private AppSettingsManager()
    {
    }

    /// <summary>The single instance, created on first use.</summary>
    public static AppSettingsManager Instance => instance ??= new AppSettingsManager();

    public long getProgressiveCoinsCollectInitialValue() => GameConfig.data.getProgressiveCollectInitialValue();
}
