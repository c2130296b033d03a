namespace Solitaire.Driver;

/// <summary>Writes down what the pointer does in a headless twin, so that xdotool can do the same to the real program.</summary>
public static class XdotoolScript
{
    /// <summary>The arguments for xdotool; they grow as <paramref name="twin"/> is played.</summary>
    /// <param name="pause">The commands that let some seconds of game time pass before a gesture.</param>
    public static IReadOnlyList<string> Record(DrivenApp twin, Func<InputEvent, double, FormattableString> pause)
    {
        var (commands, last) = (new List<string>(), twin.Runtime.Time);
        twin.Sent += input =>
        {
            FormattableString gesture = input switch
            {
                InputEvent.PointerDown(var at) => $"mousemove -- {at.X:0} {at.Y:0} mousedown 1",
                InputEvent.PointerMove(var at) => $"mousemove -- {at.X:0} {at.Y:0}",
                InputEvent.PointerUp => $"mouseup 1",
                _ => $"",
            };
            Add(pause(input, twin.Runtime.Time - last));
            Add(gesture);
            last = twin.Runtime.Time;
        };
        return commands;

        void Add(FormattableString text) => commands.AddRange(FormattableString.Invariant(text).Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
