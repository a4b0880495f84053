namespace Kestrelby.Game.Foundation.Audio;

/// <summary>The effects of story tasks; those from <see cref="DialPhone"/> on have no clip.</summary>
public enum StorySound
{
    NoSound,
    CreakingFloor,
    ScaryNight,
    Hammer,
    CleaningWithBroom,
    Rubbing,
    Doorbell,
    DialPhone,
    PhoneRing,
    Fireworks,
    PlanksDrop,
    WallpaperRoll,
    FireworksCrowd,
    Scissor,
    ElectricSparks,
    PowerDown,
    BricksFall,
    Wrench,
    CookingInPot,
    OpenCrate,
    CloseGate,
}
