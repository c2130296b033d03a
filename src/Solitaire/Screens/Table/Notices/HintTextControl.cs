namespace Solitaire.Screens;

/// <summary>Klondike's hint message, with an optional step counter. It hides itself after a second.</summary>
public sealed class HintTextControl(HintTextView view) : Component(view)
{
    private const float ShownSeconds = 1;

    public bool IsShowing => view.IsShown;

    public void setHint(string key) => view.Text.Bind(key);

    /// <summary>Cuts the message to its first word and adds which of <paramref name="max"/> steps this is.</summary>
    /// <param name="min">The steps still queued, this one included.</param>
    public void setHint2(int min, int max)
    {
        var before = view.Text.Text;
        if (max > 1)
            view.Text.Text = $"{before.Split(' ')[0]}   {max - min + 1}/{max}";
        Log.Info($"Hint text \"{before}\" is now \"{view.Text.Text}\".");
    }

    public void show()
    {
        view.IsShown = true;
        After(ShownSeconds, hidden);
    }

    public void hidden()
    {
        view.IsShown = false;
        CancelJobs();
    }
}
