namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>An item as a part of the casino emblem: which part and its sprite.</summary>
public struct EmblemAttribute
{
    public const string DEFAULT_FRAME_SPRITE_NAME = "default_frame_0";
    public const string DEFAULT_MAIN_SPRITE_NAME = "default_main_0";
    public const string DEFAULT_BACKGROUND_SPRITE_NAME = "default_background_0";

    public EmblemPlacement placement { get; set; }

    public string spriteName { get; set; }
}
