/*
 * Builds a controller from its content node and checks it, so that playback can look names up
 * without failing. The constructor merges in another controller named by "like", expands and
 * builds the states, sorts out which triggers play a state from anywhere, and verifies the names
 * last. The states share one Properties list, to which each adds what its tracks drive. An
 * Animator then reads the result through its parameters and clip player.
 */
using Kestrelby.Engine.Animation.Clips;

namespace Kestrelby.Engine.Animation;

/// <summary>The states that an <see cref="Animator"/> can play, and the ways between them.</summary>
public sealed class AnimatorController : IAsset<AnimatorController>, IAuthoredValue<AnimatorController>
{
    private const string LikeKey = "like";

    private readonly OrderedDictionary<string, AnimatorState> states = [];
    private readonly HashSet<string> triggers;
    /// <summary>
    /// Kept after merging, so a controller that names this one in its own "like" also receives what
    /// this one took over.
    /// </summary>
    private readonly ContentNode written;

    private AnimatorController(ContentNode node, ContentReader reader)
    {
        written = node.TryGet(LikeKey, out var like)
            ? reader.Asset<AnimatorController>(like).written.OverlaidBy(node.Without(LikeKey))
            : node;
        var form = reader.ReadFields<Form>(written);
        (Transitions, Fade, Restores) = (form.Transitions, form.Fade, form.Restore);
        // Copied, so that adding the bools leaves the form's dictionary alone. Bools are floats
        // that start at 0; a name listed as both ends up at 0.
        Defaults = new Dictionary<string, float>(form.Floats);
        foreach (var name in form.Bools)
            Defaults[name] = 0;
        foreach (var (name, state) in form.States.Entries)
            states[name] = new AnimatorState(name, Expand(state, form.States), Properties);

        Start = form.Start is null ? null : Require(form.Start);
        triggers = [.. form.Triggers, .. States.SelectMany(state => state.Triggers)];
        var tested = Transitions.SelectMany(transition => transition.When).Select(test => test.Parameter.Text).ToHashSet();
        foreach (var state in States)
        {
            // A state's name is one of its triggers. If "jump" also lists "hop" and a transition
            // tests "hop", only "jump" still plays it from anywhere. Where two states share a
            // trigger, the later one wins.
            foreach (var trigger in state.Triggers.Where(trigger => !tested.Contains(trigger)))
                StatesByTrigger[trigger] = state;
        }

        VerifyNames();
    }

    public static AssetKind Kind { get; } = new("animators", ".yaml");

    public IEnumerable<AnimatorState> States => states.Values;

    internal AnimatorState? Start { get; }

    internal Transition[] Transitions { get; }

    /// <summary>The triggers that no transition tests, and that therefore play their state from anywhere.</summary>
    internal Dictionary<string, AnimatorState> StatesByTrigger { get; } = [];

    internal Dictionary<string, float> Defaults { get; }

    /// <summary>
    /// Tracks refer to these by index, so entries must not be moved or removed once states have
    /// been read.
    /// </summary>
    internal List<AnimatedProperty> Properties { get; } = [];

    /// <summary>
    /// The last resort for a cross-fade: Animator.Step prefers the transition's, then that of the
    /// state being entered.
    /// </summary>
    internal float Fade { get; }

    internal bool Restores { get; }

    public static AnimatorController Load(AssetFile file) => new(file.Parse(), ContentReader.Plain);

    public static AnimatorController Read(ContentNode node, ContentReader reader) => new(node, reader);

    public AnimatorState? FindState(string name) => states.TryGetValue(name, out var state) ? state : null;

    public bool HasTrigger(string name) => triggers.Contains(name);

    private static ContentNode Expand(ContentNode state, ContentNode all)
    {
        if (!state.TryGet(LikeKey, out var like))
            return state;

        // Only states above this one remain, so a "like" cannot form a circle and each recursion
        // searches a shorter list. With a, b like a, and c like b, expanding c searches a and b,
        // then expanding b searches a.
        var earlier = all.Without([.. all.Entries.SkipWhile(entry => entry.Value != state).Select(entry => entry.Key)]);
        // The model's "on" is dropped, as the heir would otherwise take over its extra triggers in
        // StatesByTrigger.
        return earlier.TryGet(like.Text, out var model)
            ? Expand(model, earlier).Without("on").OverlaidBy(state.Without(LikeKey))
            : throw like.Error($"there is no state '{like.Text}' above this one");
    }

    private AnimatorState Require(ContentNode name) =>
        FindState(name.Text) ?? throw name.Error($"there is no state '{name.Text}'");

    /// <summary>
    /// AnimatorParameters.TakeMove relies on this: it uses the states named by transitions and by
    /// "then" without a null check. It has to run after the states, triggers and defaults are
    /// filled.
    /// </summary>
    private void VerifyNames()
    {
        var named = Transitions.SelectMany(transition => transition.From.Append(transition.To));
        foreach (var name in named.Concat(States.Select(state => state.Then).OfType<ContentNode>()))
            Require(name);

        var tested = Transitions.SelectMany(transition => transition.When).Select(test => test.Parameter);
        foreach (var name in tested.Concat(States.Select(state => state.SpeedFloat).OfType<ContentNode>()))
        {
            if (!Defaults.ContainsKey(name.Text) && !HasTrigger(name.Text))
                throw name.Error($"'{name.Text}' is not among the triggers, bools or floats");
        }
    }

    [Authored]
    private sealed class Form
    {
        public required ContentNode States { get; init; }
        public ContentNode? Start { get; init; }
        public float Fade { get; init; }
        public bool Restore { get; init; }
        public string[] Triggers { get; init; } = [];
        public string[] Bools { get; init; } = [];
        public Dictionary<string, float> Floats { get; init; } = [];
        public Transition[] Transitions { get; init; } = [];
    }
}
