using Frelvik.Server.Hosting;
using Frelvik.Server.Identity;

namespace Frelvik.Server.Http;

/// <summary>
/// What a game endpoint's handler gets: the posted fields, the caller's player (set on
/// <see cref="Access.Player"/> endpoints) and the server's shared services.
/// </summary>
internal sealed class GameRequest
{
    private readonly PlayerIdentity? player;

    public GameRequest(HttpContext http, FormFields form, PlayerIdentity? player, ServerRuntime runtime)
    {
        Http = http;
        Form = form;
        this.player = player;
        Runtime = runtime;
    }

    public HttpContext Http { get; }

    public FormFields Form { get; }

    public ServerRuntime Runtime { get; }

    /// <summary>The authenticated caller; only valid on endpoints mapped with <see cref="Access.Player"/>.</summary>
    public PlayerIdentity Player => player ?? throw new InvalidOperationException("this endpoint was mapped without player access");
}
