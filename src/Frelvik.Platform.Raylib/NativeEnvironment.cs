using System.Runtime.InteropServices;

namespace Frelvik.Platform.Raylib;

/// <summary>Sets process environment variables where native libraries (Mesa) read them, not only in .NET's copy.</summary>
internal static partial class NativeEnvironment
{
    private const string SoftwareGl = "LIBGL_ALWAYS_SOFTWARE";

    /// <summary>
    /// Under <c>xvfb-run</c> (its X authority file lives in an "xvfb-run" temporary folder) asks
    /// Mesa for its software rasteriser, unless the caller chose already.
    /// </summary>
    public static void PreferSoftwareGlUnderXvfb()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(SoftwareGl) is not null)
        {
            return;
        }

        var authority = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (authority is not null && authority.Contains("xvfb-run", StringComparison.Ordinal))
        {
            Environment.SetEnvironmentVariable(SoftwareGl, "1");
            _ = SetEnv(SoftwareGl, "1", 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
