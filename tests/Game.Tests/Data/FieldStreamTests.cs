/*
 * Pins down how values become bytes, CSV cells and XML, and how they come back. The stream methods
 * take their fields by ref, so one description of the fields serves both writing and reading, and
 * the stream passed in decides the direction. Hex runs such a description against a binary writer
 * and returns the bytes as hexadecimal text, while Reader opens a binary reader on such text. The
 * CSV cases build their readers on literal text instead, and Pair is the small object that both
 * forms carry.
 */
namespace Townwatch.Game.Tests;

public class FieldStreamTests
{
    [Fact]
    public void The_binary_form_has_its_fixed_bytes()
    {
        List<Pair> pairs = [new() { a = 7, b = 1 }, new() { a = -2 }];
        List<Pair> noPairs = [];
        var (text, kind, masked) = ("Tw7i", ObjectType.undefined, new EncryptInt(1000));
        var moment = new DateTime(1970, 1, 1, 0, 1, 0, 900, DateTimeKind.Local);

        // The list opens with its elements' ModelVersion, here 1, then the count 2, and then each
        // Pair as a followed by b: 7, 1.0, -2, 0.0.
        Assert.Equal("01000000" + "02000000" + "07000000" + "0000803F" + "FEFFFFFF" + "00000000",
            Hex(s => s.ReadOrWriteListObj(ref pairs)));
        // With no element to ask for a version, -1 stands in its place before the count 0.
        Assert.Equal("FFFFFFFF" + "00000000", Hex(s => s.ReadOrWriteListObj(ref noPairs)));
        Assert.Equal("04" + "00000001", Hex(s => s.ReadOrWriteString(ref text)));
        Assert.Equal("FFFFFFFF", Hex(s => s.ReadOrWriteEnum(ref kind)));
        // 1000 is 0x3E8, so the number is written plain, whatever form EncryptInt holds it in.
        Assert.Equal("E8030000", Hex(s => s.ReadOrWriteEncryptInt(ref masked)));
        // One minute and 900 milliseconds past the epoch gives 60 (0x3C) in eight bytes, so the
        // fraction of a second is dropped.
        Assert.Equal("3C00000000000000", Hex(s => s.ReadOrWriteDateTime(ref moment)));
    }

    [Fact]
    public void Reading_gives_new_containers_with_what_was_written()
    {
        var text = new ReactiveProperty<string>(new string('é', 100) + "\U0001F3F0");
        ObservableList<ObjectType> kinds = [ObjectType.undefined, ObjectType.house];
        Dictionary<string, Pair> pairs = new() { ["x"] = new() { a = 3 } };
        var (oldText, oldKinds, oldPairs) = (text, kinds, pairs);

        // Hex is evaluated first and writes the current values; only then does the same Fields
        // read them back into the same variables.
        Fields(Reader(Hex(Fields)));

        Assert.NotSame(oldText, text);
        Assert.NotSame(oldPairs, pairs);
        Assert.Equal((oldText.Value, 3), (text.Value, pairs["x"].a));
        Assert.Equal(oldKinds, kinds);

        void Fields(IFileStream stream)
        {
            stream.ReadOrWriteRxString(ref text);
            stream.ReadOrWriteRxListEnum(ref kinds);
            stream.ReadOrWriteDicStringObj(ref pairs);
        }
    }

