using System.Collections;
using System.Globalization;
using System.Text;
using System.Xml.Linq;
using System.Xml;
using Platform;

namespace Game.Core.Storage;

/// <summary>
/// The IQ level list, kept in Xml.xml in the persistent data folder: written from the built-in nine puzzles when
/// missing, read into <see cref="GameData2.ListIQ"/>, and given the stars of a solved puzzle. Each write that reads
/// back whole is kept as the last good copy, "Xml.xml.good"; a write that fails stays pending and is tried again
/// every frame, the list being read from it meanwhile (<see cref="StoredFile"/>). A file that cannot be read as the
/// list is logged, copied aside with a ".bad" suffix and written again from the last good copy (else the built-in
/// puzzles), with over it the stars of the puzzles the damaged file could still read. A document type declaration
/// is read like any other (its entities expanded up to a small bound); external entities are never fetched.
/// </summary>
public static class HelperXML2
{
    public const string FileName = "Xml.xml";

    /// <summary>The most stars a solved puzzle earns.</summary>
    public const int MaxStars = 3;

    public static string filePath = "";
    public static string all = "";

    public static string FilePath => Application.PersistentDataPath + "/" + FileName;

    /// <summary>True once this run found the file damaged and rebuilt it.</summary>
    public static bool Recovered;

    // Every reader of the file: a DTD is read, but nothing is fetched from outside and entities stay small.
    static readonly XmlReaderSettings ReadSettings = new()
    {
        DtdProcessing = DtdProcessing.Parse,
        XmlResolver = null,
        MaxCharactersFromEntities = 100_000,
    };

    // The puzzles of a first run, none solved yet.
    static readonly string DefaultText = """
        <?xml version="1.0" encoding="utf-8"?>
        <Groupsss>
          <Item>
            <ID>1</ID>
            <Star>0</Star>
            <Question>在60秒内找出两个图片4个不同的地方</Question>
            <TestType>分类：观察力</TestType>
            <Times>60</Times>
            <SceneNames>Test_A_6_1</SceneNames>
          </Item>
          <Item>
            <ID>2</ID>
            <Star>0</Star>
            <Times>60</Times>
            <Question>妈妈让我去超市买东西，我们要记住要买的所有东西哦</Question>
            <TestType>分类：记忆力</TestType>
            <SceneNames>Test_A_1_2</SceneNames>
          </Item>
          <Item>
            <ID>3</ID>
            <Star>0</Star>
            <Question>给物体分类，考验你的反应速度</Question>
            <TestType>分类：事物认知</TestType>
            <Times>3600</Times>
            <SceneNames>Test_A_6_3</SceneNames>
          </Item>
          <Item>
            <ID>4</ID>
            <Star>0</Star>
            <Times>120</Times>
            <Question>在30秒内记住玩具摆放的位置，把他们放回原位</Question>
            <TestType>分类：记忆力</TestType>
            <SceneNames>Test_A_4_2</SceneNames>
          </Item>
          <Item>
            <ID>5</ID>
            <Star>0</Star>
            <Times>60</Times>
            <Question>桌子上的5种工具，有一种和其他四种不一样，把它找出来吧</Question>
            <TestType>分类：观察分析</TestType>
            <SceneNames>Test_A_2_3</SceneNames>
          </Item>
          <Item>
            <ID>6</ID>
            <Star>0</Star>
            <Question>在60秒内找出两个图片4个不同的地方</Question>
            <TestType>分类：观察力</TestType>
            <Times>60</Times>
            <SceneNames>Test_A_6_2</SceneNames>
          </Item>
          <Item>
            <ID>7</ID>
            <Star>0</Star>
            <Question>在20秒内记住所有图片中的物体，然后找出来。</Question>
            <TestType>分类：记忆力</TestType>
            <Times>60</Times>
            <SceneNames>Test_A_1_1</SceneNames>
          </Item>
          <Item>
            <ID>8</ID>
            <Star>0</Star>
            <Times>60</Times>
            <Question>观察动物的特征，根据特点把他们关联起来</Question>
            <TestType>分类：观察力</TestType>
            <SceneNames>Test_A_2_1</SceneNames>
          </Item>
          <Item>
            <ID>9</ID>
            <Star>0</Star>
            <Times>60</Times>
            <Question>通过前两个天平的规律，推算出一个菠萝等于多少个橙子</Question>
            <TestType>分类：计算能力</TestType>
            <SceneNames>Test_A_3_3</SceneNames>
          </Item>
        </Groupsss>
        """.ReplaceLineEndings("\r\n");

    /// <summary>Makes sure the file exists, then replaces the puzzle list with what it holds, in document order.</summary>
    public static void LoadXMLData()
    {
        GameData2.ListIQ = ReadList(OpenDocument(FilePath, out _));
    }

    /// <summary>
    /// Sets the stars of one puzzle (lower or higher than before), saves the file and reads the list again.
    /// Nothing happens while there is no file.
    /// </summary>
    public static void VCUpdate(int ID, int Star)
    {
        string path = FilePath;
        if (!File.Exists(path) && StoredFile.PendingBytes(path) == null) return;
        var doc = OpenDocument(path, out bool fromFile);
        if (!fromFile)
        {
            Log.Error($"Xml.xml cannot be opened; the stars of puzzle {ID} are not saved");
            return;
        }
        var node = doc.SelectSingleNode("Groupsss/Item[ID=" + ID.ToString(CultureInfo.InvariantCulture) + "]/Star");
        if (node == null)
        {
            Log.Error($"Xml.xml has no puzzle {ID}; its stars are not saved");
            return;
        }
        node.InnerText = Star.ToString(CultureInfo.InvariantCulture);
        Save(doc, path);
        LoadXMLData();
    }

