using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// The parts of a package tile's template, kept on the template's root; the tile component added
/// to it takes them over when it is initialised (<see cref="BundledPackage.Initialize"/>).
/// </summary>
public class BundledPackageReferences : Component
{
    /// <summary>1: a small tile; 2: a big tile.</summary>
    public int m_BlockSize { get; set; } = 1;

    /// <summary>The backgrounds by package type.</summary>
    public List<BundledPackageConfiguration> m_Configuration { get; set; } = [];

    public SpriteView? m_Background { get; set; }

    public SpriteView? m_FrontBackground { get; set; }

    /// <summary>Effects that play as soon as the tile's main animation starts.</summary>
    public List<ParticleSystem> m_AutoPlayedEffects { get; set; } = [];

    /// <summary>Effects the tile's animations play themselves (a gift's rain, an offer's sparkle).</summary>
    public List<ParticleSystem> m_ManualEffects { get; set; } = [];

    public UiButton? m_Button { get; set; }

    /// <summary>Shown in the button's place while the button is off.</summary>
    public SceneObject? m_ButtonDisabled { get; set; }

    public TextLabel? m_ButtonText { get; set; }

    public TextLabel? m_TitleText { get; set; }

    public TextLabel? m_DescriptionText { get; set; }

    /// <summary>The reward line views, in item order.</summary>
    public List<BundledStoreItem> Items { get; set; } = [];
}
