using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.CardGames.VideoPoker;

// The table's music: the tag's "spin_sound" looping on the sound manager's background source from the
// table's start, faded out under a win layer and the level-up popup and back in after them, and out
// over 2 s when the table is left. Without a sound manager (tests, a silent build) nothing plays.
public sealed partial class VideoPokerService
{
    public const string SPIN_SOUND = "spin_sound";
    public const float MUSIC_FADE_SECONDS = 0.5f;
    public const float EXIT_MUSIC_FADE_SECONDS = 2f;

    private static void StartMusic(string tag)
    {
        if (SoundManager.instance is { } sound)
        {
            sound.LoadSpinSound(tag, SPIN_SOUND);
            sound.playSpinSound(1f);
        }
    }

    private static void FadeMusicOut() => SoundManager.instance?.fadeOutBackgroundMusic(MUSIC_FADE_SECONDS);

    private static void FadeMusicIn()
    {
        if (SoundManager.instance is { backgroundSource: { } source } sound)
        {
            sound.fadeSource(source, MUSIC_FADE_SECONDS, 1f);
        }
    }

    private static void StopMusic()
    {
        SoundManager.instance?.StopSecondryBackgroundMusic();
        SoundManager.instance?.stopSpinSound(EXIT_MUSIC_FADE_SECONDS);
    }
}
