using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// Where the casino's content comes from: built into the app (<see cref="isCasinoLocal"/>) or
/// from the downloadable bundle <see cref="CASINO_BUNDLE"/>. Loop thread only.
/// </summary>
public static class CasinoDownloadingOptions
{
    /// <summary>The casino's content bundle and the folder of its built-in copies.</summary>
    public const string CASINO_BUNDLE = "fv_casinobuilder";

    /// <summary>The casino content is built into the app. Once set it stays set for the run.</summary>
    public static bool isCasinoLocal { get; set; }

    /// <summary>Sets <see cref="isCasinoLocal"/> when the build lists the casino's bundle with version 0 (built in); never clears it.</summary>
    public static void evalueateCasinoLocal()
    {
        foreach (var bundle in GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS ?? [])
        {
            if (bundle.name == CASINO_BUNDLE && bundle.version == 0)
            {
                isCasinoLocal = true;
            }
        }
    }
}
