using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Identity;

/// <summary>
/// Decides who is calling a player endpoint: the "Authorization: Bearer" token names the
/// player; the self-asserted "deviceId" and "fbid" fields never do, they are only checked
/// against the player (a value already bound to another player refuses the request, and a
/// refused request binds none of its values).
/// </summary>
internal sealed record IdentityCheck(PlayerIdentity? Player, string? Refusal)
{
    /// <summary>Values the game sends while it has no Facebook link; they identify nobody.</summary>
    private static readonly HashSet<string> NoFacebookId = new(StringComparer.Ordinal) { "", "not_connected" };

    public static IdentityCheck Run(GameDatabase database, string authorization, FormFields form)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(form);
        var token = ReadBearer(authorization);
        if (token is null)
        {
            return new IdentityCheck(null, "missing_token");
        }

        using var connection = database.Connect();
        var player = IdentityStore.FindByToken(connection, token);
        if (player is null)
        {
            return new IdentityCheck(null, "unknown_token");
        }

        // Standard requests name the device "deviceId"; analytics reports name it "device_id".
        var claims = new List<(string Kind, string Value)>();
        foreach (var deviceId in new[] { form.GetOrEmpty("deviceId"), form.GetOrEmpty("device_id") })
        {
            if (deviceId.Length > 0)
            {
                claims.Add(("deviceId", deviceId));
            }
        }

        var facebookId = form.GetOrEmpty("fbid");
        if (!NoFacebookId.Contains(facebookId))
        {
            claims.Add(("fbid", facebookId));
        }

        return IdentityStore.TryBindClaims(connection, claims, player)
            ? new IdentityCheck(player, null)
            : new IdentityCheck(null, "identity_mismatch");
    }

    private static string? ReadBearer(string authorization)
    {
        const string Scheme = "Bearer ";
        if (!authorization.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var token = authorization[Scheme.Length..].Trim();
        return token.Length == 0 ? null : token;
    }
}