    /// <summary>Reads the packaged "/Stars.xml" into the puzzle list; nothing in the game starts it.</summary>
    public static IEnumerator VCLoadXMLManager()
    {
        filePath = Application.StreamingAssetsPath + "/Stars.xml";
        if (!File.Exists(filePath))
        {
            Log.Error($"{filePath} does not exist");
            yield break;
        }
        all = File.ReadAllText(filePath);
        yield return null;
        try
        {
            var doc = new XmlDocument();
            doc.LoadXml(all);
            GameData2.ListIQ = ReadList(doc);
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException)
        {
            Log.Error($"{filePath} cannot be read as the puzzle list: {e.Message}");
        }
    }

    /// <summary>
    /// The file as a document that reads as the list: written from the built-in puzzles when missing or unreadable.
    /// When the file exists but cannot be opened, the built-in puzzles serve for now and <paramref name="fromFile"/>
    /// is false, so that nothing is saved over it.
    /// </summary>
    static XmlDocument OpenDocument(string path, out bool fromFile)
    {
        fromFile = true;
        // A write still waiting for the disk is what the list is now.
        if (StoredFile.PendingBytes(path) is { } pending && TryRead(pending, out var waiting)) return waiting;
        if (!File.Exists(path)) return WriteDefault(path);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Xml.xml cannot be opened ({e.Message}); the built-in puzzles are used for now");
            fromFile = false;
            return DefaultDocument();
        }
        if (TryRead(bytes, out var doc, out string problem)) return doc;

        Recovered = true;
        var held = StarsStillHeld(bytes);
        bool fromGood = StoredFile.ReadGoodCopy(path) is { } good && TryRead(good, out doc);
        if (!fromGood) doc = DefaultDocument();
        SetStars(doc, held);
        string from = fromGood ? "the last good copy" : "the built-in puzzles";
        string bad;
        try { bad = AtomicFile.KeepAside(path); }
        catch (Exception ke) when (ke is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Xml.xml cannot be read ({problem}) nor kept aside ({ke.Message}); the puzzles of {from} are used for now");
            fromFile = false;
            return doc;
        }
        Log.Error($"Xml.xml cannot be read ({problem}); kept aside as {bad}, written again from {from}"
            + (held.Count > 0 ? $" with the stars it still held (puzzles {string.Join(", ", held.Keys.Order())})" : ""));
        Save(doc, path);
        return doc;
    }

    static bool TryRead(byte[] bytes, out XmlDocument doc) => TryRead(bytes, out doc, out _);

    /// <summary>The bytes as a document that reads as the list, or what is wrong with them.</summary>
    static bool TryRead(byte[] bytes, out XmlDocument doc, out string problem)
    {
        try
        {
            doc = new XmlDocument { XmlResolver = null };
            using (var reader = XmlReader.Create(new MemoryStream(bytes), ReadSettings)) doc.Load(reader);
            ReadList(doc);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException)
        {
            doc = null;
            problem = e.Message;
            return false;
        }
    }

    static XmlDocument DefaultDocument()
    {
        var doc = new XmlDocument();
        doc.LoadXml(DefaultText);
        return doc;
    }

    static XmlDocument WriteDefault(string path)
    {
        var doc = DefaultDocument();
        Save(doc, path);
        return doc;
    }

    static void SetStars(XmlDocument doc, IReadOnlyDictionary<int, int> stars)
    {
        foreach (XmlNode item in doc.SelectNodes("/Groupsss/Item"))
            if (int.TryParse(item.SelectSingleNode("ID")?.InnerText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && stars.TryGetValue(id, out int star))
                item.SelectSingleNode("Star").InnerText = star.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The stars by puzzle ID of every whole Item a damaged file still holds, read in order up to where the file stops
    /// making sense (a file cut off keeps the puzzles before the cut); an Item without a readable ID and star gives none.
    /// </summary>
    static Dictionary<int, int> StarsStillHeld(byte[] bytes)
    {
        var stars = new Dictionary<int, int>();
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), ReadSettings);
            reader.MoveToContent();
            while (!reader.EOF)
            {
                if (reader.NodeType != XmlNodeType.Element || reader.Name != "Item") { reader.Read(); continue; }
                var item = (XElement)XNode.ReadFrom(reader);
                if (int.TryParse(item.Element("ID")?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                    && int.TryParse(item.Element("Star")?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int star) && star is >= 0 and <= MaxStars)
                    stars[id] = star;
            }
        }
        catch (XmlException) { }
        return stars;
    }

    static void Save(XmlDocument doc, string path)
    {
        using var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true }))
            doc.Save(writer);
        StoredFile.Save(path, buffer.ToArray(), "Xml.xml");
    }

    /// <summary>Every Item in document order; a missing child, a number that does not parse or stars out of their range make the list unreadable.</summary>
    static List<GameInfoModel> ReadList(XmlDocument doc)
    {
        var list = new List<GameInfoModel>();
        foreach (XmlNode item in doc.SelectNodes("/Groupsss/Item"))
        {
            int star = int.Parse(Child(item, "Star"), NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (star is < 0 or > MaxStars) throw new FormatException($"an Item has {star} stars, not 0 to {MaxStars}");
            list.Add(new GameInfoModel
            {
                Id = int.Parse(Child(item, "ID"), NumberStyles.Integer, CultureInfo.InvariantCulture),
                Question = Child(item, "Question"),
                Star = star,
                Time = float.Parse(Child(item, "Times"), NumberStyles.Float, CultureInfo.InvariantCulture),
                TestType = Child(item, "TestType"),
                SceneName = Child(item, "SceneNames"),
            });
        }
        return list;
    }

    static string Child(XmlNode item, string name)
        => item.SelectSingleNode(name)?.InnerText ?? throw new FormatException($"an Item has no {name}");
}
