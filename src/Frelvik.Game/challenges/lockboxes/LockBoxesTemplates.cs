/*
 * Registers the factories that build the lock boxes' manager, hub and wand tiles by name, and
 * lists the sounds they use. Register adds the sound aliases first, then one factory per template.
 * A factory looks up its clips through Clip when it runs, not at registration. LockBoxesView later
 * instantiates the wand tiles by the same composed names.
 */
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>
/// The lock boxes' built-in templates: "LockBoxesManager" (the manager polling its own endpoint,
/// with the hub's music when the sound library has "lockboxes_music"), the hub "LockBoxesView" and
/// the wand tiles "lockBoxesGOLD" and "lockBoxesSILVER"; their sounds are copies of the built-in
/// synthesized clips.
/// </summary>
public static class LockBoxesTemplates
{
    public const string MUSIC = "lockboxes_music";
    public const string PICK_REWARD_SOUND = "lockboxes_pick_reward";
    public const string PICK_NO_REWARD_SOUND = "lockboxes_pick_none";
    public const string DISAPPEAR_SOUND = "lockboxes_reward_gone";

    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (PICK_REWARD_SOUND, SoundKeys.CoinShower);
        yield return (PICK_NO_REWARD_SOUND, SoundKeys.Deny);
        yield return (DISAPPEAR_SOUND, SoundKeys.ChimeSmall);
    }

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Content.SoundAliases.RegisterBuiltIn(engine, SoundAliases());
        // The factories capture this reference, which may be null; Clip then gives null clips.
        var sounds = AudioService.Of(engine).Clips;
        engine.Templates.Register(LockBoxesManager.PREFAB_NAME, () =>
        {
            var root = new SceneObject(LockBoxesManager.PREFAB_NAME);
            root.Add(new LockBoxesManager { BackgroundMusic = Clip(sounds, MUSIC), m_RemoteHostAddress = LockBoxesManager.LOCK_BOXES_URL });
            return root;
        });
        engine.Templates.Register(LockBoxesView.PREFAB_NAME, () =>
        {
            var root = LockBoxesArt.BuildView();
            // LockBoxesArt.BuildView must leave a LockBoxesView on the root, since the lines below
            // use it without a null check.
            var view = root.Get<LockBoxesView>()!;
            view.m_PickSoundReward = Clip(sounds, PICK_REWARD_SOUND);
            view.m_PickSoundNoReward = Clip(sounds, PICK_NO_REWARD_SOUND);
            foreach (var box in view.m_LockBoxesContentItems)
            {
                box.m_DissappearSound = Clip(sounds, DISAPPEAR_SOUND);
            }

            return root;
        });
        foreach (var group in new[] { BundledPackLockBoxesData.GOLD_GROUP, BundledPackLockBoxesData.SILVER_GROUP })
        {
            // This name must match the one createPackages composes from the mission's group id; a
            // tile without a template is logged and skipped there.
            engine.Templates.Register(LockBoxesView.LOCK_BOXES_NAME + group, () => LockBoxesArt.BuildWandTile(group));
        }
    }

    /// <summary>
    /// Null when there is no library or no clip of that name, so a missing sound does not stop a
    /// template from being built.
    /// </summary>
    private static SoundClip? Clip(SoundLibrary? sounds, string name) => sounds != null && sounds.TryGet(name, out var clip) ? clip : null;
}
