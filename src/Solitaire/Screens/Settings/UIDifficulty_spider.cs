using Solitaire.Shell;

namespace Solitaire.Screens;

/// <summary>
/// Picks Spider's number of suits. A tap stores it for the next deal; the done button also applies it to the running one,
/// and the back key takes it back, so that the setting always names the suits on the table.
/// </summary>
public sealed class UIDifficulty_spider : UIDialog
{
    private readonly DifficultyView view;

    public UIDifficulty_spider(DifficultyView view)
        : base(view)
    {
        this.view = view;
        view.uiDoneBtn.Clicked = OnCloseBtn;
        foreach (var (index, choice) in view.uiCardDiffList.Index())
            choice.Clicked = () => OnSelectStyle(index);
    }

    /// <summary>Has the table give its cards the suits of the stored difficulty.</summary>
    public Action? Confirmed { get; set; }

    /// <summary>The difficulty of the suits on the table.</summary>
    public Func<int>? InPlay { get; set; }

    public void OnSelectStyle(int cardDiff)
    {
        GameSetting_spider.Instance.cardDiff = cardDiff;
        GameSetting_spider.Instance.Save();
        MarkChoice();
    }

    public void OnCloseBtn()
    {
        Confirmed?.Invoke();
        OnClose();
    }

    public override void OnEscapeKeyDown()
    {
        if (InPlay is not null && !IsClosing && InPlay() != GameSetting_spider.Instance.cardDiff)
            OnSelectStyle(InPlay());
        OnClose();
    }

    protected override void OnEnable() => MarkChoice();

    private void MarkChoice()
    {
        foreach (var (index, choice) in view.uiCardDiffList.Index())
            choice.SetSelected(index == GameSetting_spider.Instance.cardDiff);
    }
}
