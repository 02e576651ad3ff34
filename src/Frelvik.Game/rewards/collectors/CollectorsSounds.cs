/*
 * Gives the collectors reward screens their own sound names, each mapped to a built-in clip, so a
 * clip can be swapped in one table without touching the screens. Register fills a library with
 * that mapping; screens then pass a constant to Play, which does nothing when no sound manager
 * exists.
 */
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>The collectors screens' sound names, copies of built-in synthesized clips.</summary>
public static class CollectorsSounds
{
    public const string GIFT_SCALE = "collectors_gift_scale";
    public const string GIFT_EXPLODE = "collectors_gift_explode";
    public const string JUMP = "collectors_reward_jump";
    public const string PANEL_IN = "collectors_panel_in";
    public const string PANEL_OUT = "collectors_panel_out";
    public const string COUNT_UP = "collectors_count_up";
    public const string WHEEL_START = "collectors_wheel_start";
    public const string WHEEL_STOP = "collectors_wheel_stop";
    public const string HANDLE = "collectors_slot_handle";
    /// <summary>
    /// Played once per reel, as that reel's stop tween completes, so three reels give three sounds.
    /// </summary>
    public const string REEL_STOP = "collectors_reel_stop";
    public const string THREE_OF_A_KIND = "collectors_three_of_a_kind";

    /// <summary>Registers the names in <paramref name="library"/> (the built-in clips first when it lacks them).</summary>
    public static void Register(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        // Must run before the table below, whose entries refer to built-in clips by key.
        BuiltInSounds.EnsureRegistered(library);
        // Several names may share one clip: JUMP and HANDLE both use ButtonTap, yet each can be
        // remapped alone.
        ThemeSounds.Register(library,
        [
            (GIFT_SCALE, SoundKeys.ChimeSmall), (GIFT_EXPLODE, SoundKeys.WinBig), (JUMP, SoundKeys.ButtonTap),
            (PANEL_IN, SoundKeys.UiClick), (PANEL_OUT, SoundKeys.UiClick), (COUNT_UP, SoundKeys.Coin),
            (WHEEL_START, SoundKeys.ReelSpinLoop), (WHEEL_STOP, SoundKeys.ChimeBig), (HANDLE, SoundKeys.ButtonTap),
            (REEL_STOP, SoundKeys.CascadePuff), (THREE_OF_A_KIND, SoundKeys.WinSmall),
        ]);
    }

    /// <summary>Plays <paramref name="name"/> when a sound manager runs.</summary>
    public static void Play(string name) => SoundManager.Slot.ValueOrNull?.playEffect(name);
}
