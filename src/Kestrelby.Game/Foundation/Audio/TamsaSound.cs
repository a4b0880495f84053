namespace Kestrelby.Game.Foundation.Audio;

/// <summary>The host's voice lines; those from <see cref="Nice"/> on have no clip.</summary>
public enum TamsaSound
{
    NoSound,
    Yay,
    Jippie,
    Woho,
    Hmm,
    Hello,
    Hi,
    Awesome,
    Great,
    GreatJob,
    Angry,
    Yawning,
    OhNo,
    No,
    Coughing,
    FollowFb,
    FollowInstagram,
    Nice,
    Brilliant,
    CookingTime,
    HowAreYou,
    Lovely,
    Amazing,
    GreatChoice,
    Hmpf,
    Perfect,
    Wow,
    Wonderful,
}
