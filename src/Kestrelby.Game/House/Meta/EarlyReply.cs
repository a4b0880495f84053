namespace Kestrelby.Game.House.Meta;

/// <summary>
/// A reply asked for ahead of the stage that reads it. The stage hands over its callback, which runs at once when the
/// reply is already in, or else as it comes: what the reply does is done in the stage's turn either way.
/// </summary>
public sealed class EarlyReply<T> where T : class
{
    private Action<T?>? taker;
    private bool arrived;
    private T? reply;

    private EarlyReply()
    {
    }

    public static EarlyReply<T> Ask(Action<Action<T?>> ask)
    {
        var early = new EarlyReply<T>();
        ask(early.Arrive);
        return early;
    }

    /// <summary>Hands the reply to <paramref name="callback"/>, once; a reply that nobody takes is dropped with this.</summary>
    public void Take(Action<T?> callback)
    {
        if (arrived)
            callback(reply);
        else
            taker = callback;
    }

    private void Arrive(T? value)
    {
        (reply, arrived) = (value, true);
        taker?.Invoke(value);
        taker = null;
    }
}
