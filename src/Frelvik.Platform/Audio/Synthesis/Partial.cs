namespace Frelvik.Platform.Audio.Synthesis;

/// <summary>
/// One overtone of a note: its frequency as a multiple of the note's, its level relative to the
/// fundamental, and how much faster (below 1) or slower it decays.
/// </summary>
internal readonly record struct Partial(double Ratio, float Amplitude, double DecayScale = 1);
