using System.CommandLine;

var workbench = new RootCommand("The Kestrelby workbench.")
{
};

return workbench.Parse(args).Invoke();
