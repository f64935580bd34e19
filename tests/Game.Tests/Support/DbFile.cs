using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Support;

/// <summary>Reads and changes a Game.db file behind the game's back, and asks the sqlite3 tool when it is installed.</summary>
public static class DbFile
{
    static SqliteConnection Open(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWrite)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    public static List<string> Query(string path, string sql)
    {
        using var c = Open(path);
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var rows = new List<string>();
        while (r.Read()) rows.Add(string.Join("#", Enumerable.Range(0, r.FieldCount).Select(i => r.IsDBNull(i) ? "NULL" : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture))));
        return rows;
    }

    /// <summary>Runs statements on an existing file, or on a new one when <paramref name="create"/> is set.</summary>
    public static void Execute(string path, string sql, bool create = false)
    {
        using var c = Open(path, create ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite);
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Every column of every row in ID order, SQL-quoted, so that types and NULLs show: 1#'PorkScallion'#''#NULL#0.</summary>
    public static string DumpSql(string path, string table)
    {
        var cols = Query(path, $"select name from pragma_table_info('{table}') order by cid");
        return "select " + string.Join(",", cols.Select(c => $"quote({c})")) + $" from {table} order by ID";
    }

    public static List<string> Dump(string path, string table) => Query(path, DumpSql(path, table));

    /// <summary>The table's create statement as the file keeps it; null when there is no such table.</summary>
    public static string Schema(string path, string table)
        => Query(path, $"select sql from sqlite_master where type='table' and name='{table}'").SingleOrDefault();

    /// <summary>The output lines of the sqlite3 tool for a statement, or null when the tool is not installed.</summary>
    public static List<string> Sqlite3(string path, string sql)
    {
        var psi = new ProcessStartInfo("sqlite3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-batch", "-separator", "#", path, sql }) psi.ArgumentList.Add(a);
        Process p;
        try { p = Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception) { return null; }
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("sqlite3 failed: " + p.StandardError.ReadToEnd());
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    /// <summary>Scribbles over the page that holds a small table's rows, leaving the rest of the file sound.</summary>
    public static void ScribbleOverTable(string path, string table)
    {
        int pageSize = int.Parse(Query(path, "pragma page_size")[0], System.Globalization.CultureInfo.InvariantCulture);
        int page = int.Parse(Query(path, $"select rootpage from sqlite_master where name = '{table}'")[0], System.Globalization.CultureInfo.InvariantCulture);
        byte[] bytes = File.ReadAllBytes(path);
        new Random(3).NextBytes(bytes.AsSpan((page - 1) * pageSize, pageSize));
        File.WriteAllBytes(path, bytes);
    }
}
