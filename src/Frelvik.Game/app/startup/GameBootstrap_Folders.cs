namespace Frelvik.Game.App.Startup;

public sealed partial class GameBootstrap
{
    /// <summary>Folder of the bundle cache under the run's cache folder.</summary>
    public const string BUNDLES_FOLDER = "bundles";

    /// <summary>Folder of videos extracted from bundles under the run's cache folder.</summary>
    public const string MEDIA_FOLDER = "media";

    /// <summary>Folder of the picture cache under the run's cache folder.</summary>
    public const string PICTURES_FOLDER = "pictures";
}
