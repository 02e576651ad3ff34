namespace Frelvik.Platform.Video;

/// <summary>
/// Why a clip cannot play. A failure with a <see cref="OnceKey"/> (a decoder program missing from
/// the machine) is logged once per engine for that key; every other one each time it happens.
/// </summary>
public sealed record VideoFailure(string Message, string? OnceKey = null);
