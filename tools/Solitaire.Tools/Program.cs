using System.CommandLine;
using Solitaire.Tools;

var root = new RootCommand("Makes and checks Solitaire's content.");
root.Add(DealsCommand.Create());
return root.Parse(args).Invoke();
