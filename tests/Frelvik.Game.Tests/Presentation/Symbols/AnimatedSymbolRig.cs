using System.Collections;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Symbols;

/// <summary>
/// The toolkit rig (sound manager, recording audio, resource manager, stepped 0.1 s frames) with a
/// machine tag to register templates under, reel symbols showing a sprite, and a machine whose
/// sprite definitions a test fills; the themed win looks are installed.
/// </summary>
internal sealed class AnimatedSymbolRig : IDisposable
{
    public const string Tag = "fv_animtest";

    private readonly ToolkitRig rig = new();

    public AnimatedSymbolRig() => ThemeLineWins.Install();

    public HeadlessHost Host => rig.Host;

    public Engine Engine => rig.Engine;

    public RecordingAudioBackend Audio => rig.Audio;

    public MachineSettings Machine { get; } = new() { machineTag = Tag };

    /// <summary>The clips started, in order.</summary>
    public IEnumerable<string?> Started => Audio.Calls.Where(c => c.Kind == AudioCallKind.Start).Select(c => c.Clip);

    /// <summary>A machine entry for a symbol value (and identifier) with a sprite animation of a kind.</summary>
    public void SpriteEntry(OddsData.SYMBOLS symbol, string identifier, AnimatedSymbolFactory.AnimatedSymbolType type, bool animated = true) =>
        Machine.data.symbolSpritesDefinitions.symbolsList.Add(new SymbolSpriteNames
        {
            itemIdentifier = identifier,
            symbol = symbol,
            spriteNames = [identifier.ToLowerInvariant()],
            hasSpriteAnimation = animated,
            symbolAnimationType = type,
        });

    /// <summary>A clip of that name in the audio library, so sounds looked up by name are found.</summary>
    public SoundClip Clip(string name)
    {
        var clip = new SoundClip(name, new short[441]);
        AudioService.Of(Engine).Clips.Register(clip);
        return clip;
    }

    public void Template(string name, Action<SceneObject> build) =>
        Engine.Templates.Register(name, () =>
        {
            var root = new SceneObject(name);
            build(root);
            return root;
        }, Tag);

    /// <summary>A reel symbol whose sprite (and graphic) is a child object showing <paramref name="spriteName"/>.</summary>
    public Symbol Symbol(string spriteName)
    {
        var symbolObject = new SceneObject("Symbol");
        var symbol = symbolObject.Add<Symbol>();
        var view = new SceneObject("sprite", symbolObject).Add(new SpriteView { Sprite = spriteName });
        symbol.sprite = view;
        symbol.graphicsNode = view;
        return symbol;
    }

    /// <summary>Starts a routine on the shared runner (its first step runs at once).</summary>
    public Routine Run(IEnumerator routine) => Engine.Routines.Start(routine);

    public void Frames(int count) => Host.RunFrames(count);

    public void Dispose() => rig.Dispose();
}
