using Solitaire.Kit;
using Solitaire.Screens;
using Solitaire.Shell;

namespace Solitaire.Driver;

/// <summary>The settings of the three games, the dialogs that open from them, and the rating boxes.</summary>
internal static class SettingsTour
{
    public static void Walk(TestApp app, Action<string> picture)
    {
        void S(string name, Action<Node> b)
        {
            app.Show(root => { root.Add(Ui.Felt()); b(root); });
            app.Wait(0.5);
            picture(name);
        }
        S("klondike", r => new UIOption(r.Add(new OptionsView("a")), new(r.Add(new LanguageView()))).Show(true));
        S("kd", r => new UIOption_kd(r.Add(new OptionsView("a")), new(r.Add(new LanguageView()))).Show(true));
        S("sp", r => new UIOption_spider(r.Add(new OptionsView("a")), new(r.Add(new LanguageView())), new(r.Add(new DifficultyView()))).Show(true));
        S("lang", r => new UISelectLanguage(r.Add(new LanguageView())).Show(true));
        S("diff", r => new UIDifficulty_spider(r.Add(new DifficultyView())).Show(true));
        S("rate", r => { var v = r.Add(new RateBoxView()); v.Light(3); v.Active = true; });
    }
}
