namespace Kestrelby.Engine.UI.Routing;

/// <summary>The components of one object that matter to a walk through a canvas, found in a single pass.</summary>
internal readonly struct UiNode
{
    public UiNode(SceneObject target)
    {
        var (hasGraphic, hasControl) = (false, false);
        foreach (var component in target.ComponentList)
        {
            hasGraphic |= component is UiGraphic;
            switch (component)
            {
                case Canvas canvas:
                    Canvas = canvas;
                    break;
                case { Enabled: false }:
                    break;
                case UiGraphic graphic:
                    Graphic = graphic;
                    break;
                case UiGroup group:
                    Group = group;
                    break;
                case UiMask mask:
                    Mask = mask;
                    break;
                case ParticleEmitter emitter:
                    Emitter = emitter;
                    break;
                case UiControl:
                    hasControl = true;
                    break;
            }
        }

        CatchesPointer = Graphic is { CatchesPointer: true }
            || Mask is UiScrollView
            || (hasControl && (!hasGraphic || Graphic is UiText));
    }

    public Canvas? Canvas { get; }
    public UiGraphic? Graphic { get; }
    public UiGroup? Group { get; }
    public UiMask? Mask { get; }
    public ParticleEmitter? Emitter { get; }

    /// <summary>A scroll view catches it with its whole rectangle, and so does a control that has no image of its own.</summary>
    public bool CatchesPointer { get; }

    /// <summary>True for a nested canvas that is hidden, or that is drawn and hit in a turn of its own.</summary>
    public bool IsOutside(Canvas walked) =>
        Canvas is { } nested && nested != walked && (!nested.Enabled || nested.OverrideSorting);
}
