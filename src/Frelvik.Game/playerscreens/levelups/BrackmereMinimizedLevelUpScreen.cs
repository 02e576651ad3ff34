namespace Frelvik.Game.PlayerScreens.LevelUps;

/// <summary>
/// The Brackmere level-up banner: it becomes closable after a second and closes then, so it is gone
/// a second after it shows whatever <see cref="m_StayDuration"/> says; the maximize step waits for that second too.
/// </summary>
public sealed class BrackmereMinimizedLevelUpScreen : SplitMinimizedLevelUpScreen
{
    public float m_StayDuration { get; set; } = 3f;

    protected override void FirstActive()
    {
        After(m_StayDuration, close);
        After(CLOSABLE_AFTER_SECONDS, () =>
        {
            m_CanClose = true;
            close();
        });
    }
}
