using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kestrelby.GameServer.Storage;

/// <summary>Runs SQL written as interpolated strings, in which every hole becomes a parameter and never text.</summary>
internal sealed class Transaction(SqliteConnection connection)
{
    public bool HasChanges { get; private set; }

    /// <summary>Set to have the write-ahead log emptied after the commit, as deleted rows linger in it.</summary>
    public bool ErasesPersonalData { get; set; }

    /// <summary>True when a row was inserted, updated or deleted.</summary>
    public bool Execute(FormattableString sql)
    {
        using var command = Command(sql);
        var changed = command.ExecuteNonQuery() > 0;
        HasChanges |= changed;
        return changed;
    }

    /// <summary>Returns the id of the new row.</summary>
    public long Insert(FormattableString sql)
    {
        Execute(sql);
        return Number($"SELECT last_insert_rowid()")!.Value;
    }

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Command(sql);
        using var row = command.ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
            rows.Add(read(row));
        return rows;
    }

    public long? Number(FormattableString sql) => Scalar(sql) as long?;

    public string? Text(FormattableString sql) => Scalar(sql) as string;

    public byte[]? Bytes(FormattableString sql) => Scalar(sql) as byte[];

    public bool Exists(FormattableString sql) => Scalar(sql) is not null;

    /// <summary>For schema statements and pragmas, which take no parameters.</summary>
    public void RunLiteral(string statements)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }

    private object? Scalar(FormattableString sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = sql.GetArguments().Select(
            (value, index) => (object)command.Parameters.AddWithValue($"@p{index}", value ?? DBNull.Value).ParameterName);
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names.ToArray());
        return command;
    }
}
