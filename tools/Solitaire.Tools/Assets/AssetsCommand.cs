/*
 * Builds a command whose action passes one shared AssetFolder first to the style pack and then to
 * the sounds.
 */
using System.CommandLine;

namespace Solitaire.Tools.Assets;

/// <summary>The <c>assets</c> verb: draws the packaged pictures and synthesises the sounds.</summary>
internal static class AssetsCommand
{
    public static Command Create()
    {
        var output = new Option<string>("--output") { Description = "The folder to write to.", DefaultValueFactory = _ => "assets" };
        var command = new Command("assets", "Makes the card faces, backs, backgrounds, theme catalogue, icon and sounds.") { output };
        command.SetAction(result =>
        {
            // The option is read only when the command runs, so Create itself writes nothing.
            var folder = new AssetFolder(result.GetRequiredValue(output));
            new StylePack(folder).Write();
            SoundPack.Write(folder);
        });
        return command;
    }
}
