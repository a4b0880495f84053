using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Foundation.Overlays;

/// <summary>Slides the transition panel in and out; its scene is loaded only while it is needed.</summary>
public sealed class TransitionManager : MonoPersistentSingleton<TransitionManager>
{
    private const float MoveSeconds = 0.5f;
    private const string Cover = "splash/curtain";
    private const float transitionInPos = 0;

    private static TransitionScreen? transitionScreen;
    private static SceneChange? sceneLoad;
    private static float transitionOutPos;
    private static Tween? currentTransitionTwean;

    /// <summary>
    /// Has the cover's pictures made and moved to the graphics card once a window draws, long before the first slide:
    /// the wall's paper, too large to share a texture, would otherwise reach it in a frame of the house as the cover
    /// slides in. The wall covers the screen; the rest take their rectangles.
    /// </summary>
    public static void ReadyCover()
    {
        var wall = Template.BuiltIn(Cover).Prototype;
        foreach (var image in wall.GetComponentsInChildren<UiImage>(includeInactive: true))
            image.Sprite?.Ready(image.Owner == wall ? Screen.Size : image.Rect.Size);
    }

    /// <summary>
    /// Makes the manager, and builds the panel's scene unseen for its first load to take, while the scene is small: the
    /// first press on Play would otherwise look through the whole house for a manager, and build the panel, in the frames
    /// that start the slide.
    /// </summary>
    public static void ReadyFirstSlide()
    {
        Instance.CreateInstance();
        Stage.BuildAhead(StringRepo.Scenes.TransitionScreen);
    }

    public static void TransitionIn(Action? onComplete = null) => Instance.Run(TransitionInCoroutine(onComplete));

    public static void TransitionOut(Action? onComplete = null) => Instance.Run(TransitionOutCoroutine(onComplete));

    public static IEnumerator<Wait> TransitionInCoroutine(Action? onComplete = null)
    {
        yield return Instance.Run(TransitionToPointCoroutine(transitionInPos, MoveSeconds, onComplete));
    }

    public static IEnumerator<Wait> TransitionOutCoroutine(Action? onComplete = null)
    {
        yield return Instance.Run(InitScene());
        yield return Instance.Run(TransitionToPointCoroutine(transitionOutPos, MoveSeconds, () =>
        {
            // Forgotten before the completion runs, so that a move started from it gets a panel that is not on its way out.
            if (transitionScreen.IfExists()?.Owner.Scene is { } scene)
                Stage.Unload(scene);
            transitionScreen = null;
            onComplete?.Invoke();
        }));
    }

    public static IEnumerator<Wait> InitScene()
    {
        if (transitionScreen.Exists())
            yield break;
        if (sceneLoad is not { IsDone: false })
            sceneLoad = Stage.Load(StringRepo.Scenes.TransitionScreen, LoadMode.Additive).Then(TakePanel);
        yield return sceneLoad;
    }

    /// <summary>A move that a later one cancels ends without its completion.</summary>
    public static IEnumerator<Wait> TransitionToPointCoroutine(float position, float duration, Action? onComplete)
    {
        yield return Instance.Run(InitScene());
        if (!transitionScreen.Exists())
            yield break;

        currentTransitionTwean?.Cancel();
        var move = Tween.MoveAnchored(transitionScreen.transitionPanel, new Vector2(0, position), duration);
        currentTransitionTwean = move;
        yield return move;
        if (move.Completed)
            onComplete?.Invoke();
    }

    private static void TakePanel(Scene? scene)
    {
        transitionScreen = scene?.Roots[0].GetComponent<TransitionScreen>();
        if (!transitionScreen.Exists())
            return;

        transitionOutPos = transitionScreen.RequireComponent<UiRect>().Height;
        transitionScreen.transitionPanel.AnchoredPosition = new Vector2(0, transitionOutPos);
    }
}
