using System.CommandLine;

var root = new RootCommand("Plays, films and measures Kivora.");
return root.Parse(args).Invoke();
