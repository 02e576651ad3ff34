using Frelvik.Game.Bonuses;
using Frelvik.Game.Content;

namespace Frelvik.Game.TestScenes;

public sealed partial class MachineTestScene
{
    /// <summary>The machine's sound aliases in its stage bundle's source.</summary>
    public const string BUNDLE_SOUNDS_FILE = SoundAliases.ASSET + ".txt";

    // The machine's stage bundle names its sounds (the spin, the wins, the collect …) as built-in clips
    // in its sound aliases, which the game reads from the loaded bundle. The scene loads no bundle, so
    // the same aliases from the bundle's source are given under the machine's tag, where the sound
    // lookup finds a built-in stage's sounds. A machine whose bundle names none gets none.
    private void RegisterBundleSounds()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", Machine, BUNDLE_SOUNDS_FILE);
        if (!File.Exists(path))
        {
            Engine.Log.Info($"MachineTestScene: {Machine} has no sound aliases here; it plays only the built-in sounds");
            return;
        }

        StagedBonusTemplates.RegisterMachineSounds(Engine, [Machine], SoundAliases.Entries(File.ReadAllText(path)));
    }
}
