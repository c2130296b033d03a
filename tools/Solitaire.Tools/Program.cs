/*
 * Gathers the tools' verbs under one root command and returns the invoked verb's result as the
 * process's exit code.
 */
using System.CommandLine;
using Solitaire.Tools;
using Solitaire.Tools.Assets;

var root = new RootCommand("Makes and checks Solitaire's content.");
root.Add(DealsCommand.Create());
root.Add(GalleryCommand.Create());
root.Add(AssetsCommand.Create());
root.Add(SoakCommand.Create());
root.Add(KillsCommand.Create());
root.Add(BenchCommand.Create());
return root.Parse(args).Invoke();
