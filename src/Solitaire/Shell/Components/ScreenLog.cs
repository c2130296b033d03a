/*
 * Turns each line that the runtime's log writes into a wrapped label at the end of a column, for
 * as long as the node is active.
 */
using Solitaire.Kit;

namespace Solitaire.Shell;

/// <summary>The log's on-screen output: its latest lines, over whatever scene is on show.</summary>
public sealed class ScreenLog : Singleton<ScreenLog>
{
    private const int MostLines = 12;

    private readonly Dispatcher dispatcher = Runtime.Current.Dispatcher;
    private readonly Column lines;

    public ScreenLog()
    {
        Node.Active = false;
        lines = Node.Add(new Column { Style = Palette.Scrim, Padding = new Vector2(12), Align = Align.Start, IgnoresPointer = true });
    }

    public bool IsOn { get => Node.Active; set => Node.Active = value; }

    /// <summary>
    /// The subscription follows the node's active state, so IsOn starts and stops the listening as
    /// well as the display.
    /// </summary>
    protected override void OnEnable() => Runtime.Current.Log.Written += OnWritten;

    protected override void OnDisable() => Runtime.Current.Log.Written -= OnWritten;

    /// <summary>
    /// The label is built in a posted action, so the tree changes when the dispatcher runs it, not
    /// inside the log's own write.
    /// </summary>
    private void OnWritten(string line) => dispatcher.Post(() =>
    {
        lines.Add(new Label(Palette.Caption) { Text = line, MaxWidth = Stage.Current.Width - 48, Wraps = true, Align = Align.Start });
        // Each arrival adds one label, so removing one is enough: a thirteenth drops child 0, the
        // oldest.
        if (lines.Children.Count > MostLines)
            lines.Children[0].Destroy();
    });
}
