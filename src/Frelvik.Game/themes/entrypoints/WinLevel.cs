namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>The celebrated levels of a run of winning spins, by the run's line wins as a multiple of the bet.</summary>
public enum WinLevel
{
    None = 0,
    Great = 1,
    Awesome = 2,
    Superb = 3,
    Frelvik = 4,
}
