using Frelvik.Game.Bonuses.Fishing;
using Frelvik.Game.Bonuses.GameShow;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>
/// The Emperor theme's picker, registered as the "bonus" of the machines that play it with the
/// machine's tag as its template's request tag, and its two games under each of those tags: the
/// game show as "bonus_gameshow" and the fishing game as "bonus_fishing", each with the machine's
/// tag, under which the machine's bundle gives their sounds.
/// </summary>
public static class EmperorBonusPickerTemplates
{
    public const string TEMPLATE = "bonus";
    public const string NAME = "EmperorBonusPicker";

    /// <summary>The machines whose bonus is the Emperor picker.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_emperorscourt"];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var tag in MachineTags)
        {
            engine.Templates.Register(TEMPLATE, () => Picker(tag), tag);
            engine.Templates.Register(EmperorBonusPicker.BONUSE_PREFAB_NAMES[0], () => PickerTemplates.Wrap(engine, EmperorBonusPicker.BONUSE_PREFAB_NAMES[0], GameShowTemplates.SCENE, GameShowTemplates.TAG, tag), tag);
            engine.Templates.Register(EmperorBonusPicker.BONUSE_PREFAB_NAMES[1], () => PickerTemplates.Wrap(engine, EmperorBonusPicker.BONUSE_PREFAB_NAMES[1], FishingBonusTemplates.NAME, FishingBonusTemplates.NAME, tag), tag);
        }

        StagedBonusTemplates.RegisterMachineSounds(engine, MachineTags, [.. PickedGameSounds.ByBundle[GameShowTemplates.TAG], .. PickedGameSounds.ByBundle[FishingBonusTemplates.NAME]]);
    }

    private static SceneObject Picker(string tag)
    {
        var root = new SceneObject(NAME);
        var picker = root.Add(new EmperorBonusPicker());
        picker.SetResourceRequestTag(tag);
        return root;
    }
}
