namespace Kestrelby.Game.World.Chains;

/// <summary>A story task kept apart from any chain, without its tools.</summary>
public sealed class WorldTamsaTaskScriptableObject : WorldTamsaTaskFields
{
    /// <summary>Lists, references and listeners are shared with <paramref name="task"/>, not copied.</summary>
    public void SetValues(WorldTamsaTask task)
    {
        foreach (var property in typeof(WorldTamsaTaskFields).GetProperties())
            property.SetValue(this, property.GetValue(task));
    }
}
