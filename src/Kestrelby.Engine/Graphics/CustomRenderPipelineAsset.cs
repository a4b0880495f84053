namespace Kestrelby.Engine.Graphics;

/// <summary>What the engine's drawing is set up with: it makes the pipeline that composes the frames of one game.</summary>
internal sealed class CustomRenderPipelineAsset(
    HashSet<Renderer> renderers,
    SortingGroups groups,
    List<SpriteMask> masks,
    Func<DrawCensus?> census,
    Func<bool> skipsHidden)
{
    public CustomRenderPipeline CreatePipeline() => new(new CameraRenderer(renderers, groups, masks, census, skipsHidden));
}
