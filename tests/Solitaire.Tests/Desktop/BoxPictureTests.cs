using Solitaire.Desktop;

namespace Solitaire.Tests;

public sealed class BoxPictureTests
{
    private const string Folder = "/home/alex.johnson/.local/share/another-rather-long-folder-name/My Solitaire Games/saved-data";

    /// <summary>
    /// The data folder with hyphens, a hidden folder and a space breaks after its separators only, each name whole and the
    /// space kept, in the box's widths: on a wide screen and a small one, at the usual scale and at twice it.
    /// </summary>
    [Theory]
    [InlineData("English", "Data folder:", 1, int.MaxValue)]
    [InlineData("ChineseSimplified", "数据文件夹：", 2, int.MaxValue)]
    [InlineData("ChineseTraditional", "資料夾：", 1, 360)]
    [InlineData("English", "Data folder:", 2, 720)]
    public void TheDataFolderBreaksOnlyAfterItsSeparators(string language, string label, float scale, int widest)
    {
        var box = new PlainBox("Solitaire", "The game cannot start.", "The game cannot write to its data folder.", label, Folder, "OK", language);
        var lines = new BoxPicture(box, scale, widest).Lines.Split('\n');

        var folder = lines[(Array.IndexOf(lines, label) + 1)..];
        Assert.True(folder.Length > 1, $"The folder takes {folder.Length} line in {widest}.");
        Assert.Equal(Folder, string.Concat(folder));
        Assert.All(folder[..^1], line => Assert.EndsWith("/", line, StringComparison.Ordinal));
    }
}
