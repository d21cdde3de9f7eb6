/*
 * Turns records into compact JSON through delegates cached by type. ToJson looks up the writer for
 * the record's runtime type and runs it into a reused StringBuilder; MakeWriter chooses the
 * delegate, and ListWriter and RecordWriter build theirs out of the writers for elements and
 * fields. Those inner writers are fetched during the first write, not while the outer one is being
 * built, which lets a type contain itself. Null is accepted at every level and written as an empty
 * or default value.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Text;

namespace Platform;

// Writing: one writer a declared type, made once, so a long list costs no reflection per element.
public static partial class RecordJson
{
    /// <summary>
    /// The delegates are shared between threads, so they must hold no state of a single write; all
    /// output goes to the builder passed in.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Action<StringBuilder, object?>> writers = new();

    /// <summary>
    /// One builder per thread needs no locking; it is null until a thread's first write has
    /// finished.
    /// </summary>
    [ThreadStatic] private static StringBuilder? spareBuilder;

    public static string ToJson(object record)
    {
        var sb = spareBuilder ?? new StringBuilder();
        // Taking the builder out of the slot means a ToJson call made during this one on the same
        // thread gets its own builder instead of appending to this text.
        spareBuilder = null;
        try
        {
            WriterOf(record.GetType())(sb, record);
            return sb.ToString();
        }
        finally
        {
            // Clearing in the finally block also removes half-written text after an exception, so
            // it can't lead the next result. The limit below is 4,194,304 characters, about 8 MB.
            sb.Clear();
            // A profile's builder is kept for the next save; a huge one is let go.
            if (sb.Capacity <= 1 << 22) spareBuilder = sb;
        }
    }

    /// <summary>
    /// Threads racing on a new type may each build a writer, but one is stored and returned to them
    /// all.
    /// </summary>
    private static Action<StringBuilder, object?> WriterOf(Type type) => writers.GetOrAdd(type, MakeWriter);

    private static Action<StringBuilder, object?> MakeWriter(Type type)
    {
        // A boxed nullable is either null or the plain value, so the underlying type's writer
        // serves both; a null int? is written as 0.
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t == typeof(string)) return static (sb, v) => WriteString(sb, (string?)v ?? "");
        if (t == typeof(bool)) return static (sb, v) => sb.Append(v is true ? "true" : "false");
        // Goes through Int64 so that one delegate serves enums of different underlying types, and
        // gives the number that TryRead expects.
        if (t.IsEnum) return static (sb, v) => sb.Append(CultureInfo.InvariantCulture, $"{Convert.ToInt64(v ?? 0, CultureInfo.InvariantCulture)}");
        if (t == typeof(int)) return static (sb, v) => sb.Append(CultureInfo.InvariantCulture, $"{(v is int i ? i : 0)}");
        if (t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(uint) || t == typeof(ulong) || t == typeof(sbyte) || t == typeof(ushort))
            return static (sb, v) => sb.Append(Convert.ToString(v ?? 0, CultureInfo.InvariantCulture));
        if (t == typeof(float)) return static (sb, v) => AppendFloat(sb, (float)(v ?? 0f));
        if (t == typeof(double)) return static (sb, v) => sb.Append(((double)(v ?? 0d)).ToString("R", CultureInfo.InvariantCulture));
        if (t == typeof(Vector2))
            return static (sb, v) =>
            {
                var x = (Vector2)(v ?? Vector2.Zero);
                sb.Append("{\"x\":"); AppendFloat(sb, x.X); sb.Append(",\"y\":"); AppendFloat(sb, x.Y); sb.Append('}');
            };
        if (t == typeof(Vector3))
            return static (sb, v) =>
            {
                var x = (Vector3)(v ?? Vector3.Zero);
                sb.Append("{\"x\":"); AppendFloat(sb, x.X); sb.Append(",\"y\":"); AppendFloat(sb, x.Y); sb.Append(",\"z\":"); AppendFloat(sb, x.Z); sb.Append('}');
            };
        if (t == typeof(Color))
            return static (sb, v) =>
            {
                var c = (Color)(v ?? default(Color));
                sb.Append("{\"r\":"); AppendFloat(sb, c.r); sb.Append(",\"g\":"); AppendFloat(sb, c.g);
                sb.Append(",\"b\":"); AppendFloat(sb, c.b); sb.Append(",\"a\":"); AppendFloat(sb, c.a); sb.Append('}');
            };
        // Whatever has no case above and is not a list is written field by field, so a new scalar
        // type needs a case both here and in TryRead.
        var elem = ElementType(t);
        if (elem != null) return ListWriter(elem);
        return RecordWriter(t);
    }

    private static Action<StringBuilder, object?> ListWriter(Type elem)
    {
        // Ints and bools get typed loops because going through IList would box each element. An
        // int[] takes the slower WriteItems path with the same text, and null matches neither
        // pattern, leaving [].
        if (elem == typeof(int))
            return static (sb, v) =>
            {
                sb.Append('[');
                if (v is List<int> ints)
                    for (var i = 0; i < ints.Count; i++)
                    {
                        if (i > 0) sb.Append(',');
                        sb.Append(CultureInfo.InvariantCulture, $"{ints[i]}");
                    }
                else if (v is IEnumerable other) WriteItems(sb, other, WriterOf(typeof(int)));
                sb.Append(']');
            };
        if (elem == typeof(bool))
            return static (sb, v) =>
            {
                sb.Append('[');
                if (v is List<bool> flags)
                    for (var i = 0; i < flags.Count; i++)
                    {
                        if (i > 0) sb.Append(',');
                        sb.Append(flags[i] ? "true" : "false");
                    }
                else if (v is IEnumerable other) WriteItems(sb, other, WriterOf(typeof(bool)));
                sb.Append(']');
            };
        // Filled on the first write and then kept. Two threads may both fill it, but they get the
        // same cached delegate.
        Action<StringBuilder, object?>? item = null;
        return (sb, v) =>
        {
            item ??= WriterOf(elem);
            sb.Append('[');
            // Arrays and List<> both implement IList, so indexing serves either.
            if (v is IList list)
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0) sb.Append(',');
                    item(sb, list[i]);
                }
            else if (v is IEnumerable other) WriteItems(sb, other, item);
            sb.Append(']');
        };
    }

    private static void WriteItems(StringBuilder sb, IEnumerable items, Action<StringBuilder, object?> item)
    {
        // The item count isn't known for a plain IEnumerable, so the comma goes before each item
        // except the first.
        var first = true;
        foreach (var x in items)
        {
            if (!first) sb.Append(',');
            first = false;
            item(sb, x);
        }
    }

    private static Action<StringBuilder, object?> RecordWriter(Type t)
    {
        // The parts of the output that don't change are prepared once: for fields a and b the
        // heads are "a": and ,"b": with the comma already in place.
        var saved = SavedFields(t);
        var heads = new string[saved.Length];
        var getters = new Func<object, object?>[saved.Length];
        for (var i = 0; i < saved.Length; i++)
        {
            var name = new StringBuilder();
            if (i > 0) name.Append(',');
            WriteString(name, saved[i].Name);
            heads[i] = name.Append(':').ToString();
            getters[i] = Getter(saved[i]);
        }
        // Field writers are looked up on first use: a record may contain a list of itself.
        var fieldWriters = new Action<StringBuilder, object?>?[saved.Length];
        return (sb, v) =>
        {
            // A null record is written with its constructed values, so reading it back gives a
            // default record and not null.
            v ??= Make(t);
            sb.Append('{');
            for (var i = 0; i < heads.Length; i++)
            {
                // The writer follows the field's declared type, not the object's own: fields added
                // by a derived class are not written.
                sb.Append(heads[i]);
                (fieldWriters[i] ??= WriterOf(saved[i].FieldType))(sb, getters[i](v));
            }
            sb.Append('}');
        };
    }

    /// <summary>
    /// Compiles a direct field read, which costs less per call than FieldInfo.GetValue. The cast to
    /// the declaring type lets it read inherited fields, and the outer conversion boxes value
    /// types. If the expression can't be built, plain reflection gives the same value.
    /// </summary>
    private static Func<object, object?> Getter(FieldInfo f)
    {
        try
        {
            var o = Expression.Parameter(typeof(object), "o");
            var read = Expression.Field(Expression.Convert(o, f.DeclaringType!), f);
            return Expression.Lambda<Func<object, object?>>(Expression.Convert(read, typeof(object)), o).Compile();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return f.GetValue;
        }
    }

    private static void AppendFloat(StringBuilder sb, float f)
    {
        // "R" gives text that parses back to the same float, and the invariant culture keeps the
        // decimal separator a point. JSON has no NaN or infinity, so those become 0.
        if (float.IsFinite(f)) sb.Append(f.ToString("R", CultureInfo.InvariantCulture));
        else sb.Append('0');
    }

    /// <summary>
    /// Copies stretches of ordinary characters in one go and stops only for those needing an
    /// escape. For a"b it appends a, then the escaped quote, sets run to 2, and the final append
    /// adds b.
    /// </summary>
    private static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        var run = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var ch = s[i];
            // Skipping here just lengthens the pending run; characters outside ASCII stay as they
            // are.
            if (ch >= 0x20 && ch != '"' && ch != '\\') continue;
            sb.Append(s, run, i - run);
            run = i + 1;
            switch (ch)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default: sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
        }
        // Writes what follows the last escape, which is the whole string when nothing was escaped.
        sb.Append(s, run, s.Length - run);
        sb.Append('"');
    }
}
