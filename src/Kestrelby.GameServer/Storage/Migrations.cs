/*
 * Runs the embedded SQL scripts that a database has not had yet, in order of name. SQLite's
 * user_version holds how many have run, and Database calls Apply inside a transaction, so a
 * failing step undoes the whole upgrade.
 */
namespace Kestrelby.GameServer.Storage;

/// <summary>Brings a database up to date with the numbered files under <c>Storage/Schema/</c>.</summary>
internal static class Migrations
{
    /// <summary>Returns the version reached.</summary>
    public static int Apply(Transaction db)
    {
        var assembly = typeof(Migrations).Assembly;
        var steps = assembly.GetManifestResourceNames()
            .Where(name => name.EndsWith(".sql", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        var version = (int)db.Number($"PRAGMA user_version")!.Value;
        if (version > steps.Count)
            throw new IOException("The saved data was written by a newer version of the game.");

        // At version 3 with five scripts, the fourth and fifth run. A new script must therefore
        // sort after the existing ones.
        foreach (var step in steps.Skip(version))
        {
            using var statements = new StreamReader(assembly.GetManifestResourceStream(step)!);
            db.RunLiteral(statements.ReadToEnd());
            db.RunLiteral($"PRAGMA user_version = {++version}");
        }

        return version;
    }
}
