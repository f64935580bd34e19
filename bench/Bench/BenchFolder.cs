namespace Bench;

/// <summary>A fresh temporary folder for one benchmark's data, removed when it is done.</summary>
static class BenchFolder
{
    public static void Use(Action<string> run)
    {
        string data = Path.Combine(Path.GetTempPath(), "foodstreet-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try { run(data); }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
