using System.CommandLine;

var root = new RootCommand("Makes and checks Solitaire's content.");
return root.Parse(args).Invoke();
