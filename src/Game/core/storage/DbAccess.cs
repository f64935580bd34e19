using Microsoft.Data.Sqlite;
using Platform;

namespace Game.Core.Storage;

/// <summary>
/// A connection to Game.db held for the length of one use: open, run statements, close. Values always travel as
/// parameters; the statement texts are the game's own.
/// </summary>
public sealed class DbAccess
{
    public SqliteConnection dbConnection;
    public SqliteCommand dbCommand;
    public SqliteDataReader reader;

    public DbAccess() { }

    public DbAccess(string connectionString) => OpenDB(connectionString);

    /// <summary>Opens the connection; on failure the error is logged and the holder stays without a connection.</summary>
    public void OpenDB(string connectionString)
    {
        try
        {
            dbConnection = new SqliteConnection(connectionString);
            dbConnection.Open();
            Log.Info("Connected to db");
        }
        catch (Exception e) when (e is SqliteException or ArgumentException or InvalidOperationException)
        {
            Log.Error(e.Message);
            dbConnection?.Dispose();
            dbConnection = null;
        }
    }

    /// <summary>
    /// Runs a statement as a reader query and keeps the reader. Statements without rows run the same way.
    /// Throws <see cref="InvalidOperationException"/> when the holder has no connection.
    /// </summary>
    public SqliteDataReader ExecuteQuery(string sqlQuery, params (string Name, object Value)[] parameters)
    {
        if (dbConnection == null) throw new InvalidOperationException("no open connection to Game.db");
        reader?.Dispose();
        dbCommand?.Dispose();
        dbCommand = dbConnection.CreateCommand();
        dbCommand.CommandText = sqlQuery;
        foreach (var (name, value) in parameters) dbCommand.Parameters.AddWithValue(name, value ?? DBNull.Value);
        reader = dbCommand.ExecuteReader();
        return reader;
    }

    public void CloseSqlConnection()
    {
        reader?.Dispose();
        reader = null;
        dbCommand?.Dispose();
        dbCommand = null;
        if (dbConnection != null)
        {
            dbConnection.Close();
            dbConnection.Dispose();
            dbConnection = null;
        }
        Log.Info("Disconnected from db.");
    }
}
