/*
 * Tests how HelperXML2 keeps the puzzle list and its stars in Xml.xml, with GameData2.ListIQ as
 * the list in memory. LoadXMLData reads the file, or writes the nine built-in puzzles when there
 * is none, and VCUpdate stores a puzzle's stars in the file and replaces the list. A file that
 * cannot be read is kept with the ending .bad and rebuilt with the stars that can be recovered.
 * The tests therefore compare three things: the list, the file as XDocument reads it, and the log.
 */
using System.Xml.Linq;
using Game.Core.Storage;
using Game.Core;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Xml;

public class PuzzleListFileTests : GameTest
{
    string XmlFile => DataFile("Xml.xml");

    /// <summary>
    /// The expected built-in list, in file order. Stars are left out because AssertDefaultList
    /// takes them separately; the IDs run from 1 to 9, so puzzle n is at index n - 1.
    /// </summary>
    static readonly (int Id, float Time, string TestType, string Question, string Scene)[] Default =
    {
        (1, 60, "分类：观察力", "在60秒内找出两个图片4个不同的地方", "Test_A_6_1"),
        (2, 60, "分类：记忆力", "妈妈让我去超市买东西，我们要记住要买的所有东西哦", "Test_A_1_2"),
        (3, 3600, "分类：事物认知", "给物体分类，考验你的反应速度", "Test_A_6_3"),
        (4, 120, "分类：记忆力", "在30秒内记住玩具摆放的位置，把他们放回原位", "Test_A_4_2"),
        (5, 60, "分类：观察分析", "桌子上的5种工具，有一种和其他四种不一样，把它找出来吧", "Test_A_2_3"),
        (6, 60, "分类：观察力", "在60秒内找出两个图片4个不同的地方", "Test_A_6_2"),
        (7, 60, "分类：记忆力", "在20秒内记住所有图片中的物体，然后找出来。", "Test_A_1_1"),
        (8, 60, "分类：观察力", "观察动物的特征，根据特点把他们关联起来", "Test_A_2_1"),
        (9, 60, "分类：计算能力", "通过前两个天平的规律，推算出一个菠萝等于多少个橙子", "Test_A_3_3"),
    };

    static void AssertDefaultList(IEnumerable<int> stars = null)
    {
        var list = GameData2.ListIQ;
        Assert.Equal(Default.Select(d => (d.Id, d.Time, d.TestType, d.Question, d.Scene)),
            list.Select(m => (m.Id, m.Time, m.TestType, m.Question, m.SceneName)));
        // Without an argument all nine puzzles must have 0 stars, so a plain call also proves that
        // no stars were carried over.
        Assert.Equal(stars ?? Enumerable.Repeat(0, 9), list.Select(m => m.Star));
    }

    /// <summary>The stars of the file as an XML reader of its own sees them.</summary>
    List<(int Id, int Star)> StarsInFile()
        => XDocument.Load(XmlFile).Root!.Elements("Item")
            .Select(i => ((int)i.Element("ID")!, (int)i.Element("Star")!)).ToList();

    [Fact]
    public void TheFirstReadWritesTheNinePuzzlesAndReadsThemBack()
    {
        Assert.False(File.Exists(XmlFile));
        HelperXML2.LoadXMLData();
        Assert.True(File.Exists(XmlFile));
        AssertDefaultList();

        var doc = XDocument.Load(XmlFile);
        Assert.Equal("Groupsss", doc.Root!.Name.LocalName);
        Assert.All(doc.Root.Elements(), e => Assert.Equal("Item", e.Name.LocalName));
        // The names are sorted before comparing, so this fixes which parts an item has but not
        // their order.
        Assert.All(doc.Root.Elements(), e => Assert.Equal(
            new[] { "ID", "Question", "SceneNames", "Star", "TestType", "Times" },
            e.Elements().Select(c => c.Name.LocalName).Order(StringComparer.Ordinal)));
        Assert.Equal("在60秒内找出两个图片4个不同的地方", doc.Root.Elements().First().Element("Question")!.Value);
        // No temporary file may remain beside the list after a write.
        Assert.False(File.Exists(XmlFile + ".tmp"));

        Restart();
        HelperXML2.LoadXMLData();
        AssertDefaultList();
    }

