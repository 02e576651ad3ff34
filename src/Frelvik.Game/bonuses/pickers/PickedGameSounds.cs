namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The sounds of the games the product and Emperor pickers start under their machine's tag: per
/// game's bundle, each sound's name and the synthesized clip it copies, as that bundle's sound list
/// has them. A machine's bundle carries only the machine's own sounds, so the pickers' templates
/// register these under the tags of the machines that play them.
/// </summary>
internal static class PickedGameSounds
{
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<(string Name, string BuiltIn)>> ByBundle = new Dictionary<string, IReadOnlyList<(string Name, string BuiltIn)>>(StringComparer.Ordinal)
    {
        ["fv_bonus_vault"] =
        [
            ("vault_music", "chime_small"), ("vault_coin", "button_tap"), ("vault_sack", "win_small"),
        ],
        ["fv_bonus_spacegem"] =
        [
            ("sg_music", "chime_small"), ("sg_shot", "cascade_puff"), ("sg_freeze", "level_up"), ("sg_potion", "chime_big"), ("sg_asteroid", "button_tap"), ("sg_gembig", "win_big"), ("sg_gemmedium", "coin"), ("sg_gemsmall", "win_small"),
        ],
        ["fv_bonus_megaball"] =
        [
            ("megaball_peg", "ui_click"), ("megaball_cannon", "cascade_puff"), ("megaball_chest", "win_small"),
        ],
        ["fv_bonus_bubbles"] =
        [
            ("bub_music", "bubble_music"), ("bub_pop", "bubble_pop"), ("bub_fuse", "bubble_fuse"), ("bub_explode", "coin_shower"), ("bub_gem", "gem_clink_1"), ("bub_ticktock", "bubble_ticktock"), ("bub_combo", "win_big"),
        ],
        ["fv_bonus_cuttherope"] =
        [
            ("ctr_music", "chime_small"), ("ctr_cut", "cascade_puff"), ("ctr_fall", "reel_stop_5"), ("ctr_win", "win_big"),
        ],
        ["fv_bonus_moneycount"] =
        [
            ("moneycount_music", "chime_small"), ("moneycount_counter", "reel_spin_loop"), ("moneycount_count_end", "coin"),
        ],
        ["fv_bonus_gameshow"] =
        [
            ("show_music", "reel_spin_loop"), ("show_welcome", "chime_big"), ("show_score", "coin_shower"), ("show_click", "ui_click"), ("show_door", "cascade_puff"), ("show_lastdoor", "chime_big"), ("show_letsplay", "level_up"), ("show_wow", "win_small"), ("show_amazing", "chime_small"), ("show_congrats", "win_big"), ("show_choose", "deny"), ("show_thirdtime", "chime_small"), ("show_luckyday", "win_small"),
        ],
        ["fv_bonus_fishing"] =
        [
            ("fishing_cast", "button_tap"), ("fishing_catch", "win_big"),
        ],
    };
}
