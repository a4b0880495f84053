/*
 * Applies a shape, a size and a face colour to a button's parts. SetShape must come first, as
 * OnCreated does it, because it fills the size table, face sprite and colour list that SetSize and
 * Paint read. SetColor and SetCustomColor both end in Paint, which sets sprite and colour
 * together. The Custom shape leaves those tables empty, so the authored size, sprite and preset
 * colour stay as they are.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>Gives a button its look from presets of shape, size and face colour.</summary>
public sealed class ButtonTemplate : SceneComponent
{
    /// <summary>
    /// Width, height and largest font size, in the order of PresetSize from Small to VeryLarge;
    /// SetSize finds entries by position, so the order matters.
    /// </summary>
    private static readonly Preset[] RectangularSizes =
        [new(200, 105, 40), new(265, 135, 50), new(310, 160, 50), new(400, 205, 80)];

    private static readonly Preset[] CircularSizes = [new(68, 68, 65), new(90, 90, 65), new(125, 125, 75), new(160, 160, 85)];

    private Sprite? faceSprite;
    private Color[] faceColors = [];
    private Preset[] sizes = [];

    public enum Shape { Rectangular, Circular, Custom }

    public enum PresetSize { Custom, Small, Medium, Large, VeryLarge }

    /// <summary>
    /// Custom is -1 so that PresetColor1 is 0 and the values index faceColors directly.
    /// </summary>
    public enum PresetColor { Custom = -1, PresetColor1, PresetColor2, PresetColor3, PresetColor4, PresetColor5, PresetColor6 }

    [Authored] public Shape shape { get; private set; }
    [Authored] public PresetSize presetSize { get; init; }
    [Authored] public PresetColor faceColor { get; set; }
    [Authored] public bool showBorder { get; init; }
    [Authored] public SceneObject? content { get; init; }
    [Authored] public UiImage? img { get; init; }
    [Authored] public UiText? txt { get; init; }
    [Authored] public UiImage? faceImg { get; init; }
    [Authored] public UiImage? borderImg { get; init; }
    [Authored] public AudioClip? clickSound { get; init; }
    [Authored] public Sprite? presetGreyscaleRectSprite { get; init; }
    [Authored] public Sprite? presetGreyscaleRoundSprite { get; init; }
    [Authored] public Color presetColor1 { get; init; }
    [Authored] public Color presetColor2 { get; init; }
    [Authored] public Color presetColor3 { get; init; }
    [Authored] public Color presetColor4 { get; init; }
    [Authored] public Color presetColor5 { get; init; }
    [Authored] public Color presetColor6 { get; init; }

    public SceneObject? Content => content;
    public UiImage? ImageComponent => img;
    public UiText? TextComponent => txt;
    public UiImage? FaceImageComponent => faceImg;
    public AudioClip? ClickSound => clickSound;

    protected override void OnCreated()
    {
        SetShape(shape);
        SetSize(presetSize);
        SetColor(faceColor);
    }

    public void SetShape(Shape newShape)
    {
        shape = newShape;
        (sizes, faceSprite) = shape switch
        {
            Shape.Rectangular => (RectangularSizes, presetGreyscaleRectSprite),
            Shape.Circular => (CircularSizes, presetGreyscaleRoundSprite),
            _ => ([], null),
        };
        // Must keep the order of the PresetColor members, since Paint uses the member's value as
        // the index.
        faceColors = shape == Shape.Custom
            ? []
            : [presetColor1, presetColor2, presetColor3, presetColor4, presetColor5, presetColor6];
        // A round face keeps its proportions, a rectangular one may stretch; a custom one keeps
        // its own setting.
        if (shape != Shape.Custom)
            faceImg.IfExists()?.PreserveAspect = shape == Shape.Circular;
        borderImg.IfExists()?.Owner.SetActive(showBorder);
    }

    public void SetSize(PresetSize size)
    {
        // The table is empty for the Custom shape, and also before SetShape has run.
        if (size == PresetSize.Custom || sizes.Length == 0)
            return;

        // Custom takes the value 0, so the table starts one lower: Medium is 2 and reads entry 1,
        // which for a rectangle is 265 by 135 with a font size of 50.
        var preset = sizes[(int)size - 1];
        RequireComponent<UiRect>().Size = new Vector2(preset.Width, preset.Height);
        txt.IfExists()?.FontSize = preset.MaxFontSize;
    }

    /// <summary>
    /// White is used only when the preset is Custom.
    /// </summary>
    public void SetColor(PresetColor preset) => Paint(preset, Color.White);

    public void SetCustomColor(Color color) => Paint(PresetColor.Custom, color);

    private void Paint(PresetColor preset, Color custom)
    {
        if (!faceImg.Exists())
            return;

        // The Custom shape has no face sprite, so the image keeps the one it has.
        faceImg.Sprite = faceSprite ?? faceImg.Sprite;
        // Without a sprite only a UiSlab is coloured; another kind of image is left untouched.
        if (faceImg.Sprite is null && faceImg is not UiSlab)
            return;

        // A custom colour works for every shape, whereas a preset colour changes nothing while
        // faceColors is empty.
        if (preset == PresetColor.Custom)
            faceImg.Color = custom;
        else if (faceColors.Length > 0)
            faceImg.Color = faceColors[(int)preset];
    }

    private readonly record struct Preset(float Width, float Height, int MaxFontSize);
}
