using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Content;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager
{
    /// <summary>
    /// The sound: a variant tag takes its machine's tag (no suffix); the tag's bundle (a clip, or an
    /// alias of a built-in clip in its <see cref="SoundAliases"/> asset), the built-in
    /// sound under the tag, the stage's other required bundles; then, unless
    /// <paramref name="isSubSharedFolder"/>, the shared folder and its sounds folder when configured;
    /// last the bare name. Null with "could not find audio clip: " when none has it.
    /// </summary>
    public SoundClip? LoadSound(string name, string requestTag, bool isSubSharedFolder)
    {
        if (ResourceConversionTable.soundRequestTagConversionTable.TryGetValue(requestTag, out var shared))
        {
            requestTag = shared;
        }

        var found = FromBundleSound(LoadedBundle(requestTag), name) ?? BuiltInSound(requestTag + "/" + name);
        foreach (var bundle in RequiredBundlesOf(requestTag))
        {
            found ??= FromBundleSound(LoadedBundle(bundle), name) ?? BuiltInSound(bundle + "/" + name);
        }

        if (!isSubSharedFolder)
        {
            if (found == null && SharedFolderFor(requestTag) is { } folder)
            {
                found = LoadSound(name, folder, false);
            }

            var sharedFolder = GameConfig.data?.SharedPrefabFolder ?? string.Empty;
            if (found == null && sharedFolder.Length > 0 && requestTag == sharedFolder)
            {
                found = LoadSound(name, sharedFolder + SHARED_SOUNDS_FOLDER_SUFFIX, true);
            }
        }

        found ??= BuiltInSound(name);
        if (found == null)
        {
            LogManager.sharedManager.LogError("could not find audio clip: " + name);
        }

        return found;
    }

    private SoundClip? FromBundleSound(Bundle? bundle, string name) => FromBundleClip(bundle, name) ?? FromBundleAlias(bundle, name);

    private SoundClip? FromBundleAlias(Bundle? bundle, string name)
    {
        if (bundle == null || !bundle.Contains(SoundAliases.ASSET, AssetKind.Text) || SoundAliases.Find(bundle.LoadText(SoundAliases.ASSET), name) is not { } alias)
        {
            return null;
        }

        if (BuiltInSound(alias) is not { } clip)
        {
            LogManager.sharedManager.LogError($"sound '{name}' of bundle {bundle.Name} names the built-in clip '{alias}', which does not exist");
            return null;
        }

        return clip.Named(bundle.Name + "/" + name);
    }

    private SoundClip? BuiltInSound(string path) => BuiltInSounds != null && BuiltInSounds.TryGet(path, out var clip) ? clip : null;

    private static SoundClip? FromBundleClip(Bundle? bundle, string name)
    {
        if (bundle == null || !bundle.Contains(name, AssetKind.Clip) || bundle.LoadClip(name) is not { } wave)
        {
            return null;
        }

        // The mixer plays mono clips; a stereo sound is mixed down.
        var channels = Math.Max(1, wave.Channels);
        var mono = new short[wave.Samples.Length / channels];
        for (var i = 0; i < mono.Length; i++)
        {
            var sum = 0;
            for (var c = 0; c < channels; c++)
            {
                sum += wave.Samples[(i * channels) + c];
            }

            mono[i] = (short)(sum / channels);
        }

        return new SoundClip(bundle.Name + "/" + name, mono, wave.SampleRate);
    }
}
