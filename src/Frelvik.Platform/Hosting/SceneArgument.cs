namespace Frelvik.Platform.Hosting;

/// <summary>An argument a test scene reads (<c>--arg NAME=VALUE</c> in the scene viewer), with the value it uses when none is given.</summary>
public sealed record SceneArgument(string Name, string Default, string Description);
