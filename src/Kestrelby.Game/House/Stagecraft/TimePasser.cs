/*
 * Shows an interlude over the scene and holds the caller's callback until DoneWithTimePass is
 * called. Both RunTimePass overloads go through Show, which sets caption and picture together so
 * that nothing is left from the previous interlude.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Stagecraft;

/// <summary>The interlude that tells the player, by a caption or a picture, that some time passes.</summary>
public sealed class TimePasser : SceneComponent
{
    private Action? latestCallback;

    [Authored] public UiText? TextItem { get; init; }
    [Authored] public Animator? anim { get; init; }
    [Authored] public UiImage? customSR { get; init; }

    /// <summary>
    /// The caption's number picks the text: a value of 2 looks up some_time_later_2.
    /// </summary>
    public void RunTimePass(Action? callback, LaterTextTypes caption, SomeTimeLaterLength length) =>
        Show(callback, GameHandler.Get($"some_time_later_{(int)caption}"), null, length);

    public void RunTimePass(Action? callback, Sprite? picture, SomeTimeLaterLength length) => Show(callback, "", picture, length);

    /// <summary>Hides first, since the callback may start the next interlude.</summary>
    public void DoneWithTimePass()
    {
        Owner.SetActive(false);
        latestCallback?.Invoke();
    }

    private void Show(Action? callback, string caption, Sprite? picture, SomeTimeLaterLength length)
    {
        TextItem.IfExists()?.Text = caption;
        customSR.IfExists()?.Sprite = picture;
        customSR.IfExists()?.Owner.SetActive(picture is not null);
        // The enum member's name is the trigger's name, so renaming a member breaks its animation.
        // Normal sets no trigger.
        if (length != SomeTimeLaterLength.Normal)
            anim.IfExists()?.SetTrigger(length.ToString());
        Owner.SetActive(true);
        // Only one callback is held; a new interlude replaces the last one's.
        latestCallback = callback;
    }
}