    [Fact]
    public void ASolvedPuzzleKeepsItsLatestStarsInTheFile()
    {
        HelperXML2.LoadXMLData();
        var before = GameData2.ListIQ;
        HelperXML2.VCUpdate(4, 2);
        // An update puts a new list in GameData2, so code that holds on to the old one does not
        // see the new stars.
        Assert.NotSame(before, GameData2.ListIQ);
        AssertDefaultList(new[] { 0, 0, 0, 2, 0, 0, 0, 0, 0 });
        Assert.Equal((4, 2), StarsInFile()[3]);

        // The latest result wins, not the best: puzzle 4 goes down from 2 stars to 1.
        HelperXML2.VCUpdate(4, 1);
        HelperXML2.VCUpdate(9, 3);
        Restart();
        HelperXML2.LoadXMLData();
        AssertDefaultList(new[] { 0, 0, 0, 1, 0, 0, 0, 0, 3 });
        Assert.Equal(new[] { 0, 0, 0, 1, 0, 0, 0, 0, 3 }, StarsInFile().Select(s => s.Star));
    }

    [Fact]
    public void StarsSentBeforeTheFileExistsAreNotWritten()
    {
        // Without a file the update neither creates one nor fills the list; LoadXMLData has to
        // come first. A damaged file is treated differently and is rebuilt by the update.
        HelperXML2.VCUpdate(1, 3);
        Assert.False(File.Exists(XmlFile));
        Assert.Null(GameData2.ListIQ);
    }

    [Fact]
    public void StarsForAPuzzleThatIsNotInTheListChangeNothing()
    {
        HelperXML2.LoadXMLData();
        // The bytes are compared, so a change in layout or encoding would fail as well as a
        // changed star.
        byte[] before = File.ReadAllBytes(XmlFile);
        HelperXML2.VCUpdate(10, 3);
        Assert.Equal(before, File.ReadAllBytes(XmlFile));
        Assert.True(Log.Contains("Xml.xml has no puzzle 10"));
        AssertDefaultList();
    }

    [Fact]
    public void ItemsAreReadInTheFilesOrderWhateverTheOrderOfTheirParts()
    {
        File.WriteAllText(XmlFile, """
            <?xml version="1.0" encoding="utf-8"?>
            <Groupsss>
              <Item><SceneNames>Test_A_3_3</SceneNames><Times>45.5</Times><Star>2</Star><ID>9</ID><TestType>t9</TestType><Question>q9</Question></Item>
              <Item><ID>1</ID><Star>0</Star><Question>q1</Question><TestType>t1</TestType><Times>60</Times><SceneNames>Test_A_6_1</SceneNames></Item>
              <Item><Question>q5</Question><ID>5</ID><Times>120</Times><TestType>t5</TestType><SceneNames>Test_A_2_3</SceneNames><Star>3</Star></Item>
            </Groupsss>
            """);
        HelperXML2.LoadXMLData();
        Assert.Equal(new[] { (9, 2, 45.5f, "t9", "q9", "Test_A_3_3"), (1, 0, 60f, "t1", "q1", "Test_A_6_1"), (5, 3, 120f, "t5", "q5", "Test_A_2_3") },
            GameData2.ListIQ.Select(m => (m.Id, m.Star, m.Time, m.TestType, m.Question, m.SceneName)));

        // The puzzle is found by its ID, not its place: 5 is the third item here, and the order 9,
        // 1, 5 survives the write.
        HelperXML2.VCUpdate(5, 1);
        Assert.Equal(new[] { (9, 2), (1, 0), (5, 1) }, StarsInFile());
    }

    [Fact]
    public void RemovingTheFileBetweenReadsBringsBackTheDefaultPuzzles()
    {
        HelperXML2.LoadXMLData();
        HelperXML2.VCUpdate(2, 3);
        // The stars exist only in the file, so deleting it also loses the 3 stars of puzzle 2,
        // even though the list in memory still had them.
        File.Delete(XmlFile);
        HelperXML2.LoadXMLData();
        AssertDefaultList();
    }

