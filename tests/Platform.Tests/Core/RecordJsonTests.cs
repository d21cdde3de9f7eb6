/*
 * Pins the exact text RecordJson writes and how forgiving it is when reading. The nested types are
 * sample records whose fields and initial values are chosen to hit particular rules, so renaming,
 * reordering or re-initialising a field changes the expected strings. Writing is compared with
 * whole literals, because field order and number format are part of the contract. Reading starts
 * from a constructed record and overlays what the text supplies.
 */
using Platform;

namespace Platform.Tests.Core;

public class RecordJsonTests
{
    /// <summary>
    /// Enums are written as their numbers, so Two appears as 2 and the order of these members
    /// matters.
    /// </summary>
    public enum Kind { Zero, One, Two }

    public class Inner
    {
        public int Index;
        public bool IsDoneLevel;
    }

    /// <summary>
    /// The two enum fields start at different values, Zero and One, so a test can tell a value that
    /// was read from one left by the initialiser.
    /// </summary>
    public class Item
    {
        public Kind levelType;
        public Kind Type = Kind.One;
        public List<int> IndexList = new() { 0 };
        public List<bool> IsLockList = new() { false };
    }

    public class BaseRecord
    {
        public bool first;
    }

    /// <summary>
    /// Covers which members count as data. Public fields are written, inherited ones first; a
    /// private field is written only when it carries SerializeField, so kept appears and hidden
    /// does not. The NonSerialized field and the Hidden property are left out.
    /// </summary>
    public class Record : BaseRecord
    {
        public bool isNoAd;
        [NonSerialized] public DateTime startTime = DateTime.Now;
        public string startTimeString = "then";
        public string? nothing;
        public List<int> unlockedLevel = new() { 0 };
        public List<Item> items = new();
        public Inner? inner = new();
        /// <summary>
        /// Left null on purpose: the writer puts out a default Inner for it, while the reader
        /// leaves it null when the text has no such key.
        /// </summary>
        public Inner? missing;
        private int hidden = 5;
        [SerializeField] private int kept = 6;
        public int Hidden => hidden + kept;
    }

    [Fact]
    public void WritesFieldsInDeclarationOrderBaseFirstSkippingNonSerialized()
    {
        var r = new Record();
        r.items.Add(new Item { levelType = Kind.Two });
        Assert.Equal(
            "{\"first\":false,\"isNoAd\":false,\"startTimeString\":\"then\",\"nothing\":\"\",\"unlockedLevel\":[0]," +
            "\"items\":[{\"levelType\":2,\"Type\":1,\"IndexList\":[0],\"IsLockList\":[false]}]," +
            "\"inner\":{\"Index\":0,\"IsDoneLevel\":false},\"missing\":{\"Index\":0,\"IsDoneLevel\":false},\"kept\":6}",
            RecordJson.ToJson(r));
    }

    [Fact]
    public void ReadsTolerantlyIntoAConstructedRecord()
    {
        // Unknown keys are skipped even when they hold nested arrays and objects. Keys that are
        // absent keep the constructed value, so startTimeString stays "then" and the item's Type
        // stays One. A list in the text replaces the initial one: the result is 0, 2 and not 0, 0,
        // 2.
        var r = RecordJson.FromJson<Record>("{\"isNoAd\":true,\"unknown\":[1,{\"x\":2}],\"unlockedLevel\":[0,2],\"items\":[{\"levelType\":1}],\"inner\":{\"Index\":3}}");
        Assert.True(r.isNoAd);
        Assert.Equal("then", r.startTimeString);
        Assert.Equal(new[] { 0, 2 }, r.unlockedLevel);
        Assert.Equal(Kind.One, r.items[0].levelType);
        Assert.Equal(Kind.One, r.items[0].Type);
        Assert.Equal(3, r.inner!.Index);
        Assert.Null(r.missing);
    }

    /// <summary>
    /// "[1]" is valid JSON but not an object, the other two are not JSON at all. ThrowsAny also
    /// accepts types derived from JsonException, which System.Text.Json uses for malformed text.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("nope")]
    [InlineData("")]
    public void TextThatIsNotAnObjectIsRejected(string text)
    {
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => RecordJson.FromJson<Record>(text));
    }

    [Fact]
    public void StringsAreEscapedAndRoundTrip()
    {
        var r = new Record { startTimeString = "a\"b\\c\n\u0001é" };
        var back = RecordJson.FromJson<Record>(RecordJson.ToJson(r));
        Assert.Equal(r.startTimeString, back.startTimeString);
        // Looks for the six characters of the escape, since JSON does not allow a raw control
        // character inside a string.
        Assert.Contains("\\u0001", RecordJson.ToJson(r));
    }

    /// <summary>
    /// Refers to its own type, so the writer has to recurse; an empty children list ends the
    /// recursion.
    /// </summary>
    public class Node
    {
        public string name = "";
        public List<Node> children = new();
    }

    /// <summary>
    /// One field for each awkward case: null nullables, the lowest long, floats that are
    /// non-finite, negative zero or the smallest above zero, vectors and a colour, and null lists
    /// and entries.
    /// </summary>
    public class Mixed
    {
        public int negative = -12;
        public Kind? noKind;
        public int? noNumber;
        public long big = long.MinValue;
        /// <summary>
        /// Expected as 0.1, 0, 0, -0 and 1E-45: a float is written in its own shortest form, not
        /// widened to a double first, and the sign of zero is kept.
        /// </summary>
        public float[] floats = { 0.1f, float.NaN, float.PositiveInfinity, -0f, 1e-45f };
        public double half = 0.5;
        public System.Numerics.Vector2 at = new(1.5f, -2f);
        public System.Numerics.Vector3 to = new(0, float.NaN, 3);
        public Color tint = new(1, 0.25f, 0, 1);
        public List<string> names = new() { "a", null!, "tab\there\u001f\"q\"" };
        public List<Inner> inners = new() { null!, new Inner { Index = 7 } };
        public List<int> none = null!;
        public List<bool> flags = new() { true, false };
        public Node tree = new() { name = "root", children = { new Node { name = "leaf" } } };
    }

    [Fact]
    public void EveryKindOfValueIsWrittenInItsFixedForm()
    {
        // Null lists and entries written as empty ones, non-finite floats as 0, escapes as they stand.
        Assert.Equal(
            "{\"negative\":-12,\"noKind\":0,\"noNumber\":0,\"big\":-9223372036854775808,\"floats\":[0.1,0,0,-0,1E-45],\"half\":0.5,\"at\":{\"x\":1.5,\"y\":-2},\"to\":{\"x\":0,\"y\":0,\"z\":3},\"tint\":{\"r\":1,\"g\":0.25,\"b\":0,\"a\":1},\"names\":[\"a\",\"\",\"tab\\there\\u001f\\\"q\\\"\"],\"inners\":[{\"Index\":0,\"IsDoneLevel\":false},{\"Index\":7,\"IsDoneLevel\":false}],\"none\":[],\"flags\":[true,false],\"tree\":{\"name\":\"root\",\"children\":[{\"name\":\"leaf\",\"children\":[]}]}}",
            RecordJson.ToJson(new Mixed()));
    }
}
