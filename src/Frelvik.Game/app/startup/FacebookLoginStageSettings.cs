using Frelvik.Game.Kernel.Stages;

namespace Frelvik.Game.App.Startup;

/// <summary>The Facebook login stage's lists of required and extra templates, sounds, text assets and scenes (empty unless the stage's template fills them).</summary>
public sealed class FacebookLoginStageSettings : AbstractStageSetting
{
    public List<string> _requiredPrefabs { get; set; } = [];

    public List<string> _requiredSounds { get; set; } = [];

    public List<string> _requiredTextAssets { get; set; } = [];

    public List<string> _extraPrefabs { get; set; } = [];

    public List<string> _requiredScenes { get; set; } = [];

    public override IReadOnlyList<string> requiredPrefabs => _requiredPrefabs;

    public override IReadOnlyList<string> requiredSounds => _requiredSounds;

    public override IReadOnlyList<string> requiredTextAssets => _requiredTextAssets;

    public override IReadOnlyList<string> extraPrefabs => _extraPrefabs;

    public override IReadOnlyList<string> requiredScenes => _requiredScenes;
}
