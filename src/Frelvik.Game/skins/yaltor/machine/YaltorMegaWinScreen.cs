using Frelvik.Platform.Particles;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>The Yaltor mega win: title pulse at 1.5 s, sparks and collect at 3 s; an early tap brings the collect and the sparks (the pulse keeps its time).</summary>
public sealed class YaltorMegaWinScreen : YaltorWinScreen
{
    public const string TEMPLATE = "YaltorMegaWinScreen";
    public const string WIN_SOUND = "megawin_sound";
    public const float TITLE_AT = 1.5f;
    public const float SHOW_AT = 3f;

    public ParticleSystem? innerCoinSpray { get; set; }

    public ParticleSystem? outerCoinSpray { get; set; }

    protected override string WinSound => WIN_SOUND;

    public void RunMegaWinTitleScaleAnimation() => StartTitlePulse(1.1f, 1f);

    protected override void ScheduleShow()
    {
        Schedule(TITLE_AT, RunMegaWinTitleScaleAnimation);
        Schedule(SHOW_AT, RunSparksAnimation);
        Schedule(SHOW_AT, RunCollectButtonScaleAnimation);
    }

    protected override void EarlyTap()
    {
        RunCollectButtonScaleAnimation();
        RunSparksAnimation();
    }

    protected override void EndShow() => End(innerCoinSpray, outerCoinSpray);
}
