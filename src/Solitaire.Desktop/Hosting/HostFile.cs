/*
 * Reads the host's settings once into a fresh object, which the caller then copies from. Each
 * string or number in the JSON object goes through Take, which checks the three known addresses
 * and files any other key as a remote setting. A value that is refused costs only itself, but a
 * file that cannot be read or parsed yields nothing but defaults.
 */
using System.Net.Mail;
using System.Text.Json;

namespace Solitaire.Desktop;

/// <summary>
/// "host.json" in the data folder: one object with the three addresses, in which every other member is a remote
/// setting. A bad file or value is logged and left out.
/// </summary>
internal sealed class HostFile
{
    private const string Name = "host.json";

    public string DownloadRoot { get; private set; } = "";
    public string FeedbackAddress { get; private set; } = "";
    public string StorePage { get; private set; } = "";
    public Dictionary<string, string> RemoteSettings { get; } = [];

    public static HostFile Read(DataFiles files, LogWriter log)
    {
        var file = new HostFile();
        if (!files.Exists(Name))
            return file;

        try
        {
            using var json = JsonDocument.Parse(files.ReadText(Name));
            // Throws InvalidOperationException when the root is not an object, which the catch
            // below treats like broken JSON.
            foreach (var member in json.RootElement.EnumerateObject())
            {
                // A number is kept as its text; true, false, null, arrays and nested objects are
                // refused.
                var isPlain = member.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number;
                if (!isPlain || !file.Take(member.Name, member.Value.ToString()))
                    log.Warning($"{Name}: the value of \"{member.Name}\" is not usable; the default is used.");
            }
            return file;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"{Name} cannot be read; the defaults are used: {fault.Message}");
            // A new object, so that no member taken before the fault survives.
            return new HostFile();
        }
    }

    private static bool IsWebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>The address becomes part of a link, so it may not hold a link's punctuation.</summary>
    private static bool IsMailAddress(string text) =>
        MailAddress.TryCreate(text, out var address) && address.Address == text && text.IndexOfAny(['?', '&', '#', '%', ' ']) < 0;

    /// <summary>
    /// Stores the value and answers whether it was usable; false makes Read log a warning. A key
    /// that comes twice keeps its last usable value.
    /// </summary>
    private bool Take(string key, string value)
    {
        switch (key)
        {
            case "downloadRoot" when IsWebAddress(value):
                DownloadRoot = value.TrimEnd('/') + "/";
                return true;
            case "storePage" when IsWebAddress(value):
                StorePage = value;
                return true;
            case "feedbackAddress" when IsMailAddress(value):
                FeedbackAddress = value;
                return true;
            // Reached only when the check above failed. It keeps a bad address out of the remote
            // settings, and lets an empty one pass without a warning as simply not set.
            case "downloadRoot" or "storePage" or "feedbackAddress":
                return value.Length == 0;
            default:
                RemoteSettings[key] = value;
                return true;
        }
    }
}
