namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>The Durmast mega-win panel: loop state "MegaWin Loop", placement "mega_win", sound "megawin_sound".</summary>
public sealed class DurmastSlotsMegaWinScreen : DurmastSlotsWinScreen
{
    public const string LOOP_STATE = "MegaWin Loop";
    public const string PLACEMENT = "mega_win";
    public const string WIN_SOUND = "megawin_sound";

    public override string LoopState => LOOP_STATE;

    public override string Placement => PLACEMENT;

    public override string AppearSound => WIN_SOUND;
}
