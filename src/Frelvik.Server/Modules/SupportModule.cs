using System.Text;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "send_form_email.php": keeps the contact form a player sent (name, e-mail, message and the
/// game's recent log) as one row of "support_forms". An empty name, e-mail or message, or a field
/// over its limit, is a 400 "bad_form" and nothing is stored. What the player wrote is never
/// logged: the refusal names only the field.
/// </summary>
internal sealed class SupportModule : IServerModule
{
    public const int MaxNameLength = 100;
    public const int MaxEmailLength = 254;
    public const int MaxMessageLength = 4000;

    /// <summary>Largest log kept with a form, in UTF-8 bytes.</summary>
    public const int MaxLogsBytes = 256 * 1024;

    public string Name => "support";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "support forms", """
            CREATE TABLE support_forms (
                form_id INTEGER PRIMARY KEY,
                player_id INTEGER NOT NULL,
                name TEXT NOT NULL,
                email TEXT NOT NULL,
                message TEXT NOT NULL,
                logs TEXT NOT NULL,
                received_at_ms INTEGER NOT NULL);
            CREATE INDEX support_forms_by_player ON support_forms (player_id, form_id);
            """),
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost("send_form_email.php", Access.Player, runtime, SendForm);
    }

    /// <summary>Why the form cannot be kept (the field, never its value), or null for a good form.</summary>
    public static string? FaultOf(string name, string email, string message, string logs)
    {
        if (name.Length == 0 || email.Length == 0 || message.Length == 0)
        {
            return name.Length == 0 ? "name is empty" : email.Length == 0 ? "email is empty" : "message is empty";
        }

        if (name.Length > MaxNameLength)
        {
            return $"name is over {MaxNameLength} characters";
        }

        if (email.Length > MaxEmailLength)
        {
            return $"email is over {MaxEmailLength} characters";
        }

        if (message.Length > MaxMessageLength)
        {
            return $"message is over {MaxMessageLength} characters";
        }

        return Encoding.UTF8.GetByteCount(logs) > MaxLogsBytes ? $"logs are over {MaxLogsBytes} bytes" : null;
    }

    private JsonObject SendForm(GameRequest request)
    {
        var form = request.Form;
        var name = form.GetOrEmpty("name");
        var email = form.GetOrEmpty("email");
        var message = form.GetOrEmpty("message");
        var logs = form.GetOrEmpty("logs");
        if (FaultOf(name, email, message, logs) is { } fault)
        {
            throw new RequestRefusedException(StatusCodes.Status400BadRequest, "bad_form", $"support form of player {request.Player.PlayerId} refused: {fault}");
        }

        request.Runtime.Database.Write(connection => connection.Run(
            "INSERT INTO support_forms (player_id, name, email, message, logs, received_at_ms) VALUES ($player, $name, $email, $message, $logs, $now);",
            ("$player", request.Player.PlayerId),
            ("$name", name),
            ("$email", email),
            ("$message", message),
            ("$logs", logs),
            ("$now", request.Runtime.NowMilliseconds)));
        request.Runtime.Log.Info("support", $"player {request.Player.PlayerId}: support form stored");
        return new JsonObject { ["success"] = true };
    }
}
