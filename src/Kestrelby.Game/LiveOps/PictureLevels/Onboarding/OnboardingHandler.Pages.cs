/*
 * Moves the onboarding from page to page and drives the darkening layers and dialogue boxes that
 * go with them. The public methods are entry points for button clicks and start short delays or
 * tweens rather than waiting for them. A page change turns the new page on before the old one has
 * faded, and turns the old one off when its fade completes, so there is no empty moment between
 * them. Dialogues are addressed by their index in DialogueBG.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Dialogue;

namespace Kestrelby.Game.LiveOps.PictureLevels.Onboarding;

// The pages, darkening layers and dialogue boxes, which the template's buttons lead through.
public sealed partial class OnboardingHandler
{
    public const int ChestDialogue = 2;

    private const int HouseDialogue = 0;
    private const int Step7Dialogue = 1;
    private const float HouseDialogueDelay = 3;
    private const float Step7Delay = 0.2f;
    private const float PageDelay = 0.5f;
    private const float PageSeconds = 1;
    private const float PageZoom = 1.3f;
    private const float LayerSeconds = 0.15f;
    private const float Darkness = 0.6f;
    private const float PollSeconds = 0.1f;

    [Authored] public required SceneObject step8Hand { get; init; }
    [Authored] public required SceneObject step7Fade { get; init; }
    [Authored] public required SceneObject step7FadeSprite { get; init; }
    [Authored] public required SceneObject step7Button { get; init; }
    [Authored] public required SceneObject step2Fade { get; init; }
    [Authored] public required SceneObject step2FadeSprite { get; init; }
    [Authored] public required SceneObject page1 { get; init; }
    [Authored] public required SceneObject page2 { get; init; }
    [Authored] public required SceneObject page3 { get; init; }
    [Authored] public required SceneObject page4 { get; init; }
    [Authored] public required SceneObject page5 { get; init; }
    /// <summary>
    /// The dialogue constants 0, 1 and 2 index this array, so it needs at least three entries, in
    /// the order house, step 7, chest.
    /// </summary>
    [Authored] public required DialogueBehaviour[] DialogueBG { get; init; }
    [Authored] public bool canFadeIn { get; set; }

    /// <summary>
    /// The second page is switched on under the first, which then grows to 1.3 times its size and
    /// fades out over a second. The dialogue gets its own 3 second delay, so it starts after the
    /// zoom has ended.
    /// </summary>
    public void EnterHouse() => CallAfter(PageDelay, () =>
    {
        page2.SetActive(true);
        ShowDialogueStart(HouseDialogue, HouseDialogueDelay);
        ZoomAway(page1);
    });

    public void EnterHall() => Run(ZoomIntoHall());

    public void ExitHall() => CallAfter(PageDelay, () => ZoomAway(page3));

    public void OnboardingStep7Start() => CallAfter(Step7Delay, () =>
    {
        ShowDialogueStart(Step7Dialogue, 0);
        step7Button.SetActive(true);
        step7Fade.SetActive(true);
        FadeLayer(step7Fade, step7FadeSprite, 1);
    });

    /// <summary>
    /// The page may go only when the layer is transparent, since switching it off earlier would cut
    /// the fade short.
    /// </summary>
    public void Step7FadeOut() => FadeLayer(step7Fade, step7FadeSprite, 0).OnComplete(() => page4.SetActive(false));

    public void Step2FadeIn() => FadeLayer(step2Fade, step2FadeSprite, 1);

    public void Step2FadeOut() => FadeLayer(step2Fade, step2FadeSprite, 0);

    public void Step8ChestClick()
    {
        DialogueBG[ChestDialogue].NextDialogue(0);
        Tween.Alpha(step8Hand, 0, HandFadeSeconds).OnComplete(() => page5.SetActive(false));
    }

    /// <summary>Gives back the clicks and the header, which the explanation of the chest has taken.</summary>
    public void EndChestExplanation()
    {
        hasExplainedChest = RaycastHandler.CAN_CLICK = true;
        SetHeaderInteractable(true);
    }

    public void EnableGO(SceneObject target) => target.SetActive(true);

    public void ShowDialogueStart(int index, float delay) => DialogueBG[index].ShowDialogue(delay);

    private static void ZoomAway(SceneObject page)
    {
        Tween.Scale(page, PageZoom, PageSeconds).Eased(Ease.OutSine);
        Tween.Alpha(page, 0, PageSeconds).Eased(Ease.OutSine).OnComplete(() => page.SetActive(false));
    }

    /// <summary>
    /// The sprite goes to 0.6 when the layer goes to 1, and to 0 when the layer goes to 0. Only the
    /// layer's tween is returned, but both last equally long, so a caller's OnComplete can count on
    /// the pair.
    /// </summary>
    private static Tween FadeLayer(SceneObject layer, SceneObject sprite, float to)
    {
        Tween.Alpha(sprite, to * Darkness, LayerSeconds);
        return Tween.Alpha(layer, to, LayerSeconds);
    }

    /// <summary>
    /// The mirror image of ZoomAway: the hall starts at 1.3 times its size and settles to 1 while
    /// it fades in over the house. The house is switched off once the hall covers it.
    /// </summary>
    private IEnumerator<Wait> ZoomIntoHall()
    {
        yield return Yielders.Get(PageDelay);
        page3.SetActive(true);
        Tween.Scale(page3, 1, PageSeconds).From(PageZoom).Eased(Ease.OutSine);
        Tween.Alpha(page3, 1, PageSeconds).Eased(Ease.OutSine).OnComplete(() => page2.SetActive(false));
        yield return Yielders.Poll(PollSeconds, () => canFadeIn);
    }
}
