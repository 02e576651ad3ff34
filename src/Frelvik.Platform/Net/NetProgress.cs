namespace Frelvik.Platform.Net;

/// <summary>
/// How much of a reply body has arrived. <see cref="TotalBytes"/> is known only when the reply
/// sent its length; then <see cref="Fraction"/> runs from 0 to 1, otherwise it is null and
/// <see cref="BytesReceived"/> is all there is to show.
/// </summary>
public readonly record struct NetProgress(long BytesReceived, long? TotalBytes)
{
    public float? Fraction => TotalBytes switch
    {
        null => null,
        <= 0 => 1f,
        { } total => Math.Clamp((float)((double)BytesReceived / total), 0f, 1f),
    };
}
