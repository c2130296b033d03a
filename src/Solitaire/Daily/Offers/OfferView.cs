using Solitaire.Kit;

namespace Solitaire.Daily;

/// <summary>A proposal of the daily challenge, to accept or to decline.</summary>
public class OfferView : DialogView
{
    private static readonly SKPath Video = Icons.Path("M-16-10H7V10H-16ZM7-3L16-8V8L7 3");

    /// <param name="key">The key of the text; the keys of the title and of the accepting button begin with it.</param>
    protected OfferView(string name, Node emblem, string key, string declineKey)
        : base(name)
    {
        AddEmblem(emblem);
        Text = Ui.Paragraph(key);
        Accept = Ui.PrimaryButton($"{key}.accept");
        Decline = Ui.SecondaryButton(declineKey);
        videoSprite = Accept.Add(Ui.Icon(Video, Palette.White));
        videoSprite.X = 56 - Accept.Width / 2;
        videoSprite.Active = false;
        Content.With(Ui.Title($"{key}.title"), Details, Text, Ui.Gap(0), Accept, Decline);
    }

    public Label Text { get; }
    public Button Accept { get; }
    public Button Decline { get; }

    /// <summary>Marks the accepting button while it leads to a video.</summary>
    public Node videoSprite { get; }

    protected Column Details { get; } = new();

    public static OfferView Promotion() => new("UI_DailyHuTui", Ui.Crown(96), "daily.promotion", "Later");

    public static OfferView Reminder() => new("UI_DailyNotice", Ui.Sign(Icons.Calendar), "daily.notice", "Later");

    public static OfferView Replay() => new("UI_ADHint", Ui.Sign(Icons.Replay), "daily.retry", "Cancel");

    public static OfferView Reshuffle() => new("RefreshHint", Ui.Sign(ReshuffleButtonView.Icon), "daily.moreReshuffles", "Cancel");
}

/// <summary>The offer of more moves or time, below the values at which the challenge stopped.</summary>
public sealed class LimitOfferView : OfferView
{
    public LimitOfferView()
        : base("LoseShowAD", Ui.Sign(Icons.Clock), "daily.limit", "daily.limit.decline")
    {
        Text.Style = Palette.Value.In(Palette.Green);
        Details.With(
            Ui.ListRow("Score", Ui.ContentWidth, Score),
            Ui.ListRow("Time", Ui.ContentWidth, Time),
            Ui.ListRow("Moves", Ui.ContentWidth, Moves),
            Ui.Gap(8));
    }

    public Label Score { get; } = new(Palette.Value);
    public Label Time { get; } = new(Palette.Value);
    public Label Moves { get; } = new(Palette.Value);
}
