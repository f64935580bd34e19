using Game.Core.BaseData;
using Microsoft.Data.Sqlite;
using Platform;

namespace Game.Core.Storage;

/// <summary>
/// Game.db in the persistent data folder. Every use copies the packaged file out when there is no file yet, opens
/// its own connection, runs its statements and closes it again. A Game.db that is a link is replaced by a copy of
/// what it points to, so nothing outside the data folder is written. After each write that changed the file and
/// whose file then passes the database's own check, the file is kept as the last good copy, "Game.db.good".
/// A file that is not a database, is damaged, or holds a dish table of another shape than the fixed rows (other
/// columns, other rows, a lock or stars out of range) is logged, copied aside with a ".bad" suffix and rebuilt
/// from the fixed rows with the locks and stars of the last good copy and, over them, those that could still be
/// read from it; the rebuilt file replaces the damaged one by a rename, and the use is tried once more.
/// An unlock that cannot be written (a full disk) stays pending and is tried again every frame and when the game
/// ends (<see cref="StoredFile"/>); the tables read meanwhile show it open.
/// A data folder where Game.db cannot be made or written (read-only) does not stop the game: the file then lives in
/// a copy in the temporary folder for the rest of the run (removed when the run ends), so the child plays on, and
/// the player is told that progress will not be kept. A run that is killed leaves its copy; the next start removes
/// it (<see cref="RemoveCopiesOfEndedRuns"/>).
/// </summary>
public static class GameDb
{
    public const string FileName = "Game.db";

    public static string FilePath => RunOnlyPath ?? Application.PersistentDataPath + "/" + FileName;

    // The copy that stands in for the data folder's file, and the data folder it stands in for.
    static string _runOnlyPath, _runOnlyFor;

    static string RunOnlyPath => _runOnlyFor == Application.PersistentDataPath ? _runOnlyPath : null;

    public static string PackagedPath => Application.StreamingAssetsPath + "/" + FileName;

    // No pooling: a closed connection really lets go of the file, so a bad file can be renamed aside.
    static string ConnectionString => new SqliteConnectionStringBuilder
    {
        DataSource = FilePath,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
    }.ToString();

    /// <summary>
    /// Runs the work on an open connection; false (with a log line) when the file could not be used. With
    /// <paramref name="writeFaultsThrow"/>, a disk that refuses the write (full, failing) is thrown as an
    /// <see cref="IOException"/> instead, for the caller to try again.
    /// </summary>
    public static bool Use(string what, Action<DbAccess> work, bool writeFaultsThrow = false)
    {
        EnsureFile();
        for (int attempt = 0; ; attempt++)
        {
            var db = new DbAccess(ConnectionString);
            SqliteException unreadable = null;
            bool moveOut = false;
            try
            {
                if (db.dbConnection == null)
                {
                    if (RunOnlyPath != null) return false;
                    moveOut = true;
                }
                else
                {
                    work(db);
                    return true;
                }
            }
            catch (SqliteException e) when (e.SqliteErrorCode == 8 /* read-only */ && RunOnlyPath == null)
            {
                moveOut = true;
            }
            catch (SqliteException e) when (IsUnreadable(e) && attempt == 0)
            {
                unreadable = e;
            }
            catch (SqliteException e) when (writeFaultsThrow && e.SqliteErrorCode is 13 /* full */ or 10 /* I/O */)
            {
                throw new IOException($"Game.db: {what} failed: {e.Message}", e);
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException or FormatException or OverflowException)
            {
                Log.Error($"Game.db: {what} failed: {e.Message}");
                return false;
            }
            finally
            {
                db.CloseSqlConnection();
            }
            if (moveOut)
            {
                if (!MoveOutForThisRun()) return false;
                continue;
            }
            if (!Rebuild(unreadable)) return false;
        }
    }

