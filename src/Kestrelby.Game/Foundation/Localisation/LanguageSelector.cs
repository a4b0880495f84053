using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server;

namespace Kestrelby.Game.Foundation.Localisation;

/// <summary>Chooses the language in which picture levels are asked for.</summary>
public sealed class LanguageSelector : SceneComponent
{
    public void ValueChanged(string languageCode)
    {
        WwwManager.LANGUAGE = languageCode.ToLowerInvariant();
        WwwManager.Instance.levelBuffer.Clear();
        Preferences.Save();
    }
}
