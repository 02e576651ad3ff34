/*
 * Parses the command line, then runs headless or windowed and returns that run's result as the
 * exit code.
 */
using Frelvik.Desktop;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"Frelvik: {error}");
    Console.Error.WriteLine(DesktopOptions.UsageWithBuilds());
    return 2;
}

if (options.Help)
{
    Console.WriteLine(DesktopOptions.UsageWithBuilds());
    return 0;
}

// Checked after help, so a failing build check cannot block it.
if (!options.TryCheckBuild(out var buildError))
{
    Console.Error.WriteLine($"Frelvik: {buildError}");
    return 2;
}

return options.Headless ? DesktopRun.Headless(options) : DesktopRun.Window(options);