    /// <summary>
    /// Puts Game.db in a copy in the temporary folder for the rest of the run (of the data folder's file, else of the
    /// packaged one, or an empty file when <paramref name="copy"/> is off); false when even that fails.
    /// </summary>
    static bool MoveOutForThisRun(bool copy = true)
    {
        string stays = Application.PersistentDataPath + "/" + FileName;
        string dir = Path.Combine(Path.GetTempPath(), $"{RunCopyPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
        string runCopy = Path.Combine(dir, FileName);
        try
        {
            Directory.CreateDirectory(dir);
            if (!copy) { }
            else if (File.Exists(stays)) File.Copy(stays, runCopy);
            else if (File.Exists(PackagedPath)) File.Copy(PackagedPath, runCopy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game.db cannot be written in the data folder, nor copied for this run ({e.Message}); the dishes cannot be read");
            return false;
        }
        _runOnlyPath = runCopy;
        _runOnlyFor = Application.PersistentDataPath;
        // The copy serves this run only: it goes when the run ends.
        StoredFile.AtEndOfRun(() =>
        {
            if (_runOnlyPath == runCopy) _runOnlyPath = _runOnlyFor = null;
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        });
        Log.Error($"Game.db cannot be written at {stays}; this run uses a copy at {runCopy}, and what is unlocked now will not be kept");
        ProgressNotKept.Tell();
        return true;
    }

    // A run's copy lives in "FoodStreet-run-PROCESS-GUID": the process id tells a later run whether its owner still runs.
    const string RunCopyPrefix = "FoodStreet-run-";

    /// <summary>
    /// Removes the copies of Game.db left in the temporary folder by runs that could not remove their own (the game
    /// was killed): those whose process is gone. A copy whose process still runs, or whose name says no process
    /// (an older game's), is left alone.
    /// </summary>
    public static void RemoveCopiesOfEndedRuns()
    {
        string[] dirs;
        try { dirs = Directory.GetDirectories(Path.GetTempPath(), RunCopyPrefix + "*"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var dir in dirs)
        {
            string owner = Path.GetFileName(dir)[RunCopyPrefix.Length..].Split('-')[0];
            if (!int.TryParse(owner, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid) || IsRunning(pid)) continue;
            try
            {
                Directory.Delete(dir, recursive: true);
                Log.Info($"removed {dir}, the copy of Game.db of a run that ended without removing it");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
    }

    /// <summary>
    /// Reads the whole file once (the database's own quick check): a file that is not a database, or is damaged
    /// anywhere, is kept aside and rebuilt now rather than when a road first reads the damaged part.
    /// </summary>
    public static bool Check() => Use("checking the file", db =>
    {
        // A file of no bytes is an empty database to SQLite, but Game.db is never left so: its tables were lost.
        if (new FileInfo(FilePath).Length == 0) throw new SqliteException("the file is empty", 26);
        var r = db.ExecuteQuery("pragma quick_check");
        string first = r.Read() ? Convert.ToString(r.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) : "no answer";
        if (first != "ok") throw new SqliteException($"the quick check found: {first}", 11);
        foreach (var table in DishTables.All)
            if (DishTables.ShapeProblem(db, table) is { } problem) throw new SqliteException($"{table} {problem}", 11);
    });

    /// <summary>Creates a table if it is missing and inserts its fixed rows where their ID is absent.</summary>
    public static bool Seed(string table)
    {
        bool changed = false;
        bool ok = Use("seeding " + table, db =>
        {
            SeedTable(db, table);
            changed = Convert.ToInt64(db.ExecuteQuery("select total_changes()").Read() ? db.reader.GetValue(0) : 0L, System.Globalization.CultureInfo.InvariantCulture) > 0;
        });
        if (ok && (changed || !File.Exists(StoredFile.GoodCopyOf(FilePath)))) KeepGoodCopy();
        return ok;
    }

    /// <summary>The dish rows of a recipe table in ID order; empty when the table could not be read.</summary>
    public static List<CookingInfo> ReadCookingInfos(string table)
    {
        string select = table switch
        {
            DishTables.BaoZi => "select ID as OrderID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite from tb_baozi order by ID",
            DishTables.JiaoZi => "select ID as OrderID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite from tb_jiaozi order by ID",
            DishTables.SpringRoll => "select ID as OrderID,OrderName,Step1,Step2,Step3,Step4,Step5,Material,IsLock,Stars,FinalSprite from tb_springroll  order by ID",
            _ => throw new ArgumentException($"{table} holds no recipes", nameof(table)),
        };
        var rows = ReadRows("reading " + table, select, r => new CookingInfo
        {
            OrderID = r.GetInt32(r.GetOrdinal("OrderID")),
            OrderName = Text(r, "OrderName"),
            Step1 = Text(r, "Step1"),
            Step2 = Text(r, "Step2"),
            Step3 = Text(r, "Step3"),
            Step4 = Text(r, "Step4"),
            Step5 = Text(r, "Step5"),
            Material = Text(r, "Material"),
            IsLock = Flag(r, "IsLock"),
            Stars = Small(r, "Stars"),
            FinalSprite = Text(r, "FinalSprite"),
        });
        ShowPendingUnlocks(table, rows);
        return rows;
    }

    /// <summary>The hot-pot rows in ID order; empty when the table could not be read.</summary>
    public static List<HotPotInfo> ReadHotPots() =>
        ReadRows("reading tb_hotpot", "select ID as OrderID,OrderName,KeyWord,FoodOnPlate,MaterialSheng,MaterialShu,IsSpicy,FoodEatable,Stars from tb_hotpot  order by ID", r => new HotPotInfo
        {
            OrderID = r.GetInt32(r.GetOrdinal("OrderID")),
            OrderName = Text(r, "OrderName"),
            KeyWord = Text(r, "KeyWord"),
            FoodOnPlate = Text(r, "FoodOnPlate"),
            MaterialSheng = Text(r, "MaterialSheng"),
            MaterialShu = Text(r, "MaterialShu"),
            IsSpicy = Flag(r, "IsSpicy"),
            FoodEatable = Text(r, "FoodEatable"),
            Stars = Small(r, "Stars"),
        });

    // Every row the select gives, each made by row; empty (never part of a table) when the file could not be read.
    static List<T> ReadRows<T>(string what, string select, Func<SqliteDataReader, T> row)
    {
        var rows = new List<T>();
        bool ok = Use(what, db =>
        {
            var r = db.ExecuteQuery(select);
            while (r.Read()) rows.Add(row(r));
        });
        return ok ? rows : new List<T>();
    }

    /// <summary>Opens the order after orderID in a recipe table ("update T set Islock=0  where ID=…").</summary>
    public static bool UnlockNextRow(string table, int orderID)
    {
        string update = table switch
        {
            DishTables.BaoZi => "update tb_baozi set Islock=0  where ID=$ID",
            DishTables.JiaoZi => "update tb_jiaozi set Islock=0  where ID=$ID",
            _ => throw new ArgumentException($"{table} is not unlocked by order alone", nameof(table)),
        };
        return Unlock(table, orderID + 1, null, db => db.ExecuteQuery(update, ("$ID", orderID + 1)));
    }

    /// <summary>Opens the order after orderID and writes its stars ("update T set Islock=0,Stars=…   where ID=…").</summary>
    public static bool UnlockNextRow(string table, int orderID, int stars)
    {
        string update = table switch
        {
            DishTables.BaoZi => "update tb_baozi set Islock=0,Stars=$Stars   where ID=$ID",
            DishTables.SpringRoll => "update tb_springroll set Islock=0,Stars=$Stars   where ID=$ID",
            _ => throw new ArgumentException($"{table} is not unlocked with stars", nameof(table)),
        };
        return Unlock(table, orderID + 1, stars, db => db.ExecuteQuery(update, ("$Stars", stars), ("$ID", orderID + 1)));
    }

    // The unlocks waiting for the disk, by their key in StoredFile's pending writes.
    static readonly Dictionary<string, (string Table, int ID, int? Stars)> _pendingUnlocks = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs an unlock; one the disk refuses (full, or failing for a while) stays pending and is tried again every
    /// frame until written. True when written now.
    /// </summary>
    static bool Unlock(string table, int id, int? stars, Action<DbAccess> update)
    {
        string key = $"{Application.PersistentDataPath}/{FileName} {table} order {id}";
        _pendingUnlocks[key] = (table, id, stars);
        // A counter can be reached before the dish's own loading scene ever seeded its table (the roast duck's
        // counter opens the next bun order on a fresh install): the table is made and filled first, as that scene would.
        bool written = StoredFile.Attempt(key, "an unlock in Game.db", () =>
        {
            StoredFile.ThrowIfFaulted(FilePath);
            bool ok = Use("unlocking in " + table, db =>
            {
                SeedTable(db, table);
                update(db);
            }, writeFaultsThrow: true);
            if (ok) KeepGoodCopy();
            return ok;
        });
        if (written || !StoredFile.IsPending(key)) _pendingUnlocks.Remove(key);
        return written;
    }

    /// <summary>The rows as they are once the pending unlocks are written.</summary>
    static void ShowPendingUnlocks(string table, List<CookingInfo> rows)
    {
        if (_pendingUnlocks.Count == 0) return;
        foreach (var (key, (t, id, stars)) in _pendingUnlocks.ToArray())
        {
            if (!StoredFile.IsPending(key)) { _pendingUnlocks.Remove(key); continue; }
            if (t != table) continue;
            foreach (var row in rows.Where(r => r.OrderID == id))
            {
                row.IsLock = false;
                if (stars is int s) row.Stars = s;
            }
        }
    }

    /// <summary>
    /// Keeps the file as the last good copy when it passes the database's own check; a copy that cannot be written
    /// leaves the earlier one (said in the log).
    /// </summary>
    static void KeepGoodCopy()
    {
        if (RunOnlyPath != null) return;
        try
        {
            if (QuickCheck(FilePath) != "ok") return;
            AtomicFile.Copy(FilePath, StoredFile.GoodCopyOf(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Once("gamedb.good", LogLevel.Error, $"the last good copy of Game.db could not be written: {e.Message}");
        }
    }

    static string QuickCheck(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "pragma quick_check";
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Creates the table and inserts its fixed rows where absent, all in one transaction.</summary>
    /// <summary>
    /// Creates the table if it is missing and puts in its fixed rows, as one transaction: a fresh file is seeded with
    /// one write to disk instead of one a row, and a seeding cut short leaves the table as it was.
    /// </summary>
    static void SeedTable(DbAccess db, string table)
    {
        db.ExecuteQuery("begin");
        try
        {
            db.ExecuteQuery(DishTables.CreateStatement(table));
            string insert = DishTables.InsertStatement(table);
            var cols = DishTables.Columns(table);
            foreach (var row in DishTables.Rows(table))
                db.ExecuteQuery(insert, cols.Select((c, i) => ("$" + c, row[i])).ToArray());
            db.ExecuteQuery("commit");
        }
        catch
        {
            try { db.ExecuteQuery("rollback"); } catch (SqliteException) { }
            throw;
        }
    }

    static void EnsureFile()
    {
        if (RunOnlyPath == null && AtomicFile.IsLink(FilePath)) ReplaceLink();
        if (File.Exists(FilePath)) return;
        // Without a packaged copy the connection creates an empty file and the seeders fill it.
        if (!File.Exists(PackagedPath)) return;
        try { AtomicFile.Copy(PackagedPath, FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game.db: the packaged copy could not be copied out: {e.Message}");
        }
    }

    /// <summary>A Game.db that is a link: the game keeps a copy of what it points to in its place, and writes only that.</summary>
    static void ReplaceLink()
    {
        string path = FilePath;
        string target = new FileInfo(path).LinkTarget;
        try
        {
            if (File.Exists(path)) AtomicFile.Copy(path, path);
            else File.Delete(path);
            Log.Error($"Game.db is a link to {target}; the game keeps a copy of it in the data folder instead and writes nothing through the link");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game.db is a link to {target} and cannot be replaced by a copy ({e.Message}); this run uses a copy of its own");
            MoveOutForThisRun();
        }
    }

    static bool IsUnreadable(SqliteException e) => e.SqliteErrorCode is 26 /* not a database */ or 11 /* damaged */;

    static bool Rebuild(SqliteException cause)
    {
        // The last good copy's progress first, then what the damaged file still holds over it: an order open in
        // either is open, and it keeps the more stars.
        string goodPath = StoredFile.GoodCopyOf(FilePath);
        bool fromGood = RunOnlyPath == null && File.Exists(goodPath) && IsSound(goodPath);
        var held = Merge(fromGood ? ProgressStillHeld(goodPath) : new(), ProgressStillHeld(FilePath));
        string bad;
        try { bad = AtomicFile.KeepAside(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game.db cannot be read ({cause.Message}) and cannot be kept aside ({e.Message}); it is left as it is");
            // A folder that cannot be written: the run plays on a copy rebuilt from the fixed rows and what still read.
            if (RunOnlyPath != null || !MoveOutForThisRun(copy: false)) return false;
            bad = null;
        }
        string keptAs = bad == null ? "this run's copy is" : $"kept aside as {bad},";
        // Built beside the damaged file and renamed over it, so that the damaged file stays until the new one is whole.
        string building = FilePath + ".new";
        try
        {
            foreach (var stale in new[] { building, building + "-journal" }) if (File.Exists(stale) || AtomicFile.IsLink(stale)) File.Delete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game.db cannot be read ({cause.Message}); {keptAs} and a new one cannot be made: {e.Message}");
            return false;
        }
        var db = new DbAccess(new SqliteConnectionStringBuilder { DataSource = building, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        try
        {
            if (db.dbConnection == null)
            {
                Log.Error($"Game.db cannot be read ({cause.Message}); {keptAs} and a new one cannot be made");
                return false;
            }
            foreach (var table in DishTables.All) SeedTable(db, table);
            foreach (var (table, id, isLock, stars) in held)
            {
                if (table == DishTables.HotPot) db.ExecuteQuery("update tb_hotpot set Stars=$Stars where ID=$ID", ("$Stars", stars), ("$ID", id));
                else db.ExecuteQuery("update " + table + " set IsLock=$IsLock, Stars=$Stars where ID=$ID", ("$IsLock", isLock), ("$Stars", stars), ("$ID", id));
            }
        }
        catch (SqliteException e)
        {
            Log.Error($"Game.db cannot be read ({cause.Message}); {keptAs} and could not be rebuilt: {e.Message}");
            return false;
        }
        finally { db.CloseSqlConnection(); }
        try
        {
            StoredFile.ThrowIfFaulted(FilePath);
            File.Move(building, FilePath, overwrite: true);
            // A journal left by the damaged file must not be played back into the new one.
            foreach (var leftover in new[] { FilePath + "-journal", FilePath + "-wal", FilePath + "-shm" }) if (File.Exists(leftover)) File.Delete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game.db cannot be read ({cause.Message}); {keptAs} and the rebuilt file cannot replace it: {e.Message}");
            return false;
        }
        Log.Error($"Game.db cannot be read ({cause.Message}); {keptAs} rebuilt from the fixed rows"
            + (fromGood ? " and its last good copy" : "")
            + (held.Count > 0 ? $" with the unlocks and stars it still held ({string.Join(", ", held.GroupBy(h => h.Table).Select(g => $"{g.Count()} orders of {g.Key}"))})" : ""));
        KeepGoodCopy();
        return true;
    }

    static bool IsSound(string path)
    {
        try
        {
            if (new FileInfo(path).Length == 0 || QuickCheck(path) != "ok") return false;
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            var db = new DbAccess { dbConnection = connection };
            return DishTables.All.All(t => DishTables.ShapeProblem(db, t) == null);
        }
        catch (SqliteException) { return false; }
    }

    /// <summary>Each order once: open when either side has it open, with the more stars of the two.</summary>
    static List<(string Table, long ID, object IsLock, object Stars)> Merge(List<(string Table, long ID, object IsLock, object Stars)> older, List<(string Table, long ID, object IsLock, object Stars)> newer)
    {
        static long Or(object v, long none) => v is long l ? l : none;
        var merged = new Dictionary<(string, long), (string Table, long ID, object IsLock, object Stars)>();
        foreach (var each in older.Concat(newer))
        {
            var row = each;
            if (merged.TryGetValue((row.Table, row.ID), out var was))
                row = (row.Table, row.ID,
                    row.IsLock is DBNull && was.IsLock is DBNull ? DBNull.Value : Math.Min(Or(row.IsLock, 1), Or(was.IsLock, 1)),
                    row.Stars is DBNull && was.Stars is DBNull ? DBNull.Value : Math.Max(Or(row.Stars, 0), Or(was.Stars, 0)));
            merged[(row.Table, row.ID)] = row;
        }
        return merged.Values.ToList();
    }

    /// <summary>
    /// The progress a damaged file still gives up, table by table and row by row until the damage: each order's
    /// lock and stars (a hot-pot order has stars only). A table, or the rest of one, that cannot be read gives nothing.
    /// </summary>
    static List<(string Table, long ID, object IsLock, object Stars)> ProgressStillHeld(string path)
    {
        var held = new List<(string, long, object, object)>();
        var read = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        foreach (var table in DishTables.All)
        {
            bool hotPot = table == DishTables.HotPot;
            try
            {
                using var connection = new SqliteConnection(read);
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = hotPot ? "select ID, NULL, Stars from tb_hotpot" : "select ID, IsLock, Stars from " + table;
                using var r = command.ExecuteReader();
                while (r.Read())
                {
                    if (r.GetValue(0) is not long id || !DishTables.Rows(table).Any(row => Convert.ToInt64(row[0], System.Globalization.CultureInfo.InvariantCulture) == id)) continue;
                    object isLock = r.GetValue(1), stars = r.GetValue(2);
                    // Only whole numbers in their range (or nothing) are progress; anything else in a damaged row is left behind.
                    if (isLock is not (DBNull or 0L or 1L) || stars is not (DBNull or long and >= 0 and <= DishTables.MaxStars)) continue;
                    held.Add((table, id, isLock, stars));
                }
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException) { }
        }
        return held;
    }

    // A NULL text column reads as the empty text.
    static string Text(SqliteDataReader r, string column)
    {
        int i = r.GetOrdinal(column);
        return r.IsDBNull(i) ? "" : r.GetString(i);
    }

    static bool Flag(SqliteDataReader r, string column)
    {
        int i = r.GetOrdinal(column);
        return !r.IsDBNull(i) && r.GetBoolean(i);
    }

    static int Small(SqliteDataReader r, string column)
    {
        int i = r.GetOrdinal(column);
        return r.IsDBNull(i) ? 0 : r.GetInt16(i);
    }
}
