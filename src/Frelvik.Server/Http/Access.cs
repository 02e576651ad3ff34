namespace Frelvik.Server.Http;

/// <summary>Whether an endpoint needs the caller's install token.</summary>
internal enum Access
{
    /// <summary>Anyone on the machine may call it (probe, handshake, server clock, content).</summary>
    Open,

    /// <summary>Reads or writes player data: needs a valid "Authorization: Bearer" token.</summary>
    Player,
}
