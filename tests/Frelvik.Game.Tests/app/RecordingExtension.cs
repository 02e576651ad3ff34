/*
 * Adds a line to the shared StubCalls record for each of its three hooks, so a test can check
 * their order against other recorded calls, and counts exits separately in Exits.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.App;

/// <summary>An extension that records its hooks among the stand-ins' calls.</summary>
internal sealed class RecordingExtension : AppEnvironmentExtension
{
    public int Exits { get; private set; }

    public override void SetPlayer(Player player) => StubCalls.Record("Extension.SetPlayer");

    public override void OnAppStart() => StubCalls.Record("Extension.OnAppStart");

    public override void OnAppExit()
    {
        Exits++;
        StubCalls.Record("Extension.OnAppExit");
    }
}
