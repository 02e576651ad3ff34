/*
 * Runs the Android plugin helper against a bridge whose class lookup and package details are
 * static hooks that a test can replace. One test leaves the lookup without a plugin and reads the
 * logged error; the other binds a recording plugin and reads the calls it got. The hooks outlive a
 * test, so Dispose puts both back to their empty answers before it releases the statics.
 */
using Frelvik.Game.App.Device;

namespace Frelvik.Game.Tests.App;

[Collection(GameStatics.Name)]
public sealed class PluginHelperTests : IDisposable
{
    private readonly EconomyStatics statics = new();

    [Fact]
    public void Without_the_plugin_class_the_helper_logs_and_does_nothing()
    {
        var helper = new AndroidJniPluginHelper();
        helper.ForceAspectRatioForWiderScreens();

        Assert.Contains(statics.Errors, e => e.Contains("Got null while trying to create class: com.pelmorax.androidjnihelper.AndroidJNIHelper", StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(() => AndroidJNIHelper.GetVersionCode());
    }

    [Fact]
    public void A_bound_plugin_is_initialised_then_asked_to_force_the_aspect_ratio()
    {
        var plugin = new RecordingPlugin();
        // Only the exact plugin class name yields the recorder; a lookup under another name gets
        // null, and Calls would then stay empty.
        AndroidBridge.BindClass = name => name == AndroidJniPluginHelper.PLUGIN_CLASS_NAME ? plugin : null;
        AndroidBridge.InstalledPackage = new AndroidPackageVersion(207, "2.0.7");

        new AndroidJniPluginHelper().ForceAspectRatioForWiderScreens();

        Assert.Equal(["initialize", "forceAspectRatio"], plugin.Calls);
        Assert.Equal((207, "2.0.7"), (AndroidJNIHelper.GetVersionCode(), AndroidJNIHelper.GetVersionName()));
    }

    public void Dispose()
    {
        AndroidBridge.BindClass = _ => null;
        AndroidBridge.InstalledPackage = null;
        statics.Dispose();
    }

    private sealed class RecordingPlugin : IAndroidPluginClass
    {
        public List<string> Calls { get; } = [];

        public void CallStatic(string methodName) => Calls.Add(methodName);
    }
}
