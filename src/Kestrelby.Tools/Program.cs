using System.CommandLine;
using Kestrelby.Tools.Bench;
using Kestrelby.Tools.Check;
using Kestrelby.Tools.Levels;
using Kestrelby.Tools.Serve;

var workbench = new RootCommand("The Kestrelby workbench.")
{
    CheckVerb.Create(),
    BenchVerb.Create(),
    LevelsVerb.Create(),
    ServeVerb.Create(),
};

return workbench.Parse(args).Invoke();
