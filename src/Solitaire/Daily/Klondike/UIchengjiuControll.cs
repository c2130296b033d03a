/*
 * Writes one day's challenges into the goals panel in a single pass, with the index of each goal
 * view serving as the challenge kind. UIDaily runs it when the panel opens, and again when another
 * day is selected while the panel is up.
 */
using Solitaire.Shell;
using static Solitaire.Daily.DataDailyChallengeStructure;

namespace Solitaire.Daily;

/// <summary>Fills the goals panel with a day's three challenges.</summary>
public sealed class UIchengjiuControll(GoalsView view) : Component(view)
{
    /// <param name="videoReady">A lost challenge is then played again by way of a video.</param>
    public void groupBtnStatic(DateOnly date, bool videoReady)
    {
        view.Date.Bind(() => Localization.Current.Format("daily.date", Text(CalendarMonth.Of(date).NameKey), date.Day, date.Year));
        foreach (var (kind, goal) in view.Goals.Index())
        {
            var challenge = new DailyChallenge(date, kind);
            // Retry and Play exclude each other: a lost challenge shows Retry only while a video
            // is ready and otherwise falls back to Play. A won one shows Play too, but
            // UIDaily.typePlay ignores that click.
            goal.Retry.Active = challenge.State == PlayState.lose && videoReady;
            goal.Play.Active = !goal.Retry.Active;
            goal.IsWon = challenge.State == PlayState.win;
            goal.Limits.Text = LimitsText(challenge);
            // Only rules of this type name a target card, so the task line and the shared target
            // picture are left alone for the others.
            if (challenge.Rules is not DesignAndColorStyle special)
                continue;
            goal.Task.Text = TargetText(special);
            goal.Task.Active = goal.Task.Text.Length > 0;
            view.Target.ShowFace(special.TargetSuit, special.TargetRank);
        }
    }

    private static string Text(string key) => Utils.GetLocalizationValue(key);

    private static string LimitsText(DailyChallenge challenge)
    {
        var moves = $"{challenge.Rules.move} {Text("Steps")}";
        // A countdown of 120 reads "120s" for the special challenge, but the word for time
        // followed by 120 for the others.
        var time = challenge.Kind == DailyChallenge.Special ? $"{challenge.Rules.countdown}s" : $"{Text("time")} {challenge.Rules.countdown}";
        return challenge switch
        {
            { LimitsMoves: true, LimitsTime: true } => $"{moves}\t{time}",
            { LimitsMoves: true } => moves,
            { LimitsTime: true } => time,
            _ => Text("daily.noLimits"),
        };
    }

    /// <summary>
    /// A play type other than these two gives an empty text, by which groupBtnStatic hides the task
    /// line.
    /// </summary>
    private static string TargetText(DesignAndColorStyle rules) => rules.playType switch
    {
        "found" => Utils.Words(Text("Find"), CardName(rules)),
        "site" => Utils.Words(Text("play"), CardName(rules), Text("to the Foundation")),
        _ => "",
    };

    /// <summary>
    /// Ranks 2 to 10 are written as numbers; any other is looked up by name, so 12 uses the key
    /// "daily.rank.12".
    /// </summary>
    private static string CardName(DesignAndColorStyle rules) => Localization.Current.Format(
        $"daily.card.{rules.TargetSuit}",
        rules.TargetRank is >= 2 and <= 10 ? rules.TargetRank : Text($"daily.rank.{rules.TargetRank}"));
}
