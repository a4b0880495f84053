namespace Kestrelby.Engine.Input;

/// <summary>Takes the host's input, in screen units with y up, and deals it out so that no press or release is missed.</summary>
public sealed class InputQueue
{
    private readonly Queue<Signal> waiting = new();
    private readonly List<Keystroke> keystrokes = [];

    private enum Kind { Move, Button, Wheel, Key, Character, FocusLost }

    /// <summary>True once everything fed so far has reached the game.</summary>
    public bool IsDrained => waiting.Count == 0;

    /// <summary>True while a text field takes the keyboard.</summary>
    public bool IsTyping { get; internal set; }

    internal Vector2 Position { get; private set; } = new(-1, -1);
    internal Vector2 Movement { get; private set; }
    internal float WheelTurn { get; private set; }
    internal bool LostFocus { get; private set; }
    internal ButtonStates<PointerButton> Buttons { get; } = new();
    internal ButtonStates<Key> Keys { get; } = new();
    internal List<Keystroke> Keystrokes => keystrokes;

    public void Move(Vector2 position) => waiting.Enqueue(new Signal(Kind.Move, Value: position));

    public void Press(PointerButton button = PointerButton.Primary) =>
        waiting.Enqueue(new Signal(Kind.Button, (int)button, true));

    public void Release(PointerButton button = PointerButton.Primary) => waiting.Enqueue(new Signal(Kind.Button, (int)button));

    /// <summary>Notches of the wheel; positive is away from the player, which zooms in and scrolls up.</summary>
    public void Wheel(float notches) => waiting.Enqueue(new Signal(Kind.Wheel, Value: new Vector2(0, notches)));

    /// <summary>Call it again for each auto-repeat: text fields see the repeats, game code does not.</summary>
    public void KeyDown(Key key) => waiting.Enqueue(new Signal(Kind.Key, (int)key, true));

    public void KeyUp(Key key) => waiting.Enqueue(new Signal(Kind.Key, (int)key));

    /// <summary>Typed or pasted text.</summary>
    public void Type(string text)
    {
        foreach (var character in text)
            waiting.Enqueue(new Signal(Kind.Character, character));
    }

    /// <summary>Lets go of everything held, without clicking what the pointer rests on.</summary>
    public void LoseFocus() => waiting.Enqueue(new Signal(Kind.FocusLost));

    internal void BeginFrame()
    {
        var start = Position;
        (Movement, WheelTurn, LostFocus) = (Vector2.Zero, 0, false);
        Buttons.BeginFrame();
        Keys.BeginFrame();
        keystrokes.Clear();

        while (waiting.TryPeek(out var signal) && !MustWait(signal))
        {
            Apply(waiting.Dequeue());
            Movement = Position - start;
            // The frame of a press or release shows the pointer where that happened.
            if (signal.Kind is Kind.Button or Kind.FocusLost)
                break;
        }

        // A finger that lands has not travelled.
        if (Buttons.WentDown(PointerButton.Primary))
            Movement = Vector2.Zero;
    }

    private bool MustWait(Signal signal) => signal.Kind switch
    {
        // The last stretch of a swipe gets a frame of its own, so that what follows the pointer arrives before the release.
        Kind.Button => keystrokes.Count > 0 || (!signal.Down && Movement != Vector2.Zero),
        Kind.Key => Keys.Changed((Key)signal.Code),
        Kind.FocusLost => keystrokes.Count > 0,
        _ => false,
    };

    private void Apply(Signal signal)
    {
        switch (signal.Kind)
        {
            case Kind.Move:
                Position = signal.Value;
                break;
            case Kind.Button:
                Buttons.Set((PointerButton)signal.Code, signal.Down);
                break;
            case Kind.Wheel:
                WheelTurn += signal.Value.Y;
                break;
            case Kind.Key:
                Keys.Set((Key)signal.Code, signal.Down);
                if (signal.Down)
                    keystrokes.Add(new Keystroke((Key)signal.Code, default));
                break;
            case Kind.Character:
                keystrokes.Add(new Keystroke(null, (char)signal.Code));
                break;
            case Kind.FocusLost:
                LostFocus = true;
                Buttons.ReleaseAll();
                Keys.ReleaseAll();
                break;
        }
    }

    private readonly record struct Signal(Kind Kind, int Code = 0, bool Down = false, Vector2 Value = default);
}

/// <summary>An editing key or, when there is none, a typed character.</summary>
internal readonly record struct Keystroke(Key? Key, char Character);