    /// <summary>
    /// The first four bytes are the list's count, and the rest is a string's length in groups of
    /// seven bits. A count of -5 reads as an empty list, a count or length of 2147483647 runs out
    /// of data, FFFFFFFF0F is a length of -1, and the last case goes on past the five bytes that a
    /// length may take.
    /// </summary>
    [Theory]
    [InlineData("FBFFFFFF", null)]
    [InlineData("FFFFFF7F" + "00", typeof(EndOfStreamException))]
    [InlineData("01000000" + "FFFFFFFF07", typeof(EndOfStreamException))]
    [InlineData("01000000" + "FFFFFFFF0F", typeof(IOException))]
    [InlineData("01000000" + "808080808000", typeof(FormatException))]
    public void Damaged_counts_and_lengths_are_refused_before_anything_is_allocated(string hex, Type? failure)
    {
        List<string> texts = ["old"];
        // The counter is per thread, so tests running in parallel do not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var error = Record.Exception(() => Reader(hex).ReadOrWriteListString(ref texts));

        // The types must match exactly, because EndOfStreamException is itself an IOException.
        Assert.Equal(failure, error?.GetType());
        Assert.Equal(failure == null ? [] : ["old"], texts);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
    }

    /// <summary>
    /// Quotes may open and close in the middle of a cell, a line break inside them comes back as
    /// \n, and a blank line outside them ends the reading.
    /// </summary>
    [Theory]
    [InlineData(",,", "||")]
    [InlineData("\"a\"\"b\",\"x,y\"", "a\"b|x,y")]
    [InlineData("ab\"c,d\"e", "abc,de")]
    [InlineData("\"a\r\n\r\nb\",c\r\nd", "a\n\nb|c;d")]
    [InlineData("a\n\nnever read", "a")]
    public void Csv_text_splits_into_records_and_survives_rewriting(string text, string expected)
    {
        var rewritten = new StringWriter();
        Records(text).ForEach(new CsvWriter(rewritten).WriteRecord);

        Assert.All([text, rewritten.ToString()],
            source => Assert.Equal(expected, string.Join(';', Records(source).Select(cells => string.Join('|', cells)))));

        static List<List<string>> Records(string source)
        {
            var (reader, records) = (new CsvReader(new StringReader(source)), new List<List<string>>());
            while (reader.ReadRecord() is { } record) records.Add(record);
            return records;
        }
    }

    [Fact]
    public void A_csv_item_spans_lines_and_its_lists_run_down()
    {
        // An empty or repeated key carries the item on, and a changed one starts the next. The
        // lines therefore form three items, with the keys 1, 2 and 1 again.
        var stream = new FileStream_csvReader(new StringReader("key,a,b,kind\n1,10,0.5,tree\n,20,1.5,\n1,30,,\n2,40,2.5,\n1,5,6,7"));
        var (key, pairs, kinds, map) = (0, new List<Pair>(), new List<ObjectType>(), new Dictionary<int, Pair>());
        var kind = ObjectType.tower;

        stream.ReadOrWriteInt(ref key);
        stream.ReadOrWriteListObj(ref pairs);
        stream.ReadOrWriteListEnum(ref kinds);
        // The lists have used up the columns of the first item, so this read moves on to the
        // second, where the key column gives 2 and a gives 40.
        stream.ReadOrWriteDicIntObj(ref map);
        stream.ReadOrWriteEnum(ref kind);

        Assert.Equal((3, 1, 40, ObjectType.undefined), (stream.NumItems, key, map[2].a, kind));
        Assert.Equal([(10, 0.5f), (20, 1.5f), (30, 0f)], pairs.Select(pair => (pair.a, pair.b)));
        Assert.Equal([ObjectType.tree, ObjectType.undefined, ObjectType.undefined], kinds);
    }

