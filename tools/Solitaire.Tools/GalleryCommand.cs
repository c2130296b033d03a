/*
 * Runs the chosen tours once for each pair of window size and language, and saves a PNG of each
 * screen they report. The action crosses the three lists into walks, which run in parallel, and
 * each walk hands its tour a callback that writes the picture. Size and language are part of the
 * file name, so walks of one tour do not overwrite each other.
 */
using System.CommandLine;
using System.Globalization;
using SkiaSharp;
using Solitaire.Driver;

namespace Solitaire.Tools;

/// <summary>The "gallery" verb: a picture of every screen.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string[]>("--only") { Description = "Only these tours." };
        var sizes = new Option<string[]>("--size") { Description = "Window sizes as WxH.", DefaultValueFactory = _ => ["720x1280", "1280x800"] };
        var languages = new Option<string[]>("--language") { Description = "Interface languages.", DefaultValueFactory = _ => ["English"] };
        only.AcceptOnlyFromAmong([.. Tours.All.Select(tour => tour.Name)]);

        var command = new Command("gallery", "Pictures every screen, tall and wide.") { folder, only, sizes, languages };
        command.SetAction(parsed =>
        {
            var target = Directory.CreateDirectory(parsed.GetRequiredValue(folder).FullName).FullName;
            var wanted = parsed.GetValue(only) ?? [];
            // The defaults, two sizes and one language, give two walks for each tour.
            var walks =
                from tour in Tours.All
                where wanted.Length == 0 || wanted.Contains(tour.Name)
                from size in parsed.GetRequiredValue(sizes)
                from language in parsed.GetRequiredValue(languages)
                select (tour, size, language);
            Parallel.ForEach(walks, walk => walk.tour.Run(ParseSize(walk.size), walk.language,
                (app, screen) => app.SavePng(Path.Combine(target, $"{screen}.{walk.size}.{walk.language}.png"))));
            Console.WriteLine($"The pictures are in {target}.");
        });
        return command;
    }

    /// <summary>
    /// "720x1280" splits into 720 and 1280. One part or three end in the FormatException here, and
    /// a part that is no number in the one from int.Parse.
    /// </summary>
    private static SKSizeI ParseSize(string text) =>
        Array.ConvertAll(text.Split('x'), part => int.Parse(part, CultureInfo.InvariantCulture)) is [var width, var height]
            ? new SKSizeI(width, height)
            : throw new FormatException($"\"{text}\" is not WxH.");
}
