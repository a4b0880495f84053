using System.CommandLine;

return new RootCommand("Kestrelby: word puzzles and a house to renovate.").Parse(args).Invoke();
