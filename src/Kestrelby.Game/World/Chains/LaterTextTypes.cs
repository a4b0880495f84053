namespace Kestrelby.Game.World.Chains;

/// <summary>The caption of the screen that lets time pass.</summary>
public enum LaterTextTypes
{
    Later = 1,
    SomeTimeLater,
    SomeHoursLater,
    NewDay,
}

/// <summary>How long that screen stays.</summary>
public enum SomeTimeLaterLength
{
    Normal,
    Short,
    Long,
}
