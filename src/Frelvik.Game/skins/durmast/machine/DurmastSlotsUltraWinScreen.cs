namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>The Durmast ultra-win panel: loop state "UltraWin Loop", placement "ultra_win", sound "ultrawin_sound".</summary>
public sealed class DurmastSlotsUltraWinScreen : DurmastSlotsWinScreen
{
    public const string LOOP_STATE = "UltraWin Loop";
    public const string PLACEMENT = "ultra_win";
    public const string WIN_SOUND = "ultrawin_sound";

    public override string LoopState => LOOP_STATE;

    public override string Placement => PLACEMENT;

    public override string AppearSound => WIN_SOUND;
}
