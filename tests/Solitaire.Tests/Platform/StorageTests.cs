using Microsoft.Data.Sqlite;
using Solitaire.Driver;

namespace Solitaire.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();

    private string Store => Path.Combine(app.DataFolder, "preferences.db");

    public void Dispose() => app.Dispose();

    [Fact]
    public void AKillKeepsTheWholeFramesAndNothingOfAnUnfinishedOne()
    {
        app.Preferences.SetInt("number", -7);
        app.Preferences.SetString("digits", "007");
        app.Preferences.SetInt("gone", 1);
        app.Step();
        app.Preferences.Delete("gone");
        app.Step();
        app.Preferences.SetInt("number", 8);
        app.Restart(kill: true);

        var store = app.Preferences;
        Assert.Equal((-7, "007", false), (store.GetInt("number"), store.GetString("digits"), store.Has("gone")));
        Assert.Equal((5, "none"), (store.GetInt("digits", 5), store.GetString("number", "none")));
    }

    [Fact]
    public void EachDamagedStoreIsSetAsideUntouchedAndTheGameStartsAfresh()
    {
        app.Preferences.SetInt("old", 1);
        List<byte[]> damaged = [];
        Func<byte[], byte[]>[] damages =
            [_ => "no database at all, only some words"u8.ToArray(), whole => [.. whole[..4096], .. new byte[whole.Length - 4096]]];
        foreach (var damage in damages)
        {
            app.Restart(whileClosed: () =>
            {
                damaged.Add(damage(File.ReadAllBytes(Store)));
                File.WriteAllBytes(Store, damaged[^1]);
            });
        }

        Assert.Equal(damaged, [File.ReadAllBytes(Store + ".damaged-1"), File.ReadAllBytes(Store + ".damaged-2")]);
        Assert.False(app.Preferences.Has("old"));
        app.Preferences.SetInt("new", 1);
        app.Restart();
        Assert.True(app.Preferences.Has("new"));
    }

    [Theory]
    [InlineData("ABORT")]
    [InlineData("ROLLBACK")]
    public void AFailedCommitWritesNothingAndIsTriedAgain(string failure)
    {
        List<string> log = [];
        app.Runtime.Log.Written += log.Add;
        Sql($"CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'b' BEGIN SELECT RAISE({failure}, 'disk full'); END");
        app.Preferences.SetInt("a", 1);
        app.Preferences.SetInt("b", 2);
        app.Wait(1);
        Assert.Single(log, line => line.Contains("disk full"));
        Assert.Equal(0L, Sql("SELECT count(*) FROM preferences WHERE key IN ('a', 'b')"));

        Sql("DROP TRIGGER full");
        app.Wait(2);
        app.Restart(kill: true);
        Assert.Equal((1, 2), (app.Preferences.GetInt("a"), app.Preferences.GetInt("b")));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("1/../../outside")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void ANameCannotLeadOutOfTheDataFolder(string name)
    {
        Assert.Throws<ArgumentException>(() => app.Runtime.Files.WriteText(name, "text"));
        Assert.Throws<ArgumentException>(() => app.Runtime.Files.ReadText(name));
        Assert.Throws<ArgumentException>(() => app.Runtime.Files.DeleteFolder(name));
    }

    private object? Sql(string text)
    {
        using var connection = new SqliteConnection($"Data Source={Store};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = text;
        return command.ExecuteScalar();
    }
}
