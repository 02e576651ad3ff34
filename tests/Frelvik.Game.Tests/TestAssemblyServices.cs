using System.Runtime.CompilerServices;
using Frelvik.Game.App.Network;
using Frelvik.Game.App.Startup;

namespace Frelvik.Game.Tests;

/// <summary>What every test of the assembly shares as the host would install it: the game's features' factory the spin services build with and its odds requester over HTTP (the engine's own tests record their polls in the odds service).</summary>
internal static class TestAssemblyServices
{
    [ModuleInitializer]
    internal static void Install()
    {
        GameSideExperienceFactory.Install();
        ServerOddsRequester.Install();
    }
}
