/*
 * Gathers the workbench's verbs under one root command, then parses the arguments and runs the
 * verb they name. What Invoke returns becomes the exit code, so scripts can tell a failed verb
 * from its result.
 */
using System.CommandLine;
using Kestrelby.Tools.Bench;
using Kestrelby.Tools.Check;
using Kestrelby.Tools.Drive;
using Kestrelby.Tools.Kills;
using Kestrelby.Tools.Levels;
using Kestrelby.Tools.Listen;
using Kestrelby.Tools.Monkey;
using Kestrelby.Tools.Playing;
using Kestrelby.Tools.Preview;
using Kestrelby.Tools.Serve;
using Kestrelby.Tools.Shots;

var workbench = new RootCommand("The Kestrelby workbench.")
{
    CheckVerb.Create(),
    MonkeyVerb.Create(),
    KillsVerb.Create(),
    BenchVerb.Create(),
    DriveVerb.Create(),
    ShotsVerb.Create(),
    PlayVerb.Create(),
    LevelsVerb.Create(),
    PreviewVerb.Create(),
    ServeVerb.Create(),
    ListenVerb.Create(),
};

return workbench.Parse(args).Invoke();
