/*
 * Runs single expect-stored lines against files the game code has just written, and reads the
 * verdict as text. Check returns null when the condition holds and otherwise a message saying why
 * not, so the tests assert either null or part of that message.
 */
using Game.Core;
using Game.Core.Storage;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Database;

/// <summary>The replay check "expect-stored" over the game's own stores: the coins in prefs.json and the dish rows of Game.db.</summary>
public class StoredValueCheckTests : GameTest
{
    /// <summary>
    /// The 1 opening the script line and the 1 given to CheckStored have to agree for the line to
    /// be the one checked.
    /// </summary>
    string Check(string line) => ReplayScript.Parse("1 expect-stored " + line + "\n", "checks.txt").CheckStored(1);

    [Fact]
    public void TheCoinsAndTheDishLocksAreReadFromTheFilesAsTheRunLeftThem()
    {
        // A fresh folder has neither file: a check says so rather than making one.
        Assert.Contains("Coins is not in the stored preferences", Check("Coins >= 0"));
        Assert.Contains("there is no", Check("tb_baozi.2.IsLock = 0"));
        Assert.False(File.Exists(DataFile(GameDb.FileName)));

        GameData2.SetCoins(3);
        // Unlocking after row 1 opens row 2, so its IsLock goes from 1 to 0 while row 3 stays at
        // 1. It also creates the database that was missing above.
        Assert.True(GameDb.UnlockNextRow(DishTables.BaoZi, 1));
        Game.Frames(1);

        Assert.Null(Check("Coins = 3"));
        Assert.Null(Check("Coins >= 3"));
        Assert.Contains("Coins < 3 should hold, but Coins is 3", Check("Coins < 3"));
        Assert.Null(Check("tb_baozi.2.IsLock = 0"));
        // The column is written in lower case on purpose: its name matches whatever the case.
        Assert.Null(Check("tb_baozi.3.islock = 1"));
        Assert.Null(Check("tb_baozi.1.OrderName = PorkScallion"));
        Assert.Contains("tb_baozi.2.IsLock = 1 should hold, but tb_baozi.2.IsLock is 0", Check("tb_baozi.2.IsLock = 1"));
    }

    [Theory]
    [InlineData("tb_baozi.9.IsLock = 0", "tb_baozi has no row 9")]
    [InlineData("tb_baozi.2.Price = 0", "tb_baozi has no column Price")]
    [InlineData("tb_baozi.two.IsLock = 0", "'two' in tb_baozi.two.IsLock is not a row number")]
    [InlineData("tb_baozi.2.IsLock;drop = 0", "tb_baozi has no column IsLock;drop")]
    public void AKeyTheDishTablesDoNotHaveSaysWhy(string line, string why)
    {
        Assert.True(GameDb.UnlockNextRow(DishTables.BaoZi, 1));
        Assert.Contains(why, Check(line));
        // A refused key must leave the table as the unlock left it, including the key that carries
        // a semicolon.
        Assert.Equal(new[] { "1#0", "2#0", "3#1" }, DbFile.Query(DataFile(GameDb.FileName), "select ID, IsLock from tb_baozi order by ID"));
    }
}
