using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.UI.Account;

/// <summary>Asks for the name by which the story calls the player.</summary>
public sealed class ChooseNamePopup : Popup
{
    private const string NameKey = "playerName";
    private const string DefaultName = "Player";

    /// <summary>Set while a story task waits for this popup to close.</summary>
    public static bool task { get; set; }

    [Authored] public required SceneObject textField { get; init; }

    private UiTextInput Input => textField.RequireComponent<UiTextInput>();

    private string TypedName => Input.Text.Trim();

    protected override void OnFirstFrame()
    {
        Input.Text = GetUserName();
        Input.Focus();
    }

    public static string GetUserName() => Preferences.GetString(NameKey);

    /// <summary>The name the story calls the player by: none for one who gave none, as the stand-in kept for them is a word
    /// of one language only.</summary>
    public static string SpokenName() => Spoken(GetUserName());

    internal static string Spoken(string stored) => stored == DefaultName ? "" : stored;

    public static void SetUserName(string name)
    {
        Preferences.SetString(NameKey, name);
        Preferences.Save();
    }

    public void Save()
    {
        SetUserName(TypedName.Length > 0 ? TypedName : DefaultName);
        Hide();
    }

    public override void Hide(Action? onComplete = null)
    {
        if (TypedName.Length == 0 || GetUserName().Length == 0)
            SetUserName(DefaultName);
        if (task)
        {
            WorldTamsaTaskChain.activeTaskChain.IfExists()?.ActiveTask?.completed = true;
            task = false;
        }

        base.Hide(onComplete);
    }
}
