namespace Frelvik.Game.Bonuses.Frenzy3D;

/// <summary>
/// The glow of one wheel slice as the 3D wheels drive it: lit at once, then fading, or cleared in
/// the frame. The slice's look implements it (the fortune-frenzy theme's slice highlighter).
/// </summary>
public interface ISliceGlow
{
    /// <summary>Full glow from the next frame, held until <see cref="Dim"/>.</summary>
    void Highlight();

    /// <summary>The glow fades from now on.</summary>
    void Dim();

    /// <summary>No glow, in this frame.</summary>
    void ForceDim();
}
