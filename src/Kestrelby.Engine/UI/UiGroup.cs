namespace Kestrelby.Engine.UI;

/// <summary>Fades, locks or opens to the pointer everything on and below its object.</summary>
public sealed class UiGroup : SceneComponent, IFadeable
{
    /// <summary>Multiplies with the groups above. At zero the group still blocks.</summary>
    [Authored] public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through to what lies behind.</summary>
    [Authored] public bool BlocksPointer { get; set; } = true;

    /// <summary>What the groups on and above an object come to together.</summary>
    internal static (float Alpha, bool Interactable, bool Blocks) Over(SceneObject? target)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; target is not null; target = target.Parent)
        {
            if (target.GetComponent<UiGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksPointer;
            }
        }

        return (alpha, interactable, blocks);
    }
}
