namespace Frelvik.Platform.Audio.Synthesis;

/// <summary>The stable library names of the sounds the game synthesizes at start-up (<see cref="BuiltInSounds"/>).</summary>
public static class SoundKeys
{
    public const string UiClick = "ui_click";
    public const string ButtonTap = "button_tap";
    public const string ChimeSmall = "chime_small";
    public const string ChimeBig = "chime_big";
    public const string ReelSpinLoop = "reel_spin_loop";
    public const string Coin = "coin";
    public const string CoinShower = "coin_shower";
    public const string WinSmall = "win_small";
    public const string WinBig = "win_big";
    public const string LevelUp = "level_up";
    public const string Deny = "deny";
    public const string CascadePuff = "cascade_puff";

    /// <summary>Cascade landing clinks are numbered 1 to this.</summary>
    public const int GemClinkCount = 3;

    /// <summary>Reels are numbered 1 to this.</summary>
    public const int ReelCount = 5;

    /// <summary>Every key, in the order the clips are made.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        UiClick, ButtonTap, ChimeSmall, ChimeBig, ReelSpinLoop,
        ReelStop(1), ReelStop(2), ReelStop(3), ReelStop(4), ReelStop(5),
        Coin, CoinShower, WinSmall, WinBig, LevelUp, Deny,
        CascadePuff, GemClink(1), GemClink(2), GemClink(3),
    ];

    /// <summary>"gem_clink_1" … "gem_clink_3": a symbol landing in a cascade, each a fourth higher.</summary>
    public static string GemClink(int variant)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(variant, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(variant, GemClinkCount);
        return $"gem_clink_{variant}";
    }

    /// <summary>"reel_stop_1" … "reel_stop_5": the thud of one reel landing, a semitone higher per reel.</summary>
    public static string ReelStop(int reel)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(reel, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(reel, ReelCount);
        return $"reel_stop_{reel}";
    }
}
