using System.Diagnostics;

namespace Kestrelby.Tools.Bench;

/// <summary>Starts the program, or this workbench, built beside it, as a side of a benchmark that talks through pipes.</summary>
public static class BenchProcess
{
    // Time for a side on a loaded machine to close its window and let go of its files; one that takes longer is stuck.
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(30);

    public static Process Program(params string[] arguments) => Start(Beside("Kestrelby"), arguments);

    public static Process Tools(params string[] arguments) => Start(typeof(BenchProcess).Assembly.Location, arguments);

    /// <summary>Ends a side by closing its input, and waits for it to let go of its files; false when it failed.</summary>
    public static bool Finish(Process side)
    {
        side.StandardInput.Close();
        if (side.WaitForExit(ExitPatience))
            return side.ExitCode == 0;
        side.Kill(entireProcessTree: true);
        return false;
    }

    /// <summary>The other program is built in the same configuration, in a folder of its own.</summary>
    private static string Beside(string project)
    {
        var home = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(home.FullName, "..", "..", project, home.Name, $"{project}.dll");
    }

    private static Process Start(string program, string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [program, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
}
