namespace Solitaire.Driver;

/// <summary>
/// A stand-in for the system's opener of links: it adds the link that it got to a file beside itself, so that a second run
/// shows, and ends with the code given.
/// </summary>
public static class StandInOpener
{
    /// <summary>Writes the opener into <paramref name="folder"/> under <paramref name="name"/>, and gives its path.</summary>
    /// <param name="exitCode">0 as when a program takes the link, 3 as when none does.</param>
    /// <param name="seconds">How long it takes to answer, as a slow system's opener does.</param>
    public static string Write(string folder, string name, int exitCode, int seconds = 0)
    {
        var opener = Path.Combine(Directory.CreateDirectory(folder).FullName, name);
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s' \"$*\" >> \"$0.link\"\nsleep {seconds}\nexit {exitCode}\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return opener;
    }

    /// <summary>The link that the opener at that path got, if it ran; the links one after the other, if it ran more than once.</summary>
    public static string? LinkOf(string opener) => File.Exists(opener + ".link") ? File.ReadAllText(opener + ".link") : null;
}
