using Frelvik.Game.Bonuses;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// Installs the build's bonus selection once the build configuration stands: the configuration
/// from the build file, checked; a broken one is logged and the build plays every machine's own
/// bonus instead of failing to start.
/// </summary>
public static class BonusSelectionSetup
{
    public static BonusSelectionScreenConfiguration Install(BonusSelectionConfig? config)
    {
        var selection = BonusSelectionScreenConfiguration.From(config);
        if (selection.HasBonusSelectionScreen)
        {
            try
            {
                selection.Initialize(name => AssetBundleManager.Slot.ValueOrNull?.isAssetBundleLoaded(name) == true);
            }
            catch (InvalidOperationException e)
            {
                LogManager.sharedManager.LogError("bonus selection configuration: " + e.Message + "; the selection screen is off");
                selection = new BonusSelectionScreenConfiguration();
            }
        }

        BonusSelectionScreenConfiguration.Slot.Install(selection);
        return selection;
    }
}
