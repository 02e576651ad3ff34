/*
 * Holds the web page's layout as plain settable values, whose defaults apply until they are
 * assigned; nothing here checks them or fits them to one another.
 */
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Kernel.Config;

/// <summary>The web build's page layout: canvas, loading bar, background and store links.</summary>
public sealed class BuildConfigWebGL
{
    public int canvasHeightPx { get; set; } = 600;

    public int canvasWidthPx { get; set; } = 840;

    public int canvasTopSpacePx { get; set; } = 55;

    public int canvasBottomMarginSpacePx { get; set; } = 10;

    public int appLoadingBarWidthPx { get; set; } = 300;

    public int appLoadingBarHeightPx { get; set; } = 20;

    public int appLoadingBarTopSpacePx { get; set; } = 510;

    /// <summary>
    /// Centres the bar on the default canvas: (840 - 300) / 2 = 270. It is not recomputed, so a new
    /// canvas or bar width needs a new value here.
    /// </summary>
    public int appLoadingBarLeftSpacePx { get; set; } = 270;

    public Color appLoadingBarBackgroundColor { get; set; } = Color.FromBytes(112, 128, 144);

    public Color appLoadingBarFillColor { get; set; } = Color.FromBytes(32, 77, 116);

    public Color appLoadingBarTextColor { get; set; } = Color.FromBytes(248, 248, 255);

    public Color backgroundColor { get; set; } = Color.FromBytes(255, 255, 255);

    public BackgroundRepeat backgroundRepeat { get; set; } = BackgroundRepeat.REPEAT;

    public BackgroundSize backgroundSize { get; set; } = BackgroundSize.AUTO;

    public int backgroundSizeValue1 { get; set; }

    public int backgroundSizeValue2 { get; set; }

    public BackgroundPosition backgroundPosition { get; set; } = BackgroundPosition.PERCENTAGE;

    /// <summary>
    /// The unit follows backgroundPosition: with the default PERCENTAGE, 50 and 50 centre the
    /// background, while under LOCATION_PX the same numbers would be pixels.
    /// </summary>
    public int backgroundPositionValue1 { get; set; } = 50;

    public int backgroundPositionValue2 { get; set; } = 50;

    public LifestreetConfiguration? lifestreetConfigurations { get; set; }

    /// <summary>
    /// The links have no default and stay null until set, so readers must allow for null.
    /// </summary>
    public string? storeLinkURLAndroid { get; set; }

    public string? storeLinkURLIos { get; set; }

    public string? storeLinkURLAmazon { get; set; }

    public string? facebookLikeLinkURL { get; set; }
}
