using Frelvik.Platform.Particles;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>The Yaltor big win: title pulse at 1.5 s, sparks and collect at 3 s; an early tap brings all three at once.</summary>
public sealed class YaltorBigWinScreen : YaltorWinScreen
{
    public const string TEMPLATE = "YaltorBigWinScreen";
    public const string WIN_SOUND = "bigwin_sound";
    public const float TITLE_AT = 1.5f;
    public const float SHOW_AT = 3f;

    public ParticleSystem? coinSpray { get; set; }

    protected override string WinSound => WIN_SOUND;

    public void RunBigWinScaleAnimation() => StartTitlePulse(1.05f, 1.2f);

    protected override void ScheduleShow()
    {
        Schedule(TITLE_AT, RunBigWinScaleAnimation);
        Schedule(SHOW_AT, RunSparksAnimation);
        Schedule(SHOW_AT, RunCollectButtonScaleAnimation);
    }

    protected override void EarlyTap()
    {
        RunCollectButtonScaleAnimation();
        RunBigWinScaleAnimation();
        RunSparksAnimation();
    }

    protected override void EndShow() => End(coinSpray);
}
