using System.Globalization;

namespace Solitaire.Shell;

/// <summary>Named texts in the preferences: the JSON records of statistics, saved games and daily progress.</summary>
public sealed class GameSaveData : Singleton<GameSaveData>
{
    public void Save(string name, string data) => Preferences.Current.SetString(name, data);

    /// <summary>Stores the number as decimal text.</summary>
    public void Save(string name, int value) => Save(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Empty when nothing is stored.</summary>
    public string Load(string name) => Preferences.Current.GetString(name);

    public bool Exist(string name) => Preferences.Current.Has(name);
}
