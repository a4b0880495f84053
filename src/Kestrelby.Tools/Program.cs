using System.CommandLine;
using Kestrelby.Tools.Levels;

var workbench = new RootCommand("The Kestrelby workbench.")
{
    LevelsVerb.Create(),
};

return workbench.Parse(args).Invoke();
