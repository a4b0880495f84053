namespace Kestrelby.Engine.Platform;

/// <summary>Moves a file that cannot be read out of the way, under a name that no earlier damage has taken.</summary>
internal static class DamagedFile
{
    /// <summary>Returns where the file now is.</summary>
    public static string SetAside(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            var kept = attempt == 1 ? $"{path}.damaged" : $"{path}.damaged-{attempt}";
            if (File.Exists(kept))
                continue;

            try
            {
                // Never over another: each may be all that is left of some saved state.
                File.Move(path, kept, overwrite: false);
                return kept;
            }
            catch (IOException) when (File.Exists(kept))
            {
                // Taken between the look and the move.
            }
        }
    }
}