    // The parser's kind of error stays, and its library message gives way to what the cell should have held.
    [Theory]
    [InlineData("bool", "yes", typeof(FormatException), "'yes' is not true or false")]
    [InlineData("int", " 1x0", typeof(FormatException), "' 1x0' is not a whole number")]
    [InlineData("int", "3000000000", typeof(OverflowException), "'3000000000' is out of range for a whole number, which runs")]
    [InlineData("long", "12\0", typeof(FormatException), "'12\\0' holds a NUL character, which is no part of a whole number")]
    [InlineData("double", "1.5.0", typeof(FormatException), "'1.5.0' is not a number, which has a point for decimals")]
    [InlineData("float", "1e99", typeof(OverflowException), "'1e99' is out of range for a number")]
    [InlineData("date", "2024-02-30", typeof(FormatException), "'2024-02-30' is not a date, such as 2024-04-15 00:00:00")]
    [InlineData("enum", "Tree", typeof(FormatException), "'Tree' is no ObjectType: names are case-sensitive, and this one is")]
    [InlineData("enum", "shrub", typeof(FormatException), "'shrub' is no ObjectType (the ")]
    [InlineData("list", "tree\n,rock", typeof(FormatException), "'rock' is no ObjectType")]
    public void A_cell_that_its_type_refuses_says_what_it_should_hold(string type, string cell, Type kind, string message)
    {
        // The list case breaks its line without quotes, so rock lands on a second line with an
        // empty key and still belongs to the same item.
        var stream = new FileStream_csvReader(new StringReader($"key,value\n1,{cell}"));
        var key = 0;
        stream.ReadOrWriteInt(ref key);
        var (flag, whole, number, single) = (false, 0L, 0.0, 0f);
        var (date, name, names) = (DateTime.MinValue, ObjectType.tower, new List<ObjectType>());
        var error = Record.Exception(() =>
        {
            switch (type)
            {
                case "bool": stream.ReadOrWriteBool(ref flag); break;
                case "int": stream.ReadOrWriteInt(ref key); break;
                case "long": stream.ReadOrWriteLong(ref whole); break;
                case "double": stream.ReadOrWriteDouble(ref number); break;
                case "float": stream.ReadOrWriteFloat(ref single); break;
                case "date": stream.ReadOrWriteDateTime(ref date); break;
                case "enum": stream.ReadOrWriteEnum(ref name); break;
                default: stream.ReadOrWriteListEnum(ref names); break;
            }
        });

        Assert.Equal(kind, error?.GetType());
        Assert.StartsWith(message, error!.Message);
        Assert.NotNull(error.InnerException);
    }

    [Fact]
    public void Text_and_xml_documents_keep_what_is_added_to_them()
    {
        using var text = new StringStream("<root xmlns:a='urn:a'><item id='1'/>");
        text.GetWriter().Write("</root>");
        var path = Path.GetTempFileName();
        File.WriteAllText(path, text.GetString());

        var xml = new XmlFile(path);
        // Prefix a is already declared in the text, and that declaration wins.
        xml.AddNamespace("a", "urn:ignored");
        xml.AddNamespace("b", "urn:b");
        xml.AddElement(xml.Root, "item", item => xml.SetAttribute(item, "id", "2", "b"));
        xml.Save();
        var saved = new XmlFile(path);
        File.Delete(path);

        Assert.Equal("urn:a", saved.Root.GetAttribute("xmlns:a"));
        Assert.Equal("2", saved.GetChildElementWithAttribute(saved.Root, "item", "b:id", "2")?.GetAttribute("id", "urn:b"));
        // One item came with the text and one was added, so asking for a single one fails.
        Assert.Equal("there're 2 child element item of element root",
            Record.Exception(() => saved.GetChildElement(saved.Root, "item")).Message);
    }

    private static string Hex(Action<IFileStream> write) =>
        Convert.ToHexString(ConfigSources.Bytes(writer => write(new FileStream_binaryWriter(writer))));

    private static FileStream_binaryReader Reader(string hex) => new(ConfigSources.Reader(Convert.FromHexString(hex)));

    /// <summary>
    /// The order of a and b in ReadOrWrite is both the byte order and the order of the CSV columns.
    /// </summary>
    private sealed class Pair : IFileStreamObject
    {
        public int a;
        public float b;

        public int ModelVersion => 1;

        public void ReadOrWrite(IFileStream stream, int version)
        {
            stream.ReadOrWriteInt(ref a);
            stream.ReadOrWriteFloat(ref b);
        }
    }
}
