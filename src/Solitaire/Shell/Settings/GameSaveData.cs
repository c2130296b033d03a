using System.Globalization;

namespace Solitaire.Shell;

/// <summary>Named texts in the preferences: the JSON records of statistics, saved games and daily progress.</summary>
public sealed class GameSaveData : Singleton<GameSaveData>
{
    /// <param name="kind">Whether the text is a part of the game in progress or a record.</param>
    public void Save(string name, string data, StoredKind kind) => Preferences.Current.SetString(name, data, kind);

    /// <summary>Stores the number as decimal text.</summary>
    public void Save(string name, int value, StoredKind kind) => Save(name, value.ToString(CultureInfo.InvariantCulture), kind);

    /// <summary>Empty when nothing is stored.</summary>
    public string Load(string name) => Preferences.Current.GetString(name);

    public bool Exist(string name) => Preferences.Current.Has(name);
}
