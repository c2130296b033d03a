using Solitaire.Kit;

namespace Solitaire.Screens;

/// <summary>The "Flag_" sign of a language: a disc with a letter of its own script, since a language is not a country.</summary>
public sealed class LanguageBadge : Box
{
    private readonly Label letters = new(new TextStyle(22, Palette.White, FontFace.Bold));

    public LanguageBadge()
    {
        Size = new Vector2(48);
        Style = new BoxStyle(Palette.Green, BoxStyle.Round);
        Add(letters);
    }

    public LanguageBadge Show(string language)
    {
        Name = $"Flag_{language}";
        letters.Text = Localization.Current.Get("Flag_", language);
        return this;
    }
}
