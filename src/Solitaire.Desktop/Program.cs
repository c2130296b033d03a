using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Solitaire.Desktop;

/// <summary>
/// The command line. Whatever keeps the game from starting, or its changes from being saved, is told in one line, and
/// shown in a box to a player who started the game from the desktop, where nothing reads that line. Changes that wait
/// beside the store for the next start are told in the line alone: nothing is lost, and the end of a run waits for nobody.
/// </summary>
internal static unsafe partial class Program
{
    private const int CannotStart = 1;
    private const int BadOption = 2;
    internal const int ChangesLost = 3;
    private const int LongestSide = 8192;

    [STAThread]
    private static int Main(string[] args)
    {
        var folder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "A folder of the game's own for settings, records and the log.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Solitaire"),
        };
        var size = new Option<string>("--size") { HelpName = "WxH", Description = "The window's first size. [default: 1280x800]" };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Makes the deals repeatable.", CustomParser = ParseSeed };
        folder.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is "")
                result.AddError("--data-dir takes a folder's name, and was given an empty one.");
        });
        size.Validators.Add(result =>
        {
            var least = GameWindow.LeastSize;
            if (ParseSize(result.GetValueOrDefault<string>()) is null)
                result.AddError($"--size takes WxH, from {least.Width}x{least.Height} to {LongestSide}x{LongestSide}.");
        });

        var command = new RootCommand("Klondike, FreeCell and Spider.") { folder, size, seed };
        command.SetAction(parsed => Play(parsed.GetRequiredValue(folder), ParseSize(parsed.GetValue(size)), parsed.GetValue(seed)));

        // A folder's name may begin with "@", which would otherwise be read as a file of options.
        var line = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (line.Errors is [var error, ..])
        {
            using var ends = new EndRequests();
            var told = $"{error.Message} See --help.";
            var (plain, typed) = Misused(error, line);
            return Refuse(told, () => PlainBox.Misused(plain, typed, GameWindow.LeastSize, LongestSide, ends.Language), BadOption, ends);
        }
        return line.Invoke();
    }

    /// <summary>The key of the sentence that tells what the option takes, and the option as it was typed, with its values.</summary>
    private static (string Plain, string Typed) Misused(ParseError error, ParseResult line)
    {
        var option = error.SymbolResult as OptionResult ?? error.SymbolResult?.Parent as OptionResult;
        if (option is null)
            return (PlainBox.UnknownOption, line.UnmatchedTokens is [var unknown, ..] ? unknown : line.Tokens is [var first, ..] ? first.Value : "");
        string[] typed = [option.IdentifierToken?.Value ?? option.Option.Name, .. option.Tokens.Select(token => Quoted(token.Value))];
        var plain = option.Option.Name switch
        {
            "--size" => PlainBox.BadSize,
            "--seed" => PlainBox.BadSeed,
            _ => PlainBox.NoDataFolder,
        };
        return (plain, string.Join(' ', typed));

        // As a shell would need it: an empty value, or one with a space, in quotes.
        static string Quoted(string value) => value.Length == 0 || value.Any(char.IsWhiteSpace) ? $"\"{value}\"" : value;
    }

    private static int Play(string dataFolder, SKSizeI? size, int? seed)
    {
        using var ends = new EndRequests();
        try
        {
            // A box would keep the process alive until someone answers it, also when the system has asked it to end.
            if (DesktopApp.Run(dataFolder, size, seed ?? Guid.NewGuid().GetHashCode(), app => app.Loop(), ends) is { } notice)
                Say(notice);
            return 0;
        }
        catch (StartupException fault)
        {
            return Refuse(fault.Message, () => PlainBox.Refusal(fault, ends.Language, fault.InDataFolder ? dataFolder : null), CannotStart, ends);
        }
        catch (UnsavedChangesException fault)
        {
            return Refuse(fault.Message, () => PlainBox.Loss(fault, ends.Language, dataFolder), ChangesLost, ends);
        }
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        if (int.TryParse(result.Tokens[0].Value, CultureInfo.InvariantCulture, out var seed))
            return seed;
        result.AddError("--seed takes a whole number.");
        return null;
    }

    private static SKSizeI? ParseSize(string? text) =>
        text?.Split('x') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var width) && width >= GameWindow.LeastSize.Width && width <= LongestSide
        && int.TryParse(second, CultureInfo.InvariantCulture, out var height) && height >= GameWindow.LeastSize.Height && height <= LongestSide
            ? new SKSizeI(width, height)
            : null;

    /// <summary>
    /// Tells <paramref name="reason"/> in the line, and <paramref name="plain"/> in a box where nothing reads the line, unless
    /// the system has asked the game to end: then nobody may be there to answer it, and a request to end while it is open
    /// ends the process.
    /// </summary>
    private static int Refuse(string reason, Func<PlainBox> plain, int exitCode, EndRequests ends)
    {
        Say(reason);
        if (NothingReadsErrors() && ends.MayOpenBox(exitCode))
            Show(WordsOf(plain, reason), reason, exitCode);
        return exitCode;
    }

    /// <summary>The box's words; where the language's files or the folder's name fail them, the line's own.</summary>
    private static PlainBox WordsOf(Func<PlainBox> plain, string reason)
    {
        try
        {
            return plain();
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Say($"The box's words could not be made ({fault.Message}); it shows the line's own instead.");
            return PlainBox.Plainer(reason);
        }
    }

    /// <summary>
    /// On Linux in the game's own box, as the system's draws with the X server's fonts, which seldom hold Chinese; elsewhere,
    /// or where no window can be made, in the system's box, in the lines of the game's own. Where that fails too, the line
    /// has told it. Where the fonts fail the lines, the system's box shows <paramref name="reason"/>, in the line's own words.
    /// </summary>
    private static void Show(PlainBox box, string reason, int exitCode)
    {
        if (OperatingSystem.IsLinux() && ShowOwnBox(box, exitCode))
            return;
        string lines;
        try
        {
            lines = BoxPicture.LinesForSystemBox(box);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Say($"The box's lines could not be laid out ({fault.Message}); it shows the line's own instead.");
            lines = reason;
        }
        ShowSystemBox(box.Title, lines, box.Ok);
    }

    /// <summary>The system's box, with its one button named in the box's language, as the game's own box names it.</summary>
    private static void ShowSystemBox(string title, string lines, string ok)
    {
        fixed (byte* titleText = Utf8(title), linesText = Utf8(lines), okText = Utf8(ok))
        {
            var button = new SDL_MessageBoxButtonData
            {
                flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT | SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                text = okText,
            };
            var data = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING,
                title = titleText,
                message = linesText,
                numbuttons = 1,
                buttons = &button,
            };
            int answer;
            SDL_ShowMessageBox(&data, &answer);
        }

        static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");
    }

    /// <summary>Shows the game's own box, and answers whether it could; why it could not is told in a line of its own.</summary>
    private static bool ShowOwnBox(PlainBox box, int exitCode)
    {
        try
        {
            if (BoxWindow.Show(box, exitCode))
                return true;
            Say($"The game's own box could not be opened ({SDL_GetError()}); the system's box shows the text instead.");
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Say($"The game's own box failed ({fault.Message}); the system's box shows the text instead.");
        }
        return false;
    }

    /// <summary>Writes <paramref name="text"/> to standard error in one line, under the game's name, as every line there is.</summary>
    internal static void Say(string text) => Console.Error.WriteLine($"Solitaire: {text.ReplaceLineEndings(" ")}");

    /// <summary>
    /// Started from the desktop, the game has no terminal: a Windows program has no standard error at all, and a Linux one
    /// writes it to nothing or to the system's journal. A terminal, a pipe or a file is read by someone.
    /// </summary>
    private static bool NothingReadsErrors()
    {
        const int ErrorOutput = -12;
        if (OperatingSystem.IsWindows())
            return GetStdHandle(ErrorOutput) is 0 or -1;
        if (!OperatingSystem.IsLinux() || !Console.IsErrorRedirected)
            return false;
        try
        {
            return new FileInfo("/proc/self/fd/2").LinkTarget is not { } target
                || target == "/dev/null"
                || target.StartsWith("socket:", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return true;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
