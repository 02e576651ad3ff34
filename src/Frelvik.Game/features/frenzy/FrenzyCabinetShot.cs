namespace Frelvik.Game.Features.Frenzy;

/// <summary>Where the cabinet form's camera looks: at the reels, the whole wheel stage, its big or small wheel, or the money-catch stage.</summary>
public enum FrenzyCabinetShot
{
    Reels,
    WheelStage,
    BigWheel,
    SmallWheel,
    MoneyCatch,
}