    /// <summary>
    /// In turn: no XML, a file cut short, an item without Times, an ID that is no number, and a
    /// Times that is no number. None holds stars above 0, so the rebuilt list has only zeros.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<Groupsss><Item><ID>1</ID>")]
    [InlineData("<Groupsss><Item><ID>1</ID><Star>0</Star><Question>q</Question><TestType>t</TestType><SceneNames>s</SceneNames></Item></Groupsss>")]
    [InlineData("<Groupsss><Item><ID>one</ID><Star>0</Star><Question>q</Question><TestType>t</TestType><Times>60</Times><SceneNames>s</SceneNames></Item></Groupsss>")]
    [InlineData("<Groupsss><Item><ID>1</ID><Star>0</Star><Question>q</Question><TestType>t</TestType><Times>sixty</Times><SceneNames>s</SceneNames></Item></Groupsss>")]
    public void AFileThatCannotBeReadAsTheListIsKeptAsideAndWrittenAgain(string text)
    {
        File.WriteAllText(XmlFile, text);
        HelperXML2.LoadXMLData();
        Assert.Equal(text, File.ReadAllText(XmlFile + ".bad"));
        AssertDefaultList();
        Assert.Equal(9, StarsInFile().Count);
        // Single also demands that the failure is logged exactly once.
        Assert.Equal(LogLevel.Error, Log.Recent.Single(l => l.Text.Contains("Xml.xml cannot be read")).Level);
    }

    /// <summary>Damaged lists with whole puzzles in them: their stars come back in the rebuilt list.</summary>
    [Theory]
    [InlineData("cut", new[] { 3, 2, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("<Groupsss><Item><ID>2</ID><Star>1</Star></Item><Item><ID>9</ID><Star>3</Star><Times>x</Times></Item><Item><ID>4</ID><Star>-1</Star></Item><Item><ID>5</ID><Star>two</Star></Item>",
        new[] { 0, 1, 0, 0, 0, 0, 0, 0, 3 })]
    [InlineData("<Groupsss><Item><ID>1</ID><Star>2</Star></Item><Item><ID>3</ID><Star>3</Sta></Item><Item><ID>6</ID><Star>3</Star></Item></Groupsss>",
        new[] { 2, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void ADamagedFileGivesItsReadablePuzzlesStarsToTheRebuiltList(string text, int[] stars)
    {
        // This case needs a file the game wrote itself, so it is made here. Its first half still
        // holds puzzles 1 and 2 whole, which is why their stars, 3 and 2, are expected back.
        if (text == "cut")
        {
            HelperXML2.LoadXMLData();
            HelperXML2.VCUpdate(1, 3);
            HelperXML2.VCUpdate(2, 2);
            text = File.ReadAllText(XmlFile);
            text = text[..(text.Length / 2)];
        }
        File.WriteAllText(XmlFile, text);
        HelperXML2.LoadXMLData();
        Assert.Equal(text, File.ReadAllText(XmlFile + ".bad"));
        // An item needs only a readable ID and Star: puzzle 9 keeps its 3 stars despite the bad
        // Times, while -1 and "two" are dropped. Recovery ends where the XML breaks, so in the
        // last text the wrong closing tag in puzzle 3 also costs puzzle 6 its stars.
        AssertDefaultList(stars);
        Assert.Contains("with the stars it still held (puzzles ", Log.Recent.Single(l => l.Text.Contains("Xml.xml cannot be read")).Text);
    }

    [Fact]
    public void StarsForADamagedFileGoIntoTheRebuiltList()
    {
        File.WriteAllText(XmlFile, "<Groupsss>");
        // There is no load before this: the update itself sets the damaged file aside, rebuilds
        // the list, fills ListIQ and adds the 2 stars.
        HelperXML2.VCUpdate(3, 2);
        Assert.Equal("<Groupsss>", File.ReadAllText(XmlFile + ".bad"));
        AssertDefaultList(new[] { 0, 0, 2, 0, 0, 0, 0, 0, 0 });
    }

    [Fact]
    public void APlaceThatCannotHoldTheFileLeavesTheBuiltInPuzzlesAndTouchesNothing()
    {
        // A folder with the file's name makes reading and writing fail. The file inside it shows
        // that the folder was neither removed nor replaced.
        Directory.CreateDirectory(XmlFile);
        File.WriteAllText(Path.Combine(XmlFile, "inside"), "kept");
        HelperXML2.LoadXMLData();
        AssertDefaultList();
        HelperXML2.VCUpdate(1, 3);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(XmlFile, "inside")));
        Assert.True(Log.Contains("Xml.xml could not be written"));
    }

    [Fact]
    public void ThePackagedStarListIsReadOnlyWhenAskedFor()
    {
        var routine = HelperXML2.VCLoadXMLManager();
        // The routine is an iterator and does its work only as it is stepped, so it is run to its
        // end here. It looks for Stars.xml and leaves the puzzle list unset.
        while (routine.MoveNext()) { }
        Assert.Null(GameData2.ListIQ);
        Assert.EndsWith("/Stars.xml", HelperXML2.filePath);
        Assert.True(Log.Contains("Stars.xml does not exist"));
    }
}
