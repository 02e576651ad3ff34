using Frelvik.Platform.Core;
using Frelvik.Platform.Net;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App;

/// <summary>
/// A small label of the start scene that says whether the game server answers its probe:
/// "server: ok", "server: unreachable", or "offline" when the run has no server.
/// </summary>
public sealed class ServerStatus : Component
{
    public const string ProbePath = "probe";

    /// <summary>The server's base address, or null when the run is offline.</summary>
    public string? ServerAddress { get; set; }

    public IHttpTransport? Transport { get; set; }

    public TextLabel? Label { get; set; }

    protected override void OnStart()
    {
        if (ServerAddress is null || Transport is null)
        {
            Show("offline", "#c9b8e0");
            return;
        }

        Show("server: …", "#c9b8e0");
        Transport.Send(NetRequest.Get(ServerAddress.TrimEnd('/') + "/" + ProbePath), result =>
        {
            if (result.IsSuccessStatus)
            {
                Show("server: ok", "#7dff6b");
            }
            else
            {
                Engine.Log.Warning($"The game server did not answer its probe: {result}");
                Show("server: unreachable", "#ff8a6f");
            }
        });
    }

    private void Show(string text, string color)
    {
        if (Label is not null && IsAlive)
        {
            Label.Text = text;
            Label.Color = SceneArt.Hex(color);
        }
    }
}
