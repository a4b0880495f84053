using System.CommandLine;
using Kestrelby.Tools.Levels;
using Kestrelby.Tools.Serve;

var workbench = new RootCommand("The Kestrelby workbench.")
{
    LevelsVerb.Create(),
    ServeVerb.Create(),
};

return workbench.Parse(args).Invoke();
