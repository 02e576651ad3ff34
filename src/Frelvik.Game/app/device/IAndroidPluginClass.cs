namespace Frelvik.Game.App.Device;

/// <summary>A Java class of the Android runtime bound by name; static methods without arguments or result.</summary>
public interface IAndroidPluginClass
{
    void CallStatic(string methodName);
}
