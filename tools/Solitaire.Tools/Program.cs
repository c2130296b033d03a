using System.CommandLine;
using Solitaire.Tools.Assets;
using Solitaire.Tools;

var root = new RootCommand("Makes and checks Solitaire's content.");
root.Add(DealsCommand.Create());
root.Add(GalleryCommand.Create());
root.Subcommands.Add(AssetsCommand.Create());
return root.Parse(args).Invoke();
