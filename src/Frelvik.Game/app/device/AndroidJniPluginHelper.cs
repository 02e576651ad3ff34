using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.App.Device;

/// <summary>The game's Android helper plugin: binds it, initialises it, and forces the screen's aspect ratio on request.</summary>
public sealed class AndroidJniPluginHelper
{
    public const string PLUGIN_CLASS_NAME = "com.pelmorax.androidjnihelper.AndroidJNIHelper";

    private readonly IAndroidPluginClass? javaAndroidJNIHelper;

    /// <summary>Binds the plugin class and calls its "initialize"; without the class, logs the error and stays unbound.</summary>
    public AndroidJniPluginHelper()
    {
        javaAndroidJNIHelper = AndroidBridge.BindClass(PLUGIN_CLASS_NAME);
        if (javaAndroidJNIHelper == null)
        {
            LogManager.sharedManager.LogError("Got null while trying to create class: " + PLUGIN_CLASS_NAME);
            return;
        }

        javaAndroidJNIHelper.CallStatic("initialize");
    }

    /// <summary>Calls the plugin's "forceAspectRatio"; nothing when it is unbound.</summary>
    public void ForceAspectRatioForWiderScreens() => javaAndroidJNIHelper?.CallStatic("forceAspectRatio");
}
