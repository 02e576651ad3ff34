namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>The Durmast big-win panel: loop state "Big Win Loop", placement "big_win", sound "bigwin_sound".</summary>
public sealed class DurmastSlotsBigWinScreen : DurmastSlotsWinScreen
{
    public const string LOOP_STATE = "Big Win Loop";
    public const string PLACEMENT = "big_win";
    public const string WIN_SOUND = "bigwin_sound";

    public override string LoopState => LOOP_STATE;

    public override string Placement => PLACEMENT;

    public override string AppearSound => WIN_SOUND;
}
